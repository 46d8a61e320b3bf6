namespace Quorvel.Utility;

/// <summary>
/// Where countdowns that run while the game is closed take the current time from. The network clock is not
/// built yet; until it is, the app's wall clock answers (see <see cref="QV_NetworkTime"/>), and a test or a
/// later network client puts its own in the app's services before the first use.
/// </summary>
public interface INetworkTime
{
    /// <summary>Whether the time could be had, and the time in UTC.</summary>
    Task<(bool success, DateTime utc)> GetCurrentTimeAsync();
}
