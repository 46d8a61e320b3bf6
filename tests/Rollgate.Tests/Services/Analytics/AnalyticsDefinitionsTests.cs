/*
 * Builds analytics definitions in code, enables a manager over them, raises their triggers and
 * compares what reaches a recording service. Enabling is what makes a manager listen, so an event
 * raised before it would go unheard. Timers run on the frames of the App made for each test, while
 * warnings and shown lines are read from its log. The constructor installs the recorder, and
 * Dispose fails a test that logged an error.
 */
using Quorvel.Analytics;
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Services.Analytics;

public sealed class AnalyticsDefinitionsTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly App app;
    private readonly RecordingAnalytics sdk = new();

    public AnalyticsDefinitionsTests()
    {
        app = new App(new AppOptions { LogSinks = [log] });
        // The managers below are given neither the app nor the recorder, so this registration is
        // what leads their calls to it.
        AnalyticsService.Use(app, sdk);
    }

    private static QV_AnalyticsField Int(string name, int value, FieldType type = FieldType.Int) =>
        new() { type = type, name = name, intValue = new QV_IntAssetReference(value) };

    /// <summary>
    /// The timer is driven by events: start sets it going and reset, when given, puts it back to
    /// zero. Fields with the same key share one timer, even when their events differ.
    /// </summary>
    private static QV_AnalyticsField TimerField(string name, string key, VoidEvent start, VoidEvent? reset = null) =>
        new()
        {
            type = FieldType.Timer,
            name = name,
            timerKey = key,
            useEvents = true,
            startEvent = AnyEvent.Of(start),
            resetEvent = reset is null ? null : AnyEvent.Of(reset),
        };

    [Theory]
    [InlineData(FieldType.Int, "level 5")]
    [InlineData(FieldType.IntFormat, "level 005")]
    [InlineData(FieldType.Float, "level 2.5")]
    [InlineData(FieldType.String, "level five")]
    [InlineData(FieldType.Bool, "level True")]
    [InlineData(FieldType.Vector2, "level x1.5 y-2")]
    [InlineData(FieldType.Vector3, "level x1 y2 z3.25")]
    public void Fields_write_their_name_a_space_and_the_value_of_their_own_type(FieldType type, string text)
    {
        // Holds a different value for every type at once, so a row passes only if the type picks
        // the right one.
        var field = new QV_AnalyticsField
        {
            type = type,
            name = "level",
            intValue = new(5),
            floatValue = new(2.5f),
            stringValue = new("five"),
            boolValue = new(true),
            vector2Value = new(new(1.5f, -2)),
            vector3Value = new(new(1, 2, 3.25f)),
        };
        Assert.Equal(text, field.ToString());
        // Three digits are the least width and not a limit: 5 becomes 005, while 1234 stays whole.
        Assert.Equal("1234", Int("n", 1234, FieldType.IntFormat).ValueToString);
        // Without a name the value is dropped too; the result is empty, not a space and a 5.
        Assert.Equal("", Int("", 5).ToString());
    }

    [Fact]
    public void A_progression_event_sends_its_levels_and_score_when_its_trigger_is_raised()
    {
        var trigger = new EventAsset<int> { Name = "won" };
        var score = new VariableAsset<int> { Value = 40 };
        var manager = new QV_AnalyticsManager
        {
            progressionEvents =
            [
                new() { status = ProgressionStatus.Completed, trigger = AnyEvent.Of(trigger),
                    progression01 = Int("level", 5, FieldType.IntFormat), useScore = true, score = score },
            ],
        };
        manager.Enable();
        trigger.Raise(3); // an event with a value triggers its definitions too
        // The first brackets hold the padded level, the second are empty because no second level
        // was set, and 40 comes from the score asset. The 3 carried by the trigger is not used.
        Assert.Equal(["progression Completed [level 005] [] 40"], sdk.Calls);
    }

    [Fact]
    public void A_design_event_is_named_by_its_parts_and_carries_its_fields()
    {
        var trigger = new VoidEvent();
        var design = new QV_DesignEventData
        {
            eventName = "win",
            trigger = AnyEvent.Of(trigger),
            additionalNameParts =
            [
                new() { type = NamePartType.String, stringValue = new("easy") },
                new() { type = NamePartType.Field, field = Int("moves", 12) },
            ],
            customFields = [Int("stars", 3), new() { type = FieldType.String, name = "by", stringValue = new("tap") }],
        };
        new QV_AnalyticsManager { designEvents = [design] }.Enable();
        trigger.Raise();
        // Colons join the event name and its parts, and a field used as a part brings its own name
        // and value, as in "moves 12". Custom fields travel apart from the name, as key and value
        // pairs.
        Assert.Equal(["custom win:easy:moves 12 stars=3,by=tap"], sdk.Calls);
    }

    [Fact]
    public void A_repeated_field_name_keeps_the_event_from_being_sent()
    {
        var trigger = new VoidEvent();
        new QV_AnalyticsManager
        {
            // Both fields are called "a". The whole event is held back, not just the second field,
            // and the warning quotes the repeated name.
            designEvents = [new() { eventName = "x", trigger = AnyEvent.Of(trigger), customFields = [Int("a", 1), Int("a", 2)] }],
        }.Enable();
        trigger.Raise();
        Assert.Empty(sdk.Calls);
        Assert.Contains(log.Lines(LogKind.Warning), l => l.Contains("'a'"));
    }

    [Fact]
    public void Timers_that_share_a_key_start_together_measure_real_seconds_and_reset()
    {
        var start = new VoidEvent();
        var reset = new VoidEvent();
        var send = new VoidEvent();
        var manager = new QV_AnalyticsManager
        {
            designEvents =
            [
                new() { eventName = "a", trigger = AnyEvent.Of(send), customFields = [TimerField("t", "level", start, reset)] },
                new() { eventName = "b", trigger = AnyEvent.Of(send), customFields = [TimerField("t", "level", new VoidEvent())] },
            ],
        };
        manager.Enable();
        app.Step(1);
        start.Raise();
        app.Time.TimeScale = 0; // paused game time does not stop a real-time timer
        // Five frames of half a second pass while scaled time stands still. A timer on game time
        // would send 0; here both fields send 2, a whole number.
        for (var i = 0; i < 5; i++) app.Step(0.5f);
        send.Raise();
        Assert.Equal(["custom a t=2", "custom b t=2"], sdk.Calls);
        // Only the first definition knows this reset event, yet both then send 0, because the
        // timer is shared.
        reset.Raise();
        send.Raise();
        // Skips the two lines of the first send.
        Assert.Equal(["custom a t=0", "custom b t=0"], sdk.Calls[2..]);
    }

    [Fact]
    public void Two_enables_send_twice_and_disable_then_enable_listens_once_with_fresh_timers()
    {
        var start = new VoidEvent();
        var send = new VoidEvent();
        var manager = new QV_AnalyticsManager
        {
            designEvents = [new() { eventName = "e", trigger = AnyEvent.Of(send), customFields = [TimerField("t", "k", start)] }],
        };
        manager.Enable();
        // A second enable adds a second subscription instead of being ignored, so one raise sends
        // the event twice.
        manager.Enable();
        send.Raise();
        Assert.Equal(2, sdk.Calls.Count);

        manager.Disable();
        // After two enables and two disables no subscription is left over, or the raise below
        // would send more than one line.
        manager.Disable();
        manager.Enable();
        sdk.Calls.Clear();
        start.Raise();
        app.Step(0.3f);
        app.Step(3);
        send.Raise();
        Assert.Equal(["custom e t=3"], sdk.Calls);
        // Enabling again leaves one timer for the one key, with none piled up from the earlier
        // rounds.
        Assert.Single(manager.timers!);
    }

    [Fact]
    public void A_resource_change_is_logged_once_per_change_and_never_sent()
    {
        QV_AnalyticsManager.ShowLogs = true;
        var coins = new VariableAsset<float> { Name = "coins", Value = 10 };
        var spent = new VoidEvent();
        new QV_AnalyticsManager
        {
            resourceEvents = [new() { currency = coins, trigger = AnyEvent.Of(spent), showBalance = true, itemType = "shop", itemId = new("ball") }],
        }.Enable();
        // The balance is still 10, so this raise has no change to report and writes nothing.
        spent.Raise();
        coins.Value = 4;
        spent.Raise();
        spent.Raise();
        var line = Assert.Single(log.Lines(LogKind.Info));
        // The amount is the new balance less the one last seen, 4 - 10 = -6. The third raise finds
        // 4 again and adds no line.
        Assert.Equal("[QV] Resource: coins  - Amount -6 - Type shop - Id ball - Balance 4 - Balance=4", line);
        Assert.Empty(sdk.Calls);
    }

    [Fact]
    public void Sending_by_index_sends_that_definition_or_warns_out_of_range()
    {
        var manager = new QV_AnalyticsManager { adEvents = [new() { type = AnalyticsAdType.Reward, sdkName = new("house"), placement = new("ball_ember") }] };
        manager.Enable();
        manager.SendADEvent(0);
        manager.SendADEvent(1);
        manager.SendDesignEvent(-1);
        // The definition's placement is sent as the ad unit; the location in brackets stays empty
        // and the revenue is 0.
        Assert.Equal(["ad Reward house ball_ember [] 0"], sdk.Calls);
        // An index one past the end and a negative one both end in a warning that gives the index,
        // with no exception and nothing sent.
        Assert.Equal(["[QV] The ad event index is out of range: 1", "[QV] The design event index is out of range: -1"],
            log.Lines(LogKind.Warning));
    }

    [Fact]
    public void Lines_go_to_the_log_only_while_logs_are_shown()
    {
        var trigger = new VoidEvent();
        new QV_AnalyticsManager
        {
            progressionEvents = [new() { status = ProgressionStatus.Failed, trigger = AnyEvent.Of(trigger), progression01 = Int("level", 7), customFields = [Int("time", 12)] }],
        }.Enable();
        trigger.Raise();
        Assert.Empty(log.Lines(LogKind.Info));
        // The manager is already enabled, so the switch must be read when an event is raised and
        // not when listening begins.
        QV_AnalyticsManager.ShowLogs = true;
        trigger.Raise();
        Assert.Equal(["[QV] Progression: Failed - level 7 - time=12"], log.Lines(LogKind.Info));
    }

    public void Dispose()
    {
        app.Dispose();
        Assert.Empty(log.Lines(LogKind.Error));
    }
}
