using Quorvel.Attribution;

namespace Quorvel.Ads;

/// <summary>
/// The ad-mediation service: set up once, then each unit is initialised, loaded, tested for readiness and shown.
/// Every answer comes back later as an event, on the main thread.
/// </summary>
public interface IAdMediation
{
    void ValidateIntegration();

    /// <summary>Whether the game stands still while a full-screen ad shows.</summary>
    void SetPauseGame(bool pause);

    void SetConsent(bool consent);

    void SetUserId(string userId);

    /// <summary>Rewarded videos load only when asked for, not on their own after each show.</summary>
    void SetManualLoadRewardedVideo(bool manual);

    void Init(string appKey, AdUnit unit);

    void LoadRewardedVideo();

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    void LoadBanner(BannerSize size, BannerPosition position);

    void DestroyBanner();

    /// <summary>The application went to the background or came back.</summary>
    void SetPaused(bool paused);

    event Action? InitializationCompleted;

    /// <summary>An ad was shown, with what the mediation knows of it: its unit, network, instance, auction and
    /// placement, and what it earned when the network says.</summary>
    event Action<ImpressionData>? ImpressionSucceeded;

    event Action<AdInfo>? BannerLoaded;
    event Action<AdError>? BannerLoadFailed;
    event Action<AdInfo>? BannerClicked;
    event Action<AdInfo>? BannerScreenPresented;
    event Action<AdInfo>? BannerScreenDismissed;
    event Action<AdInfo>? BannerLeftApplication;

    event Action<AdInfo>? InterstitialReady;
    event Action<AdError>? InterstitialLoadFailed;
    event Action<AdInfo>? InterstitialOpened;
    event Action<AdInfo>? InterstitialClicked;
    event Action<AdError, AdInfo>? InterstitialShowFailed;
    event Action<AdInfo>? InterstitialClosed;

    event Action<AdError>? RewardedVideoLoadFailed;
    event Action<AdInfo>? RewardedVideoOpened;
    event Action<AdInfo>? RewardedVideoClosed;
    event Action<AdInfo>? RewardedVideoAvailable;
    event Action? RewardedVideoUnavailable;
    event Action<AdError, AdInfo>? RewardedVideoShowFailed;
    event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    event Action<AdPlacement, AdInfo>? RewardedVideoClicked;
}
