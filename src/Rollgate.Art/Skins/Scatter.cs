namespace Rollgate.Art.Skins;

/// <summary>
/// Copies of a decal spread evenly over the ball, each laid flat on the sphere where it stands, so shapes keep
/// their outline everywhere, at the poles too. Each copy has its own size, turn and a number that a skin can use to
/// pick its colour. Read-only once made.
/// </summary>
public sealed class Scatter
{
    private readonly Spot[] spots;
    private readonly float reach;

    /// <param name="count">Copies over the whole ball.</param>
    /// <param name="radius">Half the width of a copy, in degrees of the ball.</param>
    /// <param name="sizeSpread">How much sizes vary, as a fraction either way.</param>
    /// <param name="turn">How far copies may be turned either way, in degrees.</param>
    public Scatter(Decal decal, int count, float radius, int seed, float sizeSpread = 0.25f, float turn = 30,
        float jitter = 0.5f)
    {
        Decal = decal;
        spots = new Spot[count];
        var golden = MathF.PI * (3 - MathF.Sqrt(5));
        var maxRadius = 0f;
        for (var i = 0; i < count; i++)
        {
            var r = SkinNoise.Random(i, 1, 0, seed);
            var y = 1 - (i + 0.5f + (r - 0.5f) * jitter) / count * 2;
            var ring = MathF.Sqrt(Math.Max(0, 1 - y * y));
            var a = i * golden + (SkinNoise.Random(i, 2, 0, seed) - 0.5f) * jitter;
            var p = Vector3.Normalize(new Vector3(MathF.Cos(a) * ring, y, MathF.Sin(a) * ring));
            var size = radius * (1 + (SkinNoise.Random(i, 3, 0, seed) * 2 - 1) * sizeSpread);
            var angle = (SkinNoise.Random(i, 4, 0, seed) * 2 - 1) * turn * MathF.PI / 180;
            spots[i] = Spot.Make(p, size, angle, SkinNoise.Random(i, 5, 0, seed));
            maxRadius = Math.Max(maxRadius, size);
        }
        reach = MathF.Cos(Math.Min(80, maxRadius * 1.5f) * MathF.PI / 180);
    }

    public Decal Decal { get; }

    /// <summary>The coverage of the topmost copy under a place on the ball, and that copy's number in [0, 1).</summary>
    public float Cover(Vector3 d, out float id)
    {
        id = 0;
        var best = 0f;
        foreach (ref readonly var s in spots.AsSpan())
        {
            var c = Vector3.Dot(d, s.Centre);
            if (c < reach) continue;
            var a = Stamp(d, s, Decal);
            if (a > best)
            {
                best = a;
                id = s.Id;
            }
        }
        return best;
    }

    /// <summary>One decal centred on <paramref name="at"/>, <paramref name="radius"/> degrees in half-width,
    /// turned by <paramref name="turnDegrees"/> (anticlockwise as seen from outside).</summary>
    public static float Place(Vector3 d, Vector3 at, float radius, Decal decal, float turnDegrees = 0)
    {
        var s = Spot.Make(Vector3.Normalize(at), radius, turnDegrees * MathF.PI / 180, 0);
        return Vector3.Dot(d, s.Centre) <= 0 ? 0 : Stamp(d, s, decal);
    }

    /// <summary>Where a place falls in the flat square of a decal centred on <paramref name="at"/>: -1 to 1 across
    /// <paramref name="radius"/> degrees, x to the right and y up as seen from outside.</summary>
    public static Vector2 Local(Vector3 d, Vector3 at, float radius)
    {
        var s = Spot.Make(Vector3.Normalize(at), radius, 0, 0);
        var c = Vector3.Dot(d, s.Centre);
        if (c <= 0.01f) return new Vector2(99);
        return new Vector2(Vector3.Dot(d, s.East), Vector3.Dot(d, s.North)) / (c * s.Scale);
    }

    private static float Stamp(Vector3 d, in Spot s, Decal decal)
    {
        var c = Vector3.Dot(d, s.Centre);
        var x = Vector3.Dot(d, s.East) / (c * s.Scale);
        var y = Vector3.Dot(d, s.North) / (c * s.Scale);
        if (x is < -1 or > 1 || y is < -1 or > 1) return 0;
        return decal.Sample(x, y);
    }

    private readonly record struct Spot(Vector3 Centre, Vector3 East, Vector3 North, float Scale, float Id)
    {
        public static Spot Make(Vector3 centre, float radiusDegrees, float angle, float id)
        {
            var side = MathF.Abs(centre.Y) > 0.98f ? SkinMath.Front : Vector3.UnitY;
            var east = Vector3.Normalize(Vector3.Cross(centre, side));
            var north = Vector3.Cross(east, centre);
            var (sin, cos) = MathF.SinCos(angle);
            return new Spot(centre, east * cos + north * sin, north * cos - east * sin,
                MathF.Tan(radiusDegrees * MathF.PI / 180), id);
        }
    }
}
