using Rollgate.Engine.Platform;

namespace Rollgate.Playtest;

/// <summary>A network that is always up, for a machine whose only host to ask is itself.</summary>
public sealed class LoopbackNetwork : INetwork
{
    public bool IsReachable => true;
}
