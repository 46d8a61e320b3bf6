using Rollgate.Engine.Rendering;

namespace Rollgate.Art.Sprites;

/// <summary>
/// Paints each sprite the first time it is asked for, by name and pixel size, and hands out the same one after.
/// Sizes are in pixels of the painting, which is made at twice the canvas scale (<see cref="Sprite.PixelsPerUnit"/>
/// 2): a 96-pixel button face is 48 canvas units high before nine-slicing.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<(string Name, int Size), Sprite> sprites = [];

    public int Count => sprites.Count;

    public Sprite Get(string name, int size)
    {
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size), "A sprite needs pixels.");
        if (!sprites.TryGetValue((name, size), out var sprite))
        {
            sprite = Paint(name, size);
            sprites.Add((name, size), sprite);
        }
        return sprite;
    }

    public Sprite Button(ButtonStyle style, bool pressed = false, int size = 96) => Get(SpriteNames.Button(style, pressed), size);

    public Sprite RoundButton(ButtonStyle style, bool pressed = false, int size = 96) =>
        Get(SpriteNames.RoundButton(style, pressed), size);

    public Sprite Glyph(Glyph glyph, int size = 64) => Get(SpriteNames.Glyph(glyph), size);

    public Texture WindowIcon() => Get(SpriteNames.WindowIcon, Sprites.WindowIcon.Size).Texture;

    private static Sprite Paint(string name, int size)
    {
        var parts = name.Split('/');
        switch (parts[0])
        {
            case "button" or "round" when parts.Length >= 2 && Enum.TryParse<ButtonStyle>(parts[1], true, out var style):
                {
                    var pressed = parts.Length == 3 && parts[2] == "pressed";
                    return parts[0] == "button" ? ButtonFaces.Rounded(style, pressed, size) : ButtonFaces.Round(style, pressed, size);
                }
            case "glyph" when parts.Length == 2 && Enum.TryParse<Glyph>(parts[1], true, out var glyph):
                return Glyphs.Paint(glyph, size);
            case "confetti" when parts.Length == 2 && int.TryParse(parts[1], out var kind):
                return UiShapes.Confetti(kind, size);
            case SpriteNames.Shadow: return UiShapes.Shadow(size);
            case SpriteNames.Pill: return UiShapes.Pill(size);
            case SpriteNames.Dot: return UiShapes.Dot(size);
            case SpriteNames.Panel: return UiShapes.Panel(size);
            case SpriteNames.Glow: return UiShapes.Glow(size);
            case SpriteNames.Hand: return PointingHand.Paint(size);
            case SpriteNames.WindowIcon: return new Sprite(Sprites.WindowIcon.Paint(size));
            default: throw new ArgumentException($"No sprite is called \"{name}\".", nameof(name));
        }
    }
}
