using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Physics;

/// <summary>
/// A shape that the physics world knows while the collider is enabled and its object active. A trigger only
/// reports what overlaps it; a solid collider also touches other solid ones. The shape follows its transform and
/// belongs to the nearest active <see cref="Rigidbody"/> on its object or above it.
/// </summary>
public abstract class Collider : Component
{
    private bool shapeDirty = true;
    private Vector3 center;
    private int shapeVersion;
    internal PhysicsWorld? world;
    internal int id;
    internal bool registered;
    internal bool moved;
    internal int registeredVersion;
    internal Rigidbody? attachedBody;
    internal Vector3 worldCenter;
    internal Vector3 lastCenter;
    internal Vector3 motion;
    internal Bounds worldBounds;

    private protected Collider() { }

    public bool IsTrigger { get; set; }

    /// <summary>Where the shape sits, in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; MarkShapeDirty(); }
    }

    /// <summary>The centre in the world.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            Refresh();
            return worldCenter;
        }
    }

    /// <summary>The world box that encloses the shape as its transform stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return worldBounds;
        }
    }

    /// <summary>The body that moves this collider: the nearest active one on its object or a parent.</summary>
    public Rigidbody? AttachedBody => FindBody();

    /// <summary>Casts <paramref name="ray"/> against this shape alone, whether or not the collider is enabled.
    /// A ray that starts inside the shape does not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.MaxValue)
    {
        Refresh();
        var direction = Vector3.Normalize(ray.Direction);
        if (!RayTest(ray.Origin, direction, maxDistance, out var distance, out var normal))
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit(this, ray.Origin + direction * distance, normal, distance);
        return true;
    }

    protected sealed override void OnActivated() => PhysicsWorld.Of(App).Register(this);

    protected sealed override void OnDeactivated() => world?.Unregister(this);

    /// <summary>Brings the world shape up to date when the transform or the shape's own values changed.</summary>
    internal void Refresh()
    {
        var version = Transform.Version;
        if (!shapeDirty && version == shapeVersion) return;
        shapeDirty = false;
        shapeVersion = version;
        ComputeShape();
    }

    internal Rigidbody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { IsActiveAndEnabled: true } body) return body;
        }
        return null;
    }

    private protected void MarkShapeDirty() => shapeDirty = true;

    /// <summary>Sets <see cref="worldCenter"/>, <see cref="worldBounds"/> and the shape's own world values.</summary>
    private protected abstract void ComputeShape();

    /// <summary>The nearest entry of a ray with a unit direction into the up-to-date shape.</summary>
    internal abstract bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance,
        out Vector3 normal);
}
