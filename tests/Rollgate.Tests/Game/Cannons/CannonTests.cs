/*
 * Plays small levels through PlayedBoard to follow a cannon from the tap through the walk over the
 * track, the timed release of its balls and the pockets to the undo. A tap fixes the path and its
 * spline at once, and the balls then leave one by one. While the shared isCannonInAction flag is
 * set, nodes refuse taps, so tests that turn a node after a shot wait for it to clear. Levels with
 * a spare cannon that is not fired stay open after a full shot, which leaves room for undo and a
 * second shot.
 */
using Rollgate.Board;
using Rollgate.Engine.Maths;
using Rollgate.Levels;

namespace Rollgate.Tests.Game.Cannons;

public sealed class CannonTests
{
    /// <summary>A cannon at the bottom firing three balls up a lane with three pockets.</summary>
    private const string Lane = """
        { "size": [3, 5],
          "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "pocket" },
                     { "at": [1, 3], "piece": "pocket" }, { "at": [1, 4], "piece": "pocketEnd" } ],
          "cannons": [ { "at": [1, 0], "balls": 3, "path": [[1, 1], [1, 2], [1, 3], [1, 4]] } ] }
        """;

    /// <summary>Up from the cannon, through a corner node that turns right, into a pocket at the end.</summary>
    private const string NodeLane = """
        { "size": [3, 4],
          "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "corner", "turns": 1, "node": true },
                     { "at": [2, 2], "piece": "pocketEnd", "turns": 1 } ],
          "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2], [2, 2]] } ] }
        """;

    /// <summary>The same with a second cannon that is never fired, so that the first shot does not win.</summary>
    private const string NodeLaneWithSpare = """
        { "size": [3, 4],
          "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "corner", "turns": 1, "node": true },
                     { "at": [2, 2], "piece": "pocketEnd", "turns": 1 }, { "at": [0, 0], "piece": "pocketEnd", "turns": 1 } ],
          "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2], [2, 2]] },
                       { "at": [0, 1], "balls": 1, "path": [[0, 0]] } ] }
        """;

    [Fact]
    public void Balls_leave_two_tenths_after_the_tap_and_then_one_every_delay()
    {
        using var board = new PlayedBoard(Lane);
        // Differs from the 0.3 seconds that the pause test finds without setting a delay, so the
        // gaps prove that this value is used.
        board.Shared.delayBetweenEachBall.Value = 0.5f;
        float? tapped = null;
        var left = new List<float>();
        // Keeps the time of the first tap; release times are measured from it, so the tap event
        // has to come before the first ball starts.
        board.Shared.OnTap.Subscribe(() => tapped ??= board.Now);
        board.Shared.onBallStartMove.Subscribe(() => left.Add(board.Now - tapped!.Value));
        board.Tap(1, 0);
        board.Run(2);
        Assert.Equal(3, left.Count);
        var frame = 1f / 60;
        // Ball k is due at 0.2 + 0.5 * k and leaves on the first frame at or after that time, so
        // it may be up to one frame late but not early. The 1e-4 absorbs rounding.
        Assert.All(new[] { 0.2f, 0.7f, 1.2f }.Zip(left), p => Assert.InRange(p.Second, p.First - 1e-4f, p.First + frame + 1e-4f));
    }

    [Fact]
    public void A_pause_holds_the_release_and_the_balls_until_play_goes_on()
    {
        using var board = new PlayedBoard(Lane);
        var left = new List<float>();
        board.Shared.onBallStartMove.Subscribe(() => left.Add(board.Now));
        board.Tap(1, 0);
        // The first ball left at 0.2 and the second is due at 0.5, so the pause falls between two
        // releases.
        board.Run(0.3f);
        board.Shared.requestPauseEvent.Raise(true);
        var first = board.Cannon(1, 0).ballManagers[0].Transform.Position;
        board.Run(2);
        Assert.Single(left);
        Assert.Equal(first, board.Cannon(1, 0).ballManagers[0].Transform.Position);

        board.Shared.requestPauseEvent.Raise(false);
        board.RunUntilAtRest();
        Assert.Equal(Playtest.Outcome.Won, board.Game.Outcome);
        // The gap between the first two balls spans the two paused seconds and still has to be
        // about 0.3, so the pause counts neither in board.Now nor in the release delay.
        Assert.All(left.Zip(left.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.3f - 1e-3f, 0.3f + 1f / 60 + 1e-3f));
    }

