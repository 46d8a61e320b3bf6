using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Utility;

namespace Rollgate.Undo;

/// <summary>
/// A persistent countdown on the scene: its start is stored under <see cref="GUID"/>, so it goes on while the
/// game is closed, and its time left can be shown on a label, refreshed every frame.
/// </summary>
public sealed class TimerBehaviour : Component
{
    public TimerClock? cooldDown;
    public Action? onTimerFinished;
    public ValueReference<float> duration = new();
    public string currentTimeString = "";
    public Text? timerText;
    public bool ShowTimeText;
    public required string GUID;

    /// <summary>Makes the clock; <paramref name="_ontimerFinished"/> is called each time the countdown runs
    /// out.</summary>
    public void Init(Action? _ontimerFinished)
    {
        onTimerFinished = _ontimerFinished;
        cooldDown = new TimerClock(GUID) { _duration = duration.Value };
        cooldDown.onFinish = OnClockFinished;
    }

    /// <summary>A full countdown from now.</summary>
    public void StartTimer()
    {
        Clock.SaveTimeNow();
        Clock.LoadCurrentTimeAndStart();
    }

    /// <summary>Goes on with a countdown that still has time left, or starts a full one from now.</summary>
    public void StartTimerOrContinue()
    {
        if (!Clock.IsTimeActive()) Clock.SaveTimeNow();
        Clock.LoadCurrentTimeAndStart();
    }

    public void StartShowTimeText()
    {
        ShowTimeText = true;
        Label.SceneObject.SetActive(true);
    }

    public void StopShowTimeText()
    {
        ShowTimeText = false;
        Label.SceneObject.SetActive(false);
    }

    internal bool IsTimerActive() => Clock.IsTimeActive();

    protected override void OnEveryFrame()
    {
        if (cooldDown is null) return;
        currentTimeString = cooldDown.Tick(true, true);
        if (timerText is not null && ShowTimeText) timerText.Value = currentTimeString;
    }

    private TimerClock Clock =>
        cooldDown ?? throw new InvalidOperationException($"The timer on '{Name}' is used before Init.");

    private Text Label => timerText ?? throw new InvalidOperationException($"The timer on '{Name}' has no label.");

    private void OnClockFinished() => onTimerFinished?.Invoke();
}
