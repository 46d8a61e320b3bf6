using SkiaSharp;

namespace Rollgate.Desktop.Rendering;

/// <summary>A picture of the window: RGBA bytes, four to a pixel, top row first, every pixel opaque.</summary>
public sealed class FrameCapture
{
    private FrameCapture(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>
    /// Takes rows as OpenGL reads them, bottom row first, and turns them top row first. Alpha is set to opaque:
    /// the window shows no transparency, whatever the blending left in its alpha channel.
    /// </summary>
    public static FrameCapture FromBottomUp(int width, int height, ReadOnlySpan<byte> rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var stride = width * 4;
        if (rows.Length != stride * height)
            throw new ArgumentException($"{width}x{height} pixels take {stride * height} bytes, not {rows.Length}.", nameof(rows));
        var pixels = new byte[rows.Length];
        for (var y = 0; y < height; y++)
            rows.Slice((height - 1 - y) * stride, stride).CopyTo(pixels.AsSpan(y * stride, stride));
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return new FrameCapture(width, height, pixels);
    }

    /// <summary>The picture as a PNG file's bytes.</summary>
    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Pixels, Width * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void SavePng(string path) => File.WriteAllBytes(path, EncodePng());
}
