/*
 * Plays small boards through the real game and checks when a level is won or lost, and that a
 * decision made on one board does not reach the next. The tests subscribe to the game's shared
 * events once PlayedBoard has started the level, press cells as a player would, and then compare
 * counts, order and outcome. Disposing the board also fails a test that left an error in the log.
 */
using Quorvel.LevelManagement;
using Rollgate.Engine.SharedAssets;
using Rollgate.Playtest;
using Rollgate.Tests.Game.Views;

namespace Rollgate.Tests.Game.Rules;

public sealed class LevelRulesTests
{
    /// <summary>Two cannons of 2 and 3 balls, each up its own lane of pockets: five balls, five pockets.</summary>
    private const string TwoLanes = """
        { "size": [3, 4],
          "track": [ { "at": [0, 1], "piece": "pocket" }, { "at": [0, 2], "piece": "pocketEnd" },
                     { "at": [2, 1], "piece": "pocket" }, { "at": [2, 2], "piece": "pocket" }, { "at": [2, 3], "piece": "pocketEnd" } ],
          "cannons": [ { "at": [0, 0], "balls": 2, "path": [[0, 1], [0, 2]] },
                       { "at": [2, 0], "balls": 3, "path": [[2, 1], [2, 2], [2, 3]] } ] }
        """;

    [Fact]
    public void The_fifth_ball_in_a_pocket_wins_and_the_win_is_requested_once_after_the_delay()
    {
        using var board = new PlayedBoard(TwoLanes);
        var heard = new List<(string What, float At)>();
        // Writes each event with the game time it came at, so one list gives both the order and
        // the delay.
        void Hear(VoidEvent e, string name) => e.Subscribe(() => heard.Add((name, board.Now)));
        Hear(board.Shared.onBallEnterHoleSound, "hole");
        Hear(board.Shared.onLastBallEnterHoleSound, "last");
        // The end view asks for the win again as it opens, which the game ignores: the win is the game's one.
        Hear(board.Shared.onLevelWinEvent, "win");
        Hear(board.Shared.onLevelComplete, "complete");
        board.Tap(0, 0);
        board.Tap(2, 0);
        board.RunUntilAtRest();

        Assert.Equal(Outcome.Won, board.Game.Outcome);
        // The fifth ball raises the ordinary hole sound as well as the last-ball one, in that
        // order.
        Assert.Equal(["hole", "hole", "hole", "hole", "hole", "last", "win", "complete"], heard.Select(h => h.What));
        // Entry 5 is "last" and entry 6 is "win", by the order just checked.
        var waited = heard[6].At - heard[5].At;
        // The game moves in frames of 1/60 s, so the win may come up to one frame after the delay
        // ends. The extra thousandth allows for float rounding.
        Assert.InRange(waited, board.Game.Session.Play.delayBeforeWin - 1e-3f, board.Game.Session.Play.delayBeforeWin + 1f / 60 + 1e-3f);
    }

    [Fact]
    public void A_failing_ball_loses_and_a_later_pocket_entry_counts_for_nothing()
    {
        // A's ball runs off the top at once; B's ball is still on its long way to the pocket.
        const string level = """
            { "size": [3, 6],
              "track": [ { "at": [0, 5], "piece": "straight" },
                         { "at": [2, 1], "piece": "straight" }, { "at": [2, 2], "piece": "straight" }, { "at": [2, 3], "piece": "straight" },
                         { "at": [2, 4], "piece": "pocketEnd" } ],
              "cannons": [ { "at": [0, 4], "balls": 1, "path": [[0, 5]] }, { "at": [2, 0], "balls": 1, "path": [[2, 1], [2, 2], [2, 3], [2, 4]] } ] }
            """;
        using var board = new PlayedBoard(level);
        var holes = 0;
        var wins = 0;
        board.Shared.onBallEnterHoleSound.Subscribe(() => holes++);
        board.Shared.requestLevelWin.Subscribe(() => wins++);
        // The long lane is fired first so that its ball is already on the way when the short one
        // fails.
        board.Tap(2, 0);
        board.Tap(0, 4);
        board.RunUntilAtRest();
        Assert.Equal(Outcome.Lost, board.Game.Outcome);
        // The late ball still fills its pocket after the loss; what must stay away is the hole
        // sound and the request to win.
        Assert.True(board.RunUntil(() => board.Game.PocketsFilled == 1, 2));
        Assert.Equal((0, 0), (holes, wins));
    }

