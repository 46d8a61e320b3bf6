using Quorvel.Ads;
using Rollgate.Engine.Platform;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Services;

/// <summary>Ads played through in the game reach the save and the analytics and attribution files.</summary>
public sealed class AdsReportedTests
{
    [Fact]
    public void An_interstitial_and_a_rewarded_video_are_counted_reported_and_named_by_their_placement()
    {
        using var run = new ServicesInPlay([.. Enumerable.Repeat(Straight, 4)]);
        var game = run.Game;
        var manager = game.App.Scenes.FindFirst<QV_AdsManager>()!;
        // Interstitials from the first level on, a second apart, as remote configuration could ask.
        (manager.levelFirstAd, manager.adTimeDelay) = (1, 1);
        game.RunUntil(() => false, 7);

        // Level 1 ends in an interstitial; level 3 offers a new ball for a video, watched to its end.
        game.Finish(StraightCannon);
        game.RunUntil(() => false, 0.8f);
        game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
        Assert.Equal("Interstitial Card", game.AdShowing?.Name);
        Assert.True(game.SitThroughAd(seconds: 3));
        game.WaitForPlay();
        game.PlayTo(2);
        game.Finish(StraightCannon);
        game.PressContinue();
        game.WaitForPlay();
        game.Finish(StraightCannon);
        Assert.Equal("new ball", game.Panel());
        game.RunUntil(() => false, 0.8f);
        game.PressContinue();
        game.WaitForPlay();
        Assert.Equal(4, game.Level());

        var store = run.Store;
        Assert.Equal((1, 1, 1), (store.GetInt("inter_count"), store.GetInt("rv_count"), store.GetInt("KEY_balls_Collected")));
        // The cards earn nothing, and the lifetime value says so.
        Assert.True(store.HasKey("ltv_count"));
        Assert.Equal(0, store.GetFloat("ltv_count", -1));

        // The impressions (the banner's among them) under the placement each was asked for, then the reward just
        // paid, its placement as the unit's name and no location.
        var ads = run.Texts("analytics.jsonl", "ad").Distinct().ToList();
        Assert.Equal(["Banner rollgate_cards banner gameplay 0", "Interstitial rollgate_cards interstitial next_level 0",
            "Reward rollgate_cards rewarded_video end_level_new_ball 0", "Reward house end_level_new_ball '' 0"], ads);

        // Each impression's revenue report says which card it was, of which auction, under which of the mediation's
        // placements: a fresh auction each time, and no member left empty.
        var revenue = run.Lines("attribution.jsonl", "revenue");
        var auctions = revenue.Select(r => r.GetProperty("impressionId").GetString()!).ToList();
        Assert.All(auctions, a => Assert.True(Guid.TryParse(a, out _), a));
        Assert.Equal(auctions.Count, auctions.Distinct().Count());
        var reports = run.Texts("attribution.jsonl", "revenue").Select((r, i) => r.Replace(auctions[i], "auction")).ToList();
        Assert.Contains("house USD 0 rollgate_card_interstitial Ball card, full screen auction rollgate_cards DefaultInterstitial interstitial", reports);
        Assert.Contains("house USD 0 rollgate_card_rewarded Ball card, rewarded auction rollgate_cards DefaultRewardedVideo rewarded_video", reports);
        Assert.Contains("house USD 0 rollgate_card_banner Ball banner auction rollgate_cards DefaultBanner banner", reports);
        Assert.All(reports, r => Assert.DoesNotContain("''", r));

        // The level's end says how long it took, in seconds: level 1 waited seven of them for the ads.
        Assert.Matches("^Completed level 001 time [78]$", run.Texts("analytics.jsonl", "progression")[1]);

        // Every level and ball event carries the views so far: the ball came after its video.
        var events = run.Texts("attribution.jsonl", "event");
        Assert.Equal(4, events.Count);
        Assert.StartsWith("sng_level_achieved {sng_attr_level=1,interstitial_views=0,rewarded_views=0,", events[0]);
        Assert.StartsWith("sng_level_achieved {sng_attr_level=3,interstitial_views=1,rewarded_views=0,", events[2]);
        Assert.StartsWith("sng_achievement_unlocked {sng_attr_level=4,ball=1,interstitial_views=1,rewarded_views=1,", events[3]);
        Assert.All(run.Lines("attribution.jsonl", "event"), e => Assert.All(e.GetProperty("attributes").EnumerateObject(),
            a => Assert.NotEqual("", a.Value.GetString())));
        Assert.Empty(game.Log.Lines(LogKind.Error));
    }
}
