using System.Diagnostics;
using System.Net.NetworkInformation;
using Rollgate.Engine.Platform;

namespace Quorvel.Network;

/// <summary>
/// Whether this computer has a network to speak of: some interface other than loopback is up. That is what a
/// phone's reachability says too: a way out exists, not that a given host answers (ask a ping for that). Asked
/// often, so the answer is kept for a few seconds.
/// </summary>
public sealed class InterfaceReachability : INetwork
{
    private static readonly long Keep = Stopwatch.Frequency * 5;
    private readonly Func<IEnumerable<(OperationalStatus Status, NetworkInterfaceType Type)>> interfaces;
    private long checkedAt;
    private bool everChecked;
    private bool reachable;

    public InterfaceReachability() : this(SystemInterfaces) { }

    /// <summary>For tests: the interfaces to judge, in place of the system's.</summary>
    public InterfaceReachability(Func<IEnumerable<(OperationalStatus Status, NetworkInterfaceType Type)>> interfaces) =>
        this.interfaces = interfaces;

    public bool IsReachable
    {
        get
        {
            var now = Stopwatch.GetTimestamp();
            // A first answer is always asked for: a start value far in the past would overflow the difference.
            if (everChecked && now - checkedAt < Keep) return reachable;
            (checkedAt, everChecked) = (now, true);
            try
            {
                reachable = interfaces().Any(i => i.Status == OperationalStatus.Up
                    && i.Type != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException) { reachable = false; }
            return reachable;
        }
    }

    private static IEnumerable<(OperationalStatus, NetworkInterfaceType)> SystemInterfaces() =>
        NetworkInterface.GetAllNetworkInterfaces().Select(i => (i.OperationalStatus, i.NetworkInterfaceType));
}
