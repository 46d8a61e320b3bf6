using Rollgate.Board;
using Rollgate.Levels;

namespace Rollgate.Playtest;

/// <summary>A level's own solution, played through taps: for each cannon in hint order, turn the nodes on its route
/// until they fit the route, then fire. Each tap waits until the board is at rest; <c>taps</c>, when given, gets the
/// cells tapped in turn, for a script that plays them back at its own pace.</summary>
public static class LevelSolver
{
    public static PlayResult PlayOwnRoutes(GameDriver driver, LevelDefinition level, ICollection<CellIndex>? taps = null)
    {
        foreach (var cannon in level.Cannons.OrderBy(c => c.HintOrder))
        {
            FitRoute(driver, level, cannon, taps);
            taps?.Add(cannon.At);
            driver.Tap(cannon.At);
            driver.RunUntilAtRest();
            if (driver.Outcome != Outcome.Open) break;
        }
        return new PlayResult(driver.Outcome, driver.PocketsFilled);
    }

    /// <summary>Taps each node on the cannon's route until it is open where the route enters and leaves it.</summary>
    public static void FitRoute(GameDriver driver, LevelDefinition level, CannonDefinition cannon, ICollection<CellIndex>? taps = null)
    {
        for (var i = 0; i < cannon.Path.Count; i++)
        {
            var at = cannon.Path[i];
            if (level.PieceAt(at) is not { IsNode: true }) continue;
            var entry = PathHolderFilter.GetLastNodeDir(at, i == 0 ? cannon.At : cannon.Path[i - 1]);
            Direction? exit = i + 1 < cannon.Path.Count ? PathHolderFilter.GetLastNodeDir(at, cannon.Path[i + 1]) : null;
            for (var turn = 0; turn < 4 && !Fits(driver, at, entry, exit); turn++)
            {
                taps?.Add(at);
                driver.Tap(at);
                driver.RunUntilAtRest();
            }
        }
    }

    /// <summary>Whether the node on a cell is open on the sides the route needs, as the board stands now.</summary>
    private static bool Fits(GameDriver driver, CellIndex at, Direction entry, Direction? exit)
    {
        var cell = driver.Grid?.GetCellByIndex(at);
        if (cell is null) return true;
        var open = new List<Direction>(cell.GetGatesDirections());
        return open.Contains(entry) && (exit is not { } e || open.Contains(e));
    }
}
