using System.Collections.Concurrent;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>The pictures of the views that the atlas has no name for: switches, the light behind a prize and the
/// veil over the board. Painted at twice their size in canvas units, like the atlas's.</summary>
public static class ViewSprites
{
    public static readonly Color SwitchOn = UiColors.Go;
    public static readonly Color SwitchOff = Color.Hex(0xC9D1DE);

    /// <summary>A switch, twice as wide as it is high: a green track with its knob to the right when on, a grey one
    /// with its knob to the left when off.</summary>
    public static Sprite Switch(bool on, int height = 120)
    {
        var width = height * 2;
        var texture = SpritePainter.Paint(width, height, $"switch {(on ? "on" : "off")} {height}", canvas =>
        {
            var r = height / 2f;
            var lip = MathF.Round(height * 0.06f);
            var track = on ? SwitchOn : SwitchOff;
            using (var under = SpritePainter.Fill(Color.Lerp(track, UiColors.Ink, 0.3f)))
                canvas.DrawRoundRect(new SKRect(0, lip, width, height), r, r, under);
            using (var face = SpritePainter.Fill(track))
                canvas.DrawRoundRect(new SKRect(0, 0, width, height - lip), r - lip / 2, r - lip / 2, face);
            var knobR = r * 0.72f;
            var cx = on ? width - r : r;
            var cy = (height - lip) / 2f;
            using (var shadow = SpritePainter.Fill(Color.Black.WithAlpha(0.18f)))
                canvas.DrawCircle(cx, cy + lip * 0.8f, knobR, shadow);
            using var knob = SpritePainter.Fill(Color.White);
            canvas.DrawCircle(cx, cy, knobR, knob);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    private static readonly ConcurrentDictionary<(int, int), Sprite> PaintedRays = new();

    /// <summary>Soft rays from the centre, fading out before the edge, to turn slowly behind a prize. The end view
    /// and the ad cards show the same picture, 4 MB of it, so it is painted once for all of them.</summary>
    public static Sprite Rays(int size = 1024, int rays = 14) =>
        PaintedRays.GetOrAdd((size, rays), static k => PaintRays(k.Item1, k.Item2));

    private static Sprite PaintRays(int size, int rays)
    {
        var texture = SpritePainter.Paint(size, size, $"rays {size}", canvas =>
        {
            var c = size / 2f;
            var layer = canvas.SaveLayer();
            using (var wedge = SpritePainter.Fill(Color.White.WithAlpha(0.16f)))
            {
                for (var k = 0; k < rays; k++)
                {
                    var a0 = k * MathF.Tau / rays;
                    var a1 = a0 + MathF.Tau / rays * 0.45f;
                    using var path = new SKPath();
                    path.MoveTo(c, c);
                    path.LineTo(c + c * 1.5f * MathF.Cos(a0), c + c * 1.5f * MathF.Sin(a0));
                    path.LineTo(c + c * 1.5f * MathF.Cos(a1), c + c * 1.5f * MathF.Sin(a1));
                    path.Close();
                    canvas.DrawPath(path, wedge);
                }
            }
            using (var fade = new SKPaint { BlendMode = SKBlendMode.DstIn })
            {
                fade.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                    [SKColors.White.WithAlpha(90), SKColors.White, SKColors.White.WithAlpha(0)], [0, 0.3f, 1],
                    SKShaderTileMode.Clamp);
                canvas.DrawRect(new SKRect(0, 0, size, size), fade);
            }
            canvas.RestoreToCount(layer);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>A star to pick in a row of them: gold with an amber edge when lit, a pale grey outline of the same star
    /// when not, so that how many are picked reads by shape as well as colour.</summary>
    public static Sprite Star(bool lit, int size = 128)
    {
        var texture = SpritePainter.Paint(size, size, $"star {(lit ? "lit" : "unlit")} {size}", canvas =>
        {
            var c = size / 2f;
            using var path = new SKPath();
            for (var k = 0; k < 10; k++)
            {
                var a = -MathF.PI / 2 + k * MathF.PI / 5;
                var r = size * (k % 2 == 0 ? 0.44f : 0.19f);
                var p = new SKPoint(c + r * MathF.Cos(a), c * 1.06f + r * MathF.Sin(a));
                if (k == 0) path.MoveTo(p);
                else path.LineTo(p);
            }
            path.Close();
            var edge = lit ? Color.Hex(0xD9820F) : Color.Hex(0xB3BDCC);
            using (var stroke = SpritePainter.Stroke(edge, size * 0.07f)) canvas.DrawPath(path, stroke);
            using (var fill = SpritePainter.Fill(lit ? Color.Hex(0xFFD23F) : Color.Hex(0xEEF1F6))) canvas.DrawPath(path, fill);
            if (!lit) return;
            using var light = SpritePainter.Fill(Color.White.WithAlpha(0.55f));
            canvas.DrawCircle(c - size * 0.08f, c - size * 0.1f, size * 0.06f, light);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>An even wash of <paramref name="color"/> at <paramref name="alpha"/>, to stretch over the screen.</summary>
    public static Sprite Veil(Color color, float alpha)
    {
        var texture = SpritePainter.Paint(4, 4, $"veil {color.ToHex()} {alpha:0.00}", canvas =>
            canvas.Clear(SpritePainter.ToSkia(color.WithAlpha(alpha))));
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>A wash from <paramref name="top"/> to <paramref name="bottom"/>, to stretch over the screen.</summary>
    public static Sprite Gradient(Color top, Color bottom)
    {
        var texture = SpritePainter.Paint(4, 256, $"gradient {top.ToHex()} {bottom.ToHex()}", canvas =>
        {
            using var paint = new SKPaint();
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 256),
                [SpritePainter.ToSkia(top), SpritePainter.ToSkia(bottom)], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, 4, 256), paint);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>A long pill of <paramref name="width"/> × <paramref name="height"/> canvas units with a light band
    /// along its top, for a bar that is filled by cropping: painted at its own shape, its ends stay round.</summary>
    public static Sprite Bar(int width, int height, Color color)
    {
        int w = width * 2, h = height * 2;
        var texture = SpritePainter.Paint(w, h, $"bar {width}x{height} {color.ToHex()}", canvas =>
        {
            var r = h / 2f;
            using (var face = SpritePainter.Fill(color))
                canvas.DrawRoundRect(new SKRect(0, 0, w, h), r, r, face);
            using (var shine = SpritePainter.Fill(Color.White.WithAlpha(0.3f)))
                canvas.DrawRoundRect(new SKRect(h * 0.3f, h * 0.14f, w - h * 0.3f, h * 0.42f), h * 0.14f, h * 0.14f, shine);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }
}
