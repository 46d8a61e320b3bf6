using Rollgate.Engine.Scenes;

namespace Quorvel.Analytics;

/// <summary>Enables its managers for as long as it lives.</summary>
public sealed class QV_AnalyticsLoader : Component
{
    public QV_AnalyticsManager[] managers = [];

    /// <summary>Set when the first loader is created; kept for callers that ask.</summary>
    public static bool initialized
    {
        get => App.CurrentOrNull is { } app && app.FindService<Initialized>() is not null;
        private set { if (value && App.CurrentOrNull is { } app) app.Service(static _ => new Initialized()); }
    }

    private sealed class Initialized;

    protected override void OnCreated()
    {
        initialized = true;
        foreach (var manager in managers) manager.Enable();
    }

    protected override void OnEndOfLife()
    {
        foreach (var manager in managers) manager.Disable();
    }
}
