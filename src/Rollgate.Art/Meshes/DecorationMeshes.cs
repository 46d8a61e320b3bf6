using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Art.Meshes;

/// <summary>
/// Things that grow and lie on the ground between the pieces: low bushes of a few green lumps and small grey
/// pebbles. They stay low, rough and in the ground's own colours, so none can hide a piece or pass for one,
/// and each fits well inside a cell. A variant number picks the shape, the same every time.
/// </summary>
public static class DecorationMeshes
{
    private static readonly Color BushDark = Color.Hex(0x3A9A5F);
    private static readonly Color BushLight = Color.Hex(0x55B878);
    private static readonly Color Stone = Color.Hex(0xB7C2C6);
    private static readonly Color StoneDark = Color.Hex(0x98A6AD);

    public static Mesh Bush(int variant)
    {
        var b = new MeshBuilder();
        var lumps = 2 + (int)(Noise(variant, 0) * 2);
        var turn = Noise(variant, 1) * 2 * MathF.PI;
        for (var k = 0; k < lumps; k++)
        {
            var r = 0.1f + 0.05f * Noise(variant, 2 + k);
            var a = turn + k * 2 * MathF.PI / lumps;
            var spread = k == 0 ? 0.02f : 0.11f;
            var centre = new Vector3(MathF.Cos(a) * spread, r * 0.75f, MathF.Sin(a) * spread);
            var color = Color.Lerp(BushDark, BushLight, Noise(variant, 10 + k));
            b.Sphere(centre, new Vector3(r, r * 0.85f, r), 7, 5, color);
        }
        ShadeTowardsGround(b, 0.22f);
        return b.ToMesh($"bush {variant}");
    }

    public static Mesh Pebbles(int variant)
    {
        var b = new MeshBuilder();
        var count = 2 + (int)(Noise(variant, 0) * 2);
        for (var k = 0; k < count; k++)
        {
            var r = 0.045f + 0.035f * Noise(variant, 1 + k);
            var a = Noise(variant, 5 + k) * 2 * MathF.PI;
            var spread = k == 0 ? 0 : 0.09f + 0.05f * Noise(variant, 9 + k);
            var centre = new Vector3(MathF.Cos(a) * spread, r * 0.25f, MathF.Sin(a) * spread);
            b.Sphere(centre, new Vector3(r, r * 0.55f, r * 0.85f), 5, 3, Color.Lerp(Stone, StoneDark, Noise(variant, 13 + k)));
        }
        ShadeTowardsGround(b, 0.06f);
        return b.ToMesh($"pebbles {variant}");
    }

    /// <summary>Darkens what stands near the ground, from the vertex <paramref name="first"/> on: a touch of contact shade.</summary>
    internal static void ShadeTowardsGround(MeshBuilder b, float top, int first = 0) =>
        b.Recolor(first, v =>
        {
            var c = v.Color;
            var shade = 0.72f + 0.38f * Math.Clamp(v.Position.Y / top, 0, 1);
            return new Color((c & 255) / 255f * shade, (c >> 8 & 255) / 255f * shade, (c >> 16 & 255) / 255f * shade);
        });

    /// <summary>A repeatable number in [0, 1) for a variant and a question.</summary>
    internal static float Noise(int variant, int question)
    {
        var h = (uint)variant * 0x9E3779B1u ^ (uint)question * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
