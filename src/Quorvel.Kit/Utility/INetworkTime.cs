namespace Quorvel.Utility;

/// <summary>
/// Where countdowns that run while the game is closed take the current time from. The game puts its network clock
/// in the app's services, and a test its own, before the first use; with none there the answer is no connection
/// (see <see cref="QV_NetworkTime"/>).
/// </summary>
public interface INetworkTime
{
    /// <summary>Whether the time could be had, and the time in UTC.</summary>
    Task<(bool success, DateTime utc)> GetCurrentTimeAsync();
}
