/*
 * Runs the campaign alert components inside a real App whose network, store and log are under the
 * test's control, and moves time on by stepping frames. The offline and idle alerts share one open
 * flag and one message asset, which is how one of them holds back while the other is showing.
 * Their show and hide events are written to a list that the tests compare in order. A test
 * switches a watch on through its bool asset, runs a frame, and then starts or calls the check
 * itself.
 */
using Quorvel.Alerts;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Services.Alerts;

public sealed class CampaignAlertsTests : IDisposable
{
    /// <summary>
    /// Starts reachable; a test flips it between frames to take the network away and bring it back.
    /// </summary>
    private sealed class SwitchedNetwork : INetwork
    {
        public bool IsReachable { get; set; } = true;
    }

    private readonly MemoryLogSink log = new();
    private readonly SwitchedNetwork network = new();
    private readonly KeyValueStore store = new();
    private readonly App app;

    private readonly VariableAsset<bool> canCheckConnection = new();
    private readonly VariableAsset<bool> canCheckIdle = new();
    private readonly VariableAsset<bool> level50 = new();
    private readonly VariableAsset<bool> alertOpen = new();
    private readonly VariableAsset<string> message = new();
    private readonly VoidEvent showOffline = new(), hideOffline = new(), showIdle = new(), hideIdle = new(), quit = new();
    private readonly List<string> seen = [];

    public CampaignAlertsTests()
    {
        app = new App(new AppOptions { LogSinks = [log], Store = store, Platform = new PlatformServices { Network = network } });
        // Nothing subscribes to hideIdle, so closing the idle alert adds no line to the list.
        showOffline.Subscribe(() => seen.Add("offline shown"));
        hideOffline.Subscribe(() => seen.Add("offline hidden"));
        showIdle.Subscribe(() => seen.Add("idle shown"));
    }

    /// <summary>
    /// The app goes first, so that an error logged while it shuts down also fails the test.
    /// </summary>
    public void Dispose()
    {
        app.Dispose();
        Assert.Empty(log.Lines(LogKind.Error));
    }

    /// <summary>
    /// Steps whole frames until the time is used up. The half-frame margin absorbs float rounding:
    /// for one second at 0.05 the loop ends once t passes 0.975, which gives 20 frames and not a
    /// stray 21st.
    /// </summary>
    private void Run(float seconds, float frame = 0.05f)
    {
        for (var t = 0f; t < seconds - frame / 2; t += frame) app.Step(frame);
    }

    private QuorvelNoInternetUser Offline() => app.CreateObject("offline").Add(new QuorvelNoInternetUser
    {
        ShowPopUp = showOffline,
        HidePopUp = hideOffline,
        IsAlertDialogOpen = alertOpen,
        Message = message,
        canCheckNotInternetUser = canCheckConnection,
    });

    /// <summary>
    /// The defaults are two minutes without input and then a countdown from five; a test passes
    /// shorter or longer times to arrange an overlap with the offline alert.
    /// </summary>
    private QuorvelAlertIdleUser Idle(Text counter, float idleSeconds = 120, int countdown = 5)
    {
        var idle = app.CreateObject("idle").Add(new QuorvelAlertIdleUser
        {
            ShowPopUp = showIdle,
            HidePopUp = hideIdle,
            IsAlertDialogOpen = alertOpen,
            Message = message,
            checkIfUserIsIdle = canCheckIdle,
            secondIdleTimeToCatch = new VariableAsset<float> { Value = idleSeconds },
            secondToKeepPopupActive = new VariableAsset<int> { Value = countdown },
            counterTXT = counter,
            QuitApplication = quit,
        });
        // Joins the quit event to the component's own closing method, whose outcome the countdown
        // test reads from app.QuitRequested.
        quit.Subscribe(idle.CloseTheApplication);
        return idle;
    }

    private Text Counter() => app.CreateObject("counter", rect: true).Add(new Text());

