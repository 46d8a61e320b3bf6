using Rollgate.Engine.Rendering;
using static Rollgate.Art.Meshes.BoardMetrics;

namespace Rollgate.Art.Meshes;

/// <summary>
/// A hole in the track ringed in teal. The groove runs level into the hole through a notch in the ring, so a
/// ball rolls straight in; the ring stands a little above the rails so a pocket reads from afar. The hole's
/// floor lies just above the slab, deep enough for a settled ball to show only its cap.
/// </summary>
internal static class PocketMeshes
{
    private const int StepsPerTurn = 12;
    private const int HoleSegments = 12;
    private const int FloorSegments = 4;

    /// <summary>The ring's notch is a hair narrower than the groove, so its cut faces stand just in front of the
    /// groove's walls instead of in the same place.</summary>
    private const float NotchHalfWidth = GrooveHalfWidth - 0.005f;

    public static Mesh Pocket(TrackPiece piece, Sides closedEnds)
    {
        var openings = piece == TrackPiece.Pocket ? new[] { Sides.Up, Sides.Down } : new[] { Sides.Down };
        var b = new MeshBuilder();
        var profile = TrackProfiles.Full(floorSegments: FloorSegments);
        foreach (var side in openings)
        {
            var path = SweepPath.Line(Vector2.Zero, Direction(side) * 0.5f);
            // Each line of the sweep starts where it leaves the hole.
            b.Sweep(profile, path, 1, u => (path.InsideDisc(u, PocketRadius).To, 1), capEnd: closedEnds.HasFlag(side));
        }
        Ring(b, openings);
        b.Cylinder(new Vector3(0, PocketFloor, 0), -PocketRadius, GrooveFloor - PocketFloor, HoleSegments,
            Palette.PocketHole, top: false);
        b.Disc(new Vector3(0, PocketFloor, 0), PocketRadius, HoleSegments, Palette.PocketHole.Scaled(0.7f));
        return b.ToMesh(piece == TrackPiece.Pocket ? "pocket" : "pocketEnd");
    }

    private static Vector2 Direction(Sides side) => side switch
    {
        Sides.Up => Vector2.UnitY,
        Sides.Right => Vector2.UnitX,
        Sides.Down => -Vector2.UnitY,
        _ => -Vector2.UnitX,
    };

    /// <summary>The ring's section, from its outer foot over its rounded top and down its inner wall to the
    /// groove floor, where the hole's own wall goes on.</summary>
    private static Profile RingProfile()
    {
        const float outerRound = 0.06f;
        const float innerRound = 0.035f;
        var top = PocketRingHeight;
        return new Profile()
            .Add(PocketRingRadius, 0, Vector2.UnitX, Palette.PocketRing.Scaled(Palette.ContactShade))
            .Arc(new Vector2(PocketRingRadius - outerRound, top - outerRound), outerRound, 0, 90, 1, Palette.PocketRing)
            .Arc(new Vector2(PocketRadius + innerRound, top - innerRound), innerRound, 90, 180, 1, Palette.PocketRing)
            .Add(PocketRadius, top - innerRound, -Vector2.UnitX, Palette.PocketHole)
            .Add(PocketRadius, GrooveFloor, -Vector2.UnitX, Palette.PocketHole);
    }

    /// <summary>The ring in arcs between its notches, each arc cut square to its notch.</summary>
    private static void Ring(MeshBuilder b, Sides[] openings)
    {
        var profile = RingProfile();
        var angles = openings.Select(s => MathF.Atan2(Direction(s).Y, Direction(s).X)).Order().ToArray();
        for (var k = 0; k < angles.Length; k++)
        {
            var from = angles[k];
            var to = k + 1 < angles.Length ? angles[k + 1] : angles[0] + 2 * MathF.PI;
            var steps = Math.Max(3, (int)MathF.Ceiling((to - from) / (2 * MathF.PI) * StepsPerTurn));
            var grid = new int[profile.Count, steps + 1];
            for (var i = 0; i < profile.Count; i++)
            {
                var p = profile[i];
                var notch = MathF.Asin(NotchHalfWidth / p.Position.X);
                for (var j = 0; j <= steps; j++)
                {
                    var a = from + notch + (to - from - 2 * notch) * j / steps;
                    var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                    grid[i, j] = b.Vertex(dir * p.Position.X + Vector3.UnitY * p.Position.Y,
                        dir * p.Normal.X + Vector3.UnitY * p.Normal.Y, p.Color);
                }
            }
            for (var i = 0; i + 1 < profile.Count; i++)
            {
                if (Vector2.DistanceSquared(profile[i].Position, profile[i + 1].Position) < 1e-12f) continue;
                for (var j = 0; j < steps; j++) b.FacingQuad(grid[i, j], grid[i, j + 1], grid[i + 1, j + 1], grid[i + 1, j]);
            }
            NotchFace(b, profile, from, +1);
            NotchFace(b, profile, to, -1);
        }
    }

    /// <summary>The flat face where an arc of the ring meets a notch, on the line <see cref="NotchHalfWidth"/>
    /// beside the notch's axis; <paramref name="side"/> is +1 for the arc that leaves the notch anticlockwise.</summary>
    private static void NotchFace(MeshBuilder b, Profile profile, float notchAngle, int side)
    {
        var axis = new Vector2(MathF.Cos(notchAngle), MathF.Sin(notchAngle));
        var across = new Vector2(-axis.Y, axis.X) * side;
        var normal = new Vector3(-across.X, 0, -across.Y);
        var outline = new List<Vector2>(profile.Count);
        foreach (var p in profile.Points)
        {
            var along = MathF.Sqrt(p.Position.X * p.Position.X - NotchHalfWidth * NotchHalfWidth);
            if (outline.Count == 0 || Vector2.DistanceSquared(outline[^1], new Vector2(along, p.Position.Y)) > 1e-12f)
                outline.Add(new Vector2(along, p.Position.Y));
        }
        var first = b.VertexCount;
        foreach (var o in outline)
        {
            var xz = axis * o.X + across * NotchHalfWidth;
            var color = o.Y < GrooveFloor + 0.03f ? Palette.PocketRing.Scaled(Palette.ContactShade) : Palette.PocketRing;
            b.Vertex(new Vector3(xz.X, o.Y, xz.Y), normal, color);
        }
        var triangles = Polygon2D.Triangulate(outline);
        for (var i = 0; i < triangles.Count; i += 3)
            b.FacingTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
    }
}
