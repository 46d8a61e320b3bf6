/*
 * Plays small levels to their end through GameDriver and checks which panel, title, ball and sound
 * the end view brings, and where its buttons lead. A typical test starts a game with a list of
 * levels, calls PlayTo to reach the one it needs, taps the cannon with Finish, looks at the view,
 * then goes on with PressContinue or PressNoThanks and WaitForPlay. Game time passes through the
 * driver, and RunUntil with a condition that is never true simply lets the given seconds go by.
 * The tests on lose titles run levels written as text in a PlayedBoard instead.
 */
using Quorvel.Ads;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Skins;
using Rollgate.Views;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Views;

public sealed class EndViewTests
{
    /// <summary>
    /// Seven copies are played and level 8 is then in play, so the level number runs on past the
    /// end of the list. Label and panel are read as soon as the view shows, before the button is
    /// pressed.
    /// </summary>
    [Fact]
    public void Every_third_level_offers_a_new_ball_the_others_show_the_win_panel_and_each_button_leads_on()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 7)]);
        var seen = new List<(int, string, string)>();
        for (var level = 1; level <= 7; level++)
        {
            Assert.Equal(level, game.Level());
            game.Finish(StraightCannon);
            seen.Add((level, game.Panel(), game.ButtonLabel()));
            // Once the view covers the board, the board is not drawn under it.
            game.RunUntil(() => false, 0.6f);
            Assert.Null(Camera.Main(game.App));
            // On a new-ball panel this asks for the video, which is watched to its end.
            game.PressContinue();
            game.WaitForPlay();
            // The camera has to be back as soon as the next level is in play, or the board would
            // stay undrawn.
            Assert.NotNull(Camera.Main(game.App));
        }

        Assert.Equal([(1, "win", "CONTINUE"), (2, "win", "CONTINUE"), (3, "new ball", "GET IT"), (4, "win", "CONTINUE"),
            (5, "win", "CONTINUE"), (6, "new ball", "GET IT"), (7, "win", "CONTINUE")], seen);
        Assert.Equal(8, game.Level());
        Assert.Empty(game.Log.Lines(LogKind.Error));
    }

    [Fact]
    public void The_offer_of_a_new_ball_can_be_declined_after_three_seconds_which_unlocks_it_for_the_gallery()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 4)]);
        // Candy's level matches the third level, which is what makes it the ball on offer. It sits
        // at index 1 because the helper keeps the board's own ball at 0.
        var gallery = game.Gallery((BallsSkinName.candy, 3));
        game.PlayTo(3);
        game.Finish(StraightCannon);
        var view = game.View();
        Assert.Equal("rails/candy", view.railsAnimationManager.skinName);
        Assert.Equal(GameEndContinueButtonType.NewBall, view.gameEndContinueHandler.continueButtonType);
        Assert.Equal("attention", view.gameEndContinueHandler.buttonAnimation.AnimationState.GetCurrent(0)!.Animation.Name);

        // The two waits close in on the three seconds: the button is still hidden at 2.8 and has
        // to be there by 3.1.
        game.RunUntil(() => false, 2.8f);
        Assert.False(view.noThanksButton.ActiveSelf);
        game.RunUntil(() => false, 0.3f);
        Assert.True(view.noThanksButton.ActiveSelf);
        game.PressNoThanks();
        game.WaitForPlay();

        Assert.Equal(4, game.Level());
        var candy = gallery.Balls[1];
        // Declining leaves the ball unlocked but not owned, and the selection stays on ball 0.
        Assert.Equal(BallState.UnLocked, candy.GetBallState());
        Assert.Equal(0, gallery.selectedBall);
    }

    [Fact]
    public void A_watched_video_equips_the_ball_it_was_offered_and_the_next_level_is_asked_for_before_the_view_fades()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 7)]);
        var shared = game.Session.Shared;
        var gallery = game.Gallery((BallsSkinName.candy, 3), (BallsSkinName.stars, 6));
        // PlayTo wins level 3 on the way and declines its offer, so candy is unlocked before the
        // list is changed.
        game.PlayTo(4);
        // A ball of a level already passed that was never offered (added by an update, say) is still locked.
        gallery.Balls.Insert(1, Ball(BallsSkinName.emerald, 2));
        // The list is now the first ball, emerald, candy, stars. The end of level 6 has to offer
        // stars, whose level it is, and pass over emerald, though that one is locked and has a
        // lower level.
        game.PlayTo(6);
        // The subscriptions come after PlayTo, so that the ends of the earlier levels add nothing
        // to the order.
        var order = new List<string>();
        shared.requestNextLevelEvent.Subscribe(() => order.Add("next level"));
        shared.OnBallEquipped.Subscribe(() => order.Add("equipped"));
        shared.onEndViewClosed.Subscribe(() => order.Add("closed"));

        game.Finish(StraightCannon);
        Assert.Equal("rails/stars", game.View().railsAnimationManager.skinName);
        game.PressContinue();
        game.WaitForPlay();

        // The next level is asked for first and the view reports itself closed last, so a listener
        // to the close finds the request made and the ball already given.
        Assert.Equal(["next level", "equipped", "closed"], order);
        // The ball on the rails is the one given; the earlier one still waits.
        var stars = gallery.Balls[3];
        Assert.Equal(BallState.Equiped, stars.GetBallState());
        // Stars stands at index 3 because emerald was put in before it. The selection is an index
        // into the list, and the same number has to reach the store.
        Assert.Equal(3, gallery.selectedBall);
        Assert.Equal(3, game.App.Store.GetInt("SelectedBall", -1));
        Assert.Equal(BallState.Locked, gallery.Balls[1].GetBallState());
        Assert.Equal(("End Level", "stars"), (shared.ballEquippedLocation.Value, shared.ballEquippedID.Value));
        Assert.Equal(7, game.Level());
    }

    [Fact]
    public void The_ball_given_for_a_video_stays_selected_on_the_next_levels_and_after_the_game_starts_again()
    {
        var store = new KeyValueStore();
        // The stored level lets the game start at 9, a new-ball level, without playing the eight
        // before it.
        store.SetInt("qv_current_level", 9);
        var levels = Enumerable.Repeat(Straight, 12).ToList();
        var seen = new List<(int, int, string?)>();
        using (var game = GameDriver.Start(levels, store: store))
        {
            // The shipped collection: level 9 offers its third level ball.
            game.Finish(StraightCannon);
            game.PressContinue();
            game.WaitForPlay();
            for (var level = 10; level <= 11; level++)
            {
                // The selection is read at the start of levels 10, 11 and 12, so a later win that
                // put the old ball back would show up in the list.
                seen.Add(Selection(game));
                game.Finish(StraightCannon);
                game.PressContinue();
                game.WaitForPlay();
            }
            seen.Add(Selection(game));
        }
        // The first game is closed by now, so the store is what carries the level and the ball
        // over to this one.
        using (var again = GameDriver.Start(levels, store: store)) seen.Add(Selection(again));

        Assert.Equal([(10, 3, "Candy"), (11, 3, "Candy"), (12, 3, "Candy"), (12, 3, "Candy")], seen);
        Assert.Equal(3, store.GetInt("SelectedBall", -1));
    }

    /// <summary>The level in play, the selected ball and the ball the gallery button shows.</summary>
    private static (int, int, string?) Selection(GameDriver game) => (game.Level(), game.Session.Kit.Gallery.selectedBall,
        game.App.Scenes.FindFirst<HudSelectedBall>()!.shown?.name);

    [Fact]
    public void The_offer_waits_for_a_reward_of_its_own_id_while_its_button_keeps_asking_for_the_video()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 4)]);
        var shared = game.Session.Shared;
        // No ads answer here: a video is asked for and nothing comes back until the test says so.
        game.App.Scenes.FindFirst<QV_AdsManager>()!.Enabled = false;
        game.PlayTo(3);
        var asked = new List<string>();
        // Without replay, the list holds just the requests raised from here on.
        shared.REQUEST_showRewardedVideo.SubscribeWithoutReplay(asked.Add);
        var clicks = 0;
        shared.playContinueSFX.Subscribe(() => clicks++);
        game.Finish(StraightCannon);

        game.PressContinue();
        game.RunUntil(() => false, 1);
        // One press gives one request and one click sound, and with no reward coming back the view
        // has to stay open.
        Assert.Equal([EndLevelWiringId], asked);
        Assert.Equal(1, clicks);
        Assert.True(game.EndShows());

        // Gallery balls are rewarded through the same event under ids of this form, so the view
        // has to compare the id and ignore this one, even though candy is a ball.
        shared.REQUEST_reward.Raise("ball_candy");
        game.RunUntil(() => false, 1);
        Assert.True(game.EndShows());
        Assert.Equal(GameEndContinueButtonType.NewBall, game.View().gameEndContinueHandler.continueButtonType);

        shared.REQUEST_reward.Raise(EndLevelWiringId);
        game.WaitForPlay();
        Assert.Equal(4, game.Level());
    }

    [Fact]
    public void A_loss_shows_the_lose_panel_with_the_selected_ball_and_its_retry_plays_the_level_again()
    {
        // The loss falls on level 3 on purpose: a won third level would offer candy, and a lost
        // one must neither offer nor unlock it.
        using var game = GameDriver.Start([Straight, Straight, TurnFirst]);
        var gallery = game.Gallery((BallsSkinName.candy, 3));
        game.PlayTo(3);
        var retries = 0;
        game.Session.Shared.requestRestartLevelEvent.Subscribe(() => retries++);

        game.Finish(TurnFirstCannon);
        Assert.Equal(Outcome.Lost, game.Outcome);
        Assert.Equal(("lose", "RETRY"), (game.Panel(), game.ButtonLabel()));
        Assert.Equal("rails/lightBlue", game.View().railsAnimationManager.skinName);
        Assert.False(game.View().conffetti.ActiveSelf);
        game.PressContinue();
        game.WaitForPlay();

        // The level number has not moved, and the one press asked for one restart.
        Assert.Equal((3, 1), (game.Level(), retries));
        Assert.Equal(BallState.Locked, gallery.Balls[1].GetBallState());
    }

    [Fact]
    public void The_gallery_stays_shut_while_a_shot_rolls_and_opens_again_on_the_next_level()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 3)]);
        var button = game.App.Scenes.FindFirst<SkinHudButton>()!;
        var gallery = game.App.Scenes.FindFirst<GalleryViewController>()!.viewBase;
        // The button's place is read once and used for both presses, so the same press is refused
        // during the shot and taken on the next level.
        var at = ((RectTransform)button.Transform).ScreenBounds.Center;
        game.Tap(StraightCannon);
        // After 0.3 seconds the ball is still on its way, so the button is dimmed to its resting
        // alpha and the press must do nothing.
        game.RunUntil(() => false, 0.3f);
        Assert.Equal(SkinHudButton.RestingAlpha, button.face!.Alpha);
        game.Press(at);
        Assert.False(gallery.isViewIsOpened);

        Assert.True(game.RunUntil(game.EndShows, 15));
        game.PressContinue();
        game.WaitForPlay();
        Assert.Equal(1, button.face.Alpha);
        game.Press(at);
        Assert.True(gallery.isViewIsOpened);
    }

    [Fact]
    public void A_level_started_again_under_the_end_view_leaves_nothing_of_that_end()
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 4)]);
        game.PlayTo(3);
        game.Finish(StraightCannon);
        // Half of the three seconds before the decline button have passed when the level is
        // restarted, so its wait is still pending.
        game.RunUntil(() => false, 1.5f);
        var sounds = game.App.Scenes.FindFirst<Rollgate.Sound.WinLoseAudio>()!;
        Assert.True(sounds.newBallLoop.IsPlaying);

        // As a ball picked in the gallery asks, with the offer still up.
        game.Session.Shared.requestRestartLevelEvent.Raise();
        game.WaitForPlay();
        Assert.False(game.EndShows());
        Assert.False(sounds.newBallLoop.IsPlaying);
        // Together with the 1.5 seconds before the restart this goes well past the three, so a
        // wait that was not cancelled would bring the button up here.
        game.RunUntil(() => false, 3);
        Assert.False(game.View().noThanksButton.ActiveSelf);
        Assert.Equal(3, game.Level());

        // The level is played again: its end offers the ball anew, and the video leads on.
        game.Finish(StraightCannon);
        Assert.Equal(("new ball", "GET IT"), (game.Panel(), game.ButtonLabel()));
        game.RunUntil(() => false, 0.8f);
        game.PressContinue();
        game.WaitForPlay();
        Assert.Equal(4, game.Level());
    }

    /// <summary>
    /// 243 is 81 times 3, so the level is due a new ball. With armor left it is offered, asked for
    /// by video and equipped; with none left the level has to end like an ordinary win and ask for
    /// no video.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void Past_the_last_levels_ball_a_new_ball_level_offers_only_a_ball_still_left_to_win(bool oneLeft)
    {
        // Level 243, the list gone round: every level's ball has been offered, save Armor's when one is left.
        var store = new KeyValueStore();
        store.SetInt("qv_current_level", 243);
        var shipped = SkinCatalog.ReadFile(Path.Combine(AppContext.BaseDirectory, "content", SkinCatalog.FileName));
        // The states are written under each ball's id before the game starts, so that the game
        // finds them already unlocked. Balls with another kind of lock, or with level 0, are left
        // alone.
        foreach (var ball in shipped.Where(b => b.unLockData.lockType == BallLockType.Level && b.unLockData.value > 0))
            if (!oneLeft || ball.skinName != BallsSkinName.armor) store.SetInt(ball.id + "currentBallState", (int)BallState.UnLocked);
        using var game = GameDriver.Start([Straight], store: store);
        var asked = new List<string>();
        game.Session.Shared.REQUEST_showRewardedVideo.SubscribeWithoutReplay(asked.Add);

        game.Finish(StraightCannon);
        Assert.Equal(oneLeft ? ("new ball", "GET IT") : ("win", "CONTINUE"), (game.Panel(), game.ButtonLabel()));
        game.RunUntil(() => false, 0.8f);
        game.PressContinue();
        game.WaitForPlay();
        Assert.Equal(244, game.Level());
        Assert.Equal(oneLeft ? [EndLevelWiringId] : [], asked);
        // The shipped gallery keeps its balls in the order of the skin enum, so the enum value
        // serves as the index.
        if (oneLeft) Assert.Equal(BallState.Equiped, game.Session.Kit.Gallery.Balls[(int)BallsSkinName.armor].GetBallState());
    }

    /// <summary>
    /// Each row holds a level, the cells to tap as x and y pairs in one flat array, and the title
    /// expected. [0, 1, 4, 1] taps the cannon at (0, 1) and then the one at (4, 1).
    /// </summary>
    public static TheoryData<string, int[], string> Losses => new()
    {
        // Up a lane and off the top of the board.
        { """
          { "size": [3, 2], "track": [ { "at": [1, 1], "piece": "straight" } ],
            "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1]] } ] }
          """, [1, 0], "title-fail" },
        // Up to a corner node that faces away from the lane.
        { """
          { "size": [3, 3], "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "corner", "node": true } ],
            "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2]] } ] }
          """, [1, 0], "title-blocked" },
        { FacingCannons, [0, 1, 4, 1], "title-crash" },
    };

    /// <summary>Two cannons at the two ends of one lane, facing each other.</summary>
    private const string FacingCannons = """
        { "size": [5, 2], "track": [ { "at": [1, 1], "piece": "straight", "turns": 1 }, { "at": [2, 1], "piece": "straight", "turns": 1 },
          { "at": [3, 1], "piece": "straight", "turns": 1 } ],
          "cannons": [ { "at": [0, 1], "balls": 1, "path": [[1, 1], [2, 1], [3, 1]] },
                       { "at": [4, 1], "balls": 1, "path": [[3, 1], [2, 1], [1, 1]] } ] }
        """;

    [Theory, MemberData(nameof(Losses))]
    public void The_lose_title_says_how_the_level_was_lost(string level, int[] taps, string title)
    {
        using var board = new PlayedBoard(level);
        // The taps follow each other without waiting for the level to end, which puts both balls
        // on the lane of the facing cannons together.
        foreach (var cannon in taps.Chunk(2)) board.Tap(cannon[0], cannon[1]);
        Assert.True(board.RunUntil(board.Game.EndShows));
        Assert.Equal(("lose", title), (board.Game.Panel(), LoseTitle(board.Game)));
    }

    /// <summary>
    /// The same end view shows twice in one game, so this fails if the title of the first loss is
    /// kept for the second.
    /// </summary>
    [Fact]
    public void A_retry_lost_another_way_gets_the_title_of_that_way()
    {
        using var board = new PlayedBoard(FacingCannons);
        board.Tap(0, 1);
        board.Tap(4, 1);
        Assert.True(board.RunUntil(board.Game.EndShows));
        Assert.Equal("title-crash", LoseTitle(board.Game));
        board.Game.PressContinue();
        board.Game.WaitForPlay();

        // Alone, the ball runs to the end of the lane, where the other cannon stands.
        board.Tap(0, 1);
        Assert.True(board.RunUntil(board.Game.EndShows));
        Assert.Equal("title-fail", LoseTitle(board.Game));
    }

    /// <summary>
    /// Gives null when the slot or its attachment is missing, so a title that is not shown fails
    /// the comparison instead of throwing.
    /// </summary>
    private static string? LoseTitle(GameDriver game) =>
        game.View().losePanelPanel.titleAnimation.Skeleton.FindSlot("title")?.Attachment?.Path;

    /// <summary>
    /// Setting the level and calling the win handler directly skips the play. Level 0 is the case
    /// to watch: it divides by three as well, yet must count as an ordinary win.
    /// </summary>
    [Theory]
    [InlineData(0, false), InlineData(1, false), InlineData(2, false), InlineData(3, true), InlineData(4, false),
        InlineData(6, true), InlineData(9, true), InlineData(10, false)]
    public void The_new_ball_comes_on_levels_three_six_nine_and_not_on_the_tutorial(int level, bool newBall)
    {
        using var game = GameDriver.Start([Straight]);
        game.Session.Shared.currentLevelIndex.Value = level;
        Assert.Equal(newBall, game.View().isNewBall);
        game.View().OnLevelWin();
        Assert.Equal(newBall ? "new ball" : "win", game.Panel());
    }

    [Theory, InlineData(1, "title-complete"), InlineData(3, "title-newball")]
    public void A_won_level_shows_its_title_under_falling_confetti(int level, string title)
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 3)]);
        // For level 1 this plays nothing, as the game already starts there; for level 3 it wins
        // two levels first.
        game.PlayTo(level);
        game.Finish(StraightCannon);
        game.RunUntil(() => false, 1);
        var view = game.View();
        var graphic = level == 3 ? view.winNewBallPanel.titleAnimation : view.winPanelPanel.titleAnimation;
        Assert.Equal(title, graphic.Skeleton.FindSlot("title")?.Attachment?.Path);

        var flakes = game.App.Scenes.FindAll<Image>().Where(i => i.SceneObject.Name == "Flake" && i.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(flakes);
        // Positions are taken from the same list of flakes before and after, so the pairs below
        // compare each flake with itself.
        var before = flakes.Select(f => f.RectTransform.ScreenBounds.Center).ToList();
        game.RunUntil(() => false, 0.5f);
        var after = flakes.Select(f => f.RectTransform.ScreenBounds.Center).ToList();
        // A flake that has fallen out at the bottom comes in again at the top.
        Assert.True(before.Zip(after).Count(p => p.Second.Y < p.First.Y) > flakes.Count * 3 / 4, "the flakes fall");
        // X is sorted into columns 100 pixels wide, and the flakes have to fill at least four of
        // them.
        Assert.True(after.Select(p => MathF.Round(p.X / 100)).Distinct().Count() > 3, "the flakes are spread across the window");
    }

    [Theory, InlineData(1), InlineData(3)]
    public void A_steady_frame_of_the_end_view_allocates_nothing(int level)
    {
        using var game = GameDriver.Start([.. Enumerable.Repeat(Straight, 3)]);
        game.PlayTo(level);
        game.Finish(StraightCannon);
        // Four seconds let the view come in and the decline button of the new-ball panel appear,
        // so the 120 measured frames hold none of that one-time work.
        game.RunUntil(() => false, 4);
        Assert.Equal(0, SteadyFrames.Allocated(() =>
        {
            for (var i = 0; i < 120; i++) game.Step();
        }));
    }

    /// <summary>
    /// Taken from the wiring itself, so the tests raise and expect the same id that the game uses.
    /// </summary>
    private const string EndLevelWiringId = Rollgate.Scenes.EndLevelWiring.NewBallRewardId;
}
