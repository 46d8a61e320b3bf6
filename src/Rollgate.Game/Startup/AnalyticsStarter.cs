using Quorvel.Analytics;
using Rollgate.Engine.Scenes;

namespace Rollgate.Startup;

/// <summary>Starts the analytics service on its first frame, for a scene that needs it started and has no id step.</summary>
public sealed class AnalyticsStarter : Component
{
    protected override void OnFirstFrame() => AnalyticsService.Of(App).Initialize();
}
