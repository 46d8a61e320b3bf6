/*
 * Turns draws from the caller's random source into a start point and a unit direction, which the
 * caller then scales by a speed.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Engine.Effects;

/// <summary>Picks a birthplace and first direction for a particle, in the effect's own frame.</summary>
internal static class EmitShapes
{
    public static void Sample(EmitShape shape, float radius, float coneAngle, bool fromEdge, RandomSource r,
        out Vector3 position, out Vector3 direction)
    {
        switch (shape)
        {
            case EmitShape.Sphere:
                direction = OnSphere(r);
                // Volume grows with the cube of the radius, so the cube root keeps births even
                // through the ball: a draw of 0.125 lands at half the radius.
                position = direction * (fromEdge ? radius : radius * MathF.Cbrt(r.Value));
                break;
            case EmitShape.Circle:
                var (sin, cos) = MathF.SinCos(r.Value * MathF.Tau);
                direction = new Vector3(cos, 0, sin);
                // Area grows with the square, so here a draw of 0.25 lands at half the radius.
                position = direction * (fromEdge ? radius : radius * MathF.Sqrt(r.Value));
                break;
            case EmitShape.Cone:
                var (s, c) = MathF.SinCos(r.Value * MathF.Tau);
                // Picking the cosine evenly, not the angle, avoids crowding around +Z.
                var cosTilt = float.Lerp(1, MathF.Cos(coneAngle * Angles.Deg2Rad), r.Value);
                var sinTilt = MathF.Sqrt(MathF.Max(0, 1 - cosTilt * cosTilt));
                direction = new Vector3(sinTilt * c, sinTilt * s, cosTilt);
                // Reuses the direction's angle, so particles lean away from the axis.
                position = new Vector3(c, s, 0) * (fromEdge ? radius : radius * MathF.Sqrt(r.Value));
                break;
            default:
                direction = OnSphere(r);
                position = Vector3.Zero;
                break;
        }
    }

    /// <summary>A direction picked evenly over all directions.</summary>
    public static Vector3 OnSphere(RandomSource r)
    {
        // Equal slices of a sphere's height have equal area, so an even z spreads directions
        // evenly.
        var z = r.Value * 2 - 1;
        var (sin, cos) = MathF.SinCos(r.Value * MathF.Tau);
        var ring = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(ring * cos, ring * sin, z);
    }
}
