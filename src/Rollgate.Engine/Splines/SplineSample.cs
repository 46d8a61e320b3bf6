using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Splines;

/// <summary>A point of a spline in world space, with the unit direction in which the curve runs forward there.</summary>
public readonly record struct SplineSample(Vector3 Position, Vector3 Forward, double Percent)
{
    /// <summary>The turn that faces +Z along the curve with +Y kept as near to up as it can be.</summary>
    public Quaternion Rotation => Angles.LookRotation(Forward, Vector3.UnitY);
}
