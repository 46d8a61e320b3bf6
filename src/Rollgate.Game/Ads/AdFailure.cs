namespace Rollgate.Ads;

/// <summary>How the desktop mediation is told to misbehave, so that the game's fallbacks can be seen.</summary>
public enum AdFailure
{
    /// <summary>Every ad loads and shows.</summary>
    None,

    /// <summary>No ad ever loads: interstitials and videos are never ready, and no banner comes.</summary>
    Load,

    /// <summary>Ads load but fail as they are shown.</summary>
    Show,
}
