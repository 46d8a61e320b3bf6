/*
 * Writes each attribution call as a line through one JsonLinesFile, with the first Append argument
 * as the line's kind and the callback adding its fields. Callers reach the app's shared instance
 * through Of, which creates this implementation on first request unless Use has already supplied
 * another.
 */
using Quorvel.Analytics;
using Rollgate.Engine.Scenes;

namespace Quorvel.Attribution;

/// <summary>
/// The desktop's attribution service: events and revenue become lines of <see cref="FileName"/> in the data
/// folder, and nothing is sent anywhere. The deep link is the one the game was started with, resolved in the
/// frame after the handler registers.
/// </summary>
public sealed class LocalAttribution : IAttributionSdk
{
    public const string FileName = "attribution.jsonl";

    private readonly App app;

    public LocalAttribution(App app, string? folder)
    {
        this.app = app;
        Lines = new JsonLinesFile(app, folder, FileName);
    }

    public JsonLinesFile Lines { get; }

    public static IAttributionSdk Of(App app) =>
        app.Service<IAttributionSdk>(static a => new LocalAttribution(a, AnalyticsService.DataFolderOf(a)));

    /// <summary>
    /// Must run before the first Of call for the app. Service hands back the instance already
    /// registered, so a different one here means the choice came too late and throws; passing the
    /// same instance again is accepted.
    /// </summary>
    public static void Use(App app, IAttributionSdk sdk)
    {
        if (!ReferenceEquals(app.Service<IAttributionSdk>(_ => sdk), sdk))
            throw new InvalidOperationException("The app's attribution service was already chosen.");
    }

    public void SetCustomUserId(string id) => Lines.Append("user", json => json.WriteString("id", id));

    public void Initialize() => Lines.Append("start", _ => { });

    /// <summary>
    /// Attributes sit in their own nested object, so an attribute called "name" does not collide
    /// with the event's name.
    /// </summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string> attributes) =>
        Lines.Append("event", json =>
        {
            json.WriteString("name", name);
            json.WriteStartObject("attributes");
            foreach (var (key, value) in attributes) json.WriteString(key, value);
            json.WriteEndObject();
        });

    public void ReportAdRevenue(AdRevenueData data) =>
        Lines.Append("revenue", json =>
        {
            json.WriteString("platform", data.MediationPlatform);
            json.WriteString("currency", data.Currency);
            json.WriteNumber("revenue", data.Revenue);
            json.WriteString("adUnitId", data.AdUnitId);
            json.WriteString("adUnitName", data.AdUnitName);
            json.WriteString("impressionId", data.ImpressionId);
            json.WriteString("network", data.NetworkName);
            json.WriteString("placement", data.PlacementName);
            json.WriteString("adType", data.AdType);
        });

    public void RegisterLinkHandler(Action<AttributionLink> onResolved)
    {
        // Without a link the handler is dropped and never called.
        if (app.Platform.DeepLink is not { Length: > 0 } link) return;
        // The zero delay lets the caller finish its own setup before the handler runs.
        app.Delays.After(0, () => onResolved(new AttributionLink(link, "", IsDeferred: false)), realTime: true);
    }
}
