namespace Rollgate.Engine.Tweens;

/// <summary>
/// The chained settings of a tween: <c>transform.DoMove(target, 0.25f).SetEase(Ease.OutBack).OnComplete(done)</c>.
/// Each gives back the tween itself, typed as it was. Timing settings (delay, loops, relative, speed, time
/// source) are read when the tween starts, so set them on the frame it is made, and before it joins a sequence,
/// which places it by its delay and loops.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.easeParameter = float.NaN;
        tween.easePeriod = float.NaN;
        tween.easeCurve = null;
        return tween;
    }

    /// <summary>Back with its overshoot, or the flashes with their number.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.SetEase(ease).easeParameter = overshoot;
        return tween;
    }

    /// <summary>Elastic with its amplitude (1 or more) and its period, in loops.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
    {
        tween.SetEase(ease);
        tween.easeParameter = amplitude;
        tween.easePeriod = period;
        return tween;
    }

    /// <summary>A curve of the caller's own, from progress in [0, 1] to eased progress; it should give 1 at 1
    /// for the tween to end on its end value.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.easeCurve = curve;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (tween.IsUntouched && tween.parent is null) tween.delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary><paramref name="loops"/> loops, -1 for endless.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (!tween.IsUntouched || tween.parent is not null) return tween;
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = type;
        return tween;
    }

    /// <summary>The end value is added to the start value. A vibration or a sequence ignores it.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.relative = relative;
        return tween;
    }

    /// <summary>The duration given is a speed, in units (or degrees) per second; the length follows from the
    /// distance when the tween starts. For tweeners that the system plays itself, not for those in sequences.</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        if (tween.parent is null) tween.speedBased = speedBased;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/>, plays on real time, through pauses and any time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>Off keeps the tween alive when it completes, so that it can be restarted or moved.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
