/*
 * Checks when the rating prompt appears, how the picked stars drive its button and images, and
 * what a rating leads to. Prompt builds the app and the RateManager with its events, variables and
 * images, and At plays the arrival at a level. Showing and hiding are noted in the seen list, and
 * page openings in RecordingLinks. The prompt is listed for levels 5, 15 and 30 and asks for at
 * least four stars before it opens the store page.
 */
using Quorvel.Rating;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Services.Rating;

public sealed class RatingTests : IDisposable
{
    private sealed class RecordingLinks(bool opens) : ILinkOpener
    {
        public readonly List<string> Opened = [];

        public bool Open(string url)
        {
            // Noted before the answer is given, so a page that fails to open still appears in the
            // list.
            Opened.Add(url);
            return opens;
        }
    }

    private readonly MemoryLogSink log = new();
    private readonly VoidEvent show = new(), hide = new();
    private readonly VariableAsset<int> stars = new(), level = new();
    private readonly List<string> seen = [];
    /// <summary>
    /// Filled in by Prompt, which each test has to call first: Dispose uses app without a null
    /// check.
    /// </summary>
    private App app = null!;
    private RecordingLinks links = null!;

    public void Dispose() => app.Dispose();

    private RateManager Prompt(string storePage = "pages/store.html", bool linkOpens = true)
    {
        links = new RecordingLinks(linkOpens);
        app = new App(new AppOptions { LogSinks = [log], Platform = new PlatformServices { Links = links } });
        // The level is read as the event fires, so the entry tells at which level the prompt came
        // up.
        show.Subscribe(() => seen.Add("shown at " + level.Value));
        hide.Subscribe(() => seen.Add("hidden"));
        var levels = new ValueListAsset<int>();
        foreach (var at in (int[])[5, 15, 30]) levels.Add(at);
        var images = Enumerable.Range(0, 5).Select(i => app.CreateObject("star " + i, rect: true).Add(new Image())).ToArray();
        var rate = app.CreateObject("rate", rect: true).Add(new RateManager
        {
            ShowRatePopup = show,
            HideRatePopUp = hide,
            starsRate = stars,
            minRequiredStars = new VariableAsset<int> { Value = 4 },
            currentLevel = level,
            levelsIndexWhereToShowRate = levels,
            starOFFColor = Color.Black,
            starsImage = images,
            rateBT = app.CreateObject("button", rect: true).Add(new Button()),
            title = app.CreateObject("title", rect: true).Add(new Text()),
            review = new StorePageReview(app, storePage),
        });
        // Links the star variable to the manager, so setting stars.Value in a test acts like a tap
        // on a star. Without replay, nothing is reported before the first change.
        stars.Changed.SubscribeWithoutReplay(_ => rate.OnStarRateChange());
        app.Step(0.1f);
        return rate;
    }

    private void At(RateManager rate, int number)
    {
        level.Value = number;
        rate.CheckIfToShowRatePanel();
    }

    private void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.05f) app.Step(0.05f);
    }

    [Fact]
    public void Skipping_lets_the_prompt_come_back_at_the_next_listed_level_and_the_last_one_ends_the_asking()
    {
        var rate = Prompt();
        Assert.Equal("Like Rollgate?", rate.title!.Value);
        // Levels 4 and 6 are not listed, and the repeats show that one level asks once. The skip
        // below runs only when the latest entry is a showing; after it, \"hidden\" is last, so the
        // second 5 skips nothing.
        foreach (var number in (int[])[4, 5, 5, 6, 15, 15, 30, 30])
        {
            At(rate, number);
            if (seen.Count > 0 && seen[^1].StartsWith("shown", StringComparison.Ordinal))
            {
                rate.SkipPressed();
                Seconds(0.4f);
            }
        }

        Assert.Equal(["shown at 5", "hidden", "shown at 15", "hidden", "shown at 30", "hidden"], seen);
        // The flag is saved after the prompt at 30, the last listed level, and stops the asking
        // for good.
        Assert.Equal(1, app.Store.GetInt(RateManager.KEY_SHOWED, 0));
        Assert.Contains("RATE:LIMIT ASKS: don't show rate anymore!!!", log.Lines(LogKind.Info));
        Assert.Empty(links.Opened);
    }

    [Fact]
    public void The_rate_button_answers_only_once_a_star_is_picked_and_the_stars_light_up_to_the_one_picked()
    {
        var rate = Prompt();
        stars.Value = 0;
        // Zero is already the value of a new variable and need not raise a change, so the handler
        // is called directly.
        rate.OnStarRateChange();
        Assert.False(rate.rateBT!.Interactable);

        stars.Value = 3;
        Assert.True(rate.rateBT.Interactable);
        // Stars up to the picked one turn white, here the first three, and the others take the
        // black set as starOFFColor.
        Assert.Equal([true, true, true, false, false], rate.starsImage.Select(i => i.Color == Color.White));
    }

    /// <summary>
    /// With four stars required, 3 opens nothing and 4 opens the page. An empty page address gives
    /// NoStorePage without trying a link, while a link that does not open is tried first and then
    /// gives CannotOpenPage.
    /// </summary>
    [Theory]
    [InlineData(3, "pages/store.html", true, "", null)]
    [InlineData(4, "pages/store.html", true, "pages/store.html", null)]
    [InlineData(5, "", true, "", "NoStorePage")]
    [InlineData(5, "pages/store.html", false, "pages/store.html", "CannotOpenPage")]
    public void A_rating_of_enough_stars_opens_the_store_page_and_a_missing_page_is_an_error_code(int picked,
        string storePage, bool linkOpens, string opened, string? error)
    {
        var rate = Prompt(storePage, linkOpens);
        At(rate, 5);
        stars.Value = picked;
        rate.Rate();
        Seconds(0.4f);

        Assert.Equal(["shown at 5", "hidden"], seen);
        Assert.Equal(opened, string.Join(" ", links.Opened));
        Assert.Equal(error is null ? [] : [error], log.Lines(LogKind.Error));
        // Rated is rated, however many stars: the prompt does not come back.
        At(rate, 15);
        // Level 15 is listed and would ask again after a skip; after a rating the two earlier
        // entries remain the only ones.
        Assert.Equal(2, seen.Count);
    }
}
