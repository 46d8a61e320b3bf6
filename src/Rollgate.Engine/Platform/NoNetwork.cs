namespace Rollgate.Engine.Platform;

/// <summary>A machine with no network: for tests and for <c>--offline</c>.</summary>
public sealed class NoNetwork : INetwork
{
    public bool IsReachable => false;
}
