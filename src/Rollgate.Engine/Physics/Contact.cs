namespace Rollgate.Engine.Physics;

/// <summary>Where two shapes meet: a point, the normal from the first toward the second, and how deep they are.</summary>
internal readonly record struct Contact(Vector3 Point, Vector3 Normal, float Depth)
{
    public Contact Flipped() => this with { Normal = -Normal };
}
