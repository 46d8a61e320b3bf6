using Quorvel.Ads;
using Quorvel.Attribution;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;
using Rollgate.Skins;

namespace Rollgate.Ads;

/// <summary>
/// The mediation of the desktop game: it serves the game's own cards, which advertise its balls, in the window and
/// with no network. A load takes a moment of real time, as a real one would; every answer comes as the unit's event.
/// While a full-screen card shows, the game stands still under it. <see cref="failure"/> makes loads or shows fail,
/// so that the fallbacks and the fairplay screen can be reached.
/// </summary>
public sealed class DesktopMediation : Component, IAdMediation
{
    public const string NetworkName = "rollgate_cards";

    private static readonly AdInfo RewardedInfo = new(NetworkName, AdUnit.RewardedVideo);
    private static readonly AdInfo InterstitialInfo = new(NetworkName, AdUnit.Interstitial);
    private static readonly AdInfo BannerInfo = new(NetworkName, AdUnit.Banner);
    private static readonly AdPlacement Placement = new("DefaultRewardedVideo", "reward", 1);

    /// <summary>What an impression of each kind of card says of itself. The game never names a placement to the
    /// mediation, so each show is under the unit's default placement, as a mediation's would be.</summary>
    private static readonly ImpressionData RewardedImpression = Card(AdUnit.RewardedVideo, "rollgate_card_rewarded",
        "Ball card, rewarded", Placement.Name);
    private static readonly ImpressionData InterstitialImpression = Card(AdUnit.Interstitial, "rollgate_card_interstitial",
        "Ball card, full screen", "DefaultInterstitial");
    private static readonly ImpressionData BannerImpression = Card(AdUnit.Banner, "rollgate_card_banner",
        "Ball banner", "DefaultBanner");
    private static readonly AdError NoFill = new(509, "no card could be loaded");
    private static readonly AdError NotShown = new(520, "the card could not be shown");
    private static readonly AdError NothingLoaded = new(520, "no card was loaded");

    public required AdCard rewardedCard;
    public required AdCard interstitialCard;
    public required SceneObject banner;
    public Image[] bannerBalls = [];
    public required BallsGalleryData gallery;
    public AdFailure failure;

    /// <summary>The ball that the rewarded video about to show wins, when it wins one: its card shows that ball.</summary>
    public Func<BallData?>? rewardedBall;

    /// <summary>Seconds of real time that a load and the start-up take.</summary>
    public float loadSeconds = 0.5f;
    public float initSeconds = 0.2f;

    private readonly HashSet<AdUnit> initialised = [];
    private bool pauseGame;
    private bool initRequested;
    private bool rewardedLoading, interstitialLoading;
    private bool rewardedAvailable, interstitialReady;
    private bool bannerWanted;
    private float timeScaleBefore = 1;

    public string UserId { get; private set; } = "";

    public string AppKey { get; private set; } = "";

    /// <summary>A full-screen card is up and the game stands still.</summary>
    public bool IsShowingFullScreen => rewardedCard.IsShowing || interstitialCard.IsShowing;

    public bool BannerShows => banner.ActiveSelf;

    public event Action? InitializationCompleted;
    public event Action<ImpressionData>? ImpressionSucceeded;
    public event Action<AdInfo>? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action<AdInfo>? BannerClicked;
    public event Action<AdInfo>? BannerScreenPresented;
    public event Action<AdInfo>? BannerScreenDismissed;
    /// <summary>Nothing leaves the game from a card.</summary>
    public event Action<AdInfo>? BannerLeftApplication { add { } remove { } }
    public event Action<AdInfo>? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action<AdInfo>? InterstitialOpened;
    public event Action<AdInfo>? InterstitialClicked;
    public event Action<AdError, AdInfo>? InterstitialShowFailed;
    public event Action<AdInfo>? InterstitialClosed;
    public event Action<AdError>? RewardedVideoLoadFailed;
    public event Action<AdInfo>? RewardedVideoOpened;
    public event Action<AdInfo>? RewardedVideoClosed;
    public event Action<AdInfo>? RewardedVideoAvailable;
    public event Action? RewardedVideoUnavailable;
    public event Action<AdError, AdInfo>? RewardedVideoShowFailed;
    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    public event Action<AdPlacement, AdInfo>? RewardedVideoClicked;

    protected override void OnCreated()
    {
        rewardedCard.Finished = () => RewardedVideoRewarded?.Invoke(Placement, RewardedInfo);
        rewardedCard.Closed = () => CloseFullScreen(() => RewardedVideoClosed?.Invoke(RewardedInfo));
        interstitialCard.Closed = () => CloseFullScreen(() => InterstitialClosed?.Invoke(InterstitialInfo));
    }

    protected override void OnLateFrame()
    {
        // The flow of levels sets the time scale as it goes, in its routines; set after them, this holds the game
        // still under a card from the very next frame.
        if (pauseGame && IsShowingFullScreen) Time.TimeScale = 0;
    }

    public void ValidateIntegration() => App.Log.Info($"The desktop mediation serves its own cards ({NetworkName}).");

    public void SetPauseGame(bool pause) => pauseGame = pause;

    public void SetConsent(bool consent) { }

    public void SetUserId(string userId) => UserId = userId;

    public void SetManualLoadRewardedVideo(bool manual) { }

