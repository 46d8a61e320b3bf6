using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Timing;

/// <summary>A call waiting for its time. Cancel it, or let its host's destruction cancel it.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component? host, Action action, double due, bool realTime, long order)
    {
        Host = host;
        Action = action;
        Due = due;
        RealTime = realTime;
        Order = order;
    }

    public Component? Host { get; }

    public Action Action { get; }

    internal double Due { get; }

    internal bool RealTime { get; }

    internal long Order { get; }

    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}
