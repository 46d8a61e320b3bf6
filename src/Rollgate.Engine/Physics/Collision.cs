using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Physics;

/// <summary>
/// A contact between two solid colliders, as one of them sees it. <see cref="Normal"/> points from the other
/// collider toward this one; <see cref="RelativeVelocity"/> is this side's velocity minus the other's, taken when
/// the contact was found, before it was resolved, so a negative dot product with the normal means they closed in.
/// </summary>
public readonly struct Collision(
    Collider thisCollider, Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    /// <summary>The collider of the object being told.</summary>
    public Collider ThisCollider { get; } = thisCollider;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; } = collider;

    public Rigidbody? Rigidbody => Collider.AttachedBody;

    public Transform Transform => Collider.Transform;

    public SceneObject SceneObject => Collider.SceneObject;

    public Vector3 Point { get; } = point;

    public Vector3 Normal { get; } = normal;

    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
