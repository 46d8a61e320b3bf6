using Rollgate.Engine.Rendering;
using static Rollgate.Art.Meshes.BoardMetrics;

namespace Rollgate.Tests.Art.Meshes;

/// <summary>Checks every mesh recipe must pass, and measures that tests compare.</summary>
internal static class MeshAssert
{
    /// <summary>Indices in range, unit normals, and every triangle wound clockwise seen from the side its vertex
    /// normals face (Cross(b - a, c - a) along them), with no slivers of zero area.</summary>
    public static void WellFormed(Mesh mesh)
    {
        Assert.True(mesh.Indices.Length > 0, $"{mesh.Name} is empty");
        Assert.Equal(0, mesh.Indices.Length % 3);
        foreach (var i in mesh.Indices) Assert.InRange(i, 0u, (uint)mesh.Vertices.Length - 1);
        foreach (var v in mesh.Vertices)
        {
            Assert.InRange(v.Normal.Length(), 0.999f, 1.001f);
            Assert.True(float.IsFinite(v.Position.X + v.Position.Y + v.Position.Z), $"{mesh.Name} has a vertex off the map");
        }
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(face.Length() > 1e-9f, $"{mesh.Name}: triangle {t / 3} has no area");
            var normals = a.Normal + b.Normal + c.Normal;
            Assert.True(Vector3.Dot(face, normals) > 0, $"{mesh.Name}: triangle {t / 3} faces against its normals");
        }
    }

    /// <summary>The volume enclosed, positive when the faces point outwards. Faces missing from the plane y = 0
    /// (where a piece stands on the slab) add nothing, so a piece without its underside still measures true.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var volume = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            volume += Vector3.Dot(a.Position, Vector3.Cross(b.Position, c.Position)) / 6;
        }
        return volume;
    }

    /// <summary>The distinct points of a mesh's surfaces above the groove floor that lie on a plane across it, as
    /// (sideways, height) pairs rounded for comparison.</summary>
    public static SortedSet<(int, int)> Section(Mesh mesh, Func<Vector3, bool> onPlane, Func<Vector3, float> sideways,
        Matrix4x4? transform = null)
    {
        var points = new SortedSet<(int, int)>();
        foreach (var v in mesh.Vertices)
        {
            var p = Vector3.Transform(v.Position, transform ?? Matrix4x4.Identity);
            if (!onPlane(p) || p.Y < GrooveFloor - 1e-4f) continue;
            // Extra points along the flat floor change nothing about the shape a ball meets.
            if (MathF.Abs(p.Y - GrooveFloor) < 1e-5f && MathF.Abs(sideways(p)) < GrooveHalfWidth - 1e-4f) continue;
            points.Add(((int)MathF.Round(sideways(p) * 1e4f), (int)MathF.Round(p.Y * 1e4f)));
        }
        return points;
    }

    private static (Vertex, Vertex, Vertex) Corners(Mesh mesh, int t) =>
        (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
}
