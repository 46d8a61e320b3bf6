/*
 * Starts the whole game headless and follows it through consent and loading to the first board, or
 * to the update screen that holds it back. Launch builds the app on a given store and version, and
 * what one launch leaves for the next travels only in that store. Tests of remote values write
 * remote-config.json into a temporary folder and open a FileStore there, since the game finds the
 * file through its store's data folder. Where consent is not the subject, the terms are marked
 * accepted beforehand so that start-up passes it by.
 */
using System.Text.RegularExpressions;
using Quorvel.Consent;
using Quorvel.Identity;
using Quorvel.LevelManagement;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Startup;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Startup;

public sealed partial class StartupScenesTests
{
    /// <summary>The player's game, start-up scenes and all, headless on <paramref name="store"/>.</summary>
    private static GameDriver Launch(KeyValueStore store, string version = "1.0.0", MemoryLogSink? sink = null,
        ILinkOpener? links = null)
    {
        // A caller that passes its own sink can still read the lines after the game is disposed.
        var log = sink ?? new MemoryLogSink();
        var app = new App(new AppOptions
        {
            Store = store,
            LogSinks = [log],
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Platform = new PlatformServices { Offline = true, ApplicationVersion = version, Links = links ?? new NoLinks() },
        });
        app.Screen.Resize(720, 960);
        return GameDriver.Boot(app, log, GameSetup.Player);
    }

    private static void AssertNoErrors(GameDriver game) => Assert.Empty(game.Log.Lines(LogKind.Error));

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex Guid();

    [Fact]
    public void A_new_player_reads_the_privacy_page_accepts_and_plays_the_tutorial_and_next_time_passes_straight_through()
    {
        var store = new KeyValueStore();
        string id;
        // The first game is disposed before the second starts, so all that the second knows of the
        // player comes from the store.
        using (var game = Launch(store))
        {
            Assert.True(game.ConsentShown);
            Assert.Null(game.App.Scenes.GetSceneByName(RollgateGame.MainScene));
            // The id is stored while the consent screen is still up, before anything has been
            // accepted.
            id = store.GetString("QV_ID");
            Assert.Matches(Guid(), id);
            Assert.Equal(id, QV_IDGenerator.QV_ID);
            Assert.Contains(game.Log.Lines(LogKind.Info), l => l.StartsWith("Consent screen: accept at ", StringComparison.Ordinal));

            // No browser takes the page here, so the screen shows it, in full and at a readable size.
            game.Press(game.Consent!.privacyButton.ScreenBounds.Center);
            var page = game.App.Scenes.FindFirst<PageView>()!;
            Assert.Equal(QV_GDPR_ScreenManager.PRIVACY_LINK, page.Shown);
            var labels = new List<Text>();
            page.body.SceneObject.GetComponentsInChildren(labels);
            Assert.Contains(labels, t => t.Value.Contains("save.json", StringComparison.Ordinal));
            Assert.All(labels, t => Assert.InRange(t.FontSize, 18, 29));
            var area = page.body.ScreenBounds;
            // Screen Y grows upwards, so Min.Y is a label's lower edge. At this window size each
            // line must end inside the page without scrolling, give or take a pixel of rounding.
            Assert.All(labels, t => Assert.InRange(((RectTransform)t.Transform).ScreenBounds.Min.Y, area.Min.Y - 1, area.Max.Y));
            game.Press(((RectTransform)game.App.Scenes.FindAll<Button>().Single(b => b.Name == "Close").Transform).ScreenBounds.Center);
            Assert.Null(game.App.Scenes.FindFirst<PageView>());
            // Opening and closing the page must not count as accepting the terms.
            Assert.Equal(0, store.GetInt(QV_GDPRChecker.KEY_TERMSACCEPTED));

            game.AcceptTerms();
            Assert.Equal(1, store.GetInt(QV_GDPRChecker.KEY_TERMSACCEPTED));
            // Taken before EnterGame, while the loading scene is up, so that its times can still
            // be read once play has started.
            var loading = game.App.Scenes.FindFirst<LoadingManager>();
            Assert.NotNull(loading);
            game.EnterGame();
            Assert.True(game.RunUntilPlaying(0));
            Assert.Equal(StartupWiring.MinLoadingTime, loading.minLoadingTime);
            // Loading must last at least its minimum, yet not drag on past 1.5 s.
            Assert.InRange(loading.time, StartupWiring.MinLoadingTime, 1.5f);
            AssertNoErrors(game);
        }

        using (var again = Launch(store))
        {
            Assert.False(again.ConsentShown);
            again.EnterGame();
            Assert.True(again.RunUntilPlaying(0));
            Assert.Equal(id, store.GetString("QV_ID"));
            var lines = again.Log.Lines(LogKind.Info).ToList();
            Assert.Contains("QV_GDPR:user already accepted:load next scene!!!", lines);
            Assert.Contains("QV_ResumeChecker:SKIP!!!! already checked", lines);
            // No consent line in the second log means the screen was passed over, not shown and
            // answered.
            Assert.DoesNotContain(lines, l => l.StartsWith("Consent screen", StringComparison.Ordinal));
            AssertNoErrors(again);
        }
    }

