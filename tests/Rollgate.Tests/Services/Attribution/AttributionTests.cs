/*
 * Follows game events, ad impressions, play time and campaign links through to the attribution and
 * analytics services, both replaced by recorders before any component is added. Components are put
 * into a real App, and the tests then raise events, report impressions or step frames. What
 * matters is checked in two places: the recorded calls, and the counters and totals left in the
 * app's store under fixed keys. Several tests write a store key first, to begin in the middle of a
 * player's history.
 */
using Quorvel.Ads;
using Quorvel.Analytics;
using Quorvel.Attribution;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Tests.Services.Analytics;
using ImpressionData = Quorvel.Attribution.ImpressionData;

namespace Rollgate.Tests.Services.Attribution;

public sealed class AttributionTests : IDisposable
{
    private sealed class RecordingAttribution : IAttributionSdk
    {
        public readonly List<string> Calls = [];
        public Action<AttributionLink>? Handler;

        public void SetCustomUserId(string id) => Calls.Add("id " + id);
        public void Initialize() => Calls.Add("init");
        /// <summary>
        /// Leaves out the "time" attribute, so that the rest of the line can be compared as fixed
        /// text.
        /// </summary>
        public void SendEvent(string name, IReadOnlyDictionary<string, string> attributes) =>
            Calls.Add(name + " " + string.Join(",", attributes.Where(a => a.Key != "time").Select(a => a.Key + "=" + a.Value)));
        public void ReportAdRevenue(AdRevenueData data) =>
            Calls.Add($"revenue {data.MediationPlatform} {data.Currency} {data.Revenue} {data.AdUnitId} {data.AdUnitName} {data.ImpressionId} {data.NetworkName} {data.PlacementName} {data.AdType}");
        /// <summary>
        /// Keeps the handler for the test to call; it stays null when no component has asked for
        /// links.
        /// </summary>
        public void RegisterLinkHandler(Action<AttributionLink> onResolved) => Handler = onResolved;
    }

    private readonly MemoryLogSink log = new();
    private readonly App app;
    private readonly RecordingAttribution attribution = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly VoidEvent won = new();
    private readonly VoidEvent ball = new();

    public AttributionTests()
    {
        app = new App(new AppOptions { LogSinks = [log] });
        LocalAttribution.Use(app, attribution);
        AnalyticsService.Use(app, analytics);
    }

    /// <summary>
    /// Runs one frame before handing the reporter back, so that events are raised on a component
    /// that has already been through a frame.
    /// </summary>
    private QV_AttributionEvents Reporter()
    {
        var reporter = app.CreateObject("attribution").Add(new QV_AttributionEvents
        {
            QV_levelCompleted = won,
            NewBallCollectedEvent = ball,
            DebugOn = false,
        });
        app.Step(0.1f);
        return reporter;
    }

    [Fact]
    public void The_first_level_of_a_new_installation_reports_level_one_and_stores_two()
    {
        Reporter();
        won.Raise();
        Assert.Equal(["sng_level_achieved sng_attr_level=1,interstitial_views=0,rewarded_views=0,ltv=0"], attribution.Calls);
        // With no level stored the report says 1, and the store then holds the next level.
        Assert.Equal(2, app.Store.GetInt("QV_currentLevel"));
    }

    [Fact]
    public void Every_tenth_ball_sends_its_milestone_first_and_none_after_the_hundredth()
    {
        Reporter();
        // Stored as 9, the next ball is the tenth and gives milestone 01; from 99 it is the
        // hundredth and gives milestone 10.
        app.Store.SetInt("KEY_balls_Collected", 9);
        ball.Raise();
        Assert.StartsWith("qv_milestone_01 sng_attr_level=1,interstitial_views", attribution.Calls[0]);
        Assert.StartsWith("sng_achievement_unlocked sng_attr_level=1,ball=10,", attribution.Calls[1]);
        app.Store.SetInt("KEY_balls_Collected", 99);
        ball.Raise();
        Assert.StartsWith("qv_milestone_10 ", attribution.Calls[2]);
        ball.Raise();
        // Two lines each for balls 10 and 100, and a single line for ball 101.
        Assert.Equal(5, attribution.Calls.Count);
        Assert.StartsWith("sng_achievement_unlocked sng_attr_level=1,ball=101,", attribution.Calls[4]);
    }

    [Fact]
    public void Impressions_count_by_unit_store_the_lifetime_value_and_report_revenue_when_there_is_some()
    {
        var reporter = Reporter();
        // The ads manager's placements of the last ads it showed.
        (QV_AdsManager.rewardedVideoLastImpressionPlacement, QV_AdsManager.placementInterstitial) = ("ball_ember", "level_end");
        var lifetime = new List<float>();
        void Report(ImpressionData impression)
        {
            AdImpressions.Report(app, impression);
            // The default of -1 tells a value that was never stored from a stored 0, which the
            // banner is expected to leave.
            lifetime.Add(app.Store.GetFloat("ltv_count", -1));
        }
        Report(new ImpressionData("rewarded_video", "house")
        {
            Revenue = 0.02,
            LifetimeRevenue = 0.5,
            InstanceId = "i1",
            InstanceName = "card",
            AuctionId = "a1",
            Placement = "p",
        });
        Report(new ImpressionData("interstitial", "house") { Revenue = 0.03, LifetimeRevenue = 0.53, Placement = "p2" });
        // Has no revenue, so analytics hears of the impression but attribution gets no revenue
        // line.
        Report(new ImpressionData("banner", "house"));
        Assert.Equal(["ad Reward house rewarded_video [ball_ember] 0", "ad Interstitial house interstitial [level_end] 0", "ad Banner house banner [gameplay] 0"],
            analytics.Calls);
        // The interstitial has no instance or auction ids, which is why its line has a run of
        // spaces where they would stand.
        Assert.Equal(["revenue house USD 0.02 i1 card a1 house p rewarded_video", "revenue house USD 0.03    house p2 interstitial"],
            attribution.Calls);
        // The value the mediation gives with each impression, none when it gives none.
        Assert.Equal([0.5f, 0.53f, 0f], lifetime);
        Assert.Equal(0f, reporter.ltv);
        // The stored counts and those in memory must agree. The banner adds to neither.
        Assert.Equal((1, 1), (app.Store.GetInt("rv_count"), app.Store.GetInt("inter_count")));
        Assert.Equal((1, 1), (reporter.rewardedvideoCount, reporter.interstitialCount));

        // Each level and ball event carries the value of the last impression.
        Report(new ImpressionData("interstitial", "house") { LifetimeRevenue = 0.75 });
        won.Raise();
        // The component writes the value in the current culture, so the expected text is made the
        // same way: it may be 0.75 or 0,75. Two interstitials and one rewarded video have been
        // seen by now.
        Assert.EndsWith("sng_attr_level=1,interstitial_views=2,rewarded_views=1,ltv=" + 0.75f.ToString(System.Globalization.CultureInfo.CurrentCulture),
            attribution.Calls[^1]);
    }

