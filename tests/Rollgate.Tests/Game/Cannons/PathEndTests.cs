using Rollgate.Board;
using Rollgate.Levels;
using Rollgate.Playtest;
using Rollgate.Tests.Game.Views;

namespace Rollgate.Tests.Game.Cannons;

/// <summary>A ball whose path ends against a wall stops at that wall: it never rolls through it into what lies behind.</summary>
public sealed class PathEndTests
{
    /// <summary>Each board fires one cannon at a piece that ends its walk, with a pocket right behind the wall; the
    /// cannon stands at (cx, cy), the piece at (ex, ey), the pocket at (px, py).</summary>
    public static TheoryData<string, int[], string, float> Ends => new()
    {
        // A tee node entered by its middle arm, closed straight on: the walk ends inside it, at its wall.
        { """
          { "size": [4, 3], "track": [ { "at": [1, 1], "piece": "pocket", "turns": 1 }, { "at": [2, 1], "piece": "tee", "node": true } ],
            "cannons": [ { "at": [3, 1], "balls": 2, "path": [[2, 1]] } ] }
          """, [3, 1, 2, 1, 1, 1], "title-blocked", 0.24f },
        // The same tee as a plain piece: the ball stops where its groove ends.
        { """
          { "size": [4, 3], "track": [ { "at": [1, 1], "piece": "pocket", "turns": 1 }, { "at": [2, 1], "piece": "tee" } ],
            "cannons": [ { "at": [3, 1], "balls": 2, "path": [[2, 1]] } ] }
          """, [3, 1, 2, 1, 1, 1], "title-fail", 0 },
        // A pocket at the end of the track, full after the first ball: the second rolls over it to its end.
        { """
          { "size": [3, 5], "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "pocketEnd" },
              { "at": [1, 3], "piece": "pocket" } ],
            "cannons": [ { "at": [1, 0], "balls": 2, "path": [[1, 1], [1, 2]] } ] }
          """, [1, 0, 1, 2, 1, 3], "title-fail", 0 },
        // A plain straight that lies across the path: the ball stops at its rail, short of the end of the spline.
        { """
          { "size": [5, 3], "track": [ { "at": [1, 1], "piece": "straight", "turns": 1 }, { "at": [2, 1], "piece": "straight" },
              { "at": [3, 1], "piece": "pocket", "turns": 1 } ],
            "cannons": [ { "at": [0, 1], "balls": 2, "path": [[1, 1], [2, 1]] } ] }
          """, [0, 1, 2, 1, 3, 1], "title-fail", -0.42f },
    };

    [Theory, MemberData(nameof(Ends))]
    public void A_ball_stops_at_the_wall_that_ends_its_path(string level, int[] cells, string title, float stopInCells)
    {
        using var board = new PlayedBoard(level);
        var (cannon, end, behind) = (new CellIndex(cells[0], cells[1]), new CellIndex(cells[2], cells[3]), new CellIndex(cells[4], cells[5]));
        var furthest = FireAndWatch(board, cannon, end, behind);
        Assert.Equal(("lose", title), (board.Game.Panel(), LoseTitle(board.Game)));
        // It comes to the wall, less the bounce of its last step, and no further.
        Assert.InRange(furthest, (stopInCells - 0.05f) * BoardKit.CellSize, (stopInCells + 0.02f) * BoardKit.CellSize);
    }

    /// <summary>The board where a player met the fault, as it stood as level 14 before the levels were made again.</summary>
    private const string TeeBoard = """
        { "size": [6, 6], "track": [
            { "at": [4, 0], "piece": "pocketEnd", "turns": 2 }, { "at": [1, 1], "piece": "straight", "turns": 1 },
            { "at": [2, 1], "piece": "straight", "turns": 1 }, { "at": [3, 1], "piece": "pocket", "turns": 1 },
            { "at": [4, 1], "piece": "corner", "turns": 3, "node": true }, { "at": [5, 1], "piece": "pocketEnd", "turns": 1 },
            { "at": [4, 2], "piece": "pocket" }, { "at": [2, 3], "piece": "pocketEnd", "turns": 3 },
            { "at": [3, 3], "piece": "pocket", "turns": 1 }, { "at": [4, 3], "piece": "tee", "turns": 3, "node": true },
            { "at": [4, 4], "piece": "straight" } ],
          "cannons": [
            { "at": [5, 3], "balls": 2, "path": [[4, 3], [3, 3], [2, 3]] },
            { "at": [4, 5], "balls": 2, "path": [[4, 4], [4, 3], [4, 2], [4, 1], [5, 1]] },
            { "at": [0, 1], "balls": 2, "path": [[1, 1], [2, 1], [3, 1], [4, 1], [4, 0]] } ] }
        """;

    [Fact]
    public void A_cannon_fired_into_a_tee_node_turned_once_is_blocked_by_the_node_with_no_ball_behind_its_wall()
    {
        using var board = new PlayedBoard(TeeBoard);
        board.Tap(4, 3);
        board.RunUntilAtRest();
        Assert.DoesNotContain(Direction.Left, board.Open(4, 3));

        var furthest = FireAndWatch(board, new CellIndex(5, 3), new CellIndex(4, 3), new CellIndex(3, 3));
        Assert.Equal(("lose", "title-blocked"), (board.Game.Panel(), LoseTitle(board.Game)));
        // The ball met the node's wall, inside the node's cell.
        Assert.InRange(furthest, 0.2f * BoardKit.CellSize, 0.5f * BoardKit.CellSize);
    }

    /// <summary>Fires the cannon, plays until the end view shows and a little longer, and says how far along the balls'
    /// way past the centre of the path's last cell any ball of it came; fails if the pocket behind took a ball.</summary>
    private static float FireAndWatch(PlayedBoard board, CellIndex cannon, CellIndex end, CellIndex behind)
    {
        var balls = board.Cannon(cannon.x, cannon.y).ballManagers;
        var pocket = board.Cell(behind.x, behind.y).GetComponentInChildren<PocketManager>()!;
        var centre = BoardKit.CellCentre(end);
        var heading = BoardKit.CellCentre(behind) - centre;
        heading = Vector3.Normalize(heading with { Y = 0 });
        var furthest = float.NegativeInfinity;
        bool Watch()
        {
            foreach (var ball in balls.Where(b => b.isInUse && !b.isInPocket))
                furthest = Math.Max(furthest, Vector3.Dot(ball.Transform.Position - centre, heading));
            Assert.False(pocket.hasBall, "a ball rolled through the wall into the pocket behind it");
            return board.Game.EndShows();
        }
        board.Tap(cannon.x, cannon.y);
        Assert.True(board.RunUntil(Watch), "the level did not end");
        // The cannon's later balls still come in behind.
        board.RunUntil(() => Watch() && false, 2);
        return furthest;
    }

    private static string? LoseTitle(GameDriver game) =>
        game.View().losePanelPanel.titleAnimation.Skeleton.FindSlot("title")?.Attachment?.Path;
}
