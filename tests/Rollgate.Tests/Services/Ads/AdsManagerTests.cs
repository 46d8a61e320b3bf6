using Quorvel.Ads;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Services.Ads;

public sealed class AdsManagerTests
{
    /// <summary>
    /// The stored id is what the mediation is later given as its user, and the flag marks a player
    /// who has no ads from the start.
    /// </summary>
    private static KeyValueStore Store(bool noAds = false)
    {
        var store = new KeyValueStore();
        store.SetString("QV_ID", "player-7");
        if (noAds) store.SetInt("QV_NOADS_ON", 1);
        return store;
    }

    [Fact]
    public void Start_up_sets_the_mediation_up_then_brings_rewarded_interstitial_and_banner_units_up_a_second_apart()
    {
        using var ads = new AdsApp(Store());
        // Ads count as on only after the manager's first frame, which takes the stored flag into
        // account.
        Assert.False(QV_AdsManager.QV_AdsOn);
        ads.App.Step(AdsApp.Frame);
        Assert.True(QV_AdsManager.QV_AdsOn);
        // The whole list is compared, so both the order and the absence of other calls matter.
        Assert.Equal(["pause game True", "consent True", "user player-7", "manual rewarded True",
            "init device-key RewardedVideo"], ads.Mediation.Calls);
        Assert.NotNull(ads.Manager.GetComponent<QV_AdsManager_RewardedVideoListener>());

        ads.Mediation.Initialized();
        ads.Run(0.9f);
        Assert.Null(ads.Interstitials);
        // 0.9 and 0.2 seconds bracket the one second wait for the interstitial unit.
        ads.Run(0.2f);
        Assert.NotNull(ads.Interstitials);
        ads.Run(1);
        // Skips the five start-up calls checked above. The rewarded load belongs to readiness, the
        // interstitial pair follows one second later and the banner pair two seconds later.
        Assert.Equal(["load rewarded", "init device-key Interstitial", "load interstitial", "init device-key Banner",
            "load banner Smart Bottom"], ads.Mediation.Calls.Skip(5));
        Assert.NotNull(ads.Manager.GetComponent<QV_AdsManager_BannerListener>());
    }

    [Fact]
    public void A_player_without_ads_gets_no_banner_and_no_interstitial_but_still_rewarded_videos()
    {
        // A first level of 0 and a run of 40 seconds, past the 5 + 30 of the pacing, rule out the
        // other reasons for a refusal, so the stored flag is what decides.
        using var ads = new AdsApp(Store(noAds: true), firstLevel: 0);
        ads.Ready(40);
        Assert.False(QV_AdsManager.QV_AdsOn);
        Assert.DoesNotContain("load banner Smart Bottom", ads.Mediation.Calls);
        // The interstitial unit comes up all the same, as it can stand in for a missing rewarded
        // video.
        Assert.NotNull(ads.Interstitials);

        ads.Mediation.InterstitialIsReady = ads.Mediation.RewardedIsAvailable = true;
        ads.ShowInterstitial.Raise("level_end");
        Assert.Contains("QV_AdsManager:Can't Show Interstitial because NOAds user!!!", ads.Lines);
        ads.ShowRewardedVideo.Raise("ball_lava");
        Assert.Equal(1, ads.Mediation.Count("show rewarded"));
        Assert.Equal(0, ads.Mediation.Count("show interstitial"));
    }

