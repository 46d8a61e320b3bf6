namespace Rollgate.Cannons;

/// <summary>A wall that closes the end of a cannon's path.</summary>
/// <param name="Stop">Where a ball's centre comes to rest against it: the distance along the balls' way from the end of the
/// spline, beyond it (positive) or short of it (negative).</param>
/// <param name="AtNode">The wall is a node's, so the ball is blocked by a node.</param>
public readonly record struct PathEnd(float Stop, bool AtNode)
{
    public BallFailure Failure => AtNode ? BallFailure.ClosedNode : BallFailure.OffTrack;
}
