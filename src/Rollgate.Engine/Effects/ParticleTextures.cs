using Rollgate.Engine.Rendering;

namespace Rollgate.Engine.Effects;

/// <summary>Textures that particles share. Painted once; they never change, like <see cref="Texture.White"/>.</summary>
public static class ParticleTextures
{
    private const int Size = 32;

    /// <summary>A white dot that fades softly to nothing at its rim, so puffs and sparks have no hard edge.</summary>
    public static Texture SoftDot { get; } = PaintSoftDot();

    private static Texture PaintSoftDot()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f) / Size * 2 - 1;
                var dy = (y + 0.5f) / Size * 2 - 1;
                var edge = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
                // Smooth fall-off: a solid middle that melts away, rather than a cone.
                var alpha = edge * edge * (3 - 2 * edge);
                var b = (byte)(alpha * 255 + 0.5f);
                var i = (y * Size + x) * 4;
                // Premultiplied white: every channel equals the alpha.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = b;
            }
        }
        return new Texture(Size, Size, pixels, "particle soft dot") { Mipmapped = true };
    }
}
