namespace Rollgate.Engine.Interface;

/// <summary>Margins in whole units on each side of a rectangle, for padding a rectangle outwards.</summary>
public readonly record struct RectOffset(int Left, int Right, int Top, int Bottom)
{
    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;

    /// <summary>
    /// Grows <paramref name="rect"/>: the left edge moves left by <see cref="Left"/> and the width grows by both
    /// sides; the bottom edge moves down by <see cref="Top"/> and the height grows by top and bottom. The names
    /// of top and bottom follow a layout whose y runs downwards, so on this screen's upward y the top margin is
    /// the one that lowers the bottom edge.
    /// </summary>
    public Rect Add(Rect rect) =>
        new(rect.X - Left, rect.Y - Top, rect.Width + Horizontal, rect.Height + Vertical);
}
