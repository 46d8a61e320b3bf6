/*
 * Casts a ray against the rectangle by turning the ray into the rectangle's own frame and clipping
 * it against the two pairs of parallel edges. Axes and half sizes are rebuilt from the current
 * world matrix on each cast, so nothing needs refreshing first. The direction must have unit
 * length, because the ray parameter is returned as the distance.
 */
namespace Rollgate.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/>, scaled and turned about z with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool RayTest(Vector2 origin, Vector2 direction, float maxDistance, out float distance,
        out Vector2 normal)
    {
        distance = 0;
        normal = default;
        var world = Transform.WorldMatrix;
        var x = ToPlane(Vector3.TransformNormal(Vector3.UnitX, world));
        var y = ToPlane(Vector3.TransformNormal(Vector3.UnitY, world));
        var half = Vector2.Abs(Size) * 0.5f * new Vector2(x.Length(), y.Length());
        if (half.X <= 0 || half.Y <= 0) return false;
        // The size check above has already turned away zero-length axes, which Normalize would
        // make NaN.
        x = Vector2.Normalize(x);
        y = new Vector2(-x.Y, x.X);
        var d = origin - WorldCenter;
        // The ray in the box's own frame, where the box is axis-aligned about the origin.
        var o = new Vector2(Vector2.Dot(d, x), Vector2.Dot(d, y));
        var v = new Vector2(Vector2.Dot(direction, x), Vector2.Dot(direction, y));
        // Strict comparison: an origin exactly on an edge goes on and can hit at distance 0.
        if (MathF.Abs(o.X) < half.X && MathF.Abs(o.Y) < half.Y) return false;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = 0;
        for (var i = 0; i < 2; i++)
        {
            var oi = i == 0 ? o.X : o.Y;
            var vi = i == 0 ? v.X : v.Y;
            var hi = i == 0 ? half.X : half.Y;
            if (MathF.Abs(vi) < 1e-12f)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            var t0 = (-hi - oi) / vi;
            var t1 = (hi - oi) / vi;
            if (t0 > t1) (t0, t1) = (t1, t0);
            // The ray is inside only once it has entered both slabs, so the later entry wins. From
            // x = -2 with half 0.5, heading +x, t0 is 1.5 and t1 is 2.5.
            if (t0 > enter)
            {
                enter = t0;
                axis = i;
            }
            exit = MathF.Min(exit, t1);
        }
        if (enter > exit || enter < 0 || enter > maxDistance) return false;
        distance = enter;
        var side = (axis == 0 ? v.X : v.Y) > 0 ? -1 : 1;
        normal = (axis == 0 ? x : y) * side;
        return true;
    }
}