    [Fact]
    public void A_second_reporter_destroys_itself_and_reports_nothing()
    {
        var first = Reporter();
        var second = Reporter();
        Assert.False(second.IsAlive);
        // The first reporter keeps its place, and the single line below shows that the second one
        // no longer listens.
        Assert.Same(first, QV_AttributionEvents.instance);
        won.Raise();
        Assert.Single(attribution.Calls);
    }

    [Fact]
    public void Play_time_is_saved_at_a_pause_and_not_again_at_the_quit_that_follows()
    {
        app.Store.SetFloat("cumulative_Timer", 100);
        app.CreateObject("time").Add(new QV_CumulativePlaytime());
        app.Step(2);
        app.SetPaused(true);
        // The stored 100 seconds plus the two just played.
        Assert.Equal(102, app.Store.GetFloat("cumulative_Timer"), 3);
        app.Step(3);
        // Disposing the app is the quit. Saving the two seconds a second time would give 104, and
        // counting the paused frame would give more still.
        app.Dispose();
        Assert.Equal(102, app.Store.GetFloat("cumulative_Timer"), 3);
    }

    [Fact]
    public void Play_time_is_saved_at_a_quit_without_a_pause_and_the_tracker_keeps_its_own_total()
    {
        app.Store.SetString("playtime", "10.5");
        app.CreateObject("time").Add(new QV_CumulativePlaytime());
        app.CreateObject("tracker").Add(new PlaytimeTracker());
        app.Step(2);
        Assert.Equal(12.5, PlaytimeTracker.CurrentPlaytime, 3);
        app.Dispose();
        Assert.Equal(2, app.Store.GetFloat("cumulative_Timer"), 3);
        // The tracker keeps its total as text under its own key and starts from the stored 10.5,
        // while the other component counts its two seconds from zero.
        Assert.Equal(12.5, PlaytimeTracker.Read(app, "playtime"), 3);
    }

    /// <summary>
    /// The link must match exactly: a change of case, or an address that merely ends in the word,
    /// leaves the player unmarked.
    /// </summary>
    [Theory]
    [InlineData("isincent", true)]
    [InlineData("ISINCENT", false)]
    [InlineData("https://example.org/isincent", false)]
    public void Only_the_campaign_link_marks_the_player(string link, bool marked)
    {
        app.CreateObject("link").Add(new Main { debugOn = false });
        attribution.Handler!(new AttributionLink(link, "", false));
        Assert.Equal(marked ? 1 : 0, app.Store.GetInt(Main.KEY_INCENT));
        // An unmarked player sends no attribute at all, not one set to false.
        Assert.Equal(marked ? ["attribute incentivized=True"] : [], analytics.Calls);
    }

    [Fact]
    public void A_marked_player_never_listens_for_links_again()
    {
        // Must be stored before the component is added, since that is when it decides whether to
        // listen.
        app.Store.SetInt(Main.KEY_INCENT, 1);
        app.CreateObject("link").Add(new Main());
        Assert.Null(attribution.Handler);
        Assert.True(Main.ISINCENT);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 0)]
    public void A_failing_attribute_is_tried_again_each_second_three_times_at_most(int failures, int set)
    {
        analytics.AttributeFailures = failures;
        app.CreateObject("link").Add(new Main { debugOn = false }).CheckIfIncentUser("isincent");
        // Six seconds are enough for endless tries, one a second, to outlast five failures, so a
        // count of 0 proves that the tries stop. With two failures a later try gets through and is
        // recorded once.
        for (var i = 0; i < 60; i++) app.Step(0.1f);
        Assert.Equal(set, analytics.Calls.Count);
    }

    [Fact]
    public void The_desktop_service_resolves_the_link_the_game_was_opened_with_in_a_later_frame()
    {
        // A separate app without a recorder, so that the local service answers with the link from
        // its platform.
        using var linked = new App(new AppOptions { Platform = new PlatformServices { DeepLink = "isincent" } });
        var resolved = new List<AttributionLink>();
        LocalAttribution.Of(linked).RegisterLinkHandler(resolved.Add);
        // The handler must not run inside the registration itself; the link arrives with the next
        // frame.
        Assert.Empty(resolved);
        linked.Step(0.1f);
        Assert.Equal([new AttributionLink("isincent", "", false)], resolved);
    }

    public void Dispose()
    {
        // Some tests have already disposed the app to act out a quit, so a second Dispose must do
        // no harm.
        app.Dispose();
        Assert.Empty(log.Lines(LogKind.Error));
    }
}
