namespace Quorvel.Analytics;

/// <summary>
/// The analytics service with its remote configuration, as the program calls it. Sends are fire and forget;
/// remote values arrive on their own time and are announced through the callback handed to
/// <see cref="SetRemoteValuesUpdated"/>.
/// </summary>
public interface IAnalyticsSdk
{
    void Initialize();

    void SendProgression(ProgressionStatus status, string progression01, string progression02, float? score);

    void SendCustom(string name, IReadOnlyDictionary<string, string> fields);

    void SendAd(AnalyticsAdType type, string provider, string adUnit, string location, float revenue);

    /// <summary>Marks the player with a named flag. May throw when the service is not ready yet.</summary>
    void SetCustomUserAttribute(string name, bool value);

    /// <summary>True once remote values have arrived.</summary>
    bool RemoteValuesSet { get; }

    /// <summary>True when what arrived came from the server itself, not an answer that it has nothing, in which case
    /// every key reads its default.</summary>
    bool RemoteValuesFromServer => RemoteValuesSet;

    /// <summary>The remote value of <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetRemoteValue(string key, string defaultValue);

    /// <summary>Asks for the remote values; <paramref name="onUpdated"/> is called when they have arrived.</summary>
    void SetRemoteValuesUpdated(Action onUpdated);
}
