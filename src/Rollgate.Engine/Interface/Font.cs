using SkiaSharp;

namespace Rollgate.Engine.Interface;

/// <summary>
/// A typeface loaded from a font file. Measurements are linear (unhinted) and given per unit of font size,
/// so a layout in canvas units comes out the same at every screen size, with or without a window.
/// </summary>
public sealed class Font : IDisposable
{
    private const float MeasureSize = 256;
    private readonly Dictionary<int, (ushort Glyph, float Advance)> glyphs = [];
    private readonly SKFont measure;

    private readonly bool ownsTypeface;

    internal Font(int id, string name, SKTypeface typeface, bool ownsTypeface = true)
    {
        this.ownsTypeface = ownsTypeface;
        Id = id;
        Name = name;
        Typeface = typeface;
        measure = new SKFont(typeface, MeasureSize) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
        var m = measure.Metrics;
        Ascent = -m.Ascent / MeasureSize;
        Descent = m.Descent / MeasureSize;
        LineGap = Math.Max(0, m.Leading) / MeasureSize;
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>Height above the baseline, per unit of size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, per unit of size.</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>The distance between baselines per unit of size, before any line spacing.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>The heavier face of the same family, when the library has one; otherwise bold text is thickened.</summary>
    public Font? Bold { get; internal set; }

    internal SKTypeface Typeface { get; }

    /// <summary>The glyph for a character, and its advance per unit of size.</summary>
    public (ushort Glyph, float Advance) Glyph(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var known)) return known;
        var glyph = measure.GetGlyph(codepoint);
        Span<ushort> ids = [glyph];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        measure.GetGlyphWidths(ids, widths, bounds, null);
        var found = (glyph, widths[0] / MeasureSize);
        glyphs[codepoint] = found;
        return found;
    }

    /// <summary>The width of a line of text at <paramref name="size"/>, without wrapping.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++) width += Glyph(TextLayout.CodepointAt(text, ref i)).Advance;
        return width * size;
    }

    public void Dispose()
    {
        measure.Dispose();
        if (ownsTypeface) Typeface.Dispose();
    }

    public override string ToString() => Name;
}
