namespace Quorvel.Ads;

/// <summary>The names of the ad units in impressions and analytics ad events: "banner", "interstitial", and
/// "rewarded_video" for the rewarded videos.</summary>
public static class AdUnitNames
{
    public const string Banner = "banner";
    public const string Interstitial = "interstitial";
    public const string RewardedVideo = "rewarded_video";

    public static string Of(AdUnit unit) => unit switch
    {
        AdUnit.Banner => Banner,
        AdUnit.Interstitial => Interstitial,
        _ => RewardedVideo,
    };
}
