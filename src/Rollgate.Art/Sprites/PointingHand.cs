using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>A cartoon hand in a white glove, its finger pointing up and to the left, outlined in ink. The tip
/// of the finger is at <see cref="Tip"/> of the sprite, so a hint can put it on what it points at.</summary>
public static class PointingHand
{
    private const float Lean = -28;
    private const float Scale = 1.1f;
    private const float Pivot = 0.3f;

    /// <summary>Where the fingertip is, as a share of the sprite from its top-left corner.</summary>
    public static Vector2 Tip
    {
        get
        {
            var a = Lean * MathF.PI / 180;
            var from = new Vector2(0.48f - 0.5f, 0.1f - 0.55f);
            var turned = new Vector2(0.5f + from.X * MathF.Cos(a) - from.Y * MathF.Sin(a),
                0.55f + from.X * MathF.Sin(a) + from.Y * MathF.Cos(a));
            return new Vector2(0.5f, Pivot) + (turned - new Vector2(0.5f, Pivot)) * Scale;
        }
    }

    public static Sprite Paint(int size)
    {
        var texture = SpritePainter.Paint(size, size, $"hand {size}", canvas =>
        {
            canvas.Scale(size);
            canvas.Scale(Scale, Scale, 0.5f, Pivot);
            canvas.RotateDegrees(Lean, 0.5f, 0.55f);
            using var hand = Outline();
            using (var shadow = SpritePainter.Fill(UiColors.Ink.WithAlpha(0.25f)))
            {
                canvas.Save();
                canvas.Translate(0.03f, 0.035f);
                canvas.DrawPath(hand, shadow);
                canvas.Restore();
            }
            using (var glove = SpritePainter.Fill(Color.White)) canvas.DrawPath(hand, glove);
            using (var cuff = SpritePainter.Fill(Color.Hex(0xCFE0F5)))
                canvas.DrawRoundRect(new SKRect(0.34f, 0.8f, 0.76f, 0.93f), 0.04f, 0.04f, cuff);
            using var ink = SpritePainter.Stroke(UiColors.Ink, 0.035f);
            canvas.DrawPath(hand, ink);
            canvas.DrawRoundRect(new SKRect(0.34f, 0.8f, 0.76f, 0.93f), 0.04f, 0.04f, ink);
            // The folds between the curled fingers.
            using var fold = SpritePainter.Stroke(UiColors.Ink, 0.025f);
            canvas.DrawLine(0.565f, 0.47f, 0.565f, 0.58f, fold);
            canvas.DrawLine(0.665f, 0.5f, 0.665f, 0.6f, fold);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>The glove's outline, upright: finger, curled fingers, thumb and palm as one shape.</summary>
    private static SKPath Outline()
    {
        var shape = Rounded(0.4f, 0.1f, 0.56f, 0.58f, 0.08f);
        SKRect[] parts =
        [
            new(0.54f, 0.4f, 0.675f, 0.64f),
            new(0.645f, 0.44f, 0.775f, 0.68f),
            new(0.3f, 0.5f, 0.78f, 0.84f),
        ];
        foreach (var part in parts) shape = Union(shape, Rounded(part.Left, part.Top, part.Right, part.Bottom, 0.07f));
        using var thumb = Rounded(0.2f, 0.5f, 0.44f, 0.64f, 0.07f);
        using var turned = new SKPath();
        thumb.Transform(SKMatrix.CreateRotationDegrees(-35, 0.42f, 0.6f), turned);
        return Union(shape, turned);
    }

    private static SKPath Rounded(float left, float top, float right, float bottom, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return path;
    }

    private static SKPath Union(SKPath a, SKPath b)
    {
        var result = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        return result;
    }
}
