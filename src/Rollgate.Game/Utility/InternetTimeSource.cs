using Quorvel.Utility;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// The kit's network time: each answer is a request of its own to the network's clock, so that a refill started
/// without a network takes the network's time once it is back (the energy asks again when the window regains
/// focus). Without an answer the time is the device's, and the answer says so.
/// </summary>
public sealed class InternetTimeSource(App app) : INetworkTime
{
    /// <summary>Puts this source in the app's services, before anything asks the kit for the time.</summary>
    public static INetworkTime Connect(App app) => app.Service<INetworkTime>(a => new InternetTimeSource(a));

    /// <summary>Call it on the main thread, as <see cref="QV_InternetTime"/> asks.</summary>
    public async Task<(bool success, DateTime utc)> GetCurrentTimeAsync()
    {
        var (success, time) = await QV_InternetTime.GetCurrentTimeAsync();
        return success ? (true, time) : (false, app.WallClock.GetUtcNow().UtcDateTime);
    }
}
