using Quorvel.Attribution;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Quorvel.Ads;

/// <summary>
/// The one door to the ad mediation. It sets the mediation up with the application key and the user id, keeps the
/// no-ads state, and decides for every request whether an interstitial or a rewarded video shows: interstitials
/// under a first level and a pacing window, rewarded videos one at a time, each standing in for the other when
/// only the other is ready. Its three listeners, added to its object as the mediation comes up, turn the units'
/// events into these rules.
/// </summary>
public sealed class QV_AdsManager : Component
{
    /// <summary>Reward id of a rewarded video standing in for an interstitial.</summary>
    public const string NoInterstitial = "no_interstitial";

    /// <summary>Placement of an interstitial standing in for a rewarded video.</summary>
    public const string NoRewardedVideo = "no_rewardedVideo";

    /// <summary>Placement of the fairplay screen's request.</summary>
    public const string Fairplay = "fairplay";

    /// <summary>Where the start-up keeps the player's generated id.</summary>
    public const string UserIdKey = "QV_ID";

    public const string AlreadyRunning = "a Rewarded video is already running, don't asks for another one!!!";

    public required VariableAsset<float> REMOTE_ADS_deltaTime;
    public required VariableAsset<int> REMOTE_ADS_levelFirstAD;
    public required VariableAsset<int> CurrentLevelIndex;
    public string KEY_NoAds = "QV_NOADS_ON";
    public bool NoAdBannerButtonActive;
    public bool pulseNoAds;
    public SceneObject? IOS_NoAdsBanner;
    public SceneObject? ANDROID_NoAdsBanner;
    public VoidEvent? REQUEST_NOADS;
    public EventAsset<string>? REQUEST_showInterstitial;
    public EventAsset<string>? REQUEST_showRewardedVideo;
    public EventAsset<string>? REQUEST_reward;
    public VoidEvent? QV_AdWatched;
    public EventAsset<string>? QV_ADNotReady;
    public bool validateIntegration;
    public string appKey = "";
    public bool timeBeetweenInterstitialPassed;
    public float adTimeDelay = 30;
    public int levelFirstAd = 1;
    public bool soundStatusIsPaused;
    public float timeScaleOnPause;
    public SceneObject? videoNotAvailable;
    public Routine? loadInterstitialRoutine;
    public Routine? initInterstitialdelayFirstTime;
    public Routine? setDeltaTimePassed;

    /// <summary>The mediation this manager talks to.</summary>
    public required IAdMediation mediation;

    /// <summary>The application key on a player's machine, and inside the editor.</summary>
    public string deviceAppKey = "";
    public string editorAppKey = "";

    /// <summary>True when the game runs inside the editor: every rewarded video is granted at once.</summary>
    public bool insideEditor;

    private Action? onInitialized;
    private Action<ImpressionData>? onImpression;
    private Action<string>? onShowInterstitial;
    private Action<string>? onShowRewardedVideo;
    private Action? onNoAds;

    /// <summary>Ads are on: false until the manager's first frame reads the store, and for good once no-ads is set.</summary>
    public static bool QV_AdsOn { get => State.adsOn; set => State.adsOn = value; }

    public static bool debugON { get => State.debugOn; set => State.debugOn = value; }

    public static string placementInterstitial { get => State.interstitial; set => State.interstitial = value ?? ""; }

    /// <summary>Reward id of the rewarded video under way; empty when none is. The one lock of the protocol.</summary>
    public static string placementRewardedVideo { get => State.rewarded; set => State.rewarded = value ?? ""; }

    public static string rewardedVideoLastImpressionPlacement
    {
        get => State.lastImpression;
        set => State.lastImpression = value ?? "";
    }

    public static QV_AdsManager? Instance { get => State.instance; private set => State.instance = value; }

    private static Statics State => App.Current.Service(static _ => new Statics());

    public static void Message(string text)
    {
        if (debugON) App.CurrentOrNull?.Log.Info("QV_AdsManager:" + text);
    }

    public void iOS_SetFanFlag() { }

