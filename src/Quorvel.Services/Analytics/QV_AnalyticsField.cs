/*
 * Turns one typed value into the text used in event attributes, event names and log lines. Most
 * types read their asset reference at the moment of the call, while a Timer field depends on
 * RegisterTimer having bound it to the manager's dictionary. Fields naming the same key share one
 * Timer, so starting or resetting it through one changes what the others report.
 */
using System.Globalization;
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Scenes;

namespace Quorvel.Analytics;

/// <summary>One named value of an analytics event. Only the reference that matches <see cref="type"/> is read; a
/// <see cref="FieldType.Timer"/> field reads the seconds since the timer under <see cref="timerKey"/> started.</summary>
public sealed class QV_AnalyticsField
{
    public FieldType type;
    public string name = "";
    public QV_IntAssetReference intValue = new();
    public QV_FloatAssetReference floatValue = new();
    public QV_StringAssetReference stringValue = new();
    public QV_BoolAssetReference boolValue = new();
    public QV_Vector2AssetReference vector2Value = new();
    public QV_Vector3AssetReference vector3Value = new();
    public string timerKey = "";
    public bool useEvents;
    public AnyEvent? startEvent;
    public AnyEvent? resetEvent;
    public Timer? timerRef;

    /// <summary>
    /// IntFormat pads to three digits, so 7 gives "007" and 1234 stays "1234". Timer drops the
    /// fraction: 12.9 seconds gives "12", and an unbound or stopped timer gives "0".
    /// </summary>
    public string ValueToString => type switch
    {
        FieldType.Int => intValue.Value.ToString(CultureInfo.InvariantCulture),
        FieldType.IntFormat => intValue.Value.ToString("000", CultureInfo.InvariantCulture),
        FieldType.Float => QV_AnalyticsUtility.GetFloatString(floatValue.Value),
        FieldType.String => stringValue.Value ?? "",
        FieldType.Bool => boolValue.Value ? "True" : "False",
        FieldType.Vector2 => $"x{F(vector2Value.Value.X)} y{F(vector2Value.Value.Y)}",
        FieldType.Vector3 => $"x{F(vector3Value.Value.X)} y{F(vector3Value.Value.Y)} z{F(vector3Value.Value.Z)}",
        FieldType.Timer => ((int)(timerRef?.GetElapsedTime(Now) ?? 0)).ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>Real seconds since the app started: what the timers measure.</summary>
    internal static float Now => App.CurrentOrNull?.Time.UnscaledTime ?? 0;

    /// <summary>
    /// An empty name hides the value too, which is how an unused progression level becomes empty
    /// text.
    /// </summary>
    public override string ToString() => name.Length == 0 ? "" : name + " " + ValueToString;

    public void RegisterTimer(Dictionary<string, Timer> timers)
    {
        // Bound even without useEvents, so this field can read a timer that another field starts.
        timerRef = QV_AnalyticsManager.TimerUnder(timers, timerKey);
        if (!useEvents) return;
        startEvent?.Subscribe(StartTimer);
        resetEvent?.Subscribe(ResetTimer);
    }

    public void UnregisterTimer()
    {
        // Must hold the same value as at registration, or the handlers stay subscribed.
        if (useEvents)
        {
            startEvent?.Unsubscribe(StartTimer);
            resetEvent?.Unsubscribe(ResetTimer);
        }
        timerRef = null;
    }

    /// <summary>
    /// Starting a running timer measures again from now.
    /// </summary>
    public void StartTimer() => timerRef?.Start(Now);

    public void ResetTimer() => timerRef?.Reset();

    private static string F(float v) => QV_AnalyticsUtility.GetFloatString(v);
}
