using Rollgate.Engine.Platform;

namespace Rollgate.Playtest;

/// <summary>A network that is up until it is pulled, for a machine whose only host to ask is itself.</summary>
public sealed class LoopbackNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;
}
