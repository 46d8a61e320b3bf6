/*
 * Draws each shape in a callback given to SpritePainter.Paint and wraps the texture in a Sprite at
 * two pixels per unit. The texture keeps the callback for repainting, so it reads only captured
 * sizes and makes its paints anew on each run. Shadow, Pill and Panel also set a Border, which has
 * to hold whatever would deform when the sprite is stretched, so it is worked out from the same
 * measures as the drawing.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>The plain shapes of the interface: shadows, bars, dots, panels, glows and confetti. White unless they
/// need their own colours, so a tint gives them any colour.</summary>
public static class UiShapes
{
    /// <summary>A soft shadow to lay under a button or a panel, nine-sliced: its blur sits in the border.</summary>
    public static Sprite Shadow(int size)
    {
        var blur = size * 0.09f;
        // The blur spreads outwards from the rectangle, so it is inset by two and a half times the
        // blur's sigma to fade out before the texture's edge. For size 128 the blur is 11.52 and
        // the inset 29.
        var inset = MathF.Ceiling(blur * 2.5f);
        var radius = size * 0.22f;
        var texture = SpritePainter.Paint(size, size, $"shadow {size}", canvas =>
        {
            using var paint = SpritePainter.Fill(Color.Black.WithAlpha(0.32f));
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            canvas.DrawRoundRect(new SKRect(inset, inset, size - inset, size - inset), radius, radius, paint);
        });
        // The border covers the inset and the corner, but stops one pixel short of the middle so
        // that a centre is left to stretch. Size 16 gives 4 + 3.52 = 7.52, which is cut to 7.
        var edge = MathF.Min(inset + radius, size / 2f - 1);
        return new Sprite(texture) { PixelsPerUnit = 2, Border = new Vector4(edge) };
    }

    /// <summary>A bar with round ends, twice as wide as high, nine-sliced to stretch sideways.</summary>
    public static Sprite Pill(int height)
    {
        var width = height * 2;
        var texture = SpritePainter.Paint(width, height, $"pill {height}", canvas =>
        {
            using var paint = SpritePainter.Fill(Color.White);
            // The half-pixel margin leaves room for the smoothed edge. The radius is half of the
            // inset height, which makes the ends true half circles: height 40 gives a bar 39 high
            // with radius 19.5.
            canvas.DrawRoundRect(new SKRect(0.5f, 0.5f, width - 0.5f, height - 0.5f), height / 2f - 0.5f, height / 2f - 0.5f, paint);
        });
        var end = height / 2f;
        // Only the left and right borders are set. They take half the height each, leaving a
        // middle as wide as the bar is high.
        return new Sprite(texture) { PixelsPerUnit = 2, Border = new Vector4(end, 0, end, 0) };
    }

    public static Sprite Dot(int size)
    {
        var texture = SpritePainter.Paint(size, size, $"dot {size}", canvas =>
        {
            using var paint = SpritePainter.Fill(Color.White);
            canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 0.5f, paint);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>A cream card with rounded corners and a darker foot, nine-sliced.</summary>
    public static Sprite Panel(int size)
    {
        // Whole pixels keep the straight edges sharp. Size 128 gives a radius of 23 and a foot of
        // 6.
        var radius = MathF.Round(size * 0.18f);
        var foot = MathF.Round(size * 0.05f);
        var texture = SpritePainter.Paint(size, size, $"panel {size}", canvas =>
        {
            using var lip = SpritePainter.Fill(Color.Hex(0xE6D6BC));
            // The lip goes first and the face over it. Both are size - foot high, the lip shifted
            // down by foot, so only a band at the bottom stays visible.
            canvas.DrawRoundRect(new SKRect(0, foot, size, size), radius, radius, lip);
            using var face = SpritePainter.Fill(UiColors.Panel);
            canvas.DrawRoundRect(new SKRect(0, 0, size, size - foot), radius, radius, face);
        });
        var edge = radius + 2;
        // The second component is larger by the foot, so the darker band keeps its thickness when
        // the card is stretched.
        return new Sprite(texture) { PixelsPerUnit = 2, Border = new Vector4(edge, edge + foot, edge, edge) };
    }

    /// <summary>A round glow, bright in the middle and fading smoothly to nothing at its edge.</summary>
    public static Sprite Glow(int size)
    {
        var texture = SpritePainter.Paint(size, size, $"glow {size}", canvas =>
        {
            const int stops = 9;
            var colors = new SKColor[stops];
            var positions = new float[stops];
            for (var k = 0; k < stops; k++)
            {
                var t = k / (stops - 1f);
                // The curve is flat at both ends, so neither the centre nor the rim shows a hard
                // step: t = 0 gives 1, 0.5 gives 0.5625 and 1 gives 0.
                var a = (1 - t * t) * (1 - t * t);
                colors[k] = SpritePainter.ToSkia(Color.White.WithAlpha(a));
                positions[k] = t;
            }
            using var paint = new SKPaint { IsAntialias = true };
            // The radius reaches only the middle of each side. Clamp carries the last, fully
            // transparent stop on into the corners.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size / 2f), size / 2f, colors, positions,
                SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, size, size), paint);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>How many confetti shapes there are.</summary>
    public const int ConfettiKinds = 6;

    /// <summary>A confetti bit: a strip, a square, a disc, a triangle, a curl or a star.</summary>
    public static Sprite Confetti(int kind, int size)
    {
        var texture = SpritePainter.Paint(size, size, $"confetti {kind} {size}", canvas =>
        {
            // From here on coordinates run from 0 to 1 across the sprite, and stroke widths scale
            // along with them.
            canvas.Scale(size);
            using var fill = SpritePainter.Fill(Color.White);
            // The remainder keeps the sign of kind in C#, so it is shifted and taken again to land
            // in 0 to 5: 7 draws shape 1 and -1 draws shape 5.
            switch (((kind % ConfettiKinds) + ConfettiKinds) % ConfettiKinds)
            {
                case 0: canvas.DrawRoundRect(new SKRect(0.36f, 0.1f, 0.64f, 0.9f), 0.06f, 0.06f, fill); break;
                case 1: canvas.DrawRoundRect(new SKRect(0.2f, 0.2f, 0.8f, 0.8f), 0.08f, 0.08f, fill); break;
                case 2: canvas.DrawCircle(0.5f, 0.5f, 0.32f, fill); break;
                case 3:
                    {
                        using var path = new SKPath();
                        path.MoveTo(0.5f, 0.16f);
                        path.LineTo(0.85f, 0.8f);
                        path.LineTo(0.15f, 0.8f);
                        path.Close();
                        canvas.DrawPath(path, fill);
                        break;
                    }
                case 4:
                    {
                        // The curl is an open line, so it is stroked. Its round ends reach 0.08
                        // past the end points, which still lies inside the sprite.
                        using var stroke = SpritePainter.Stroke(Color.White, 0.16f);
                        using var path = new SKPath();
                        path.MoveTo(0.18f, 0.6f);
                        path.CubicTo(0.32f, 0.2f, 0.5f, 0.85f, 0.66f, 0.45f);
                        path.QuadTo(0.74f, 0.28f, 0.84f, 0.36f);
                        canvas.DrawPath(path, stroke);
                        break;
                    }
                // After the wrap only 5, the star, arrives here.
                default:
                    {
                        using var path = new SKPath();
                        for (var k = 0; k < 10; k++)
                        {
                            // Ten points 36 degrees apart, starting straight up because y grows
                            // downwards. Even ones lie on the outer radius and odd ones on the
                            // inner; the first is at (0.5, 0.1).
                            var a = -MathF.PI / 2 + k * MathF.PI / 5;
                            var r = k % 2 == 0 ? 0.42f : 0.18f;
                            var p = new SKPoint(0.5f + r * MathF.Cos(a), 0.52f + r * MathF.Sin(a));
                            if (k == 0) path.MoveTo(p);
                            else path.LineTo(p);
                        }
                        path.Close();
                        canvas.DrawPath(path, fill);
                        break;
                    }
            }
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }
}
