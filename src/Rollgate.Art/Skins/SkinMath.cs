namespace Rollgate.Art.Skins;

/// <summary>
/// The small vocabulary the skin recipes are written in: colours as RGB vectors in [0, 1], blends and soft steps,
/// and places on the ball. Longitude 0 latitude 0 is the ball's front, the point a gallery picture shows in its
/// middle; longitude grows to the viewer's right and latitude towards the top.
/// </summary>
public static class SkinMath
{
    /// <summary>The ball's front: the middle of its texture and of its gallery picture.</summary>
    public static readonly Vector3 Front = new(-1, 0, 0);

    public static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>The viewer's right, seen from the front.</summary>
    public static readonly Vector3 Right = new(0, 0, -1);

    public static Vector3 Rgb(uint hex) => new((hex >> 16 & 0xFF) / 255f, (hex >> 8 & 0xFF) / 255f, (hex & 0xFF) / 255f);

    public static Vector3 Mix(Vector3 a, Vector3 b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    public static float Clamp01(float x) => Math.Clamp(x, 0, 1);

    public static float Smooth(float from, float to, float x)
    {
        var t = Clamp01((x - from) / (to - from));
        return t * t * (3 - 2 * t);
    }

    public static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>A periodic band: 1 for the first <paramref name="duty"/> of each unit of <paramref name="t"/>, with
    /// edges softened over <paramref name="soft"/>.</summary>
    public static float Band(float t, float duty = 0.5f, float soft = 0.03f)
    {
        var f = Frac(t);
        return Smooth(-soft, soft, f) * (1 - Smooth(duty - soft, duty + soft, f)) + Smooth(1 - soft, 1 + soft, f);
    }

    /// <summary>The latitude in radians, from -π/2 at the bottom to π/2 at the top.</summary>
    public static float Lat(Vector3 d) => MathF.Asin(Math.Clamp(d.Y, -1, 1));

    /// <summary>The longitude in radians, 0 at the front, growing to the viewer's right, in (-π, π].</summary>
    public static float Lon(Vector3 d) => MathF.Atan2(-d.Z, -d.X);

    /// <summary>A place on the ball by longitude and latitude in degrees.</summary>
    public static Vector3 At(float lonDegrees, float latDegrees)
    {
        var lon = lonDegrees * MathF.PI / 180;
        var lat = latDegrees * MathF.PI / 180;
        return new Vector3(-MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), -MathF.Cos(lat) * MathF.Sin(lon));
    }

    /// <summary>Angles about an axis: the distance from it (0 at the axis, π opposite) and the turn around it.</summary>
    public static (float Distance, float Turn) Around(Vector3 d, Vector3 axis)
    {
        var side = MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var e1 = Vector3.Normalize(Vector3.Cross(side, axis));
        var e2 = Vector3.Cross(axis, e1);
        return (MathF.Acos(Math.Clamp(Vector3.Dot(d, axis), -1, 1)), MathF.Atan2(Vector3.Dot(d, e2), Vector3.Dot(d, e1)));
    }

    /// <summary>Turns a place about an axis through the centre.</summary>
    public static Vector3 Turn(Vector3 d, Vector3 axis, float radians) =>
        Vector3.Transform(d, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), radians));

    /// <summary>A colour from hue (turns), saturation and value.</summary>
    public static Vector3 Hsv(float hue, float saturation, float value)
    {
        var h = Frac(hue) * 6;
        var c = value * saturation;
        var x = c * (1 - MathF.Abs(h % 2 - 1));
        var m = value - c;
        var rgb = (int)h switch
        {
            0 => new Vector3(c, x, 0),
            1 => new Vector3(x, c, 0),
            2 => new Vector3(0, c, x),
            3 => new Vector3(0, x, c),
            4 => new Vector3(x, 0, c),
            _ => new Vector3(c, 0, x),
        };
        return rgb + new Vector3(m);
    }

    /// <summary>Picks from a palette by a number in [0, 1).</summary>
    public static Vector3 Pick(ReadOnlySpan<uint> palette, float t) =>
        Rgb(palette[Math.Clamp((int)(t * palette.Length), 0, palette.Length - 1)]);
}
