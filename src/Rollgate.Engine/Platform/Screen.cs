namespace Rollgate.Engine.Platform;

/// <summary>The drawable area in real pixels, and how many pixels make one point on this display.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 720;

    public int Height { get; private set; } = 960;

    /// <summary>Pixels per point: 2 on a typical high-density display.</summary>
    public float PixelDensity { get; private set; } = 1;

    public Vector2 Size => new(Width, Height);

    public float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>Bumped on every change of size or density.</summary>
    public int Version { get; private set; }

    public void Resize(int width, int height, float pixelDensity = 1)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && pixelDensity == PixelDensity) return;
        Width = width;
        Height = height;
        PixelDensity = pixelDensity <= 0 ? 1 : pixelDensity;
        Version++;
    }
}
