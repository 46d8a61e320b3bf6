namespace Quorvel.Ads;

/// <summary>How big a banner the mediation loads; smart fits the width of the screen.</summary>
public enum BannerSize
{
    Smart,
}
