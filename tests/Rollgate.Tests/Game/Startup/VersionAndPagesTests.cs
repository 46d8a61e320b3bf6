/*
 * Checks the version gate and the page parser on their own, then the shipped pages as the player
 * meets them in a running game. Launch starts that game in a window of a given size with no
 * browser, so links open as pages inside it. Helpers find buttons by name and press or drag at
 * their place on the screen, which makes layout and scaling part of the check. Bounds are in
 * pixels and font sizes in canvas units, with Scale leading from one to the other.
 */
using Quorvel.Consent;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Levels;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Startup;

namespace Rollgate.Tests.Game.Startup;

public sealed class VersionAndPagesTests
{
    [Theory]
    [InlineData("1.4.0", "1.3.9", true)]
    [InlineData("1.3.9", "1.4.0", false)]
    [InlineData("2.0.0", "1.9.9", true)]
    [InlineData("1.3.10", "1.3.9", true)]
    [InlineData("1.3.9", "1.3.9", true)]
    [InlineData("1.4", "1.0.0", false)]
    [InlineData("1.4.0", "1.x.0", false)]
    [InlineData("1.4.0", "", false)]
    [InlineData("1.4.0", "0.1.2.3", false)]
    public void The_installed_version_plays_when_it_is_three_numbers_not_below_the_minimum(string installed, string minimum,
        bool plays)
    {
        using var app = new App(new AppOptions { Platform = new PlatformServices { ApplicationVersion = installed } });
        var checker = app.CreateObject("gate").Add(new AppVersionChecker());
        // Both callbacks write to one list, so the assert also catches a gate that calls both,
        // calls one twice or calls none.
        var calls = new List<string>();
        checker.onSuccess.Add(() => calls.Add("success"));
        checker.onFail.Add(() => calls.Add("fail"));
        checker.Check(minimum);
        Assert.Equal([plays ? "success" : "fail"], calls);
    }

    [Fact]
    public void A_shipped_page_reads_as_its_title_then_headings_paragraphs_and_items_in_order()
    {
        // The sample holds the awkward cases: a title element to ignore, an inline tag, an entity,
        // a line break inside a paragraph and an empty item. The title comes from the h1, runs of
        // white space become one space, and the empty item gives no block.
        var page = ShippedPage.Parse("""
            <html><head><title>not this</title></head><body>
            <h1>Privacy</h1>
            <p>Kept <b>here</b> &amp; nowhere
               else.</p>
            <h2>Files</h2>
            <ul><li>save.json</li><li></li><li>rollgate.log</li></ul>
            </body></html>
            """);
        Assert.Equal("Privacy", page.Title);
        Assert.Equal([
            new PageBlock(PageBlockKind.Paragraph, "Kept here & nowhere else."),
            new PageBlock(PageBlockKind.Heading, "Files"),
            new PageBlock(PageBlockKind.Item, "save.json"),
            new PageBlock(PageBlockKind.Item, "rollgate.log"),
        ], page.Blocks);
    }

    /// <summary>The player's game, start-up scenes and all, headless in a window of the given shape; no browser
    /// takes a page here.</summary>
    private static GameDriver Launch(KeyValueStore store, int width, int height, IReadOnlyList<string>? levels = null)
    {
        var log = new MemoryLogSink();
        var app = new App(new AppOptions
        {
            Store = store,
            LogSinks = [log],
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Platform = new PlatformServices { Offline = true },
        });
        // Sized before the boot, so the start-up scenes are laid out for this window from the
        // beginning.
        app.Screen.Resize(width, height);
        return GameDriver.Boot(app, log, new GameSetup { LevelFiles = levels });
    }

    private static Vector2 CentreOf(GameDriver game, string button) => BoundsOf(game, button).Center;

    /// <summary>
    /// Single throws unless exactly one button has the name, so a missing or doubled button fails
    /// here and not at a wrong press.
    /// </summary>
    private static Rect BoundsOf(GameDriver game, string button) =>
        ((RectTransform)game.App.Scenes.FindAll<Button>().Single(b => b.Name == button).Transform).ScreenBounds;

