/*
 * Sends a level's status, two level texts and optional score to the service, then logs the same
 * data. The level texts come from QV_AnalyticsField.ToString, so an unnamed field yields an empty
 * string.
 */
using System.Text;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Analytics;

/// <summary>A level started, completed or failed, with up to two progression levels and an optional score.</summary>
public sealed class QV_ProgressionEventData : QV_AnalyticsEventData
{
    public ProgressionStatus status;
    public QV_AnalyticsField progression01 = new();
    public QV_AnalyticsField progression02 = new();
    public bool useScore;
    public VariableAsset<int>? score;

    public string GetProgression01() => progression01.ToString();

    public string GetProgression02() => progression02.ToString();

    public override void SendEvent()
    {
        // The custom fields only act as a gate here: a repeated name stops both the sending and
        // the log line.
        if (GetCustomFieldStrings() is null) return;
        // Null means no score is used; an enabled score without an asset sends 0.
        Sdk?.SendProgression(status, GetProgression01(), GetProgression02(), useScore ? score?.Value ?? 0 : null);
        LogEvent();
    }

    public override string ContentLog()
    {
        var line = new StringBuilder("Progression: ").Append(status);
        foreach (var level in (ReadOnlySpan<string>)[GetProgression01(), GetProgression02()])
            if (level.Length > 0) line.Append(" - ").Append(level);
        if (useScore) line.Append(" - Score: ").Append(score?.Value ?? 0);
        return line.ToString();
    }
}
