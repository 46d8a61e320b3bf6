namespace Rollgate.Engine.Physics;

/// <summary>Two colliders that overlap in a step, the one with the lower id first, and how they met.</summary>
internal readonly record struct ColliderPair(
    long Key, Collider A, Collider B, bool IsTrigger, Contact Contact, Vector3 VelocityA, Vector3 VelocityB)
{
    public static long KeyOf(Collider a, Collider b) => ((long)a.id << 32) | (uint)b.id;
}
