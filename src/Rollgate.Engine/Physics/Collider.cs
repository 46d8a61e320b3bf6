using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Physics;

/// <summary>
/// The shape of an object for contacts and queries. A shape is given in its object's local space around
/// <see cref="Center"/>; <see cref="Bounds"/> is the world box around it as the object stands now.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's middle, in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger reports overlaps but stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The world-space box that encloses the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The world box of a local box around <paramref name="localCenter"/>, turned and scaled with
    /// the object.</summary>
    protected Bounds WorldBoxBounds(Vector3 localCenter, Vector3 localExtents)
    {
        var m = Transform.WorldMatrix;
        var center = Vector3.Transform(localCenter, m);
        // Row vectors: each world axis gathers the absolute share of every local axis.
        var e = new Vector3(
            MathF.Abs(m.M11) * localExtents.X + MathF.Abs(m.M21) * localExtents.Y + MathF.Abs(m.M31) * localExtents.Z,
            MathF.Abs(m.M12) * localExtents.X + MathF.Abs(m.M22) * localExtents.Y + MathF.Abs(m.M32) * localExtents.Z,
            MathF.Abs(m.M13) * localExtents.X + MathF.Abs(m.M23) * localExtents.Y + MathF.Abs(m.M33) * localExtents.Z);
        return new Bounds(center, e);
    }
}
