using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Storage;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>
/// The pictures that the end-of-level skeletons name in their attachments: the rails and the ball on them, the
/// titles and the big button. Each is painted at twice the attachment's size, to fit the
/// attachment's place in the skeleton: the rails follow the skeleton's track, y = 90 (x / 360)², with the ball's
/// contact point at the origin. Names no painter knows give none.
/// </summary>
public static class AnimationSprites
{
    private const float Scale = 2;
    private const float RailRise = 90;
    private const float RailHalf = 360;

    // The track's cross-section, in skeleton units above (+) and below (−) the contact line: a brown rim, the
    // cream back wall, the dark groove the ball runs in, and the cream lip in front of it.
    private const float RimTop = 22, WallTop = 19, GrooveTop = 7, LipTop = 0, LipBottom = -17, RimBottom = -21;

    private static readonly Color Rim = UiColors.Groove;
    private static readonly Color Wall = Color.Hex(0xF4E3C4);
    private static readonly Color Groove = Color.Hex(0x7A4A26);
    private static readonly Color Lip = UiColors.Cream;

    /// <summary>The names painted here, besides the balls ("ball-" and a skin name).</summary>
    public static readonly string[] Names =
    [
        "rail-outer", "rail-back", "rail-front", "rail-end", "rail-fade", "ball", "ball-shadow", "ball-shine",
        "title-complete", "title-newball", "title-fail", "title-crash", "title-blocked", "title-cannon", "title-glow", "star", "button-go", "button-gloss",
        "icon-video", "icon-retry",
    ];

    /// <summary>Paints <paramref name="name"/>; titles are lettered in the face of <paramref name="titleFontFile"/> (the
    /// default face when none). A ball of a skin that has no picture of its own gets a plain one in colours of its
    /// name.</summary>
    public static Sprite? Paint(string name, string? titleFontFile = null)
    {
        if (!name.StartsWith("title-", StringComparison.Ordinal) || name == "title-glow") return Paint(name, (SKTypeface?)null);
        using var face = titleFontFile is not null && SafeFile.IsRegularFile(titleFontFile) ? SKTypeface.FromFile(titleFontFile) : null;
        return Paint(name, face);
    }

    private static Sprite? Paint(string name, SKTypeface? titleFace) => name switch
    {
        // The regions as the rails place them: the far end of the left rail, the part behind the ball and the lip
        // in front of it; the right rail is the same pictures turned over.
        "rail-outer" => Rail(name, -315, 75, 210, 150, lipOnly: false, fadeFrom: -330, fadeTo: -420),
        "rail-back" => Rail(name, -107.5f, 20, 215, 70, lipOnly: false, fadeFrom: float.NaN, fadeTo: float.NaN),
        "rail-front" => Rail(name, -107.5f, 0, 215, 50, lipOnly: true, fadeFrom: -120, fadeTo: -180),
        "rail-end" => RailEnd(),
        // The rails fade out in their own pictures, whatever lies behind them, so the masks show nothing.
        "rail-fade" => Picture(name, 8, 8, _ => { }),
        "ball" => Ball(name, Color.Hex(0x5BC0FF), Color.Hex(0xE8F7FF)),
        "ball-shadow" => BallShadow(),
        "ball-shine" => BallShine(),
        "title-complete" => Title(name, "LEVEL COMPLETE!", Color.Hex(0xFFE866), Color.Hex(0xFFB02E), Color.Hex(0x6B2E0E), titleFace),
        "title-newball" => Title(name, "NEW BALL!", Color.Hex(0xFFE866), Color.Hex(0xFFB02E), Color.Hex(0x6B2E0E), titleFace),
        "title-fail" => LoseTitle(name, "OUT OF TRACK", titleFace),
        "title-crash" => LoseTitle(name, "BALLS COLLIDED", titleFace),
        "title-blocked" => LoseTitle(name, "BLOCKED BY A NODE", titleFace),
        "title-cannon" => LoseTitle(name, "HIT A CANNON", titleFace),
        "title-glow" => Glow(),
        "star" => Star(),
        "button-go" => ButtonFace(),
        "button-gloss" => Gloss(),
        "icon-video" => VideoIcon(),
        "icon-retry" => RetryIcon(),
        // The first ball is the board's own light blue one.
        "ball-lightBlue" => Ball(name, Color.Hex(0x5BC0FF), Color.Hex(0xE8F7FF)),
        _ when name.StartsWith("ball-", StringComparison.Ordinal) => SkinBall(name),
        _ => null,
    };

