namespace Rollgate.Engine.Maths;

/// <summary>One key of a <see cref="Curve"/>: a value at a time, and the slopes on either side of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);
