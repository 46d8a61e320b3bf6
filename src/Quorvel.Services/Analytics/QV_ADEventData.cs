using Quorvel.Ads;
using Quorvel.Utility.SharedAssets;

namespace Quorvel.Analytics;

/// <summary>An ad was shown: its kind, its provider and the placement it was shown for. It goes to the service as
/// an ad impression does: the unit of its kind, and the placement as the location.</summary>
public sealed class QV_ADEventData : QV_AnalyticsEventData
{
    public AnalyticsAdType type;
    public QV_StringAssetReference sdkName = new();
    public QV_StringAssetReference placement = new();

    public override void SendEvent()
    {
        if (GetCustomFieldStrings() is null) return;
        Sdk?.SendAd(type, sdkName.Value ?? "", AdUnitName(type), placement.Value ?? "", 0);
        LogEvent();
    }

    public static string AdUnitName(AnalyticsAdType type) => AdUnitNames.Of(type switch
    {
        AnalyticsAdType.Interstitial => AdUnit.Interstitial,
        AnalyticsAdType.Banner => AdUnit.Banner,
        _ => AdUnit.RewardedVideo,
    });

    public override string ContentLog() => "Ad: " + type + " - " + sdkName.Value + " - Placement: " + placement.Value;
}
