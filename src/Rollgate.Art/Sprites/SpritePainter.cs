/*
 * Runs a drawing callback on a clear Skia bitmap and packs the result into the bytes of a Texture.
 * Paint does this at once and also leaves the callback in Repaint, so a callback must be able to
 * run again later and draw the same picture. The helpers below it turn engine colours into Skia
 * colours and paints, which the caller disposes.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>Paints with Skia into a texture: RGBA, premultiplied, first row at the top, as the renderer takes it.</summary>
public static class SpritePainter
{
    public static Texture Paint(int width, int height, string name, Action<SKCanvas> draw)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs pixels.");
        return new Texture(width, height, Pixels(width, height, draw), name)
        {
            Mipmapped = true,
            Repaint = () => Pixels(width, height, draw),
        };
    }

    private static byte[] Pixels(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        // The texture's rows are packed at width * 4 bytes, while RowBytes is the bitmap's own
        // stride and may be larger, so rows are copied one by one.
        var pixels = new byte[width * height * 4];
        var source = bitmap.GetPixelSpan();
        var row = width * 4;
        for (var y = 0; y < height; y++) source.Slice(y * bitmap.RowBytes, row).CopyTo(pixels.AsSpan(y * row, row));
        return pixels;
    }

    /// <summary>
    /// Channels are clamped, then rounded by adding a half before the cast cuts the fraction: 0.5
    /// becomes 128.
    /// </summary>
    public static SKColor ToSkia(Color color) =>
        new((byte)(Math.Clamp(color.R, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(color.G, 0, 1) * 255 + 0.5f),
            (byte)(Math.Clamp(color.B, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(color.A, 0, 1) * 255 + 0.5f));

    public static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = ToSkia(color), Style = SKPaintStyle.Fill };

    /// <summary>A stroke with round ends and joins: the look of every glyph.</summary>
    public static SKPaint Stroke(Color color, float width) => new()
    {
        IsAntialias = true,
        Color = ToSkia(color),
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