    /// <summary>
    /// The rows show that the requirement is matched without regard to case but the user type is
    /// not: "PlayTime" works, "Reward" switches nothing on. A requirement that matches nothing,
    /// such as "play time", still leaves the connection watch on for a "reward" user.
    /// </summary>
    [Theory]
    [InlineData("reward", "PlayTime", true, true, false)]
    [InlineData("reward", "playtime", true, true, false)]
    [InlineData("reward", "level50", true, false, true)]
    [InlineData("reward", "play time", true, false, false)]
    [InlineData("Reward", "playtime", false, false, false)]
    [InlineData("", "", false, false, false)]
    public void Three_seconds_after_start_the_campaign_entries_switch_on_the_matching_watches(string userType,
        string requirement, bool connection, bool idle, bool level)
    {
        // An empty argument leaves the key out of the store altogether, which is the case of a
        // player with no campaign entry.
        if (userType.Length > 0) store.SetString(QuorvelAlertsDialogManager.KEY_USER_TYPE, userType);
        if (requirement.Length > 0) store.SetString(QuorvelAlertsDialogManager.KEY_REQUIREMENT, requirement);
        app.CreateObject("alerts").Add(new QuorvelAlertsDialogManager
        {
            canCheckNoInternetConnection = canCheckConnection,
            canCheckIdleUser = canCheckIdle,
            isLevel50User = level50,
        });

        // The two runs close in on the three-second mark from both sides: nothing may be on at 2.9
        // seconds, and the watches must be on by 3.1.
        Run(2.9f);
        Assert.False(canCheckConnection.Value || canCheckIdle.Value || level50.Value);
        Run(0.2f);
        Assert.Equal((connection, idle, level), (canCheckConnection.Value, canCheckIdle.Value, level50.Value));
    }

    [Fact]
    public void The_offline_alert_opens_while_the_network_is_gone_and_closes_within_a_second_of_its_return()
    {
        var offline = Offline();
        canCheckConnection.Value = true;
        app.Step(0.05f);

        offline.CheckIfInternetIsOn();
        Assert.Empty(seen);

        network.IsReachable = false;
        offline.CheckIfInternetIsOn();
        Assert.Equal(["offline shown"], seen);
        Assert.True(alertOpen.Value);
        // Three more seconds offline must not raise the show event a second time.
        Run(3);
        Assert.Equal(["offline shown"], seen);

        network.IsReachable = true;
        // The test makes no check of its own here, so the component has to notice the returned
        // network by itself within these 20 frames.
        Run(1);
        Assert.Equal(["offline shown", "offline hidden"], seen);
        Assert.False(alertOpen.Value);
    }

    [Fact]
    public void An_idle_player_sees_a_countdown_from_five_and_the_game_quits_once_it_shows_nought()
    {
        var counter = Counter();
        var idle = Idle(counter);
        canCheckIdle.Value = true;
        app.Step(0.05f);
        idle.StartChecking();

        // A press half a minute in puts off the alert until two minutes after it.
        Run(30);
        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, Vector2.Zero));
        app.Step(0.05f);
        // The release is queued after the frame that handled the press, so the two fall in
        // different frames. The time read next is that of the press frame.
        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, Vector2.Zero));
        var pressedAt = app.Time.UnscaledTime;
        // About 130 seconds have now passed since checking began. Without the press the alert
        // would have opened at 120, so an empty list proves that the wait started over.
        Run(100);
        Assert.Empty(seen);
        while (seen.Count == 0 && app.Time.UnscaledTime < 200) app.Step(0.05f);
        Assert.Equal(["idle shown"], seen);
        // The margin of 0.2 seconds is four frames either way.
        Assert.InRange(app.Time.UnscaledTime - pressedAt, 119.8f, 120.2f);
        Assert.Equal("5", counter.Value);

        var shown = new List<(string, bool)>();
        // Half a second of offset puts the readings mid-way between changes of the counter, at
        // 1.5, 2.5 and so on up to 5.5 seconds after the alert opened, so a frame more or less
        // cannot alter them.
        Run(0.5f);
        for (var second = 0; second < 5; second++)
        {
            Run(1);
            shown.Add((counter.Value, app.QuitRequested));
        }
        Assert.Equal([("4", false), ("3", false), ("2", false), ("1", false), ("0", true)], shown);
    }

    [Fact]
    public void With_the_idle_alert_open_a_lost_network_waits_and_the_offline_alert_opens_at_the_next_check()
    {
        var counter = Counter();
        // The countdown of 30 seconds keeps the idle alert open well past the three seconds in
        // which the network is gone.
        var idle = Idle(counter, idleSeconds: 10, countdown: 30);
        var offline = Offline();
        (canCheckIdle.Value, canCheckConnection.Value) = (true, true);
        app.Step(0.05f);
        idle.StartChecking();
        Run(10);
        Assert.Equal(["idle shown"], seen);

        network.IsReachable = false;
        offline.CheckIfInternetIsOn();
        Run(3);
        Assert.Equal(["idle shown"], seen);

        // Frees the shared open flag, so the check on the next line can open the offline alert at
        // once. The list gains nothing from the close itself.
        idle.CloseAlertDialog();
        offline.CheckIfInternetIsOn();
        Assert.Equal(["idle shown", "offline shown"], seen);
        // The idle watch starts over and defers to the open alert, looking again each second.
        Run(12);
        Assert.Equal(["idle shown", "offline shown"], seen);
        Assert.Contains("<color=red>CAN'T SHOW IDLE MESSAGE BECAUSE NO INTERNET PANEL IS SHOWING</color>", message.Value);
    }
}
