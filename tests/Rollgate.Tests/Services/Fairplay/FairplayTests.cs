/*
 * Runs the missed-ad counter against a pinger and a network the test controls, and checks when its
 * blocking screen appears. A test raises NotReady for a missed interstitial, steps frames while
 * the connection check runs, then reads the count and the mark from the store and the screen from
 * the component. Raising Showed stands for an ad that did play and resets the count. The ping
 * host, the ads switch and the checking flag are static, so they outlive a single FairplayApp, and
 * its constructor sets the first two anew.
 */
using Quorvel.Ads;
using Quorvel.Fairplay;
using Quorvel.Network;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Services.Fairplay;

public sealed class FairplayTests
{
    private sealed class Online(bool reachable) : INetwork
    {
        public bool IsReachable => reachable;
    }

    /// <summary>Answers every ping once the test lets it; until then the ping is on its way.</summary>
    private sealed class HeldPing : IPinger
    {
        public readonly List<string> Hosts = [];
        /// <summary>
        /// Read only inside Start, so switching it later does not finish an attempt already handed
        /// out; this class leaves such an attempt open.
        /// </summary>
        public bool AnswerAtOnce = true;

        public PingAttempt Start(string host)
        {
            Hosts.Add(host);
            var attempt = new PingAttempt(host);
            // Finished before it is returned, so the caller sees the answer without waiting for
            // another thread.
            if (AnswerAtOnce) attempt.Finish(true, TimeSpan.FromMilliseconds(1));
            return attempt;
        }
    }

    /// <summary>Fairplay with ads on, a blocking screen of two parts and a network the test chooses. Frames are a
    /// tenth of a second.</summary>
    private sealed class FairplayApp : IDisposable
    {
        public readonly MemoryLogSink Log = new();
        public readonly EventAsset<string> NotReady = new() { ReplayBufferSize = 0 };
        public readonly VoidEvent Showed = new();
        public readonly VoidEvent NotAvailableAfterCheck = new();
        public readonly EventAsset<string> RequestInterstitial = new() { ReplayBufferSize = 0 };
        public readonly HeldPing Ping = new();
        public readonly List<string> Requests = [];
        public int NotAvailableAfterChecks;

        public FairplayApp(KeyValueStore? store = null, bool online = true, int max = 3, int maxUnfair = 1,
            bool adsOn = true)
        {
            App = new App(new AppOptions
            {
                LogSinks = [Log],
                Store = store,
                Platform = new PlatformServices { Network = new Online(online) },
            });
            Pinging.Use(App, Ping);
            // Both of these are static and may still hold what an earlier test left, such as ads
            // switched off, so they are set before the component wakes.
            QV_InternetConnectionChecker.remoteHost = "198.51.100.1";
            QV_AdsManager.QV_AdsOn = adsOn;
            RequestInterstitial.SubscribeWithoutReplay(Requests.Add);
            NotAvailableAfterCheck.Subscribe(() => NotAvailableAfterChecks++);
            var settings = new QV_FairplaySettings
            {
                checkFairPlay = true,
                logsOn = true,
                maxMissedInterstital = max,
                maxMissedInterstital_Unfair = maxUnfair,
                templateUI = new Template("Fairplay Screen", o => o.Add(new QV_FairplayUI
                {
                    QV_ADS_REQUEST_Interstitial = RequestInterstitial,
                })),
            };
            // Built inactive so that the component is attached and held in the Fairplay property
            // before SetActive wakes it. With ads off, waking is also the moment at which the
            // object switches itself off again.
            var o = App.CreateObject("Fairplay", active: false);
            Fairplay = o.Add(new QV_Fairplay
            {
                settings = settings,
                QV_AdNotReady = NotReady,
                QV_AD_Showed = Showed,
                QV_Fairplay_ADNotAvailableAfterCheck = NotAvailableAfterCheck,
            });
            o.SetActive(true);
        }

        public App App { get; }

        public QV_Fairplay Fairplay { get; }

        /// <summary>
        /// A screen that has not been created yet gives null, which compares unequal to true and so
        /// counts as not up.
        /// </summary>
        public bool ScreenUp => Fairplay.fairplayUI?.ActiveInHierarchy == true;

        /// <summary>
        /// Read from the store and not from the component, so the tests also prove that the count
        /// is saved.
        /// </summary>
        public int Missed => App.Store.GetInt("adsMissedCounter");

        public FairplayApp Run(float seconds)
        {
            // Rounded before the cast, because a float quotient just under a whole number would
            // otherwise lose a frame. Run(2.2f) gives 22 steps.
            for (var i = 0; i < (int)MathF.Round(seconds / 0.1f); i++) App.Step(0.1f);
            return this;
        }

        /// <summary>One interstitial missed, and the check that follows it run out.</summary>
        public FairplayApp Miss()
        {
            // Three frames are enough only while the pinger answers at once; a held ping needs the
            // full two seconds to be given up.
            NotReady.Raise("interstitial");
            return Run(0.3f);
        }

        public void Dispose() => App.Dispose();
    }

