/*
 * Holds calls until their due time on the scaled or the real clock, then invokes them in batches.
 * Schedule fixes the due time and adds to the pending list; Cancel only clears a call's flag. Run
 * gathers what is due, sorts and invokes it, and lastly drops the entries whose flag is cleared.
 */
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Timing;

/// <summary>Calls delegates after a delay of scaled or real time, earliest first, in the order asked for on a tie.</summary>
public sealed class DelayedCalls
{
    private readonly App app;
    private readonly List<DelayedCall> pending = [];
    private readonly List<DelayedCall> due = [];
    private long order;

    internal DelayedCalls(App app) => this.app = app;

    public int Count => pending.Count(c => c.IsPending);

    public DelayedCall Schedule(Component? host, Action action, float delay, bool realTime)
    {
        var now = realTime ? app.Time.UnscaledTimeAsDouble : app.Time.TimeAsDouble;
        // A negative delay counts as zero. The rising order number settles ties, since the sort in
        // Run is not stable.
        var call = new DelayedCall(host, action, now + Math.Max(0, delay), realTime, order++);
        pending.Add(call);
        return call;
    }

    /// <summary>Scheduled on the app itself, not tied to a component.</summary>
    public DelayedCall After(float delay, Action action, bool realTime = false) => Schedule(null, action, delay, realTime);

    public void Cancel(Component host, Action? action)
    {
        foreach (var c in pending)
            if (c.Host == host && (action is null || c.Action == action)) c.IsPending = false;
    }

    public bool IsPending(Component host, Action action)
    {
        foreach (var c in pending)
            if (c.IsPending && c.Host == host && c.Action == action) return true;
        return false;
    }

    internal void Run()
    {
        if (pending.Count == 0) return;
        var scaled = app.Time.TimeAsDouble;
        var real = app.Time.UnscaledTimeAsDouble;
        // Due calls are copied out first, because an action may schedule more and so change
        // pending; those wait for the next Run, even with no delay.
        foreach (var c in pending)
            if (c.IsPending && c.Due <= (c.RealTime ? real : scaled) + 1e-9) due.Add(c);
        if (due.Count > 0)
        {
            due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
            foreach (var c in due)
            {
                // An earlier call of this batch may have cancelled this one.
                if (!c.IsPending) continue;
                c.IsPending = false;
                if (c.Host is { } h && (!h.IsAlive)) continue;
                try { c.Action(); }
                catch (Exception e) { app.Log.Error($"A delayed call failed: {e.Message}", e); }
            }
            due.Clear();
        }
        pending.RemoveAll(static c => !c.IsPending);
    }
}
