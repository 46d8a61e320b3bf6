namespace Rollgate.Desktop.Windowing;

/// <summary>
/// The window's icon, painted in code: a blue rounded tile, a cream track with its groove turning a corner, and
/// a ball on it. Each shape is a distance field on a 100 by 100 canvas, so the edges are smooth at any size
/// without a drawing library (which would cost the first frame a tenth of a second to load).
/// </summary>
internal static class WindowIcon
{
    private static readonly Vector3 SkyTop = Rgb(0x5BC8F5);
    private static readonly Vector3 SkyBottom = Rgb(0x3C74E0);
    private static readonly Vector3 Rail = Rgb(0xFFF3DC);
    private static readonly Vector3 Groove = Rgb(0x9A6236);
    private static readonly Vector3 BallLight = Rgb(0xFFE08A);
    private static readonly Vector3 BallBody = Rgb(0xFFB02E);
    private static readonly Vector3 BallShade = Rgb(0xE08010);

    /// <summary>Straight-alpha RGBA pixels, first row at the top.</summary>
    public static byte[] Paint(int size)
    {
        var pixels = new byte[size * size * 4];
        var unit = 100f / size;
        for (var row = 0; row < size; row++)
            for (var column = 0; column < size; column++)
            {
                var p = new Vector2((column + 0.5f) * unit, (row + 0.5f) * unit);
                var color = Vector3.Zero;
                var alpha = 0f;
                Over(ref color, ref alpha, Vector3.Lerp(SkyTop, SkyBottom, Math.Clamp((p.Y - 4) / 92, 0, 1)),
                    Cover(RoundedSquare(p), unit));
                var track = Track(p);
                Over(ref color, ref alpha, Rail, Cover(track - 8.5f, unit));
                Over(ref color, ref alpha, Groove, Cover(track - 2, unit));
                Over(ref color, ref alpha, Ball(p), Cover(Vector2.Distance(p, new Vector2(66, 40)) - 12, unit));
                var i = (row * size + column) * 4;
                pixels[i] = Byte(color.X);
                pixels[i + 1] = Byte(color.Y);
                pixels[i + 2] = Byte(color.Z);
                pixels[i + 3] = Byte(alpha);
            }
        return pixels;
    }

    /// <summary>How much of a pixel a shape covers, from its signed distance: half a pixel either side blends.</summary>
    private static float Cover(float distance, float unit) => Math.Clamp(0.5f - distance / unit, 0, 1);

    private static void Over(ref Vector3 color, ref float alpha, Vector3 paint, float coverage)
    {
        if (coverage <= 0) return;
        var after = coverage + alpha * (1 - coverage);
        color = (paint * coverage + color * alpha * (1 - coverage)) / after;
        alpha = after;
    }

    private static float RoundedSquare(Vector2 p)
    {
        var q = Vector2.Abs(p - new Vector2(50)) - new Vector2(46 - 22);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - 22;
    }

    /// <summary>Distance to the track's middle line: along the bottom, a quarter turn, then up.</summary>
    private static float Track(Vector2 p)
    {
        var corner = new Vector2(46, 50);
        var d = MathF.Min(Segment(p, new Vector2(18, 70), new Vector2(46, 70)), Segment(p, new Vector2(66, 50), new Vector2(66, 28)));
        var fromCorner = p - corner;
        if (fromCorner is { X: >= 0, Y: >= 0 }) d = MathF.Min(d, MathF.Abs(fromCorner.Length() - 20));
        return d;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = Math.Clamp(Vector2.Dot(p - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1);
        return Vector2.Distance(p, a + (b - a) * along);
    }

    /// <summary>Lit from the upper left: light, then the ball's own orange, then shade at the far rim.</summary>
    private static Vector3 Ball(Vector2 p)
    {
        var t = Math.Clamp(Vector2.Distance(p, new Vector2(62, 35)) / 15, 0, 1);
        return t < 0.55f ? Vector3.Lerp(BallLight, BallBody, t / 0.55f) : Vector3.Lerp(BallBody, BallShade, (t - 0.55f) / 0.45f);
    }

    private static Vector3 Rgb(uint rgb) => new Vector3(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF) / 255;

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
