namespace Quorvel.Attribution;

/// <summary>
/// What the ad mediation reports for each shown ad. <see cref="AdUnit"/> is "banner", "interstitial" or another
/// text for rewarded videos; revenue and lifetime revenue are left out when the network does not say.
/// </summary>
public sealed record ImpressionData(string AdUnit, string AdNetwork)
{
    public string InstanceId { get; init; } = "";
    public string InstanceName { get; init; } = "";
    public string AuctionId { get; init; } = "";
    public string Placement { get; init; } = "";
    public double? Revenue { get; init; }
    public double? LifetimeRevenue { get; init; }
}
