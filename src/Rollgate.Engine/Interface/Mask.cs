using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// Clips the children of its object to its rectangle on screen, for drawing and for pointer hits alike.
/// A mask inside a mask clips to where the two overlap. The clip is the rectangle's screen bounds,
/// so a turned mask clips to the box around it.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphic on the mask's own object is drawn; off, it only shapes the clip.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
