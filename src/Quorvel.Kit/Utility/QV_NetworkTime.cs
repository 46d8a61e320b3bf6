using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

/// <summary>The app's source of the current time for countdowns: the one put in its services. With none there, no
/// network is asked and the answer is no connection, with the device's clock for the caller to fall back on.</summary>
public sealed class QV_NetworkTime(TimeProvider clock) : INetworkTime
{
    public static INetworkTime Of(App app) => app.Service<INetworkTime>(static a => new QV_NetworkTime(a.WallClock));

    public Task<(bool success, DateTime utc)> GetCurrentTimeAsync() =>
        Task.FromResult((false, clock.GetUtcNow().UtcDateTime));
}
