namespace Rollgate.Engine.Splines;

/// <summary>What a spline's points are relative to.</summary>
public enum SplineSpace
{
    /// <summary>The points are world positions; moving the spline's object does not move the curve.</summary>
    World,

    /// <summary>The points are relative to the spline's object, and the curve moves, turns and scales with it.</summary>
    Local,
}
