namespace Rollgate.Cannons;

/// <summary>The ways a ball fails, and so the ways a level is lost.</summary>
public enum BallFailure
{
    /// <summary>It ran off the end of its track outside a pocket.</summary>
    OffTrack,

    /// <summary>It touched another ball.</summary>
    HitBall,

    /// <summary>It met a node turned so that it does not fit the ball's path.</summary>
    ClosedNode,

    /// <summary>It ran into another cannon.</summary>
    HitCannon,
}
