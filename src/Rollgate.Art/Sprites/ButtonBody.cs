using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>
/// A button face painted whole at one size, for a skeleton that shows its sprites as they are and cannot slice
/// them. It matches a rounded face nine-sliced from <see cref="ButtonFaces.Rounded"/> at <c>sliceSize</c> pixels:
/// the same corners, lip and light band, so a skeleton's button stands beside a sliced one as its twin.
/// </summary>
public static class ButtonBody
{
    public static Sprite Paint(ButtonStyle style, int width, int height, int sliceSize = 96)
    {
        var radius = MathF.Round(sliceSize * 0.3f);
        var lip = MathF.Round(sliceSize * ButtonFaces.Lip);
        var texture = SpritePainter.Paint(width, height, $"button body {style} {width}x{height}", canvas =>
        {
            var faceHeight = height - lip;
            var r = Math.Min(radius, Math.Min(width, faceHeight) / 2);
            using (var paint = SpritePainter.Fill(UiColors.Lip(style)))
                canvas.DrawRoundRect(new SKRect(0, lip, width, height), r, r, paint);
            var face = new SKRect(0, 0, width, faceHeight);
            using (var paint = SpritePainter.Fill(UiColors.Face(style)))
                canvas.DrawRoundRect(face, r, r, paint);
            using (var paint = new SKPaint { IsAntialias = true })
            {
                SKColor[] band =
                [
                    SpritePainter.ToSkia(Color.White.WithAlpha(0.28f)), SpritePainter.ToSkia(Color.White.WithAlpha(0)),
                    SpritePainter.ToSkia(Color.Black.WithAlpha(0)), SpritePainter.ToSkia(Color.Black.WithAlpha(0.08f)),
                ];
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, faceHeight), band,
                    [0, 0.55f, 0.75f, 1], SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(face, r, r, paint);
            }
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }
}
