/*
 * Checks text layout and painting: wrapping, alignment, fitting, truncation, pixel sharpness,
 * outlines and bold. Label makes the text each test works on, in a scene that the test owns.
 * Layout results such as Lines, LineCount and TextHeight are read straight after a property
 * changes, without a Step, so they must be brought up to date on reading. Quads do need a Step
 * before they are read.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;

namespace Rollgate.Tests.Engine.Interface;

public sealed class TextTests
{
    private const string Pangram = "The quick brown fox jumps over the lazy dog";

    /// <summary>
    /// The rectangle is centred on its parent and the size is 32 unless the set callback, which
    /// runs after the text is added, changes it.
    /// </summary>
    private static Text Label(InterfaceScene ui, string value, Vector2 size, Action<Text>? set = null)
    {
        var rect = ui.Element("label", ui.Root, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var text = rect.SceneObject.Add(new Text { Value = value, FontSize = 32, Color = Color.Hex(0x22305C) });
        set?.Invoke(text);
        return text;
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom)]
    public void Words_wrap_at_the_width_and_lines_align_in_the_rectangle(HorizontalAlignment h, VerticalAlignment v)
    {
        using var ui = new InterfaceScene();
        var text = Label(ui, Pangram, new Vector2(260, 400), t => (t.HorizontalAlignment, t.VerticalAlignment) = (h, v));
        var rect = text.RectTransform.LocalRect;

        Assert.InRange(text.LineCount, 3, 4);
        // Counts the words line by line through each line's character range. A word lost at a
        // break would give fewer than the nine in the pangram, and a word split across two lines
        // would give more.
        var words = text.Lines.Sum(l => Pangram[l.CharStart..l.CharEnd].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(Pangram.Split(' ').Length, words);
        foreach (var line in text.Lines)
        {
            Assert.InRange(line.Width, 100, 260);
            var expected = h switch
            {
                HorizontalAlignment.Left => rect.X,
                HorizontalAlignment.Center => -line.Width / 2,
                _ => rect.XMax - line.Width,
            };
            Assert.Equal(expected, line.Left, 3);
        }
        var font = text.Font;
        // Descent is a positive distance below the baseline, hence the subtraction for the bottom.
        // The block runs from the first line's ascent to the last line's descent, and that span
        // has to equal TextHeight.
        var top = text.Lines[0].Baseline + 32 * font.Ascent;
        var bottom = text.Lines[^1].Baseline - 32 * font.Descent;
        Assert.Equal(text.TextHeight, top - bottom, 3);
        var expectedTop = v switch
        {
            VerticalAlignment.Top => rect.YMax,
            VerticalAlignment.Middle => text.TextHeight / 2,
            _ => rect.Y + text.TextHeight,
        };
        Assert.Equal(expectedTop, top, 3);

        text.WordWrap = false;
        // With wrapping off the whole pangram is one line, free to run past the 260 of the
        // rectangle.
        Assert.Equal(1, text.LineCount);
        Assert.Equal(text.PreferredWidth, text.TextWidth, 3);
        Assert.True(text.TextWidth > 260);
    }

    [Fact]
    public void Best_fit_shrinks_to_the_largest_size_that_fits_and_truncation_drops_the_lines_that_do_not()
    {
        using var ui = new InterfaceScene();
        var text = Label(ui, Pangram + ". " + Pangram, new Vector2(300, 90), t => t.BestFit = true);
        var size = text.ResolvedFontSize;
        // The upper limit is below the starting size of 32, so the text must really have been
        // shrunk.
        Assert.InRange(size, 10, 31);
        Assert.True(text.TextHeight <= 90 && text.TextWidth <= 300);
        // Turning best fit off makes FontSize count as it stands, so this tests that one size
        // larger is already too tall.
        text.FontSize = size + 1;
        text.BestFit = false;
        Assert.True(text.TextHeight > 90, "one size up no longer fits");

        text.FontSize = 32;
        text.VerticalOverflow = TextOverflow.Truncate;
        // Two lines take about 87.2 of the 90 available; a third would need about 130.8 and is
        // dropped.
        Assert.Equal(2, text.LineCount); // 32 units of Open Sans take about 43.6 a line
        Assert.True(text.TextHeight <= 90);

        text.Value = "Overwhelmingly";
        text.VerticalOverflow = TextOverflow.Overflow;
        text.RectTransform.SizeDelta = new Vector2(120, 90);
        Assert.True(text.LineCount > 1, "a word wider than the line is split");
        // Best fit has to shrink the word until it is whole on one line, although splitting it
        // would also fit the width.
        text.BestFit = true;
        Assert.Equal(1, text.LineCount);
    }

    [Fact]
    public void Text_lays_out_alike_at_any_window_size_and_is_painted_pixel_for_pixel()
    {
        using var small = new InterfaceScene(720, 960);
        // Twice the window at twice the density leaves the layout units unchanged, so the lines
        // must be equal and just the pixels differ.
        using var large = new InterfaceScene(1440, 1920, density: 2);
        var a = Label(small, Pangram, new Vector2(260, 300));
        var b = Label(large, Pangram, new Vector2(260, 300));
        small.Step();
        large.Step();
        Assert.Equal(a.Lines, b.Lines);

        var glyphs = small.Draw.Quads;
        var sharp = large.Draw.Quads;
        // Spaces get no quad, which leaves 35 for the 43 characters.
        Assert.Equal(Pangram.Count(c => c != ' '), sharp.Count);
        for (var i = 0; i < sharp.Count; i++)
        {
            // Positions are in pixels and must be whole to 3 decimals. The small scene's glyph at
            // the same index is the reference: its two edges added together are twice its
            // midpoint, which is where the large glyph's midpoint belongs.
            var q = sharp[i];
            Assert.Equal(MathF.Round(q.P0.X), q.P0.X, 3);
            Assert.Equal(MathF.Round(q.P0.Y), q.P0.Y, 3);
            // One texel to one pixel: the glyph was painted at the size it is shown.
            Assert.Equal((q.UvMax.X - q.UvMin.X) * q.Texture.Width, q.P1.X - q.P0.X, 1);
            Assert.Equal((q.UvMin.Y - q.UvMax.Y) * q.Texture.Height, q.P3.Y - q.P0.Y, 1);
            // Twice the pixels, in the same place on the screen.
            Assert.InRange((q.P0.X + q.P1.X) / 2 - (glyphs[i].P0.X + glyphs[i].P1.X), -2, 2);
            Assert.InRange((q.P3.Y - q.P0.Y) / (glyphs[i].P3.Y - glyphs[i].P0.Y), 1.8f, 2.2f);
            Assert.Equal(Color.Hex(0x22305C), q.Color);
        }
    }

    [Fact]
    public void An_outline_is_drawn_under_the_glyphs_in_its_own_colour_and_bold_uses_the_heavier_face()
    {
        using var ui = new InterfaceScene();
        var text = Label(ui, "Go", new Vector2(200, 60), t => (t.OutlineWidth, t.OutlineColor) = (3, Color.Black));
        ui.Step();
        var quads = ui.Draw.Quads;
        // Two letters give two outline quads and then two face quads, so index 0 is the outline of
        // the first letter and index 2 its face.
        Assert.Equal(4, quads.Count);
        Assert.Equal(Color.Black, quads[0].Color);
        Assert.Equal(Color.Hex(0x22305C), quads[2].Color);
        // An outline of 3 widens the glyph on both sides, 2 * 3 = 6, compared to the nearest whole
        // number.
        Assert.Equal(6, (quads[0].P1.X - quads[0].P0.X) - (quads[2].P1.X - quads[2].P0.X), 0);

        var regular = text.TextWidth;
        text.Bold = true;
        Assert.Equal("OpenSans-Bold", text.Font.Bold!.Name);
        Assert.True(text.TextWidth > regular);
        text.Color = text.Color.WithAlpha(0.5f);
        ui.Step();
        // The list taken before the second Step is read again, so it must be the one the new frame
        // fills. The text's alpha carries over to the outline, whose own colour stays.
        Assert.Equal(0.5f, quads[0].Color.A, 3);
        Assert.Equal(Color.Black.R, quads[0].Color.R);
    }
}
