/*
 * Checks how board meshes are merged, assembled and cached, mostly by comparing triangle counts,
 * signed volumes and object identity. BoardMeshBuilder collects pieces and decoration and yields
 * one mesh on Build, while MeshLibrary supplies the shared recipes it draws on. The last test adds
 * up a crowded board to hold the whole scene under a fixed triangle budget.
 */
using Rollgate.Art.Meshes;
using Rollgate.Engine.Maths;

namespace Rollgate.Tests.Art.Meshes;

public sealed class BoardMeshBuilderTests
{
    [Fact]
    public void Merging_bakes_placement_and_tint_and_a_mirror_keeps_faces_pointing_out()
    {
        var ball = BallMesh.Ball();
        // The negative X scale mirrors the ball, which reverses its winding unless Merge turns the
        // triangles back.
        var mirror = Matrix4x4.CreateScale(-2, 2, 2) * Matrix4x4.CreateTranslation(3, 0, 0);
        var merged = MeshBuilder.Merge("two", [new MeshPart(ball, Matrix4x4.Identity), new MeshPart(ball, mirror, new Color(1, 0.5f, 0))]);

        MeshAssert.WellFormed(merged);
        Assert.Equal(2 * ball.TriangleCount, merged.TriangleCount);
        // Doubling every axis multiplies volume by 8, so the plain ball and the mirrored one make
        // 1 + 8 = 9. If the mirrored faces pointed inwards, the sum would be 1 - 8 = -7.
        Assert.Equal(MeshAssert.SignedVolume(ball) * 9, MeshAssert.SignedVolume(merged), 1e-4f);
        // Parts are appended in order, so the last vertex belongs to the tinted, mirrored ball.
        Assert.Equal(new Color(1, 0.5f, 0).Pack(), merged.Vertices[^1].Color);
        Assert.Equal(Vector3.Transform(ball.Vertices[^1].Position, mirror), merged.Vertices[^1].Position);
    }

    [Fact]
    public void Joined_ends_are_left_open_and_lone_ends_are_walled()
    {
        var library = new MeshLibrary();
        var board = new BoardMeshBuilder(library, 3, 3);
        board.AddPiece(1, 0, TrackPiece.Straight);
        board.AddPiece(1, 1, TrackPiece.Corner, turns: 1);
        // A PocketEnd opens down before turning, so one clockwise turn points it left, at the
        // corner's open right side.
        board.AddPiece(2, 1, TrackPiece.PocketEnd, turns: 1);

        var mesh = board.Build();

        // The straight's top joins the corner (open down and right), whose right joins the pocket's end; only the
        // straight's bottom faces nothing.
        var expected = library.Slab(3, 3, SlabColors.Meadow).TriangleCount +
            TrackMeshes.Piece(TrackPiece.Straight, Sides.Down).TriangleCount +
            TrackMeshes.Piece(TrackPiece.Corner, Sides.None).TriangleCount +
            TrackMeshes.Piece(TrackPiece.PocketEnd, Sides.None).TriangleCount;
        Assert.Equal(expected, mesh.TriangleCount);
        MeshAssert.WellFormed(mesh);
    }

    [Fact]
    public void The_library_makes_each_recipe_once()
    {
        var library = new MeshLibrary();

        Assert.Same(library.Piece(TrackPiece.Tee, Sides.Up), library.Piece(TrackPiece.Tee, Sides.Up));
        Assert.NotSame(library.Piece(TrackPiece.Tee, Sides.Up), library.Piece(TrackPiece.Tee, Sides.Down));
        Assert.Same(library.Slab(4, 5, SlabColors.Meadow), library.Slab(4, 5, SlabColors.Meadow));
        Assert.NotSame(library.Slab(4, 5, SlabColors.Meadow), library.Slab(4, 5, SlabColors.Meadow with { Rim = Color.Black }));
        // Two Tees with different walls and two slabs with different rims make four entries; the
        // repeated requests add none.
        Assert.Equal(4, library.Count);
    }

    [Fact]
    public void The_largest_board_with_its_cannons_and_balls_stays_far_under_its_triangle_budget()
    {
        // 8 × 10 cells with a track snaking up and down six columns: 60 pieces, a dozen of them pockets and eight
        // of them nodes, then 5 cannons and 20 balls.
        var library = new MeshLibrary();
        var board = new BoardMeshBuilder(library, 8, 10);
        var occupied = new HashSet<(int, int)>();
        var moving = 0;
        var placed = 0;
        for (var x = 0; x < 6; x++)
        {
            for (var y = 0; y < 10; y++)
            {
                var up = x % 2 == 0;
                // Even columns run up and odd ones down, with corners joining them at the top and
                // bottom. Ten cells to a column put placed % 5 == 2 at y = 2 and y = 7, so no
                // pocket lands on a corner.
                var (piece, turns) = (y, up) switch
                {
                    (9, true) when x < 5 => (TrackPiece.Corner, 1),
                    (9, false) => (TrackPiece.Corner, 2),
                    (0, false) when x < 5 => (TrackPiece.Corner, 0),
                    (0, true) when x > 0 => (TrackPiece.Corner, 3),
                    _ when placed % 5 == 2 => (TrackPiece.Pocket, 0),
                    _ => (TrackPiece.Straight, 0),
                };
                occupied.Add((x, y));
                // Nodes are counted apart because they are not merged into the board mesh. Pockets
                // are left out as TrackMeshes.Node throws for them.
                if (placed % 7 == 3 && piece != TrackPiece.Pocket) moving += library.Node(piece).TriangleCount;
                else board.AddPiece(x, y, piece, turns);
                placed++;
            }
        }
        // Decoration has to be added before Build, and occupied includes the node cells, which the
        // builder was never told about.
        board.Decorate(occupied, seed: 1);
        var still = board.Build().TriangleCount;
        moving += 5 * library.Cannon().TriangleCount + 20 * library.Ball().TriangleCount;

        Assert.Equal(60, placed);
        // About 8,700 for the board and its nodes, 1,200 for the cannons and 8,000 for the balls.
        Assert.InRange(still + moving, 1, 18_000);
    }
}
