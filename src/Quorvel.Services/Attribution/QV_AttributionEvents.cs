/*
 * Turns game and ad events into attribution and analytics calls. While the component is active,
 * three subscriptions lead to three handlers, which update the counters, write them to the app's
 * store and send the reports. OnFirstFrame loads the counters the handlers build on, because each
 * handler writes its field back over the stored value. Attributes takes a snapshot of those fields
 * for each progress event, so whether a handler calls it before or after a change decides what is
 * reported.
 */
using System.Globalization;
using Quorvel.Ads;
using Quorvel.Analytics;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Attribution;

/// <summary>
/// Reports the player's progress and value: an event at each level completion and at each new ball, a milestone
/// at every tenth ball up to the hundredth, and for every ad impression an analytics ad event and a revenue
/// report, under the placement the ads manager last showed an ad of that kind for. Its counters are stored the
/// moment they change.
/// </summary>
public sealed class QV_AttributionEvents : Component
{
    public VoidEvent? NewBallCollectedEvent;
    public VoidEvent? QV_levelCompleted;
    public string sng_level_achieved = "sng_level_achieved";
    public string sng_achievement_unlocked = "sng_achievement_unlocked";
    public string sng_attr_level = "sng_attr_level";
    public bool DebugOn = true;
    /// <summary>
    /// Changing a key on an installed game leaves the old value unread, so that counter starts
    /// again from its default.
    /// </summary>
    public string KEY_INTERSTITIALS_COUNT = "inter_count";
    public string KEY_REWARDEDVIDEOS_COUNT = "rv_count";
    public string KEY_LTV_COUNT = "ltv_count";
    public string KEY_COLLECTED_BALLS = "KEY_balls_Collected";
    public string KEY_level = "QV_currentLevel";
    public int currentLevel;
    public int interstitialCount;
    public int rewardedvideoCount;
    public float ltv;

    /// <summary>The name the attribution service knows the ad mediation by, in revenue reports.</summary>
    public string mediationPlatform = "house";

    public IAttributionSdk? Sdk { get; set; }
    public IAnalyticsSdk? Analytics { get; set; }

    public static QV_AttributionEvents? instance => SingleService<QV_AttributionEvents>.Instance;

    /// <summary>
    /// The fallback is looked up on first use and kept in Sdk; a value assigned to Sdk beforehand
    /// is used instead.
    /// </summary>
    private IAttributionSdk Attribution => Sdk ??= LocalAttribution.Of(App);

    private IAnalyticsSdk AnalyticsSdk => Analytics ??= AnalyticsService.Of(App);

    protected override void OnCreated() => SingleService<QV_AttributionEvents>.Claim(this);

    protected override void OnActivated()
    {
        AdImpressions.Of(App).Subscribe(OnImpressionEvent);
        NewBallCollectedEvent?.Subscribe(OnCollectedANewBall);
        QV_levelCompleted?.Subscribe(OnLevelCompleted);
    }

    /// <summary>
    /// Mirrors OnActivated one for one; a subscription added there needs its counterpart here.
    /// </summary>
    protected override void OnDeactivated()
    {
        AdImpressions.Of(App).Unsubscribe(OnImpressionEvent);
        NewBallCollectedEvent?.Unsubscribe(OnCollectedANewBall);
        QV_levelCompleted?.Unsubscribe(OnLevelCompleted);
    }

    protected override void OnFirstFrame()
    {
        var store = App.Store;
        // Levels count from 1, so a store without the key reports level 1 at the first completion.
        currentLevel = store.GetInt(KEY_level, 1);
        ltv = store.GetFloat(KEY_LTV_COUNT, 0);
        interstitialCount = store.GetInt(KEY_INTERSTITIALS_COUNT, 0);
        rewardedvideoCount = store.GetInt(KEY_REWARDEDVIDEOS_COUNT, 0);
    }

