using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Engine.Interface;

/// <summary>
/// Glyphs painted with antialiasing at the exact pixel size they are shown at, packed in rows onto
/// premultiplied RGBA pages. A glyph is painted once per font, size and outline. When the pages are full
/// (a window dragged through many sizes) the atlas starts again and bumps <see cref="Generation"/>,
/// so that texts build their quads anew.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int PageSize = 1024;
    private const int MaxPages = 4;
    private readonly Dictionary<GlyphKey, AtlasGlyph> glyphs = [];
    private readonly List<Texture> pages = [];
    private readonly Dictionary<(int Font, int QuarterPixels), SKFont> painters = [];
    private readonly SKPaint paint = new() { IsAntialias = true, Color = SKColors.White };
    private int penX;
    private int penY;
    private int rowHeight;

    public int Generation { get; private set; }

    public IReadOnlyList<Texture> Pages => pages;

    public int GlyphCount => glyphs.Count;

    /// <summary>Quarter pixels: fine enough that a glyph is shown within a few hundredths of a pixel of its size.</summary>
    public static int Quantize(float pixels) => Math.Max(1, (int)MathF.Round(pixels * 4));

    public AtlasGlyph Get(Font font, ushort glyph, int quarterPixels, int outlineQuarterPixels, bool thickened)
    {
        var key = new GlyphKey(font.Id, glyph, quarterPixels, outlineQuarterPixels, thickened);
        if (glyphs.TryGetValue(key, out var found)) return found;
        found = Paint(font, key);
        glyphs[key] = found;
        return found;
    }

    private AtlasGlyph Paint(Font font, GlyphKey key)
    {
        var size = key.QuarterPixels / 4f;
        if (!painters.TryGetValue((key.Font, key.QuarterPixels), out var skFont))
        {
            skFont = new SKFont(font.Typeface, size)
            {
                Subpixel = true,
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
            };
            painters[(key.Font, key.QuarterPixels)] = skFont;
        }
        using var path = skFont.GetGlyphPath(key.Glyph);
        if (path is null || path.IsEmpty) return default;
        var outline = key.OutlineQuarterPixels / 4f;
        var thicken = key.Thickened ? size / 28 : 0;
        // An outline is the glyph filled and stroked, so that nothing of the backdrop shows through a faded fill.
        paint.Style = outline > 0 || thicken > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = outline > 0 ? outline * 2 + thicken : thicken;
        paint.StrokeJoin = SKStrokeJoin.Round;
        var reach = paint.StrokeWidth / 2 + 1;
        var b = path.Bounds;
        var left = (int)MathF.Floor(b.Left - reach);
        var top = (int)MathF.Floor(b.Top - reach);
        var width = (int)MathF.Ceiling(b.Right + reach) - left;
        var height = (int)MathF.Ceiling(b.Bottom + reach) - top;
        var (page, x, y) = Place(width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }
        var source = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        for (var row = 0; row < height; row++)
            source.Slice(row * rowBytes, width * 4).CopyTo(page.Pixels.AsSpan(((y + row) * page.Width + x) * 4, width * 4));
        page.MarkChanged();
        var uvMin = new Vector2((float)x / page.Width, (float)(y + height) / page.Height);
        var uvMax = new Vector2((float)(x + width) / page.Width, (float)y / page.Height);
        return new AtlasGlyph(page, uvMin, uvMax, left, top, width, height);
    }

    private (Texture Page, int X, int Y) Place(int width, int height)
    {
        const int Gap = 1;
        var current = pages.Count > 0 ? pages[^1] : null;
        if (current is not null && penX + width + Gap > current.Width)
        {
            penX = Gap;
            penY += rowHeight + Gap;
            rowHeight = 0;
        }
        if (current is null || penY + height + Gap > current.Height || width + 2 * Gap > current.Width)
        {
            if (pages.Count >= MaxPages) Restart();
            var side = Math.Max(PageSize, Math.Max(width, height) + 2 * Gap);
            current = new Texture(side, side, name: $"glyphs {pages.Count + 1}");
            pages.Add(current);
            penX = penY = Gap;
            rowHeight = 0;
        }
        var at = (current, penX, penY);
        penX += width + Gap;
        rowHeight = Math.Max(rowHeight, height);
        return at;
    }

    private void Restart()
    {
        pages.Clear();
        glyphs.Clear();
        Generation++;
    }

    public void Dispose()
    {
        foreach (var f in painters.Values) f.Dispose();
        painters.Clear();
        paint.Dispose();
    }
}
