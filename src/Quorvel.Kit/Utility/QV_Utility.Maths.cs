using Rollgate.Engine.Maths;

namespace Quorvel.Utility;

public static partial class QV_Utility
{
    private const float Deg2Rad = 0.017453292f;
    private const float Rad2Deg = 57.29578f;

    public static Vector2 Change2(this Vector2 v, float? x = null, float? y = null) => new(x ?? v.X, y ?? v.Y);

    public static Vector3 Change3(this Vector3 v, float? x = null, float? y = null, float? z = null) =>
        new(x ?? v.X, y ?? v.Y, z ?? v.Z);

    public static Vector4 Change4(this Vector4 v, float? x = null, float? y = null, float? z = null, float? w = null) =>
        new(x ?? v.X, y ?? v.Y, z ?? v.Z, w ?? v.W);

    public static Color Change(this Color c, float? r = null, float? g = null, float? b = null, float? a = null) =>
        new(r ?? c.R, g ?? c.G, b ?? c.B, a ?? c.A);

    public static Color ChangeAlpha(this Color c, float a) => c with { A = a };

    /// <summary>Turns <paramref name="v"/> counter-clockwise by <paramref name="angle"/> radians.</summary>
    public static Vector2 RotateRad(this Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static Vector2 RotateDeg(this Vector2 v, float angle) => v.RotateRad(angle * Deg2Rad);

    public static Vector2 CreateVector2AngleRad(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    public static Vector2 CreateVector2AngleDeg(float angle) => CreateVector2AngleRad(angle * Deg2Rad);

    /// <summary>The angle of (x, y) from the x axis, in radians; z is ignored.</summary>
    public static float GetAngleRad(this Vector3 v) => MathF.Atan2(v.Y, v.X);

    public static float GetAngleDeg(this Vector3 v) => v.GetAngleRad() * Rad2Deg;

    /// <summary>Whether the squared distance is below <paramref name="tolerance"/>, which is itself not squared.</summary>
    public static bool V3Equal(Vector3 a, Vector3 b, float tolerance) => Vector3.DistanceSquared(a, b) < tolerance;

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 ToXZ(this Vector2 v) => new(v.X, 0, v.Y);

    public static Vector2 ClampComponents(this Vector2 v, float min, float max) =>
        new(Math.Clamp(v.X, min, max), Math.Clamp(v.Y, min, max));

    public static Vector3 ClampComponents(this Vector3 v, float min, float max) =>
        new(Math.Clamp(v.X, min, max), Math.Clamp(v.Y, min, max), Math.Clamp(v.Z, min, max));

    /// <summary>Limits the turn about each axis to ± the bound of that axis, in degrees.</summary>
    public static Quaternion ClampRotation(Quaternion q, Vector3 bounds)
    {
        var x = ClampAxis(q.X, q.W, bounds.X);
        var y = ClampAxis(q.Y, q.W, bounds.Y);
        var z = ClampAxis(q.Z, q.W, bounds.Z);
        var d = MathF.Sqrt(x * x + y * y + z * z + 1);
        return d < float.Epsilon ? Quaternion.Identity : new Quaternion(x / d, y / d, z / d, 1 / d);

        static float ClampAxis(float component, float w, float bound)
        {
            var angle = Math.Clamp(2 * Rad2Deg * MathF.Atan(component / w), -bound, bound);
            return MathF.Tan(angle * 0.5f * Deg2Rad);
        }
    }

    /// <summary>Maps <paramref name="value"/> from one range onto another, without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    public static bool RoughlyEqual(float a, float b, float threshold) => MathF.Abs(a - b) < threshold;

    /// <summary>An ease in and out with flat ends; <paramref name="t"/> is not clamped.</summary>
    public static float SmootherStep(float t) => t * t * t * (t * (6 * t - 15) + 10);
}