    [Fact]
    public void A_shot_walks_straight_curve_and_pocket_into_a_spline_with_the_cannon_point_first()
    {
        using var board = new PlayedBoard(NodeLane);
        board.Tap(1, 0);
        // The path holds track cells and leaves out the cannon's own cell. The spline puts that
        // cell in front, which is why three cells give four points.
        Assert.Equal([new(1, 1), new(1, 2), new(2, 2)], board.PathOf(1, 0));
        var spline = board.Pusher(1, 0).pathGenerator.computer;
        Assert.Equal(4, spline.PointCount);
        // The cannon's point lies at height 1 and the track points at 0.5, so the spline starts
        // with a drop onto the track.
        Vector3[] expected = [Centre(1, 0, 1), Centre(1, 1, 0.5f), Centre(1, 2, 0.5f), Centre(2, 2, 0.5f)];
        for (var i = 0; i < 4; i++) Assert.True(Vector3.Distance(expected[i], spline.GetPoint(i)) < 1e-4f, $"point {i}: {spline.GetPoint(i)}");
        board.RunUntilAtRest();
        Assert.Equal(Playtest.Outcome.Won, board.Game.Outcome);
    }

    /// <summary>The node lane with its node a number of taps short of the turn that lets the ball through.</summary>
    private static string NodeLaneShortBy(int taps) =>
        NodeLane.Replace("\"turns\": 1, \"node\"", $"\"turns\": {(5 - taps) % 4}, \"node\"", StringComparison.Ordinal);

    /// <summary>
    /// The node needs one turn to let the ball through, and each tap adds one modulo 4. It
    /// therefore starts at (5 - taps) % 4: one tap from 0, two from 3, three from 2. The frame
    /// rates and pauses make the shot fall at different moments of the turn.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0f), InlineData(60, 1, 0f), InlineData(240, 1, 0f)]
    [InlineData(10, 2, 0f), InlineData(60, 2, 0f), InlineData(240, 3, 0f), InlineData(60, 3, 0f)]
    [InlineData(60, 1, 0.02f), InlineData(240, 1, 0.05f), InlineData(60, 2, 0.1f)]
    public void A_cannon_fired_while_its_node_still_turns_walks_the_node_as_it_will_come_to_rest(int fps, int taps, float pause)
    {
        using var board = new PlayedBoard(fps, NodeLaneShortBy(taps));
        for (var i = 0; i < taps; i++) board.QuickTap(1, 2);
        board.Run(pause);
        // The path is read right after this tap, so the walk has to reckon with the turns still to
        // come; with the node as it stands in mid-turn it could end there and miss the pocket.
        board.QuickTap(1, 0);
        Assert.Equal([new(1, 1), new(1, 2), new(2, 2)], board.PathOf(1, 0));
        board.RunUntilAtRest();
        Assert.Equal(Playtest.Outcome.Won, board.Game.Outcome);
        Assert.Equal([Direction.Right, Direction.Down], board.Open(1, 2));
    }

    /// <summary>
    /// Puts the middle of a cell at a given height, to compare with spline points.
    /// </summary>
    private static Vector3 Centre(int x, int y, float height) => BoardKit.CellCentre(new CellIndex(x, y)) with { Y = height };

