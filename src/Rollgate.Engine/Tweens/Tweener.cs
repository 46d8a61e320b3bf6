namespace Rollgate.Engine.Tweens;

/// <summary>
/// A tween of one value, read through a getter when its first loop begins and written through a setter
/// after every change. The end value is absolute, or added to the start with <c>SetRelative</c>;
/// <see cref="From"/> plays it the other way, from the end value to the current one.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private T start = default!;
    private T end;
    private T change = default!;
    private bool valuesRead;

    internal Tweener(TweenSystem system, Func<T>? getter, Action<T> setter, T endValue, float duration,
        TweenMath<T> math)
        : base(system, duration, system.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.math = math;
        end = endValue;
    }

    /// <summary>A tween with a fixed start, which reads nothing.</summary>
    internal Tweener(TweenSystem system, Func<T>? getter, Action<T> setter, T endValue, float duration,
        TweenMath<T> math, T startValue)
        : this(system, getter, setter, endValue, duration, math)
    {
        start = startValue;
        valuesRead = true;
    }

    /// <summary>
    /// Plays from the given end value (added to the current value when <paramref name="relative"/>) to the
    /// current value, and shows the start at once, so nothing flashes at the end value while the delay runs.
    /// Only before the tween has started.
    /// </summary>
    public Tweener<T> From(bool relative = false)
    {
        if (!IsUntouched || getter is null || !IsActive) return this;
        var current = getter();
        start = relative ? math.Add(current, end) : end;
        end = current;
        valuesRead = true;
        setter(start);
        return this;
    }

    private protected override void Startup()
    {
        if (!valuesRead)
        {
            start = getter is null ? end : getter();
            if (relative) end = math.Add(start, end);
            valuesRead = true;
        }
        change = math.Subtract(end, start);
        // A speed-based tween was given units per second in place of a duration.
        if (speedBased && parent is null)
            duration = duration > 0 ? math.Distance(start, end) / duration : 0;
    }

    private protected override void RenderPass(int loop, double eased, bool restart)
    {
        if (TargetGone)
        {
            Die();
            return;
        }
        var e = (float)eased;
        if (loop > 0 && loopType == LoopType.Incremental)
        {
            var from = math.Add(start, math.Scale(change, loop));
            setter(math.Lerp(from, math.Add(from, change), e));
        }
        else setter(e == 1 ? end : e == 0 ? start : math.Lerp(start, end, e));
    }
}
