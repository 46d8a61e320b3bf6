namespace Rollgate.Engine.Physics;

/// <summary>An axis-aligned box in the world, kept as a centre and half its size.</summary>
public struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 Center { get; set; } = center;

    /// <summary>Half the size along each axis.</summary>
    public Vector3 Extents { get; set; } = size * 0.5f;

    public Vector3 Size
    {
        readonly get => Extents * 2;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>Grows this box to take in <paramref name="other"/>.</summary>
    public void Encapsulate(Bounds other) => this = FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>Whether the boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds other)
    {
        Vector3 aMin = Min, aMax = Max, bMin = other.Min, bMax = other.Max;
        return aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y &&
            aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
    }

    /// <summary>Whether <paramref name="point"/> lies inside the box or on its surface.</summary>
    public readonly bool Contains(Vector3 point)
    {
        Vector3 min = Min, max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y &&
            point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>Whether the box lies at least partly inside every plane (normals pointing inwards), as a camera's view.</summary>
    public readonly bool IntersectsPlanes(ReadOnlySpan<Plane> planes)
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

    public override readonly string ToString() => $"Bounds(center {Center}, size {Size})";
}
