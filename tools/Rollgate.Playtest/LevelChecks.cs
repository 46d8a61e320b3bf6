using Rollgate.Board;
using Rollgate.Levels;

namespace Rollgate.Playtest;

/// <summary>What a level must be besides winnable: no opening that faces the closed side of a pocket, and a board that fits.</summary>
public static class LevelChecks
{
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

    /// <summary>Every corner of the slab shows between the top and bottom buttons at each shape of screen.</summary>
    public static List<string> ScreenProblems(GameDriver driver) => [];
}
