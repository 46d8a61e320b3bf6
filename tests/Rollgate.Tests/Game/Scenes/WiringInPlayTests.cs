using Quorvel.Ads;
using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Audio;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Hints;
using Rollgate.Levels;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Skins;
using Rollgate.Tests.Game.Services;
using Rollgate.Views;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Scenes;

/// <summary>
/// The game scene's bindings seen from the player's side: each case plays the real scene through the pointer and
/// looks for what the binding alone brings about, a line in a file, a sound, a haptic, a popup, a hand or an ad.
/// </summary>
public sealed class WiringInPlayTests
{
    /// <summary>Plays the level's own solution and presses continue at its end (the video it may ask for is watched
    /// to its end), then waits for the next level.</summary>
    private static void Win(GameDriver game, string file)
    {
        LevelSolver.PlayOwnRoutes(game, LevelReader.Read(File.ReadAllText(file), file).Level!);
        Assert.True(game.RunUntil(game.EndShows, 15));
        game.RunUntil(() => false, 0.8f);
        game.PressContinue();
        game.RunUntil(() => game.InPlay, 10);
    }

    /// <summary>Fires every cannon, each once the board is at rest, or 0.3 s after the one before when
    /// <paramref name="hurried"/> (so that balls meet), then presses retry.</summary>
    private static void Lose(GameDriver game, string file, bool hurried = false)
    {
        foreach (var cannon in LevelReader.Read(File.ReadAllText(file), file).Level!.Cannons)
        {
            game.Tap(cannon.At);
            if (hurried) game.RunUntil(() => false, 0.3f);
            else game.RunUntilAtRest();
        }
        Assert.True(game.RunUntil(game.EndShows, 15));
        Assert.Equal("lose", game.Panel());
        // The loss's second sound comes after the ball's fall.
        game.RunUntil(() => false, 2);
        game.PressContinue();
        game.RunUntil(() => false, 1);
    }

    /// <summary>What is heard and felt over a level: clips by name ("tap-" stands for any of the numbered taps) and
    /// the haptics the desktop writes to its log.</summary>
    public static TheoryData<string, int, string, string[]> HeardAndFelt => new()
    {
        { "001.json", 1, "win", ["tap-", "ball-start", "last-ball", "win-rail", "win", "button", "Haptics: LightImpact", "Haptics: SoftImpact", "Haptics: Success"] },
        { "003.json", 1, "win", ["pocket-"] },
        { "001.json", 3, "win", ["new-ball-rail", "new-ball-loop"] },
        { "002.json", 1, "lose", ["slide-away", "lose-rail", "lose", "button", "Haptics: Failure"] },
        { "008.json", 1, "crash", ["collide", "Haptics: HeavyImpact"] },
    };

    [Theory, MemberData(nameof(HeardAndFelt))]
    public void Board_and_end_of_level_sounds_and_haptics_follow_play(string file, int level, string play, string[] expected)
    {
        using var run = new ServicesInPlay([.. Enumerable.Repeat(Level(file), level)], s => s.SetInt("qv_current_level", level));
        var game = run.Game;
        var heard = new List<string>();
        AudioSystem.For(game.App).Started += clip => heard.Add(clip.Name);
        if (play == "win") Win(game, Level(file));
        else Lose(game, Level(file), hurried: play == "crash");
        heard.AddRange(game.Log.Lines(LogKind.Info).Where(l => l.StartsWith("Haptics: ", StringComparison.Ordinal)));
        foreach (var e in expected)
            Assert.True(heard.Any(h => h == e || (e.EndsWith('-') && h.StartsWith(e, StringComparison.Ordinal))),
                $"{e} is missing from {string.Join(", ", heard.Distinct())}");
    }

    public static TheoryData<string> ServiceCases => [.. Services.Keys];

    /// <summary>Each service's binding in the game scene, and what playing shows of it.</summary>
    private static readonly Dictionary<string, Action> Services = new()
    {
        ["analytics definitions"] = () =>
        {
            using var run = new ServicesInPlay([Straight]);
            Win(run.Game, Straight);
            Assert.Equal(["Started level 001 ''", "Completed level 001 time 1"], run.Texts("analytics.jsonl", "progression")[..2]);
        },
        ["attribution's level trigger"] = () =>
        {
            using var run = new ServicesInPlay([Straight, Straight]);
            Win(run.Game, Straight);
            Assert.StartsWith("sng_level_achieved {sng_attr_level=1,", Assert.Single(run.Texts("attribution.jsonl", "event")));
            Assert.Equal(2, run.Store.GetInt("QV_currentLevel"));
        },
        ["attribution's ball trigger, in the gallery"] = () =>
        {
            using var run = new ServicesInPlay([Straight]);
            var game = run.Game;
            var armor = game.Session.Play.galleryData.Balls[(int)BallsSkinName.armor];
            armor.SetBallStateState(BallState.UnLocked);
            armor.SetBallUnLockedStateState(BallUnLockedState.UnLockedFree);
            Press(game, game.App.Scenes.FindAll<Button>().Single(b => b.Name == "Gallery Button").Transform);
            game.RunUntil(() => false, 0.7f);
            var card = game.App.Scenes.FindAll<BallUIManager>().Single(c => c.ball?.skinName == BallsSkinName.armor);
            Press(game, card.buttonsParent.Children.First(c => c.SceneObject.ActiveSelf));
            Assert.StartsWith("sng_achievement_unlocked {sng_attr_level=1,ball=1,", Assert.Single(run.Texts("attribution.jsonl", "event")));
            Assert.Equal(1, run.Store.GetInt("KEY_balls_Collected"));
        },
        ["attribution's user id"] = () =>
        {
            using var run = new ServicesInPlay([Straight], startUp: true);
            Assert.Equal(36, run.Store.GetString("QV_ID").Length);
            Assert.Equal([run.Store.GetString("QV_ID")], run.Texts("attribution.jsonl", "user"));
        },
        ["no-internet alert"] = () =>
        {
            using var run = new ServicesInPlay([Straight], Campaign);
            var game = run.Game;
            Assert.True(game.RunUntil(() => Popup(game, "No Internet").IsShown, 4));
        },
        ["idle alert"] = () =>
        {
            using var run = new ServicesInPlay([Straight], Campaign, online: true, fps: 20);
            var game = run.Game;
            Assert.False(game.RunUntil(() => Popup(game, "Idle").IsShown, 100));
            Assert.True(game.RunUntil(() => Popup(game, "Idle").IsShown, 30));
            Assert.False(Popup(game, "No Internet").IsShown);
        },
        ["rating trigger"] = () =>
        {
            // Offered as a won level's view closes, for the level that comes next.
            using var run = new ServicesInPlay([.. Enumerable.Repeat(Straight, 6)], s => s.SetInt("qv_current_level", 3));
            var game = run.Game;
            Win(game, Straight);
            Assert.False(Popup(game, "Rate").IsShown);
            Win(game, Straight);
            Assert.True(game.RunUntil(() => Popup(game, "Rate").IsShown, 2));
            Assert.Equal(5, run.Store.GetInt("lastLevelWhereShowedRate"));
        },
    };