    public void Init(string appKey, AdUnit unit)
    {
        AppKey = appKey;
        initialised.Add(unit);
        if (initRequested) return;
        initRequested = true;
        StartRoutine(After(initSeconds, () => InitializationCompleted?.Invoke()));
    }

    public void LoadRewardedVideo()
    {
        if (rewardedLoading || rewardedAvailable) return;
        rewardedLoading = true;
        StartRoutine(After(loadSeconds, () =>
        {
            rewardedLoading = false;
            if (failure == AdFailure.Load)
            {
                RewardedVideoLoadFailed?.Invoke(NoFill);
                RewardedVideoUnavailable?.Invoke();
                return;
            }
            rewardedAvailable = true;
            RewardedVideoAvailable?.Invoke(RewardedInfo);
        }));
    }

    public bool IsRewardedVideoAvailable() => rewardedAvailable;

    public void ShowRewardedVideo()
    {
        if (!rewardedAvailable || failure == AdFailure.Show || IsShowingFullScreen)
        {
            var error = rewardedAvailable ? NotShown : NothingLoaded;
            rewardedAvailable = false;
            StartRoutine(After(0, () => RewardedVideoShowFailed?.Invoke(error, RewardedInfo)));
            return;
        }
        // The video is being shown, not missing: unavailable is said only of a load that brought none.
        rewardedAvailable = false;
        OpenFullScreen(rewardedCard, rewardedBall?.Invoke());
        RewardedVideoOpened?.Invoke(RewardedInfo);
        Impression(AdUnit.RewardedVideo);
    }

    public void LoadInterstitial()
    {
        if (interstitialLoading || interstitialReady) return;
        interstitialLoading = true;
        StartRoutine(After(loadSeconds, () =>
        {
            interstitialLoading = false;
            if (failure == AdFailure.Load)
            {
                InterstitialLoadFailed?.Invoke(NoFill);
                return;
            }
            interstitialReady = true;
            InterstitialReady?.Invoke(InterstitialInfo);
        }));
    }

    public bool IsInterstitialReady() => interstitialReady;

    public void ShowInterstitial()
    {
        if (!interstitialReady || failure == AdFailure.Show || IsShowingFullScreen)
        {
            var error = interstitialReady ? NotShown : NothingLoaded;
            interstitialReady = false;
            StartRoutine(After(0, () => InterstitialShowFailed?.Invoke(error, InterstitialInfo)));
            return;
        }
        interstitialReady = false;
        OpenFullScreen(interstitialCard);
        InterstitialOpened?.Invoke(InterstitialInfo);
        Impression(AdUnit.Interstitial);
    }

    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        bannerWanted = true;
        StartRoutine(After(loadSeconds, () =>
        {
            // A banner destroyed while it loaded stays away.
            if (!bannerWanted) return;
            if (failure == AdFailure.Load)
            {
                BannerLoadFailed?.Invoke(NoFill);
                return;
            }
            var balls = gallery.Balls;
            var first = App.Random.Range(0, balls.Count);
            for (var i = 0; i < bannerBalls.Length; i++) bannerBalls[i].Sprite = balls[(first + i) % balls.Count].icon;
            banner.SetActive(true);
            BannerLoaded?.Invoke(BannerInfo);
            Impression(AdUnit.Banner);
        }));
    }

    public void DestroyBanner()
    {
        bannerWanted = false;
        banner.SetActive(false);
    }

    public void SetPaused(bool paused) { }

    /// <summary>A press on an ad's picture: the ad was clicked, and stays.</summary>
    public void ClickRewarded() => RewardedVideoClicked?.Invoke(Placement, RewardedInfo);

    public void ClickInterstitial() => InterstitialClicked?.Invoke(InterstitialInfo);

    public void ClickBanner()
    {
        BannerClicked?.Invoke(BannerInfo);
        BannerScreenPresented?.Invoke(BannerInfo);
        BannerScreenDismissed?.Invoke(BannerInfo);
    }

    private void OpenFullScreen(AdCard card, BallData? reward = null)
    {
        var balls = gallery.Balls;
        var first = reward is null ? App.Random.Range(0, balls.Count) : Math.Max(0, balls.IndexOf(reward));
        card.Show(balls[first], balls[(first + 1) % balls.Count], balls[(first + 2) % balls.Count], reward is not null);
        if (!pauseGame) return;
        timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0;
    }

    private void CloseFullScreen(Action closed)
    {
        if (pauseGame) Time.TimeScale = timeScaleBefore;
        closed();
    }

    /// <summary>Each impression is an auction of its own. The cards are the game's own ads, which no advertiser pays
    /// for: what they earn is known, and it is nothing, so the revenue and the lifetime revenue are 0, not absent.</summary>
    private void Impression(AdUnit unit) => ImpressionSucceeded?.Invoke((unit switch
    {
        AdUnit.RewardedVideo => RewardedImpression,
        AdUnit.Interstitial => InterstitialImpression,
        _ => BannerImpression,
    }) with
    { AuctionId = Guid.NewGuid().ToString() });

    private static ImpressionData Card(AdUnit unit, string id, string name, string placement) =>
        new(AdUnitNames.Of(unit), NetworkName)
        {
            InstanceId = id,
            InstanceName = name,
            Placement = placement,
            Revenue = 0,
            LifetimeRevenue = 0,
        };

    private static IEnumerator<Wait> After(float seconds, Action then)
    {
        yield return seconds > 0 ? Wait.RealSeconds(seconds) : Wait.Frame;
        then();
    }
}
