/*
 * Checks how the game gets the current time from the Date header of a server's reply, and what it
 * shows when no reply can be had. Each test starts a LoopbackTimeServer, has App write its address
 * (or a broken one) into a settings file, and then asks QV_InternetTime, InternetTimeManager or
 * QV_EnergyManager. Server time and device time lie more than a year apart, so the asserted value
 * tells which source it came from. The server's request count tells whether the network was asked
 * at all.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Economy;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class InternetTimeTests : IDisposable
{
    /// <summary>
    /// Whole seconds only, because the Date header carries no fractions; with one, the equality
    /// checks would fail.
    /// </summary>
    private static readonly DateTime ServerTime = new(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
    private static readonly DateTimeOffset DeviceTime = new(2030, 1, 2, 3, 4, 5, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance for each test case, so the settings file and the log are not
    /// shared between cases.
    /// </summary>
    private readonly string content = Directory.CreateTempSubdirectory("rollgate-time-").FullName;
    private readonly MemoryLogSink log = new();

    private sealed class Reachable : INetwork
    {
        public bool IsReachable => true;
    }

    /// <summary>Touches the clock in its first frame, as the game's first user of it does.</summary>
    private sealed class FirstUse : Component
    {
        protected override void OnFirstFrame() => _ = InternetTimeManager.Instance;
    }

    /// <summary>
    /// The 503 case shows that the status code does not matter as long as the Date header is there.
    /// </summary>
    [Theory, InlineData(HttpStatusCode.OK), InlineData(HttpStatusCode.ServiceUnavailable)]
    public async Task Any_reply_with_a_date_header_gives_its_time_in_utc(HttpStatusCode status)
    {
        using var server = new LoopbackTimeServer(ServerTime, status);
        using var app = App(server.Url);
        var (success, time) = await QV_InternetTime.GetCurrentTimeAsync();
        Assert.True(success);
        Assert.Equal(ServerTime, time);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
    }

    [Theory, InlineData("no date"), InlineData("nobody listens"), InlineData("not an address")]
    public void A_failed_request_gives_the_smallest_date_time(string how)
    {
        // The server runs in all three cases so that its count can be read, but only "no date"
        // points the app at it: one request there, none in the others.
        using var server = new LoopbackTimeServer(null, raw: true);
        var url = how switch
        {
            "no date" => server.Url,
            "nobody listens" => $"http://127.0.0.1:{LoopbackTimeServer.FreePort()}/",
            _ => "::not an address::",
        };
        using var app = App(url);
        Assert.False(QV_InternetTime.GetCurrentTime(out var time));
        Assert.Equal(DateTime.MinValue, time);
        Assert.Equal(how == "no date" ? 1 : 0, server.Requests);
    }

    [Theory, InlineData(true, true), InlineData(false, false)]
    public async Task Offline_or_without_a_network_it_fails_at_once_and_asks_nobody(bool offline, bool reachable)
    {
        using var server = new LoopbackTimeServer(ServerTime);
        using var app = App(server.Url, offline, reachable);
        // Not awaited at first: being complete right after the call shows that the failure was
        // decided without waiting for anything.
        var request = QV_InternetTime.GetCurrentTimeAsync();
        Assert.True(request.IsCompleted);
        Assert.Equal((false, DateTime.MinValue), await request);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public async Task The_clock_follows_the_device_until_the_network_answers_and_takes_the_answer_on_the_main_thread()
    {
        using var server = new LoopbackTimeServer(ServerTime);
        using var app = App(server.Url);
        app.CreateObject("First Use").Add(new FirstUse());
        // The fake wall clock stands still, so the half second in the expected time, 03:04:05.5,
        // comes from this step.
        app.Step(0.5f);
        var clock = InternetTimeManager.Instance!;
        Assert.Equal(DeviceTime.UtcDateTime.AddSeconds(0.5), clock.timeNow);

        // The timeout turns a request that never arrives into a failed test rather than a hang.
        await server.Answered.Task.WaitAsync(TimeSpan.FromSeconds(10));
        // The reply is in, but nothing of it lands between frames.
        await Task.Delay(100);
        Assert.False(clock.isInitalized);
        // The answer arrives in real time, so the number of frames needed is not known; the
        // deadline ends the loop if it never lands.
        var deadline = Environment.TickCount64 + 10_000;
        while (!clock.isInitalized && Environment.TickCount64 < deadline) app.Step(0.25f);

        Assert.True(clock.isInitalized);
        // The server time is counted from app start, not from the arrival of the answer: if one
        // 0.25 step was enough, 0.75 seconds are added to 07:08:09.
        Assert.Equal(ServerTime.AddSeconds(app.Time.RealtimeSinceStartup), clock.timeNow);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void Offline_the_clock_keeps_the_device_time_and_says_it_was_not_set()
    {
        using var server = new LoopbackTimeServer(ServerTime);
        using var app = App(server.Url, offline: true);
        app.CreateObject("First Use").Add(new FirstUse());
        app.Step(2);
        var clock = InternetTimeManager.Instance!;
        Assert.False(clock.isInitalized);
        Assert.Equal(DeviceTime.UtcDateTime.AddSeconds(2), clock.timeNow);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void The_energy_asks_the_network_itself_and_takes_its_time_when_the_window_is_back_after_the_network()
    {
        using var server = new LoopbackTimeServer(ServerTime);
        // Unreachable at first, since IsReachable defaults to false.
        var network = new Switchable();
        using var app = App(server.Url, network: network);
        InternetTimeSource.Connect(app);
        // The countdowns' clock has had its one fetch, without a network, before the energy starts.
        app.CreateObject("First Use").Add(new FirstUse());
        app.Step(0.25f);
        var energy = app.Assets.Load(new QV_Currency { Name = "Energy" });
        var manager = app.CreateObject("Energy").Add(new QV_EnergyManager { energy = energy });
        app.Step(0.25f);
        Assert.True(manager.loaded);
        Assert.True(manager.NoConnection);
        // Half a second of steps has passed, yet the bare device time is expected: unlike the
        // clock's timeNow, this value does not move with the app's time.
        Assert.Equal(DeviceTime.UtcDateTime, manager.currentTime);

        // The network comes back before the focus does, so that a request made on the focus event
        // can go out.
        network.IsReachable = true;
        app.SetFocused(true);
        var deadline = Environment.TickCount64 + 10_000;
        while (manager.NoConnection && Environment.TickCount64 < deadline) app.Step(0.25f);
        Assert.False(manager.NoConnection);
        Assert.Equal(ServerTime, manager.currentTime);
        // The single request is the energy's own. The clock is still unset, so the server time did
        // not come by way of it.
        Assert.Equal(1, server.Requests);
        Assert.False(InternetTimeManager.Instance!.isInitalized);
    }

    private sealed class Switchable : INetwork
    {
        public bool IsReachable { get; set; }
    }

    /// <summary>
    /// Runs after each test case, so the cases with failed requests must not log an error either.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(log.Lines(LogKind.Error));
        Directory.Delete(content, recursive: true);
    }

    /// <summary>
    /// A given network takes precedence over reachable, which only chooses between the two fixed
    /// ones.
    /// </summary>
    private App App(string url, bool offline = false, bool reachable = true, INetwork? network = null)
    {
        // Written before the App is built on this content root. With $$ single braces are plain
        // JSON and only {{url}} is filled in, unescaped, so the address must hold no quotes or
        // backslashes.
        File.WriteAllText(Path.Combine(content, GameSettings.FileName), $$"""{ "networkTimeUrl": "{{url}}" }""");
        return new App(new AppOptions
        {
            ContentRoot = content,
            LogSinks = [log],
            WallClock = new FakeTimeProvider(DeviceTime),
            Platform = new PlatformServices
            {
                Offline = offline,
                Network = network ?? (reachable ? new Reachable() : new NoNetwork()),
            },
        });
    }
}
