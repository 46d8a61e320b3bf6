namespace Rollgate.Engine.Interface;

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine slices: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only a part, by <see cref="Image.FillAmount"/>: a progress bar or a timer.</summary>
    Filled,
}
