namespace Rollgate.Engine.Platform;

/// <summary>Whether the network can be reached, and how long a host takes to answer.</summary>
public interface INetwork
{
    bool IsReachable { get; }
}
