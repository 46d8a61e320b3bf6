/*
 * Checks how remote settings reach the game: a setter component waits for the analytics service to
 * report, then hands each value, or its default, to a typed callback, and gives up waiting after
 * five seconds. The callbacks write to one list and the completion callback adds to a counter, so
 * the tests can see what was applied, in what order and how often. Most tests wire the service's
 * update handler to the setter by hand and step the app to pass the time. The rest cover the local
 * service's settings file and the size limit of its kind of event log.
 */
using System.Text.Json;
using Quorvel.Analytics;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Services.Analytics;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly List<string> got = [];
    private int completed;

    /// <summary>
    /// One initializer for each value type, applied in this order. Without a service argument the
    /// setter falls back on the one registered for the app, which the local file tests rely on.
    /// </summary>
    private QV_RemoteConfigsSetter Setter(App app, IAnalyticsSdk? sdk = null) =>
        app.CreateObject("remote").Add(new QV_RemoteConfigsSetter
        {
            Sdk = sdk,
            onComplete = () => completed++,
            initializers =
            [
                new() { type = RemoteConfigInitializer.Type.Float, key = "spacing", defaultValue = "30", initializeFloat = v => got.Add($"spacing {v}") },
                new() { type = RemoteConfigInitializer.Type.Int, key = "first", defaultValue = "8", initializeInt = v => got.Add($"first {v}") },
                new() { type = RemoteConfigInitializer.Type.String, key = "version", defaultValue = "1.0.0", initializeString = v => got.Add($"version {v}") },
                new() { type = RemoteConfigInitializer.Type.Bool, key = "flag", defaultValue = "true", initializeBool = v => got.Add($"flag {v}") },
            ],
        });

    private static void Run(App app, float seconds, float step = 0.1f)
    {
        // The small margin keeps float rounding from adding a frame: five seconds at 0.1 are 50
        // frames, so a test can place the 51st itself.
        for (var t = 0f; t < seconds - 1e-4f; t += step) app.Step(step);
    }

    [Fact]
    public void Values_reported_after_two_seconds_are_applied_then_once_with_no_warning()
    {
        using var app = new App(new AppOptions { LogSinks = [log] });
        var sdk = new RecordingAnalytics();
        sdk.Remote["spacing"] = "2.5";
        // Whole numbers may have spaces around them and a minus sign, which the float values
        // further down may not.
        sdk.Remote["first"] = " -3 ";
        var setter = Setter(app, sdk);
        sdk.SetRemoteValuesUpdated(setter.GetValues);
        Run(app, 2);
        sdk.Report();
        // Runs past the five-second limit to show that an answer in time also cancels the time-out
        // and its warning.
        Run(app, 6);
        // Neither a second report nor a forced check may apply the values again.
        sdk.Report();
        setter.Check(force: true);
        Assert.Equal(["spacing 2.5", "first -3", "version 1.0.0", "flag True"], got);
        Assert.Equal(1, completed);
        Assert.Equal(["QV_Remote: GET FROM SERVER: SUCCESSS!!!"], log.Lines(LogKind.Info));
        Assert.Empty(log.Lines(LogKind.Warning));
    }

    [Fact]
    public void Without_an_answer_every_setter_applies_its_defaults_after_five_seconds_and_one_warns()
    {
        using var app = new App(new AppOptions { LogSinks = [log] });
        var sdk = new RecordingAnalytics();
        Setter(app, sdk);
        Setter(app, sdk);
        Run(app, 5);
        Assert.Empty(got);
        app.Step(0.1f);
        Assert.Equal(2, completed);
        // The first four entries belong to one setter, in the order of its initializers.
        Assert.Equal(["spacing 30", "first 8", "version 1.0.0", "flag True"], got[..4]);
        // Both setters log their own failure line, but the warning appears once for the two of
        // them.
        Assert.Single(log.Lines(LogKind.Warning));
        Assert.Equal(2, log.Lines(LogKind.Info).Count(l => l == "QV_Remote: GET FROM SERVER: FAIL: USE DEFAULTS!!!"));
    }

    [Fact]
    public void A_report_before_the_first_frame_is_missed_and_the_setter_waits_it_out()
    {
        using var app = new App(new AppOptions { LogSinks = [log] });
        var sdk = new RecordingAnalytics();
        var setter = Setter(app, sdk);
        sdk.Remote["first"] = "12";
        sdk.SetRemoteValuesUpdated(setter.GetValues);
        // The setter has not had a frame yet, so its handler takes no notice of this call. The
        // service does not repeat it, and the setter goes on to its time-out.
        sdk.Report();
        Run(app, 5);
        Assert.Equal(0, completed);
        app.Step(0.1f);
        Assert.Contains("first 12", got); // the time-out still asks, and takes what has arrived
    }

    /// <summary>
    /// A null means that the callback is not called at all: text that cannot be read does not bring
    /// back the default of 30. The long rows lie on both sides of the largest float, so 1E+38
    /// passes and the row of nines does not.
    /// </summary>
    [Theory]
    [InlineData("30", "spacing 30")]
    [InlineData("2.5", "spacing 2.5")]
    [InlineData("-1", null)]
    [InlineData("+1", null)]
    [InlineData("1e3", null)]
    [InlineData("1,000", null)]
    [InlineData(" 3", null)]
    [InlineData("NaN", null)]
    [InlineData("Infinity", null)]
    [InlineData("-Infinity", null)]
    [InlineData("∞", null)]
    [InlineData(".", null)]
    [InlineData("1.2.3", null)]
    [InlineData("999999999999999999999999999999999999999", null)]
    [InlineData("1000000000000000000000000000000000000000000000.5", null)]
    [InlineData("100000000000000000000000000000000000000", "spacing 1E+38")]
    public void Float_values_take_only_digits_and_one_point_and_a_finite_number(string text, string? applied)
    {
        Assert.Equal(applied is not null, QV_RemoteConfigsSetter.TryParsePlainFloat(text, out _));
        using var app = new App(new AppOptions { LogSinks = [log] });
        var sdk = new RecordingAnalytics { RemoteValuesSet = true };
        sdk.Remote["spacing"] = text;
        sdk.Remote["flag"] = "TRUE";
        var setter = Setter(app, sdk);
        // The setter needs its first frame before GetValues, or the call would be missed as in the
        // test above.
        app.Step(0.1f);
        setter.GetValues();
        Assert.Equal(applied, got.FirstOrDefault(g => g.StartsWith("spacing")));
        // "TRUE" counts as false while the default "true" counts as true, so the comparison minds
        // case, and other text does not fall back on the default.
        Assert.Contains("flag False", got);
    }

    [Fact]
    public void The_local_service_reads_the_file_in_the_data_folder_and_reports_in_the_next_frame()
    {
        // Declared first and so disposed last: the folder is deleted after the store and the app
        // are done with it.
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, LocalAnalytics.RemoteFileName),
            """{ "spacing": 180, "first": "8", "version": "1.2.0", "flag": false }""");
        var store = FileStore.Open(folder.Path, new Log()).Store!;
        using var app = new App(new AppOptions { Store = store, LogSinks = [log] });
        app.Step(0.1f);
        var setter = Setter(app);
        var sdk = AnalyticsService.Of(app);
        app.Step(0.1f); // the setter's first frame
        sdk.SetRemoteValuesUpdated(setter.GetValues);
        Assert.Equal(0, completed);
        app.Step(0.1f);
        Assert.Equal(1, completed);
        // The file mixes JSON numbers, strings and a bool; each reaches its initializer as text,
        // so 180 and "8" both work.
        Assert.Equal(["spacing 180", "first 8", "version 1.2.0", "flag False"], got);
        store.Dispose();
    }

    [Fact]
    public void A_broken_file_gives_one_warning_with_its_place_and_the_defaults_at_once()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, LocalAnalytics.RemoteFileName);
        File.WriteAllText(path, "{\n  \"spacing\": 180,\n  \"first\" 8\n}");
        var store = FileStore.Open(folder.Path, new Log()).Store!;
        using var app = new App(new AppOptions { Store = store, LogSinks = [log] });
        var setter = Setter(app);
        app.Step(0.1f);
        AnalyticsService.Of(app).SetRemoteValuesUpdated(setter.GetValues);
        app.Step(0.1f);
        var warning = Assert.Single(log.Lines(LogKind.Warning));
        Assert.Contains(path, warning);
        Assert.Contains("line 3, position 11", warning);
        // The defaults arrive in the frame after the handler is registered, without the
        // five-second wait, because a broken file still leads to a report.
        Assert.Equal(["spacing 30", "first 8", "version 1.0.0", "flag True"], got);
        store.Dispose();
    }

    [Fact]
    public void Events_are_json_lines_in_a_file_that_rolls_over_at_its_bound()
    {
        using var folder = new TempFolder();
        using var app = new App();
        var file = new JsonLinesFile(app, folder.Path, "events.jsonl", maxBytes: 600);
        for (var i = 0; i < 40; i++) file.Append("design", json => json.WriteNumber("n", i));
        var current = new FileInfo(file.FilePath!);
        var older = new FileInfo(file.FilePath + ".1");
        Assert.True(current.Length <= 600 && older.Length <= 600);
        // The older file is read first, so the numbers must rise across the join.
        var lines = File.ReadAllLines(older.FullName).Concat(File.ReadAllLines(current.FullName)).ToArray();
        var numbers = lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("n").GetInt32()).ToArray();
        // The oldest events may be lost but none in between: with 15 lines left, they must be 25
        // to 39.
        Assert.Equal(Enumerable.Range(40 - numbers.Length, numbers.Length), numbers);
        Assert.Equal("design", JsonDocument.Parse(lines[^1]).RootElement.GetProperty("event").GetString());
    }

    /// <summary>
    /// The apps are local to the tests and already disposed by now, so errors from their shutdown
    /// count too.
    /// </summary>
    public void Dispose() => Assert.Empty(log.Lines(LogKind.Error));
}
