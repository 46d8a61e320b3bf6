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
    public void Every_level_has_as_many_pockets_as_balls_and_is_won_along_its_own_routes_in_hint_order()
    {
        var wrong = shipped.Numbered
            .Where(l => l.Grade.Pockets != l.Grade.Balls || l.Grade.WinningOrders == 0 || l.Grade.Luck <= 0 || !l.Grade.WonAlongOwnRoutes)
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
    public void Luck_falls_from_the_first_made_levels_on_pack_by_pack_to_at_most_an_eighth_in_the_last()
    {
        var medians = shipped.Grades.Select(g => Median(g.Select(x => x.Luck))).ToList();
        var made = Luck(13, 30);
        var (first, second) = (Luck(13, 21), Luck(22, 30));
        output.WriteLine("median luck by pack: " + string.Join(", ", medians.Select(m => m.ToString("0.000"))));
        output.WriteLine($"levels 13 to 30: {made:0.000}; 13 to 21: {first:0.000}; 22 to 30: {second:0.000}");
        Assert.True(made <= 0.5, $"levels 13 to 30: {made:0.000}");
        Assert.True(second <= first, $"levels 22 to 30 at {second:0.000} after {first:0.000}");
        for (var p = 1; p < medians.Count; p++)
            Assert.True(medians[p] < medians[p - 1], $"pack {p + 1}: {medians[p]:0.000} after {medians[p - 1]:0.000}");
        Assert.True(medians[1] <= 0.42, $"second pack {medians[1]:0.000}");
        Assert.True(medians[^1] <= 0.12, $"last pack {medians[^1]:0.000}");
    }

    [Fact]
    public void Firing_order_can_lose_in_a_level_of_three_from_16_and_two_of_three_from_31()
    {
        var early = Share(16, 30);
        var later = Share(31, int.MaxValue);
        output.WriteLine($"levels with a losing order: 16 to 30 {early:0.000}, from 31 on {later:0.000}; by pack: " + string.Join(", ",
            shipped.Grades.Select(g => (g.Count(x => x.OrderMatters) / (double)g.Count).ToString("0.00"))));
        Assert.True(early >= 1.0 / 3, $"16 to 30: {early:0.000}");
        Assert.True(later >= 2.0 / 3, $"from 31: {later:0.000}");
    }

    [Fact]
    public void From_level_13_on_no_three_levels_in_a_row_have_the_same_numbers_of_cannons_and_nodes()
    {
        var run = (Length: 0, Last: 0);
        var longest = (Length: 0, Last: 0);
        (int, int)? previous = null;
        foreach (var (number, _, grade) in shipped.Numbered.Where(l => l.Number >= 13))
        {
            var profile = (grade.Cannons, grade.Nodes);
            run = (profile == previous ? run.Length + 1 : 1, number);
            if (run.Length > longest.Length) longest = run;
            previous = profile;
        }
        output.WriteLine($"longest run of one count of cannons and nodes from level 13: {longest.Length}, ending at {longest.Last}");
        Assert.True(longest.Length <= 2, $"{longest.Length} levels in a row up to {longest.Last}");
    }

    private double Luck(int first, int last) =>
        Median(shipped.Numbered.Where(l => l.Number >= first && l.Number <= last).Select(l => l.Grade.Luck));

    private double Share(int first, int last)
    {
        var levels = shipped.Numbered.Where(l => l.Number >= first && l.Number <= last).ToList();
        return levels.Count(l => l.Grade.OrderMatters) / (double)levels.Count;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
