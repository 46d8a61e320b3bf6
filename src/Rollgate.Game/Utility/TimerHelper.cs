using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Utility;

/// <summary>
/// Calls <see cref="callback"/> <see cref="duration"/> seconds after <see cref="StartTimer"/>, of game time or, with
/// <see cref="isRealtime"/>, of real time (which runs on through a pause). Each start runs a timer of its own; only
/// the latest can be cancelled.
/// </summary>
public sealed class TimerHelper : Component
{
    public float duration;
    public bool isRealtime;
    public CallbackList? callback = new();

    private Routine? timerRoutine;

    public void StartTimer() => timerRoutine = StartRoutine(TimerRoutine());

    public void CancelTimer() => StopTimerRoutine();

    public void StopTimerRoutine()
    {
        if (timerRoutine is not null) StopRoutine(timerRoutine);
    }

    protected override void OnEndOfLife() => StopTimerRoutine();

    private IEnumerator<Wait> TimerRoutine()
    {
        yield return isRealtime ? Wait.RealSeconds(duration) : Wait.Seconds(duration);
        callback?.Invoke();
    }
}