    [Fact]
    public void The_pacing_window_opens_five_seconds_plus_the_spacing_after_readiness_and_shuts_as_long_after_each_close()
    {
        using var ads = new AdsApp(Store(), spacing: 10);
        // With a spacing of 10 the window opens 15 seconds after readiness: a request at 14.8 is
        // refused and one at 15.1 is shown.
        ads.Ready(14.8f);
        ads.Mediation.InterstitialIsReady = true;
        ads.Level.Value = 3;
        ads.ShowInterstitial.Raise("level_end");
        Assert.Equal(0, ads.Mediation.Count("show interstitial"));

        ads.Run(0.3f);
        ads.ShowInterstitial.Raise("level_end");
        Assert.Equal(1, ads.Mediation.Count("show interstitial"));
        ads.Mediation.InterstitialOpen();
        ads.Mediation.InterstitialIsReady = false;
        ads.Mediation.InterstitialClose();
        Assert.Equal(["watched"], ads.Heard);
        // Read after the close, so that the one extra load found below is the timer's.
        var loadsAtClose = ads.Mediation.Count("load interstitial");

        // Spacing, then the next one is fetched, and the window opens five seconds later.
        ads.Run(10.1f);
        Assert.Equal(loadsAtClose + 1, ads.Mediation.Count("load interstitial"));
        Assert.Contains("QV_AdsManager:NEW INTERSTITIAL LOADED: TIMER PASSED!!!", ads.Lines);
        ads.Mediation.InterstitialIsReady = true;
        // 10.1 + 4.7 = 14.8 seconds after the close the window is still shut; another 0.3 takes it
        // past 15.
        ads.Run(4.7f);
        ads.ShowInterstitial.Raise("level_end");
        Assert.Equal(1, ads.Mediation.Count("show interstitial"));
        ads.Run(0.3f);
        ads.ShowInterstitial.Raise("level_end");
        Assert.Equal(2, ads.Mediation.Count("show interstitial"));
    }

    [Fact]
    public void Ordinary_requests_are_refused_below_the_first_level_and_before_the_interstitial_listener_exists()
    {
        using var ads = new AdsApp(Store());
        // Half a second is too early for the listener, which is attached after one.
        ads.Ready(0.5f);
        ads.ShowInterstitial.Raise("level_end");
        Assert.Contains("QV_AdsManager:Interstitial:Request to show fail because listener is missing!!!", ads.Lines);

        // Now the listener exists and the pacing has passed, so the level is the only bar left: 0
        // is lower than 1.
        ads.Run(40);
        ads.Mediation.InterstitialIsReady = true;
        ads.ShowInterstitial.Raise("level_end");
        Assert.Contains("QV_AdsManager:Can't Show Interstitial because level is 0 lower than 1", ads.Lines);
        // A refused request is silent towards the game; it sends no not-ready report.
        Assert.Empty(ads.Heard);
        Assert.Equal(0, ads.Mediation.Count("show interstitial"));
    }

    [Fact]
    public void An_interstitial_due_but_not_ready_stands_a_rewarded_video_in_or_reports_that_none_was_ready()
    {
        using var ads = new AdsApp(Store());
        ads.Level.Value = 5;
        // One second past the 5 + 30 of the default pacing, so the interstitial is due and only
        // its readiness is missing.
        ads.Ready(36);
        ads.Mediation.RewardedIsAvailable = true;
        ads.ShowInterstitial.Raise("level_end");
        Assert.Equal(QV_AdsManager.NoInterstitial, QV_AdsManager.placementRewardedVideo);
        ads.Mediation.RewardedOpen();
        ads.Mediation.RewardedReward();
        ads.Mediation.RewardedClose();
        ads.Run(1.1f);
        Assert.Equal(["watched", "reward no_interstitial"], ads.Heard);

        ads.Run(36);
        ads.Heard.Clear();
        ads.Mediation.RewardedIsAvailable = false;
        var loads = ads.Mediation.Count("load interstitial");
        ads.ShowInterstitial.Raise("level_end");
        Assert.Equal(["not ready interstitial"], ads.Heard);
        // A due request that finds nothing to show also fetches one new interstitial.
        Assert.Equal(loads + 1, ads.Mediation.Count("load interstitial"));
    }

