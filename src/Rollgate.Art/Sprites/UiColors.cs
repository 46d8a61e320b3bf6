/*
 * Holds the interface's palette and derives each button's two colours from it. Face picks the main
 * colour by style, and Lip mixes that colour 0.32 of the way towards Ink. White has a fixed lip
 * colour of its own instead.
 */
using Rollgate.Engine.Maths;

namespace Rollgate.Art.Sprites;

/// <summary>The interface's colours, as the look sets them.</summary>
public static class UiColors
{
    public static readonly Color Go = Color.Hex(0x2ECC71);
    public static readonly Color Video = Color.Hex(0x8A5CF6);
    /// <summary>
    /// Equal to Video in value but a separate field, so either can change without the other.
    /// </summary>
    public static readonly Color Undo = Color.Hex(0x8A5CF6);
    public static readonly Color Hint = Color.Hex(0xFFC22E);
    public static readonly Color Close = Color.Hex(0xFF4D5E);
    public static readonly Color White = Color.Hex(0xFFFFFF);
    public static readonly Color Ink = Color.Hex(0x22305C);
    public static readonly Color Panel = Color.Hex(0xFFF8EC);
    public static readonly Color Cream = Color.Hex(0xFFF3DC);
    public static readonly Color Groove = Color.Hex(0x9A6236);
    public static readonly Color Blue = Color.Hex(0x3D6BFF);

    /// <summary>
    /// A style with no arm of its own gets White instead of an exception.
    /// </summary>
    public static Color Face(ButtonStyle style) => style switch
    {
        ButtonStyle.Go => Go,
        ButtonStyle.Video => Video,
        ButtonStyle.Undo => Undo,
        ButtonStyle.Hint => Hint,
        ButtonStyle.Close => Close,
        _ => White,
    };

    /// <summary>The darker band under a face that makes it stand up off the screen.</summary>
    public static Color Lip(ButtonStyle style) =>
        style == ButtonStyle.White ? Color.Hex(0xC5D2E6) : Color.Lerp(Face(style), Ink, 0.32f);
}
