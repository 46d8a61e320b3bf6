namespace Rollgate.Engine.Animation;

/// <summary>
/// A way from a state (or from any state, when <see cref="From"/> is null) to another. It is taken when its trigger
/// is set, its conditions hold and, if it has an exit time, the state has played that far (in lengths of its clip:
/// 1 is the end of the first play). Taking it uses up its trigger and crossfades over <see cref="Fade"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Trigger = null, float? ExitTime = null,
    float Fade = 0, IReadOnlyList<AnimatorCondition>? Conditions = null)
{
    public IReadOnlyList<AnimatorCondition> Conditions { get; init; } = Conditions ?? [];
}
