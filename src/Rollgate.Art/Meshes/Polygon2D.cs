namespace Rollgate.Art.Meshes;

/// <summary>Small helpers for flat outlines: area, clipping to a convex outline and cutting into triangles.</summary>
public static class Polygon2D
{
    /// <summary>Positive when the outline runs anticlockwise in (x, y).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var area = 0f;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
            area += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        return area / 2;
    }

    /// <summary>The part of <paramref name="subject"/> inside the convex outline <paramref name="clip"/>
    /// (either winding). Meant for subjects whose overlap with the clip is in one piece.</summary>
    public static List<Vector2> ClipToConvex(IReadOnlyList<Vector2> subject, IReadOnlyList<Vector2> clip)
    {
        var output = new List<Vector2>(subject);
        var orientation = MathF.Sign(SignedArea(clip));
        for (var e = 0; e < clip.Count && output.Count > 0; e++)
        {
            var a = clip[e];
            var b = clip[(e + 1) % clip.Count];
            var input = output;
            output = new List<Vector2>(input.Count + 4);
            for (var i = 0; i < input.Count; i++)
            {
                var p = input[i];
                var q = input[(i + 1) % input.Count];
                var sp = Side(a, b, p) * orientation;
                var sq = Side(a, b, q) * orientation;
                if (sp >= 0) output.Add(p);
                if (sp >= 0 != sq >= 0) output.Add(Vector2.Lerp(p, q, sp / (sp - sq)));
            }
        }
        return WithoutRepeats(output);
    }

    /// <summary>Triangles of a simple outline (no holes, either winding) as index triples into it, each
    /// anticlockwise in (x, y). Ear clipping: fine for the few dozen corners our shapes have.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<int>((polygon.Count - 2) * 3);
        var ring = new List<int>(polygon.Count);
        for (var i = 0; i < polygon.Count; i++) ring.Add(i);
        if (SignedArea(polygon) < 0) ring.Reverse();
        var guard = 0;
        while (ring.Count > 3 && guard++ < polygon.Count * polygon.Count)
        {
            var clipped = false;
            for (var i = 0; i < ring.Count; i++)
            {
                var ia = ring[(i + ring.Count - 1) % ring.Count];
                var ib = ring[i];
                var ic = ring[(i + 1) % ring.Count];
                var a = polygon[ia];
                var b = polygon[ib];
                var c = polygon[ic];
                var turn = Cross(b - a, c - b);
                if (turn < -1e-9f) continue;
                if (turn <= 1e-9f)
                {
                    // A straight or folded-back corner adds nothing; drop it.
                    ring.RemoveAt(i);
                    clipped = true;
                    break;
                }
                if (AnyInside(polygon, ring, ia, ib, ic)) continue;
                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                ring.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        if (ring.Count == 3 && Cross(polygon[ring[1]] - polygon[ring[0]], polygon[ring[2]] - polygon[ring[1]]) > 1e-9f)
            result.AddRange(ring);
        return result;
    }

    private static bool AnyInside(IReadOnlyList<Vector2> polygon, List<int> ring, int ia, int ib, int ic)
    {
        var a = polygon[ia];
        var b = polygon[ib];
        var c = polygon[ic];
        foreach (var j in ring)
        {
            if (j == ia || j == ib || j == ic) continue;
            var p = polygon[j];
            if (p == a || p == b || p == c) continue;
            if (Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0) return true;
        }
        return false;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => Cross(b - a, p - a);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static List<Vector2> WithoutRepeats(List<Vector2> points)
    {
        var result = new List<Vector2>(points.Count);
        foreach (var p in points)
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], p) > 1e-12f) result.Add(p);
        while (result.Count > 1 && Vector2.DistanceSquared(result[0], result[^1]) <= 1e-12f) result.RemoveAt(result.Count - 1);
        return result;
    }
}
