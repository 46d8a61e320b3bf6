/*
 * Checks how the interstitial and rewarded video listeners recover from failures, and when
 * diagnostic lines are written. Each test brings a manager up through AdsApp, fires the
 * mediation's callbacks by hand, moves time on with Run and compares counts of load calls. Waits
 * are probed just short of their length and just past it.
 */
using Quorvel.Ads;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Services.Ads;

public sealed class AdListenerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Failed_interstitials_reload_at_once_nineteen_times_then_once_after_a_back_off_of_fifteen_seconds(bool openedFirst)
    {
        using var ads = new AdsApp(new KeyValueStore());
        // The interstitial listener is attached one second after readiness; with a shorter run
        // Interstitials would still be null.
        ads.Ready(1.1f);
        // Before any interstitial has opened the back-off works the same: it does not start out pending.
        if (openedFirst) ads.Mediation.InterstitialOpen();
        Assert.False(ads.Interstitials!.waitToRealoadAgain);
        var before = ads.Mediation.Count("load interstitial");

        for (var i = 0; i < 19; i++) ads.Mediation.InterstitialLoadFail();
        Assert.Equal(before + 19, ads.Mediation.Count("load interstitial"));
        ads.Mediation.InterstitialLoadFail();
        // The twentieth failure has started the back-off, and a failure during it adds neither a
        // load nor a try: the count stays at 20.
        ads.Mediation.InterstitialShowFail();
        Assert.Equal(before + 19, ads.Mediation.Count("load interstitial"));
        Assert.Equal(20, ads.Interstitials.reloadTries);

        ads.Run(14.8f);
        Assert.Equal(before + 19, ads.Mediation.Count("load interstitial"));
        // 14.8 and 0.3 seconds put the two checks on either side of the fifteen.
        ads.Run(0.3f);
        Assert.Equal(before + 20, ads.Mediation.Count("load interstitial"));
        Assert.Equal(0, ads.Interstitials.reloadTries);
        Assert.False(ads.Interstitials.waitToRealoadAgain);
    }

    [Fact]
    public void An_opened_interstitial_ends_a_pending_back_off()
    {
        using var ads = new AdsApp(new KeyValueStore());
        ads.Ready(1.1f);
        for (var i = 0; i < 20; i++) ads.Mediation.InterstitialLoadFail();
        ads.Mediation.InterstitialOpen();
        // Counted after the opening, so that only loads from the back-off could add to it; 16
        // seconds would have been enough for one.
        var loads = ads.Mediation.Count("load interstitial");
        ads.Run(16);
        Assert.Equal(loads, ads.Mediation.Count("load interstitial"));
        ads.Mediation.InterstitialLoadFail();
        Assert.Equal(loads + 1, ads.Mediation.Count("load interstitial"));
    }

    [Fact]
    public void A_rewarded_video_that_fails_to_show_frees_its_lock_and_loads_again_three_seconds_later()
    {
        using var ads = new AdsApp(new KeyValueStore());
        ads.Ready(2);
        // A video must be available when the request is raised, as a request with nothing to show
        // keeps no lock to free.
        ads.Mediation.RewardedIsAvailable = true;
        ads.ShowRewardedVideo.Raise("ball_lava");
        ads.Mediation.RewardedIsAvailable = false;
        ads.Mediation.RewardedShowFail();
        Assert.Equal("", QV_AdsManager.placementRewardedVideo);
        var loads = ads.Mediation.Count("load rewarded");
        ads.Run(2.9f);
        Assert.Equal(loads, ads.Mediation.Count("load rewarded"));
        ads.Run(0.2f);
        Assert.Equal(loads + 1, ads.Mediation.Count("load rewarded"));
        Assert.Empty(ads.Heard);
    }

    [Fact]
    public void Diagnostic_lines_are_written_only_while_the_debug_switch_is_on()
    {
        using var ads = new AdsApp(new KeyValueStore());
        ads.Ready(1.1f);
        ads.Mediation.InterstitialOpen();
        // Switched off between two callbacks of one run, which shows that the switch is read at
        // each write and not once at start-up.
        QV_AdsManager.debugON = false;
        ads.Mediation.InterstitialClose();
        Assert.Contains("QV_AdsManager:Interstitial:opened:adInfo:recorded", ads.Lines);
        Assert.DoesNotContain("QV_AdsManager:Interstitial:closed:adInfo:recorded", ads.Lines);
    }
}
