using Rollgate.Engine.Maths;

namespace Rollgate.Art.Meshes;

/// <summary>
/// The shapes the recipes are made of, added to a <see cref="MeshBuilder"/>: sweeps of a profile along a path,
/// profiles turned about an axis, spheres, cylinders, discs, rings, rounded rectangles and bevelled boxes.
/// </summary>
public static class MeshShapes
{
    /// <summary>
    /// Sweeps <paramref name="profile"/> (offset, height) along <paramref name="path"/> in <paramref name="steps"/>
    /// steps. <paramref name="clip"/> may narrow the stretch of the path that each offset covers, so a sweep can
    /// end on a curve. A capped end drops a wall from the profile to <paramref name="baseY"/>: flat across a
    /// straight cut, or facing away from the origin when <paramref name="radialCaps"/> is set (a cut along a
    /// circle about it).
    /// </summary>
    public static void Sweep(this MeshBuilder b, Profile profile, SweepPath path, int steps,
        Func<float, (float From, float To)>? clip = null, bool capStart = false, bool capEnd = false,
        bool radialCaps = false, float baseY = 0)
    {
        var n = profile.Count;
        var ranges = new (float From, float To)[n];
        for (var i = 0; i < n; i++) ranges[i] = clip?.Invoke(profile[i].Position.X) ?? (0, 1);
        var grid = new int[n, steps + 1];
        for (var i = 0; i < n; i++)
        {
            var p = profile[i];
            for (var j = 0; j <= steps; j++)
            {
                var t = ranges[i].From + (ranges[i].To - ranges[i].From) * j / steps;
                grid[i, j] = b.Vertex(Place(path, t, p), Turn(path.Lateral(t), p.Normal), p.Color);
            }
        }
        for (var i = 0; i + 1 < n; i++)
        {
            if (Vector2.DistanceSquared(profile[i].Position, profile[i + 1].Position) < 1e-12f) continue;
            for (var j = 0; j < steps; j++) b.FacingQuad(grid[i, j], grid[i, j + 1], grid[i + 1, j + 1], grid[i + 1, j]);
        }
        if (capStart) SweepCap(b, profile, path, ranges, atEnd: false, radialCaps, baseY);
        if (capEnd) SweepCap(b, profile, path, ranges, atEnd: true, radialCaps, baseY);
    }

    private static void SweepCap(MeshBuilder b, Profile profile, SweepPath path, (float From, float To)[] ranges,
        bool atEnd, bool radial, float baseY)
    {
        for (var i = 0; i + 1 < profile.Count; i++)
        {
            var p = profile[i];
            var q = profile[i + 1];
            var tp = atEnd ? ranges[i].To : ranges[i].From;
            var tq = atEnd ? ranges[i + 1].To : ranges[i + 1].From;
            var outward = atEnd ? path.Heading(tp) : -path.Heading(tp);
            Curtain(b, Place(path, tp, p), Place(path, tq, q), p.Side, q.Side, baseY, radial ? null : outward);
        }
    }

    /// <summary>A wall hanging from the edge top1-top2 down to <paramref name="baseY"/>. With an outward hint its
    /// normal is flat, across the edge; without one each side faces away from the vertical axis through the origin.</summary>
    public static void Curtain(this MeshBuilder b, Vector3 top1, Vector3 top2, Color color1, Color color2, float baseY,
        Vector2? outward)
    {
        var edge = new Vector2(top2.X - top1.X, top2.Z - top1.Z);
        if (edge.LengthSquared() < 1e-10f || (top1.Y <= baseY && top2.Y <= baseY)) return;
        Vector3 n1, n2;
        if (outward is { } hint)
        {
            var across = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            if (Vector2.Dot(across, hint) < 0) across = -across;
            n1 = n2 = new Vector3(across.X, 0, across.Y);
        }
        else
        {
            n1 = Vector3.Normalize(new Vector3(top1.X, 0, top1.Z));
            n2 = Vector3.Normalize(new Vector3(top2.X, 0, top2.Z));
        }
        var a = b.Vertex(top1, n1, color1);
        var c = b.Vertex(top2, n2, color2);
        var d = b.Vertex(top2 with { Y = baseY }, n2, color2.Scaled(Palette.ContactShade));
        var e = b.Vertex(top1 with { Y = baseY }, n1, color1.Scaled(Palette.ContactShade));
        b.FacingQuad(a, c, d, e);
    }

