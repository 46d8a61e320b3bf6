using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Quorvel.Ads;

/// <summary>
/// Hears the interstitial unit. A failed load or show is answered by an immediate reload up to
/// <see cref="reloadTriesLimit"/> failures in a row, then by one reload after a back-off of fifteen seconds. A
/// close tells the manager an ad was watched, answers a rewarded video this interstitial stood in for, and
/// restarts the pacing.
/// </summary>
public sealed class QV_AdsManager_InterstitialListener : Component
{
    public Routine? waitToReloadRoutine;
    public int reloadTriesLimit = 20;
    public int reloadTries;

    /// <summary>A back-off is pending, so no second one starts.</summary>
    public bool waitToRealoadAgain;

    private Action<AdInfo>? ready, opened, clicked, closed;
    private Action<AdError>? loadFailed;
    private Action<AdError, AdInfo>? showFailed;

    private static IAdMediation? Mediation => QV_AdsManager.Instance?.mediation;

    protected override void OnActivated()
    {
        if (Mediation is not { } m) return;
        m.InterstitialReady += ready ??= i => Log("ready:adInfo:" + i.AdNetwork);
        m.InterstitialLoadFailed += loadFailed ??= OnLoadFailed;
        m.InterstitialOpened += opened ??= OnOpened;
        m.InterstitialClicked += clicked ??= i => Log("clicked:adInfo:" + i.AdNetwork);
        m.InterstitialShowFailed += showFailed ??= OnShowFailed;
        m.InterstitialClosed += closed ??= OnClosed;
    }

    protected override void OnDeactivated()
    {
        if (Mediation is not { } m) return;
        m.InterstitialReady -= ready;
        m.InterstitialLoadFailed -= loadFailed;
        m.InterstitialOpened -= opened;
        m.InterstitialClicked -= clicked;
        m.InterstitialShowFailed -= showFailed;
        m.InterstitialClosed -= closed;
    }

    private void OnLoadFailed(AdError error)
    {
        Log("failed on load:adInfo:" + error);
        RequestReload();
    }

    private void OnShowFailed(AdError error, AdInfo info)
    {
        Log("failed on show:adInfo:" + info.AdNetwork + ":error:" + error);
        // An interstitial standing in for a rewarded video ends that request here: free its lock.
        if (QV_AdsManager.placementInterstitial == QV_AdsManager.NoRewardedVideo) QV_AdsManager.placementRewardedVideo = "";
        RequestReload();
    }

    private void OnOpened(AdInfo info)
    {
        reloadTries = 0;
        waitToRealoadAgain = false;
        StopRoutine(waitToReloadRoutine);
        Log("opened:adInfo:" + info.AdNetwork);
    }

    private void OnClosed(AdInfo info)
    {
        var manager = QV_AdsManager.Instance;
        manager?.QV_AdWatched?.Raise();
        Log("closed:adInfo:" + info.AdNetwork);
        if (QV_AdsManager.placementInterstitial == QV_AdsManager.NoRewardedVideo) manager?.RewardUser();
        manager?.ReloadIntestitial();
    }

    private void RequestReload()
    {
        var tries = reloadTries + 1;
        if (tries < reloadTriesLimit)
        {
            reloadTries = tries;
            Mediation?.LoadInterstitial();
            return;
        }
        reloadTries = reloadTriesLimit;
        if (waitToRealoadAgain) return;
        waitToRealoadAgain = true;
        StopRoutine(waitToReloadRoutine);
        waitToReloadRoutine = StartRoutine(ReloadAfterBackOff());
    }

    private IEnumerator<Wait> ReloadAfterBackOff()
    {
        yield return Wait.RealSeconds(15);
        reloadTries = 0;
        waitToRealoadAgain = false;
        if (Mediation is { } m && !m.IsInterstitialReady()) m.LoadInterstitial();
    }

    private static void Log(string line) => QV_AdsManager.Message("Interstitial:" + line);
}
