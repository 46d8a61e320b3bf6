namespace Quorvel.Ads;

/// <summary>The kinds of ad the mediation serves, each initialised on its own.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}
