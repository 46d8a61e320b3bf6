using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Physics;

/// <summary>
/// A flat shape in the x–y plane that ray casts in two dimensions can hit while the collider is enabled and its
/// object active. These shapes take part in queries only: they neither touch nor trigger one another.
/// </summary>
public abstract class Collider2D : Component
{
    private protected Collider2D() { }

    /// <summary>Where the shape sits from its object's position, in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    protected sealed override void OnActivated() => PhysicsWorld2D.Of(App).Add(this);

    protected sealed override void OnDeactivated() => PhysicsWorld2D.Of(App).Remove(this);

    /// <summary>The nearest entry of a ray with a unit direction into the shape as its transform stands now.
    /// A ray that starts inside the shape does not hit it.</summary>
    internal abstract bool RayTest(Vector2 origin, Vector2 direction, float maxDistance, out float distance,
        out Vector2 normal);

    private protected Vector2 WorldCenter => ToPlane(Transform.TransformPoint(new Vector3(Offset, 0)));

    private protected static Vector2 ToPlane(Vector3 v) => new(v.X, v.Y);
}
