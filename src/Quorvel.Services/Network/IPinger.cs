namespace Quorvel.Network;

/// <summary>
/// Asks a host whether it answers. <see cref="Start"/> returns at once; the caller looks at the attempt frame by
/// frame and decides for itself how long it is willing to wait.
/// </summary>
public interface IPinger
{
    /// <summary>Starts one attempt at <paramref name="host"/>: a name or an address, with an optional
    /// <c>:port</c> (<c>[::1]:443</c> for an IPv6 address with a port).</summary>
    PingAttempt Start(string host);
}
