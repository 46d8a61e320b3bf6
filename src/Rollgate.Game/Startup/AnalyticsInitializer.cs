using Quorvel.Analytics;
using Rollgate.Engine.Scenes;

namespace Rollgate.Startup;

/// <summary>
/// The loading scene's analytics step: enables its definitions, connects the remote-configuration setters of the
/// loaded scenes to the analytics service's update callback, and reports done at once, without waiting for it.
/// </summary>
public sealed class AnalyticsInitializer : Component
{
    public QV_AnalyticsManager[] managers = [];

    /// <summary>Filled on the first frame with every active setter in the loaded scenes.</summary>
    public QV_RemoteConfigsSetter[] remoteConfigsSetters = [];

    public CallbackList onComplete = new();

    /// <summary>The service asked; the app's when none is given.</summary>
    public IAnalyticsSdk? Sdk { get; set; }

    protected override void OnFirstFrame()
    {
        remoteConfigsSetters = [.. App.Scenes.FindAll<QV_RemoteConfigsSetter>().Where(s => s.IsActiveAndEnabled)];
        foreach (var manager in managers) manager.Enable();
        (Sdk ?? AnalyticsService.Of(App)).SetRemoteValuesUpdated(OnRemoteValuesUpdated);
        onComplete.Invoke();
    }

    private void OnRemoteValuesUpdated()
    {
        foreach (var setter in remoteConfigsSetters)
            if (setter.Exists()) setter.GetValues();
    }
}
