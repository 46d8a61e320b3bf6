using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Art.Meshes;

/// <summary>Small white shapes for effects, to be tinted, scaled and faded by the effect that plays them.</summary>
public static class EffectMeshes
{
    /// <summary>A ring of sparks of radius 1 lying flat, each a slim diamond pointing outwards and seen from
    /// both above and below.</summary>
    public static Mesh SparkRing(int count = 10)
    {
        var b = new MeshBuilder();
        for (var k = 0; k < count; k++)
        {
            var a = 2 * MathF.PI * k / count;
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var across = new Vector3(-outward.Z, 0, outward.X);
            Vector3[] corners = [outward * 0.82f, outward + across * 0.05f, outward * 1.18f, outward - across * 0.05f];
            foreach (var up in new[] { Vector3.UnitY, -Vector3.UnitY })
            {
                var i = corners.Select(c => b.Vertex(c, up, Color.White)).ToArray();
                b.FacingQuad(i[0], i[1], i[2], i[3]);
            }
        }
        return b.ToMesh("spark ring");
    }

    /// <summary>A round cloud of radius about 0.5, sitting on y = 0.</summary>
    public static Mesh Puff()
    {
        var b = new MeshBuilder();
        b.Sphere(new Vector3(0, 0.28f, 0), new Vector3(0.26f), 10, 6, Color.White);
        for (var k = 0; k < 4; k++)
        {
            var a = k * MathF.PI / 2 + 0.4f;
            var r = 0.17f + 0.03f * (k % 2);
            b.Sphere(new Vector3(MathF.Cos(a) * 0.27f, r * 0.9f, MathF.Sin(a) * 0.27f), new Vector3(r), 8, 5, Color.White);
        }
        return b.ToMesh("puff");
    }
}
