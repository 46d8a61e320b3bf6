using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Interface;

/// <summary>
/// A label. Sizes are canvas units; the layout is made in canvas units too, so it measures the same with
/// and without a window. The glyphs are painted at the real pixel size (canvas scale times font size), so
/// the text stays sharp at any window size, and stand on whole pixels when the label is not scaled or turned.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private string value = "";
    private Font? font;
    private float fontSize = 32;
    private HorizontalAlignment horizontal;
    private VerticalAlignment vertical;
    private bool wordWrap = true;
    private TextOverflow verticalOverflow;
    private bool bestFit;
    private float minFontSize = 10;
    private float lineSpacing = 1;
    private Color outlineColor = Color.Black;
    private float outlineWidth;
    private bool bold;
    private int laidOutVersion = -1;
    private Rect laidOutRect;

    public string Value { get => value; set => Set(ref this.value, value ?? ""); }

    /// <summary>The face; the library's default when none is set.</summary>
    public Font Font
    {
        get => font ??= InterfaceSystem.Of(App).Fonts.Default;
        set => Set(ref font, value);
    }

    /// <summary>The em size in canvas units.</summary>
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }

    public HorizontalAlignment HorizontalAlignment { get => horizontal; set => Set(ref horizontal, value); }

    public VerticalAlignment VerticalAlignment { get => vertical; set => Set(ref vertical, value); }

    /// <summary>Breaks lines at the width of the rectangle; off, lines run past it.</summary>
    public bool WordWrap { get => wordWrap; set => Set(ref wordWrap, value); }

    public TextOverflow VerticalOverflow { get => verticalOverflow; set => Set(ref verticalOverflow, value); }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits its rectangle.</summary>
    public bool BestFit { get => bestFit; set => Set(ref bestFit, value); }

    public float MinFontSize { get => minFontSize; set => Set(ref minFontSize, value); }

    /// <summary>A multiple of the font's own line height.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    public Color OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }

    /// <summary>How far the outline reaches beyond the glyphs, in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, Math.Max(0, value)); }

    /// <summary>Uses the font's heavier face, or thickens the glyphs when it has none.</summary>
    public bool Bold { get => bold; set => Set(ref bold, value); }

    /// <summary>The size the text is drawn at, after best fit.</summary>
    public float ResolvedFontSize => Layout().FontSize;

    public int LineCount => Layout().Lines.Count;

    public IReadOnlyList<TextLine> Lines => Layout().Lines;

    /// <summary>The widest laid-out line, in canvas units.</summary>
    public float TextWidth => Layout().Width;

    /// <summary>From the top of the first line to the bottom of the last, in canvas units.</summary>
    public float TextHeight => Layout().Height;

    /// <summary>The width the text would take on one line per paragraph, at its own size.</summary>
    public float PreferredWidth
    {
        get
        {
            var widest = 0f;
            foreach (var line in value.AsSpan().EnumerateLines())
                widest = Math.Max(widest, Face.Measure(line.TrimEnd(' '), fontSize));
            return widest;
        }
    }

    private Font Face => bold && Font.Bold is { } heavier ? heavier : Font;

    protected override void Populate(QuadBuilder quads)
    {
        var l = Layout();
        if (l.Glyphs.Count == 0) return;
        var atlas = quads.Interface.Atlas;
        var face = Face;
        var thickened = bold && Font.Bold is null;
        var pixels = GlyphAtlas.Quantize(l.FontSize * quads.ScaleFactor);
        // Canvas units per painted pixel: the painted size differs from the exact one by under a quarter pixel.
        var unit = l.FontSize / (pixels / 4f);
        if (outlineWidth > 0)
        {
            var outline = GlyphAtlas.Quantize(outlineWidth * quads.ScaleFactor);
            foreach (var g in l.Glyphs)
                Emit(quads, atlas.Get(face, g.Glyph, pixels, outline, thickened), g, unit, outlineColor);
        }
        quads.TintFromHere();
        foreach (var g in l.Glyphs) Emit(quads, atlas.Get(face, g.Glyph, pixels, 0, thickened), g, unit, Color.White);
    }

    private static void Emit(QuadBuilder quads, in AtlasGlyph a, in PlacedGlyph g, float unit, Color color)
    {
        if (a.Page is null) return;
        var left = g.X + a.Left * unit;
        var top = g.Baseline - a.Top * unit;
        var r = new Rect(left, top - a.Height * unit, a.Width * unit, a.Height * unit);
        quads.AddPixelAligned(a.Page, r, a.UvMin, a.UvMax, color);
    }

    private TextLayout Layout()
    {
        var rect = RectTransform.LocalRect;
        if (laidOutVersion == Version && laidOutRect == rect) return layout;
        layout.Run(value, Face, rect, new TextLayout.Settings(fontSize, lineSpacing, wordWrap, bestFit, minFontSize,
            horizontal, vertical, verticalOverflow));
        laidOutVersion = Version;
        laidOutRect = rect;
        return layout;
    }
}
