using Rollgate.Board;
using Rollgate.Cameras;
using Rollgate.Engine.Rendering;
using Rollgate.Levels;

namespace Rollgate.Playtest;

/// <summary>What a level must be besides winnable: no opening that faces the closed side of a pocket, and a board that fits.</summary>
public static class LevelChecks
{
    /// <summary>The play-area shapes a board must fit, as width over height.</summary>
    public static readonly (string Name, int Width, int Height)[] Shapes = [("9:21", 540, 1260), ("9:16", 540, 960), ("3:4", 720, 960)];

    public static List<string> StaticProblems(LevelDefinition level)
    {
        var problems = new List<string>();
        var at = level.Track.ToDictionary(t => t.At);
        foreach (var piece in level.Track)
        {
            foreach (var side in piece.OpenSides)
            {
                var next = piece.At.GetCellNeighbourIndex(side);
                if (!at.TryGetValue(next, out var neighbour) || !neighbour.Kind.IsPocket() || neighbour.IsNode) continue;
                if (!neighbour.OpenSides.Contains(side.Opposite()))
                    problems.Add($"the opening of {piece.At} faces the closed side of the pocket at {next}");
            }
        }
        return problems;
    }

    /// <summary>Every corner of the slab shows between the top and bottom buttons at each shape of screen,
    /// seen through the game's own camera once it has framed the board.</summary>
    public static List<string> ScreenProblems(GameDriver driver)
    {
        var problems = new List<string>();
        if (driver.Grid is not { } grid) return ["the level has no board"];
        var screen = driver.App.Screen;
        var (width, height) = (screen.Width, screen.Height);
        foreach (var (name, w, h) in Shapes)
        {
            screen.Resize(w, h);
            driver.Step();
            driver.Step();
            var camera = Camera.Main(driver.App)!;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = camera.WorldToScreenPoint(BoardFraming.Corner(grid.gridSize.XCount, grid.gridSize.YCount, corner));
                var inside = p.Z > 0 && p.X >= 0 && p.X <= w &&
                    p.Y >= h * BoardFraming.BottomBand - 1 && p.Y <= h * (1 - BoardFraming.TopBand) + 1;
                if (inside) continue;
                problems.Add($"at {name} a corner of the board shows at ({p.X:0}, {p.Y:0}), outside the play area");
                break;
            }
        }
        screen.Resize(width, height);
        driver.Step();
        return problems;
    }
}