    /// <summary>Turns <paramref name="profile"/> (radius, height) about the vertical axis through
    /// <paramref name="centre"/>. A point at radius 0 closes the surface there.</summary>
    public static void Lathe(this MeshBuilder b, Profile profile, int segments, Vector3 centre = default) =>
        Lathe(b, profile, segments, centre, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    /// <summary>Turns <paramref name="profile"/> (radius, distance along the axis) about an axis through
    /// <paramref name="centre"/> along <paramref name="axis"/>; <paramref name="across1"/> and <paramref name="across2"/>
    /// span the plane across it.</summary>
    public static void Lathe(this MeshBuilder b, Profile profile, int segments, Vector3 centre, Vector3 across1,
        Vector3 axis, Vector3 across2)
    {
        var n = profile.Count;
        var grid = new int[n, segments];
        for (var i = 0; i < n; i++)
        {
            var p = profile[i];
            for (var j = 0; j < segments; j++)
            {
                var a = 2 * MathF.PI * j / segments;
                var radial = across1 * MathF.Cos(a) + across2 * MathF.Sin(a);
                grid[i, j] = b.Vertex(centre + radial * p.Position.X + axis * p.Position.Y,
                    radial * p.Normal.X + axis * p.Normal.Y, p.Color);
            }
        }
        for (var i = 0; i + 1 < n; i++)
        {
            if (Vector2.DistanceSquared(profile[i].Position, profile[i + 1].Position) < 1e-12f) continue;
            for (var j = 0; j < segments; j++)
            {
                var k = (j + 1) % segments;
                b.FacingQuad(grid[i, j], grid[i, k], grid[i + 1, k], grid[i + 1, j]);
            }
        }
    }

    /// <summary>An ellipsoid (a sphere when the radii agree) with smooth normals and texture coordinates:
    /// u runs once around from +x towards +z, v from the top (0) to the bottom (1). The seam has its own
    /// column of vertices and each pole one vertex per segment, so a skin wraps without a smear.</summary>
    public static void Sphere(this MeshBuilder b, Vector3 centre, Vector3 radii, int segments, int rings, Color color)
    {
        var packed = color.Pack();
        var first = b.VertexCount;
        for (var i = 0; i <= rings; i++)
        {
            var polar = MathF.PI * i / rings;
            var y = MathF.Cos(polar);
            var ring = MathF.Sin(polar);
            var columns = i == 0 || i == rings ? segments : segments + 1;
            for (var j = 0; j < columns; j++)
            {
                var u = (i == 0 || i == rings ? j + 0.5f : j) / segments;
                var a = 2 * MathF.PI * u;
                var unit = new Vector3(ring * MathF.Cos(a), y, ring * MathF.Sin(a));
                var normal = Vector3.Normalize(unit / radii);
                b.Vertex(centre + unit * radii, normal, packed, new Vector2(u, (float)i / rings));
            }
        }
        int Row(int i) => first + (i == 0 ? 0 : segments + (i - 1) * (segments + 1));
        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                if (i == 0) b.FacingTriangle(Row(0) + j, Row(1) + j, Row(1) + j + 1);
                else if (i == rings - 1) b.FacingTriangle(Row(i) + j, Row(i) + j + 1, Row(rings) + j);
                else b.FacingQuad(Row(i) + j, Row(i) + j + 1, Row(i + 1) + j + 1, Row(i + 1) + j);
            }
        }
    }

    /// <summary>An upright cylinder from <paramref name="bottom"/> up by <paramref name="height"/>, with its top
    /// (and its bottom when asked) closed. A negative radius turns it inside out: a hole's wall.</summary>
    public static void Cylinder(this MeshBuilder b, Vector3 bottom, float radius, float height, int segments,
        Color color, bool top = true, bool closeBottom = false)
    {
        var r = MathF.Abs(radius);
        var facing = radius < 0 ? -1 : 1;
        var profile = new Profile();
        if (closeBottom) profile.Add(0, 0, -Vector2.UnitY, color).Add(r, 0, -Vector2.UnitY, color);
        profile.Add(r, 0, new Vector2(facing, 0), color.Scaled(Palette.ContactShade))
            .Add(r, height, new Vector2(facing, 0), color);
        if (top) profile.Add(r, height, Vector2.UnitY, color).Add(0, height, Vector2.UnitY, color);
        b.Lathe(profile, segments, bottom);
    }

    /// <summary>A flat disc facing up (or down), centred on <paramref name="centre"/>.</summary>
    public static void Disc(this MeshBuilder b, Vector3 centre, float radius, int segments, Color color, bool up = true)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var middle = b.Vertex(centre, normal, color);
        var first = b.VertexCount;
        for (var j = 0; j < segments; j++)
        {
            var a = 2 * MathF.PI * j / segments;
            b.Vertex(centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius, normal, color);
        }
        for (var j = 0; j < segments; j++) b.FacingTriangle(middle, first + j, first + (j + 1) % segments);
    }

    /// <summary>A flat ring facing up, between two radii.</summary>
    public static void Ring(this MeshBuilder b, Vector3 centre, float inner, float outer, int segments, Color color)
    {
        var profile = new Profile().Add(inner, 0, Vector2.UnitY, color).Add(outer, 0, Vector2.UnitY, color);
        b.Lathe(profile, segments, centre);
    }

    /// <summary>A flat rounded rectangle facing up, filled as a fan from its middle.</summary>
    public static void RoundedRect(this MeshBuilder b, Vector3 centre, Vector2 size, float cornerRadius,
        int cornerSegments, Color color)
    {
        var outline = RoundedRectOutline(size, cornerRadius, cornerSegments);
        var middle = b.Vertex(centre, Vector3.UnitY, color);
        var first = b.VertexCount;
        foreach (var p in outline) b.Vertex(centre + new Vector3(p.X, 0, p.Y), Vector3.UnitY, color);
        for (var j = 0; j < outline.Count; j++) b.FacingTriangle(middle, first + j, first + (j + 1) % outline.Count);
    }

    /// <summary>The outline of a rounded rectangle about the origin, anticlockwise, starting on the right side.</summary>
    public static List<Vector2> RoundedRectOutline(Vector2 size, float cornerRadius, int cornerSegments)
    {
        var r = Math.Min(cornerRadius, Math.Min(size.X, size.Y) / 2);
        var half = size / 2 - new Vector2(r);
        var outline = new List<Vector2>(4 * (cornerSegments + 1));
        Vector2[] centres = [new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y), new(half.X, -half.Y)];
        for (var c = 0; c < 4; c++)
        {
            for (var k = 0; k <= cornerSegments; k++)
            {
                var a = (c + (float)k / cornerSegments) * MathF.PI / 2;
                outline.Add(centres[c] + r * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        }
        return outline;
    }

    /// <summary>A box of <paramref name="size"/> about <paramref name="centre"/> whose edges are rounded by
    /// <paramref name="bevel"/>: flat faces, smooth rounded edges and corners. The bottom is left open when it
    /// stands on something.</summary>
    public static void BevelledBox(this MeshBuilder b, Vector3 centre, Vector3 size, float bevel, int bevelSegments,
        Color color, bool bottom = true)
    {
        var half = size / 2;
        var r = Math.Min(bevel, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var core = half - new Vector3(r);
        // The box is its core grown by a ball of radius r: each outline point of the rounded footprint gives the
        // corner it turns about and the direction it faces, and each row of the vertical rounding a lean.
        var outline = RoundedRectOutline(new Vector2(size.X, size.Z), r, bevelSegments);
        var leans = new List<(float Angle, float CentreY)>();
        if (bottom)
            for (var k = -bevelSegments; k <= 0; k++) leans.Add((k * MathF.PI / 2 / bevelSegments, -core.Y));
        else leans.Add((0, -half.Y));
        for (var k = 0; k <= bevelSegments; k++) leans.Add((k * MathF.PI / 2 / bevelSegments, core.Y));
        var rows = new List<int[]>(leans.Count);
        foreach (var (angle, centreY) in leans)
        {
            var row = new int[outline.Count];
            for (var j = 0; j < outline.Count; j++)
            {
                var o = outline[j];
                var corner = new Vector2(Math.Clamp(o.X, -core.X, core.X), Math.Clamp(o.Y, -core.Z, core.Z));
                var dir = o - corner;
                dir = dir.LengthSquared() > 1e-12f ? Vector2.Normalize(dir) : Vector2.UnitX;
                var normal = new Vector3(dir.X * MathF.Cos(angle), MathF.Sin(angle), dir.Y * MathF.Cos(angle));
                var flat = corner + dir * (r * MathF.Cos(angle));
                row[j] = b.Vertex(centre + new Vector3(flat.X, centreY + r * MathF.Sin(angle), flat.Y), normal, color);
            }
            rows.Add(row);
        }
        for (var i = 0; i + 1 < rows.Count; i++)
            for (var j = 0; j < outline.Count; j++)
            {
                var k = (j + 1) % outline.Count;
                b.FacingQuad(rows[i][j], rows[i][k], rows[i + 1][k], rows[i + 1][j]);
            }
        CloseFlat(b, rows[^1], Vector3.UnitY, color);
        if (bottom) CloseFlat(b, rows[0], -Vector3.UnitY, color);
    }

    private static void CloseFlat(MeshBuilder b, int[] ring, Vector3 normal, Color color)
    {
        var sum = Vector3.Zero;
        foreach (var i in ring) sum += b[i].Position;
        var middle = b.Vertex(sum / ring.Length, normal, color);
        var edge = new int[ring.Length];
        for (var j = 0; j < ring.Length; j++) edge[j] = b.Vertex(b[ring[j]].Position, normal, color);
        for (var j = 0; j < ring.Length; j++) b.FacingTriangle(middle, edge[j], edge[(j + 1) % ring.Length]);
    }

    private static Vector3 Place(SweepPath path, float t, ProfilePoint p)
    {
        var xz = path.Point(t, p.Position.X);
        return new Vector3(xz.X, p.Position.Y, xz.Y);
    }

    private static Vector3 Turn(Vector2 lateral, Vector2 normal) =>
        new(lateral.X * normal.X, normal.Y, lateral.Y * normal.X);
}
