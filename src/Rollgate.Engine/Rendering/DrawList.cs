using System.Collections.Concurrent;
using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Rendering;

/// <summary>
/// Everything one frame shows, gathered after the frame has run: the world's meshes through one camera, with the
/// canvases drawn in the world among them, then the designer aids over it, then the interface on top in drawing
/// order. The lists are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    public List<MeshDraw> Meshes { get; } = new(256);

    /// <summary>Meshes drawn over the world, after it and without depth, before the interface: designer aids.</summary>
    public List<MeshDraw> Overlay { get; } = new(16);

    public List<QuadDraw> Quads { get; } = new(1024);

    /// <summary>The canvases drawn in the world, each a run of <see cref="WorldQuads"/>.</summary>
    public List<CanvasDraw> WorldCanvases { get; } = new(4);

    public List<WorldQuadDraw> WorldQuads { get; } = new(64);

    public ViewDraw? View { get; set; }

    public LightDraw Light { get; set; } = new(Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f)),
        Color.Hex(0xFFF1DC), Color.Hex(0xB8D8FF), Color.Hex(0x7FA88A), 0.35f);

    /// <summary>The colour the window is cleared to before anything is drawn.</summary>
    public Color Background { get; set; } = Color.Hex(0x3C74E0);

    /// <summary>Textures to send to the graphics card ahead of the first frame that shows them, a few a frame, so
    /// that a screen opened for the first time does not wait for its pictures. Kept from frame to frame until the
    /// renderer takes them; any thread may add to it.</summary>
    public ConcurrentQueue<Texture> Ahead { get; } = new();

    public void Clear()
    {
        Meshes.Clear();
        Overlay.Clear();
        Quads.Clear();
        WorldCanvases.Clear();
        WorldQuads.Clear();
        View = null;
    }

    public int TriangleCount
    {
        get
        {
            var n = 0;
            foreach (var m in Meshes) n += m.Mesh.TriangleCount;
            foreach (var m in Overlay) n += m.Mesh.TriangleCount;
            return n + (Quads.Count + WorldQuads.Count) * 2;
        }
    }
}
