namespace Rollgate.Engine.Rendering;

/// <summary>
/// How a pixel's depth is compared with the depth already drawn there before the pixel is let through. The values
/// are stored by materials and scenes and never change.
/// </summary>
public enum DepthComparison
{
    /// <summary>Not tested: drawn over whatever lies there, as <see cref="Always"/>.</summary>
    Disabled = 0,
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,
    Always = 8,
}
