/*
 * Turns a string into wrapped, aligned lines and positioned glyphs. Run works in two stages: Break
 * records each line's character range and width in the shared breaks list, then Place reads that
 * list to fill Glyphs, Lines and the size properties. Best-fit trials also go through Break and
 * overwrite the list, so the final Break has to come right before Place. Results stand until the
 * next Run replaces them.
 */
namespace Rollgate.Engine.Interface;

/// <summary>
/// Breaks a text into lines and places its glyphs, in canvas units: words wrap at spaces, a word wider than
/// the line is split, "\n" starts a new line. Best fit picks the largest whole size, down to a floor, at which
/// the text fits its rectangle without splitting a word.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<(int Start, int End, float Width)> breaks = [];

    public List<PlacedGlyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>The size the text was laid out at: its own, or smaller after best fit.</summary>
    public float FontSize { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    public readonly record struct Settings(float FontSize, float LineSpacing, bool WordWrap, bool BestFit, float MinFontSize,
        HorizontalAlignment Horizontal, VerticalAlignment Vertical, TextOverflow VerticalOverflow);

    public void Run(string text, Font font, Rect rect, in Settings s)
    {
        var size = Math.Max(0.01f, s.FontSize);
        var wrapWidth = s.WordWrap ? Math.Max(0, rect.Width) : float.PositiveInfinity;
        if (s.BestFit && !Fits(text, font, size, wrapWidth, rect, s))
        {
            var low = (int)MathF.Ceiling(Math.Max(1, s.MinFontSize));
            var high = (int)MathF.Floor(size);
            // Starts at the floor, so that size is used even when nothing fits. From 32 with a
            // floor of 10, the first size tried is 21.
            var best = low;
            while (low <= high)
            {
                var mid = (low + high) / 2;
                if (Fits(text, font, mid, wrapWidth, rect, s)) { best = mid; low = mid + 1; }
                else high = mid - 1;
            }
            // A floor above the font size must not enlarge the text: size 8 with a floor of 10
            // stays 8.
            size = Math.Min(size, best);
        }
        Break(text, font, size, wrapWidth);
        Place(text, font, size, rect, s);
    }

    private bool Fits(string text, Font font, float size, float wrapWidth, Rect rect, in Settings s)
    {
        var split = Break(text, font, size, wrapWidth);
        if (split) return false;
        var widest = 0f;
        foreach (var b in breaks) widest = Math.Max(widest, b.Width);
        // With wrapping off nothing is split, so this width check is what shrinks long lines. The
        // 1e-3 absorbs rounding error.
        return widest <= rect.Width + 1e-3f && BlockHeight(font, size, breaks.Count, s.LineSpacing) <= rect.Height + 1e-3f;
    }

    /// <summary>
    /// The last line counts only its ascent and descent, not a full line step: 3 lines at size 20,
    /// line height 1.2, spacing 1 and ascent plus descent 1 give 2 * 24 + 20 = 68.
    /// </summary>
    private static float BlockHeight(Font font, float size, int lines, float spacing) =>
        lines == 0 ? 0 : (lines - 1) * size * font.LineHeight * spacing + size * (font.Ascent + font.Descent);

    /// <summary>Fills <see cref="breaks"/>; true when a word had to be split.</summary>
    private bool Break(string text, Font font, float size, float wrapWidth)
    {
        breaks.Clear();
        var split = false;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var span = text.AsSpan();
        for (var i = 0; i < span.Length; i++)
        {
            var c = span[i];
            if (c == '\n')
            {
                Emit(span, font, size, lineStart, i);
                lineStart = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var at = i;
            var advance = font.Glyph(CodepointAt(span, ref i)).Advance * size;
            // A space never wraps; it may hang past the edge. Requiring at > lineStart puts a
            // character on the line before breaking it, which ends the loop even at width 0. A
            // second pass splits a word still too wide after moving down.
            while (c != ' ' && width + advance > wrapWidth && at > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    Emit(span, font, size, lineStart, lastSpace);
                    lineStart = lastSpace + 1;
                    while (lineStart < at && span[lineStart] == ' ') lineStart++;
                    // The part of the word already passed moves to the new line: with 10-unit
                    // characters and a width of 50, "abc def" breaks at "e" and restarts with "d"
                    // at 10.
                    width = font.Measure(span[lineStart..at], size);
                }
                else
                {
                    Emit(span, font, size, lineStart, at);
                    lineStart = at;
                    width = 0;
                    split = true;
                }
            }
            if (c == ' ') lastSpace = i;
            width += advance;
        }
        // Runs for empty text too, so there is at least one line, and a final "\n" yields an empty
        // last one.
        Emit(span, font, size, lineStart, span.Length);
        return split;
    }

    private void Emit(ReadOnlySpan<char> text, Font font, float size, int start, int end)
    {
        // Trimming "\r" keeps "\r\n" endings out of the measured width.
        var line = text[start..end].TrimEnd(" \r");
        breaks.Add((start, end, font.Measure(line, size)));
    }

    private void Place(string text, Font font, float size, Rect rect, in Settings s)
    {
        Glyphs.Clear();
        Lines.Clear();
        FontSize = size;
        var lineHeight = size * font.LineHeight * s.LineSpacing;
        var count = breaks.Count;
        if (s.VerticalOverflow == TextOverflow.Truncate)
        {
            var first = size * (font.Ascent + font.Descent);
            var room = rect.Height + 1e-3f - first;
            // The first line needs only ascent plus descent, later ones a full step: 30 units of
            // room at a step of 24 gives 2 lines. The minimum step avoids dividing by zero.
            var fit = room < 0 ? 0 : 1 + (int)MathF.Floor(room / Math.Max(lineHeight, 1e-3f));
            count = Math.Min(count, fit);
        }
        Height = BlockHeight(font, size, count, s.LineSpacing);
        // Height covers only the lines kept, so a truncated block is aligned by what is shown.
        var top = s.Vertical switch
        {
            VerticalAlignment.Top => rect.YMax,
            VerticalAlignment.Middle => rect.Center.Y + Height / 2,
            _ => rect.Y + Height,
        };
        Width = 0;
        var span = text.AsSpan();
        for (var l = 0; l < count; l++)
        {
            var (start, end, width) = breaks[l];
            Width = Math.Max(Width, width);
            var baseline = top - size * font.Ascent - l * lineHeight;
            var x = s.Horizontal switch
            {
                HorizontalAlignment.Left => rect.X,
                HorizontalAlignment.Center => rect.Center.X - width / 2,
                _ => rect.XMax - width,
            };
            var left = x;
            for (var i = start; i < end; i++)
            {
                var c = span[i];
                var (glyph, advance) = font.Glyph(CodepointAt(span, ref i));
                if (!char.IsWhiteSpace(c)) Glyphs.Add(new PlacedGlyph(glyph, x, baseline));
                x += advance * size;
            }
            Lines.Add(new TextLine(start, end, left, width, baseline));
        }
    }

    /// <summary>The character at <paramref name="i"/>, joining a surrogate pair (and stepping past its second half).</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        // An unpaired surrogate half is returned as it stands.
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }
        return c;
    }
}
