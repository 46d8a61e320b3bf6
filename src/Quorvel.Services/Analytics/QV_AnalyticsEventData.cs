using System.Text;
using Quorvel.Utility;
using Rollgate.Engine.Scenes;

namespace Quorvel.Analytics;

/// <summary>
/// The base of the four kinds of analytics definition: a trigger that sends the event, and custom fields that
/// design events send and every kind writes into its log line.
/// </summary>
public abstract class QV_AnalyticsEventData
{
    public QV_AnalyticsField[] customFields = [];
    public AnyEvent? trigger;

    /// <summary>The service the events go to; the manager sets it when it registers the definition.</summary>
    public IAnalyticsSdk? Sdk { get; set; }

    public virtual void SendEvent() { }

    public virtual string ContentLog() => "";

    public virtual void OnRegister() { }

    public virtual void OnUnregister() { }

    public virtual void OnRegisterTimers(Dictionary<string, Timer> timers) { }

    public virtual void OnUnregisterTimers() { }

    public void Register()
    {
        trigger?.Subscribe(SendEvent);
        OnRegister();
    }

    public void Unregister()
    {
        trigger?.Unsubscribe(SendEvent);
        OnUnregister();
    }

    public void RegisterTimers(Dictionary<string, Timer> timers)
    {
        foreach (var field in customFields)
            if (field.type == FieldType.Timer) field.RegisterTimer(timers);
        OnRegisterTimers(timers);
    }

    public void UnregisterTimers()
    {
        foreach (var field in customFields)
            if (field.type == FieldType.Timer) field.UnregisterTimer();
        OnUnregisterTimers();
    }

    /// <summary>Field name to value text, in field order; null when two fields share a name, which is a data
    /// error that keeps the event from being sent.</summary>
    public virtual Dictionary<string, string>? GetCustomFieldStrings()
    {
        var fields = new Dictionary<string, string>(customFields.Length, StringComparer.Ordinal);
        foreach (var field in customFields)
            if (!fields.TryAdd(field.name, field.ValueToString))
            {
                RepeatedName(field.name);
                return null;
            }
        return fields;
    }

    public void LogEvent()
    {
        if (!QV_AnalyticsManager.ShowLogs) return;
        var line = new StringBuilder(ContentLog());
        var fields = GetCustomFieldStrings();
        if (fields is { Count: > 0 })
            line.Append(" - ").AppendJoin(", ", fields.Select(f => f.Key + "=" + f.Value));
        QV_Utility.Log(line.ToString(), QV_AnalyticsUtility.Color, LogType.Information);
    }

    protected void RepeatedName(string name) =>
        App.CurrentOrNull?.Log.Warning($"Analytics: the field name '{name}' is used twice in one event; it is not sent.");
}
