using System.Runtime.InteropServices;

namespace Rollgate.Engine.Rendering;

/// <summary>One corner of a triangle: place, normal, colour (packed RGBA, red lowest) and texture coordinate.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct Vertex(Vector3 position, Vector3 normal, uint color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public uint Color = color;
    public Vector2 Uv = uv;

    public static readonly int Size = Marshal.SizeOf<Vertex>();
}

/// <summary>Indexed triangles, wound clockwise when seen from the side they face. The renderer uploads a mesh
/// when it first meets it and again when <see cref="Version"/> moves on.</summary>
public sealed class Mesh
{
    private static int nextId;

    public Mesh(Vertex[] vertices, uint[] indices, string name = "")
    {
        Vertices = vertices;
        Indices = indices;
        Name = name;
        Id = Interlocked.Increment(ref nextId);
        RecalculateBounds();
    }

    public int Id { get; }

    public string Name { get; }

    public Vertex[] Vertices { get; private set; }

    public uint[] Indices { get; private set; }

    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public void Replace(Vertex[] vertices, uint[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        Version++;
        RecalculateBounds();
    }

    private void RecalculateBounds()
    {
        if (Vertices.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v.Position);
            max = Vector3.Max(max, v.Position);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