    /// <summary>A press at <paramref name="from"/> moved by <paramref name="by"/> pixels over a few frames, then let go.</summary>
    private static void Drag(GameDriver game, Vector2 from, Vector2 by)
    {
        // The press gets a frame of its own at the starting point, before any movement, so the
        // drag starts from there.
        game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, from));
        game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, from));
        game.Step();
        for (var i = 1; i <= 8; i++)
        {
            // Eight equal moves, one a frame: a drag of 800 pixels goes 100 at a time.
            game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, from + by * i / 8));
            game.Step();
        }
        game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, from + by));
        // A second of frames after letting go gives any remaining movement time to end before
        // positions are read.
        game.RunUntil(static () => false, 1);
    }

    /// <summary>Pixels per canvas unit of the canvas that holds <paramref name="item"/>.</summary>
    private static float Scale(SceneObject item) => item.GetComponentInParent<Canvas>()!.ScaleFactor;

    [Theory]
    [InlineData(400, 560)]
    [InlineData(720, 960)]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_privacy_page_reads_at_14_pixels_or_more_and_scrolls_to_its_end_and_its_panels_keep_a_margin(
        int width, int height)
    {
        using var game = Launch(new KeyValueStore(), width, height);
        // The welcome panel is measured before the page is opened over it.
        var welcome = (RectTransform)game.App.Scenes.FindAll<Image>().First(i => i.Name == "Panel").Transform;
        AssertMargin(welcome);

        game.Press(game.Consent!.privacyButton.ScreenBounds.Center);
        var page = game.App.Scenes.FindFirst<PageView>()!;
        Assert.Equal(QV_GDPR_ScreenManager.PRIVACY_LINK, page.Shown);
        AssertMargin((RectTransform)page.body.Parent!);
        var labels = new List<Text>();
        page.body.SceneObject.GetComponentsInChildren(labels);
        // Units times scale gives pixels: 28 units at a scale of 0.5 are 14 pixels high. The limit
        // below is 13.99 to allow for float rounding.
        var smallest = labels.Min(t => t.FontSize) * Scale(page.SceneObject);
        Assert.True(smallest >= 13.99f, $"the page's text is {smallest:0.0} px high");

        // Dragged up far enough, the page's last line comes into view and stays there.
        var area = page.body.ScreenBounds;
        // Screen Y grows upwards, so a positive Y drags the text up. Three times the height of the
        // view is meant to overshoot, so scrolling has to stop at the last line.
        Drag(game, area.Center, new Vector2(0, area.Height * 3));
        var last = ((RectTransform)labels[^1].Transform).ScreenBounds;
        Assert.InRange(last.Min.Y, area.Min.Y - 1, area.Max.Y);
        // The same page is still up, so the drag was not taken for a press on something that
        // closes it.
        Assert.Equal(QV_GDPR_ScreenManager.PRIVACY_LINK, page.Shown);
        Assert.Empty(game.Log.Lines(LogKind.Error));
    }

    /// <summary>The panel stands clear of every edge of the window, by at least 32 units of the 720 × 960 layout.</summary>
    private static void AssertMargin(RectTransform panel)
    {
        var screen = panel.SceneObject.App.Screen;
        var bounds = panel.ScreenBounds;
        // 32 units in pixels less half a pixel for rounding: at a scale of 1 the panel must keep
        // 31.5 pixels clear.
        var margin = 32 * Scale(panel.SceneObject) - 0.5f;
        Assert.True(bounds.Min.X >= margin && bounds.Min.Y >= margin && bounds.Max.X <= screen.Width - margin &&
            bounds.Max.Y <= screen.Height - margin,
            $"{panel.SceneObject.Name} at {bounds.Min}-{bounds.Max} on {screen.Width}x{screen.Height}, margin {margin:0} px");
    }

    [Fact]
    public void Rating_with_no_browser_shows_the_store_page_in_the_window_and_its_close_button_closes_it()
    {
        var store = new KeyValueStore();
        store.SetInt(QV_GDPRChecker.KEY_TERMSACCEPTED, 1);
        store.SetInt("qv_current_level", 4);
        // The levels are a slice of the shipped ones, so the game's level numbers count within
        // this list: level 4 is levels[3].
        var levels = Verbs.ShippedLevels().Skip(1).Take(6).ToList();
        using var game = Launch(store, 720, 960, levels);
        game.EnterGame();
        Assert.True(game.RunUntilPlaying(4));
        var asked = false;
        // Subscribed before the level is played, so the request cannot come and go unnoticed.
        game.Session.Shared.showRatePopup.Subscribe(() => asked = true);
        // The solver needs the same level the game is showing, hence the index 3 for the stored
        // level 4.
        var level = LevelReader.ReadFile(levels[3]).Level!;
        Assert.Equal(Outcome.Won, LevelSolver.PlayOwnRoutes(game, level).Outcome);
        Assert.True(game.PressEndViewButton());
        Assert.True(game.RunUntil(() => asked, 3), "the rating prompt did not come up on the way to level 5");

        // Half a second for the prompt to come up before its stars are pressed.
        game.RunUntil(static () => false, 0.5f);
        // A star is chosen first and Rate pressed after it, as a player would; the store page is
        // expected only after both.
        var fourth = game.App.Scenes.FindAll<Image>().Single(i => i.Name == "Star 4");
        game.Press(fourth.RectTransform.ScreenBounds.Center);
        var rate = game.App.Scenes.FindAll<Image>().Single(i => i.Name == "Rate");
        game.Press(rate.RectTransform.ScreenBounds.Center);
        game.RunUntil(static () => false, 0.5f);

        var page = game.App.Scenes.FindFirst<PageView>();
        Assert.NotNull(page);
        Assert.EndsWith("store.html", page.Shown);
        Assert.Equal("THANK YOU!", page.title.Value);
        // One line on the ribbon.
        Assert.InRange(page.title.TextHeight, 1, ((RectTransform)page.title.Transform).Size.Y);
        Assert.Empty(game.Log.Lines(LogKind.Error));
        Assert.Contains(game.Log.Lines(LogKind.Info), l => l.StartsWith("Page: close at ", StringComparison.Ordinal));
        // The page's close button stands clear of the corner buttons of the game under it.
        var close = BoundsOf(game, "Close");
        foreach (var corner in new[] { "Gallery Button", "Settings Button" })
            Assert.False(close.Overlaps(BoundsOf(game, corner)), $"the close button at {close} lies over the {corner}");

        game.Press(CentreOf(game, "Close"));
        Assert.Null(game.App.Scenes.FindFirst<PageView>());
        // Closing the page must lead back to a board in play, not leave the game waiting behind
        // it.
        Assert.True(game.InPlay);
    }
}
