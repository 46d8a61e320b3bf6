/*
 * Plays the game through GameDriver and checks rewarded videos, interstitials, the banner and the
 * fairplay screen by pressing their buttons at their places on screen. Most tests follow one path:
 * finish a level, press the button of its end view, let the ad card run or close it early, then
 * look at the level, the ball states, the stored counters and the log. Time moves only when the
 * driver is run, so the waits between presses are part of each test. Start builds a game with
 * chosen settings and network, and Eager, called after it, lets interstitials come early.
 */
using Quorvel.Ads;
using Quorvel.Fairplay;
using Quorvel.Network;
using Rollgate.Ads;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Skins;
using Rollgate.Utility;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Ads;

/// <summary>The game's own ads as a player meets them: cards over the game, pressed on screen.</summary>
public sealed class DesktopAdsTests
{
    private sealed class Online : INetwork
    {
        public bool IsReachable => true;
    }

    /// <summary>
    /// Finishes each attempt as a success before handing it back, so a caller has an answer without
    /// waiting.
    /// </summary>
    private sealed class AnsweringPing : IPinger
    {
        public PingAttempt Start(string host)
        {
            var attempt = new PingAttempt(host);
            attempt.Finish(true, TimeSpan.FromMilliseconds(1));
            return attempt;
        }
    }

    private static DesktopMediation Mediation(GameDriver game) => game.App.Scenes.FindFirst<DesktopMediation>()!;

    private static QV_AdsManager Manager(GameDriver game) => game.App.Scenes.FindFirst<QV_AdsManager>()!;

    /// <summary>
    /// The press goes to a point on the screen and not to the object, so something lying over that
    /// point can take it. The object must have a RectTransform, or the cast throws.
    /// </summary>
    private static void Press(GameDriver game, SceneObject o) =>
        game.Press(((RectTransform)o.Transform).ScreenBounds.Center);

    /// <summary>The game on straight levels with settings of the test's own, online (with every ping answered) or not.</summary>
    private static GameDriver Start(GameSettings settings, int levels = 3, bool online = false)
    {
        var log = new MemoryLogSink();
        var store = new KeyValueStore();
        store.SetInt("qv_current_level", 1);
        var app = new App(new AppOptions
        {
            Store = store,
            LogSinks = [log],
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Platform = new PlatformServices { Network = online ? new Online() : new NoNetwork(), Offline = !online },
        });
        app.Screen.Resize(720, 960);
        // The settings and the pinger are put in place before Install sets up the game that uses
        // them.
        app.Service(_ => settings);
        Pinging.Use(app, new AnsweringPing());
        return GameDriver.Install(app, log, new GameSetup { LevelFiles = [.. Enumerable.Repeat(Straight, levels)] });
    }

    /// <summary>Interstitials from the first level on, a second apart, as remote configuration could ask.</summary>
    private static void Eager(GameDriver game)
    {
        // Written straight onto the manager, so it needs a game that has already started.
        Manager(game).levelFirstAd = 1;
        Manager(game).adTimeDelay = 1;
    }

