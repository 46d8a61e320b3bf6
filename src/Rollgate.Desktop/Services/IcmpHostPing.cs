using System.Net.NetworkInformation;
using Quorvel.Fairplay;

namespace Rollgate.Desktop.Services;

/// <summary>Pings a host with one echo request. The answer comes on another thread; the caller polls the task
/// on its own clock, so the request's own limit only keeps it from hanging on.</summary>
public sealed class IcmpHostPing : IHostPing
{
    private const int LimitMilliseconds = 2000;

    public async Task<bool> Ping(string host)
    {
        if (string.IsNullOrWhiteSpace(host)) return false;
        using var ping = new Ping();
        try
        {
            var reply = await ping.SendPingAsync(host, LimitMilliseconds).ConfigureAwait(false);
            return reply.Status == IPStatus.Success;
        }
        catch (Exception e) when (e is PingException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }
}
