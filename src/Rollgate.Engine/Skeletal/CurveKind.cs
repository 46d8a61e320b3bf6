namespace Rollgate.Engine.Skeletal;

/// <summary>How a key moves on to the next one.</summary>
public enum CurveKind
{
    /// <summary>At an even pace.</summary>
    Linear,
    /// <summary>Holds its value until the next key, then jumps.</summary>
    Stepped,
    /// <summary>Along a cubic Bézier from (0, 0) to (1, 1) through two control points.</summary>
    Bezier,
}
