namespace Rollgate.Desktop.Windowing;

/// <summary>The window's first size: portrait 3:4 at about nine tenths of the usable height of the monitor.</summary>
internal static class WindowSizing
{
    public const float Share = 0.9f;

    /// <summary>Width and height in points for a monitor whose usable area is <paramref name="usableWidth"/> by
    /// <paramref name="usableHeight"/> points; a very narrow monitor gives a window that fits its width instead.</summary>
    public static (int Width, int Height) Initial(int usableWidth, int usableHeight)
    {
        if (usableWidth <= 0 || usableHeight <= 0) return (720, 960);
        var height = usableHeight * Share;
        var width = height * 3 / 4;
        if (width > usableWidth * Share)
        {
            width = usableWidth * Share;
            height = width * 4 / 3;
        }
        return ((int)MathF.Round(width), (int)MathF.Round(height));
    }
}
