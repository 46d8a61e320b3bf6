using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Rendering;

/// <summary>A mesh placed in the world for one frame.</summary>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 World);

/// <summary>
/// A textured quad of the interface, in screen pixels with the origin at the bottom left. Corners run
/// bottom left, bottom right, top right, top left. <see cref="Clip"/> is a scissor rectangle in pixels,
/// or null for none.
/// </summary>
public readonly record struct QuadDraw(
    Texture Texture, Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, Vector2 UvMin, Vector2 UvMax, Color Color, Rect? Clip);

/// <summary>The camera a frame is seen through.</summary>
public readonly record struct ViewDraw(Matrix4x4 View, Matrix4x4 Projection, Vector3 Position, Color Clear,
    Color SkyTop, Color SkyBottom);

/// <summary>The light of the world: a warm sun and a cool sky.</summary>
public readonly record struct LightDraw(Vector3 SunDirection, Color Sun, Color Sky, Color Ground, float ShadowStrength);

/// <summary>
/// Everything one frame shows, gathered after the frame has run: the world's meshes through one camera,
/// then the designer aids over it, then the interface on top in drawing order. The lists are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    public List<MeshDraw> Meshes { get; } = new(256);

    /// <summary>Meshes drawn over the world, after it and without depth, before the interface: designer aids.</summary>
    public List<MeshDraw> Overlay { get; } = new(16);

    public List<QuadDraw> Quads { get; } = new(1024);

    public ViewDraw? View { get; set; }

    public LightDraw Light { get; set; } = new(Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f)),
        Color.Hex(0xFFF1DC), Color.Hex(0xB8D8FF), Color.Hex(0x7FA88A), 0.35f);

    /// <summary>The colour the window is cleared to before anything is drawn.</summary>
    public Color Background { get; set; } = Color.Hex(0x3C74E0);

    public void Clear()
    {
        Meshes.Clear();
        Overlay.Clear();
        Quads.Clear();
        View = null;
    }

    public int TriangleCount
    {
        get
        {
            var n = 0;
            foreach (var m in Meshes) n += m.Mesh.TriangleCount;
            foreach (var m in Overlay) n += m.Mesh.TriangleCount;
            return n + Quads.Count * 2;
        }
    }
}
