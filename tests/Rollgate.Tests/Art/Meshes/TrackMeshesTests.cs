/*
 * Checks the track pieces and turning nodes that TrackMeshes builds: their size, their volume, how
 * their ends meet and which sides they open to. Pieces are made about the origin in a cell from
 * -0.5 to 0.5, with Up along +Z and Right along +X, and turns run clockwise in quarters. Sides
 * passed to Piece are the ends to wall, so Sides.None leaves every end open and Sides.All closes
 * them. The comparers at the end let float vectors and matrices be compared within a tolerance.
 */
using Rollgate.Art.Meshes;
using static Rollgate.Art.Meshes.BoardMetrics;

namespace Rollgate.Tests.Art.Meshes;

public sealed class TrackMeshesTests
{
    /// <summary>
    /// The flag picks Node over Piece. Pockets appear only as pieces, because Node refuses them.
    /// </summary>
    public static TheoryData<TrackPiece, bool, int> Budgets => new()
    {
        { TrackPiece.Straight, false, 200 },
        { TrackPiece.Corner, false, 400 },
        { TrackPiece.Tee, false, 400 },
        { TrackPiece.Cross, false, 400 },
        { TrackPiece.Pocket, false, 450 },
        { TrackPiece.PocketEnd, false, 450 },
        { TrackPiece.Straight, true, 400 },
        { TrackPiece.Corner, true, 400 },
        { TrackPiece.Tee, true, 400 },
        { TrackPiece.Cross, true, 400 },
    };

    [Theory, MemberData(nameof(Budgets))]
    public void Every_piece_is_well_formed_within_its_budget_and_inside_its_cell(TrackPiece piece, bool node, int budget)
    {
        var mesh = node ? TrackMeshes.Node(piece) : TrackMeshes.Piece(piece);

        MeshAssert.WellFormed(mesh);
        Assert.InRange(mesh.TriangleCount, 1, budget);
        // Nothing may dip below the slab's top at y = 0. A node may rise to the top of its own
        // walls, a piece only to the pocket ring.
        Assert.True(mesh.BoundsMin.Y >= -1e-5f && mesh.BoundsMax.Y <= (node ? NodeHeight + NodeWallHeight : PocketRingHeight) + 1e-5f);
        foreach (var v in mesh.Vertices)
        {
            // A node is measured by distance from its vertical axis, so it stays clear of its
            // neighbours at any angle, while a fixed piece may fill its square cell.
            var reach = node ? new Vector2(v.Position.X, v.Position.Z).Length() : MathF.Max(MathF.Abs(v.Position.X), MathF.Abs(v.Position.Z));
            Assert.True(reach <= (node ? NodeRadius : 0.5f) + 1e-4f, $"{mesh.Name} reaches {reach} at {v.Position}");
        }
    }

    /// <summary>
    /// The corner's limits are the straight's times pi / 4, because its quarter arc of radius 0.5
    /// is pi / 4 long where the straight is 1. The upper limit for nodes is a full cylinder with no
    /// groove cut out.
    /// </summary>
    [Theory]
    [InlineData(TrackPiece.Straight, false, 0.058f, 0.072f)]
    [InlineData(TrackPiece.Corner, false, 0.058f * MathF.PI / 4, 0.072f * MathF.PI / 4)]
    [InlineData(TrackPiece.Tee, false, 0.07f, 0.11f)]
    [InlineData(TrackPiece.Cross, false, 0.06f, 0.12f)]
    [InlineData(TrackPiece.Straight, true, 0.1f, MathF.PI * NodeRadius * NodeRadius * NodeHeight)]
    [InlineData(TrackPiece.Corner, true, 0.1f, MathF.PI * NodeRadius * NodeRadius * NodeHeight)]
    [InlineData(TrackPiece.Tee, true, 0.06f, MathF.PI * NodeRadius * NodeRadius * NodeHeight)]
    public void A_closed_piece_encloses_a_solid_of_its_size(TrackPiece piece, bool node, float least, float most)
    {
        // With every end walled the surface is closed but for the underside on the slab, so a flipped face, a
        // missing wall or a stray strip shows in the volume.
        var mesh = node ? TrackMeshes.Node(piece) : TrackMeshes.Piece(piece, Sides.All);

        Assert.InRange(MeshAssert.SignedVolume(mesh), least, most);
    }

    public static TheoryData<TrackPiece, Sides> OpenEnds => new()
    {
        { TrackPiece.Straight, Sides.Up }, { TrackPiece.Straight, Sides.Down },
        { TrackPiece.Corner, Sides.Up }, { TrackPiece.Corner, Sides.Right },
        { TrackPiece.Tee, Sides.Up }, { TrackPiece.Tee, Sides.Right }, { TrackPiece.Tee, Sides.Down },
        { TrackPiece.Cross, Sides.Up }, { TrackPiece.Cross, Sides.Right }, { TrackPiece.Cross, Sides.Down },
        { TrackPiece.Cross, Sides.Left },
        { TrackPiece.Pocket, Sides.Up }, { TrackPiece.Pocket, Sides.Down }, { TrackPiece.PocketEnd, Sides.Down },
    };

