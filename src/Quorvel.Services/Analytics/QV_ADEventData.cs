using Quorvel.Utility.SharedAssets;

namespace Quorvel.Analytics;

/// <summary>An ad was shown: its kind, its provider and the placement it was shown for.</summary>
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
