using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Rendering;

/// <summary>
/// Designer aids drawn over the world, after it and without depth, into <see cref="DrawList.Overlay"/>: boxes
/// that show colliders and markers. They show in edit mode (the level editor) unless <see cref="Visible"/> says
/// otherwise, and never cost anything in play while hidden.
/// </summary>
public sealed class Gizmos
{
    private static readonly Mesh Cube = UnitCube();
    private static readonly Mesh Ball = UnitBall(16, 10);
    private readonly List<IGizmoSource> sources = [];
    private readonly Dictionary<Color, Material> materials = [];
    private DrawList? target;

    internal Gizmos(App app) => Visible = !app.IsPlaying;

    public bool Visible { get; set; }

    /// <summary>The object the editor has selected; aids drawn only for a selection ask <see cref="IsSelected"/>.</summary>
    public SceneObject? Selection { get; set; }

    public int SourceCount => sources.Count;

    public void Add(IGizmoSource source) => sources.Add(source);

    public void Remove(IGizmoSource source) => sources.Remove(source);

    /// <summary>Whether <paramref name="o"/> or one of its ancestors is the selection.</summary>
    public bool IsSelected(SceneObject o)
    {
        if (Selection is null) return false;
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == Selection) return true;
        return false;
    }

    /// <summary>A solid box of <paramref name="size"/> about <paramref name="centre"/>, both in the space that
    /// <paramref name="space"/> maps to the world (an object's world matrix, or the identity for world units).</summary>
    public void DrawCube(Matrix4x4 space, Vector3 centre, Vector3 size, Color color)
    {
        if (target is null) return;
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * space;
        target.Overlay.Add(new MeshDraw(Cube, MaterialOf(color), world));
    }

    private Material MaterialOf(Color color)
    {
        if (!materials.TryGetValue(color, out var material))
        {
            // Lit, so that a box's faces shade apart and it reads as a box rather than a flat patch of colour.
            material = new Material("gizmo", Shading.Lit) { Color = color, Transparent = true, CastsShadows = false };
            materials[color] = material;
        }
        return material;
    }

    /// <summary>A solid ball of <paramref name="radius"/> about <paramref name="centre"/>, in world units.</summary>
    public void DrawSphere(Vector3 centre, float radius, Color color)
    {
        if (target is null) return;
        var world = Matrix4x4.CreateScale(radius * 2) * Matrix4x4.CreateTranslation(centre);
        target.Overlay.Add(new MeshDraw(Ball, MaterialOf(color), world));
    }

    internal void Draw(DrawList list)
    {
        if (!Visible || sources.Count == 0) return;
        target = list;
        try
        {
            for (var i = 0; i < sources.Count; i++) sources[i].DrawGizmos(this);
        }
        finally { target = null; }
    }

    /// <summary>A ball of diameter 1 about the origin, in rings of latitude from the top down, wound as the cube is.</summary>
    private static Mesh UnitBall(int around, int down)
    {
        var vertices = new Vertex[(around + 1) * (down + 1)];
        var white = Color.White.Pack();
        for (var j = 0; j <= down; j++)
        {
            var polar = MathF.PI * j / down;
            for (var i = 0; i <= around; i++)
            {
                var azimuth = 2 * MathF.PI * i / around;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                vertices[j * (around + 1) + i] = new Vertex(n / 2, n, white);
            }
        }
        var indices = new List<uint>();
        for (var j = 0; j < down; j++)
            for (var i = 0; i < around; i++)
            {
                var a = (uint)(j * (around + 1) + i);
                var b = a + (uint)around + 1;
                indices.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        return new Mesh(vertices, [.. indices], "gizmo ball");
    }

    /// <summary>A cube of side 1 about the origin. Each face winds clockwise seen from outside, the renderer's front.</summary>
    private static Mesh UnitCube()
    {
        var vertices = new Vertex[24];
        var indices = new uint[36];
        Span<(Vector3 Normal, Vector3 Right)> faces =
        [
            (Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitX, -Vector3.UnitZ), (Vector3.UnitY, Vector3.UnitX),
            (-Vector3.UnitY, Vector3.UnitX), (Vector3.UnitZ, -Vector3.UnitX), (-Vector3.UnitZ, Vector3.UnitX),
        ];
        var white = Color.White.Pack();
        for (var f = 0; f < faces.Length; f++)
        {
            var (n, u) = faces[f];
            // Seen from outside with u pointing right, this points up (the same rule as a line's ribbon).
            var v = Vector3.Cross(u, n);
            var c = n / 2;
            var b = 4 * f;
            vertices[b] = new Vertex(c - u / 2 - v / 2, n, white);
            vertices[b + 1] = new Vertex(c - u / 2 + v / 2, n, white);
            vertices[b + 2] = new Vertex(c + u / 2 + v / 2, n, white);
            vertices[b + 3] = new Vertex(c + u / 2 - v / 2, n, white);
            uint[] quad = [0, 1, 2, 0, 2, 3];
            for (var k = 0; k < 6; k++) indices[6 * f + k] = (uint)b + quad[k];
        }
        return new Mesh(vertices, indices, "gizmo cube");
    }
}
