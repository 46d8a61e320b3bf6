/*
 * Checks how track pieces and nodes open their sides, how taps turn them and when a ball may pass.
 * Rotation is tried first on a bare TrackModelManager and then on boards built from small level
 * texts, where Tap works through the animation and Rotate turns a node directly. The gate tests
 * call GetPath or IfGateIsOpened for a cannon's pusher, turn the node and ask again, so the order
 * of turns within a test matters.
 */
using Rollgate.Board;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Game.Board;

public sealed class NodeTests
{
    private const Direction U = Direction.Up, R = Direction.Right, D = Direction.Down, L = Direction.Left;

    /// <summary>
    /// A yaw halfway between two quarters goes to the even one: 45 counts as 0 and 135 as 180,
    /// while 225 also falls back to 180 and 315 goes on to 360. The open sides keep the order of
    /// the gates, so a yaw of -90 turns U, R, D into L, U, R.
    /// </summary>
    [Theory]
    [InlineData(90f, new[] { U, D }, new[] { R, L })]
    [InlineData(359f, new[] { U, D }, new[] { U, D })]
    [InlineData(45f, new[] { U, R }, new[] { U, R })]
    [InlineData(135f, new[] { U, R }, new[] { D, L })]
    [InlineData(225f, new[] { U, R }, new[] { D, L })]
    [InlineData(315f, new[] { U, R }, new[] { U, R })]
    [InlineData(-90f, new[] { U, R, D }, new[] { L, U, R })]
    public void A_piece_opens_its_own_sides_turned_by_its_yaw_to_the_nearest_quarter(float yaw, Direction[] gates, Direction[] open)
    {
        using var app = new App();
        var piece = app.CreateObject("Piece").Add(new TrackModelManager { gates = [.. gates] });
        piece.Transform.EulerAngles = new Vector3(0, yaw, 0);
        piece.GetRotate();
        Assert.Equal(open, piece.currentGates);
        // The list is worked out afresh from the gates and the yaw, so emptying it loses nothing.
        piece.currentGates.Clear();
        piece.GetRotate();
        Assert.Equal(open, piece.currentGates);
    }

    /// <summary>A corner node at (1, 2) on a lane up from the cannon, with nothing after it.</summary>
    private const string CornerNode = """
        { "size": [3, 3],
          "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "corner", "node": true } ],
          "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2]] } ] }
        """;

    [Fact]
    public void Each_tap_turns_a_node_a_quarter_clockwise_and_four_bring_it_back()
    {
        using var board = new PlayedBoard(CornerNode);
        Direction[][] seen = [board.Open(1, 2)];
        for (var i = 0; i < 4; i++)
        {
            board.Tap(1, 2);
            // A tap starts an animation, and the open sides are read once it has come to rest.
            board.RunUntilAtRest();
            seen = [.. seen, board.Open(1, 2)];
        }
        Assert.Equal([[U, R], [R, D], [D, L], [L, U], [U, R]], seen);
    }

    [Theory]
    [InlineData("straight", 0), InlineData("straight", 1), InlineData("corner", 0), InlineData("corner", 3),
        InlineData("tee", 0), InlineData("tee", 2)]
    public void A_node_wears_a_wall_on_each_closed_side_and_none_on_its_open_sides_however_it_is_turned(string piece, int taps)
    {
        // Swaps the piece inside the level text and leaves it a node, so the same lane serves each
        // shape.
        var level = CornerNode.Replace("\"corner\", \"node\"", $"\"{piece}\", \"node\"", StringComparison.Ordinal);
        using var board = new PlayedBoard(level);
        for (var i = 0; i < taps; i++)
        {
            board.Tap(1, 2);
            board.RunUntilAtRest();
        }
        var disc = board.Node(1, 2).rotationNode!.SceneObject.GetComponentInChildren<MeshRenderer>()!;
        var centre = disc.Transform.Position;
        // World height just above the disc's upper face. Vertices below it belong to the disc
        // itself, and the rest to the walls.
        var top = disc.Transform.TransformPoint(new Vector3(0, Rollgate.Art.Meshes.BoardMetrics.NodeHeight + 0.01f, 0)).Y;
        var walled = new HashSet<Direction>();
        foreach (var v in disc.Mesh!.Vertices)
        {
            var p = disc.Transform.TransformPoint(v.Position);
            if (p.Y < top) continue;
            // Only what stands near a side's middle says which side it closes.
            var angle = MathF.Atan2(p.Z - centre.Z, p.X - centre.X) * 180 / MathF.PI;
            // Angles run from -180 to 180 with 0 at the right and 90 at up, so quarters run from
            // -2 to 2. At -90 the quarter is -1, which the remainder below turns into 3, for Down;
            // -180 and 180 both end as 2, for Left.
            var quarter = (int)MathF.Round(angle / 90);
            if (MathF.Abs(angle - quarter * 90) > 30) continue;
            walled.Add((((quarter % 4) + 4) % 4) switch { 0 => R, 1 => U, 2 => L, _ => D });
        }
        Direction[] sides = [U, R, D, L];
        // Sorted on both sides, since the order in which walls turn up in the mesh says nothing.
        Assert.Equal(sides.Except(board.Open(1, 2)).Order(), walled.Order());
    }

