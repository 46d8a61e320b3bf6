/*
 * Runs whole games through GameDriver and checks the heads-up display: its buttons, their places
 * on the screen, the level label, the three-step progress bar and the two ball pictures. The
 * constructor writes one level into a temporary folder, Start builds a game from it, and Dispose
 * removes the folder after the test, when the game's using declaration has already ended it. Tests
 * then find components in the running scenes, press or tap through the driver, let game time pass,
 * and compare what the components show. Some tests instead set shared values by hand and raise the
 * load event or call the load handlers themselves.
 */
using Quorvel.UI;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Hints;
using Rollgate.Playtest;
using Rollgate.Skins;
using Rollgate.Tests.Game.Undo;
using Rollgate.Undo;
using Rollgate.Views;

namespace Rollgate.Tests.Game.Views;

public sealed class HudTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case, theory rows included, gets its
    /// own folder. Field initialisers run before the constructor body, so the folder exists when
    /// the level is written into it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("rollgate-hud-").FullName;
    private readonly string level;

    public HudTests() => level = TwoLanes.Write(folder);

    [Fact]
    public void Its_buttons_ask_for_the_settings_the_gallery_and_a_hint_and_the_board_under_them_takes_no_press()
    {
        using var game = Start();
        var shared = game.Session.Shared;
        var asked = new List<ViewType>();
        var hints = 0;
        shared.requestOpenViewData.Subscribe(r => asked.Add(r.viewType));
        shared.ShowHint.Subscribe(() => hints++);
        var decoyTaps = new List<Func<int>>();
        foreach (var button in new Component[]
                 {
                     Find<SettingsButton>(game), Find<SkinHudButton>(game), Find<HintHudButton>(game),
                 })
        {
            var centre = ((RectTransform)button.Transform).ScreenBounds.Center;
            // The decoy has to be in place under the button before the press, since it counts the
            // taps that reach the board there. The counts are read only after the last press, so a
            // late tap is caught too.
            decoyTaps.Add(BoardDecoy.Under(game, centre));
            game.Press(centre);
            // The view a button opens covers the display; the player closes it before the next press.
            Find<UIViewsManager>(game).RequestCloseAllViews();
            // The condition never holds, so this lets the full 0.4 seconds pass and the closing
            // view is out of the way of the next press.
            game.RunUntil(() => false, 0.4f);
        }
        // Two views for three presses: the hint button raises ShowHint and must not request a
        // view.
        Assert.Equal([ViewType.Settings, ViewType.Gallery], asked);
        Assert.Equal(1, hints);
        Assert.All(decoyTaps, taps => Assert.Equal(0, taps()));
        Assert.Empty(game.Log.Lines(LogKind.Error));
    }

    [Theory, InlineData(720, 960), InlineData(540, 960), InlineData(720, 1680), InlineData(1600, 900)]
    public void Its_buttons_stay_in_the_bands_above_and_below_the_board_and_beside_it(int width, int height)
    {
        using var game = Start(width: width, height: height);
        var undo = Find<UndoBehaviour>(game);
        var top = new[]
        {
            Find<SettingsButton>(game).Transform, Find<SkinHudButton>(game).Transform,
            Find<QV_LevelLabel>(game).Transform, Find<LevelsProgressBar>(game).Transform,
        };
        var bottom = new[] { undo.Transform, undo.attemptsCount.Transform, Find<HintHudButton>(game).Transform };
        // In a wide window the display keeps to the play area's widest shape, centred.
        var halfArea = Math.Min(width, height * 0.75f) / 2;
        // Worked for 1600 by 900: the area is min(1600, 675) wide, half of that is 337.5, so
        // elements must lie between x 462.5 and 1137.5. At 720 by 960 the area is the full width.
        foreach (var (t, band) in top.Select(t => (t, "top")).Concat(bottom.Select(t => (t, "bottom"))))
        {
            var r = ((RectTransform)t).ScreenBounds;
            // Screen y grows upwards, so the top band tests the lower edge and the bottom band the
            // upper one. At height 960 the limits are 816 and 211.2.
            Assert.True(band == "top" ? r.Y >= height * 0.85f : r.YMax <= height * 0.22f, $"{t.SceneObject.Name} {r}");
            Assert.InRange(r.X, width / 2f - halfArea, width);
            Assert.InRange(r.XMax, 0, width / 2f + halfArea);
        }
    }

    [Fact]
    public void The_top_names_the_level_and_fills_a_step_towards_the_new_ball_with_each_win()
    {
        var store = new KeyValueStore();
        store.SetInt("qv_current_level", 3);
        using var game = Start(store: store, levels: 4);
        var label = Find<QV_LevelLabel>(game).label!;
        var bar = Find<LevelsProgressBar>(game);
        // Steps count from 0 and agree with (level - 1) % 3: level 3 stands on step 2, and level 4
        // further down is back on step 0. The animation names count from 1, hence load_3 beside
        // step 2.
        Assert.Equal(("Level 3", 2, "load_3"), (label.Value, bar.Step, Playing(bar)));

        game.Tap(new Rollgate.Board.CellIndex(0, 0));
        game.RunUntilAtRest();
        game.Tap(new Rollgate.Board.CellIndex(2, 0));
        game.RunUntilAtRest();
        Assert.Equal(Outcome.Won, game.Outcome);
        Assert.Equal("win_3", Playing(bar));
        // Continuing needs a fourth level to go to, which is why this game is started with four
        // copies.
        game.PressContinue();
        Assert.True(game.RunUntil(() => label.Value == "Level 4", 10));
        Assert.Equal((0, "load_1"), (bar.Step, Playing(bar)));

        // The tutorial is level 0: it has its own name and stands outside the steps.
        game.Session.Shared.currentLevelIndex.Value = 0;
        // No level is loaded here. The index is set first because the listeners read it when the
        // event is raised.
        game.Session.Shared.afterLoadingLevelEvent.Raise();
        var tutorial = game.App.Scenes.FindAll<Text>().Single(t => t.Name == "Tutorial");
        Assert.Equal((false, true, "Tutorial", -1),
            (label.Enabled, tutorial.SceneObject.ActiveSelf, tutorial.Value, bar.Step));
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Balls unlock at 3, 6, 9 and 12. Level 3 still shows ball 3, since it is the level that gives
    /// it, and level 4 moves on to 6. Level 7 would lead to 9, but that ball is already unlocked,
    /// so 12 is shown. At 13 nothing is left, and -1 stands for the star.
    /// </summary>
    [Theory, InlineData(1, 3), InlineData(3, 3), InlineData(4, 6), InlineData(5, 6), InlineData(7, 12), InlineData(13, -1)]
    public void The_third_step_shows_the_ball_its_level_gives_or_a_star_when_none_is_left_and_the_gallery_button_the_selected_one(int at,
        int unlocksAt)
    {
        using var game = Start();
        var shared = game.Session.Shared;
        var icons = new Dictionary<int, Sprite>();
        var gallery = new BallsGalleryData { currentLevel = shared.currentLevelIndex };
        foreach (var n in new[] { 0, 3, 6, 9, 12 })
        {
            icons[n] = new Sprite(Texture.White) { Name = "ball " + n };
            gallery.Balls.Add(new BallData
            {
                id = "ball" + n,
                unLockData = new BallLockData { lockType = BallLockType.Level, value = n },
                icon = icons[n],
            });
        }
        gallery.Balls[0].SetBallStateState(BallState.Equiped);
        // The index is a place in the list, not an unlock level: entry 3 is the ball for level 9.
        gallery.Balls[3].SetBallStateState(BallState.UnLocked);
        gallery.selectedBall = 0;
        var bar = Find<LevelsProgressBar>(game);
        var selected = Find<HudSelectedBall>(game);
        (bar.galleryData, selected.galleryData) = (gallery, gallery);
        shared.currentLevelIndex.Value = at;
        // The game loaded its level before the gallery was swapped, so both components are
        // refreshed by hand to read the new data.
        bar.OnLevelLoaded();
        selected.OnLevelLoaded();

        Assert.Same(unlocksAt < 0 ? bar.noBallLeft : icons[unlocksAt], bar.progressAnimation.Sprites!(LevelsProgressBar.GoalSprite));
        Assert.Same(icons[0], selected.image.Sprite);
    }

    [Fact]
    public void Past_the_last_ball_the_third_step_promises_none()
    {
        var store = new KeyValueStore();
        // (243 - 1) % 3 is 2, so the bar stands on its third step, where a ball would be shown.
        // This test keeps the gallery the game came with.
        store.SetInt("qv_current_level", 243);
        using var game = Start(store: store);
        var bar = Find<LevelsProgressBar>(game);
        Assert.Equal((243, 2), (game.LevelIndex, bar.Step));
        Assert.Null(bar.goalBall);
        Assert.Same(bar.noBallLeft, bar.progressAnimation.Sprites!(LevelsProgressBar.GoalSprite));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private GameDriver Start(int width = 720, int height = 960, KeyValueStore? store = null, int levels = 1) =>
        GameDriver.Start([.. Enumerable.Repeat(level, levels)], screenWidth: width, screenHeight: height, store: store);

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: a component missing from the scenes
    /// surfaces as a null reference in the calling test.
    /// </summary>
    private static T Find<T>(GameDriver game) where T : class => game.App.Scenes.FindFirst<T>()!;

    /// <summary>
    /// Gives null when nothing plays on track 0, so a comparison with a name fails instead of
    /// throwing.
    /// </summary>
    private static string? Playing(LevelsProgressBar bar) =>
        bar.progressAnimation.AnimationState.GetCurrent(0)?.Animation.Name;
}