    /// <summary>
    /// A row holds a level, the x and y of the cannon to fire, and the expected path as a flat list
    /// of pairs: [1, 1, 0, 1] means cell (1, 1) and then (0, 1).
    /// </summary>
    public static TheoryData<string, int, int, int[]> Walks => new()
    {
        // A corner node that faces away from the lane: the walk stops on it.
        { """
          { "size": [3, 4], "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "corner", "node": true },
            { "at": [1, 3], "piece": "pocketEnd" } ],
            "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2], [1, 3]] } ] }
          """, 1, 0, [1, 1, 1, 2] },
        // The first cell is closed towards the cannon: the cannon still fires into it.
        { """
          { "size": [3, 3], "track": [ { "at": [1, 1], "piece": "straight", "turns": 1 }, { "at": [1, 2], "piece": "pocketEnd" } ],
            "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2]] } ] }
          """, 1, 0, [1, 1] },
        // Off the left edge.
        { """
          { "size": [3, 3], "track": [ { "at": [1, 1], "piece": "corner", "turns": 2 }, { "at": [0, 1], "piece": "straight", "turns": 1 } ],
            "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [0, 1]] } ] }
          """, 1, 0, [1, 1, 0, 1] },
        // Off the bottom edge.
        { """
          { "size": [3, 3], "track": [ { "at": [1, 2], "piece": "corner", "turns": 2 }, { "at": [1, 1], "piece": "straight" },
            { "at": [1, 0], "piece": "straight" } ],
            "cannons": [ { "at": [0, 2], "balls": 1, "path": [[1, 2], [1, 1], [1, 0]] } ] }
          """, 0, 2, [1, 2, 1, 1, 1, 0] },
        // Off the right edge.
        { """
          { "size": [3, 3], "track": [ { "at": [1, 0], "piece": "straight", "turns": 1 }, { "at": [2, 0], "piece": "straight", "turns": 1 } ],
            "cannons": [ { "at": [0, 0], "balls": 1, "path": [[1, 0], [2, 0]] } ] }
          """, 0, 0, [1, 0, 2, 0] },
        // Off the top edge.
        { """
          { "size": [3, 3], "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "straight" } ],
            "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2]] } ] }
          """, 1, 0, [1, 1, 1, 2] },
        // Into a cannon cell: a cell that is not track ends the walk.
        { """
          { "size": [3, 3], "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [0, 2], "piece": "pocketEnd", "turns": 1 } ],
            "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1]] }, { "at": [1, 2], "balls": 1, "path": [[0, 2]] } ] }
          """, 1, 0, [1, 1] },
    };

    [Theory, MemberData(nameof(Walks))]
    public void A_walk_ends_on_the_last_cell_it_can_enter(string level, int x, int y, int[] path)
    {
        using var board = new PlayedBoard(level);
        board.Tap(x, y);
        // Chunk(2) turns the flat list back into cells. A cell that can be entered but not left
        // still belongs to the path, as its last entry.
        Assert.Equal(path.Chunk(2).Select(p => new CellIndex(p[0], p[1])), board.PathOf(x, y));
        board.RunUntilAtRest();
        // None of these walks ends in a pocket, so the shot has to lose the level.
        Assert.Equal(Playtest.Outcome.Lost, board.Game.Outcome);
    }

    [Fact]
    public void The_count_turns_grey_a_second_after_each_shot_and_back_to_its_first_look_half_a_second_after_each_undo()
    {
        using var board = new PlayedBoard(LaneWithSpare);
        var cannon = board.Cannon(1, 0);
        var grey = new Color(0.5f, 0.5f, 0.5f);
        // Read before the first shot, so that both undos are held to the first look and not to a
        // colour left by the round before.
        var ready = cannon.count!.Color;
        Assert.NotEqual(grey, ready);
        // The second round shows that an undo leaves the cannon able to go through the same colour
        // changes again.
        for (var round = 0; round < 2; round++)
        {
            board.Tap(1, 0);
            board.Run(0.9f);
            Assert.Equal(ready, cannon.count.Color);
            // Completes one second after the tap; at 0.9 the count still had its first colour.
            board.Run(0.1f);
            Assert.Equal(grey, cannon.count.Color);
            board.RunUntilAtRest();

            board.Game.TapUndo();
            board.Run(0.4f);
            Assert.Equal(grey, cannon.count.Color);
            // Completes half a second after the undo. The colour returns on its own timer, which
            // is why the balls are given time to come to rest afterwards.
            board.Run(0.1f);
            Assert.Equal(ready, cannon.count.Color);
            board.RunUntilAtRest();
        }
    }