    [Theory, MemberData(nameof(OpenEnds))]
    public void Every_open_end_has_the_straights_cross_section_so_grooves_meet_without_a_step(TrackPiece piece, Sides side)
    {
        // A straight turned to face the same edge from the neighbouring cell: its far end lies on the shared edge.
        var turns = side switch { Sides.Up => 0, Sides.Right => 1, Sides.Down => 2, _ => 3 };
        // A quarter turn about Y carries +Z to +X, which is Up to Right, so turns counts clockwise
        // from Up.
        var toEdge = Matrix4x4.CreateRotationY(turns * MathF.PI / 2);
        // The translation comes first, so the neighbour is moved one cell up and then swung round
        // to the side: for Right, its centre goes from (0, 0, 1) to (1, 0, 0). In the other order
        // it would stay above the cell whatever the side.
        var neighbour = Matrix4x4.CreateTranslation(0, 0, 1) * toEdge;
        var edgeNormal = Vector3.Transform(Vector3.UnitZ, toEdge);
        var along = Vector3.Transform(Vector3.UnitX, toEdge);
        bool OnEdge(Vector3 p) => MathF.Abs(Vector3.Dot(p, edgeNormal) - 0.5f) < 1e-4f;
        float Sideways(Vector3 p) => Vector3.Dot(p, along);

        // Both sections are measured along the same axis, so a groove shifted or mirrored sideways
        // shows up as a difference.
        var ours = MeshAssert.Section(TrackMeshes.Piece(piece, Sides.None), OnEdge, Sideways);
        var theirs = MeshAssert.Section(TrackMeshes.Piece(TrackPiece.Straight, Sides.None), OnEdge, Sideways, neighbour);

        // Two empty sections would compare equal, so a piece with no vertices on the edge has to
        // fail here.
        Assert.NotEmpty(ours);
        Assert.Equal(theirs, ours);
    }

    [Fact]
    public void A_corner_turns_along_a_quarter_arc_about_its_cell_corner_meeting_each_edge_square_at_its_middle()
    {
        // Points are (X, Z) pairs. The path enters at the middle of the top edge heading down and
        // leaves at the middle of the right edge heading right, 0.5 from the corner (0.5, 0.5) all
        // the way.
        var arc = TrackMeshes.CornerPath(Sides.Up | Sides.Right);

        Assert.Equal(new Vector2(0, 0.5f), arc.Point(0), Tolerance);
        Assert.Equal(new Vector2(0.5f, 0), arc.Point(1), Tolerance);
        Assert.Equal(new Vector2(0, -1), arc.Heading(0), Tolerance);
        Assert.Equal(new Vector2(1, 0), arc.Heading(1), Tolerance);
        Assert.Equal(0.5f, Vector2.Distance(arc.Point(0.5f), new Vector2(0.5f, 0.5f)), 1e-5f);
        // The groove floor follows it: every floor point of the corner lies within the groove's half width of the arc.
        foreach (var v in TrackMeshes.Piece(TrackPiece.Corner).Vertices)
        {
            // Vertices at floor height that do not face up belong to other surfaces and are
            // skipped.
            if (MathF.Abs(v.Position.Y - GrooveFloor) > 1e-5f || v.Normal.Y < 0.99f) continue;
            var fromCorner = Vector2.Distance(new Vector2(v.Position.X, v.Position.Z), new Vector2(0.5f, 0.5f));
            Assert.InRange(MathF.Abs(fromCorner - 0.5f), 0, GrooveHalfWidth + 1e-4f);
        }
    }

    [Theory]
    [InlineData(TrackPiece.Corner, 1, Sides.Right | Sides.Down)]
    [InlineData(TrackPiece.Straight, 1, Sides.Right | Sides.Left)]
    [InlineData(TrackPiece.Tee, 2, Sides.Down | Sides.Left | Sides.Up)]
    [InlineData(TrackPiece.PocketEnd, 3, Sides.Right)]
    public void Turns_are_clockwise_and_the_turned_mesh_opens_where_the_table_says(TrackPiece piece, int turns, Sides open)
    {
        // A Corner opens up and right, so one clockwise turn makes it right and down.
        Assert.Equal(open, TrackMeshes.OpenSides(piece, turns));
        // CellTransform also moves the piece to the middle of cell (0, 0), at (0.5, 0, 0.5).
        // Taking that off leaves the bare rotation, which must agree with Turn.
        Assert.Equal(Matrix4x4.CreateFromQuaternion(Turn(turns)), CellTransform(0, 0, turns) * Matrix4x4.CreateTranslation(-0.5f, 0, -0.5f)
            , new MatrixComparer());

        // The groove floor of the turned mesh reaches exactly the open edges.
        var mesh = TrackMeshes.Piece(piece, Sides.None);
        // Collects the edges that floor vertices touch after turning, so the mesh itself is held
        // against the table in OpenSides.
        var reached = Sides.None;
        foreach (var v in mesh.Vertices)
        {
            if (MathF.Abs(v.Position.Y - GrooveFloor) > 1e-5f) continue;
            var p = Vector3.Transform(v.Position, Matrix4x4.CreateRotationY(turns * MathF.PI / 2));
            if (p.Z > 0.4999f) reached |= Sides.Up;
            if (p.X > 0.4999f) reached |= Sides.Right;
            if (p.Z < -0.4999f) reached |= Sides.Down;
            if (p.X < -0.4999f) reached |= Sides.Left;
        }
        Assert.Equal(open, reached);
    }

    [Fact]
    public void Pockets_are_never_nodes() => Assert.Throws<ArgumentException>(() => TrackMeshes.Node(TrackPiece.Pocket));

    private static readonly Vector2Comparer Tolerance = new();

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-5f;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a hash made from them could
        /// break equality; a constant cannot.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class MatrixComparer : IEqualityComparer<Matrix4x4>
    {
        /// <summary>
        /// Compares element by element, because sines and cosines of quarter turns come out as tiny
        /// values rather than exact zeros.
        /// </summary>
        public bool Equals(Matrix4x4 a, Matrix4x4 b)
        {
            for (var r = 0; r < 4; r++)
                for (var c = 0; c < 4; c++)
                    if (MathF.Abs(a[r, c] - b[r, c]) > 1e-5f) return false;
            return true;
        }

        public int GetHashCode(Matrix4x4 m) => 0;
    }
}
