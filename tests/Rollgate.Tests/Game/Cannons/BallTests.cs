/*
 * Plays small levels through PlayedBoard to check how balls settle, collide, return and are drawn.
 * Some tests fire a cannon by tapping it and let the game move the balls; others place balls by
 * hand and push their rigid bodies with Throw. Contacts and failures are counted through shared
 * events, so the handlers are subscribed before the balls move.
 */
using Rollgate.Cannons;
using Rollgate.Levels;
using Rollgate.Playtest;

namespace Rollgate.Tests.Game.Cannons;

public sealed class BallTests
{
    [Fact]
    public void The_second_ball_rolls_over_a_full_pocket_at_the_end_and_stops_there_without_sliding_off()
    {
        const string level = """
            { "size": [3, 3], "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "pocketEnd" } ],
              "cannons": [ { "at": [1, 0], "balls": 2, "path": [[1, 1], [1, 2]] } ] }
            """;
        using var board = new PlayedBoard(level);
        var (slides, contacts) = (0, 0);
        board.Shared.onBallSlidesAway.Subscribe(() => slides++);
        board.Shared.onBallCollide.Subscribe(() => contacts++);
        board.Tap(1, 0);
        board.RunUntilAtRest();
        var balls = board.Cannon(1, 0).ballManagers;
        var pocket = board.Cell(1, 2).GetComponentInChildren<Rollgate.Board.PocketManager>()!;
        // The second ball finds the single pocket full, so the shot is lost, yet passing over the
        // ball that lies there counts neither as a contact nor as sliding away.
        Assert.Equal((Outcome.Lost, 0, 0), (board.Game.Outcome, slides, contacts));
        Assert.True(balls[0].isInPocket);
        Assert.Same(pocket.targetPosition, balls[0].Transform.Parent);
        Assert.False(balls[1].isInPocket);
    }

    [Fact]
    public void A_ball_is_drawn_only_from_when_it_sets_off_until_it_is_back_in_its_cannon()
    {
        const string level = """
            { "size": [3, 4], "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "pocket" },
                                         { "at": [1, 3], "piece": "pocketEnd" } ],
              "cannons": [ { "at": [1, 0], "balls": 2, "path": [[1, 1], [1, 2], [1, 3]] } ] }
            """;
        using var board = new PlayedBoard(level);
        // Counts from the draw list, which reflects the last step, so a change made by a direct
        // call shows up after another step.
        int Drawn() => board.Game.App.DrawList.Meshes.Count(d => d.Mesh.Name == "ball");
        board.Run(0.5f);
        Assert.Equal(0, Drawn());

        board.Tap(1, 0);
        Assert.True(board.RunUntil(() => Drawn() == 1));
        Assert.True(board.RunUntil(() => Drawn() == 2));
        board.Run(0.1f);

        // Taken back on the way: each ball shows as it rolls back and goes as it gets home.
        var balls = board.Cannon(1, 0).ballManagers;
        board.Cannon(1, 0).ResetCannon();
        board.Step();
        Assert.Equal(2, Drawn());
        Assert.True(board.RunUntil(() => balls.All(b => !b.isInUse)));
        // Gives the draw list a step after the last ball got home; before it, the list may still
        // hold that ball.
        board.Step();
        Assert.Equal(0, Drawn());
    }

    /// <summary>Two cannons facing each other across a row of three straights.</summary>
    private const string HeadOn = """
        { "size": [5, 3],
          "track": [ { "at": [1, 1], "piece": "straight", "turns": 1 }, { "at": [2, 1], "piece": "straight", "turns": 1 },
                     { "at": [3, 1], "piece": "straight", "turns": 1 } ],
          "cannons": [ { "at": [0, 1], "balls": 1, "path": [[1, 1], [2, 1], [3, 1]] },
                       { "at": [4, 1], "balls": 1, "path": [[3, 1], [2, 1], [1, 1]] } ] }
        """;

