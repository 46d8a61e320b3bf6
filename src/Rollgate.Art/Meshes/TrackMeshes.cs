using Rollgate.Engine.Rendering;
using static Rollgate.Art.Meshes.BoardMetrics;

namespace Rollgate.Art.Meshes;

/// <summary>
/// The track pieces, made about their cell's centre at 0 turns. A piece is a cream rail either side of a brown
/// groove; a corner's groove follows a quarter arc about the cell's corner, and the tee and the cross round
/// each pair of neighbouring openings the same way, so a ball that turns there stays in the groove. An open
/// end is closed by a wall only where asked: next to another piece it would never be seen.
/// <para>A node carries the same channel on a raised orange disc that it is cut to, so it turns without
/// touching its neighbours; its light rails and a darker wall along the rim of each closed side show at a glance
/// which way it is open.</para>
/// </summary>
public static class TrackMeshes
{
    /// <summary>Steps along a corner's quarter arc.</summary>
    public const int ArcSteps = 5;

    /// <summary>Steps along the short inner rails where a tee's or a cross's openings meet.</summary>
    private const int InnerArcSteps = 4;

    /// <summary>A rail's wall starts this far under the floor it meets, so no crack opens between them.</summary>
    private const float FloorOverlap = 0.004f;

    public static Mesh Piece(TrackPiece piece, Sides closedEnds = Sides.All)
    {
        if (piece is TrackPiece.Pocket or TrackPiece.PocketEnd) return PocketMeshes.Pocket(piece, closedEnds);
        var b = new MeshBuilder();
        Build(b, piece, closedEnds, node: false);
        return b.ToMesh(piece.ToString().ToLowerInvariant());
    }

    /// <summary>The turning part of a node: the piece's channel carried on a disc of <see cref="NodeRadius"/>.</summary>
    public static Mesh Node(TrackPiece piece)
    {
        if (piece is TrackPiece.Pocket or TrackPiece.PocketEnd)
            throw new ArgumentException("A pocket cannot be a node.", nameof(piece));
        var b = new MeshBuilder();
        Build(b, piece, Sides.None, node: true);
        ClosedWalls(b, OpenSides(piece));
        return b.ToMesh(piece.ToString().ToLowerInvariant() + " node");
    }

    /// <summary>How far a wall on a closed side reaches either way of the side's middle, in radians: as far as the
    /// disc's top reaches beside a straight channel.</summary>
    private const float WallHalfAngle = 35 * MathF.PI / 180;

    /// <summary>
    /// A low wall along the disc's rim on each closed side, darker than the disc, and one wall round two closed sides
    /// that meet, so that from any angle the gaps in the rim are the node's openings.
    /// </summary>
    private static void ClosedWalls(MeshBuilder b, Sides open)
    {
        // The sides by their angle from +x towards +z, a quarter turn apart.
        Sides[] byAngle = [Sides.Right, Sides.Up, Sides.Left, Sides.Down];
        bool Closed(int i) => !open.HasFlag(byAngle[i % 4]);
        for (var i = 0; i < 4; i++)
        {
            // Each run of closed sides starts after an open one; every piece has one.
            if (!Closed(i) || Closed(i + 3)) continue;
            var end = i;
            while (Closed(end + 1)) end++;
            var from = i * MathF.PI / 2 - WallHalfAngle;
            var to = end * MathF.PI / 2 + WallHalfAngle;
            var path = SweepPath.Arc(Vector2.Zero, NodeRadius - NodeWallThickness / 2, from, to);
            var steps = (int)MathF.Ceiling((to - from) / (MathF.PI / 18));
            b.Sweep(NodeWallProfile(), path, steps, capStart: true, capEnd: true, baseY: NodeHeight);
        }
    }

    /// <summary>The wall's section across the rim, from its inner foot on the disc's top to its outer face, which
    /// runs on into the disc's edge.</summary>
    private static Profile NodeWallProfile()
    {
        const float half = NodeWallThickness / 2;
        const float round = 0.035f;
        const float top = NodeHeight + NodeWallHeight;
        return new Profile()
            .Add(-half, NodeHeight, -Vector2.UnitX, Palette.NodeWall)
            .Add(-half, top - round, -Vector2.UnitX, Palette.NodeWall)
            .Arc(new Vector2(-half + round, top - round), round, 180, 90, 1, Palette.NodeWall)
            .Arc(new Vector2(half - round, top - round), round, 90, 0, 1, Palette.NodeWall)
            .Add(half, NodeHeight, Vector2.UnitX, Palette.NodeWall);
    }

