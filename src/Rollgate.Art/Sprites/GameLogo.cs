using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using SkiaSharp;

namespace Rollgate.Art.Sprites;

/// <summary>
/// The game's emblem for the start-up screens: a green slab tilted like the board, a cream track running round a
/// bend from a blue cannon to a pocket under an orange gate, and a ball on its way. Painted at twice its size in
/// canvas units, with room for its shadow.
/// </summary>
public static class GameLogo
{
    public static Sprite Emblem(int size = 512) =>
        new(SpritePainter.Paint(size, size, $"logo {size}", canvas => Draw(canvas, size))) { PixelsPerUnit = 2 };

    private static void Draw(SKCanvas canvas, int size)
    {
        canvas.Scale(size / 512f);
        var slab = new SKRect(56, 56, 456, 456);
        using (var shadow = SpritePainter.Fill(Color.Hex(0x12283A).WithAlpha(0.28f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            canvas.DrawRoundRect(new SKRect(slab.Left + 6, slab.Top + 26, slab.Right + 6, slab.Bottom + 26), 84, 84, shadow);
        }
        using (var rim = SpritePainter.Fill(Color.Hex(0x2F7D6D)))
            canvas.DrawRoundRect(new SKRect(slab.Left, slab.Top + 16, slab.Right, slab.Bottom + 16), 84, 84, rim);
        using (var ground = new SKPaint { IsAntialias = true })
        {
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, slab.Top), new SKPoint(0, slab.Bottom),
                [SpritePainter.ToSkia(Color.Hex(0x9BE2B3)), SpritePainter.ToSkia(Color.Hex(0x83D09E))], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(slab, 84, 84, ground);
        }
        // A checker of lighter cells, as on the board.
        canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(slab, 84, 84);
            canvas.ClipPath(clip, antialias: true);
        }
        using (var cell = SpritePainter.Fill(Color.White.WithAlpha(0.08f)))
            for (var x = 0; x < 5; x++)
                for (var y = 0; y < 5; y++)
                    if ((x + y) % 2 == 0) canvas.DrawRect(slab.Left + x * 80, slab.Top + y * 80, 80, 80, cell);
        canvas.Restore();

        // The track: up from the cannon at the lower left, round the bend, across to the pocket at the right.
        using var track = new SKPath();
        track.MoveTo(136, 400);
        track.LineTo(136, 236);
        track.ArcTo(new SKRect(136, 136, 336, 336), 180, 90, false);
        track.LineTo(376, 136);
        Stroke(canvas, track, Color.Hex(0x12283A).WithAlpha(0.18f), 92, dy: 10);
        Stroke(canvas, track, UiColors.Cream, 84);
        Stroke(canvas, track, Color.Hex(0xB57A48), 34);
        Stroke(canvas, track, UiColors.Groove, 26);

        // The pocket at the track's end, a teal ring round a dark hole.
        using (var ring = SpritePainter.Fill(Color.Hex(0x19C3A6)))
            canvas.DrawCircle(376, 136, 52, ring);
        using (var hole = SpritePainter.Fill(Color.Hex(0x12283A)))
            canvas.DrawCircle(376, 138, 32, hole);

        // The cannon at the start: a blue drum with its yellow muzzle up the track.
        using (var drumShadow = SpritePainter.Fill(Color.Hex(0x12283A).WithAlpha(0.25f)))
            canvas.DrawCircle(140, 414, 60, drumShadow);
        using (var muzzle = SpritePainter.Fill(Color.Hex(0xFFD23F)))
            canvas.DrawRoundRect(new SKRect(112, 318, 160, 372), 12, 12, muzzle);
        using (var drum = new SKPaint { IsAntialias = true })
        {
            drum.Shader = SKShader.CreateRadialGradient(new SKPoint(120, 384), 80,
                [SpritePainter.ToSkia(Color.Hex(0x7196FF)), SpritePainter.ToSkia(Color.Hex(0x3D6BFF)),
                    SpritePainter.ToSkia(Color.Hex(0x2A4BC4))], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(136, 404, 56, drum);
        }

        // The gate on the bend: an orange node with the track's channel through it.
        using (var node = SpritePainter.Fill(Color.Hex(0xFFB02E)))
            canvas.DrawCircle(194, 194, 50, node);
        using (var nodeLip = SpritePainter.Stroke(Color.Hex(0xD9891A), 8))
            canvas.DrawCircle(194, 194, 46, nodeLip);
        using (var bend = new SKPath())
        {
            bend.AddArc(new SKRect(136, 136, 336, 336), 195, 60);
            Stroke(canvas, bend, UiColors.Cream, 30);
        }

        // The ball, half way along the top, with its shine.
        var centre = new SKPoint(300, 136);
        using (var ballShadow = SpritePainter.Fill(Color.Black.WithAlpha(0.25f)))
        {
            ballShadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            canvas.DrawCircle(centre.X + 6, centre.Y + 12, 36, ballShadow);
        }
        using (var ball = new SKPaint { IsAntialias = true })
        {
            ball.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - 12, centre.Y - 14), 52,
                [SpritePainter.ToSkia(Color.Hex(0xFF8A95)), SpritePainter.ToSkia(Color.Hex(0xFF4D5E)),
                    SpritePainter.ToSkia(Color.Hex(0xC92F45))], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, 36, ball);
        }
        using (var shine = SpritePainter.Fill(Color.White.WithAlpha(0.85f)))
            canvas.DrawOval(new SKRect(centre.X - 22, centre.Y - 25, centre.X - 4, centre.Y - 13), shine);
    }

    private static void Stroke(SKCanvas canvas, SKPath path, Color color, float width, float dy = 0)
    {
        using var paint = SpritePainter.Stroke(color, width);
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
