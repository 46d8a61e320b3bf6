using System.Globalization;
using Quorvel.Ads;
using Quorvel.Fairplay;
using Rollgate.Ads;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Skins;
using Rollgate.Utility;
using Rollgate.Views;

namespace Rollgate.Scenes;

/// <summary>
/// Ads: the manager over the desktop mediation, whose cards show above everything but the development tools and
/// whose banner runs under the undo and hint buttons while the game scene is loaded; the level flow's interstitial
/// requests; and fairplay, which must start after the manager's first frame, since it reads the no-ads state when it
/// is created. All of it is kept across scene loads, and a second build finds the first one in place.
/// </summary>
public static class AdsWiring
{
    public const int BannerSortOrder = EndLevelWiring.SortOrder + 50;
    public const int FairplaySortOrder = CurtainWiring.SortOrder + 40;
    public const int CardsSortOrder = CurtainWiring.SortOrder + 50;
    public const string NextLevelPlacement = "next_level";
    public const string RestartLevelPlacement = "restart_level";

    /// <summary>The ads manager and its mediation, and the interstitials of the level flow. Remote values must be
    /// in <paramref name="shared"/> before the manager's first frame, the frame after this call.</summary>
    public static QV_AdsManager Build(App app, GameAssets shared, BallsGalleryData gallery)
    {
        if (QV_AdsManager.Instance is { } kept && kept.Exists())
        {
            DrawBannerWithTheGame(app, (kept.mediation as DesktopMediation)?.banner.GetComponentInParent<Canvas>());
            return kept;
        }
        var settings = GameSettings.Of(app);
        var atlas = new SpriteAtlas();

        var cardsObject = app.CreateObject("Ad Cards", active: false, rect: true);
        cardsObject.Add(new CanvasFit { canvas = cardsObject.Add(new Canvas { SortOrder = CardsSortOrder }) });
        var bannerObject = app.CreateObject("Ad Banner", active: false, rect: true);
        var bannerCanvas = bannerObject.Add(new Canvas { SortOrder = BannerSortOrder });
        var playArea = HudElements.Fill(bannerObject.Transform, "Play Area");
        playArea.SceneObject.Add(new HudPlayArea { canvas = bannerCanvas });
        var (banner, bannerBalls) = AdScreens.Banner(playArea, atlas, gallery.CollectableCount);
        var noAds = AdScreens.NoAdsButton(playArea, atlas, shared.REQUEST_NOADS.Raise);
        noAds.SceneObject.Add(new Quorvel.Utility.QV_UtilityAnimations { popInOnEnable = false });

        // The rays behind both cards are one picture, painted once.
        var rays = ViewSprites.Rays();
        var rewarded = AdScreens.RewardedCard(cardsObject, atlas, rays);
        var interstitial = AdScreens.InterstitialCard(cardsObject, atlas, rays, gallery.CollectableCount);
        var noVideo = AdScreens.VideoNotAvailable(cardsObject, atlas);
        var mediation = cardsObject.Add(new DesktopMediation
        {
            rewardedCard = rewarded,
            interstitialCard = interstitial,
            banner = banner,
            bannerBalls = bannerBalls,
            gallery = gallery,
            failure = settings.AdsFailure,
        });
        mediation.rewardedBall = () => RewardedBall(gallery, QV_AdsManager.placementRewardedVideo);
        AnnounceWatchedVideos(mediation, shared);
        mediation.RewardedVideoOpened += _ => shared.onFullScreenAdOpened.Raise();
        mediation.InterstitialOpened += _ => shared.onFullScreenAdOpened.Raise();
        mediation.RewardedVideoClosed += _ => shared.onFullScreenAdClosed.Raise();
        mediation.InterstitialClosed += _ => shared.onFullScreenAdClosed.Raise();
        AdScreens.ClickThrough(rewarded, mediation.ClickRewarded);
        AdScreens.ClickThrough(interstitial, mediation.ClickInterstitial);
        AdScreens.ClickThrough(banner, mediation.ClickBanner);
        mediation.ImpressionSucceeded += impression => app.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Ad impression: {impression.AdUnit} from {impression.AdNetwork} for {impression.Placement}, revenue {impression.Revenue:0.####} USD"));
        foreach (var o in new[] { cardsObject, bannerObject })
        {
            o.KeepAcrossLoads();
            o.SetActive(true);
        }

        var managerObject = app.CreateObject("Ads Manager", active: false);
        var manager = managerObject.Add(new QV_AdsManager
        {
            REMOTE_ADS_deltaTime = shared.REMOTE_ADS_deltaTime,
            REMOTE_ADS_levelFirstAD = shared.REMOTE_ADS_levelFirstAD,
            CurrentLevelIndex = shared.currentLevelIndex,
            NoAdBannerButtonActive = true,
            pulseNoAds = true,
            ANDROID_NoAdsBanner = noAds.SceneObject,
            videoNotAvailable = noVideo,
            REQUEST_NOADS = shared.REQUEST_NOADS,
            REQUEST_showInterstitial = shared.REQUEST_showInterstitial,
            REQUEST_showRewardedVideo = shared.REQUEST_showRewardedVideo,
            REQUEST_reward = shared.REQUEST_reward,
            QV_AdWatched = shared.QV_AdWatched,
            QV_ADNotReady = shared.QV_ADNotReady,
            mediation = mediation,
            deviceAppKey = settings.AdsAppKey,
            editorAppKey = settings.AdsEditorAppKey,
        });
        managerObject.SetActive(true);
        DrawBannerWithTheGame(app, bannerCanvas);

        // Between levels, whichever way the player goes on; the manager alone decides whether one shows. A level that
        // a rewarded video's reward leads on to comes without another ad: the player has just watched one, and the
        // video's request is still under way while its reward is paid.
        void Between(string placement)
        {
            if (QV_AdsManager.placementRewardedVideo.Length == 0) shared.REQUEST_showInterstitial.Raise(placement);
        }
        shared.requestNextLevelEvent.Subscribe(() => Between(NextLevelPlacement));
        shared.requestRestartLevelEvent.Subscribe(() => Between(RestartLevelPlacement));
        return manager;
    }

    /// <summary>The banner is the game scene's: it is drawn while that scene is loaded, not over the screens of
    /// another (the update screen of the version check), and comes back with the next game scene.</summary>
    private static void DrawBannerWithTheGame(App app, Canvas? banner)
    {
        if (banner is null) return;
        var holder = app.CreateObject("Banner With The Game", active: false);
        var shown = new CallbackList();
        shown.Add(() => banner.Enabled = true);
        var gone = new CallbackList();
        gone.Add(() =>
        {
            if (banner.Exists()) banner.Enabled = false;
        });
        holder.Add(new LifecycleCallbacks { OnActivatedCallback = shown, OnDeactivatedCallback = gone });
        holder.SetActive(true);
    }

    /// <summary>The ball a reward id wins: a gallery ball's own, or the new-ball level's ball for the end of a level.</summary>
    public static BallData? RewardedBall(BallsGalleryData gallery, string rewardId) =>
        rewardId == EndLevelWiring.NewBallRewardId ? gallery.BallToWinAtLevel()
            : gallery.Balls.Find(b => b.RVID == rewardId);

    /// <summary>A video watched to its end pays its reward a second after it closes; the requester hears at the
    /// close (or at the reward, should that come later) that it is on its way.</summary>
    private static void AnnounceWatchedVideos(DesktopMediation mediation, GameAssets shared)
    {
        bool watched = false, closed = false;
        void Announce() => shared.rewardedVideoWatched.Raise(QV_AdsManager.placementRewardedVideo);
        mediation.RewardedVideoOpened += _ => watched = closed = false;
        mediation.RewardedVideoRewarded += (_, _) =>
        {
            watched = true;
            if (closed) Announce();
        };
        mediation.RewardedVideoClosed += _ =>
        {
            closed = true;
            if (watched) Announce();
        };
    }

    /// <summary>Starts fairplay on the first frame of an object made now, which comes after the ads manager's
    /// first frame when the manager was built before it.</summary>
    public static void BuildFairplayAfterFirstFrame(App app, GameAssets shared)
    {
        var starter = app.CreateObject("Fairplay Starter", active: false);
        var firstFrame = new CallbackList();
        starter.Add(new LifecycleCallbacks { OnFirstFrameCallback = firstFrame });
        firstFrame.Add(() =>
        {
            BuildFairplay(app, shared);
            starter.Destroy();
        });
        starter.SetActive(true);
    }

    /// <summary>Fairplay and its blocking screen. Build it only once the ads manager has run its first frame.</summary>
    public static QV_Fairplay BuildFairplay(App app, GameAssets shared)
    {
        if (QV_Fairplay.instance is { } kept && kept.Exists()) return kept;
        var settings = GameSettings.Of(app);
        QV_InternetConnectionChecker.remoteHost = settings.PingHost;
        var atlas = new SpriteAtlas();
        var screen = new Template("Fairplay Screen", o =>
        {
            ((RectTransform)o.Transform).Stretch();
            var (_, watch, notice) = AdScreens.Fairplay(o, atlas);
            var ui = o.Add(new QV_FairplayUI
            {
                QV_ADS_REQUEST_Interstitial = shared.REQUEST_showInterstitial,
                notActiveObjectsOnEnable = [notice],
            });
            watch.onClick += () => notice.SetActive(false);
            watch.onClick += ui.CheckIfAdIsAvailable;
            shared.QV_Fairplay_ADNotAvailableAfterCheck.Subscribe(() => notice.SetActive(true));
        })
        { Rect = true };

        var root = app.CreateObject("Fairplay", active: false, rect: true);
        root.Add(new CanvasFit { canvas = root.Add(new Canvas { SortOrder = FairplaySortOrder }) });
        var fairplay = root.Add(new QV_Fairplay
        {
            settings = new QV_FairplaySettings
            {
                Name = "FairplaySettings",
                checkFairPlay = settings.FairplayOn,
                logsOn = true,
                templateUI = screen,
                maxMissedInterstital = settings.FairplayMaxMissed,
                maxMissedInterstital_Unfair = settings.FairplayMaxMissedUnfair,
            },
            QV_AdNotReady = shared.QV_ADNotReady,
            QV_AD_Showed = shared.QV_AdWatched,
            QV_Fairplay_ADNotAvailableAfterCheck = shared.QV_Fairplay_ADNotAvailableAfterCheck,
        });
        root.SetActive(true);
        return fairplay;
    }
}