    [Fact]
    public void Undo_turns_a_node_the_player_moved_since_the_shot_back_at_once()
    {
        using var board = new PlayedBoard(NodeLaneWithSpare);
        var passed = board.Open(1, 2);
        board.Tap(1, 0);
        // A tap on the node would be refused while the shot is in action, so the flag has to clear
        // first.
        board.RunUntil(() => !board.Shared.isCannonInAction.Value);
        board.Tap(1, 2);
        board.RunUntilAtRest();
        Assert.NotEqual(passed, board.Open(1, 2));

        // Nothing is stepped between this call and the checks on the node, so the call itself has
        // to restore it, without leaving a turn to animate.
        board.Cannon(1, 0).ResetCannon();
        var animation = board.Node(1, 2).rotationAnimation;
        Assert.Equal(passed, board.Open(1, 2));
        Assert.False(animation.isInAnimation || animation.rotationOffset != 0);
        board.RunUntil(() => !board.Shared.isCannonInAction.Value);
        Assert.False(board.Cannon(1, 0).alreadyUsed);
    }

    /// <summary>Straight across a tee node whose closed side faces down, into a pocket; a second cannon, never fired,
    /// keeps the shot from winning.</summary>
    private const string TeeLaneWithSpare = """
        { "size": [3, 3],
          "track": [ { "at": [1, 1], "piece": "tee", "turns": 3, "node": true }, { "at": [2, 1], "piece": "pocketEnd", "turns": 1 },
                     { "at": [1, 2], "piece": "pocketEnd", "turns": 1 } ],
          "cannons": [ { "at": [0, 1], "balls": 1, "path": [[1, 1], [2, 1]] },
                       { "at": [0, 2], "balls": 1, "path": [[1, 2]] } ] }
        """;

    /// <summary>
    /// A tee with its closed side up lets a ball cross from left to right just as well as one with
    /// it down. Two taps give exactly that case, so the undo has to bring back the recorded
    /// position and not just one that lets the ball through.
    /// </summary>
    [Theory, InlineData(1), InlineData(2), InlineData(3)]
    public void Undo_puts_a_tee_the_balls_passed_straight_through_back_as_it_stood_when_the_cannon_fired(int taps)
    {
        using var board = new PlayedBoard(TeeLaneWithSpare);
        var fired = board.Open(1, 1);
        Assert.DoesNotContain(Direction.Down, fired);
        board.Tap(0, 1);
        board.RunUntilAtRest();
        Assert.Equal(1, board.Game.PocketsFilled);
        // Waits for rest after a tap, so the node has finished turning before the undo. A tee
        // looks different after one, two and three quarter turns, hence the check that it has left
        // its fired position.
        for (var i = 0; i < taps; i++)
        {
            board.Tap(1, 1);
            board.RunUntilAtRest();
        }
        Assert.NotEqual(fired, board.Open(1, 1));

        board.Game.TapUndo();
        board.RunUntilAtRest();
        Assert.Equal(fired, board.Open(1, 1));
        Assert.Equal(0, board.Game.PocketsFilled);
    }

