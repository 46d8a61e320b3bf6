/*
 * Turns the rewarded-video events into a decision about the reward and keeps a next video loading.
 * Opening clears videoCompleted, the reward event sets it, and the close starts a routine that
 * reads it a second later, so the reward event may come on either side of the close. The outcome
 * goes to the manager, as a call to RewardUser or as an emptied static placementRewardedVideo.
 * Closes and failures all pass through RequestLoadLater, which keeps one load pending at a time.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Quorvel.Ads;

/// <summary>
/// Hears the rewarded-video unit. A video counts as watched only when the reward event arrives before the check
/// one second after its close; every other end frees the request's lock without an answer. Each end also loads
/// the next video three seconds later, unless one is ready.
/// </summary>
public sealed class QV_AdsManager_RewardedVideoListener : Component
{
    /// <summary>
    /// Cleared on open and again after the delayed check, so one video's reward is not carried over
    /// to the next.
    /// </summary>
    public bool videoCompleted;
    public Routine? requestToLoadRoutine;
    public Routine? rewardUserRoutine;

    private Action<AdInfo>? opened, closed, available;
    private Action? unavailable;
    private Action<AdError>? loadFailed;
    private Action<AdError, AdInfo>? showFailed;
    private Action<AdPlacement, AdInfo>? rewarded, clicked;

    private static IAdMediation? Mediation => QV_AdsManager.Instance?.mediation;

    protected override void OnActivated()
    {
        if (Mediation is not { } m) return;
        m.RewardedVideoLoadFailed += loadFailed ??= OnLoadFailed;
        m.RewardedVideoOpened += opened ??= OnOpened;
        m.RewardedVideoClosed += closed ??= OnClosed;
        m.RewardedVideoAvailable += available ??= i => Log("AD available:" + i.AdNetwork);
        m.RewardedVideoUnavailable += unavailable ??= () => Log("AD not available!!!");
        m.RewardedVideoShowFailed += showFailed ??= OnShowFailed;
        m.RewardedVideoRewarded += rewarded ??= OnRewarded;
        m.RewardedVideoClicked += clicked ??= (_, i) =>
            Log("AD clicked:placement" + QV_AdsManager.placementRewardedVideo + ":adInfo:" + i);
    }

    protected override void OnDeactivated()
    {
        if (Mediation is not { } m) return;
        m.RewardedVideoLoadFailed -= loadFailed;
        m.RewardedVideoOpened -= opened;
        m.RewardedVideoClosed -= closed;
        m.RewardedVideoAvailable -= available;
        m.RewardedVideoUnavailable -= unavailable;
        m.RewardedVideoShowFailed -= showFailed;
        m.RewardedVideoRewarded -= rewarded;
        m.RewardedVideoClicked -= clicked;
    }

    private void OnOpened(AdInfo info)
    {
        videoCompleted = false;
        Log("AD opened!!!");
    }

    private void OnRewarded(AdPlacement placement, AdInfo info)
    {
        videoCompleted = true;
        Log("AD fully watched!!!");
    }

    private void OnClosed(AdInfo info)
    {
        var manager = QV_AdsManager.Instance;
        // Raised on every close, rewarded or not; the reward itself waits for the routine started
        // below.
        manager?.QV_AdWatched?.Raise();
        Log("AD was Closed");
        // A second close inside the wait replaces the pending check, so the two end in one
        // decision.
        StopRoutine(rewardUserRoutine);
        rewardUserRoutine = StartRoutine(RewardAfterDelay());
        RequestLoadLater();
        // A rewarded video also restarts the spacing of interstitials.
        manager?.ReloadIntestitial();
    }

    private IEnumerator<Wait> RewardAfterDelay()
    {
        // Leaves time for a reward event that follows the close: one arriving 0.4 seconds after it
        // still pays, one at 1.5 seconds comes after the decision.
        yield return Wait.RealSeconds(1);
        if (videoCompleted)
        {
            Log("REWARD after a delay of 1 sec");
            QV_AdsManager.Instance?.RewardUser();
        }
        else
        {
            // RewardUser is not called on this branch, so the placement has to be emptied here.
            QV_AdsManager.placementRewardedVideo = "";
            Log("DO NOT REWARD the user with delay");
        }
        videoCompleted = false;
    }

    private void OnLoadFailed(AdError error)
    {
        QV_AdsManager.placementRewardedVideo = "";
        Log("AD failed to load:error: " + error);
        RequestLoadLater();
    }

    private void OnShowFailed(AdError error, AdInfo info)
    {
        QV_AdsManager.placementRewardedVideo = "";
        Log("AD failed to show!!!:error:" + error + ":adInfo:" + info);
        RequestLoadLater();
    }

    private void RequestLoadLater()
    {
        // Each request restarts the wait: a failure 2 seconds after a close moves the load to 5
        // seconds after that close, and one load goes out instead of two.
        StopRoutine(requestToLoadRoutine);
        requestToLoadRoutine = StartRoutine(LoadAfterDelay());
    }

    private IEnumerator<Wait> LoadAfterDelay()
    {
        yield return Wait.RealSeconds(3);
        if (Mediation is not { } m) yield break;
        // Asked after the wait, since a video may have become ready meanwhile. A load that fails
        // returns through OnLoadFailed and is tried again three seconds later, with no limit on
        // the tries.
        if (m.IsRewardedVideoAvailable()) Log("AD no need load because already ready!!!");
        else
        {
            Log("AD request to load...NOW!!!");
            m.LoadRewardedVideo();
        }
    }

    private static void Log(string line) => QV_AdsManager.Message("Rewarded Video:" + line);
}