    [Fact]
    public void One_rewarded_video_at_a_time_and_its_reward_comes_a_second_after_a_watched_close()
    {
        using var ads = new AdsApp(Store());
        ads.Ready(2);
        ads.Mediation.RewardedIsAvailable = true;
        ads.ShowRewardedVideo.Raise("ball_lava");
        // The first placement holds the lock, so this request is dropped and not queued: the last
        // check finds a single reward, for the first placement.
        ads.ShowRewardedVideo.Raise("ball_psy");
        Assert.Equal(1, ads.Mediation.Count("show rewarded"));
        Assert.Contains("QV_AdsManager:" + QV_AdsManager.AlreadyRunning, ads.Lines);
        Assert.Equal("ball_lava", QV_AdsManager.rewardedVideoLastImpressionPlacement);

        ads.Mediation.RewardedOpen();
        ads.Mediation.RewardedReward();
        ads.Mediation.RewardedClose();
        ads.Run(0.9f);
        // The watched event comes with the close itself; the reward waits a full second more.
        Assert.Equal(["watched"], ads.Heard);
        ads.Run(0.2f);
        Assert.Equal(["watched", "reward ball_lava"], ads.Heard);
        Assert.Equal("", QV_AdsManager.placementRewardedVideo);
    }

    [Fact]
    public void A_video_closed_before_its_reward_frees_the_lock_a_second_later_without_an_answer_and_loads_anew()
    {
        using var ads = new AdsApp(Store());
        ads.Ready(2);
        ads.Mediation.RewardedIsAvailable = true;
        ads.ShowRewardedVideo.Raise("ball_lava");
        ads.Mediation.RewardedOpen();
        ads.Mediation.RewardedIsAvailable = false;
        ads.Mediation.RewardedClose();
        // The reward callback comes after the close but inside the one second wait, when the
        // manager has yet to decide.
        ads.Mediation.RewardedReward();
        ads.Run(0.5f);
        Assert.Equal("ball_lava", QV_AdsManager.placementRewardedVideo);
        var loads = ads.Mediation.Count("load rewarded");
        // 0.5 + 0.6 = 1.1 seconds after the close, just past the wait.
        ads.Run(0.6f);
        Assert.Equal("", QV_AdsManager.placementRewardedVideo);
        // The reward came after the close but before the check: it counts.
        Assert.Equal(["watched", "reward ball_lava"], ads.Heard);

        ads.ShowRewardedVideo.Raise("ball_psy");
        ads.Mediation.RewardedOpen();
        ads.Mediation.RewardedClose();
        ads.Run(1.1f);
        // The second video adds a watched entry but no reward, because no reward callback came
        // before the check.
        Assert.Equal(["watched", "reward ball_lava", "watched"], ads.Heard);
        Assert.Contains("QV_AdsManager:Rewarded Video:DO NOT REWARD the user with delay", ads.Lines);
        ads.Run(2);
        Assert.True(ads.Mediation.Count("load rewarded") > loads);
    }

    [Fact]
    public void Without_a_video_a_ready_interstitial_stands_in_even_in_the_pacing_pause_and_its_close_rewards_at_once()
    {
        // The stored flag stops ordinary interstitials, but not one that stands in for a video the
        // player asked for. Two seconds after readiness also lies well inside the pacing pause.
        using var ads = new AdsApp(Store(noAds: true));
        ads.Ready(2);
        ads.Mediation.InterstitialIsReady = true;
        ads.ShowRewardedVideo.Raise("ball_lava");
        Assert.Equal(1, ads.Mediation.Count("show interstitial"));
        Assert.Equal(QV_AdsManager.NoRewardedVideo, QV_AdsManager.placementInterstitial);
        ads.Mediation.InterstitialOpen();
        ads.Mediation.InterstitialClose();
        // No frame runs between the close and this check, so the reward must be given within the
        // close callback, unlike after a rewarded video.
        Assert.Equal(["watched", "reward ball_lava"], ads.Heard);
        Assert.Equal("", QV_AdsManager.placementRewardedVideo);
        Assert.False(ads.Manager.timeBeetweenInterstitialPassed);
    }

