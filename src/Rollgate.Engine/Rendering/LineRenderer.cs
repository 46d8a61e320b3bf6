using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Rendering;

/// <summary>
/// Draws a line through its points as a flat ribbon of <see cref="Width"/> that turns to face the main camera.
/// The points are world positions, or with <see cref="UseWorldSpace"/> off positions in the object's own space.
/// The ribbon is rebuilt only when the points, the object or the camera moved, and its buffers only ever grow,
/// so a line redrawn every frame allocates nothing once it has reached its largest size.
/// </summary>
public sealed class LineRenderer : Component
{
    private Vector3[] positions = new Vector3[2];
    private int count;
    private bool useWorldSpace = true;
    private int version;
    private Mesh? ribbon;
    private (int Version, int Transform, Vector3 Eye, float Width) built = (-1, -1, default, 0);

    public LineRenderer() => Material = new Material("line", Shading.Unlit) { CastsShadows = false };

    /// <summary>How many points the line has; new points start at the origin.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            value = Math.Max(0, value);
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            for (var i = count; i < value; i++) positions[i] = Vector3.Zero;
            count = value;
            version++;
        }
    }

    public bool UseWorldSpace
    {
        get => useWorldSpace;
        set
        {
            if (useWorldSpace == value) return;
            useWorldSpace = value;
            version++;
        }
    }

    /// <summary>The ribbon's width, in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The line's own material, unlit by default; its colour is the line's.</summary>
    public Material Material { get; set; }

    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)count, nameof(index));
        return positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)count, nameof(index));
        if (positions[index] == position) return;
        positions[index] = position;
        version++;
    }

    /// <summary>Sets every point at once; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>The ribbon as last built, in world space; null before the first draw.</summary>
    public Mesh? Ribbon => ribbon;

    protected override void OnActivated() => App.Service(static a => new RenderSystem(a)).Add(this);

    protected override void OnDeactivated() => App.Service(static a => new RenderSystem(a)).Remove(this);

    /// <summary>Rebuilds the ribbon for a camera at <paramref name="eye"/> when anything it depends on changed.
    /// False when the line has fewer than two points and so draws nothing.</summary>
    internal bool Build(Vector3 eye)
    {
        if (count < 2) return false;
        var key = (version, UseWorldSpace ? 0 : Transform.Version, eye, Width);
        if (ribbon is not null && key == built) return true;
        built = key;
        var vertexCount = count * 2;
        var indexCount = (count - 1) * 6;
        if (ribbon is null || ribbon.Vertices.Length < vertexCount || ribbon.Indices.Length < indexCount)
        {
            var vertices = new Vertex[Math.Max(vertexCount, (ribbon?.Vertices.Length ?? 0) * 2)];
            var indices = new uint[Math.Max(indexCount, (ribbon?.Indices.Length ?? 0) * 2)];
            if (ribbon is null) ribbon = new Mesh(vertices, indices, "line");
            else ribbon.Replace(vertices, indices);
        }
        Fill(ribbon, eye);
        ribbon.MarkChanged(vertexCount, indexCount);
        return true;
    }

    private void Fill(Mesh mesh, Vector3 eye)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var white = Color.White.Pack();
        var half = Width / 2;
        for (var i = 0; i < count; i++)
        {
            var p = World(i);
            var tangent = World(Math.Min(i + 1, count - 1)) - World(Math.Max(i - 1, 0));
            var toEye = eye - p;
            // Seen from the eye with the tangent pointing right, this side points up; the triangles below then
            // wind clockwise on the screen, which is the renderer's front.
            var side = Vector3.Cross(tangent, toEye);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * half : Vector3.Zero;
            var normal = toEye.LengthSquared() > 1e-12f ? Vector3.Normalize(toEye) : Vector3.UnitY;
            vertices[2 * i] = new Vertex(p - side, normal, white, new Vector2(0, i));
            vertices[2 * i + 1] = new Vertex(p + side, normal, white, new Vector2(1, i));
        }
        for (var i = 0; i < count - 1; i++)
        {
            var v = (uint)(2 * i);
            var k = 6 * i;
            (indices[k], indices[k + 1], indices[k + 2]) = (v, v + 1, v + 3);
            (indices[k + 3], indices[k + 4], indices[k + 5]) = (v, v + 3, v + 2);
        }
    }

    private Vector3 World(int i) => UseWorldSpace ? positions[i] : Transform.TransformPoint(positions[i]);
}
