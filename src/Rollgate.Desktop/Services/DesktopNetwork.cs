using System.Diagnostics;
using System.Net.NetworkInformation;
using Rollgate.Engine.Platform;

namespace Rollgate.Desktop.Services;

/// <summary>
/// Whether this computer has a network to speak of: some interface other than loopback is up. Asked often,
/// so the answer is kept for a few seconds.
/// </summary>
public sealed class DesktopNetwork : INetwork
{
    private static readonly long Keep = Stopwatch.Frequency * 5;
    private long checkedAt = long.MinValue;
    private bool reachable;

    public bool IsReachable
    {
        get
        {
            var now = Stopwatch.GetTimestamp();
            if (now - checkedAt < Keep) return reachable;
            checkedAt = now;
            try { reachable = NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { reachable = false; }
            return reachable;
        }
    }
}
