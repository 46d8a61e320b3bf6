/*
 * Runs the game through start-up, ads and settings, then reads the captured log to check that each
 * service line appears only when what it says has happened. Most tests act through presses on the
 * game's own buttons, so the lines come from the paths a player would take. The remote values test
 * builds its own app on a temporary folder, because its outcome depends on a file beside the save;
 * the others let the driver start the game. Lines are compared as text, so a change of wording in
 * a service breaks these tests.
 */
using Quorvel.UI;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Skins;
using Rollgate.Tests.Services.Analytics;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Services;

/// <summary>The services' lines in the log say what happened, and only that, as a player's session writes them.</summary>
public sealed class LogLinesTests
{
    /// <summary>
    /// Compared letter for letter with the logged line, so the third S at the end has to stay.
    /// </summary>
    private const string Success = "QV_Remote: GET FROM SERVER: SUCCESSS!!!";
    private const string Fail = "QV_Remote: GET FROM SERVER: FAIL: USE DEFAULTS!!!";

    [Theory, InlineData(false), InlineData(true)]
    public void The_remote_values_are_said_to_come_from_the_server_only_when_its_file_is_there(bool file)
    {
        // The values file lies in the same folder as the save and is written before the app is
        // built, so it is there when the loading scene looks for it.
        using var folder = new TempFolder();
        if (file) File.WriteAllText(Path.Combine(folder.Path, "remote-config.json"), """{ "ads_delta_time": 60 }""");
        var log = new MemoryLogSink();
        var app = new App(new AppOptions
        {
            Store = FileStore.Open(folder.Path, new Log()).Store!,
            LogSinks = [log],
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Platform = new PlatformServices { Offline = true },
        });
        app.Screen.Resize(720, 960);
        // A new player: the consent screen is accepted with a press, then the loading scene takes the values.
        using var game = GameDriver.Install(app, log, GameSetup.Player);
        // The log is read only once play has begun, since the values are taken on the way there.
        Assert.True(game.RunUntilPlaying(0));
        var lines = log.Lines(LogKind.Info).Where(l => l.StartsWith("QV_Remote: GET FROM SERVER", StringComparison.Ordinal));
        Assert.Equal([file ? Success : Fail], lines);
        // The value shows that the line is true: 60 is what the file holds, 180 is the default
        // used without it.
        Assert.Equal(file ? 60f : 180f, game.Session.Shared.REMOTE_ADS_deltaTime.Value);
    }

    [Fact]
    public void A_watched_video_is_never_said_to_be_missing_nor_taken_for_an_interstitial()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 4)]);
        // Candy is paired with level 3, the level finished below, whose end then leads to the
        // rewarded card.
        game.Gallery((BallsSkinName.candy, 3));
        game.PlayTo(3);
        game.Finish(StraightCannon);
        game.RunUntil(() => false, 0.8f);
        // Lines up to here are skipped later, so only what is logged from the press onwards is
        // judged.
        var before = game.Log.Lines(LogKind.Info).Count();
        game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
        Assert.Equal("Rewarded Card", game.AdShowing?.Name);
        Assert.True(game.SitThroughAd(seconds: 8));
        game.RunUntil(() => false, 2);

        var lines = game.Log.Lines(LogKind.Info).Skip(before).ToList();
        Assert.Contains("QV_AdsManager:Rewarded Video:AD opened!!!", lines);
        Assert.Contains("QV_AdsManager:Rewarded Video:AD was Closed", lines);
        Assert.DoesNotContain("QV_AdsManager:Rewarded Video:AD not available!!!", lines);
        // The closing of a rewarded video must not go through the report meant for interstitials.
        Assert.DoesNotContain(lines, l => l.Contains("An interstitial was shown", StringComparison.Ordinal));
    }

    [Fact]
    public void An_interstitial_closed_between_levels_is_said_to_have_been_shown_once()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 3)]);
        var manager = game.App.Scenes.FindFirst<Quorvel.Ads.QV_AdsManager>()!;
        (manager.levelFirstAd, manager.adTimeDelay) = (1, 1);
        // Seven seconds pass before the level ends, well over the delay of 1 just set, so the ad
        // is due.
        game.RunUntil(() => false, 7);
        game.Finish(StraightCannon);
        game.RunUntil(() => false, 0.8f);
        game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
        Assert.Equal("Interstitial Card", game.AdShowing?.Name);
        Assert.True(game.SitThroughAd(seconds: 4));
        game.WaitForPlay();
        // Fails when the line is missing as well as when closing the ad and moving to the next
        // level both write it.
        Assert.Single(game.Log.Lines(LogKind.Info), l => l.Contains("An interstitial was shown", StringComparison.Ordinal));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_haptics_are_said_to_be_on_only_once_the_vibration_switch_is_on(bool on)
    {
        var store = new KeyValueStore();
        // Stored before the game starts, so that the start itself meets the switch already on or
        // off.
        store.SetInt(Quorvel.Vibrations.QV_VibrationManager.VibrationKey, on ? 1 : 0);
        using var game = GameDriver.Start([Straight], store: store);
        // Reads the log afresh on each call and from its beginning, so the second check still
        // counts a line written at the start.
        List<string> Said() => [.. game.Log.Lines(LogKind.Info).Where(l => l == "Haptics: on")];
        Assert.Equal(on ? ["Haptics: on"] : [], Said());

        // Through the settings, until the switch is on: off and on again, or on.
        game.Press(Centre(game.App.Scenes.FindAll<Button>().Single(b => b.Name == "Settings Button")));
        game.RunUntil(() => false, 0.6f);
        var vibration = game.App.Scenes.FindAll<QV_ToggleButtonBehaviour>().Single(s => s.Transform.Parent!.SceneObject.Name == "Vibration");
        for (var i = 0; i < (on ? 2 : 1); i++) game.Press(Centre(vibration.button!));
        Assert.True(game.Session.Shared.isSoundVibrationOn.Value);
        // With the switch on from the start, its one line is already there and going off and on
        // again adds none; with it off, the single press writes the first.
        Assert.Equal(["Haptics: on"], Said());
    }

    /// <summary>
    /// The cast throws for a component outside the interface, whose transform is no RectTransform.
    /// </summary>
    private static Vector2 Centre(Component c) => ((RectTransform)c.Transform).ScreenBounds.Center;
}
