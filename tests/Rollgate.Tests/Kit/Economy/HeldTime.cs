/*
 * Serves as a network clock whose reply a test can delay: with Hold set, a request stays open
 * until Release completes it with the Answer of that moment.
 */
using Quorvel.Utility;

namespace Rollgate.Tests.Kit.Economy;

/// <summary>A network clock that answers when told to, or reports no connection.</summary>
internal sealed class HeldTime : INetworkTime
{
    private TaskCompletionSource<(bool, DateTime)>? pending;

    public bool Fails { get; set; }

    public bool Hold { get; set; }

    public DateTime Answer { get; set; } = EnergyScene.Start.UtcDateTime;

    public Task<(bool success, DateTime utc)> GetCurrentTimeAsync()
    {
        if (Fails) return Task.FromResult((false, DateTime.MinValue));
        if (!Hold) return Task.FromResult((true, Answer));
        pending = new TaskCompletionSource<(bool, DateTime)>();
        return pending.Task;
    }

    /// <summary>
    /// Does nothing before a held request. Call it once per request, as SetResult throws on a task
    /// already completed.
    /// </summary>
    public void Release() => pending?.SetResult((true, Answer));
}