    public void OnLevelCompleted()
    {
        // Taken before the increment, so the event names the level just finished: completing level
        // 3 sends 3 and stores 4.
        var attributes = Attributes(ball: null);
        Debug("SENT LEVEL COMPLETE:" + currentLevel);
        Attribution.SendEvent(sng_level_achieved, attributes);
        currentLevel++;
        App.Store.SetInt(KEY_level, currentLevel);
    }

    public void OnCollectedANewBall()
    {
        // The ball count has no field; the store holds the only copy, read and rewritten at each
        // ball.
        var count = App.Store.GetInt(KEY_COLLECTED_BALLS, 0) + 1;
        App.Store.SetInt(KEY_COLLECTED_BALLS, count);
        Debug("SENT EVENT COLLECTED BALL NUMBER " + count);
        // Ball 10 sends qv_milestone_01 and ball 100 sends qv_milestone_10; ball 110 sends no
        // milestone. The achievement event below follows in either case.
        if (count % 10 == 0 && count <= 100)
            Attribution.SendEvent($"qv_milestone_{count / 10:00}", Attributes(ball: null));
        Attribution.SendEvent(sng_achievement_unlocked, Attributes(ball: count));
    }

    public void OnImpressionEvent(ImpressionData data)
    {
        string location;
        AnalyticsAdType type;
        switch (data.AdUnit)
        {
            case AdUnitNames.Banner:
                (location, type) = ("gameplay", AnalyticsAdType.Banner);
                break;
            case AdUnitNames.Interstitial:
                location = QV_AdsManager.placementInterstitial;
                type = AnalyticsAdType.Interstitial;
                App.Store.SetInt(KEY_INTERSTITIALS_COUNT, ++interstitialCount);
                break;
            // Any unit that is neither banner nor interstitial counts as rewarded, so a new ad
            // kind needs its own case.
            default:
                location = QV_AdsManager.rewardedVideoLastImpressionPlacement;
                type = AnalyticsAdType.Reward;
                App.Store.SetInt(KEY_REWARDEDVIDEOS_COUNT, ++rewardedvideoCount);
                break;
        }
        AnalyticsSdk.SendAd(type, data.AdNetwork, data.AdUnit, location, 0);
        // Replaced, not added to: the impression already carries the lifetime figure, and a
        // missing one becomes 0.
        ltv = (float)(data.LifetimeRevenue ?? 0);
        App.Store.SetFloat(KEY_LTV_COUNT, ltv);
        // Only a missing revenue skips the report; a revenue of 0 is still sent.
        if (data.Revenue is { } revenue)
            Attribution.ReportAdRevenue(new AdRevenueData(mediationPlatform, "USD", revenue)
            {
                AdUnitId = data.InstanceId,
                AdUnitName = data.InstanceName,
                ImpressionId = data.AuctionId,
                NetworkName = data.AdNetwork,
                PlacementName = data.Placement,
                AdType = data.AdUnit,
            });
        Debug("event:impression:" + data.AdUnit);
    }

    private Dictionary<string, string> Attributes(int? ball)
    {
        var number = CultureInfo.CurrentCulture;
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [sng_attr_level] = currentLevel.ToString(CultureInfo.InvariantCulture),
        };
        // Without a ball number the key is left out altogether, as for levels and milestones.
        if (ball is { } count) attributes["ball"] = count.ToString(CultureInfo.InvariantCulture);
        attributes["interstitial_views"] = interstitialCount.ToString(CultureInfo.InvariantCulture);
        attributes["rewarded_views"] = rewardedvideoCount.ToString(CultureInfo.InvariantCulture);
        // This and the time follow the current culture, unlike the whole numbers above: 1.5
        // becomes "1,5" under Italian settings.
        attributes["ltv"] = ltv.ToString(number);
        attributes["time"] = QV_CumulativePlaytime.GetCumulativeTime().ToString(number);
        return attributes;
    }

    private void Debug(string line)
    {
        // DebugOn silences only these lines; the events are sent regardless.
        if (DebugOn) App.Log.Info("<color=magenta>QV_AttributionEvents:" + line + "</color>");
    }
}
