using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using static Rollgate.Art.Meshes.BoardMetrics;

namespace Rollgate.Art.Meshes;

/// <summary>
/// The ground of a board of W × H cells, in board coordinates: cells from (0, 0) to (W, H) on x and z, checkered,
/// with a margin of ground around them and a rounded, bevelled rim that drops to the slab's underside.
/// </summary>
public static class SlabMesh
{
    private const int CornerSegments = 6;
    private const float RimBevel = 0.07f;

    public static Mesh Slab(int width, int height, SlabColors colors)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A slab needs cells.");
        var b = new MeshBuilder();
        for (var x = 0; x < width; x++)
        {
            for (var z = 0; z < height; z++)
            {
                var color = (x + z) % 2 == 0 ? colors.Light : colors.Dark;
                var v0 = b.Vertex(new Vector3(x, SlabTop, z), Vector3.UnitY, color);
                var v1 = b.Vertex(new Vector3(x + 1, SlabTop, z), Vector3.UnitY, color);
                var v2 = b.Vertex(new Vector3(x + 1, SlabTop, z + 1), Vector3.UnitY, color);
                var v3 = b.Vertex(new Vector3(x, SlabTop, z + 1), Vector3.UnitY, color);
                b.FacingQuad(v0, v1, v2, v3);
            }
        }
        var margin = Color.Lerp(colors.Dark, colors.Rim, 0.12f);
        var outline = Outline(width, height);
        Margin(b, width, height, outline, margin);
        Rim(b, outline, colors, margin);
        return b.ToMesh($"slab {width}x{height}");
    }

    /// <summary>The edge of the slab's flat top: a rounded rectangle around the cells, anticlockwise from the
    /// start of its right side, with the outward normal at each point.</summary>
    private static List<(Vector2 Point, Vector2 Normal)> Outline(int width, int height)
    {
        var size = new Vector2(width + 2 * (SlabMargin - RimBevel), height + 2 * (SlabMargin - RimBevel));
        var radius = SlabCornerRadius - RimBevel;
        var centre = new Vector2(width, height) / 2;
        var points = MeshShapes.RoundedRectOutline(size, radius, CornerSegments);
        var half = size / 2 - new Vector2(radius);
        var outline = new List<(Vector2, Vector2)>(points.Count);
        foreach (var p in points)
        {
            var corner = new Vector2(Math.Clamp(p.X, -half.X, half.X), Math.Clamp(p.Y, -half.Y, half.Y));
            outline.Add((centre + p, Vector2.Normalize(p - corner)));
        }
        return outline;
    }

    /// <summary>The ground between the cells and the rim: each side of the cells' rectangle is joined to the
    /// outline's facing stretch, so every cell corner on the edge is a corner here too and no cracks open.</summary>
    private static void Margin(MeshBuilder b, int width, int height, List<(Vector2 Point, Vector2 Normal)> outline,
        Color color)
    {
        // Points on the cells' edge, anticlockwise from the bottom left corner.
        var edge = new List<Vector2>();
        for (var x = 0; x < width; x++) edge.Add(new Vector2(x, 0));
        for (var z = 0; z < height; z++) edge.Add(new Vector2(width, z));
        for (var x = width; x > 0; x--) edge.Add(new Vector2(x, height));
        for (var z = height; z > 0; z--) edge.Add(new Vector2(0, z));
        var inner = edge.Select(p => b.Vertex(new Vector3(p.X, SlabTop, p.Y), Vector3.UnitY, color)).ToArray();
        var outer = outline.Select(o => b.Vertex(new Vector3(o.Point.X, SlabTop, o.Point.Y), Vector3.UnitY, color)).ToArray();
        var centre = new Vector2(width, height) / 2;
        // Both loops are convex about the centre: walk them together by angle, always advancing the one behind.
        var start = outline.Select((o, k) => (Gap: Wrapped(Angle(o.Point, centre, edge[0])), k)).Min().k;
        float InnerAngle(int c) => c >= edge.Count ? 2 * MathF.PI : Angle(edge[c], centre, edge[0]);
        float OuterAngle(int c)
        {
            var first = Angle(outline[start].Point, centre, edge[0]);
            if (first > MathF.PI) first -= 2 * MathF.PI;
            if (c == 0) return first;
            if (c >= outline.Count) return first + 2 * MathF.PI;
            var a = Angle(outline[(start + c) % outline.Count].Point, centre, edge[0]);
            return a < first ? a + 2 * MathF.PI : a;
        }
        int ci = 0, co = 0;
        while (ci < edge.Count || co < outline.Count)
        {
            var o = outer[(start + co) % outer.Length];
            var advanceInner = co >= outline.Count || (ci < edge.Count && InnerAngle(ci + 1) <= OuterAngle(co + 1));
            if (advanceInner)
            {
                b.FacingTriangle(inner[ci % inner.Length], inner[(ci + 1) % inner.Length], o);
                ci++;
            }
            else
            {
                b.FacingTriangle(inner[ci % inner.Length], outer[(start + co + 1) % outer.Length], o);
                co++;
            }
        }
    }

    private static float Wrapped(float angle) => MathF.Min(angle, 2 * MathF.PI - angle);

    /// <summary>The anticlockwise angle of <paramref name="p"/> about <paramref name="centre"/>, measured from
    /// <paramref name="start"/>, in [0, 2π).</summary>
    private static float Angle(Vector2 p, Vector2 centre, Vector2 start)
    {
        var a = MathF.Atan2(p.Y - centre.Y, p.X - centre.X) - MathF.Atan2(start.Y - centre.Y, start.X - centre.X);
        while (a < 0) a += 2 * MathF.PI;
        while (a >= 2 * MathF.PI) a -= 2 * MathF.PI;
        return a;
    }

    /// <summary>The rim: a rounded edge from the top down to a wall, then the underside.</summary>
    private static void Rim(MeshBuilder b, List<(Vector2 Point, Vector2 Normal)> outline, SlabColors colors, Color margin)
    {
        var lip = Color.Lerp(colors.Rim, colors.Light, 0.3f);
        var profile = new Profile()
            .Add(0, SlabTop, Vector2.UnitY, margin)
            .Add(0, SlabTop, Vector2.UnitY, lip)
            .Arc(new Vector2(0, SlabTop - RimBevel), RimBevel, 90, 0, 2, lip)
            .Add(RimBevel, SlabTop - RimBevel - 0.02f, Vector2.UnitX, colors.Rim)
            .Add(RimBevel, SlabTop - SlabThickness, Vector2.UnitX, colors.Rim.Scaled(0.75f))
            .Add(RimBevel, SlabTop - SlabThickness, -Vector2.UnitY, colors.Rim.Scaled(0.6f));
        var rows = new int[profile.Count, outline.Count];
        for (var i = 0; i < profile.Count; i++)
        {
            var p = profile[i];
            for (var k = 0; k < outline.Count; k++)
            {
                var (point, normal) = outline[k];
                var xz = point + normal * p.Position.X;
                rows[i, k] = b.Vertex(new Vector3(xz.X, p.Position.Y, xz.Y),
                    new Vector3(normal.X * p.Normal.X, p.Normal.Y, normal.Y * p.Normal.X), p.Color);
            }
        }
        for (var i = 0; i + 1 < profile.Count; i++)
        {
            if (Vector2.DistanceSquared(profile[i].Position, profile[i + 1].Position) < 1e-12f) continue;
            for (var k = 0; k < outline.Count; k++)
            {
                var n = (k + 1) % outline.Count;
                b.FacingQuad(rows[i, k], rows[i, n], rows[i + 1, n], rows[i + 1, k]);
            }
        }
        var last = profile.Count - 1;
        var sum = Vector3.Zero;
        for (var k = 0; k < outline.Count; k++) sum += b[rows[last, k]].Position;
        var middle = b.Vertex(sum / outline.Count, -Vector3.UnitY, profile[last].Color);
        for (var k = 0; k < outline.Count; k++) b.FacingTriangle(middle, rows[last, k], rows[last, (k + 1) % outline.Count]);
    }
}