    [Theory, InlineData(10), InlineData(20), InlineData(60), InlineData(240)]
    public void Two_taps_during_the_lift_turn_the_node_half_round_in_one_turning_phase(int fps)
    {
        using var board = new PlayedBoard(fps, CornerNode);
        var animation = board.Node(1, 2).rotationAnimation;
        var phases = 0;
        var turning = false;
        board.QuickTap(1, 2);
        board.QuickTap(1, 2);
        Assert.True(board.RunUntil(() =>
        {
            // Counts the moments when the flag goes from off to on, looking once per check, so a
            // second turn started after the first would make it 2.
            if (animation.isInAnimation && !turning) phases++;
            turning = animation.isInAnimation;
            return board.Game.AtRest();
        }));
        Assert.Equal(1, phases);
        Assert.Equal([D, L], board.Open(1, 2));
    }

    [Fact]
    public void At_the_end_of_a_path_a_node_only_needs_its_entry_open()
    {
        // Turned once the corner opens right and down: in from below, out to the right, where no cell is.
        using var board = new PlayedBoard(CornerNode);
        var pusher = board.Pusher(1, 0);
        var node = board.Node(1, 2);
        node.Rotate(true, 1, false);
        // The path is read again after the turn, because the next checks depend on which cells it
        // holds.
        pusher.GetPath();
        Assert.Equal([new(1, 1), new(1, 2)], board.PathOf(1, 0));
        Assert.True(node.IfGateIsOpened(pusher));
        // No cell lies beyond the node, so there is no pair of sides to connect and the open entry
        // is enough.
        Assert.Empty(node.connectedDirections);
        // Two more quarters make three in all: the corner now opens left and up, and the entry
        // from below is closed.
        node.Rotate(true, 2, false);
        Assert.Equal([L, U], board.Open(1, 2));
        Assert.False(node.IfGateIsOpened(pusher));
    }

    [Fact]
    public void A_first_cell_not_exactly_in_line_with_its_cannon_reads_its_entry_as_down()
    {
        // The cannon stands left of a corner node that opens left and up.
        const string level = """
            { "size": [3, 3],
              "track": [ { "at": [1, 1], "piece": "corner", "turns": 3, "node": true }, { "at": [1, 2], "piece": "pocketEnd" } ],
              "cannons": [ { "at": [0, 1], "balls": 1, "path": [[1, 1], [1, 2]] } ] }
            """;
        using var board = new PlayedBoard(level);
        var pusher = board.Pusher(0, 1);
        var node = board.Node(1, 1);
        Assert.True(node.IfGateIsOpened(pusher));
        Assert.Equal([L, U], node.connectedDirections);
        // A shift of 0.01 takes the cell off the cannon's axis. Its direction is then no longer
        // exactly Left and reads as Down, a side this corner keeps closed.
        board.Cell(1, 1).Transform.Position += new Vector3(0, 0, 0.01f);
        Assert.False(node.IfGateIsOpened(pusher));
        Assert.Equal([D, U], node.connectedDirections);
    }

    [Fact]
    public void A_junction_passes_a_ball_onto_another_cannons_path_when_its_own_way_on_is_closed()
    {
        // A fires up into the junction at (2, 2) and on to the right; B's route comes in from the left and goes up.
        const string level = """
            { "size": [4, 4],
              "track": [ { "at": [2, 1], "piece": "straight" }, { "at": [2, 2], "piece": "corner", "turns": 1, "node": true },
                         { "at": [3, 2], "piece": "pocketEnd", "turns": 1 },
                         { "at": [1, 2], "piece": "straight", "turns": 1 }, { "at": [2, 3], "piece": "pocketEnd", "turns": 2 } ],
              "cannons": [ { "at": [2, 0], "balls": 1, "path": [[2, 1], [2, 2], [3, 2]] },
                           { "at": [0, 2], "balls": 1, "path": [[1, 2], [2, 2], [2, 3]] } ] }
            """;
        using var board = new PlayedBoard(level);
        var a = board.Pusher(2, 0);
        var b = board.Pusher(0, 2);
        var junction = Assert.IsType<PathRotatorCurve>(board.Node(2, 2));
        a.GetPath();
        Assert.Equal([new(2, 1), new(2, 2), new(3, 2)], board.PathOf(2, 0));

        // Opens the junction down and left. A's ball can still come in from below, but its own way
        // out to the right is shut, while the left side leads to (1, 2) on B's path.
        junction.Rotate(true, 1, false);
        Assert.Equal([D, L], board.Open(2, 2));
        Assert.False(junction.IfGateIsOpened(a));
        Assert.True(junction.CheckGate(a, null));

        // Its entry side leads back onto A's own path, which does not count.
        b.pathCells.Remove(board.Cell(1, 2));
        Assert.False(junction.CheckGate(a, null));

        // Closed on the side the ball comes in by.
        junction.Rotate(true, 1, false);
        Assert.False(junction.CheckGate(a, null));
    }
}
