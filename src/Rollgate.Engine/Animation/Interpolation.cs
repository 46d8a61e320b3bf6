namespace Rollgate.Engine.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>A straight line at an even pace.</summary>
    Linear,
    /// <summary>A cubic curve through the keys with tangents set from the neighbouring keys, flat at the ends and
    /// where the motion turns back, so a move eases in and out and does not swing past a key that it turns at.</summary>
    Smooth,
    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
