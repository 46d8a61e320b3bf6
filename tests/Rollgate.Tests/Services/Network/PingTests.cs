/*
 * Checks the three parts that tell whether the network can be used: TcpPinger, which times a TCP
 * connection to a host, Pinging, which holds the pinger of an app, and InterfaceReachability,
 * which looks at the machine's network interfaces. The connection tests use loopback ports opened
 * by the test itself, so they need no outside network. Start returns an attempt that is completed
 * in the background, and Finished waits for it before the result is read.
 */
using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Quorvel.Network;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Services.Network;

public sealed class PingTests
{
    /// <summary>Waits for the attempt to be over. It runs on the thread pool, which a busy machine (or the rest of the
    /// suite) can keep waiting for seconds before and after the connect, so the bound lies well past the attempt's
    /// own give-up: reaching it means the pinger never finished.</summary>
    private static PingAttempt Finished(PingAttempt attempt)
    {
        var bound = Stopwatch.StartNew();
        while (!attempt.IsDone && bound.Elapsed < TcpPinger.GiveUpAfter * 3) Thread.Sleep(1);
        // The loop also ends when the bound is reached, so this tells a finished attempt from one
        // that ran out of time.
        Assert.True(attempt.IsDone, $"the ping of {attempt.Host} is still under way after {bound.Elapsed.TotalSeconds:F0} s");
        return attempt;
    }

    [Fact]
    public void A_listening_loopback_port_answers_with_a_round_trip_and_a_closed_one_does_not()
    {
        // Port 0 lets the system choose a free port, which can be read back only once the listener
        // has started.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var open = ((IPEndPoint)listener.LocalEndpoint).Port;
        var reached = Finished(new TcpPinger().Start($"127.0.0.1:{open}"));
        Assert.True(reached.Reached);
        Assert.True(reached.RoundTrip > TimeSpan.Zero);

        // A port bound but not listening refuses a connection and, held, cannot be taken by anyone else meanwhile.
        using var held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        held.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var closed = ((IPEndPoint)held.LocalEndPoint!).Port;
        var refused = Finished(new TcpPinger().Start($"127.0.0.1:{closed}"));
        Assert.False(refused.Reached);
        // A failed attempt leaves the round trip at zero, so Reached has to be looked at before
        // the time means anything.
        Assert.Equal(TimeSpan.Zero, refused.RoundTrip);
    }

    [IPv6LoopbackFact]
    public void An_IPv6_loopback_host_is_pinged_on_its_port()
    {
        using var listener = new TcpListener(IPAddress.IPv6Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The brackets keep the colons of the address apart from the one before the port.
        Assert.True(Finished(new TcpPinger().Start($"[::1]:{port}")).Reached);
    }

    /// <summary>A test that needs [::1] to listen on, skipped with its reason on a machine that has none.</summary>
    private sealed class IPv6LoopbackFactAttribute : FactAttribute
    {
        public IPv6LoopbackFactAttribute()
        {
            // Support in the system does not mean that the address is there, so a real attempt to
            // listen follows. While Skip stays null the test runs.
            if (!Socket.OSSupportsIPv6) Skip = "this system has no IPv6";
            else if (!CanListenOnIPv6Loopback()) Skip = "IPv6 is switched off here: there is no [::1] to listen on";
        }

        /// <summary>
        /// Finds out by opening a listener on a port the system picks. The finally block gives it
        /// back whether or not Start succeeded.
        /// </summary>
        private static bool CanListenOnIPv6Loopback()
        {
            var listener = new TcpListener(IPAddress.IPv6Loopback, 0);
            try
            {
                listener.Start();
                return true;
            }
            catch (SocketException) { return false; }
            finally { listener.Stop(); }
        }
    }

    /// <summary>
    /// Without a port the text gets 443. Surrounding spaces are dropped, and \"::1\" with its
    /// several colons is read as a bare address, not as a host with port 1; to give an IPv6 address
    /// a port it must stand in brackets, as \"[::1]:9\" does.
    /// </summary>
    [Theory]
    [InlineData("1.1.1.1", "1.1.1.1", 443)]
    [InlineData("example.org:80", "example.org", 80)]
    [InlineData(" localhost:8080 ", "localhost", 8080)]
    [InlineData("::1", "::1", 443)]
    [InlineData("[::1]:9", "::1", 9)]
    public void Host_texts_name_a_host_and_a_port(string text, string name, int port)
    {
        Assert.True(TcpPinger.TryParse(text, out var parsedName, out var parsedPort));
        Assert.Equal((name, port), (parsedName, parsedPort));
    }

    /// <summary>
    /// Ports must lie between 1 and 65535, so 0, 70000 and -1 fail, as does a colon with nothing
    /// after it. A space inside the name fails too, unlike one around it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("host:")]
    [InlineData("host:0")]
    [InlineData("host:70000")]
    [InlineData("host:-1")]
    [InlineData("[::1")]
    [InlineData("bad host")]
    public void A_host_that_cannot_be_named_fails_at_once(string text)
    {
        Assert.False(TcpPinger.TryParse(text, out _, out _));
        var attempt = new TcpPinger().Start(text);
        // Asserted without Finished, because a text that cannot be parsed must come back as an
        // attempt already over.
        Assert.True(attempt.IsDone);
        Assert.False(attempt.Reached);
    }

    [Fact]
    public void An_offline_app_never_pings_whatever_pinger_the_host_chose()
    {
        using var offline = new App(new AppOptions { Platform = new PlatformServices { Offline = true } });
        // The call is accepted, but Of still gives a NoPinger: the offline setting outranks the
        // host's choice.
        Pinging.Use(offline, new TcpPinger());
        Assert.IsType<NoPinger>(Pinging.Of(offline));

        using var online = new App();
        var chosen = new TcpPinger();
        Pinging.Use(online, chosen);
        Assert.Same(chosen, Pinging.Of(online));
        // The pinger of an app can be set once; a second Use throws instead of replacing the one
        // in use.
        Assert.Throws<InvalidOperationException>(() => Pinging.Use(online, new TcpPinger()));
    }

    /// <summary>
    /// The interface list is passed in as a function, so the cases do not depend on the machine. In
    /// the first one loopback is up and Ethernet is present but down, which shows that neither is
    /// enough.
    /// </summary>
    [Fact]
    public void Only_an_interface_other_than_loopback_that_is_up_makes_the_network_reachable()
    {
        (OperationalStatus, NetworkInterfaceType)[] loopbackOnly =
            [(OperationalStatus.Up, NetworkInterfaceType.Loopback), (OperationalStatus.Down, NetworkInterfaceType.Ethernet)];
        Assert.False(new InterfaceReachability(() => loopbackOnly).IsReachable);
        (OperationalStatus, NetworkInterfaceType)[] wired =
            [(OperationalStatus.Up, NetworkInterfaceType.Loopback), (OperationalStatus.Up, NetworkInterfaceType.Ethernet)];
        Assert.True(new InterfaceReachability(() => wired).IsReachable);
        // A failure to list the interfaces counts as unreachable and does not reach the caller.
        Assert.False(new InterfaceReachability(() => throw new NetworkInformationException()).IsReachable);
    }
}
