using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;

namespace Quorvel.Analytics;

/// <summary>The app's analytics service: the one that writes to the data folder unless another was chosen.</summary>
public static class AnalyticsService
{
    public static IAnalyticsSdk Of(App app) => app.Service<IAnalyticsSdk>(static a => new LocalAnalytics(a, DataFolderOf(a)));

    /// <summary>Chooses the service, before anything has asked for it (a test's recording fake).</summary>
    public static void Use(App app, IAnalyticsSdk sdk)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        if (!ReferenceEquals(app.Service<IAnalyticsSdk>(_ => sdk), sdk))
            throw new InvalidOperationException("The app's analytics service was already chosen.");
    }

    /// <summary>The folder of the save, where the service files live; null for a store that keeps to memory.</summary>
    public static string? DataFolderOf(App app) => app.Store is FileStore { SavesToDisk: true } file ? file.Folder : null;
}
