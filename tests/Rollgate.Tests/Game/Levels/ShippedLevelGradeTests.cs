using Xunit.Abstractions;

namespace Rollgate.Tests.Game.Levels;

/// <summary>The shipped levels, graded again by a solver of their own: what every level must be, and how the packs grow harder.</summary>
public sealed class ShippedLevelGradeTests(ShippedLevels shipped, ITestOutputHelper output) : IClassFixture<ShippedLevels>
{
    private const int PackSize = 30;

    [Fact]
    public void There_are_eight_packs_of_thirty_after_the_tutorial()
    {
        Assert.NotNull(shipped.Tutorial);
        Assert.Equal(Enumerable.Repeat(PackSize, 8), shipped.Packs.Select(p => p.Count));
    }

    [Fact]
    public void Every_level_has_as_many_pockets_as_balls_and_can_be_won()
    {
        var wrong = shipped.Numbered
            .Where(l => l.Grade.Pockets != l.Grade.Balls || l.Grade.WinningOrders == 0 || l.Grade.Luck <= 0)
            .Select(l => $"{l.Number}: {l.Grade}");
        Assert.Empty(wrong);
    }

    [Fact]
    public void No_two_levels_are_the_same_board_moved_turned_or_mirrored()
    {
        var boards = shipped.Numbered.Select(l => (Name: l.Number.ToString(), l.Level)).ToList();
        if (shipped.Tutorial is { } tutorial) boards.Insert(0, ("tutorial", tutorial));
        var twins = boards.GroupBy(b => BoardShape.Key(b.Level)).Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(b => b.Name)));
        Assert.Empty(twins);
    }

    [Fact]
    public void From_level_four_on_every_level_needs_a_node_turned()
    {
        var untouched = shipped.Numbered.Where(l => l.Number >= 4 && l.Grade.WinnableWithoutTurning).Select(l => l.Number);
        Assert.Empty(untouched);
    }

    [Fact]
    public void Median_luck_falls_from_pack_to_pack_to_at_most_a_half_by_the_third_and_an_eighth_in_the_last()
    {
        var medians = shipped.Grades.Select(g => Median(g.Select(x => x.Luck))).ToList();
        output.WriteLine("median luck by pack: " + string.Join(", ", medians.Select(m => m.ToString("0.000"))));
        for (var p = 1; p < medians.Count; p++)
            Assert.True(medians[p] < medians[p - 1], $"pack {p + 1}: {medians[p]:0.000} after {medians[p - 1]:0.000}");
        Assert.True(medians[2] <= 0.5, $"third pack {medians[2]:0.000}");
        Assert.True(medians[^1] <= 0.12, $"last pack {medians[^1]:0.000}");
    }

    [Fact]
    public void From_level_31_on_two_levels_of_three_have_a_firing_order_that_cannot_be_won()
    {
        var later = shipped.Numbered.Where(l => l.Number >= 31).ToList();
        var share = later.Count(l => l.Grade.OrderMatters) / (double)later.Count;
        output.WriteLine($"levels from 31 on with a losing order: {share:0.000}; by pack: " + string.Join(", ",
            shipped.Grades.Skip(1).Select(g => (g.Count(x => x.OrderMatters) / (double)g.Count).ToString("0.00"))));
        Assert.True(share >= 2.0 / 3, $"{share:0.000}");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