    /// <summary>The sides a piece is open to after <paramref name="turns"/> quarter turns clockwise.</summary>
    public static Sides OpenSides(TrackPiece piece, int turns = 0) => Rotate(piece switch
    {
        TrackPiece.Straight or TrackPiece.Pocket => Sides.Up | Sides.Down,
        TrackPiece.Corner => Sides.Up | Sides.Right,
        TrackPiece.Tee => Sides.Up | Sides.Right | Sides.Down,
        TrackPiece.Cross => Sides.All,
        TrackPiece.PocketEnd => Sides.Down,
        _ => throw new ArgumentOutOfRangeException(nameof(piece)),
    }, turns);

    /// <summary>Sides turned clockwise by quarter turns: up becomes right.</summary>
    public static Sides Rotate(Sides sides, int turns)
    {
        var bits = (int)sides & 15;
        var k = Wrap(turns);
        return (Sides)((bits << k | bits >> (4 - k)) & 15);
    }

    private static void Build(MeshBuilder b, TrackPiece piece, Sides closed, bool node)
    {
        switch (piece)
        {
            case TrackPiece.Straight:
                {
                    var path = SweepPath.Line(new Vector2(0, -0.5f), new Vector2(0, 0.5f));
                    var profile = node
                    ? TrackProfiles.Full(true, NodeRadius, NodeRadius, NodeFloorSegments)
                    : TrackProfiles.Full();
                    Sweep(b, profile, path, 1, node, closed.HasFlag(Sides.Down), closed.HasFlag(Sides.Up));
                    break;
                }
            case TrackPiece.Corner:
                {
                    var path = CornerPath(Sides.Up | Sides.Right);
                    var (inner, outer) = ArcLimits(path);
                    var profile = node ? TrackProfiles.Full(true, inner, outer, NodeFloorSegments) : TrackProfiles.Full();
                    Sweep(b, profile, path, ArcSteps, node, closed.HasFlag(Sides.Up), closed.HasFlag(Sides.Right));
                    break;
                }
            case TrackPiece.Tee:
                {
                    var west = SweepPath.Line(new Vector2(0, -0.5f), new Vector2(0, 0.5f));
                    var rail = TrackProfiles.Rail(node, NodeRadius, GrooveFloor - FloorOverlap).Mirrored();
                    Sweep(b, rail, west, 1, node, closed.HasFlag(Sides.Down), closed.HasFlag(Sides.Up));
                    InnerRail(b, Sides.Up | Sides.Right, closed, node);
                    InnerRail(b, Sides.Right | Sides.Down, closed, node);
                    Floor(b, TeeFloor(), closed, node);
                    break;
                }
            case TrackPiece.Cross:
                {
                    InnerRail(b, Sides.Up | Sides.Right, closed, node);
                    InnerRail(b, Sides.Right | Sides.Down, closed, node);
                    InnerRail(b, Sides.Down | Sides.Left, closed, node);
                    InnerRail(b, Sides.Left | Sides.Up, closed, node);
                    Floor(b, CrossFloor(), closed, node);
                    break;
                }
            default:
                throw new ArgumentOutOfRangeException(nameof(piece));
        }
    }

    /// <summary>
    /// The centre-line of the turn between two neighbouring sides: a quarter arc about their shared cell corner,
    /// from the first side's edge to the second's (in clockwise order: up to right, right to down, down to left,
    /// left to up). Its positive offsets point away from the corner.
    /// </summary>
    public static SweepPath CornerPath(Sides pair)
    {
        const float half = 0.5f;
        const float quarter = MathF.PI / 2;
        return pair switch
        {
            Sides.Up | Sides.Right => SweepPath.Arc(new Vector2(half, half), half, 2 * quarter, 3 * quarter),
            Sides.Right | Sides.Down => SweepPath.Arc(new Vector2(half, -half), half, quarter, 2 * quarter),
            Sides.Down | Sides.Left => SweepPath.Arc(new Vector2(-half, -half), half, 0, quarter),
            Sides.Left | Sides.Up => SweepPath.Arc(new Vector2(-half, half), half, 3 * quarter, 4 * quarter),
            _ => throw new ArgumentException("A turn joins two neighbouring sides.", nameof(pair)),
        };
    }

    private static (Sides Start, Sides End) CornerEnds(Sides pair) => pair switch
    {
        Sides.Up | Sides.Right => (Sides.Up, Sides.Right),
        Sides.Right | Sides.Down => (Sides.Right, Sides.Down),
        Sides.Down | Sides.Left => (Sides.Down, Sides.Left),
        _ => (Sides.Left, Sides.Up),
    };

