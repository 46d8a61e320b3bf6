using Rollgate.Engine.Scenes;

namespace Quorvel.Attribution;

/// <summary>
/// The total real play time over every run. The stored total is read once, on the first frame, and every save
/// writes that base plus the seconds of this run, so saving twice never counts a second twice.
/// </summary>
public sealed class QV_CumulativePlaytime : Component
{
    public bool debugOn;
    public string KEY_CUMULATIVE_TIMER = "cumulative_Timer";
    public bool triggeredApplicationPause;

    public static QV_CumulativePlaytime? Instance => SingleService<QV_CumulativePlaytime>.Instance;

    /// <summary>The stored total read on the first frame; one value per app.</summary>
    public static float cumulativeTime
    {
        get => App.CurrentOrNull?.Service(static _ => new Base()).Seconds ?? 0;
        set { if (App.CurrentOrNull is { } app) app.Service(static _ => new Base()).Seconds = value; }
    }

    private sealed class Base
    {
        public float Seconds;
    }

    private static float SinceStart => App.CurrentOrNull?.Time.UnscaledTime ?? 0;

    protected override void OnCreated() => SingleService<QV_CumulativePlaytime>.Claim(this);

    protected override void OnFirstFrame()
    {
        cumulativeTime = App.Store.GetFloat(KEY_CUMULATIVE_TIMER, 0);
        App.Log.Info("QV_CUMULATIVE TIME: ON START: " + cumulativeTime);
        if (debugOn) App.Log.Info("CUMULATIVE TIME:" + "STORED:" + cumulativeTime);
    }

    public void Save()
    {
        App.Store.SetFloat(KEY_CUMULATIVE_TIMER, cumulativeTime + SinceStart);
        App.Log.Info("QV_CUMULATIVE TIME: ON SAVE:" + cumulativeTime + " " + SinceStart);
    }

    protected override void OnApplicationPause(bool paused)
    {
        triggeredApplicationPause = paused;
        if (paused) Save();
    }

    protected override void OnApplicationQuit()
    {
        if (!triggeredApplicationPause) Save();
    }

    public static float GetCumulativeTime()
    {
        App.CurrentOrNull?.Log.Info("QV_CUMULATIVE TIME: ON GET:" + cumulativeTime + " " + SinceStart);
        return cumulativeTime + SinceStart;
    }
}
