namespace Rollgate.Engine.Physics;

/// <summary>An axis-aligned box in world space, as a centre and half its size along each axis.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>The smallest box that holds this one and <paramref name="other"/>.</summary>
    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>Whether the two boxes overlap; boxes that only touch count.</summary>
    public bool Intersects(Bounds other)
    {
        var a0 = Min;
        var a1 = Max;
        var b0 = other.Min;
        var b1 = other.Max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    public bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - Center);
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    /// <summary>Whether some part of the box lies on the inner side of every plane (normals pointing
    /// inwards), as the planes of a camera's view are given.</summary>
    public bool IntersectsPlanes(ReadOnlySpan<Plane> planes)
    {
        foreach (var p in planes)
        {
            // The corner furthest along the normal; if even it is outside, the whole box is.
            var reach = Extents.X * MathF.Abs(p.Normal.X) + Extents.Y * MathF.Abs(p.Normal.Y) +
                Extents.Z * MathF.Abs(p.Normal.Z);
            if (Vector3.Dot(p.Normal, Center) + p.D + reach < 0) return false;
        }
        return true;
    }
}