    [Fact]
    public void The_third_online_miss_shows_the_screen_and_marks_the_player_and_the_next_shown_ad_clears_both_away()
    {
        using var fair = new FairplayApp(max: 3);
        // Six seconds put the check made five seconds after start behind, so whatever shows the
        // screen later comes from the misses.
        fair.Run(6).Miss().Miss();
        Assert.Equal(2, fair.Missed);
        Assert.False(fair.ScreenUp);
        fair.Miss();
        Assert.True(fair.ScreenUp);
        Assert.Equal(1, fair.App.Store.GetInt("unfairUser"));
        Assert.Equal(["198.51.100.1", "198.51.100.1", "198.51.100.1"], fair.Ping.Hosts);

        fair.Showed.Raise();
        Assert.Equal(0, fair.Missed);
        Assert.False(fair.ScreenUp);
        // The mark outlives the shown ad, although the count and the screen do not.
        Assert.Equal(1, fair.App.Store.GetInt("unfairUser"));
        // A marked player meets the lower threshold from then on.
        fair.Miss();
        // The count went from 0 to 1, which reaches the default maxUnfair of 1; an unmarked player
        // would have needed 3.
        Assert.True(fair.ScreenUp);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_miss_counts_only_when_the_network_is_up_and_the_host_answers_within_two_seconds(bool reachable,
        bool answers, bool counted)
    {
        using var fair = new FairplayApp(online: reachable);
        fair.Ping.AnswerAtOnce = answers;
        fair.NotReady.Raise("interstitial");
        // 22 frames of a tenth run just past the two-second limit, so the unanswered ping has been
        // given up and the checking flag must be down again.
        fair.Run(2.2f);
        Assert.Equal(counted ? 1 : 0, fair.Missed);
        Assert.False(QV_InternetConnectionChecker.isChecking);
        if (!counted) Assert.Contains("Non connesso a Internet!", fair.Log.Lines(LogKind.Info));
    }

    [Fact]
    public void A_miss_during_a_check_is_dropped_and_a_check_whose_runner_is_switched_off_lets_the_next_one_run()
    {
        using var fair = new FairplayApp();
        fair.Ping.AnswerAtOnce = false;
        fair.NotReady.Raise("interstitial");
        // Arrives while the first ping is still held, so no second host is pinged.
        fair.NotReady.Raise("interstitial");
        Assert.Single(fair.Ping.Hosts);
        Assert.True(QV_InternetConnectionChecker.isChecking);

        // The check runs on this object and ends with it. The flag must fall too: it is static,
        // and left up it would make the next miss look like one during a check.
        fair.Fairplay.SceneObject.SetActive(false);
        Assert.False(QV_InternetConnectionChecker.isChecking);
        fair.Fairplay.SceneObject.SetActive(true);
        fair.Ping.AnswerAtOnce = true;
        fair.Miss();
        // Only the last miss is counted; neither of the two raised around the held ping is added
        // later.
        Assert.Equal(1, fair.Missed);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_marked_player_meets_the_screen_five_seconds_after_start_from_a_stored_count_of_two(int stored, bool shown)
    {
        var store = new KeyValueStore();
        store.SetInt("adsMissedCounter", stored);
        store.SetInt("unfairUser", 1);
        // A maxUnfair of 9 keeps the ordinary threshold out of reach, so the screen can come only
        // from the check after start, which needs a stored count of two.
        using var fair = new FairplayApp(store, maxUnfair: 9);
        // 4.8 s and then 0.4 s more, 5.2 s in all, bracket the five-second mark from both sides.
        fair.Run(4.8f);
        Assert.False(fair.ScreenUp);
        fair.Run(0.4f);
        Assert.Equal(shown, fair.ScreenUp);
    }

    [Fact]
    public void With_the_screen_up_a_failed_request_of_its_own_is_reported_and_not_counted_and_presses_in_its_wait_are_one()
    {
        using var fair = new FairplayApp(max: 1);
        fair.Miss();
        var screen = fair.Fairplay.fairplayUI!.GetComponent<QV_FairplayUI>()!;
        screen.CheckIfAdIsAvailable();
        fair.Run(1);
        // Pressed one second into the wait begun by the first press. By 3.1 s after that first
        // press a single request has gone out.
        screen.CheckIfAdIsAvailable();
        fair.Run(2.1f);
        Assert.Equal(["fairplay"], fair.Requests);

        // The same event as an ordinary miss, but with the screen up and its own request sent it
        // goes to NotAvailableAfterCheck, and the count stays at the 1 that raised the screen.
        fair.Miss();
        Assert.Equal(1, fair.NotAvailableAfterChecks);
        Assert.Equal(1, fair.Missed);
    }

    [Fact]
    public void Players_without_ads_are_never_counted()
    {
        using (var bought = new FairplayApp(adsOn: false))
            Assert.False(bought.Fairplay.SceneObject.ActiveSelf);

        using var later = new FairplayApp();
        // Ads go off after the component has started, so it is the next miss that switches the
        // object off, before any ping is sent.
        QV_AdsManager.QV_AdsOn = false;
        later.Miss();
        Assert.False(later.Fairplay.SceneObject.ActiveSelf);
        Assert.Equal(0, later.Missed);
        Assert.Empty(later.Ping.Hosts);
    }
}