    /// <summary>How far each side of an arc reaches before it leaves the node's disc: towards the corner and away.</summary>
    private static (float Inner, float Outer) ArcLimits(SweepPath arc)
    {
        var d = arc.Centre.Length();
        return (arc.Radius - (d - NodeRadius), d + NodeRadius - arc.Radius);
    }

    private static void InnerRail(MeshBuilder b, Sides pair, Sides closed, bool node)
    {
        var path = CornerPath(pair);
        var (inner, _) = ArcLimits(path);
        var rail = TrackProfiles.Rail(false, node ? inner : float.PositiveInfinity, GrooveFloor - FloorOverlap).Mirrored();
        var (start, end) = CornerEnds(pair);
        Sweep(b, rail, path, InnerArcSteps, node, closed.HasFlag(start), closed.HasFlag(end));
    }

    /// <summary>A floor cut by the disc's edge needs a few points to follow it round.</summary>
    private const int NodeFloorSegments = 3;

    private static void Sweep(MeshBuilder b, Profile profile, SweepPath path, int steps, bool node, bool capStart,
        bool capEnd)
    {
        if (node) b.Sweep(profile, path, steps, u => path.InsideDisc(u, NodeRadius), true, true, radialCaps: true);
        else b.Sweep(profile, path, steps, capStart: capStart, capEnd: capEnd);
    }

    /// <summary>The groove's floor where openings meet: bounded by the closed side's rail and by the inner rail of
    /// each turn, anticlockwise from the bottom left.</summary>
    private static List<Vector2> TeeFloor()
    {
        var g = GrooveHalfWidth;
        var floor = new List<Vector2> { new(-g, -0.5f) };
        AddArc(floor, Sides.Right | Sides.Down);
        AddArc(floor, Sides.Up | Sides.Right);
        floor.Add(new Vector2(-g, 0.5f));
        return floor;
    }

    private static List<Vector2> CrossFloor()
    {
        var floor = new List<Vector2>();
        AddArc(floor, Sides.Right | Sides.Down);
        AddArc(floor, Sides.Up | Sides.Right);
        AddArc(floor, Sides.Left | Sides.Up);
        AddArc(floor, Sides.Down | Sides.Left);
        return floor;
    }

    /// <summary>The foot of a turn's inner rail wall from its far end back to its start (anticlockwise round the
    /// floor), sampled where the rail's own sweep samples it.</summary>
    private static void AddArc(List<Vector2> outline, Sides pair)
    {
        var path = CornerPath(pair);
        for (var j = 0; j <= InnerArcSteps; j++)
        {
            var t = (float)(InnerArcSteps - j) / InnerArcSteps;
            outline.Add(path.Point(t, -GrooveHalfWidth));
        }
    }

    private static void Floor(MeshBuilder b, List<Vector2> outline, Sides closed, bool node)
    {
        if (node) outline = Polygon2D.ClipToConvex(outline, DiscOutline(NodeRadius, 48));
        var first = b.VertexCount;
        foreach (var p in outline) b.Vertex(new Vector3(p.X, GrooveFloor, p.Y), Vector3.UnitY, Palette.Groove);
        var triangles = Polygon2D.Triangulate(outline);
        for (var i = 0; i < triangles.Count; i += 3)
            b.FacingTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
        for (var i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var top1 = new Vector3(p.X, GrooveFloor, p.Y);
            var top2 = new Vector3(q.X, GrooveFloor, q.Y);
            if (node)
            {
                if (MathF.Abs(p.Length() - NodeRadius) < 1e-3f && MathF.Abs(q.Length() - NodeRadius) < 1e-3f)
                    b.Curtain(top1, top2, Palette.Track, Palette.Track, 0, null);
                continue;
            }
            var side = EdgeSide(p, q);
            if (side != Sides.None && closed.HasFlag(side))
                b.Curtain(top1, top2, Palette.Track, Palette.Track, 0, (p + q) / 2);
        }
    }

    /// <summary>The cell side an outline edge lies on, if any.</summary>
    private static Sides EdgeSide(Vector2 p, Vector2 q)
    {
        const float edge = 0.5f - 1e-4f;
        if (p.Y >= edge && q.Y >= edge) return Sides.Up;
        if (p.Y <= -edge && q.Y <= -edge) return Sides.Down;
        if (p.X >= edge && q.X >= edge) return Sides.Right;
        if (p.X <= -edge && q.X <= -edge) return Sides.Left;
        return Sides.None;
    }

    internal static List<Vector2> DiscOutline(float radius, int segments)
    {
        var outline = new List<Vector2>(segments);
        for (var j = 0; j < segments; j++)
        {
            var a = 2 * MathF.PI * j / segments;
            outline.Add(radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        return outline;
    }
}
