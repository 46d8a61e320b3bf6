namespace Rollgate.Engine.Tweens;

/// <summary>
/// The ease curves. Progress is clamped to [0, 1] and the ends are exact: every ease gives 0 at 0 and 1 at 1,
/// so a tween lands on its end value. Back takes an overshoot, Elastic an amplitude and a period, the flashes
/// a number of flashes; NaN means the default.
/// </summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultAmplitude = 1f;
    public const float DefaultPeriod = 0.3f;
    public const float DefaultInOutPeriod = 0.45f;
    public const int DefaultFlashes = 3;

    private const float HalfPi = MathF.PI / 2;
    private const float TwoPi = MathF.PI * 2;

    // 2^(10t - 10) misses 0 at t = 0 by a thousandth; scaling it onto [0, 1] keeps the curve continuous there.
    private const float ExpoFloor = 1f / 1024f;

    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, float.NaN, float.NaN);

    public static float Evaluate(Ease ease, float t, float parameter, float period)
    {
        if (!(t > 0)) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.InSine: return 1 - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return (1 - MathF.Cos(MathF.PI * t)) / 2;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - Pow(1 - t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1 - Pow(1 - t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1 - Pow(1 - t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return InExpo(t);
            case Ease.OutExpo: return 1 - InExpo(1 - t);
            case Ease.InOutExpo: return t < 0.5f ? InExpo(2 * t) / 2 : 1 - InExpo(2 - 2 * t) / 2;
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1 - (t - 1) * (t - 1));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                    : (MathF.Sqrt(1 - (2 - 2 * t) * (2 - 2 * t)) + 1) / 2;
            case Ease.InElastic: return InElastic(t, parameter, Or(period, DefaultPeriod));
            case Ease.OutElastic: return 1 - InElastic(1 - t, parameter, Or(period, DefaultPeriod));
            case Ease.InOutElastic:
                {
                    var p = Or(period, DefaultInOutPeriod);
                    return t < 0.5f ? InElastic(2 * t, parameter, p) / 2 : 1 - InElastic(2 - 2 * t, parameter, p) / 2;
                }
            case Ease.InBack: return InBack(t, Or(parameter, DefaultOvershoot));
            case Ease.OutBack: return 1 - InBack(1 - t, Or(parameter, DefaultOvershoot));
            case Ease.InOutBack:
                {
                    // The usual widening of the overshoot, so that each half swings about as far as a plain Back.
                    var s = Or(parameter, DefaultOvershoot) * 1.525f;
                    return t < 0.5f ? InBack(2 * t, s) / 2 : 1 - InBack(2 - 2 * t, s) / 2;
                }
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            case Ease.Flash: return Flash(t, parameter);
            case Ease.InFlash: return Flash(t * t, parameter);
            case Ease.OutFlash: return Flash(1 - (1 - t) * (1 - t), parameter);
            case Ease.InOutFlash: return Flash(InOut(t, 2), parameter);
            default: return t;
        }
    }

    private static float Or(float value, float fallback) => float.IsNaN(value) ? fallback : value;

    private static float Pow(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++) r *= x;
        return r;
    }

    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2 * t, power) / 2 : 1 - Pow(2 - 2 * t, power) / 2;

    private static float InExpo(float t) => (MathF.Pow(2, 10 * t - 10) - ExpoFloor) / (1 - ExpoFloor);

    private static float InBack(float t, float s) => t * t * ((s + 1) * t - s);

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0) return 0;
        if (period <= 0) period = DefaultPeriod;
        var a = Or(amplitude, DefaultAmplitude);
        // Below 1 the swing could not reach the ends; such an amplitude counts as 1.
        float shift;
        if (a < 1)
        {
            a = 1;
            shift = period / 4;
        }
        else shift = period / TwoPi * MathF.Asin(1 / a);
        return -(a * MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1 - shift) * TwoPi / period));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    // An odd number of half waves of sin², so it swings between the ends and settles on 1, passing 0.5 at the middle.
    private static float Flash(float t, float flashes)
    {
        var n = float.IsNaN(flashes) ? DefaultFlashes : Math.Max(1, (int)MathF.Round(flashes));
        var s = MathF.Sin((2 * n - 1) * HalfPi * t);
        return s * s;
    }
}
