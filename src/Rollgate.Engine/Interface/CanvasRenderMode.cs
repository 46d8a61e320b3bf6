namespace Rollgate.Engine.Interface;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole screen, on top of the world, scaled to the window.</summary>
    ScreenOverlay,

    /// <summary>In the world, as a flat thing placed by its own transform, seen through the main camera.</summary>
    WorldSpace,
}
