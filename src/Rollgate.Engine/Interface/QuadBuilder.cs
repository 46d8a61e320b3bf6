using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Engine.Interface;

/// <summary>
/// Takes a graphic's quads in its local space (canvas units, origin at the pivot) and stores them in screen pixels.
/// A quad's corners run bottom left, bottom right, top right, top left; the texture coordinates of the first
/// and third corner span the quad, so a quad drawn with its last corner on its first shows only the triangle
/// of its first three corners.
/// </summary>
public sealed class QuadBuilder
{
    private List<QuadDraw> into = null!;
    private Matrix4x4 world;
    private bool snaps;

    internal QuadBuilder() { }

    /// <summary>The element's rectangle in its local space.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; }

    internal InterfaceSystem Interface { get; private set; } = null!;

    internal int TintStart { get; private set; }

    internal void Begin(List<QuadDraw> target, Matrix4x4 worldMatrix, Rect rect, float scale, InterfaceSystem ui)
    {
        into = target;
        world = worldMatrix;
        Rect = rect;
        ScaleFactor = scale;
        Interface = ui;
        TintStart = 0;
        // Pixel snapping only makes sense while one canvas unit is exactly the canvas scale on screen.
        snaps = MathF.Abs(world.M11 - scale) < 1e-4f && MathF.Abs(world.M22 - scale) < 1e-4f &&
            MathF.Abs(world.M12) < 1e-6f && MathF.Abs(world.M21) < 1e-6f;
    }

    /// <summary>Quads added from here on take the graphic's whole colour; those before take only its alpha.</summary>
    public void TintFromHere() => TintStart = into.Count;

    public void Add(Texture texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        Vector2 uvMin, Vector2 uvMax, Color color) =>
        into.Add(new QuadDraw(texture, RectTransform.Apply(world, bottomLeft), RectTransform.Apply(world, bottomRight),
            RectTransform.Apply(world, topRight), RectTransform.Apply(world, topLeft), uvMin, uvMax, color, null));

    public void AddRect(Texture texture, Rect r, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        Add(texture, r.Min, new Vector2(r.XMax, r.Y), r.Max, new Vector2(r.X, r.YMax), uvMin, uvMax, color);
    }

    /// <summary>A rectangle moved to whole screen pixels when the element stands square at canvas scale: for glyphs
    /// painted at their own pixel size, which stay sharp only if their pixels meet the screen's.</summary>
    public void AddPixelAligned(Texture texture, Rect r, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (!snaps)
        {
            AddRect(texture, r, uvMin, uvMax, color);
            return;
        }
        var p0 = RectTransform.Apply(world, r.Min);
        var shift = new Vector2(MathF.Round(p0.X), MathF.Round(p0.Y)) - p0;
        var p2 = RectTransform.Apply(world, r.Max) + shift;
        p0 += shift;
        into.Add(new QuadDraw(texture, p0, new Vector2(p2.X, p0.Y), p2, new Vector2(p0.X, p2.Y), uvMin, uvMax, color, null));
    }

    /// <summary>A right triangle with sides along the axes, its right angle at <paramref name="corner"/>, mapped
    /// through the texture as the surrounding rectangle <paramref name="box"/> would be.</summary>
    public void AddRightTriangle(Texture texture, Rect box, Vector2 uvMin, Vector2 uvMax, Color color, Corner corner)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        Vector2 bl = box.Min, br = new(box.XMax, box.Y), tr = box.Max, tl = new(box.X, box.YMax);
        // The quad is drawn as the triangles (0,1,2) and (0,2,3); folding one corner onto the first leaves one
        // triangle. A mirrored quad (u running right to left) gives the other diagonal.
        var mirrored = new Vector2(uvMax.X, uvMin.Y);
        var mirroredMax = new Vector2(uvMin.X, uvMax.Y);
        switch (corner)
        {
            case Corner.BottomRight: Add(texture, bl, br, tr, bl, uvMin, uvMax, color); break;
            case Corner.TopLeft: Add(texture, bl, bl, tr, tl, uvMin, uvMax, color); break;
            case Corner.BottomLeft: Add(texture, br, bl, tl, br, mirrored, mirroredMax, color); break;
            case Corner.TopRight: Add(texture, br, br, tl, tr, mirrored, mirroredMax, color); break;
        }
    }

    /// <summary>The texture coordinate at a local point, for a texture region spread over <paramref name="over"/>.</summary>
    public static Vector2 UvAt(Vector2 point, Rect over, Vector2 uvMin, Vector2 uvMax)
    {
        var t = new Vector2(over.Width == 0 ? 0 : (point.X - over.X) / over.Width,
            over.Height == 0 ? 0 : (point.Y - over.Y) / over.Height);
        return uvMin + (uvMax - uvMin) * t;
    }
}