    [Fact]
    public void The_new_balls_video_left_early_gives_nothing_and_watched_to_its_end_gives_the_ball()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 4)]);
        var gallery = game.Gallery((BallsSkinName.candy, 3));
        game.PlayTo(3);
        game.Finish(StraightCannon);
        // A condition that never holds makes RunUntil simply let the given seconds pass.
        game.RunUntil(() => false, 0.8f);
        game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
        var card = game.AdShowing!;
        Assert.Equal("Rewarded Card", card.Name);
        // The game's time stands still under the card, yet the countdown goes on, so the card does
        // not depend on scaled time. After two seconds it reads 3, which makes a video of about
        // five.
        Assert.Equal(0, game.App.Time.TimeScale);
        game.RunUntil(() => false, 2);
        Assert.Equal("Reward in 3", card.countdown.Value);

        Press(game, card.closeButton);
        Assert.False(card.IsShowing);
        // Gives a reward that came late the time to show itself before the ball is checked.
        game.RunUntil(() => false, 4);
        Assert.True(game.EndShows());
        Assert.Equal(BallState.Locked, gallery.Balls[1].GetBallState());

        // This time the video is watched to its end, and the ball offered again is given and put
        // on.
        game.PressContinue();
        game.WaitForPlay();
        Assert.Equal(4, game.Level());
        Assert.Equal(BallState.Equiped, gallery.Balls[1].GetBallState());
        Assert.Equal(1, game.App.Time.TimeScale);
        // One impression belongs to the video left early and one to the video watched, so leaving
        // early still counts as shown.
        Assert.Equal(2, game.Log.Lines(LogKind.Info).Count(l => l == "Ad impression: rewarded_video from rollgate_cards for DefaultRewardedVideo, revenue 0 USD"));
        Assert.Empty(game.Log.Lines(LogKind.Error));
    }

    [Fact]
    public void After_a_video_watched_to_its_end_a_later_one_left_early_is_not_announced_and_gives_nothing()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 7)]);
        var gallery = game.Gallery((BallsSkinName.candy, 3), (BallsSkinName.emerald, 6));
        game.PlayTo(3);
        game.Finish(StraightCannon);
        game.RunUntil(() => false, 0.8f);
        game.PressContinue();
        game.RunUntil(() => false, 1.5f);
        game.PressContinue();
        game.WaitForPlay();
        // The first reward really was given, so the second video starts from the state a finished
        // one leaves behind.
        Assert.Equal(BallState.Equiped, gallery.Balls[1].GetBallState());

        game.PlayTo(6);
        game.Finish(StraightCannon);
        Assert.Equal("new ball", game.Panel());
        game.RunUntil(() => false, 0.8f);
        var view = game.View();
        game.Press(view.gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
        var card = game.AdShowing!;
        // Two seconds are too few for the reward, as the countdown in the test above shows.
        game.RunUntil(() => false, 2);
        Press(game, card.closeButton);
        game.RunUntil(() => false, 4);
        Assert.True(game.EndShows());
        // This is the text that says a ball is coming. A reward still remembered from the first
        // video would bring it up here.
        Assert.False(view.gameEndContinueHandler.rewardText!.ActiveInHierarchy);
        Assert.Equal(BallState.Locked, gallery.Balls[2].GetBallState());
        Assert.Empty(game.Log.Lines(LogKind.Error));
    }

    [Fact]
    public void The_new_balls_video_shows_that_ball_as_its_reward_and_the_second_after_it_says_the_ball_is_coming()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 4)]);
        var shared = game.Session.Shared;
        // The gallery's balls are indexed by skin, so the enum value finds the ball.
        var mandala = game.Session.Kit.Gallery.Balls[(int)BallsSkinName.mandala];
        game.PlayTo(3);
        game.Finish(StraightCannon);
        game.RunUntil(() => false, 0.8f);
        var view = game.View();
        var button = view.gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center;
        game.Press(button);

        var card = game.AdShowing!;
        // Compares the sprite by reference: the card must use the gallery's own icon and not one
        // that merely looks like it.
        Assert.Equal(("Mandala", true), (card.ballName.Value, ReferenceEquals(mandala.icon, card.ball.Sprite)));
        Assert.True(card.rewardLine!.ActiveSelf);
        Assert.False(card.pitchLine!.ActiveSelf);
        // Six seconds outlast the video. The card stays up once it has finished, so it still has
        // to be closed by a press.
        Assert.True(game.RunUntil(() => card.HasFinished, 6));
        Press(game, card.closeButton);

        // The reward takes a second: the button says the ball is coming and asks for nothing more.
        var asked = 0;
        // The first press has already raised this request. Subscribing without replay leaves it
        // out, so the count starts at 0 and a second request would make it 1.
        shared.REQUEST_showRewardedVideo.SubscribeWithoutReplay(_ => asked++);
        // Falls inside the second that the reward takes, when a further press is most likely to do
        // harm.
        game.RunUntil(() => false, 0.3f);
        Assert.True(view.gameEndContinueHandler.rewardText!.ActiveInHierarchy);
        Assert.All(view.gameEndContinueHandler.texts, t => Assert.False(t.ActiveSelf));
        game.Press(button);
        Assert.Equal(0, asked);
        Assert.False(view.noThanksButton.ActiveSelf);

        game.WaitForPlay();
        Assert.Equal(4, game.Level());
        Assert.Equal(BallState.Equiped, mandala.GetBallState());
        Assert.DoesNotContain(game.Log.Lines(LogKind.Info), l => l.Contains("already running", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gallery_balls_video_shows_that_ball_as_its_reward()
    {
        using var game = GameDriver.Start([Straight, Straight]);
        var corn = game.Session.Kit.Gallery.Balls[(int)BallsSkinName.corn];
        // The two states together put the ball on offer for a video, which gives its card a button
        // to press.
        corn.SetBallStateState(BallState.UnLocked);
        corn.SetBallUnLockedStateState(BallUnLockedState.UnLockedRV);
        game.RunUntil(() => false, 1);
        Press(game, game.App.Scenes.FindAll<Button>().Single(b => b.Name == "Gallery Button").SceneObject);
        game.RunUntil(() => false, 0.7f);
        var card = game.App.Scenes.FindAll<Rollgate.Views.BallUIManager>().Single(c => c.ball == corn);
        // The card holds several buttons and shows those that fit the ball's state, so the active
        // one is looked for instead of a fixed place.
        Press(game, card.buttonsParent.Children.First(c => c.SceneObject.ActiveSelf).SceneObject);

        var ad = game.AdShowing!;
        Assert.Equal(("Corn", true), (ad.ballName.Value, ad.rewardLine!.ActiveSelf));
    }

    [Fact]
    public void When_no_ad_loads_the_video_button_says_so_for_a_moment_and_the_offer_stays()
    {
        // Ads fail while loading, so the press below finds no video to show.
        using var game = Start(new GameSettings { AdsFailure = AdFailure.Load }, levels: 4);
        game.PlayTo(3);
        game.Finish(StraightCannon);
        game.RunUntil(() => false, 0.8f);
        game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);

        var notice = Manager(game).videoNotAvailable!;
        // The notice must be up straight after the press, with no time run in between.
        Assert.True(notice.ActiveInHierarchy);
        Assert.Null(game.AdShowing);
        game.RunUntil(() => false, 2.6f);
        Assert.False(notice.ActiveInHierarchy);
        Assert.True(game.EndShows());
        // The placement is cleared, so the request that failed does not stay behind as one still
        // waiting for its reward.
        Assert.Equal("", QV_AdsManager.placementRewardedVideo);
        Assert.Equal(3, game.Level());
    }

    [Fact]
    public void Between_levels_an_interstitial_holds_the_game_still_and_closes_only_after_two_seconds()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 4)]);
        Eager(game);
        // Runs well past the one-second delay set by Eager, so the delay cannot be what holds the
        // interstitial back.
        game.RunUntil(() => false, 7);
        game.Finish(StraightCannon);
        Assert.True(game.RunUntil(() => game.View().gameEndContinueHandler.buttonAnimation.SceneObject.ActiveInHierarchy, 5));
        game.RunUntil(() => false, 0.8f);
        game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
        var card = game.AdShowing!;
        Assert.Equal("Interstitial Card", card.Name);
        Assert.False(card.closeButton.ActiveSelf);
        // Half a second of the two is left, and the countdown rounds it up to 1. The next 0.6 s
        // bring the total to 2.1 s, just past the point where the close button appears.
        game.RunUntil(() => false, 1.5f);
        Assert.Equal(0, game.App.Time.TimeScale);
        Assert.Equal("Close in 1", card.countdown.Value);
        game.RunUntil(() => false, 0.6f);
        Assert.True(card.closeButton.ActiveSelf);
        Press(game, card.closeButton);
        Assert.False(card.IsShowing);
        game.WaitForPlay();
        Assert.Equal(2, game.Level());

        // The window shuts after every closed ad: the next end goes straight on.
        game.Finish(StraightCannon);
        game.RunUntil(() => false, 0.8f);
        game.PressContinue();
        Assert.Null(game.AdShowing);
        game.WaitForPlay();
        Assert.Equal(3, game.Level());
    }

    [Fact]
    public void A_level_that_starts_under_an_interstitial_starts_whole_and_the_press_that_closes_the_card_is_not_its_first()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 4)]);
        Eager(game);
        game.RunUntil(() => false, 7);
        game.Finish(StraightCannon);
        // The helper would otherwise sit the ad out and close it, and the card has to stay open
        // for the checks below.
        Assert.True(game.PressEndViewButton(sitThroughAds: false));
        var card = game.AdShowing!;
        Assert.Equal("Interstitial Card", card.Name);

        // The next board comes in under the card, which holds the game still for two seconds.
        Assert.True(game.RunUntil(() => card.HasFinished, 3));
        Assert.True(game.InPlay);
        // The log shows that the second board was set up while the card was still open.
        Assert.Contains(game.Log.Lines(LogKind.Info), l => l.StartsWith("Level 2 ready: cannon 1,0 at ", StringComparison.Ordinal));
        Assert.False(game.EndShows());
        var overlay = game.App.Scenes.FindFirst<Quorvel.UI.QV_TutorialPanel>()!.tutorialText!;
        Assert.Equal((true, TutorialOverlayWiring.Text), (overlay.SceneObject.ActiveInHierarchy, overlay.Value));

        Press(game, card.closeButton);
        Assert.False(card.IsShowing);
        // Had the closing press reached the board as well, half a second would be enough for the
        // overlay to go. The overlay still stands and no pocket is filled, so the press ended at
        // the card.
        game.RunUntil(() => false, 0.5f);
        Assert.True(overlay.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, game.PocketsFilled);
        game.Finish(StraightCannon);
        // The first press meant for the board takes the overlay away, and the level can then be
        // won as usual.
        Assert.False(overlay.SceneObject.ActiveInHierarchy);
        Assert.Equal(Outcome.Won, game.Outcome);
    }

    [Fact]
    public void The_banner_lies_under_the_bottom_buttons_and_its_no_ads_button_takes_it_away_for_good()
    {
        // Both games share this store, which is how the second one learns of the choice made in
        // the first. The block below disposes of the first game before the second starts.
        var store = new KeyValueStore();
        using (var game = GameDriver.Start([Straight, Straight], store: store))
        {
            var mediation = Mediation(game);
            Assert.True(game.RunUntil(() => mediation.BannerShows, 4));
            var noAds = Manager(game).ANDROID_NoAdsBanner!;
            Assert.True(noAds.ActiveInHierarchy);
            var banner = ((RectTransform)mediation.banner.Transform).ScreenBounds;
            var hint = game.App.Scenes.FindAll<Button>().Single(b => b.Name == "Hint Button");
            // Screen Y grows upwards, so a banner lies under a button when its top edge is below
            // the button's bottom edge.
            foreach (var button in new[] { game.UndoButton.ScreenBounds, ((RectTransform)hint.Transform).ScreenBounds })
                Assert.True(banner.YMax < button.Y, $"the banner reaches {banner.YMax}, a button starts at {button.Y}");
            // Beneath the band that frames the board.
            Assert.True(banner.YMax < 0.22f * game.App.Screen.Height);

            Press(game, noAds);
            Assert.False(mediation.BannerShows);
            Assert.False(noAds.ActiveInHierarchy);
            Assert.Equal(1, store.GetInt("QV_NOADS_ON"));
        }

        using var again = GameDriver.Start([Straight, Straight], store: store);
        // The first game had its banner within four seconds, so after five its absence is not just
        // a matter of waiting.
        again.RunUntil(() => false, 5);
        Assert.False(Mediation(again).BannerShows);
        // The fairplay object is switched off too: a player without ads cannot miss any.
        Assert.False(QV_Fairplay.instance!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_banner_stays_with_the_game_and_is_not_over_the_update_screen()
    {
        using var game = GameDriver.Start([Straight, Straight]);
        var mediation = Mediation(game);
        Assert.True(game.RunUntil(() => mediation.BannerShows, 4));
        var clicks = 0;
        mediation.BannerClicked += _ => clicks++;
        // Kept as a point, because the same spot is pressed again after each scene change.
        var banner = ((RectTransform)mediation.banner.Transform).ScreenBounds.Center;

        // A newer version is asked for: the loading screen comes back with the update screen over it.
        StartupAssets.Of(game.App).minimumVersion.Value = "999.0.0";
        game.App.Scenes.Load(StartupWiring.LoadingScene);
        Assert.True(game.RunUntil(() => game.App.Scenes.FindAll<Button>().Any(b => b.Name == "Update"), 2));
        game.Press(banner);
        Assert.Equal(0, clicks);

        // The game again: its banner with it.
        var before = game.Session.Shared;
        game.App.Scenes.Load(RollgateGame.MainScene);
        // The old session could still report that it is playing, so the wait asks for a new one
        // first.
        Assert.True(game.RunUntil(() => game.Session.Shared != before &&
            game.Session.Shared.gameState.Value == Quorvel.LevelManagement.QV_GameState.Playing, 5));
        game.Press(banner);
        // The handler was added before either scene was loaded. A click counted here means that
        // the same mediation object lived through both loads and that its banner can be pressed
        // again.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void With_fairplay_switched_off_in_the_settings_failing_interstitials_bring_up_nothing()
    {
        // One missed ad would be enough for the fairplay screen, as the next test shows with the
        // same settings, so the switch alone makes the difference.
        using var game = Start(new GameSettings { AdsFailure = AdFailure.Load, FairplayMaxMissed = 1, FairplayOn = false }, online: true);
        Eager(game);
        game.RunUntil(() => false, 7);
        game.Finish(StraightCannon);
        Assert.True(game.PressEndViewButton());
        game.RunUntil(() => false, 2);
        // Comparing with true lets a missing instance, a missing screen and an inactive one pass
        // alike.
        Assert.NotEqual(true, QV_Fairplay.instance?.fairplayUI?.ActiveInHierarchy);
        Assert.Equal(0, game.App.Store.GetInt("adsMissedCounter"));
        Assert.Equal(0, game.App.Store.GetInt("unfairUser"));
    }

    [Fact]
    public void Failing_interstitials_while_online_bring_up_fairplay_whose_button_leads_out_through_an_ad()
    {
        using var game = Start(new GameSettings { AdsFailure = AdFailure.Load, FairplayMaxMissed = 1 }, online: true);
        var store = game.App.Store;
        Eager(game);
        game.RunUntil(() => false, 7);
        game.Finish(StraightCannon);
        Assert.True(game.PressEndViewButton());
        var fairplay = QV_Fairplay.instance!;
        Assert.True(game.RunUntil(() => fairplay.fairplayUI?.ActiveInHierarchy == true, 1));
        // One miss reaches the limit of 1, which marks the player as unfair and brings up the
        // screen.
        Assert.Equal(1, store.GetInt("adsMissedCounter"));
        Assert.Equal(1, store.GetInt("unfairUser"));

        var watch = game.App.Scenes.FindAll<Button>().Single(b => b.Name == "Watch").SceneObject;
        var texts = new List<Text>();
        // The notice is hidden until an ad fails, so the search has to take in inactive objects.
        fairplay.fairplayUI!.GetComponentsInChildren(texts, includeInactive: true);
        var notice = texts.Single(t => t.Name == "Notice").SceneObject;
        Press(game, watch);
        // The screen's own request needs time to fail. The notice then shows, but the counter
        // stays at 1, so a failure here is not held against the player again.
        game.RunUntil(() => false, 3.2f);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(1, store.GetInt("adsMissedCounter"));

        // The ads come back; the screen's next request shows one, and its close lets the player go.
        Mediation(game).failure = AdFailure.None;
        Press(game, watch);
        // Pressing again hides the notice at once, before it is known whether an ad will come.
        Assert.False(notice.ActiveSelf);
        Assert.True(game.RunUntil(() => game.AdShowing is not null, 4));
        Assert.True(game.SitThroughAd());
        Assert.False(fairplay.fairplayUI.ActiveInHierarchy);
        // Closing the ad that was shown sets the counter back to 0, so the count of misses begins
        // anew.
        Assert.Equal(0, store.GetInt("adsMissedCounter"));
    }
}
