namespace Rollgate.Engine.Physics;

/// <summary>
/// An upright capsule for a character: <see cref="Height"/> from end to end along the object's Y axis,
/// with hemispheres of <see cref="Radius"/> at both ends. It holds the shape only; moving it is the caller's.
/// </summary>
public sealed class CapsuleController : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2;

    public override Bounds Bounds => WorldBoxBounds(Center, new Vector3(Radius, MathF.Max(Height / 2, Radius), Radius));
}
