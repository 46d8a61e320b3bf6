using SkiaSharp;

namespace Rollgate.Art.Skins;

/// <summary>
/// A shape to lay on the ball: a path in a square from -1 to 1 (y up), painted once by Skia into an antialiased
/// coverage mask and read back with smooth sampling wherever a skin puts it. Read-only once made, so painters on
/// several threads share it.
/// </summary>
public sealed class Decal
{
    public const int Size = 96;
    private readonly float[] coverage = new float[Size * Size];

    public Decal(Action<SKPath> shape, bool evenOdd = false)
    {
        using var path = new SKPath { FillType = evenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding };
        shape(path);
        Paint(canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
            canvas.DrawPath(path, paint);
        });
    }

    /// <summary>A decal drawn by any Skia calls on a canvas set to the -1 to 1 square, y up, in white.</summary>
    public Decal(Action<SKCanvas> draw) => Paint(draw);

    /// <summary>Coverage in [0, 1] at a point of the square; 0 outside it.</summary>
    public float Sample(float x, float y)
    {
        var fx = (x + 1) * 0.5f * Size - 0.5f;
        var fy = (1 - y) * 0.5f * Size - 0.5f;
        if (fx <= -1 || fy <= -1 || fx >= Size || fy >= Size) return 0;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var a = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * tx;
        var b = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx;
        return a + (b - a) * ty;
    }

    private float At(int x, int y) => (uint)x < Size && (uint)y < Size ? coverage[y * Size + x] : 0;

    private void Paint(Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(Size / 2f, Size / 2f);
            canvas.Scale(Size / 2f, -Size / 2f);
            draw(canvas);
            canvas.Flush();
        }
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++) coverage[y * Size + x] = pixels[y * bitmap.RowBytes + x * 4 + 3] / 255f;
    }
}
