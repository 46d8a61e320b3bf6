namespace Rollgate.Engine.Platform;

/// <summary>Whether the network can be reached.</summary>
public interface INetwork
{
    bool IsReachable { get; }
}
