/*
 * Paints the icon from back to front in a space of 256 units, scaled to the size asked for. The
 * gradient square comes first, then three strokes along one arc, clipped to the square, then the
 * ball with its shadow and shine, free of the clip. Each layer covers part of the one before, so
 * the order of drawing matters.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>The window's icon: a blue rounded square crossed by a cream track, a ball on its way round the bend.</summary>
public static class WindowIcon
{
    public const int Size = 256;

    public static Texture Paint(int size = Size) => SpritePainter.Paint(size, size, $"window icon {size}", canvas =>
    {
        // At size 64 the scale is 0.25, so the square from 8 to 248 lands on pixels 2 to 62.
        canvas.Scale(size / 256f);
        var square = new SKRect(8, 8, 248, 248);
        using (var back = new SKPaint { IsAntialias = true })
        {
            back.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 248),
                [SpritePainter.ToSkia(Color.Hex(0x5B8CFF)), SpritePainter.ToSkia(Color.Hex(0x2F57D8))], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(square, 58, 58, back);
        }
        // Saved after the scale is set, so the later Restore drops the clip but keeps the scale.
        canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(square, 58, 58);
            canvas.ClipPath(clip, antialias: true);
        }
        // A bend about the lower right corner, coming up from the bottom and turning off to the right.
        const float radius = 140;
        // The circle's box runs from 110 to 390, mostly off the canvas. A sweep of 90 degrees from
        // 180 draws just its upper left quarter, from (110, 250) to (250, 110).
        var bend = new SKRect(250 - radius, 250 - radius, 250 + radius, 250 + radius);
        using (var shade = SpritePainter.Stroke(Color.Hex(0x162C8A).WithAlpha(0.35f), 78))
        {
            // Stroke sets round caps; flat ones end the arc at 250, just past the square's edge at
            // 248, where the clip cuts it.
            shade.StrokeCap = SKStrokeCap.Butt;
            // Lowered by 8 and 4 units wider than the rail, so a dark rim shows past the rail
            // drawn over it.
            canvas.DrawArc(new SKRect(bend.Left, bend.Top + 8, bend.Right, bend.Bottom + 8), 180, 90, false, shade);
        }
        using (var rail = SpritePainter.Stroke(UiColors.Cream, 74))
        {
            rail.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawArc(bend, 180, 90, false, rail);
        }
        // Centred on the same arc, the groove leaves (74 - 30) / 2 = 22 units of rail on either
        // side.
        using (var groove = SpritePainter.Stroke(UiColors.Groove, 30))
        {
            groove.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawArc(bend, 180, 90, false, groove);
        }
        canvas.Restore();
        // The ball sits on the bend, a little shadow beneath it.
        var centre = new SKPoint(250 - radius * MathF.Cos(MathF.PI / 4), 250 - radius * MathF.Sin(MathF.PI / 4));
        using (var shadow = SpritePainter.Fill(Color.Black.WithAlpha(0.25f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            canvas.DrawCircle(centre.X + 6, centre.Y + 9, 36, shadow);
        }
        using (var ball = new SKPaint { IsAntialias = true })
        {
            // The gradient's centre sits up and to the left of the ball's, which puts the light
            // there. The ball's far edge is about 54 units away, just beyond the radius of 52, and
            // Clamp fills that sliver with the darkest colour.
            ball.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - 12, centre.Y - 14), 52,
                [SpritePainter.ToSkia(Color.Hex(0xFF8A95)), SpritePainter.ToSkia(Color.Hex(0xFF4D5E)),
                    SpritePainter.ToSkia(Color.Hex(0xC92F45))],
                [0, 0.55f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, 36, ball);
        }
        using (var shine = SpritePainter.Fill(Color.White.WithAlpha(0.85f)))
            canvas.DrawOval(new SKRect(centre.X - 22, centre.Y - 25, centre.X - 4, centre.Y - 13), shine);
    });
}
