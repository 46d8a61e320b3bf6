/*
 * Ad kinds for SendAd; LocalAnalytics logs the member's name, not its number.
 */
namespace Quorvel.Analytics;

public enum AnalyticsAdType
{
    Interstitial = 0,
    Reward = 1,
    Banner = 2,
}
