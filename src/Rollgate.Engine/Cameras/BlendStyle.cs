namespace Rollgate.Engine.Cameras;

/// <summary>How a blend between two virtual cameras runs over its time.</summary>
public enum BlendStyle
{
    /// <summary>Starts slowly, speeds up through the middle and settles gently.</summary>
    EaseInOut,

    Linear,
}