    [Fact]
    public void An_older_version_keeps_its_level_and_balls_into_the_first_board()
    {
        var store = new KeyValueStore();
        store.SetInt("QV_termsAccepted", 1);
        store.SetInt("QV_currentLevel", 7);
        // The old count is the index of the last ball, so 2 equips balls 0, 1 and 2 and selects
        // ball 2.
        store.SetInt("KEY_balls_Collected", 2);
        using var game = Launch(store);
        game.EnterGame();
        Assert.True(game.RunUntilPlaying(7));
        var gallery = game.Session.Kit.Gallery;
        Assert.Equal(2, gallery.selectedBall);
        Assert.Equal([true, true, true, false], gallery.Balls.Take(4).Select(b => b.GetBallState() == Rollgate.Skins.BallState.Equiped));
        Assert.Equal(1, store.GetInt("qv_resume_from_checked"));
        AssertNoErrors(game);
    }

    [Fact]
    public void Remote_values_from_the_data_folder_reach_the_version_gate_the_ads_manager_and_the_themes_without_the_wait()
    {
        var folder = Directory.CreateTempSubdirectory("rollgate-remote-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "remote-config.json"),
                """{ "minimum_version": "1.2.0", "ads_delta_time": 60, "ads_level_first_ad": 3, "theme_order": "NMD" }""");
            var log = new MemoryLogSink();
            // The store is opened with a log of its own, so nothing said while opening it mixes
            // with the game's lines checked below.
            var opened = FileStore.Open(folder, new Log());
            opened.Store!.SetInt("QV_termsAccepted", 1);
            // The version equals the remote minimum of 1.2.0, which must be enough to pass the
            // gate.
            using (var game = Launch(opened.Store!, version: "1.2.0", sink: log))
            {
                game.EnterGame();
                Assert.True(game.RunUntilPlaying(0));
                // The loading scene took the values at once rather than after five seconds of waiting.
                Assert.True(game.App.Time.UnscaledTime < 3, $"in play after {game.App.Time.UnscaledTime} s");
                Assert.Equal((60f, 3), (game.Session.Shared.REMOTE_ADS_deltaTime.Value, game.Session.Shared.REMOTE_ADS_levelFirstAD.Value));
                // The ads manager is reached through its own instance, to see that the value
                // arrived there as well as in the shared assets.
                Assert.Equal(60f, Quorvel.Ads.QV_AdsManager.Instance!.REMOTE_ADS_deltaTime.Value);
                Assert.Equal("NMD", game.Session.Shared.themeOrder.Value);
                AssertNoErrors(game);
            }
            Assert.DoesNotContain(log.Lines(LogKind.Warning), l => l.Contains("remote", StringComparison.OrdinalIgnoreCase));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_minimum_version_above_this_one_holds_the_game_at_the_update_screen()
    {
        var store = new KeyValueStore();
        store.SetInt("QV_termsAccepted", 1);
        // No remote file is given, so the built-in minimum decides: 1.0.0, the version the other
        // launches use, passes it and 0.9.9 does not.
        using var game = Launch(store, version: "0.9.9");
        Assert.True(game.RunUntil(() => game.App.Scenes.FindAll<Button>().Any(b => b.Name == "Update"), 1));
        // The condition is never true, so this runs for a full 5 s and shows that the game is held
        // and not merely late.
        game.RunUntil(() => false, 5);
        Assert.Null(game.App.Scenes.GetSceneByName(RollgateGame.MainScene));
        // Analytics and the remote values are in; the version's share of the bar never comes.
        Assert.Equal(0.7f, game.App.Scenes.FindFirst<LoadingManager>()!.barFill.FillAmount, 3);
        AssertNoErrors(game);
    }

    /// <summary>Plays from launch into the first level on a data folder whose <c>remote-config.json</c> is
    /// made by <paramref name="place"/>; gives the warnings.</summary>
    private static List<string> PlayWithRemoteFile(Action<string> place, string version = "1.0.0")
    {
        var folder = Directory.CreateTempSubdirectory("rollgate-remote-").FullName;
        try
        {
            // The file has to be in place before the launch, because start-up reads it.
            place(Path.Combine(folder, "remote-config.json"));
            var log = new MemoryLogSink();
            var opened = FileStore.Open(folder, new Log());
            opened.Store!.SetInt("QV_termsAccepted", 1);
            using (var game = Rollgate.Tests.Engine.Storage.OddFiles.Within(() => Launch(opened.Store!, version, log)))
            {
                game.EnterGame();
                Assert.True(game.RunUntilPlaying(0), "the first level did not start");
                AssertNoErrors(game);
            }
            // Closes the store before the finally block deletes the folder its files are in.
            opened.Store.Dispose();
            return [.. log.Lines(LogKind.Warning)];
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// The first column is pasted in as raw JSON, so the text cases bring their own quotes. The
    /// second is how the warning shows the value; an object appears as its JSON text.
    /// </summary>
    [Theory]
    [InlineData("\"\"", "")]
    [InlineData("\"abc\"", "abc")]
    [InlineData("\"1.0.0.1\"", "1.0.0.1")]
    [InlineData("\"99999999999999.0.0\"", "99999999999999.0.0")]
    [InlineData("\"1..0\"", "1..0")]
    [InlineData("{ \"major\": 2 }", "{ \"major\": 2 }")]
    public void A_remote_minimum_version_that_is_not_a_version_keeps_the_default_with_a_warning_naming_it(string json,
        string named)
    {
        // With two dollar signs, single braces are plain text and only the doubled ones insert,
        // giving for example { "minimum_version": "abc" }.
        var warnings = PlayWithRemoteFile(path => File.WriteAllText(path, $$"""{ "minimum_version": {{json}} }"""));
        // Exactly one warning. The helper has already seen the first level start at version 1.0.0,
        // so a bad value does not lock the player out.
        var warning = Assert.Single(warnings);
        Assert.Contains($"minimum_version \"{named}\" is not a version", warning);
        Assert.Contains(StartupAssets.DefaultMinimumVersion + " stays the minimum", warning);
    }

    [Rollgate.Tests.Engine.Storage.OddFilesFact]
    public void A_pipe_as_the_remote_configuration_is_named_once_and_the_defaults_apply()
    {
        var warnings = PlayWithRemoteFile(Rollgate.Tests.Engine.Storage.OddFiles.Pipe);
        // The fragment starts inside the quoted path, because the folder before it has a random
        // name.
        Assert.Contains("remote-config.json' could not be read (it is not a regular file); the defaults apply",
            Assert.Single(warnings));
    }

    /// <summary>
    /// Stands in for the browser: it notes each address and answers true, so the game takes the
    /// link as opened and need not show the page in its own window.
    /// </summary>
    private sealed class RecordingLinks : ILinkOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    [Fact]
    public void A_remote_minimum_version_above_this_one_holds_the_game_and_its_update_button_leads_to_the_store()
    {
        var folder = Directory.CreateTempSubdirectory("rollgate-remote-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "remote-config.json"), """{ "minimum_version": "1.3.0" }""");
            var opened = FileStore.Open(folder, new Log());
            opened.Store!.SetInt("QV_termsAccepted", 1);
            var links = new RecordingLinks();
            // 1.2.9 is below 1.3.0 because the second number decides before the third is looked
            // at. The game is declared inside the try block, so it is disposed before the folder
            // is deleted.
            using var game = Launch(opened.Store!, version: "1.2.9", links: links);
            // The button must also be active, as one that exists but is hidden cannot be pressed.
            Assert.True(game.RunUntil(() => game.App.Scenes.FindAll<Button>().Any(b => b.Name == "Update" && b.SceneObject.ActiveInHierarchy), 3));
            game.RunUntil(() => false, 1);
            Assert.Null(game.App.Scenes.GetSceneByName(RollgateGame.MainScene));
            var update = (RectTransform)game.App.Scenes.FindAll<Button>().Single(b => b.Name == "Update").Transform;
            game.Press(update.ScreenBounds.Center);
            // Comparing the whole list shows that one press opens one address, and the right one.
            Assert.Equal([GameSettings.Of(game.App).StorePage], links.Opened);
            Assert.True(game.App.QuitRequested);
            AssertNoErrors(game);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
