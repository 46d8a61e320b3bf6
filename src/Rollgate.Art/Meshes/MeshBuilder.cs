using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Art.Meshes;

/// <summary>
/// Collects vertices and triangles, then makes a <see cref="Mesh"/>. Triangles added through the facing
/// helpers are wound to agree with their vertices' normals: clockwise when seen from the side the normals
/// point to, which is the same as Cross(b - a, c - a) pointing along them. Degenerate triangles are dropped,
/// so a sweep may collapse to a point without leaving slivers behind. Shapes live in
/// <see cref="MeshShapes"/>; this type keeps to the bookkeeping.
/// </summary>
public sealed class MeshBuilder
{
    private const float DegenerateArea = 1e-10f;

    private readonly List<Vertex> vertices = new(256);
    private readonly List<uint> indices = new(768);

    public int VertexCount => vertices.Count;

    public int TriangleCount => indices.Count / 3;

    public Vertex this[int index] => vertices[index];

    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;

    /// <summary>Applied to every vertex as it is added (normals by its inverse transpose, so a squashed shape
    /// still shades right); identity unless a shape is being placed.</summary>
    public Matrix4x4 Placement
    {
        get => placement;
        set
        {
            placement = value;
            normalPlacement = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        }
    }

    public int Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default) =>
        Vertex(position, normal, color.Pack(), uv);

    public int Vertex(Vector3 position, Vector3 normal, uint color, Vector2 uv = default)
    {
        var p = Vector3.Transform(position, placement);
        var n = Vector3.TransformNormal(normal, normalPlacement);
        var length = n.Length();
        n = length > 1e-12f ? n / length : Vector3.UnitY;
        vertices.Add(new Vertex(p, n, color, uv));
        return vertices.Count - 1;
    }

    /// <summary>A triangle exactly as given: a, b, c clockwise seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        indices.Add((uint)a);
        indices.Add((uint)b);
        indices.Add((uint)c);
    }

    /// <summary>A triangle wound so that its face agrees with the average of its vertex normals.</summary>
    public void FacingTriangle(int a, int b, int c)
    {
        var pa = vertices[a].Position;
        var face = Vector3.Cross(vertices[b].Position - pa, vertices[c].Position - pa);
        if (face.LengthSquared() < DegenerateArea * DegenerateArea) return;
        var normal = vertices[a].Normal + vertices[b].Normal + vertices[c].Normal;
        if (Vector3.Dot(face, normal) >= 0) Triangle(a, b, c);
        else Triangle(a, c, b);
    }

    /// <summary>A quad a-b-c-d (in order around its edge), split along its shorter diagonal.</summary>
    public void FacingQuad(int a, int b, int c, int d)
    {
        var ac = Vector3.DistanceSquared(vertices[a].Position, vertices[c].Position);
        var bd = Vector3.DistanceSquared(vertices[b].Position, vertices[d].Position);
        if (ac <= bd)
        {
            FacingTriangle(a, b, c);
            FacingTriangle(a, c, d);
        }
        else
        {
            FacingTriangle(a, b, d);
            FacingTriangle(b, c, d);
        }
    }

    /// <summary>Adds a finished mesh, moved by <paramref name="transform"/> and tinted. A mirroring transform
    /// keeps the faces pointing outwards by reversing their winding.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var full = transform * placement;
        Matrix4x4.Invert(full, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = full.GetDeterminant() < 0;
        var tintVector = tint.ToVector();
        var white = tint == Color.White;
        var first = (uint)vertices.Count;
        foreach (var v in mesh.Vertices)
        {
            var n = Vector3.Normalize(Vector3.TransformNormal(v.Normal, normalMatrix));
            var color = white ? v.Color : Multiply(v.Color, tintVector);
            vertices.Add(new Vertex(Vector3.Transform(v.Position, full), n, color, v.Uv));
        }
        var source = mesh.Indices;
        for (var i = 0; i + 2 < source.Length; i += 3)
        {
            indices.Add(first + source[i]);
            indices.Add(first + source[mirrored ? i + 2 : i + 1]);
            indices.Add(first + source[mirrored ? i + 1 : i + 2]);
        }
    }

    /// <summary>Repaints the vertices from <paramref name="firstVertex"/> on, say to shade a shape towards its foot.</summary>
    public void Recolor(int firstVertex, Func<Vertex, Color> color)
    {
        for (var i = firstVertex; i < vertices.Count; i++)
        {
            var v = vertices[i];
            v.Color = color(v).Pack();
            vertices[i] = v;
        }
    }

    public Mesh ToMesh(string name) => new([.. vertices], [.. indices], name);

    /// <summary>Bakes every part into one mesh: what stands still on a board is drawn in one call.</summary>
    public static Mesh Merge(string name, IEnumerable<MeshPart> parts)
    {
        var builder = new MeshBuilder();
        foreach (var part in parts) builder.Append(part.Mesh, part.Transform, part.Tint);
        return builder.ToMesh(name);
    }

    private static uint Multiply(uint packed, Vector4 tint)
    {
        var r = (packed & 0xFF) / 255f * tint.X;
        var g = (packed >> 8 & 0xFF) / 255f * tint.Y;
        var b = (packed >> 16 & 0xFF) / 255f * tint.Z;
        var a = (packed >> 24 & 0xFF) / 255f * tint.W;
        return new Color(r, g, b, a).Pack();
    }
}
