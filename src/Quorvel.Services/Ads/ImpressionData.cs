namespace Quorvel.Ads;

/// <summary>One ad seen by the player, with what it earned.</summary>
public sealed record ImpressionData(AdUnit Unit, string AdNetwork, double Revenue, string Currency);