    protected override void OnCreated()
    {
        if (Instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        if (Transform.Parent is null) SceneObject.KeepAcrossLoads();
    }

    protected override void OnActivated()
    {
        if (Instance != this) return;
        mediation.InitializationCompleted += onInitialized ??= OnMediationInitialized;
        mediation.ImpressionSucceeded += onImpression ??= ReportImpression;
        REQUEST_showInterstitial?.SubscribeWithoutReplay(onShowInterstitial ??= ShowInterstitial);
        REQUEST_showRewardedVideo?.SubscribeWithoutReplay(onShowRewardedVideo ??= ShowRewardedVideo);
        REQUEST_NOADS?.Subscribe(onNoAds ??= RequestNOAds);
    }

    protected override void OnDeactivated()
    {
        if (onInitialized is not null) mediation.InitializationCompleted -= onInitialized;
        if (onImpression is not null) mediation.ImpressionSucceeded -= onImpression;
        if (onShowInterstitial is not null) REQUEST_showInterstitial?.Unsubscribe(onShowInterstitial);
        if (onShowRewardedVideo is not null) REQUEST_showRewardedVideo?.Unsubscribe(onShowRewardedVideo);
        if (onNoAds is not null) REQUEST_NOADS?.Unsubscribe(onNoAds);
    }

    protected override void OnEndOfLife()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnFirstFrame()
    {
        if (Instance != this) return;
        // Read once: the pacing of the whole run is what remote configuration said before the manager started.
        adTimeDelay = REMOTE_ADS_deltaTime.Value;
        levelFirstAd = REMOTE_ADS_levelFirstAD.Value;
        QV_AdsOn = App.Store.GetInt(KEY_NoAds, 0) != 1;
        Initialise();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Message("OnApplicationPause:" + paused);
        mediation.SetPaused(paused);
    }

    private void Initialise()
    {
        appKey = insideEditor ? editorAppKey : deviceAppKey;
        if (validateIntegration) mediation.ValidateIntegration();
        mediation.SetPauseGame(true);
        mediation.SetConsent(true);
        mediation.SetUserId(App.Store.GetString(UserIdKey));
        mediation.SetManualLoadRewardedVideo(true);
        SceneObject.Add(new QV_AdsManager_RewardedVideoListener());
        mediation.Init(appKey, AdUnit.RewardedVideo);
    }

    /// <summary>Every ad the mediation shows goes on to the app's impressions as the mediation reported it.</summary>
    private void ReportImpression(ImpressionData impression) => AdImpressions.Report(App, impression);

    private void OnMediationInitialized()
    {
        Message("the mediation is initialised");
        mediation.LoadRewardedVideo();
        if (QV_AdsOn) StartRoutine(BannerAfterDelay());
        // Also for no-ads players: their rewarded videos may fall back to interstitials.
        StartRoutine(InterstitialAfterDelay());
        StartRoutine(FirstPacingWait());
    }

    private IEnumerator<Wait> BannerAfterDelay()
    {
        yield return Wait.RealSeconds(2);
        SceneObject.Add(new QV_AdsManager_BannerListener());
        mediation.Init(appKey, AdUnit.Banner);
        mediation.LoadBanner(BannerSize.Smart, BannerPosition.Bottom);
    }

    private IEnumerator<Wait> InterstitialAfterDelay()
    {
        yield return Wait.RealSeconds(1);
        SceneObject.Add(new QV_AdsManager_InterstitialListener());
        mediation.Init(appKey, AdUnit.Interstitial);
        if (!mediation.IsInterstitialReady()) mediation.LoadInterstitial();
    }

    private IEnumerator<Wait> FirstPacingWait()
    {
        yield return Wait.RealSeconds(5);
        StopRoutine(initInterstitialdelayFirstTime);
        initInterstitialdelayFirstTime = StartRoutine(OpenWindowAfter(adTimeDelay));
    }

    private IEnumerator<Wait> OpenWindowAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        timeBeetweenInterstitialPassed = true;
    }

    /// <summary>Called after every closed ad: the window shuts for the spacing and five seconds more, and the next
    /// interstitial is fetched five seconds before it opens.</summary>
    public void ReloadIntestitial()
    {
        StopRoutine(loadInterstitialRoutine);
        StopRoutine(initInterstitialdelayFirstTime);
        timeBeetweenInterstitialPassed = false;
        loadInterstitialRoutine = StartRoutine(LoadAfterSpacing());
    }

    private IEnumerator<Wait> LoadAfterSpacing()
    {
        yield return Wait.RealSeconds(adTimeDelay);
        Message("NEW INTERSTITIAL LOADED: TIMER PASSED!!!");
        if (!mediation.IsInterstitialReady()) mediation.LoadInterstitial();
        StopRoutine(setDeltaTimePassed);
        timeBeetweenInterstitialPassed = false;
        setDeltaTimePassed = StartRoutine(OpenWindowAfter(5));
    }

