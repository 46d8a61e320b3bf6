/*
 * Builds a fixed set of shape masks while the class is initialised. Each field's delegate runs
 * once, inside the Decal constructor, which rasterises the result to 96 by 96 coverage values that
 * skins then sample; an exception in one initialiser makes the whole class unusable. A body that
 * adds to an SKPath has its outline filled, by the winding rule unless evenOdd is passed, while
 * one that draws on an SKCanvas paints its own strokes. StarPath and HeartPath append their
 * contours to a path they are handed and leave its disposal to the caller.
 */
using SkiaSharp;

namespace Rollgate.Art.Skins;

/// <summary>The shapes the skins lay on their balls, each drawn once in the -1 to 1 square.</summary>
public static class DecalShapes
{
    /// <summary>
    /// The radius stops short of 1 to leave an empty margin: 0.95 is 45.6 of the 48 pixels from
    /// centre to edge, so the smoothed outline fades out before sampling cuts off at the square's
    /// border.
    /// </summary>
    public static readonly Decal Circle = new(p => p.AddCircle(0, 0, 0.95f));

    public static readonly Decal Star = new(p => StarPath(p, 5, 0.95f, 0.42f));

    public static readonly Decal Sparkle = new(p => StarPath(p, 4, 0.95f, 0.22f));

    public static readonly Decal Heart = new(HeartPath);

    /// <summary>
    /// Both circles run the same way round, so the winding rule would fill the middle. Even-odd
    /// leaves it open: a point at radius 0.5 lies inside two circles and stays empty, one at 0.8
    /// lies inside one and is filled.
    /// </summary>
    public static readonly Decal Ring = new(p =>
    {
        p.AddCircle(0, 0, 0.95f);
        p.AddCircle(0, 0, 0.62f);
    }, evenOdd: true);

    public static readonly Decal Note = new(p =>
    {
        // SKRect takes left, top, right, bottom, and with y up its "top" is the lower edge in the
        // picture. The head's rightmost point, (-0.05, -0.65), is where the stem's lower right
        // corner sits.
        p.AddOval(new SKRect(-0.85f, -0.95f, -0.05f, -0.35f));
        p.AddRect(new SKRect(-0.2f, -0.65f, -0.05f, 0.85f));
        p.MoveTo(-0.2f, 0.95f);
        p.CubicTo(0.25f, 0.75f, 0.75f, 0.55f, 0.55f, -0.05f);
        p.CubicTo(0.5f, 0.35f, 0.2f, 0.45f, -0.05f, 0.55f);
        p.Close();
    });

    public static readonly Decal Bolt = new(p =>
    {
        p.MoveTo(0.25f, 1f);
        p.LineTo(-0.55f, -0.05f);
        p.LineTo(-0.02f, -0.05f);
        p.LineTo(-0.3f, -1f);
        p.LineTo(0.6f, 0.2f);
        p.LineTo(0.08f, 0.2f);
        p.Close();
    });

    public static readonly Decal Leaf = new(p =>
    {
        // The curves only lean towards their control points: halfway up, x is (3 * 0.85 + 3 *
        // 0.75) / 8 = 0.6, so the leaf is 1.2 wide.
        p.MoveTo(0, -0.95f);
        p.CubicTo(0.85f, -0.45f, 0.75f, 0.55f, 0, 0.95f);
        p.CubicTo(-0.75f, 0.55f, -0.85f, -0.45f, 0, -0.95f);
        p.Close();
    });

    public static readonly Decal Crescent = new(p =>
    {
        using var outer = new SKPath();
        outer.AddCircle(0, 0, 0.9f);
        using var bite = new SKPath();
        bite.AddCircle(0.38f, 0.2f, 0.72f);
        // The bite reaches 0.43 + 0.72 = 1.15 from the centre, past the outer circle's 0.9.
        // Even-odd would fill that overhang, so a true difference is taken, open to the upper
        // right.
        using var moon = outer.Op(bite, SKPathOp.Difference);
        p.AddPath(moon);
    });

