using SkiaSharp;

namespace Rollgate.Desktop.Windowing;

/// <summary>The window's icon, painted in code: a blue rounded square, a cream track with its groove, and a ball on it.</summary>
internal static class WindowIcon
{
    /// <summary>Straight-alpha RGBA pixels, first row at the top.</summary>
    public static byte[] Paint(int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / 100f);

            using var tile = new SKPaint { IsAntialias = true };
            tile.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 96),
                [new SKColor(0x5B, 0xC8, 0xF5), new SKColor(0x3C, 0x74, 0xE0)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(new SKRect(4, 4, 96, 96), 22, 22, tile);

            using var track = new SKPath();
            track.MoveTo(18, 70);
            track.LineTo(44, 70);
            track.ArcTo(new SKRect(26, 30, 66, 70), 90, -90, false);
            track.LineTo(66, 28);
            using var rail = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 17,
                StrokeCap = SKStrokeCap.Round,
                Color = new SKColor(0xFF, 0xF3, 0xDC),
            };
            canvas.DrawPath(track, rail);
            rail.StrokeWidth = 4;
            rail.Color = new SKColor(0x9A, 0x62, 0x36);
            canvas.DrawPath(track, rail);

            using var ball = new SKPaint { IsAntialias = true };
            ball.Shader = SKShader.CreateRadialGradient(new SKPoint(62, 35), 15,
                [new SKColor(0xFF, 0xE0, 0x8A), new SKColor(0xFF, 0xB0, 0x2E), new SKColor(0xE0, 0x80, 0x10)],
                [0, 0.55f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(66, 40, 12, ball);
        }
        return bitmap.Bytes;
    }
}
