using Quorvel.Utility;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// The kit's network time, answered by the game's one clock of the persistent countdowns, so that a refill and
/// the undo's attempts count from the same moment. An answer waits for that clock's fetch to end; it is a success
/// only when the fetch reached the network, and the time is the clock's own either way.
/// </summary>
public sealed class InternetTimeSource(App app) : INetworkTime
{
    /// <summary>Puts this source in the app's services, before anything asks the kit for the time.</summary>
    public static INetworkTime Connect(App app) => app.Service<INetworkTime>(a => new InternetTimeSource(a));

    public async Task<(bool success, DateTime utc)> GetCurrentTimeAsync()
    {
        if (InternetTimeManager.Instance is not { } clock) return (false, app.WallClock.GetUtcNow().UtcDateTime);
        await clock.Fetching;
        return clock.IsAlive ? (clock.isInitalized, clock.timeNow) : (false, app.WallClock.GetUtcNow().UtcDateTime);
    }
}