    public static readonly Decal Drop = new(p =>
    {
        p.MoveTo(0, 0.95f);
        p.CubicTo(0.25f, 0.45f, 0.7f, 0.05f, 0.7f, -0.35f);
        p.ArcTo(new SKRect(-0.7f, -1f, 0.7f, 0.3f), 0, 180, false);
        p.CubicTo(-0.7f, 0.05f, -0.25f, 0.45f, 0, 0.95f);
        p.Close();
    });

    public static readonly Decal Diamond = new(p =>
    {
        p.MoveTo(0, 0.95f);
        p.LineTo(0.62f, 0);
        p.LineTo(0, -0.95f);
        p.LineTo(-0.62f, 0);
        p.Close();
    });

    public static readonly Decal Petals = new(p =>
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var (s, c) = MathF.SinCos(a);
            using var petal = new SKPath();
            petal.AddOval(new SKRect(-0.2f, 0.15f, 0.2f, 0.95f));
            // Rotates anticlockwise about the centre: at i = 2 the upright petal points left. A
            // rotation keeps the contour's direction, so neighbouring petals merge under the
            // winding rule where they overlap.
            petal.Transform(new SKMatrix(c, -s, 0, s, c, 0, 0, 0, 1));
            p.AddPath(petal);
        }
    });

    public static readonly Decal Tree = new(p =>
    {
        p.MoveTo(0, 0.95f);
        p.LineTo(0.45f, 0.35f);
        p.LineTo(0.25f, 0.35f);
        p.LineTo(0.65f, -0.25f);
        p.LineTo(0.4f, -0.25f);
        p.LineTo(0.8f, -0.75f);
        p.LineTo(-0.8f, -0.75f);
        p.LineTo(-0.4f, -0.25f);
        p.LineTo(-0.65f, -0.25f);
        p.LineTo(-0.25f, 0.35f);
        p.LineTo(-0.45f, 0.35f);
        p.Close();
        p.AddRect(new SKRect(-0.14f, -0.95f, 0.14f, -0.7f));
    });

    public static readonly Decal Bell = new(p =>
    {
        p.MoveTo(-0.75f, -0.55f);
        p.CubicTo(-0.55f, -0.3f, -0.6f, 0.2f, -0.5f, 0.45f);
        p.CubicTo(-0.35f, 0.85f, 0.35f, 0.85f, 0.5f, 0.45f);
        p.CubicTo(0.6f, 0.2f, 0.55f, -0.3f, 0.75f, -0.55f);
        p.Close();
        p.AddCircle(0, -0.72f, 0.2f);
        p.AddCircle(0, 0.85f, 0.12f);
    });

    public static readonly Decal Bean = new(p =>
    {
        p.AddOval(new SKRect(-0.62f, -0.95f, 0.62f, 0.95f));
        // A closed sliver whose return curve is shifted right, about 0.045 wide (two pixels) at
        // the middle; even-odd cuts it out of the oval.
        using var crease = new SKPath();
        crease.MoveTo(0.02f, 0.95f);
        crease.CubicTo(-0.32f, 0.35f, 0.32f, -0.35f, -0.02f, -0.95f);
        crease.CubicTo(0.38f, -0.35f, -0.26f, 0.35f, 0.02f, 0.95f);
        crease.Close();
        p.AddPath(crease);
    }, evenOdd: true);

    public static readonly Decal Chevron = new(p =>
    {
        p.MoveTo(-0.9f, 0.1f);
        p.LineTo(0, 0.9f);
        p.LineTo(0.9f, 0.1f);
        p.LineTo(0.9f, -0.5f);
        p.LineTo(0, 0.3f);
        p.LineTo(-0.9f, -0.5f);
        p.Close();
    });

    public static readonly Decal Snowflake = new(canvas =>
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 0.13f,
            StrokeCap = SKStrokeCap.Round,
        };
        for (var i = 0; i < 6; i++)
        {
            // Rotations accumulate on the canvas. Without the restore, the angles would add up to
            // 0, 60, 180, 360, 600 and 900 degrees, and arms would be missing.
            canvas.Save();
            canvas.RotateDegrees(i * 60);
            canvas.DrawLine(0, 0, 0, 0.88f, stroke);
            canvas.DrawLine(0, 0.5f, 0.28f, 0.72f, stroke);
            canvas.DrawLine(0, 0.5f, -0.28f, 0.72f, stroke);
            canvas.Restore();
        }
    });

    public static readonly Decal Cross = new(p =>
    {
        p.AddRect(new SKRect(-0.95f, -0.18f, 0.95f, 0.18f));
        p.AddRect(new SKRect(-0.18f, -0.95f, 0.18f, 0.95f));
    });

    public static readonly Decal Shield = new(p =>
    {
        p.MoveTo(-0.8f, 0.85f);
        p.LineTo(0.8f, 0.85f);
        p.CubicTo(0.8f, 0.1f, 0.6f, -0.55f, 0, -0.95f);
        p.CubicTo(-0.6f, -0.55f, -0.8f, 0.1f, -0.8f, 0.85f);
        p.Close();
    });

    public static readonly Decal Crown = new(p =>
    {
        p.MoveTo(-0.9f, -0.6f);
        p.LineTo(-0.9f, 0.55f);
        p.LineTo(-0.45f, 0.05f);
        p.LineTo(0, 0.8f);
        p.LineTo(0.45f, 0.05f);
        p.LineTo(0.9f, 0.55f);
        p.LineTo(0.9f, -0.6f);
        p.Close();
    });

    public static readonly Decal Bubble = new(p =>
    {
        p.AddCircle(0, 0, 0.95f);
        p.AddCircle(0, 0, 0.78f);
        // Inside all three circles, an odd count, so this highlight is filled within the hollow
        // interior.
        p.AddCircle(-0.35f, 0.35f, 0.16f);
    }, evenOdd: true);

    public static readonly Decal Infinity = new(canvas =>
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 0.2f,
            StrokeCap = SKStrokeCap.Round,
        };
        using var path = new SKPath();
        // Runs to 96 inclusive so that the last point returns to the first. The curve is a
        // lemniscate stretched 1.2 times in height; it is stroked because filling it would make
        // both loops solid.
        for (var i = 0; i <= 96; i++)
        {
            var t = i / 96f * 2 * MathF.PI;
            var (s, c) = MathF.SinCos(t);
            var x = 0.82f * c / (1 + s * s);
            var y = 0.82f * s * c / (1 + s * s) * 1.2f;
            if (i == 0) path.MoveTo(x, y);
            else path.LineTo(x, y);
        }
        canvas.DrawPath(path, stroke);
    });

    public static void StarPath(SKPath p, int points, float outer, float inner)
    {
        for (var i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd ones notches, starting with a tip at the top. With five
            // points the step is 36 degrees: a tip at 90, a notch at 126, and the last notch
            // closes back to the first tip.
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI / 2 + i * MathF.PI / points;
            var (s, c) = MathF.SinCos(a);
            if (i == 0) p.MoveTo(c * r, s * r);
            else p.LineTo(c * r, s * r);
        }
        p.Close();
    }

    private static void HeartPath(SKPath p)
    {
        // Goes from the bottom tip up the left side to the notch at (0, 0.55), then down the right
        // with the same control points mirrored in reverse order; change both sides together to
        // keep the symmetry.
        p.MoveTo(0, -0.9f);
        p.CubicTo(-0.35f, -0.55f, -0.95f, -0.2f, -0.95f, 0.3f);
        p.CubicTo(-0.95f, 0.75f, -0.45f, 0.98f, 0, 0.55f);
        p.CubicTo(0.45f, 0.98f, 0.95f, 0.75f, 0.95f, 0.3f);
        p.CubicTo(0.95f, -0.2f, 0.35f, -0.55f, 0, -0.9f);
        p.Close();
    }
}
