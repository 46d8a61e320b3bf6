/*
 * Draws the gallery screen's sprites in code with Skia and keeps each one, so a picture costs its
 * painting only on first request. Requests come through Find, by attachment name, or through one
 * of the three methods for pictures outside the header; both routes end in Get, which looks in the
 * shared dictionary and runs the matching painter only on a miss. Each painter works in pixels,
 * mostly as shares of its size, and lays shapes from back to front, so the order of the draw calls
 * is part of the picture.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Storage;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>
/// The gallery's own pictures, each painted once: the header's ribbon, title and sparkles (by the names the
/// gallery's skeleton gives its attachments), the shelf the balls stand on, the ball shown while one is locked and
/// the little padlock of a ball that videos unlock. Painted at twice the canvas scale.
/// </summary>
public sealed class GalleryArt(string titleFontPath)
{
    /// <summary>
    /// These names are at once the cases Find matches, exactly and by case, the cache keys and the
    /// names handed to SpritePainter, so a skeleton attachment spelt otherwise gets null.
    /// </summary>
    public const string Banner = "gallery-banner";
    public const string Title = "gallery-title";
    public const string Sparkle = "sparkle";

    /// <summary>The word on the ribbon.</summary>
    public const string TitleText = "BALLS";

    private static readonly Color BannerBlue = Color.Hex(0x3D6BFF);
    private static readonly Color BannerLip = Color.Hex(0x2447B8);

    /// <summary>
    /// Keyed by name alone, without a size as in SpriteAtlas. That holds because each name is asked
    /// for at one fixed size; a second size under the same name would get the first painting back.
    /// </summary>
    private readonly Dictionary<string, Sprite> painted = [];

    /// <summary>A sprite of the header skeleton by its attachment's name; none for a name it does not paint.</summary>
    public Sprite? Find(string name) => name switch
    {
        Banner => Get(name, () => PaintBanner(600, 168)),
        Title => Get(name, () => PaintTitle(400, 112)),
        Sparkle => Get(name, () => PaintSparkle(64)),
        _ => null,
    };

    public Sprite Shelf() => Get("gallery-shelf", () => PaintShelf(96, 40));

    public Sprite LockedBall() => Get("gallery-locked", () => PaintLockedBall(160));

    public Sprite Padlock() => Get("gallery-padlock", () => PaintPadlock(48));

    private Sprite Get(string name, Func<Sprite> paint)
    {
        // The entry is stored only after paint returns, so a painter that throws leaves nothing
        // behind and the next request tries again.
        if (!painted.TryGetValue(name, out var sprite)) painted[name] = sprite = paint();
        return sprite;
    }

    private static Sprite PaintBanner(int width, int height)
    {
        var texture = SpritePainter.Paint(width, height, Banner, canvas =>
        {
            var radius = height * 0.32f;
            var lip = height * 0.1f;
            using var under = SpritePainter.Fill(BannerLip);
            // Lip and face are equally tall, the lip set lower by a tenth of the height. At 168
            // pixels that leaves a strip of about 17 showing under the face, which must be drawn
            // second.
            canvas.DrawRoundRect(new SKRect(0, lip, width, height), radius, radius, under);
            using var face = new SKPaint { IsAntialias = true };
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height - lip),
                [SpritePainter.ToSkia(Color.Lerp(BannerBlue, Color.White, 0.18f)), SpritePainter.ToSkia(BannerBlue)],
                SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(new SKRect(0, 0, width, height - lip), radius, radius, face);
            using var shine = SpritePainter.Fill(Color.White.WithAlpha(0.18f));
            // The shine is 0.26 of the height tall and its corner radius is half that, 0.13, which
            // makes its ends full half circles.
            canvas.DrawRoundRect(new SKRect(height * 0.2f, height * 0.08f, width - height * 0.2f, height * 0.34f),
                height * 0.13f, height * 0.13f, shine);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>
    /// Not static, unlike the other painters, because it reads the font path, and only when the
    /// title is first painted.
    /// </summary>
    private Sprite PaintTitle(int width, int height)
    {
        var texture = SpritePainter.Paint(width, height, Title, canvas =>
        {
            // A path that is no regular file, or a font that fails to load, gives null; the
            // default typeface then stands in, emboldened to keep the title heavy.
            using var typeface = SafeFile.IsRegularFile(titleFontPath) ? SKTypeface.FromFile(titleFontPath) : null;
            using var font = new SKFont(typeface ?? SKTypeface.Default, height * 0.72f) { Embolden = typeface is null };
            var textWidth = font.MeasureText(TitleText);
            // Shrinks a word that is too wide, never enlarges one. At 400 pixels the limit is 376,
            // so a word measuring 470 has its size cut to 0.8; the width is then measured again
            // for centring.
            if (textWidth > width * 0.94f) font.Size *= width * 0.94f / textWidth;
            textWidth = font.MeasureText(TitleText);
            // Skia's ascent is negative, being above the baseline. With ascent -60 and descent 20
            // in a height of 112, the baseline falls at 56 + 20 = 76 and the text spans 16 to 96,
            // centred on 56.
            var baseline = height / 2f - (font.Metrics.Ascent + font.Metrics.Descent) / 2;
            var x = (width - textWidth) / 2;
            using var outline = SpritePainter.Stroke(Color.Hex(0x1C2E8F), height * 0.1f);
            // The outline goes first so that the white fill covers its inner half, leaving about
            // 5.6 of its 11.2 pixels showing round the letters.
            canvas.DrawText(TitleText, x, baseline, font, outline);
            using var fill = SpritePainter.Fill(Color.White);
            canvas.DrawText(TitleText, x, baseline, font, fill);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    private static Sprite PaintSparkle(int size)
    {
        var texture = SpritePainter.Paint(size, size, Sparkle, canvas =>
        {
            using var path = new SKPath();
            var c = size / 2f;
            for (var i = 0; i < 8; i++)
            {
                // Even corners are the long points and odd ones the notches between them. Starting
                // at -90 degrees with y down, a 64-pixel sparkle has its first point at the top,
                // (32, 1.3), its first notch near (36.5, 27.5) and its next point at the right.
                var r = i % 2 == 0 ? c * 0.96f : c * 0.2f;
                var a = i * MathF.PI / 4 - MathF.PI / 2;
                var (s, cos) = MathF.SinCos(a);
                if (i == 0) path.MoveTo(c + cos * r, c + s * r);
                else path.LineTo(c + cos * r, c + s * r);
            }
            path.Close();
            using var fill = SpritePainter.Fill(Color.Hex(0xFFF3B0));
            canvas.DrawPath(path, fill);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    /// <summary>A plank seen a little from above: its top, a darker front and a soft shadow; nine-sliced across.</summary>
    private static Sprite PaintShelf(int width, int height)
    {
        var texture = SpritePainter.Paint(width, height, "gallery-shelf", canvas =>
        {
            var r = height * 0.3f;
            using var shadow = SpritePainter.Fill(Color.Hex(0x9A6236).WithAlpha(0.25f));
            canvas.DrawRoundRect(new SKRect(2, height * 0.35f, width - 2, height), r, r, shadow);
            using var front = SpritePainter.Fill(Color.Hex(0xC98F52));
            canvas.DrawRoundRect(new SKRect(0, height * 0.2f, width, height * 0.85f), r, r, front);
            using var top = SpritePainter.Fill(Color.Hex(0xEDC897));
            canvas.DrawRoundRect(new SKRect(0, 0, width, height * 0.52f), r, r, top);
        });
        // The fixed ends must hold all the rounding. At height 40 the radius is 12 and the shadow
        // starts 2 pixels in, so its curve ends at 14, just where the stretched middle begins.
        var edge = height * 0.3f + 2;
        return new Sprite(texture) { PixelsPerUnit = 2, Border = new Vector4(edge, 0, edge, 0) };
    }

    private static Sprite PaintLockedBall(int size)
    {
        var texture = SpritePainter.Paint(size, size, "gallery-locked", canvas =>
        {
            var c = size / 2f;
            var radius = size * 0.46f;
            using var ball = new SKPaint { IsAntialias = true };
            ball.Shader = SKShader.CreateRadialGradient(new SKPoint(c - radius * 0.35f, c - radius * 0.4f), radius * 1.5f,
                [SpritePainter.ToSkia(Color.Hex(0xE4E6F0)), SpritePainter.ToSkia(Color.Hex(0xC4C8DA)),
                    SpritePainter.ToSkia(Color.Hex(0xA9AEC6))], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, radius, ball);
            using var mark = SpritePainter.Stroke(Color.White, size * 0.085f);
            using var hook = new SKPath();
            // The question mark's hook runs clockwise from the left, over the top, to 60 degrees
            // at the lower right. At 160 pixels it ends near (90, 76), close to the stem's start
            // at (81, 78).
            hook.AddArc(new SKRect(c - size * 0.12f, c - size * 0.25f, c + size * 0.12f, c - size * 0.01f), 170, 250);
            canvas.DrawPath(hook, mark);
            canvas.DrawLine(c + size * 0.005f, c - size * 0.01f, c, c + size * 0.07f, mark);
            using var dot = SpritePainter.Fill(Color.White);
            canvas.DrawCircle(c, c + size * 0.19f, size * 0.05f, dot);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }

    private static Sprite PaintPadlock(int size)
    {
        var texture = SpritePainter.Paint(size, size, "gallery-padlock", canvas =>
        {
            using var shackle = SpritePainter.Stroke(UiColors.Ink, size * 0.13f);
            canvas.DrawArc(new SKRect(size * 0.28f, size * 0.1f, size * 0.72f, size * 0.62f), 180, 180, false, shackle);
            // The arc is the upper half of its oval and ends at 0.36 on both sides, where the legs
            // take over. They run to 0.5, past the body's top at 0.44, so the body drawn
            // afterwards hides their ends.
            canvas.DrawLine(size * 0.28f, size * 0.36f, size * 0.28f, size * 0.5f, shackle);
            canvas.DrawLine(size * 0.72f, size * 0.36f, size * 0.72f, size * 0.5f, shackle);
            using var body = SpritePainter.Fill(Color.Hex(0xFFC22E));
            using var edge = SpritePainter.Stroke(UiColors.Ink, size * 0.07f);
            var rect = new SKRect(size * 0.16f, size * 0.44f, size * 0.84f, size * 0.92f);
            canvas.DrawRoundRect(rect, size * 0.1f, size * 0.1f, body);
            canvas.DrawRoundRect(rect, size * 0.1f, size * 0.1f, edge);
        });
        return new Sprite(texture) { PixelsPerUnit = 2 };
    }
}
