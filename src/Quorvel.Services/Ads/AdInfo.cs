namespace Quorvel.Ads;

/// <summary>What the mediation says about the ad behind an event: the network that served it, and its unit.</summary>
public sealed record AdInfo(string AdNetwork, AdUnit Unit)
{
    public override string ToString() => $"{{adNetwork:{AdNetwork}, unit:{Unit}}}";
}
