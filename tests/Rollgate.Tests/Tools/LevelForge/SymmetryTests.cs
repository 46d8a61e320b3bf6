/*
 * Checks that the symmetry key ignores how a board lies but tells different boards apart, and that
 * moved boards keep their grade.
 */
using Rollgate.LevelForge;

namespace Rollgate.Tests.Tools.LevelForge;

public sealed class SymmetryTests
{
    [Fact]
    public void A_board_turned_or_mirrored_has_the_same_key_and_plays_the_same()
    {
        var level = Boards.Read(Boards.OrderMatters);
        var key = BoardSymmetry.Key(level);
        var grade = Solver.Solve(level);
        for (var t = 1; t < 8; t++)
        {
            var moved = BoardSymmetry.Apply(level, t);
            Assert.Equal(key, BoardSymmetry.Key(moved));
            // Hints are made afresh from the moved board's own solution, so the rules are checked
            // against hints that fit it.
            Assert.Empty(BoardRules.Problems(Forge.WithHints(moved, Solver.Solve(moved))));
            var other = Solver.Solve(moved);
            Assert.Equal((grade.Winnable, grade.OrderMatters, grade.Taps), (other.Winnable, other.OrderMatters, other.Taps));
        }
        // Transform 4 undoes itself, so applying it twice must give back the same JSON.
        Assert.Equal(LevelWriter.ToJson(level), LevelWriter.ToJson(BoardSymmetry.Apply(BoardSymmetry.Apply(level, 4), 4)));
    }

    [Fact]
    public void Boards_that_differ_have_different_keys_and_a_node_s_start_does_not_count()
    {
        var a = Boards.Read(Boards.FourWay);
        var b = Boards.Read(Boards.OrderMatters);
        Assert.NotEqual(BoardSymmetry.Key(a), BoardSymmetry.Key(b));
        // Only nodes are altered; the turns of fixed pieces stay as they were.
        var turned = a with { Track = [.. a.Track.Select(p => p.IsNode ? p with { Turns = 3 } : p)] };
        Assert.Equal(BoardSymmetry.Key(a), BoardSymmetry.Key(turned));
    }
}
