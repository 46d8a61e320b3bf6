using System.Globalization;
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Analytics;

/// <summary>
/// A change of a currency's balance, written to the log only: no service call is made for it. The balance at the
/// last report is shared per currency through the manager's resources, bound when the definition registers and
/// starting from the balance at that moment, so the first report is the first change after the manager starts.
/// </summary>
public sealed class QV_ResourceEventData : QV_AnalyticsEventData
{
    public VariableAsset<float>? currency;
    public bool autoFlowDetection = true;
    public bool showBalance;
    public string itemType = "";
    public QV_StringAssetReference itemId = new();
    public EventAsset<string>? triggerWithItemId;
    public ResourceValue? lastRegisteredAmount;

    private string lastItemId = "";
    private float lastChange;

    public int FieldsCount => customFields.Length + (showBalance ? 1 : 0);

    private float Balance => currency?.Value ?? 0;

    public override void SendEvent() => SendEventWithItemId(itemId.Value ?? "");

    public override void OnRegister() => triggerWithItemId?.Subscribe(SendEventWithItemId);

    public override void OnUnregister() => triggerWithItemId?.Unsubscribe(SendEventWithItemId);

    public void SendEventWithItemId(string id)
    {
        if (lastRegisteredAmount is null) return;
        lastChange = Balance - lastRegisteredAmount.lastValue;
        if (Math.Abs(lastChange) == 0) return;
        lastItemId = id;
        LogEvent();
        lastRegisteredAmount.lastValue = Balance;
    }

    /// <summary>Binds the shared last amount of this definition's currency, made with the balance of now.</summary>
    public void Init(Dictionary<string, ResourceValue> resources)
    {
        var key = currency?.Name ?? "";
        if (!resources.TryGetValue(key, out var shared))
            resources[key] = shared = new ResourceValue { lastValue = Balance };
        lastRegisteredAmount = shared;
    }

    public override Dictionary<string, string>? GetCustomFieldStrings()
    {
        if (FieldsCount == 0) return null;
        var fields = new Dictionary<string, string>(FieldsCount, StringComparer.Ordinal);
        if (showBalance) fields["Balance"] = QV_AnalyticsUtility.GetFloatString(Balance);
        foreach (var field in customFields)
            if (!fields.TryAdd(field.name, field.ValueToString))
            {
                RepeatedName(field.name);
                return null;
            }
        return fields;
    }

    public override string ContentLog()
    {
        var line = "Resource: " + (currency?.Name ?? "") + "  - Amount " + QV_AnalyticsUtility.GetFloatString(lastChange)
            + " - Type " + itemType + " - Id " + lastItemId + " - ";
        return showBalance ? line + "Balance " + Balance.ToString(CultureInfo.InvariantCulture) : line;
    }
}
