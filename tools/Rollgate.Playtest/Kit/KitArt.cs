using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Playtest.Kit;

/// <summary>The pictures the kit scene needs beyond the game's own: a coin, a bolt of energy and the veil with a
/// hole in it. Painted once each, white where a tint should colour them.</summary>
public static class KitArt
{
    public static readonly Color Gold = Color.Hex(0xFFC22E);
    public static readonly Color GoldRim = Color.Hex(0xE08A1E);
    public static readonly Color Energy = Color.Hex(0x8A5CF6);
    public static readonly Color Piggy = Color.Hex(0xFF8FB1);
    public static readonly Color Track = Color.Hex(0xE6D6BC);

    private static readonly Lazy<Sprite> CoinSprite = new(() => Paint("kit coin", 96, canvas =>
    {
        using var rim = SpritePainter.Fill(GoldRim);
        canvas.DrawCircle(48, 50, 44, rim);
        using var face = SpritePainter.Fill(Gold);
        canvas.DrawCircle(48, 45, 40, face);
        using var mark = SpritePainter.Stroke(Color.Hex(0xFFE9A8), 7);
        mark.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(48, 27, 48, 63, mark);
    }));

    private static readonly Lazy<Sprite> BoltSprite = new(() => Paint("kit bolt", 96, canvas =>
    {
        using var disc = SpritePainter.Fill(Energy);
        canvas.DrawCircle(48, 48, 44, disc);
        using var path = new SKPath();
        path.MoveTo(55, 14);
        path.LineTo(28, 54);
        path.LineTo(46, 54);
        path.LineTo(40, 82);
        path.LineTo(68, 40);
        path.LineTo(50, 40);
        path.Close();
        using var bolt = SpritePainter.Fill(Gold);
        canvas.DrawPath(path, bolt);
    }));

    private static readonly Lazy<Sprite> StarSprite = new(() => Paint("kit star", 96, canvas =>
    {
        using var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI * (i / 5f - 0.5f);
            var r = i % 2 == 0 ? 44f : 19f;
            var p = new SKPoint(48 + r * MathF.Cos(a), 50 + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        using var fill = SpritePainter.Fill(Color.White);
        canvas.DrawPath(path, fill);
    }));

    private static readonly Lazy<Sprite> BarSprite = new(() => Bar());

    public static Sprite Coin => CoinSprite.Value;

    public static Sprite Bolt => BoltSprite.Value;

    /// <summary>A white five-pointed star, to tint.</summary>
    public static Sprite Star => StarSprite.Value;

    /// <summary>A white pill, nine-sliced, for bars and their tracks.</summary>
    public static Sprite Pill => BarSprite.Value;

    /// <summary>Paints the pictures above now, ahead of the first card that shows one.</summary>
    public static void PaintAll()
    {
        foreach (var lazy in new[] { CoinSprite, BoltSprite, StarSprite, BarSprite }) _ = lazy.Value;
    }

    /// <summary>The screen dimmed but for a rounded hole over <paramref name="hole"/> (in layout units, origin at
    /// the bottom left), painted at half the layout's size.</summary>
    public static Texture Veil(Rect hole, Vector2 layout)
    {
        const float scale = 0.5f;
        var (w, h) = ((int)(layout.X * scale), (int)(layout.Y * scale));
        return SpritePainter.Paint(w, h, "kit veil", canvas =>
        {
            canvas.Clear(SpritePainter.ToSkia(UiColors.Ink.WithAlpha(0.72f)));
            var top = (layout.Y - hole.YMax) * scale;
            var r = new SKRect(hole.X * scale, top, hole.XMax * scale, top + hole.Height * scale);
            using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            canvas.DrawRoundRect(r, 14, 14, clear);
            using var ring = SpritePainter.Stroke(Gold, 3);
            canvas.DrawRoundRect(r, 14, 14, ring);
        });
    }

    private static Sprite Bar()
    {
        var texture = SpritePainter.Paint(64, 32, "kit pill", canvas =>
        {
            using var fill = SpritePainter.Fill(Color.White);
            canvas.DrawRoundRect(new SKRect(0, 0, 64, 32), 16, 16, fill);
        });
        return new Sprite(texture) { PixelsPerUnit = 2, Border = new Vector4(17, 16, 17, 16) };
    }

    private static Sprite Paint(string name, int size, Action<SKCanvas> draw) =>
        new(SpritePainter.Paint(size, size, name, draw)) { PixelsPerUnit = 2 };
}
