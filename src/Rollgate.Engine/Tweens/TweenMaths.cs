using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Tweens;

/// <summary>The tween arithmetic of floats, vectors, rotations and colours.</summary>
public static class TweenMaths
{
    // Written as a(1 - t) + bt rather than a + (b - a)t, so that t = 1 gives b exactly.
    public static readonly TweenMath<float> Float = new(
        static (a, b, t) => a * (1 - t) + b * t,
        static (a, b) => a + b,
        static (a, b) => a - b,
        static (a, k) => a * k,
        static (a, b) => MathF.Abs(b - a));

    public static readonly TweenMath<Vector2> Vector2 = new(
        System.Numerics.Vector2.Lerp,
        static (a, b) => a + b,
        static (a, b) => a - b,
        static (a, k) => a * k,
        System.Numerics.Vector2.Distance);

    public static readonly TweenMath<Vector3> Vector3 = new(
        System.Numerics.Vector3.Lerp,
        static (a, b) => a + b,
        static (a, b) => a - b,
        static (a, k) => a * k,
        System.Numerics.Vector3.Distance);

    /// <summary>Rotations blend by the shorter arc. A change is a turn about the rotated object's own axes,
    /// and the distance is the angle between two rotations, in degrees.</summary>
    public static readonly TweenMath<Quaternion> Quaternion = new(
        static (a, b, t) => System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Slerp(a, b, t)),
        static (a, b) => System.Numerics.Quaternion.Normalize(a * b),
        static (a, b) => System.Numerics.Quaternion.Inverse(b) * a,
        Power,
        static (a, b) => Angle(a, b));

    public static readonly TweenMath<Color> Color = new(
        Maths.Color.Lerp,
        static (a, b) => Maths.Color.FromVector(a.ToVector() + b.ToVector()),
        static (a, b) => Maths.Color.FromVector(a.ToVector() - b.ToVector()),
        static (a, k) => Maths.Color.FromVector(a.ToVector() * k),
        static (a, b) => Vector4.Distance(a.ToVector(), b.ToVector()));

    private static Quaternion Power(Quaternion q, float times)
    {
        q = System.Numerics.Quaternion.Normalize(q);
        var w = Math.Clamp(q.W, -1f, 1f);
        var half = MathF.Acos(w);
        var sin = MathF.Sin(half);
        if (MathF.Abs(sin) < 1e-6f) return System.Numerics.Quaternion.Identity;
        var axis = new Vector3(q.X, q.Y, q.Z) / sin;
        return System.Numerics.Quaternion.CreateFromAxisAngle(axis, 2 * half * times);
    }

    private static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Abs(System.Numerics.Quaternion.Dot(
            System.Numerics.Quaternion.Normalize(a), System.Numerics.Quaternion.Normalize(b)));
        return 2 * MathF.Acos(Math.Min(dot, 1f)) * Angles.Rad2Deg;
    }
}
