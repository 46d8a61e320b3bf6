namespace Rollgate.Engine.Splines;

/// <summary>A way along a spline: forward runs from its first point towards its last.</summary>
public enum SplineDirection
{
    Backward = -1,
    Forward = 1,
}
