using Quorvel.Ads;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Quorvel.Fairplay;

/// <summary>
/// Answers players whose interstitials keep failing while they are online, as an ad blocker makes them. Each such
/// miss is counted in the store; at the threshold a blocking screen comes up whose only way out is an ad, and the
/// player is marked unfair for good, to meet a lower threshold from then on. Any shown ad sets the count back to
/// 0. Players without ads are never counted.
/// </summary>
public sealed class QV_Fairplay : Component
{
    /// <summary>The threshold at start-up for a marked player, whatever the settings say.</summary>
    public const int UnfairThresholdAtStart = 2;

    public SceneObject? fairplayUI;
    public string KEY_adsMissed = "adsMissedCounter";
    public string KEY_unfairUser = "unfairUser";
    public required QV_FairplaySettings settings;
    public EventAsset<string>? QV_AdNotReady;
    public VoidEvent? QV_AD_Showed;
    public VoidEvent? QV_Fairplay_ADNotAvailableAfterCheck;

    /// <summary>True when the game runs inside the editor, where <see cref="QV_FairplaySettings.ingoreEditor"/> applies.</summary>
    public bool insideEditor;

    private Action<string>? onNotReady;
    private Action? onShowed;
    private Action<bool>? onChecked;

    // Which kind of full-screen ad opened last, so that the line on a shown ad names an interstitial only for one.
    private IAdMediation? mediation;
    private Action<AdInfo>? onInterstitialOpened, onRewardedOpened;
    private bool interstitialOpened;

    public static QV_Fairplay? instance { get => State.instance; private set => State.instance = value; }

    private static Statics State => App.Current.Service(static _ => new Statics());

    private int Missed => App.Store.GetInt(KEY_adsMissed, 0);

    private bool Unfair => App.Store.GetInt(KEY_unfairUser, 0) == 1;

    protected override void OnCreated()
    {
        if (instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
        SceneObject.SetActive(settings.checkFairPlay);
        if (!QV_AdsManager.QV_AdsOn)
        {
            Log("AWAKE: User bought noAds, no need count interstitials miss!!!");
            SceneObject.SetActive(false);
        }
        if (Transform.Parent is null) SceneObject.KeepAcrossLoads();
    }

    protected override void OnEndOfLife()
    {
        if (instance == this) instance = null;
    }

    protected override void OnActivated()
    {
        if (instance != this) return;
        QV_AdNotReady?.SubscribeWithoutReplay(onNotReady ??= AdWasNotAvailable);
        QV_AD_Showed?.Subscribe(onShowed ??= ADShowed);
        mediation = QV_AdsManager.Instance?.mediation;
        if (mediation is null) return;
        mediation.InterstitialOpened += onInterstitialOpened ??= _ => interstitialOpened = true;
        mediation.RewardedVideoOpened += onRewardedOpened ??= _ => interstitialOpened = false;
    }

    protected override void OnDeactivated()
    {
        if (onNotReady is not null) QV_AdNotReady?.Unsubscribe(onNotReady);
        if (onShowed is not null) QV_AD_Showed?.Unsubscribe(onShowed);
        if (mediation is null) return;
        mediation.InterstitialOpened -= onInterstitialOpened;
        mediation.RewardedVideoOpened -= onRewardedOpened;
        mediation = null;
    }

    protected override void OnFirstFrame()
    {
        if (instance != this) return;
        if (settings.ingoreEditor && insideEditor)
        {
            Log("START: deativate object in EDITOR MODE!!!");
            SceneObject.SetActive(false);
            return;
        }
        StartRoutine(CheckAtStart());
    }

    private IEnumerator<Wait> CheckAtStart()
    {
        // Game time: the check waits while the game is paused.
        yield return Wait.Seconds(5);
        var threshold = Unfair ? UnfairThresholdAtStart : settings.MaxMissedInterstital;
        if (Missed >= threshold)
        {
            ShowFairplayScreen();
            Log("Show faireplay screen at game START!!!!");
        }
        else Log("Don't show faireplay screen at game START!!! ");
    }

    public void AdWasNotAvailable(string adtype)
    {
        if (adtype != "interstitial") return;
        if (!QV_AdsManager.QV_AdsOn)
        {
            Log("User bought noAds, no need count interstitials miss!!!");
            SceneObject.SetActive(false);
            return;
        }
        Log("An interstitial was not available when it should have been shown");
        if (fairplayUI.Exists() && fairplayUI.ActiveSelf)
        {
            // The screen's own request failed: nothing is counted.
            QV_Fairplay_ADNotAvailableAfterCheck?.Raise();
            return;
        }
        QV_InternetConnectionChecker.CheckInternetConnection(this, onChecked ??= OnConnectionChecked);
    }

    private void OnConnectionChecked(bool online)
    {
        if (online)
        {
            Log("Internet connection is on....user is using ADblock??? need increase interstitial miss count");
            IncreaseMissAdCounter();
            return;
        }
        Log("Internet connection is off!!! He should not be able to play...no need count interstitial miss");
        App.Log.Info("Non connesso a Internet!");
    }

    public void IncreaseMissAdCounter()
    {
        if (!QV_AdsManager.QV_AdsOn) return;
        var count = Missed + 1;
        App.Store.SetInt(KEY_adsMissed, count);
        Log("update interstitials miss count = " + count);
        var threshold = Unfair ? settings.MaxMissedInterstital_Unfair : settings.MaxMissedInterstital;
        if (count < threshold)
        {
            Log("Don't show faireplay screen!!!! ");
            return;
        }
        ShowFairplayScreen();
        Log("Show faireplay screen!!!!");
    }

    public void ShowFairplayScreen()
    {
        if (!Unfair) App.Store.SetInt(KEY_unfairUser, 1);
        if (!fairplayUI.Exists() && settings.templateUI is { } template)
            fairplayUI = template.Instantiate(App, Transform);
        fairplayUI?.SetActive(true);
    }

    /// <summary>Any shown ad sets the count back and hides the screen; the line says so only after an interstitial.</summary>
    public void ADShowed()
    {
        if (interstitialOpened) Log("An interstitial was shown so reset counter and hide screen!!!");
        interstitialOpened = false;
        App.Store.SetInt(KEY_adsMissed, 0);
        if (fairplayUI.Exists()) fairplayUI.SetActive(false);
    }

    private void Log(string line)
    {
        if (settings.logsOn) App.Log.Info("QV_FAIRPLAY:" + line);
    }

    private sealed class Statics
    {
        public QV_Fairplay? instance;
    }
}
