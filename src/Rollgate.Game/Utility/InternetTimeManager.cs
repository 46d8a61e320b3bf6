using Rollgate.Engine.Timing;

namespace Rollgate.Utility;

/// <summary>
/// The clock of the persistent countdowns: a base UTC time plus the real seconds since the application started.
/// The base is the device's clock when this is created, and the network's once its one fetch succeeds; until
/// then, and for good after a failed fetch, the countdowns follow the device's clock.
/// </summary>
public sealed class InternetTimeManager : Singleton<InternetTimeManager>
{
    private DateTime _utcStartTime;

    /// <summary>Whether the base came from the network.</summary>
    public bool isInitalized;

    /// <summary>Now, in UTC. Real time, so a paused game does not stop a refill.</summary>
    public DateTime timeNow => Dates.AddSeconds(_utcStartTime, Time.RealtimeSinceStartup);

    /// <summary>The fetch under way, or the last one; it never fails.</summary>
    public Task Fetching { get; private set; } = Task.CompletedTask;

    /// <summary>Starts the fetch and returns at once. Made inside a frame, the fetch's result is taken on the main
    /// thread in a later frame.</summary>
    public void InitializeTime() => Fetching = GetUtcTimeAsync();

    protected override void OnCreated()
    {
        _utcStartTime = App.WallClock.GetUtcNow().UtcDateTime;
        SceneObject.KeepAcrossLoads();
        InitializeTime();
    }

    private async Task GetUtcTimeAsync()
    {
        try
        {
            var (success, time) = await QV_InternetTime.GetCurrentTimeAsync();
            if (!IsAlive) return;
            if (success) _utcStartTime = time;
            isInitalized = success;
        }
        catch (Exception)
        {
            // A fetch that fails in any way leaves the device's clock in charge; the player is not told.
        }
    }
}
