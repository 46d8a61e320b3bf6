using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>
/// A plain ball of one colour, lit from the upper left as the board's sun lights it: the stand-in picture of a
/// skin that has no picture of its own.
/// </summary>
public static class BallIcon
{
    public static Sprite Paint(Color body, int size)
    {
        var texture = SpritePainter.Paint(size, size, $"ball icon {body.Pack():X8} {size}", canvas =>
        {
            canvas.Scale(size);
            var lit = Color.Lerp(body, Color.White, 0.45f);
            var shade = Color.Lerp(body, UiColors.Ink, 0.45f);
            using (var paint = new SKPaint { IsAntialias = true })
            {
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0.38f, 0.34f), 0.62f,
                    [SpritePainter.ToSkia(lit), SpritePainter.ToSkia(body), SpritePainter.ToSkia(shade)],
                    [0, 0.55f, 1], SKShaderTileMode.Clamp);
                canvas.DrawCircle(0.5f, 0.5f, 0.46f, paint);
            }
            using (var gloss = new SKPaint { IsAntialias = true })
            {
                var shine = SpritePainter.ToSkia(Color.White.WithAlpha(0.85f));
                var clear = SpritePainter.ToSkia(Color.White.WithAlpha(0));
                gloss.Shader = SKShader.CreateRadialGradient(new SKPoint(0.36f, 0.3f), 0.14f, [shine, clear], [0, 1],
                    SKShaderTileMode.Clamp);
                canvas.DrawCircle(0.36f, 0.3f, 0.14f, gloss);
            }
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }
}
