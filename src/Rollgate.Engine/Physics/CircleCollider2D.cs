/*
 * Solves the ray and circle quadratic for the nearer crossing, placing the circle from its
 * object's current transform on each cast.
 */
namespace Rollgate.Engine.Physics;

/// <summary>A circle whose radius grows with the larger of its object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override bool RayTest(Vector2 origin, Vector2 direction, float maxDistance, out float distance,
        out Vector2 normal)
    {
        distance = 0;
        normal = default;
        var scale = Vector3.Abs(Transform.LossyScale);
        var r = MathF.Abs(Radius) * MathF.Max(scale.X, scale.Y);
        var center = WorldCenter;
        var m = origin - center;
        var c = m.LengthSquared() - r * r;
        if (c <= 0) return false;
        var b = Vector2.Dot(m, direction);
        if (b > 0) return false;
        var discriminant = b * b - c;
        if (discriminant < 0) return false;
        // A unit direction keeps the quadratic's leading factor at 1. Aimed at the centre from 2
        // away with r = 0.5, b = -2 and c = 3.75, giving 2 - 0.5 = 1.5.
        distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance) return false;
        normal = Vector2.Normalize(origin + direction * distance - center);
        return true;
    }
}