    /// <summary>A stand-in ball for a skin: a colour and a second colour from its name, with a stripe round it.</summary>
    public static Sprite SkinBall(string name)
    {
        var hash = 2166136261u;
        foreach (var ch in name) hash = (hash ^ ch) * 16777619u;
        var hue = hash % 360 / 360f;
        var main = FromHsv(hue, 0.62f, 0.92f);
        var second = FromHsv((hue + 0.5f) % 1, 0.35f, 1f);
        return Ball(name, main, second);
    }

    private static float Contact(float x) => RailRise * (x / RailHalf) * (x / RailHalf);

    private static Sprite Rail(string name, float cx, float cy, float w, float h, bool lipOnly, float fadeFrom, float fadeTo) =>
        Picture(name, w, h, canvas =>
        {
            var left = cx - w / 2;
            var top = cy + h / 2;
            SKPoint P(float x, float y) => new((x - left) * Scale, (top - y) * Scale);
            void Band(float above, float below, Color color)
            {
                using var path = new SKPath();
                const int steps = 48;
                for (var i = 0; i <= steps; i++)
                {
                    var x = left - 4 + (w + 8) * i / steps;
                    var p = P(x, Contact(x) + above);
                    if (i == 0) path.MoveTo(p);
                    else path.LineTo(p);
                }
                for (var i = steps; i >= 0; i--)
                {
                    var x = left - 4 + (w + 8) * i / steps;
                    path.LineTo(P(x, Contact(x) + below));
                }
                path.Close();
                using var paint = Fill(color);
                canvas.DrawPath(path, paint);
            }

            var layer = canvas.SaveLayer();
            if (!lipOnly)
            {
                Band(RimTop, WallTop - 1, Rim);
                Band(WallTop, GrooveTop, Wall);
                Band(GrooveTop, LipTop, Groove);
            }
            Band(LipTop + 1, RimBottom, Rim);
            Band(LipTop, LipBottom, Lip);
            // A light line along the lip's edge, where the sun catches it.
            Band(LipTop - 2, LipTop - 6, Color.White.WithAlpha(0.7f));
            if (!float.IsNaN(fadeFrom))
            {
                using var fade = new SKPaint { BlendMode = SKBlendMode.DstIn };
                fade.Shader = SKShader.CreateLinearGradient(P(fadeFrom, 0), P(fadeTo, 0),
                    [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
                canvas.DrawRect(new SKRect(0, 0, w * Scale, h * Scale), fade);
            }
            canvas.RestoreToCount(layer);
        });

    /// <summary>The end of the right rail where it breaks off: the cross-section of the track, standing up.</summary>
    private static Sprite RailEnd() => Picture("rail-end", 44, 80, canvas =>
    {
        var body = new SKRect(6, 6, 82, 154);
        using (var rim = Fill(Rim)) canvas.DrawRoundRect(body, 20, 20, rim);
        body.Inflate(-6, -6);
        using (var face = Fill(Wall)) canvas.DrawRoundRect(body, 15, 15, face);
        using var groove = Fill(Groove);
        canvas.DrawRoundRect(new SKRect(20, 62, 68, 86), 10, 10, groove);
    });

    private static Sprite Ball(string name, Color main, Color second, float size = 190) =>
        Picture(name, size, size, canvas =>
        {
            var r = size * Scale / 2;
            var c = new SKPoint(r, r);
            using var clip = new SKPath();
            clip.AddCircle(c.X, c.Y, r - 1);
            canvas.Save();
            canvas.ClipPath(clip, antialias: true);
            using (var fill = Fill(main)) canvas.DrawCircle(c, r, fill);
            // A band round the ball and two spots, so that it shows turning as it rolls.
            using (var band = Fill(second)) canvas.DrawRect(new SKRect(0, r * 0.78f, 2 * r, r * 1.22f), band);
            using (var spot = Fill(second))
            {
                canvas.DrawCircle(r * 0.55f, r * 0.45f, r * 0.13f, spot);
                canvas.DrawCircle(r * 1.45f, r * 1.55f, r * 0.13f, spot);
            }
            canvas.Restore();
        });

    private static Sprite BallShine() => Picture("ball-shine", 190, 190, canvas => Shine(canvas, 190));

    /// <summary>The light on a ball, which stays put while the ball turns under it: a sheen at the upper left and
    /// shade towards the lower right.</summary>
    private static void Shine(SKCanvas canvas, float r)
    {
        using (var shade = new SKPaint { IsAntialias = true })
        {
            shade.Shader = SKShader.CreateRadialGradient(new SKPoint(r * 0.8f, r * 0.75f), r * 1.35f,
                [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(150)],
                [0, 0.45f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(r, r, r - 1, shade);
        }
        using var sheen = new SKPaint { IsAntialias = true };
        sheen.Shader = SKShader.CreateRadialGradient(new SKPoint(r * 0.62f, r * 0.55f), r * 0.6f,
            [SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], [0, 0.35f, 1],
            SKShaderTileMode.Clamp);
        canvas.DrawCircle(r * 0.62f, r * 0.55f, r * 0.6f, sheen);
    }

    private static Sprite BallShadow() => Picture("ball-shadow", 170, 40, canvas =>
    {
        using var paint = Fill(Color.Black.WithAlpha(0.38f));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
        canvas.DrawOval(new SKRect(26, 22, 314, 58), paint);
    });

    private static Sprite LoseTitle(string name, string text, SKTypeface? face) =>
        Title(name, text, Color.Hex(0xFF8A94), Color.Hex(0xE8394A), Color.Hex(0x4A1020), face);

    private static Sprite Title(string name, string text, Color top, Color bottom, Color ink, SKTypeface? face) =>
        Picture(name, 520, 130, canvas =>
        {
            using var font = new SKFont(face ?? SKTypeface.Default, 100);
            var width = font.MeasureText(text);
            font.Size = MathF.Min(100 * 960 / width, 170);
            width = font.MeasureText(text);
            var x = (1040 - width) / 2;
            var baseline = 130 + font.Size * 0.36f;
            var outline = font.Size * 0.16f;
            using (var shadow = new SKPaint { IsAntialias = true, Color = SpritePainter.ToSkia(ink.WithAlpha(0.45f)) })
            {
                shadow.Style = SKPaintStyle.StrokeAndFill;
                shadow.StrokeWidth = outline * 2;
                shadow.StrokeJoin = SKStrokeJoin.Round;
                canvas.DrawText(text, x, baseline + outline * 0.9f, font, shadow);
            }
            using (var stroke = SpritePainter.Stroke(ink, outline * 2))
                canvas.DrawText(text, x, baseline, font, stroke);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline - font.Size * 0.72f), new SKPoint(0, baseline),
                [SpritePainter.ToSkia(top), SpritePainter.ToSkia(bottom)], SKShaderTileMode.Clamp);
            canvas.DrawText(text, x, baseline, font, fill);
        });

    private static Sprite Glow() => Picture("title-glow", 640, 640, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(640, 640), 640,
            [SpritePainter.ToSkia(Color.Hex(0xFFE27A).WithAlpha(0.55f)), SpritePainter.ToSkia(Color.Hex(0xFFC22E).WithAlpha(0.18f)),
                SKColors.Transparent], [0, 0.35f, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(640, 640, 640, paint);
    });

    private static Sprite Star() => Picture("star", 64, 64, canvas =>
    {
        using var path = new SKPath();
        for (var k = 0; k < 10; k++)
        {
            var a = -MathF.PI / 2 + k * MathF.PI / 5;
            var r = k % 2 == 0 ? 56f : 24f;
            var p = new SKPoint(64 + r * MathF.Cos(a), 68 + r * MathF.Sin(a));
            if (k == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        using (var edge = SpritePainter.Stroke(Color.Hex(0xD9820F), 9)) canvas.DrawPath(path, edge);
        using (var fill = Fill(Color.Hex(0xFFD23F))) canvas.DrawPath(path, fill);
        using var light = Fill(Color.White.WithAlpha(0.55f));
        canvas.DrawCircle(54, 52, 8, light);
    });

    /// <summary>The green face of the big button, as the other buttons are painted: a darker lip and a lit top.</summary>
    private static Sprite ButtonFace() => Picture("button-go", 380, 104, canvas =>
    {
        const float w = 760, h = 208, lip = 20, radius = 56;
        using (var under = Fill(UiColors.Lip(ButtonStyle.Go))) canvas.DrawRoundRect(new SKRect(0, lip, w, h), radius, radius, under);
        var face = new SKRect(0, 0, w, h - lip);
        using (var fill = Fill(UiColors.Go)) canvas.DrawRoundRect(face, radius, radius, fill);
        using var band = new SKPaint { IsAntialias = true };
        band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h - lip),
            [SKColors.White.WithAlpha(64), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(20)],
            [0, 0.55f, 0.75f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(face, radius, radius, band);
    });

    private static Sprite Gloss() => Picture("button-gloss", 360, 40, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 80),
            [SKColors.White.WithAlpha(115), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(8, 2, 712, 78), 38, 38, paint);
    });

    /// <summary>A white screen with the play triangle cut out of it, so the button's colour shows through.</summary>
    private static Sprite VideoIcon() => Picture("icon-video", 64, 51.2f, canvas =>
    {
        var layer = canvas.SaveLayer();
        using (var body = Fill(Color.White)) canvas.DrawRoundRect(new SKRect(4, 4, 124, 98.4f), 22, 22, body);
        using var cut = new SKPath();
        cut.MoveTo(50, 30);
        cut.LineTo(86, 51.2f);
        cut.LineTo(50, 72.4f);
        cut.Close();
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        using var round = new SKPaint
        {
            IsAntialias = true,
            BlendMode = SKBlendMode.Clear,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 8,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(cut, clear);
        canvas.DrawPath(cut, round);
        canvas.RestoreToCount(layer);
    });

    /// <summary>An arrow coming round to where it began.</summary>
    private static Sprite RetryIcon() => Picture("icon-retry", 52, 41.6f, canvas =>
    {
        var c = new SKPoint(52, 43);
        const float r = 28;
        using var stroke = SpritePainter.Stroke(Color.White, 11);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), -60, 290);
        canvas.DrawPath(arc, stroke);
        var tip = new SKPoint(c.X + r * MathF.Cos(-60 * MathF.PI / 180), c.Y + r * MathF.Sin(-60 * MathF.PI / 180));
        using var head = new SKPath();
        head.MoveTo(tip.X + 16, tip.Y - 2);
        head.LineTo(tip.X - 6, tip.Y - 14);
        head.LineTo(tip.X - 2, tip.Y + 12);
        head.Close();
        using var fill = Fill(Color.White);
        using var round = SpritePainter.Stroke(Color.White, 5);
        canvas.DrawPath(head, fill);
        canvas.DrawPath(head, round);
    });

    private static Sprite Picture(string name, float width, float height, Action<SKCanvas> draw)
    {
        var texture = SpritePainter.Paint((int)MathF.Ceiling(width * Scale), (int)MathF.Ceiling(height * Scale), name, draw);
        return new Sprite(texture) { PixelsPerUnit = Scale };
    }

    private static SKPaint Fill(Color color) => SpritePainter.Fill(color);

    private static Color FromHsv(float h, float s, float v)
    {
        var i = (int)(h * 6) % 6;
        var f = h * 6 - MathF.Floor(h * 6);
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        var (r, g, b) = i switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
        return new Color(r, g, b, 1);
    }
}
