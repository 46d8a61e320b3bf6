using Rollgate.Engine.Scenes;

namespace Quorvel.Attribution;

/// <summary>
/// The ad mediation's impression event, one per app. The mediation calls <see cref="Report"/> each time an ad is
/// shown; the attribution reporter listens.
/// </summary>
public sealed class AdImpressions
{
    private readonly List<Action<ImpressionData>> listeners = [];

    public static AdImpressions Of(App app) => app.Service(static _ => new AdImpressions());

    /// <summary>Shorthand for the mediation: reports an impression to the current app.</summary>
    public static void Report(App app, ImpressionData impression) => Of(app).Raise(impression);

    public void Subscribe(Action<ImpressionData> listener) => listeners.Add(listener);

    public void Unsubscribe(Action<ImpressionData> listener) => listeners.Remove(listener);

    public void Raise(ImpressionData impression)
    {
        foreach (var listener in listeners.ToArray()) listener(impression);
    }
}
