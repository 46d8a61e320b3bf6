namespace Quorvel.Attribution;

/// <summary>The attribution service as the program calls it; every call is fire and forget.</summary>
public interface IAttributionSdk
{
    void SetCustomUserId(string id);

    void Initialize();

    void SendEvent(string name, IReadOnlyDictionary<string, string> attributes);

    void ReportAdRevenue(AdRevenueData data);

    /// <summary>Registers the handler of resolved deep links; a link the program was opened with arrives soon after.</summary>
    void RegisterLinkHandler(Action<AttributionLink> onResolved);
}
