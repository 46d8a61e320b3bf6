using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Desktop.Rendering;

/// <summary>
/// Remembers what the last drawn frame showed, so that a frame showing exactly the same need not be drawn
/// again: the window keeps its picture. A board standing still then costs the processor next to nothing, where
/// a software renderer would otherwise spend half a core filling the same pixels sixty times a second. Meshes,
/// materials and textures count by their contents' versions as well as by what they are.
/// </summary>
internal sealed class FrameMemory
{
    private readonly List<MeshState> meshes = new(256);
    private readonly List<MeshState> overlay = new(16);
    private readonly List<QuadState> quads = new(1024);
    private readonly List<CanvasDraw> canvases = new(4);
    private readonly List<(WorldQuadDraw Quad, int TextureVersion)> worldQuads = new(64);
    private ViewDraw? view;
    private LightDraw light;
    private Color background;
    private int width;
    private int height;
    private bool valid;

    /// <summary>Forgets the last frame, so that the next one is drawn whatever it shows (after a resize, an
    /// uncovered window, a return from hiding).</summary>
    public void Forget() => valid = false;

    /// <summary>Whether <paramref name="list"/> at this size shows just what the remembered frame showed.</summary>
    public bool Matches(DrawList list, int width, int height)
    {
        if (!valid || width != this.width || height != this.height) return false;
        if (list.View != view || list.Light != light || list.Background != background) return false;
        if (list.Meshes.Count != meshes.Count || list.Overlay.Count != overlay.Count || list.Quads.Count != quads.Count ||
            list.WorldCanvases.Count != canvases.Count || list.WorldQuads.Count != worldQuads.Count)
            return false;
        for (var i = 0; i < meshes.Count; i++)
            if (meshes[i] != MeshState.Of(list.Meshes[i])) return false;
        for (var i = 0; i < overlay.Count; i++)
            if (overlay[i] != MeshState.Of(list.Overlay[i])) return false;
        for (var i = 0; i < quads.Count; i++)
            if (quads[i] != new QuadState(list.Quads[i], list.Quads[i].Texture.Version)) return false;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i] != list.WorldCanvases[i]) return false;
        for (var i = 0; i < worldQuads.Count; i++)
            if (worldQuads[i] != (list.WorldQuads[i], list.WorldQuads[i].Quad.Texture.Version)) return false;
        return true;
    }

    public void Remember(DrawList list, int width, int height)
    {
        this.width = width;
        this.height = height;
        view = list.View;
        light = list.Light;
        background = list.Background;
        meshes.Clear();
        foreach (var m in list.Meshes) meshes.Add(MeshState.Of(m));
        overlay.Clear();
        foreach (var m in list.Overlay) overlay.Add(MeshState.Of(m));
        quads.Clear();
        foreach (var q in list.Quads) quads.Add(new QuadState(q, q.Texture.Version));
        canvases.Clear();
        canvases.AddRange(list.WorldCanvases);
        worldQuads.Clear();
        foreach (var q in list.WorldQuads) worldQuads.Add((q, q.Quad.Texture.Version));
        valid = true;
    }

    private readonly record struct QuadState(QuadDraw Quad, int TextureVersion);

    private readonly record struct MeshState(MeshDraw Draw, int MeshVersion, int MaterialVersion, Shading Shading,
        Color Color, Texture? Texture, int TextureVersion, bool Transparent, bool CastsShadows)
    {
        public static MeshState Of(in MeshDraw d)
        {
            var m = d.Material;
            return new MeshState(d, d.Mesh.Version, m.Version, m.Shading, m.Color, m.Texture, m.Texture?.Version ?? 0,
                m.Transparent, m.CastsShadows);
        }
    }
}