    public bool CanShowInterstitial(out bool isBecauseNotAvailable)
    {
        var ready = mediation.IsInterstitialReady();
        if (placementInterstitial is Fairplay or NoRewardedVideo)
        {
            isBecauseNotAvailable = !ready;
            return ready;
        }
        isBecauseNotAvailable = false;
        var level = CurrentLevelIndex.Value;
        if (level < levelFirstAd)
        {
            Message("Can't Show Interstitial because level is " + level + " lower than " + levelFirstAd);
            return false;
        }
        if (!timeBeetweenInterstitialPassed) return false;
        if (ready) return true;
        Message("Can Show Interstitial is FALSE because not available!!!");
        isBecauseNotAvailable = true;
        return false;
    }

    public void ShowInterstitial(string placement)
    {
        var standsIn = placement == NoRewardedVideo;
        if (placementRewardedVideo.Length > 0 && !standsIn)
        {
            Message(AlreadyRunning);
            return;
        }
        placementInterstitial = placement;
        if (!QV_AdsOn && !standsIn)
        {
            Message("Can't Show Interstitial because NOAds user!!!");
            return;
        }
        if (GetComponent<QV_AdsManager_InterstitialListener>() is null)
        {
            Message("Interstitial:Request to show fail because listener is missing!!!");
            ReleaseStandIn(standsIn);
            return;
        }
        if (CanShowInterstitial(out var isBecauseNotAvailable))
        {
            Message("Interstitial:Request success: SHOW !!!");
            mediation.ShowInterstitial();
            return;
        }
        // A stand-in that cannot show ends its rewarded-video request, so the lock must not outlive it.
        ReleaseStandIn(standsIn);
        if (!isBecauseNotAvailable) return;
        Message("Interstitial:Request to show failed because not available: Force Load Interstitial because should be shown!!!");
        if (mediation.IsRewardedVideoAvailable())
        {
            Message("Show a RV because interstitial is not available!!!");
            REQUEST_showRewardedVideo?.Raise(NoInterstitial);
        }
        else
        {
            mediation.LoadInterstitial();
            QV_ADNotReady?.Raise("interstitial");
        }
    }

    public void ShowRewardedVideo(string placement)
    {
        if (GetComponent<QV_AdsManager_RewardedVideoListener>() is null)
        {
            Message("RewardedVideo:Request to show fail because listener is missing!!!");
            return;
        }
        if (placementRewardedVideo.Length > 0)
        {
            Message(AlreadyRunning);
            return;
        }
        if (insideEditor)
        {
            placementRewardedVideo = placement;
            TryReward();
            return;
        }
        if (mediation.IsRewardedVideoAvailable())
        {
            placementRewardedVideo = placement;
            rewardedVideoLastImpressionPlacement = placement;
            mediation.ShowRewardedVideo();
            return;
        }
        mediation.LoadRewardedVideo();
        if (mediation.IsInterstitialReady())
        {
            Message("Rewarded video was not available:try an interstitial!!!");
            placementRewardedVideo = placement;
            REQUEST_showInterstitial?.Raise(NoRewardedVideo);
            return;
        }
        videoNotAvailable?.SetActive(true);
        placementRewardedVideo = "";
        Message("Rewarded video was not available:reload!!!");
    }

    public void TryReward()
    {
        REQUEST_reward?.Raise(placementRewardedVideo);
        Message("REWARD the user with delay:placement:" + placementRewardedVideo);
        if (insideEditor) placementRewardedVideo = "";
    }

    public void RewardUser()
    {
        TryReward();
        placementRewardedVideo = "";
    }

    public void RequestNOAds()
    {
        App.Store.SetInt(KEY_NoAds, 1);
        QV_AdsOn = false;
        mediation.DestroyBanner();
        if (GetComponent<QV_AdsManager_BannerListener>() is { } banner) banner.Enabled = false;
    }

    private static void ReleaseStandIn(bool standsIn)
    {
        if (standsIn) placementRewardedVideo = "";
    }

    /// <summary>What the engine would keep static to the process lives in the app, so apps side by side keep their own.</summary>
    private sealed class Statics
    {
        public bool adsOn;
        public bool debugOn = true;
        public string interstitial = "";
        public string rewarded = "";
        public string lastImpression = "";
        public QV_AdsManager? instance;
    }
}
