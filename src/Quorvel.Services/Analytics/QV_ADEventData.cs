using Quorvel.Utility.SharedAssets;

namespace Quorvel.Analytics;

/// <summary>An ad was shown: its kind, its provider and the placement it was shown for. The service takes the
/// placement as the ad unit's name, with no location and no revenue: what an ad earned is the mediation's to say,
/// in its impressions.</summary>
public sealed class QV_ADEventData : QV_AnalyticsEventData
{
    public AnalyticsAdType type;
    public QV_StringAssetReference sdkName = new();
    public QV_StringAssetReference placement = new();

    public override void SendEvent()
    {
        if (GetCustomFieldStrings() is null) return;
        Sdk?.SendAd(type, sdkName.Value ?? "", placement.Value ?? "", "", 0);
        LogEvent();
    }

    public override string ContentLog() => "Ad: " + type + " - " + sdkName.Value + " - Placement: " + placement.Value;
}
