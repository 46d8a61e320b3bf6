using static Rollgate.Art.Skins.SkinMath;

namespace Rollgate.Art.Skins;

/// <summary>
/// Turns a recipe into pixels: the texture that wraps the ball, and a picture of the ball seen a little from above,
/// lit by a warm key light from the upper left and a cool sky, with the finish's highlight. Pixels are RGBA,
/// premultiplied, first row at the top.
/// </summary>
public static class BallPortrait
{
    /// <summary>The ball's radius as a fraction of the picture's side; the rest is room for a glow.</summary>
    public const float Fill = 0.46f;

    private const float TiltDegrees = 16;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 0.62f, 0.64f));
    private static readonly Vector3 HalfAngle = Vector3.Normalize(Light + Vector3.UnitZ);

    public static byte[] Equirectangular(SkinRecipe recipe, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var (sinPolar, cosPolar) = MathF.SinCos(MathF.PI * (y + 0.5f) / height);
            for (var x = 0; x < width; x++)
            {
                // The ball mesh's own coordinates: u once around from +X towards +Z, v from the top pole down.
                var (sin, cos) = MathF.SinCos(2 * MathF.PI * (x + 0.5f) / width);
                var d = new Vector3(sinPolar * cos, cosPolar, sinPolar * sin);
                Write(pixels, (y * width + x) * 4, recipe.Colour(d), 1);
            }
        }
        return pixels;
    }

    public static byte[] Paint(SkinRecipe recipe, int size, bool highlight)
    {
        var pixels = new byte[size * size * 4];
        var radius = size * Fill;
        var centre = size / 2f;
        var (sinTilt, cosTilt) = MathF.SinCos(TiltDegrees * MathF.PI / 180);
        // Seen from the front and a little above: the middle of the picture is the front raised by the tilt.
        var toViewer = new Vector3(-cosTilt, sinTilt, 0);
        var up = new Vector3(sinTilt, cosTilt, 0);
        var right = Right;
        // One sample inside the ball, four on its rim, where the outline needs smoothing.
        var rim = 1 - 2.5f / radius;
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                var cx = (px + 0.5f - centre) / radius;
                var cy = (centre - py - 0.5f) / radius;
                var samples = cx * cx + cy * cy < rim * rim ? 1 : 2;
                var sum = Vector3.Zero;
                var cover = 0f;
                for (var sy = 0; sy < samples; sy++)
                {
                    for (var sx = 0; sx < samples; sx++)
                    {
                        var x = (px + (sx + 0.5f) / samples - centre) / radius;
                        var y = (centre - py - (sy + 0.5f) / samples) / radius;
                        var r2 = x * x + y * y;
                        if (r2 > 1) continue;
                        var n = new Vector3(x, y, MathF.Sqrt(1 - r2));
                        var d = right * n.X + up * n.Y + toViewer * n.Z;
                        sum += Shade(recipe, recipe.Colour(d), n, highlight);
                        cover += 1;
                    }
                }
                var i = (py * size + px) * 4;
                var alpha = cover / (samples * samples);
                if (cover > 0) Write(pixels, i, sum / cover, alpha);
                else if (recipe.Finish == SkinFinish.Glow) WriteHalo(pixels, i, recipe, px, py, centre, radius);
            }
        }
        return pixels;
    }

    private static Vector3 Shade(SkinRecipe recipe, Vector3 colour, Vector3 n, bool highlight)
    {
        var diffuse = MathF.Max(0, Vector3.Dot(n, Light));
        var facing = n.Z;
        var rim = 1 - 0.22f * (1 - facing) * (1 - facing);
        var sky = new Vector3(0.82f, 0.9f, 1.05f) * (0.5f + 0.5f * n.Y);
        var specular = MathF.Max(0, Vector3.Dot(n, HalfAngle));
        Vector3 c;
        switch (recipe.Finish)
        {
            case SkinFinish.Metal:
                {
                    var reflected = 2 * facing * n - Vector3.UnitZ;
                    var horizon = Smooth(-0.25f, 0.35f, reflected.Y);
                    var env = Mix(new Vector3(0.35f), new Vector3(1.25f), horizon);
                    c = colour * (0.25f + 0.45f * diffuse) + colour * env * 0.45f;
                    if (highlight) c += new Vector3(0.9f) * MathF.Pow(specular, 70);
                    break;
                }
            case SkinFinish.Glow:
                c = colour * (0.82f + 0.28f * diffuse);
                if (highlight) c += new Vector3(0.35f) * MathF.Pow(specular, 40);
                return c;
            case SkinFinish.Matte:
                c = colour * (0.34f + 0.62f * diffuse) + colour * sky * 0.1f;
                break;
            case SkinFinish.Satin:
                c = colour * (0.32f + 0.66f * diffuse) + colour * sky * 0.1f;
                if (highlight) c += new Vector3(0.22f) * MathF.Pow(specular, 14);
                break;
            default:
                c = colour * (0.32f + 0.66f * diffuse) + colour * sky * 0.1f;
                if (highlight) c += new Vector3(0.75f) * MathF.Pow(specular, 55) + new Vector3(0.12f) * MathF.Pow(specular, 8);
                break;
        }
        return c * rim;
    }

    private static void WriteHalo(byte[] pixels, int i, SkinRecipe recipe, int px, int py, float centre, float radius)
    {
        var r = MathF.Sqrt((px + 0.5f - centre) * (px + 0.5f - centre) + (py + 0.5f - centre) * (py + 0.5f - centre));
        var a = (1 - Smooth(radius, centre, r)) * 0.55f;
        if (a <= 0) return;
        Write(pixels, i, recipe.Colour(SkinMath.Front) * 1.1f, a);
    }

    /// <summary>Premultiplied bytes of a colour and its coverage.</summary>
    private static void Write(byte[] pixels, int i, Vector3 c, float alpha)
    {
        c = Vector3.Clamp(c, Vector3.Zero, Vector3.One) * alpha;
        pixels[i] = (byte)(c.X * 255 + 0.5f);
        pixels[i + 1] = (byte)(c.Y * 255 + 0.5f);
        pixels[i + 2] = (byte)(c.Z * 255 + 0.5f);
        pixels[i + 3] = (byte)(Clamp01(alpha) * 255 + 0.5f);
    }
}