    [Theory, InlineData(10, 1), InlineData(60, 1), InlineData(240, 1), InlineData(60, 2), InlineData(240, 3)]
    public void An_undo_while_a_node_still_turns_ends_the_turn_and_leaves_the_node_as_the_undo_set_it(int fps, int taps)
    {
        using var board = new PlayedBoard(fps, NodeLaneWithSpare);
        var passed = board.Open(1, 2);
        board.Tap(1, 0);
        Assert.True(board.RunUntil(() => !board.Shared.isCannonInAction.Value));
        var node = board.Node(1, 2);
        var pole = node.pole!;
        // The pole's height at rest, read before the taps; the pole can stand higher while the
        // node turns.
        var down = pole.Position.Y;
        for (var i = 0; i < taps; i++) board.QuickTap(1, 2);
        // Makes sure that the node is still turning or has turns pending. Without this the undo
        // might come after the turn, and the test would pass without checking the interruption.
        Assert.True(node.rotationAnimation.rotationOffset != 0 || node.rotationAnimation.isInAnimation || pole.Position.Y > down);

        board.Game.TapUndo();
        Assert.False(board.Cannon(1, 0).alreadyUsed);
        board.RunUntilAtRest();
        Assert.Equal(passed, board.Open(1, 2));
        // A turn that is cut short must also bring the pole down again, not just set the open
        // sides.
        Assert.Equal(down, pole.Position.Y, 4);
        // Firing once more proves that the restored node really lets the ball through. The spare
        // cannon keeps the outcome open with one pocket filled.
        board.Tap(1, 0);
        board.RunUntilAtRest();
        Assert.Equal((Playtest.Outcome.Open, 1), (board.Game.Outcome, board.Game.PocketsFilled));
    }

    /// <summary>The lane with a second cannon that is never fired, so that filling the lane does not win.</summary>
    private const string LaneWithSpare = """
        { "size": [3, 5],
          "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "pocket" },
                     { "at": [1, 3], "piece": "pocket" }, { "at": [1, 4], "piece": "pocketEnd" }, { "at": [0, 4], "piece": "pocketEnd", "turns": 2 } ],
          "cannons": [ { "at": [1, 0], "balls": 3, "path": [[1, 1], [1, 2], [1, 3], [1, 4]] },
                       { "at": [0, 3], "balls": 1, "path": [[0, 4]] } ] }
        """;

    [Fact]
    public void Taking_a_shot_back_while_balls_are_still_leaving_releases_no_more_of_them()
    {
        using var board = new PlayedBoard(Lane);
        var cannon = board.Cannon(1, 0);
        var released = 0;
        board.Shared.onBallStartMove.Subscribe(() => released++);
        board.Tap(1, 0);
        // One ball left at 0.2 and the next is due at 0.5, so two releases are still waiting when
        // the shot is taken back.
        board.Run(0.3f);
        Assert.Equal(1, released);

        cannon.ResetCannon();
        board.RunUntilAtRest();
        // Still one: the reset has to cancel the waiting releases, or balls would leave a cannon
        // that counts as unused.
        Assert.Equal(1, released);
        AssertAllBallsHome(board, cannon);

        board.Tap(1, 0);
        board.RunUntilAtRest();
        // The count goes on from the first shot: one ball before the undo and three after it. A
        // release left over from that shot would make it five or more.
        Assert.Equal(4, released);
        Assert.Equal(Playtest.Outcome.Won, board.Game.Outcome);
    }

    [Fact]
    public void Taking_a_shot_back_while_a_ball_settles_leaves_no_ball_in_a_pocket()
    {
        using var board = new PlayedBoard(Lane);
        var cannon = board.Cannon(1, 0);
        board.Tap(1, 0);
        // Stops on the step in which the first pocket counts as filled, while that ball is barely
        // in place and the shot is not over.
        Assert.True(board.RunUntil(() => board.Game.PocketsFilled == 1));
        cannon.ResetCannon();
        board.RunUntilAtRest();
        AssertAllBallsHome(board, cannon);
        Assert.Equal(0, board.Game.PocketsFilled);

        board.Tap(1, 0);
        board.RunUntilAtRest();
        // Firing again fills the three pockets, so none of them still counts as taken by a ball
        // that went home.
        Assert.Equal((Playtest.Outcome.Won, 3), (board.Game.Outcome, board.Game.PocketsFilled));
    }