    [Fact]
    public void A_stand_in_interstitial_that_fails_to_show_frees_the_rewarded_video_lock()
    {
        using var ads = new AdsApp(Store());
        ads.Ready(2);
        ads.Mediation.InterstitialIsReady = true;
        ads.ShowRewardedVideo.Raise("ball_lava");
        ads.Mediation.InterstitialShowFail();
        Assert.Equal("", QV_AdsManager.placementRewardedVideo);

        // With a video now available, a second request shows whether the lock is really free: a
        // leftover lock would have it refused.
        ads.Mediation.RewardedIsAvailable = true;
        ads.ShowRewardedVideo.Raise("ball_psy");
        Assert.Equal(1, ads.Mediation.Count("show rewarded"));
    }

    [Fact]
    public void Nothing_to_show_for_a_rewarded_video_shows_the_notice_and_keeps_no_lock()
    {
        using var ads = new AdsApp(Store(), setUp: m => m.videoNotAvailable = null);
        // The notice needs the App, which exists only once the constructor is done, so it is
        // attached here, before the manager's first frame. It starts inactive, so finding it
        // active later proves that it was shown.
        var notice = ads.App.CreateObject("No video", active: false);
        ads.Manager.videoNotAvailable = notice;
        ads.Ready(2);
        ads.ShowRewardedVideo.Raise("ball_lava");
        Assert.True(notice.ActiveSelf);
        Assert.Equal("", QV_AdsManager.placementRewardedVideo);
        Assert.Empty(ads.Heard);
    }

    [Fact]
    public void Inside_the_editor_a_rewarded_video_is_granted_inside_the_request_with_the_editor_key()
    {
        using var ads = new AdsApp(Store(), setUp: m => m.insideEditor = true);
        ads.Ready();
        Assert.Contains("init editor-key RewardedVideo", ads.Mediation.Calls);
        ads.ShowRewardedVideo.Raise("ball_lava");
        // No frame runs after the request and no mediation callback is fired, so the reward is
        // given inside Raise.
        Assert.Equal(["reward ball_lava"], ads.Heard);
        Assert.Equal("", QV_AdsManager.placementRewardedVideo);
    }

    [Fact]
    public void No_ads_while_the_banner_shows_takes_the_banner_and_its_button_away_for_good()
    {
        // Kept outside the first app so that it outlives it; the second app can learn of the
        // purchase from this store alone.
        var store = Store();
        var button = (SceneObject?)null;
        using (var ads = new AdsApp(store, firstLevel: 0, setUp: m => m.NoAdBannerButtonActive = true))
        {
            button = ads.App.CreateObject("No Ads", active: false);
            ads.Manager.ANDROID_NoAdsBanner = button;
            ads.Ready(40);
            // The button starts inactive and is found active after the banner reports itself
            // loaded.
            ads.Mediation.BannerLoad();
            Assert.True(button.ActiveSelf);

            ads.NoAds.Raise();
            Assert.False(button.ActiveSelf);
            Assert.Contains("destroy banner", ads.Mediation.Calls);
            Assert.False(ads.Manager.GetComponent<QV_AdsManager_BannerListener>()!.Enabled);
            // Both kinds are made available, so the missing interstitial is due to the purchase
            // and not to a lack of ads; the rewarded video still shows.
            ads.Mediation.InterstitialIsReady = ads.Mediation.RewardedIsAvailable = true;
            ads.ShowInterstitial.Raise("level_end");
            Assert.Equal(0, ads.Mediation.Count("show interstitial"));
            ads.ShowRewardedVideo.Raise("ball_lava");
            Assert.Equal(1, ads.Mediation.Count("show rewarded"));
        }
        Assert.Equal(1, store.GetInt("QV_NOADS_ON"));
        using var again = new AdsApp(store);
        // Three seconds is past the two at which a banner would have been loaded.
        again.Ready(3);
        Assert.False(QV_AdsManager.QV_AdsOn);
        Assert.DoesNotContain("load banner Smart Bottom", again.Mediation.Calls);
    }
}
