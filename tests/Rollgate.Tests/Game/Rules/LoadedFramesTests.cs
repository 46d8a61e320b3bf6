using System.Globalization;
using System.Text.RegularExpressions;
using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Input;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Levels;
using Rollgate.Playtest;

namespace Rollgate.Tests.Game.Rules;

/// <summary>
/// A board played as on a heavily loaded machine: half the frames short, the others 50 to 600 ms, past the
/// longest frame that counts in game time. The outcome is the board's, whatever the frames.
/// </summary>
public sealed partial class LoadedFramesTests
{
    // Level 39 as it shipped when a scripted player lost it on a loaded machine: four cannons, the four-ball one
    // sharing its lanes with two others, so that its nodes are turned right after the cannon before it has fired.
    private const string Level39 = """
        {
          "size": [7, 7],
          "track": [
            { "at": [4, 1], "piece": "pocket" },
            { "at": [1, 2], "piece": "corner", "turns": 2, "node": true },
            { "at": [2, 2], "piece": "pocket", "turns": 1 },
            { "at": [3, 2], "piece": "straight", "turns": 1 },
            { "at": [4, 2], "piece": "corner", "node": true },
            { "at": [5, 2], "piece": "straight", "turns": 1 },
            { "at": [1, 3], "piece": "pocket" },
            { "at": [4, 3], "piece": "straight" },
            { "at": [1, 4], "piece": "pocket" },
            { "at": [4, 4], "piece": "pocket" },
            { "at": [1, 5], "piece": "corner", "turns": 3, "node": true },
            { "at": [2, 5], "piece": "pocketEnd", "turns": 1 },
            { "at": [4, 5], "piece": "straight" },
            { "at": [4, 6], "piece": "pocketEnd" }
          ],
          "cannons": [
            { "at": [6, 2], "balls": 1, "path": [[5, 2], [4, 2], [4, 3], [4, 4]] },
            { "at": [4, 0], "balls": 1, "path": [[4, 1]] },
            { "at": [0, 5], "balls": 4, "path": [[1, 5], [1, 4], [1, 3], [1, 2], [2, 2], [3, 2], [4, 2], [4, 3], [4, 4], [4, 5], [4, 6]] },
            { "at": [0, 2], "balls": 1, "path": [[1, 2], [1, 3], [1, 4], [1, 5], [2, 5]] }
          ]
        }
        """;

    private const string AtRest = "Level 1 at rest";

    /// <summary>Frames as a loaded machine gives them, the same for a seed.</summary>
    private static Func<App, Action<float>> LoadedFrames(int seed) => app =>
    {
        var random = new Random(seed);
        return _ => app.Step(random.NextDouble() < 0.5 ? 0.016f : (float)(0.05 + random.NextDouble() * 0.55));
    };

    /// <summary>The level's own solution as a script holds it: every tap in turn, found by playing it at rest.</summary>
    private static List<CellIndex> RouteTaps()
    {
        using var board = new PlayedBoard(Level39);
        var taps = new List<CellIndex>();
        var level = LevelReader.Read(Level39, "039.json").Level!;
        Assert.Equal(Outcome.Won, LevelSolver.PlayOwnRoutes(board.Game, level, taps).Outcome);
        return taps;
    }

    private static bool IsCannon(CellIndex at) => LevelReader.Read(Level39, "039.json").Level!.Cannons.Any(c => c.At == at);

    [Theory]
    [InlineData(1, false), InlineData(2, false), InlineData(3, false)]
    [InlineData(1, true), InlineData(2, true), InlineData(3, true)]
    public void Its_own_routes_win_under_loaded_frames_tapped_right_after_each_landing_or_at_rest(int seed, bool atRest)
    {
        var taps = RouteTaps();
        using var board = new PlayedBoard(LoadedFrames(seed), Level39);
        foreach (var at in taps)
        {
            board.Tap(at.x, at.y);
            // Right after a landing: the next node turns as soon as the cannon's last ball is in its pocket, and
            // a node is tapped again while it still lifts from the tap before.
            if (atRest) board.RunUntilAtRest();
            else if (IsCannon(at)) board.RunUntil(() => !board.Shared.isCannonInAction.Value, 30);
        }
        board.RunUntilAtRest();
        Assert.Equal(Outcome.Won, board.Game.Outcome);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Taps_at_the_places_of_the_ready_line_hold_once_the_log_says_the_board_is_at_rest_again(bool waitForRest)
    {
        var taps = RouteTaps();
        using var board = new PlayedBoard(LoadedFrames(1), Level39);
        var places = ReadyPlaces(board.Game.Log);
        foreach (var at in taps)
        {
            var seen = ViewLines(board.Game.Log);
            foreach (var kind in new[] { PointerEventKind.Move, PointerEventKind.Down, PointerEventKind.Up })
                board.Game.App.Pointer.Enqueue(new PointerEvent(kind, 0, places[at]));
            board.Step();
            if (!IsCannon(at)) continue;
            // A script's short pause: on until the cannon's balls have landed.
            board.RunUntil(() => !board.Shared.isCannonInAction.Value || board.Game.Outcome != Outcome.Open, 30);
            if (waitForRest) Assert.True(board.RunUntil(() => ViewLines(board.Game.Log) > seen, 30), "The log never said the board was at rest again.");
            if (board.Game.Outcome != Outcome.Open) break;
        }
        board.RunUntilAtRest();
        if (waitForRest)
        {
            Assert.Equal(Outcome.Won, board.Game.Outcome);
            return;
        }
        // The view still leant towards the cannon fired last, so a tap meant for a node of the next route fell
        // beside it: the four-ball cannon's first ball met that node closed, before any of its balls landed.
        Assert.Equal(Outcome.Lost, board.Game.Outcome);
        Assert.Equal(BallFailure.ClosedNode, board.Shared.ballFailure.Value);
        Assert.DoesNotContain(board.Cannon(0, 5).ballManagers, b => b.isInPocket);
    }

    [GeneratedRegex(@"(cannon|node) (\d+),(\d+) at (-?\d+),(-?\d+);")]
    private static partial Regex Place();

    private static Dictionary<CellIndex, Vector2> ReadyPlaces(MemoryLogSink log)
    {
        var line = log.Lines(LogKind.Info).Last(l => l.StartsWith("Level 1 ready:", StringComparison.Ordinal));
        return Place().Matches(line).ToDictionary(
            m => new CellIndex(int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture)),
            m => new Vector2(float.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture), float.Parse(m.Groups[5].Value, CultureInfo.InvariantCulture)));
    }

    private static int ViewLines(MemoryLogSink log) => log.Lines(LogKind.Info).Count(l => l.StartsWith(AtRest, StringComparison.Ordinal));
}
