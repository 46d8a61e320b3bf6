namespace Rollgate.Engine.Splines;

/// <summary>What a follower does when it reaches an end of its spline.</summary>
public enum SplineWrap
{
    /// <summary>It stops at the end and stays there while it follows on.</summary>
    Clamp,

    /// <summary>It goes on from the other end.</summary>
    Loop,

    /// <summary>It turns round: its follow speed changes sign.</summary>
    PingPong,
}
