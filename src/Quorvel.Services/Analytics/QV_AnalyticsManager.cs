using Quorvel.Utility;
using Rollgate.Engine.Scenes;

namespace Quorvel.Analytics;

/// <summary>
/// A designer's set of analytics definitions. Enabled, each definition listens to its trigger and the timers
/// live; disabled, nothing listens and the timers are gone, so a new enable starts every timer afresh.
/// </summary>
public sealed class QV_AnalyticsManager
{
    public string Name { get; init; } = "";
    public bool showLogs = true;
    public QV_ProgressionEventData[] progressionEvents = [];
    public QV_ResourceEventData[] resourceEvents = [];
    public QV_DesignEventData[] designEvents = [];
    public QV_ADEventData[] adEvents = [];
    public Dictionary<string, Timer>? timers;
    public Dictionary<string, ResourceValue>? resources;

    /// <summary>Whether definitions write their line to the log; off in a shipped build. One value per app.</summary>
    public static bool ShowLogs
    {
        get => App.CurrentOrNull is { } app && Switch(app).On;
        set { if (App.CurrentOrNull is { } app) Switch(app).On = value; }
    }

    private sealed class LogSwitch { public bool On; }

    private static LogSwitch Switch(App app) => app.Service(static _ => new LogSwitch());

    /// <summary>The service every definition of this manager sends to; the app's when none is given.</summary>
    public IAnalyticsSdk? Sdk { get; set; }

    private IEnumerable<QV_AnalyticsEventData> All =>
        progressionEvents.Cast<QV_AnalyticsEventData>().Concat(resourceEvents).Concat(designEvents).Concat(adEvents);

    /// <summary>Registers every definition; a second enable without a disable registers them again, so each event
    /// is then sent twice.</summary>
    public void Enable()
    {
        timers = new Dictionary<string, Timer>(StringComparer.Ordinal);
        resources = new Dictionary<string, ResourceValue>(StringComparer.Ordinal);
        var sdk = Sdk ?? (App.CurrentOrNull is { } app ? AnalyticsService.Of(app) : null);
        foreach (var definition in All)
        {
            if (definition is null) continue;
            definition.Sdk = sdk;
            definition.Register();
            definition.RegisterTimers(timers);
            if (definition is QV_ResourceEventData resource) resource.Init(resources);
        }
    }

    public void Disable()
    {
        foreach (var definition in All)
        {
            if (definition is null) continue;
            definition.Unregister();
            definition.UnregisterTimers();
        }
        timers?.Clear();
        resources?.Clear();
        (timers, resources) = (null, null);
    }

    public static void SendEvent(QV_AnalyticsEventData? data) => data?.SendEvent();

    public static void SendProgressionEvent(QV_ProgressionEventData? data) => data?.SendEvent();

    public static void SendResourceEvent(QV_ResourceEventData? data) => data?.SendEvent();

    public static void SendDesignEvent(QV_DesignEventData? data) => data?.SendEvent();

    public static void SendADEvent(QV_ADEventData? data) => data?.SendEvent();

    public void SendProgressionEvent(int index) => SendAt(progressionEvents, index, "progression");

    public void SendResourceEvent(int index) => SendAt(resourceEvents, index, "resource");

    public void SendDesignEvent(int index) => SendAt(designEvents, index, "design");

    public void SendADEvent(int index) => SendAt(adEvents, index, "ad");

    /// <summary>The timer under <paramref name="key"/>, made when the key is new.</summary>
    internal static Timer TimerUnder(Dictionary<string, Timer> timers, string key)
    {
        if (!timers.TryGetValue(key, out var timer)) timers[key] = timer = new Timer();
        return timer;
    }

    private static void SendAt<T>(T[] definitions, int index, string kind) where T : QV_AnalyticsEventData
    {
        if (index >= 0 && index < definitions.Length) definitions[index]?.SendEvent();
        else QV_Utility.Log($"The {kind} event index is out of range: {index}", QV_AnalyticsUtility.Color, LogType.Warning);
    }
}
