namespace Rollgate.Engine.Interface;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A sweep about the centre, a full turn at a fill of one.</summary>
    Radial360,
}
