namespace Rollgate.Engine.Rendering;

/// <summary>Indexed triangles, wound clockwise when seen from the side they face. The renderer uploads a mesh
/// when it first meets it and again when <see cref="Version"/> moves on. A mesh rewritten every frame (particles)
/// keeps arrays sized for its most and uses only their first <see cref="VertexCount"/> and <see cref="IndexCount"/>
/// entries; the rest are left degenerate, so a renderer that uploads whole arrays still draws the same.</summary>
public sealed class Mesh
{
    private static int nextId;

    public Mesh(Vertex[] vertices, uint[] indices, string name = "")
    {
        Vertices = vertices;
        Indices = indices;
        Name = name;
        Id = Interlocked.Increment(ref nextId);
        VertexCount = vertices.Length;
        IndexCount = indices.Length;
        RecalculateBounds();
    }

    public int Id { get; }

    public string Name { get; }

    public Vertex[] Vertices { get; private set; }

    public uint[] Indices { get; private set; }

    public int Version { get; private set; }

    /// <summary>How many of <see cref="Vertices"/> are in use, from the start; all of them unless
    /// <see cref="MarkChanged(int, int)"/> said otherwise.</summary>
    public int VertexCount { get; private set; }

    /// <summary>How many of <see cref="Indices"/> are in use, from the start.</summary>
    public int IndexCount { get; private set; }

    public int TriangleCount => IndexCount / 3;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>Indices of <paramref name="quads"/> quads of four corners each, every one drawn as (0, 1, 2) and
    /// (0, 2, 3), as the interface and particles lay their corners out.</summary>
    public static uint[] QuadIndices(int quads)
    {
        var indices = new uint[quads * 6];
        for (uint q = 0, i = 0; q < quads; q++)
        {
            var v = q * 4;
            indices[i++] = v;
            indices[i++] = v + 1;
            indices[i++] = v + 2;
            indices[i++] = v;
            indices[i++] = v + 2;
            indices[i++] = v + 3;
        }
        return indices;
    }

    public void Replace(Vertex[] vertices, uint[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        VertexCount = vertices.Length;
        IndexCount = indices.Length;
        Version++;
        RecalculateBounds();
    }

    /// <summary>Call after writing into <see cref="Vertices"/> or <see cref="Indices"/> in place.</summary>
    public void MarkChanged() => MarkChanged(Vertices.Length, Indices.Length);

    /// <summary>Call after writing the first <paramref name="vertexCount"/> vertices and
    /// <paramref name="indexCount"/> indices in place; the bounds cover only those vertices.</summary>
    public void MarkChanged(int vertexCount, int indexCount)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)vertexCount, (uint)Vertices.Length, nameof(vertexCount));
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)indexCount, (uint)Indices.Length, nameof(indexCount));
        VertexCount = vertexCount;
        IndexCount = indexCount;
        Version++;
        RecalculateBounds();
    }

    private void RecalculateBounds()
    {
        if (VertexCount == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < VertexCount; i++)
        {
            min = Vector3.Min(min, Vertices[i].Position);
            max = Vector3.Max(max, Vertices[i].Position);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
