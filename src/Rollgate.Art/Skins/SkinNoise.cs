namespace Rollgate.Art.Skins;

/// <summary>
/// Deterministic noise over 3D space, for patterns evaluated on the unit sphere: no seams at the texture's edge and
/// no pinching at the poles. Everything hashes integer lattice points, so a skin paints the same on every machine.
/// </summary>
public static class SkinNoise
{
    public static uint Hash(int x, int y, int z, int seed)
    {
        var h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13 | h >> 19) * 5 + 0xE6546B64u;
        h ^= (uint)y * 0xC2B2AE3Du;
        h = (h << 13 | h >> 19) * 5 + 0xE6546B64u;
        h ^= (uint)z * 0x27D4EB2Fu;
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return h;
    }

    /// <summary>A value in [0, 1) from a lattice point.</summary>
    public static float Random(int x, int y, int z, int seed) => (Hash(x, y, z, seed) & 0xFFFFFF) / 16777216f;

    /// <summary>Gradient noise in about [-1, 1].</summary>
    public static float Noise(Vector3 p, int seed = 0)
    {
        var ix = (int)MathF.Floor(p.X);
        var iy = (int)MathF.Floor(p.Y);
        var iz = (int)MathF.Floor(p.Z);
        var fx = p.X - ix;
        var fy = p.Y - iy;
        var fz = p.Z - iz;
        var ux = Fade(fx);
        var uy = Fade(fy);
        var uz = Fade(fz);
        var x00 = Lerp(Grad(ix, iy, iz, seed, fx, fy, fz), Grad(ix + 1, iy, iz, seed, fx - 1, fy, fz), ux);
        var x10 = Lerp(Grad(ix, iy + 1, iz, seed, fx, fy - 1, fz), Grad(ix + 1, iy + 1, iz, seed, fx - 1, fy - 1, fz), ux);
        var x01 = Lerp(Grad(ix, iy, iz + 1, seed, fx, fy, fz - 1), Grad(ix + 1, iy, iz + 1, seed, fx - 1, fy, fz - 1), ux);
        var x11 = Lerp(Grad(ix, iy + 1, iz + 1, seed, fx, fy - 1, fz - 1),
            Grad(ix + 1, iy + 1, iz + 1, seed, fx - 1, fy - 1, fz - 1), ux);
        return Lerp(Lerp(x00, x10, uy), Lerp(x01, x11, uy), uz) * 1.1f;
    }

    /// <summary>Octaves of <see cref="Noise"/>, each twice as fine and half as strong; about [-1, 1].</summary>
    public static float Fbm(Vector3 p, int octaves = 4, int seed = 0)
    {
        float sum = 0, amplitude = 0.5f, total = 0;
        for (var i = 0; i < octaves; i++)
        {
            sum += Noise(p, seed + i * 31) * amplitude;
            total += amplitude;
            p = p * 2.03f + new Vector3(1.7f, 9.2f, 3.1f);
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Sharp creases where the noise crosses zero: veins, cracks, arcs. 1 on a crease, falling to 0.</summary>
    public static float Ridged(Vector3 p, int octaves = 3, int seed = 0)
    {
        float sum = 0, amplitude = 0.6f, total = 0;
        for (var i = 0; i < octaves; i++)
        {
            var n = 1 - MathF.Abs(Noise(p, seed + i * 17));
            sum += n * n * amplitude;
            total += amplitude;
            p = p * 2.1f + new Vector3(4.3f, 1.1f, 7.7f);
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Cells around jittered lattice points: the distances to the nearest and second nearest point and
    /// a number in [0, 1) that names the nearest one.</summary>
    public static Cell Voronoi(Vector3 p, int seed = 0, float jitter = 0.9f)
    {
        var ix = (int)MathF.Floor(p.X);
        var iy = (int)MathF.Floor(p.Y);
        var iz = (int)MathF.Floor(p.Z);
        float f1 = 9, f2 = 9;
        uint id = 0;
        var centre = Vector3.Zero;
        for (var z = -1; z <= 1; z++)
        {
            for (var y = -1; y <= 1; y++)
            {
                for (var x = -1; x <= 1; x++)
                {
                    var h = Hash(ix + x, iy + y, iz + z, seed);
                    var point = new Vector3(ix + x + 0.5f + jitter * ((h & 0x3FF) / 1023f - 0.5f),
                        iy + y + 0.5f + jitter * ((h >> 10 & 0x3FF) / 1023f - 0.5f),
                        iz + z + 0.5f + jitter * ((h >> 20 & 0x3FF) / 1023f - 0.5f));
                    var d = Vector3.Distance(p, point);
                    if (d < f1)
                    {
                        f2 = f1;
                        f1 = d;
                        id = h;
                        centre = point;
                    }
                    else if (d < f2) f2 = d;
                }
            }
        }
        return new Cell(f1, f2, Hash((int)id, 7, 3, seed) / 4294967296f, centre);
    }

    public readonly record struct Cell(float F1, float F2, float Id, Vector3 Centre)
    {
        /// <summary>About half the distance to the border with the next cell: 0 on the border.</summary>
        public float Edge => (F2 - F1) * 0.5f;
    }

    private static float Grad(int x, int y, int z, int seed, float dx, float dy, float dz)
    {
        var h = Hash(x, y, z, seed) & 15;
        var u = h < 8 ? dx : dy;
        var v = h < 4 ? dy : h is 12 or 14 ? dx : dz;
        return ((h & 1) == 0 ? u : -u) + ((h & 2) == 0 ? v : -v);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
