/*
 * Turns the commands of the mediation interface into lines of text in Calls, in the order they
 * arrive, so a test can check both what was asked for and when. The two ready tests answer from
 * public flags that the test sets, and they leave no line. Loading or showing an ad raises no
 * event here: the test calls a method such as InterstitialClose, and that runs the subscribed
 * handlers on the spot with the shared Info, Error or Placement.
 */
using Quorvel.Ads;
using Quorvel.Attribution;

namespace Rollgate.Tests.Services.Ads;

/// <summary>A mediation that does nothing by itself: it records the calls made to it, answers its two ready tests
/// as the test sets them, and raises a unit's event when the test says so.</summary>
internal sealed class RecordingMediation : IAdMediation
{
    public static readonly AdInfo Info = new("recorded", AdUnit.Interstitial);
    public static readonly AdError Error = new(509, "no fill");
    public static readonly AdPlacement Placement = new("DefaultRewardedVideo", "coins", 1);

    public readonly List<string> Calls = [];
    public bool InterstitialIsReady;
    public bool RewardedIsAvailable;

    /// <summary>
    /// Compares whole lines, arguments included: after SetConsent(true), Count("consent True") is 1
    /// and Count("consent") is 0.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void ValidateIntegration() => Calls.Add("validate");
    /// <summary>
    /// A bool is written as "True" or "False" with a capital, so expected lines must spell it that
    /// way.
    /// </summary>
    public void SetPauseGame(bool pause) => Calls.Add($"pause game {pause}");
    public void SetConsent(bool consent) => Calls.Add($"consent {consent}");
    public void SetUserId(string userId) => Calls.Add($"user {userId}");
    public void SetManualLoadRewardedVideo(bool manual) => Calls.Add($"manual rewarded {manual}");
    public void Init(string appKey, AdUnit unit) => Calls.Add($"init {appKey} {unit}");
    public void LoadRewardedVideo() => Calls.Add("load rewarded");
    /// <summary>
    /// Leaves no trace in Calls, so code that polls for readiness does not disturb the recorded
    /// order or the counts.
    /// </summary>
    public bool IsRewardedVideoAvailable() => RewardedIsAvailable;
    public void ShowRewardedVideo() => Calls.Add("show rewarded");
    public void LoadInterstitial() => Calls.Add("load interstitial");
    public bool IsInterstitialReady() => InterstitialIsReady;
    public void ShowInterstitial() => Calls.Add("show interstitial");
    public void LoadBanner(BannerSize size, BannerPosition position) => Calls.Add($"load banner {size} {position}");
    public void DestroyBanner() => Calls.Add("destroy banner");
    public void SetPaused(bool paused) => Calls.Add($"paused {paused}");

    /// <summary>
    /// The handlers run before this returns, so a test can assert straight after the call. With no
    /// subscriber it does nothing.
    /// </summary>
    public void Initialized() => InitializationCompleted?.Invoke();
    public void BannerLoad() => BannerLoaded?.Invoke(Info);
    public void InterstitialLoadFail() => InterstitialLoadFailed?.Invoke(Error);
    public void InterstitialShowFail() => InterstitialShowFailed?.Invoke(Error, Info);
    public void InterstitialOpen() => InterstitialOpened?.Invoke(Info);
    public void InterstitialClose() => InterstitialClosed?.Invoke(Info);
    public void RewardedOpen() => RewardedVideoOpened?.Invoke(Info);
    /// <summary>
    /// Separate from RewardedClose, so the test decides whether the reward comes before the close,
    /// after it or not at all.
    /// </summary>
    public void RewardedReward() => RewardedVideoRewarded?.Invoke(Placement, Info);
    public void RewardedClose() => RewardedVideoClosed?.Invoke(Info);
    public void RewardedShowFail() => RewardedVideoShowFailed?.Invoke(Error, Info);

    public event Action? InitializationCompleted;
    /// <summary>
    /// Empty accessors satisfy the interface but drop the handler, so subscribing has no effect. To
    /// raise such an event from a test, make it a plain event and add a raising method like those
    /// above.
    /// </summary>
    public event Action<ImpressionData>? ImpressionSucceeded { add { } remove { } }
    public event Action<AdInfo>? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed { add { } remove { } }
    public event Action<AdInfo>? BannerClicked { add { } remove { } }
    public event Action<AdInfo>? BannerScreenPresented { add { } remove { } }
    public event Action<AdInfo>? BannerScreenDismissed { add { } remove { } }
    public event Action<AdInfo>? BannerLeftApplication { add { } remove { } }
    public event Action<AdInfo>? InterstitialReady { add { } remove { } }
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action<AdInfo>? InterstitialOpened;
    public event Action<AdInfo>? InterstitialClicked { add { } remove { } }
    public event Action<AdError, AdInfo>? InterstitialShowFailed;
    public event Action<AdInfo>? InterstitialClosed;
    public event Action<AdError>? RewardedVideoLoadFailed { add { } remove { } }
    public event Action<AdInfo>? RewardedVideoOpened;
    public event Action<AdInfo>? RewardedVideoClosed;
    public event Action<AdInfo>? RewardedVideoAvailable { add { } remove { } }
    public event Action? RewardedVideoUnavailable { add { } remove { } }
    public event Action<AdError, AdInfo>? RewardedVideoShowFailed;
    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    public event Action<AdPlacement, AdInfo>? RewardedVideoClicked { add { } remove { } }
}
