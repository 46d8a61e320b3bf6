using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quorvel.Network;

/// <summary>
/// A ping by TCP connect: the host has answered when its port accepts the connection, and the time that took is
/// one round trip. An ICMP echo needs a raw socket, which only a privileged process may open, or a datagram echo
/// socket that many systems leave switched off for ordinary users; a connect needs neither, and port 443 of a
/// public web host is open wherever the web is. The connection is closed as soon as it stands; nothing is sent.
/// </summary>
public sealed class TcpPinger : IPinger
{
    public const int DefaultPort = 443;

    /// <summary>The attempt gives up on its own after this long, so that a dead line never holds a socket for the
    /// minutes the system would allow. Callers usually stop waiting much sooner.</summary>
    public static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(10);

    public PingAttempt Start(string host)
    {
        if (!TryParse(host, out var name, out var port)) return PingAttempt.Failed(host ?? "");
        var attempt = new PingAttempt(host);
        _ = Task.Run(() => ConnectAsync(attempt, name, port));
        return attempt;
    }

    /// <summary>Splits <c>name</c>, <c>name:port</c>, <c>address</c> and <c>[v6 address]:port</c>.</summary>
    public static bool TryParse(string? host, out string name, out int port)
    {
        name = "";
        port = DefaultPort;
        if (string.IsNullOrWhiteSpace(host)) return false;
        host = host.Trim();
        if (host.StartsWith('['))
        {
            var close = host.IndexOf(']');
            if (close < 0) return false;
            name = host[1..close];
            var rest = host[(close + 1)..];
            return IPAddress.TryParse(name, out _) && (rest.Length == 0 || rest[0] == ':' && TryPort(rest[1..], out port));
        }
        // A bare IPv6 address is full of colons, none of which is a port.
        if (IPAddress.TryParse(host, out var bare) && bare.AddressFamily == AddressFamily.InterNetworkV6)
        {
            name = bare.ToString();
            return true;
        }
        var colon = host.LastIndexOf(':');
        name = colon < 0 ? host : host[..colon];
        return name.Length > 0 && (colon < 0 || TryPort(host[(colon + 1)..], out port))
            && Uri.CheckHostName(name) != UriHostNameType.Unknown;
    }

    private static bool TryPort(string text, out int port) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture,
            out port) && port is > 0 and <= 65535;

    private static async Task ConnectAsync(PingAttempt attempt, string name, int port)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            using var giveUp = new CancellationTokenSource(GiveUpAfter);
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync(name, port, giveUp.Token).ConfigureAwait(false);
            attempt.Finish(true, Stopwatch.GetElapsedTime(started));
        }
        // Refused, unreachable, unknown name or out of time: the host did not answer, which is all a ping says.
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            attempt.Finish(false, TimeSpan.Zero);
        }
    }
}
