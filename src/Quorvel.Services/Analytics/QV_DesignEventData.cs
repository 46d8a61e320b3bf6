using System.Text;
using Quorvel.Utility.SharedAssets;

namespace Quorvel.Analytics;

/// <summary>A custom event: a name built from parts, and the custom fields as its values.</summary>
public sealed class QV_DesignEventData : QV_AnalyticsEventData
{
    public string eventName = "";
    public NamePart[]? additionalNameParts;
    public EventValueType eventValueType;
    public QV_FloatAssetReference eventValue = new();
    public string eventValueTimerKey = "";
    public Timer? timerRef;

    /// <summary>The name, then ":" and each part's value.</summary>
    public string FullName
    {
        get
        {
            if (additionalNameParts is null) return eventName;
            var name = new StringBuilder(eventName);
            foreach (var part in additionalNameParts) name.Append(':').Append(part.Value);
            return name.ToString();
        }
    }

    /// <summary>Only for the log line: the service takes no value with a custom event.</summary>
    public float EventValue => eventValueType == EventValueType.Timer
        ? timerRef?.GetElapsedTime(QV_AnalyticsField.Now) ?? 0
        : eventValue.Value;

    public override void SendEvent()
    {
        if (GetCustomFieldStrings() is not { } fields) return;
        Sdk?.SendCustom(FullName, fields);
        LogEvent();
    }

    public override string ContentLog() =>
        "Design: " + FullName + " - " + QV_AnalyticsUtility.GetFloatString(EventValue);

    public override void OnRegisterTimers(Dictionary<string, Timer> timers)
    {
        if (eventValueType == EventValueType.Timer) timerRef = QV_AnalyticsManager.TimerUnder(timers, eventValueTimerKey);
    }

    public override void OnUnregisterTimers() => timerRef = null;
}