    [Theory, MemberData(nameof(ServiceCases))]
    public void Each_service_of_the_game_scene_shows_in_play(string binding) => Services[binding]();

    /// <summary>A player of a play-time reward campaign, as the acquisition partner marks one.</summary>
    internal static void Campaign(KeyValueStore store)
    {
        store.SetString("ZEP_userType", "reward");
        store.SetString("ZEP_requirement", "playtime");
    }

    private static void Press(GameDriver game, Transform button) => game.Press(((RectTransform)button).ScreenBounds.Center);

    internal static ServicePopup Popup(GameDriver game, string name) =>
        game.App.Scenes.FindAll<ServicePopup>().Single(p => p.SceneObject.Name == name);

    [Fact]
    public void The_tutorial_puts_its_hand_over_the_node_and_then_over_the_cannon()
    {
        using var run = new ServicesInPlay(null, s => s.SetInt("qv_current_level", 0));
        var game = run.Game;
        var hints = game.App.Scenes.FindFirst<HintManager>()!;
        var (node, cannon) = (new CellIndex(1, 2), new CellIndex(1, 0));
        Assert.True(game.RunUntil(() => hints.currentHands.Count > 0 && hints.currentHands[0].ActiveSelf, 2));
        AssertHandOver(game, hints, node, hints.yOffset);
        game.Tap(node);
        game.RunUntilAtRest();
        AssertHandOver(game, hints, cannon, hints.pusherOffset);
    }

    private static void AssertHandOver(GameDriver game, HintManager hints, CellIndex cell, float height)
    {
        var hand = hints.currentHands[0];
        Assert.True(hand.ActiveSelf);
        var pusher = game.Grid!.GetCellByIndex(cell)!.GetComponentInChildren<PusherCell>();
        var under = pusher?.Transform.Position ?? game.Grid!.GetCellByIndex(cell)!.Transform.Position;
        Assert.True(Vector3.Distance(under + new Vector3(0, height, 0), hand.Transform.Position) < 1e-3f,
            $"the hand is at {hand.Transform.Position}, not over {cell}");
    }

    [Fact]
    public void The_shipped_pacing_shows_interstitials_from_level_eight_at_most_every_three_minutes()
    {
        using var run = new ServicesInPlay([.. Enumerable.Repeat(Straight, 10)], s => s.SetInt("qv_current_level", 7), fps: 20);
        var game = run.Game;
        // Each level is won and left by its main button, or on a new-ball panel by declining the offer, so that no
        // video restarts the spacing; says whether an interstitial came up between the levels.
        bool InterstitialAfterWin()
        {
            game.Finish(StraightCannon);
            if (game.Panel() == "new ball")
            {
                game.RunUntil(() => game.View().noThanksButton.ActiveSelf, 4);
                game.PressNoThanks();
            }
            else
            {
                game.RunUntil(() => false, 0.8f);
                game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
            }
            var shown = game.AdShowing?.Name == "Interstitial Card";
            if (shown) Assert.True(game.SitThroughAd(seconds: 3));
            game.WaitForPlay();
            return shown;
        }

        // Past the first window, which opens five seconds and three minutes after the ads are up.
        game.RunUntil(() => false, 186);
        Assert.False(InterstitialAfterWin());
        Assert.Equal(8, game.Level());
        Assert.True(InterstitialAfterWin());
        Assert.Equal(AdsWiring.NextLevelPlacement, QV_AdsManager.placementInterstitial);
        // A minute on, the window is still shut.
        game.RunUntil(() => false, 60);
        Assert.False(InterstitialAfterWin());
        Assert.Equal(10, game.Level());
    }

    [Fact]
    public void A_retry_asks_for_an_interstitial()
    {
        using var run = new ServicesInPlay([Level("002.json")]);
        var game = run.Game;
        var manager = game.App.Scenes.FindFirst<QV_AdsManager>()!;
        (manager.levelFirstAd, manager.adTimeDelay) = (1, 1);
        game.RunUntil(() => false, 7);
        game.Tap(TurnFirstCannon);
        Assert.True(game.RunUntil(game.EndShows, 15));
        game.RunUntil(() => false, 0.8f);
        game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
        Assert.Equal("Interstitial Card", game.AdShowing?.Name);
        Assert.Equal(AdsWiring.RestartLevelPlacement, QV_AdsManager.placementInterstitial);
    }
}