    [Fact]
    public void Balls_that_meet_stop_and_part_with_one_contact_each_and_only_another_cannon_makes_a_ball_fail_again()
    {
        using var board = new PlayedBoard(HeadOn);
        var (contacts, failures) = (0, 0);
        board.Shared.onBallCollide.Subscribe(() => contacts++);
        board.Shared.onBallFailed.Subscribe(() => failures++);
        var a = board.Cannon(0, 1).ballManagers[0];
        var b = board.Cannon(4, 1).ballManagers[0];
        board.Tap(0, 1);
        board.Tap(4, 1);
        Assert.True(board.RunUntil(() => contacts > 0));
        board.Run(1);
        // One collision raises both events once per ball, hence two of each.
        Assert.Equal((2, 2), (contacts, failures));
        Assert.False(a.ballMovement.isMoving || b.ballMovement.isMoving);
        // A is the ball from the left cannon, so B has the larger X. A gap of more than two radii
        // means that they have moved apart and no longer touch.
        Assert.True(b.Transform.Position.X - a.Transform.Position.X > 2 * BallTemplate.Radius);

        // Thrown at each other again: no second contact.
        Throw(a, b.Transform.Position.X - 1.5f, +1);
        board.Run(1);
        Assert.Equal((2, 2), (contacts, failures));

        // Through its own cannon a ball meets nothing; into the other one it fails once more.
        Throw(b, 7, +1);
        board.Run(1);
        Assert.Equal((2, 2), (contacts, failures));
        // Moves B out of the row, so that A can run into B's cannon without touching B first.
        b.Transform.Position += new Vector3(0, 0, 10);
        Throw(a, 7, +1);
        board.Run(1);
        // A failed against B before, but the other cannon is a new obstacle for it, so both counts
        // rise by one.
        Assert.Equal((3, 3), (contacts, failures));
    }

    /// <summary>Puts a ball on the row at <paramref name="x"/> and sends it along the row.</summary>
    private static void Throw(BallManager ball, float x, int towards)
    {
        // Y and Z are kept, so a ball moved off the row has to be brought back by the caller.
        // Setting the velocity directly makes the ball move without a tap or a path; the sign of
        // towards picks the direction.
        ball.Transform.Position = ball.Transform.Position with { X = x };
        ball.ballMovement.rb.Velocity = new Vector3(6 * towards, 0, 0);
    }

    [Fact]
    public void After_a_cannon_contact_a_touch_of_another_ball_counts_only_for_that_ball()
    {
        using var board = new PlayedBoard(HeadOn);
        var contacts = 0;
        board.Shared.onBallCollide.Subscribe(() => contacts++);
        var a = board.Cannon(0, 1).ballManagers[0];
        var b = board.Cannon(4, 1).ballManagers[0];
        // These balls are not fired from their cannons, so their colliders are switched on by
        // hand.
        a.EnableCollider();
        b.EnableCollider();
        b.Transform.Position += new Vector3(0, 0, 10);
        Throw(a, 7.5f, +1);
        board.Run(1.5f);
        Assert.Equal(1, contacts);

        // B comes from 1.5 units to the left and strikes A. B has had no contact yet and counts
        // one, while A has already counted the cannon and adds none, so the total is 2 and not 3.
        b.Transform.Position = a.Transform.Position - new Vector3(1.5f, 0, 0);
        Throw(b, b.Transform.Position.X, +1);
        board.Run(1);
        Assert.Equal(2, contacts);
    }

    [Fact]
    public void A_ball_rolling_back_passes_a_node_that_would_stop_it()
    {
        // The second cannon is not fired, so filling one pocket does not win and end the level
        // before the ball is taken back.
        const string level = """
            { "size": [3, 5],
              "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "straight", "node": true },
                         { "at": [1, 3], "piece": "straight" }, { "at": [1, 4], "piece": "pocketEnd" }, { "at": [0, 1], "piece": "pocketEnd" } ],
              "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2], [1, 3], [1, 4]] },
                           { "at": [0, 0], "balls": 1, "path": [[0, 1]] } ] }
            """;
        using var board = new PlayedBoard(level);
        var cannon = board.Cannon(1, 0);
        var failures = 0;
        board.Shared.onBallFailed.Subscribe(() => failures++);
        board.Tap(1, 0);
        board.RunUntilAtRest();
        Assert.Equal(1, board.Game.PocketsFilled);

        cannon.ResetCannon();
        // Turned by a direct call, because a tap does not turn a node while a cannon is in action.
        // The gate check that follows proves that the node would now stop this cannon's ball, so
        // the clean return shows that rolling back ignores it.
        board.Node(1, 2).Rotate(true, 1, false);
        Assert.False(board.Node(1, 2).IfGateIsOpened(board.Pusher(1, 0)));
        Assert.True(board.RunUntil(() => !board.Shared.isCannonInAction.Value));
        Assert.Equal(0, failures);
        Assert.False(cannon.ballManagers[0].isInUse);
        Assert.Equal(0, board.Game.PocketsFilled);
    }
}
