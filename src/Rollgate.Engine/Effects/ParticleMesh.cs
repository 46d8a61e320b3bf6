using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Engine.Effects;

/// <summary>
/// The one mesh an effect draws its particles with: a quad of four world-space corners per particle, in arrays
/// sized for the effect's most particles and rewritten in place each frame. The quads past the live ones are
/// collapsed and transparent, so a renderer that uploads the whole arrays draws the same as one that uses the
/// counts. Vertex colours carry straight (not premultiplied) alpha, as the mesh shader expects.
/// </summary>
internal sealed class ParticleMesh
{
    private readonly Vertex[] vertices;
    private int written;

    public ParticleMesh(int capacity, string name)
    {
        vertices = new Vertex[capacity * 4];
        var indices = Mesh.QuadIndices(capacity);
        Mesh = new Mesh(vertices, indices, name);
        Mesh.MarkChanged(0, 0);
    }

    public Mesh Mesh { get; }

    public int Capacity => vertices.Length / 4;

    /// <summary>Writes quad <paramref name="index"/> around <paramref name="center"/>, with <paramref name="right"/>
    /// and <paramref name="up"/> as half its width and height. Seen from <paramref name="eye"/> the corners run
    /// clockwise, whichever way the axes point.</summary>
    public void Quad(int index, Vector3 center, Vector3 right, Vector3 up, Vector3 eye, Color color)
    {
        var normal = Vector3.Cross(right, up);
        if (Vector3.Dot(normal, center - eye) < 0)
        {
            up = -up;
            normal = -normal;
        }
        var packed = color.Pack();
        var n = normal.LengthSquared() > 1e-12f ? -Vector3.Normalize(normal) : Vector3.UnitY;
        var v = index * 4;
        vertices[v] = new Vertex(center - right - up, n, packed, new Vector2(0, 1));
        vertices[v + 1] = new Vertex(center - right + up, n, packed, new Vector2(0, 0));
        vertices[v + 2] = new Vertex(center + right + up, n, packed, new Vector2(1, 0));
        vertices[v + 3] = new Vertex(center + right - up, n, packed, new Vector2(1, 1));
    }

    /// <summary>Ends a frame of <paramref name="count"/> quads: the ones left over from a busier frame collapse.</summary>
    public void Finish(int count)
    {
        if (count < written)
        {
            var rest = count > 0 ? vertices[0].Position : Vector3.Zero;
            for (var i = count * 4; i < written * 4; i++) vertices[i] = new Vertex(rest, Vector3.UnitY, 0);
        }
        written = count;
        Mesh.MarkChanged(count * 4, count * 6);
    }
}
