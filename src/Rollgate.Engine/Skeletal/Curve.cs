namespace Rollgate.Engine.Skeletal;

/// <summary>
/// The shape of the way from one key to the next. A Bézier's control points (X1, Y1) and (X2, Y2) are fractions
/// of the time and of the change between the keys, as in a CSS timing function; Y outside 0 to 1 overshoots.
/// In the file: absent or "linear", "stepped", or [x1, y1, x2, y2].
/// </summary>
public readonly record struct Curve(CurveKind Kind, float X1 = 0, float Y1 = 0, float X2 = 1, float Y2 = 1)
{
    public static readonly Curve Linear = new(CurveKind.Linear);

    public static readonly Curve Stepped = new(CurveKind.Stepped);

    /// <summary>The control points' times are held between 0 and 1, so that the curve never runs back in time.</summary>
    public static Curve Bezier(float x1, float y1, float x2, float y2) =>
        new(CurveKind.Bezier, Math.Clamp(x1, 0, 1), y1, Math.Clamp(x2, 0, 1), y2);

    /// <summary>The share of the change reached at <paramref name="t"/>, the share of the time between the keys.</summary>
    public float Apply(float t)
    {
        switch (Kind)
        {
            case CurveKind.Stepped: return t >= 1 ? 1 : 0;
            case CurveKind.Bezier: return Solve(t);
            default: return t;
        }
    }

    private float Solve(float t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        // Newton's method from u = t converges in a few steps on these gentle curves; bisection catches the rest.
        var u = t;
        for (var i = 0; i < 8; i++)
        {
            var error = Cubic(u, X1, X2) - t;
            if (MathF.Abs(error) < 1e-6f) return Cubic(u, Y1, Y2);
            var slope = Slope(u, X1, X2);
            if (MathF.Abs(slope) < 1e-6f) break;
            u -= error / slope;
            if (u is < 0 or > 1) break;
        }
        float low = 0, high = 1;
        u = t;
        for (var i = 0; i < 30; i++)
        {
            var x = Cubic(u, X1, X2);
            if (MathF.Abs(x - t) < 1e-6f) break;
            if (x < t) low = u;
            else high = u;
            u = (low + high) / 2;
        }
        return Cubic(u, Y1, Y2);
    }

    private static float Cubic(float u, float p1, float p2)
    {
        var v = 1 - u;
        return 3 * v * v * u * p1 + 3 * v * u * u * p2 + u * u * u;
    }

    private static float Slope(float u, float p1, float p2)
    {
        var v = 1 - u;
        return 3 * v * v * p1 + 6 * v * u * (p2 - p1) + 3 * u * u * (1 - p2);
    }
}