    [Fact]
    public void A_cannon_whose_balls_roll_back_refuses_a_tap_until_they_are_home()
    {
        using var board = new PlayedBoard(LaneWithSpare);
        var cannon = board.Cannon(1, 0);
        var taps = 0;
        board.Shared.OnTap.Subscribe(() => taps++);
        board.Tap(1, 0);
        board.RunUntilAtRest();
        Assert.Equal(3, board.Game.PocketsFilled);

        cannon.ResetCannon();
        // After a tenth of a second the balls are still rolling back, although the reset has
        // already cleared alreadyUsed. The refusal therefore cannot rest on that flag.
        board.Run(0.1f);
        board.Tap(1, 0);
        // The refused tap raises no OnTap and does not mark the cannon as used, so the count stays
        // at the one from the first shot.
        Assert.Equal((1, false), (taps, cannon.alreadyUsed));
        board.RunUntilAtRest();
        AssertAllBallsHome(board, cannon);

        board.Tap(1, 0);
        board.RunUntilAtRest();
        Assert.Equal((2, 3), (taps, board.Game.PocketsFilled));
        Assert.Equal(Playtest.Outcome.Open, board.Game.Outcome);
    }

    /// <summary>Every ball back in the cannon, the cannon ready and nothing in action.</summary>
    private static void AssertAllBallsHome(PlayedBoard board, Rollgate.Cannons.CannonManager cannon)
    {
        Assert.False(board.Shared.isCannonInAction.Value);
        Assert.False(cannon.alreadyUsed);
        foreach (var ball in cannon.ballManagers)
        {
            Assert.False(ball.isInUse || ball.isInReset || ball.isInPocket);
            // A ball in a pocket hangs under the pocket's target, so coming home includes going
            // back under the cannon's parent.
            Assert.Same(cannon.parent, ball.Transform.Parent);
            // Home is the start of the spline, over the cannon's own cell.
            Assert.True(Vector3.Distance(cannon.pathSpline.EvaluatePosition(0), ball.Transform.Position) < 0.01f, $"ball at {ball.Transform.Position}");
        }
    }

    [Fact]
    public void The_first_cannon_home_clears_the_shared_flag_while_the_second_still_fires()
    {
        // A drops one ball into the pocket beside it; B sends two up a lane through a straight node.
        const string level = """
            { "size": [3, 7],
              "track": [ { "at": [0, 1], "piece": "pocketEnd" },
                         { "at": [2, 1], "piece": "straight" }, { "at": [2, 2], "piece": "straight" },
                         { "at": [2, 3], "piece": "straight" }, { "at": [2, 4], "piece": "straight", "node": true },
                         { "at": [2, 5], "piece": "pocket" }, { "at": [2, 6], "piece": "pocketEnd" } ],
              "cannons": [ { "at": [0, 0], "balls": 1, "path": [[0, 1]] },
                           { "at": [2, 0], "balls": 2, "path": [[2, 1], [2, 2], [2, 3], [2, 4], [2, 5], [2, 6]] } ] }
            """;
        using var board = new PlayedBoard(level);
        var passes = board.Open(2, 4);
        board.Tap(0, 0);
        board.Tap(2, 0);
        // Both cannons have been fired, so the shared flag is set and this tap must leave the node
        // as it is.
        board.Tap(2, 4);
        board.Run(0.2f);
        Assert.Equal(passes, board.Open(2, 4));

        Assert.True(board.RunUntil(() => board.Game.PocketsFilled == 1));
        // Lets the end of the first cannon's shot take effect on the shared flag after its pocket
        // has filled.
        board.Step();
        Assert.False(board.Shared.isCannonInAction.Value);
        // The second cannon still has a ball on the move, so the cleared flag does not mean that
        // the board is at rest.
        Assert.Contains(board.Cannon(2, 0).ballManagers, b => b.ballMovement.isMoving);
        // The same tap as before now turns the node, because the flag is clear. The straight then
        // lies across the lane and stops the second cannon's balls, so one pocket stays the total
        // and the level is lost.
        board.Tap(2, 4);
        board.RunUntilAtRest();
        Assert.NotEqual(passes, board.Open(2, 4));
        Assert.Equal((Playtest.Outcome.Lost, 1), (board.Game.Outcome, board.Game.PocketsFilled));
    }
}