    [Fact]
    public void The_first_press_hides_the_tutorial_overlay_and_also_fires_the_cannon_under_it()
    {
        using var board = new PlayedBoard(TwoLanes);
        var overlay = new List<bool>();
        // Listens just for values sent from here on, so a single false means that the first of the
        // two presses hid the overlay and the second sent nothing more.
        board.Shared.RequestShowHideTutorial.SubscribeWithoutReplay(overlay.Add);
        var taps = 0;
        board.Shared.OnTap.Subscribe(() => taps++);
        board.Tap(0, 0);
        board.Tap(2, 0);
        Assert.Equal([false], overlay);
        Assert.Equal(2, taps);
    }

    [Fact]
    public void A_press_while_a_view_is_open_reaches_nothing_on_the_board()
    {
        using var board = new PlayedBoard(TwoLanes);
        // Sets the flag directly, without opening a view, so the flag alone must hold the press
        // back.
        board.Shared.isUIViewOpened.Value = true;
        board.Tap(0, 0);
        // Gives a shot that was merely delayed the time to show.
        board.Run(0.5f);
        Assert.False(board.Cannon(0, 0).alreadyUsed);
        board.Shared.isUIViewOpened.Value = false;
        // The same press now fires, which shows that the cannon was ready all along and the flag
        // was what stopped it.
        board.Tap(0, 0);
        Assert.True(board.Cannon(0, 0).alreadyUsed);
    }

    [Fact]
    public void A_loss_from_a_late_failing_ball_does_not_lose_the_restarted_level()
    {
        // Nine balls run off the end one after another; the first failure loses and the level restarts
        // while later balls still fail on the board that is leaving.
        const string level = """
            { "size": [3, 3], "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "straight" } ],
              "cannons": [ { "at": [1, 0], "balls": 9, "path": [[1, 1], [1, 2]] } ] }
            """;
        using var board = new PlayedBoard(level);
        // Counting begins after the first level has started, so starts == 1 means the restart.
        var (starts, losses) = (0, 0);
        board.Shared.onLevelStartEvent.Subscribe(() => starts++);
        board.Shared.onLevelLoseEvent.Subscribe(() => losses++);
        board.Tap(1, 0);
        Assert.True(board.RunUntil(board.Game.EndShows));
        board.Game.PressContinue();
        Assert.True(board.RunUntil(() => starts == 1));
        // Time for balls of the old board to go on failing; a second loss would show in the count.
        board.Run(3);
        Assert.Equal((1, 1), (starts, losses));
        Assert.Equal((Outcome.Open, QV_GameState.Playing), (board.Game.Outcome, board.Shared.gameState.Value));
    }

    /// <summary>
    /// Runs once for a win and once for a loss, since each has its own delay to outlive the board.
    /// </summary>
    [Theory, InlineData(true), InlineData(false)]
    public void A_win_or_loss_on_its_way_when_the_player_restarts_does_not_decide_the_new_board(bool win)
    {
        // The lane ends in a pocket, or runs off the top.
        var level = $$"""
            { "size": [3, 3], "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "{{(win ? "pocketEnd" : "straight")}}" } ],
              "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2]] } ] }
            """;
        using var board = new PlayedBoard(level);
        // Longer than the fade out and in, so that the request would land on the new board.
        (board.Game.Session.Play.delayBeforeWin, board.Game.Session.Play.delayBeforeLose) = (1.5f, 1.5f);
        var (starts, ends) = (0, 0);
        board.Shared.onLevelStartEvent.Subscribe(() => starts++);
        board.Shared.onGameplayEndEvent.Subscribe(() => ends++);
        board.Tap(1, 0);
        // The flag drops once the board is decided, while the win or loss itself is still waiting
        // out its 1.5 s.
        Assert.True(board.RunUntil(() => !board.Shared.isGameStarted.Value));
        // The restart must be raised inside that wait, or there would be no pending request to
        // carry over.
        board.Shared.requestRestartLevelEvent.Raise();
        Assert.True(board.RunUntil(() => starts == 1));
        // Two seconds outlast the 1.5 s delay, so a request left over from the old board would
        // have arrived by now.
        board.Run(2);
        // The one end belongs to the first board; the new one must still be open and in play.
        Assert.Equal((Outcome.Open, QV_GameState.Playing, 1), (board.Game.Outcome, board.Shared.gameState.Value, ends));
    }
}
