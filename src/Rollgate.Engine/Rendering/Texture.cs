using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Rendering;

/// <summary>
/// Pixels in memory, RGBA with premultiplied alpha, first row at the top. The renderer uploads a texture
/// when it first meets it and again whenever <see cref="Version"/> moves on. A texture that knows how to paint
/// itself again (<see cref="Repaint"/>) lets its pixels go once the card holds them: painted art is most of the
/// game's memory, and a second copy of it in managed memory served nothing.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    private byte[]? pixels;

    public Texture(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs pixels.");
        Width = width;
        Height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not fit the size.");
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, painted again first if they were let go.</summary>
    public byte[] Pixels => pixels ??= PaintAgain();

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>Paints the same pixels again. With it, <see cref="LetPixelsGo"/> may drop them; without it, the
    /// pixels are the only copy (a glyph page written into, say) and stay.</summary>
    public Func<byte[]>? Repaint { get; init; }

    public int Version { get; private set; }

    /// <summary>Smooth sampling between pixels; off for pixel-exact glyphs at their own size.</summary>
    public bool Filtered { get; init; } = true;

    /// <summary>Whether the renderer should build smaller copies for minified drawing.</summary>
    public bool Mipmapped { get; init; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Drops the pixels if they can be painted again, once a copy of them is on the card; true if they
    /// went.</summary>
    public bool LetPixelsGo()
    {
        if (Repaint is null) return false;
        pixels = null;
        return true;
    }

    private byte[] PaintAgain()
    {
        var painted = Repaint!();
        if (painted.Length != Width * Height * 4)
            throw new InvalidOperationException($"The texture {Name} was painted again at another size.");
        return painted;
    }

    /// <summary>A one-pixel texture of a colour, for flat fills.</summary>
    public static Texture Solid(Color color)
    {
        var a = Math.Clamp(color.A, 0, 1);
        var px = new[]
        {
            (byte)(Math.Clamp(color.R, 0, 1) * a * 255 + 0.5f), (byte)(Math.Clamp(color.G, 0, 1) * a * 255 + 0.5f),
            (byte)(Math.Clamp(color.B, 0, 1) * a * 255 + 0.5f), (byte)(a * 255 + 0.5f),
        };
        return new Texture(1, 1, px, "solid " + color.ToHex());
    }

    /// <summary>Opaque white: multiplied by a colour it draws that colour.</summary>
    public static Texture White { get; } = Solid(Color.White);
}
