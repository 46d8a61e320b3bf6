using static Rollgate.Art.Skins.SkinMath;

namespace Rollgate.Art.Skins;

/// <summary>Patterns that several skins share, each a function of a place on the ball.</summary>
public static class Looks
{
    /// <summary>A cell of a grid laid on the six faces of a cube around the ball, with the same angle per cell, so
    /// tiles keep their size all over and meet at the cube's edges without gaps.</summary>
    public readonly record struct CubeCell(int Face, int I, int J, float X, float Y)
    {
        /// <summary>A number in [0, 1) that names the cell.</summary>
        public float Id(int seed = 0) => SkinNoise.Random(Face * 1000 + I, J, 11, seed);

        /// <summary>The distance from the cell's nearest border, 0 on it and 0.5 in the middle.</summary>
        public float Inset => Math.Min(Math.Min(X, 1 - X), Math.Min(Y, 1 - Y));
    }

    public static CubeCell Cube(Vector3 d, int cells)
    {
        var a = Vector3.Abs(d);
        int face;
        float u, v;
        if (a.X >= a.Y && a.X >= a.Z) (face, u, v) = (d.X > 0 ? 0 : 1, d.Z / a.X, d.Y / a.X);
        else if (a.Y >= a.Z) (face, u, v) = (d.Y > 0 ? 2 : 3, d.X / a.Y, d.Z / a.Y);
        else (face, u, v) = (d.Z > 0 ? 4 : 5, d.X / a.Z, d.Y / a.Z);
        u = (MathF.Atan(u) * 4 / MathF.PI + 1) * 0.5f * cells;
        v = (MathF.Atan(v) * 4 / MathF.PI + 1) * 0.5f * cells;
        var i = Math.Min(cells - 1, (int)u);
        var j = Math.Min(cells - 1, (int)v);
        return new CubeCell(face, i, j, u - i, v - j);
    }

    /// <summary>Stripes that wind round the ball from pole to pole: 0 to 1 across each stripe, <paramref name="count"/>
    /// of them, each making <paramref name="turns"/> turns about <paramref name="axis"/>.</summary>
    public static float Helix(Vector3 d, int count, float turns, Vector3? axis = null)
    {
        var (distance, turn) = Around(d, axis ?? Up);
        return Frac(turn / (2 * MathF.PI) * count + distance / MathF.PI * turns * count);
    }

    /// <summary>A spiral about an axis, like a swirl seen from above it: 0 to 1 across each arm.</summary>
    public static float Swirl(Vector3 d, Vector3 axis, int arms, float tightness)
    {
        var (distance, turn) = Around(d, axis);
        return Frac((turn / (2 * MathF.PI) + MathF.Sqrt(distance) * tightness) * arms);
    }

    /// <summary>Rows of overlapping round scales, as a fish or a dragon wears them, in longitude and latitude.
    /// Gives the shade across the scale (0 at its free edge, 1 at its root) and a number naming it.</summary>
    public static (float Shade, float Edge, float Id) Scales(Vector3 d, int around, int rows)
    {
        var lon = Lon(d) / (2 * MathF.PI) + 0.5f;
        var lat = Lat(d) / MathF.PI + 0.5f;
        var y = lat * rows;
        var row = (int)MathF.Floor(y);
        var best = (Shade: 0f, Edge: 0f, Id: 0f);
        var bestRow = int.MaxValue;
        var bestDistance = 9f;
        for (var r = row - 1; r <= row + 1; r++)
        {
            var x = lon * around + (r & 1) * 0.5f;
            var col = (int)MathF.Floor(x);
            for (var c = col - 1; c <= col + 1; c++)
            {
                var dx = x - (c + 0.5f);
                var dy = y - (r + 0.85f);
                var dist = MathF.Sqrt(dx * dx + dy * dy * 0.8f);
                if (dist >= 0.62f) continue;
                // Lower rows lie over upper ones: the lowest row under the point wins, then the nearest scale.
                if (r > bestRow || (r == bestRow && dist >= bestDistance)) continue;
                bestRow = r;
                bestDistance = dist;
                best = (1 - dist / 0.62f, 0.62f - dist, SkinNoise.Random(((c % around) + around) % around, r, 5, 3));
            }
        }
        return best;
    }

    /// <summary>A soft-edged disc about a place, 1 inside <paramref name="radius"/> degrees.</summary>
    public static float Spot(Vector3 d, Vector3 at, float radius, float soft = 2)
    {
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(d, Vector3.Normalize(at)), -1, 1)) * 180 / MathF.PI;
        return 1 - Smooth(radius - soft, radius + soft, angle);
    }

    /// <summary>A band along a great circle whose pole is <paramref name="axis"/>, <paramref name="width"/> degrees wide.</summary>
    public static float Ring(Vector3 d, Vector3 axis, float width, float soft = 1.5f)
    {
        var off = MathF.Asin(Math.Clamp(Vector3.Dot(d, Vector3.Normalize(axis)), -1, 1)) * 180 / MathF.PI;
        return 1 - Smooth(width / 2 - soft, width / 2 + soft, MathF.Abs(off));
    }

    /// <summary>Points of light on a dark sky: a few bright, many faint.</summary>
    public static float Starfield(Vector3 d, float density, int seed)
    {
        var cell = SkinNoise.Voronoi(d * density, seed, 0.8f);
        var bright = SkinNoise.Random((int)(cell.Id * 1e6f), 1, 2, seed);
        var size = 0.06f + 0.14f * bright * bright;
        return (1 - Smooth(size * 0.4f, size, cell.F1)) * (0.35f + 0.65f * bright);
    }
}
