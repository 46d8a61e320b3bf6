namespace Rollgate.Engine.Tweens;

/// <summary>
/// The arithmetic a tween needs of its value type: the blend between two values (unclamped, for the eases that
/// overshoot), the sum and difference that relative ends and incremental loops use, a change taken k times,
/// and a distance for speed-based durations. <see cref="TweenMaths"/> holds those of the engine's value types.
/// </summary>
public sealed class TweenMath<T>(
    Func<T, T, float, T> lerp,
    Func<T, T, T> add,
    Func<T, T, T> subtract,
    Func<T, float, T> scale,
    Func<T, T, float> distance)
{
    public T Lerp(T from, T to, float t) => lerp(from, to, t);

    /// <summary><paramref name="value"/> moved on by <paramref name="change"/>.</summary>
    public T Add(T value, T change) => add(value, change);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public T Subtract(T to, T from) => subtract(to, from);

    public T Scale(T change, float times) => scale(change, times);

    public float Distance(T from, T to) => distance(from, to);
}
