using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>
/// The icons, drawn as vector paths into a square of <c>size</c> pixels with round ends and joins, in white on
/// clear so a tint gives them any colour. Each keeps a margin, so it sits centred on a button face.
/// </summary>
public static class Glyphs
{
    public static Sprite Paint(Glyph glyph, int size)
    {
        var texture = SpritePainter.Paint(size, size, $"glyph {glyph} {size}", canvas =>
        {
            canvas.Scale(size);
            Draw(canvas, glyph, Color.White);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>Draws a glyph into the unit square (0..1 on both axes, y down).</summary>
    public static void Draw(SKCanvas canvas, Glyph glyph, Color color)
    {
        switch (glyph)
        {
            case Glyph.Gear: Gear(canvas, color); break;
            case Glyph.Undo: Undo(canvas, color); break;
            case Glyph.Bulb: Bulb(canvas, color); break;
            case Glyph.Close: Close(canvas, color); break;
            case Glyph.Play: Play(canvas, color); break;
            case Glyph.Check: Check(canvas, color); break;
            default: throw new ArgumentOutOfRangeException(nameof(glyph));
        }
    }

    private static void Gear(SKCanvas canvas, Color color)
    {
        using var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        const int teeth = 8;
        const float outer = 0.4f;
        const float inner = 0.3f;
        // The rim runs out to each tooth and back, the teeth slightly narrower at their tips.
        for (var k = 0; k < teeth; k++)
        {
            var a = k * 2 * MathF.PI / teeth;
            var step = 2 * MathF.PI / teeth;
            SKPoint At(float angle, float r) => new(0.5f + r * MathF.Cos(angle), 0.5f + r * MathF.Sin(angle));
            var p0 = At(a - step * 0.5f, inner);
            if (k == 0) path.MoveTo(p0);
            path.ArcTo(new SKRect(0.5f - inner, 0.5f - inner, 0.5f + inner, 0.5f + inner),
                (a - step * 0.5f) * 180 / MathF.PI, step * 0.22f * 180 / MathF.PI, false);
            path.LineTo(At(a - step * 0.2f, outer));
            path.LineTo(At(a + step * 0.2f, outer));
            path.LineTo(At(a + step * 0.28f, inner));
            path.ArcTo(new SKRect(0.5f - inner, 0.5f - inner, 0.5f + inner, 0.5f + inner),
                (a + step * 0.28f) * 180 / MathF.PI, step * 0.22f * 180 / MathF.PI, false);
        }
        path.Close();
        path.AddCircle(0.5f, 0.5f, 0.12f);
        using var fill = SpritePainter.Fill(color);
        using var round = SpritePainter.Stroke(color, 0.04f);
        canvas.DrawPath(path, fill);
        // A thin round stroke over the outline softens the teeth's corners; the hole is then cleared again.
        canvas.DrawPath(path, round);
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(0.5f, 0.5f, 0.14f, hole);
    }

    private static void Undo(SKCanvas canvas, Color color)
    {
        using var stroke = SpritePainter.Stroke(color, 0.13f);
        using var path = new SKPath();
        path.MoveTo(0.3f, 0.38f);
        path.LineTo(0.56f, 0.38f);
        path.ArcTo(new SKRect(0.37f, 0.38f, 0.75f, 0.76f), -90, 180, false);
        path.LineTo(0.36f, 0.76f);
        canvas.DrawPath(path, stroke);
        using var head = new SKPath();
        head.MoveTo(0.43f, 0.23f);
        head.LineTo(0.27f, 0.38f);
        head.LineTo(0.43f, 0.53f);
        canvas.DrawPath(head, stroke);
    }

    private static void Bulb(SKCanvas canvas, Color color)
    {
        using var fill = SpritePainter.Fill(color);
        // A round glass narrowing into a neck, filled one after the other so the overlap stays filled.
        canvas.DrawCircle(0.5f, 0.42f, 0.25f, fill);
        using var neck = new SKPath();
        neck.MoveTo(0.33f, 0.55f);
        neck.LineTo(0.39f, 0.7f);
        neck.LineTo(0.61f, 0.7f);
        neck.LineTo(0.67f, 0.55f);
        neck.Close();
        canvas.DrawPath(neck, fill);
        using var stroke = SpritePainter.Stroke(color, 0.07f);
        canvas.DrawLine(0.41f, 0.78f, 0.59f, 0.78f, stroke);
        canvas.DrawLine(0.45f, 0.87f, 0.55f, 0.87f, stroke);
        // A highlight cut back out of the glass, so the bulb reads as glass and not as a ball.
        using var clear = new SKPaint
        {
            IsAntialias = true,
            BlendMode = SKBlendMode.Clear,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 0.05f,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawArc(new SKRect(0.35f, 0.27f, 0.65f, 0.57f), 195, 60, false, clear);
    }

    private static void Close(SKCanvas canvas, Color color)
    {
        using var stroke = SpritePainter.Stroke(color, 0.16f);
        canvas.DrawLine(0.31f, 0.31f, 0.69f, 0.69f, stroke);
        canvas.DrawLine(0.69f, 0.31f, 0.31f, 0.69f, stroke);
    }

    private static void Play(SKCanvas canvas, Color color)
    {
        using var path = new SKPath();
        path.MoveTo(0.37f, 0.27f);
        path.LineTo(0.75f, 0.5f);
        path.LineTo(0.37f, 0.73f);
        path.Close();
        using var fill = SpritePainter.Fill(color);
        using var round = SpritePainter.Stroke(color, 0.1f);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, round);
    }

    private static void Check(SKCanvas canvas, Color color)
    {
        using var stroke = SpritePainter.Stroke(color, 0.14f);
        using var path = new SKPath();
        path.MoveTo(0.27f, 0.52f);
        path.LineTo(0.43f, 0.68f);
        path.LineTo(0.74f, 0.34f);
        canvas.DrawPath(path, stroke);
    }
}
