/*
 * Writes the calls that send something as lines in Calls and answers remote values from a
 * dictionary the test fills. Setting remote values notifies nobody: the test calls Report, which
 * runs the registered handler at once.
 */
using Quorvel.Analytics;

namespace Rollgate.Tests.Services.Analytics;

/// <summary>Keeps every call as a line of text, and serves the remote values it is given when told to.</summary>
internal sealed class RecordingAnalytics : IAnalyticsSdk
{
    public readonly List<string> Calls = [];
    public readonly Dictionary<string, string> Remote = [];
    public Action? OnUpdated;
    /// <summary>
    /// How many attribute calls are still to fail. At 2, two calls throw and the third is recorded;
    /// a failed call leaves no line.
    /// </summary>
    public int AttributeFailures;

    public bool RemoteValuesSet { get; set; }

    public void Initialize() => Calls.Add("init");

    public void SendProgression(ProgressionStatus status, string progression01, string progression02, float? score) =>
        Calls.Add($"progression {status} [{progression01}] [{progression02}] {score}");

    public void SendCustom(string name, IReadOnlyDictionary<string, string> fields) =>
        Calls.Add($"custom {name} {string.Join(",", fields.Select(f => f.Key + "=" + f.Value))}");

    public void SendAd(AnalyticsAdType type, string provider, string adUnit, string location, float revenue) =>
        Calls.Add($"ad {type} {provider} {adUnit} [{location}] {revenue}");

    public void SetCustomUserAttribute(string name, bool value)
    {
        if (AttributeFailures-- > 0) throw new InvalidOperationException("not ready");
        Calls.Add($"attribute {name}={value}");
    }

    public string GetRemoteValue(string key, string defaultValue) => Remote.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// Keeps one handler, so a later registration replaces the earlier one.
    /// </summary>
    public void SetRemoteValuesUpdated(Action onUpdated) => OnUpdated = onUpdated;

    public void Report()
    {
        // Set before the handler runs, so a handler that looks at the flag finds it true.
        RemoteValuesSet = true;
        OnUpdated?.Invoke();
    }
}
