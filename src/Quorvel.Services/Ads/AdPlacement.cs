namespace Quorvel.Ads;

/// <summary>The mediation's own placement of a rewarded video. The game's placements never reach the mediation.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount);
