using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>
/// Button faces: a rounded face on a darker lip, lit by a soft band across its top. A pressed face has sunk
/// onto its lip. Rounded faces are nine-sliced, so one painting serves every width; round ones are for icons.
/// </summary>
public static class ButtonFaces
{
    /// <summary>The lip's share of the face's height, standing and pressed.</summary>
    public const float Lip = 0.1f;

    public const float PressedLip = 0.035f;

    public static Sprite Rounded(ButtonStyle style, bool pressed, int size)
    {
        var radius = MathF.Round(size * 0.3f);
        var lip = MathF.Round(size * (pressed ? PressedLip : Lip));
        var texture = SpritePainter.Paint(size, size, $"button {style}{(pressed ? " pressed" : "")} {size}",
            canvas => Face(canvas, style, new SKRect(0, 0, size, size), radius, lip, MathF.Round(size * Lip) - lip));
        var edge = radius + 2;
        return new Sprite(texture)
        {
            PixelsPerUnit = 2,
            Border = new Vector4(edge, edge + MathF.Round(size * Lip), edge, edge),
        };
    }

    public static Sprite Round(ButtonStyle style, bool pressed, int size)
    {
        var lip = MathF.Round(size * (pressed ? PressedLip : Lip));
        var texture = SpritePainter.Paint(size, size, $"round button {style}{(pressed ? " pressed" : "")} {size}",
            canvas => Face(canvas, style, new SKRect(0, 0, size, size), size, lip, MathF.Round(size * Lip) - lip));
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>Paints a face inside <paramref name="bounds"/>: the lip's full height at the bottom, the face
    /// <paramref name="sunk"/> pixels lower when pressed.</summary>
    private static void Face(SKCanvas canvas, ButtonStyle style, SKRect bounds, float radius, float lip, float sunk)
    {
        var face = UiColors.Face(style);
        var faceHeight = bounds.Height - lip - sunk;
        var r = Math.Min(radius, Math.Min(bounds.Width, faceHeight) / 2);
        var top = bounds.Top + sunk;
        using (var paint = SpritePainter.Fill(UiColors.Lip(style)))
            canvas.DrawRoundRect(new SKRect(bounds.Left, top + lip, bounds.Right, top + lip + faceHeight), r, r, paint);
        var faceRect = new SKRect(bounds.Left, top, bounds.Right, top + faceHeight);
        using (var paint = SpritePainter.Fill(face))
            canvas.DrawRoundRect(faceRect, r, r, paint);
        // A lighter band over the upper half, fading out, and a faint shade just above the lip.
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, top + faceHeight),
                [SpritePainter.ToSkia(Color.White.WithAlpha(0.28f)), SpritePainter.ToSkia(Color.White.WithAlpha(0)),
                    SpritePainter.ToSkia(Color.Black.WithAlpha(0)), SpritePainter.ToSkia(Color.Black.WithAlpha(0.08f))],
                [0, 0.55f, 0.75f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(faceRect, r, r, paint);
        }
    }
}
