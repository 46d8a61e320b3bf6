/*
 * Holds the shipped levels to rules on fairness, variety and rising difficulty, using the grades
 * that the ShippedLevels fixture works out once for the class. Levels are addressed by number from
 * 1 across the packs, and the tutorial has none. Many tests gather the offenders as text and
 * expect an empty list, so a failure names them all. The others compare medians or shares, and
 * several print their figures before asserting, so the numbers are there after a failure too. The
 * helpers at the end pick number ranges and take medians.
 */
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
        // Compares the whole list of sizes, so a missing or extra pack fails as well as a short
        // one.
        Assert.Equal(Enumerable.Repeat(PackSize, 8), shipped.Packs.Select(p => p.Count));
    }

    [Fact]
    public void Every_level_has_as_many_pockets_as_balls_and_is_won_along_its_own_routes_in_hint_order()
    {
        // A level is wrong if it breaks any one of these: pockets equal balls, some firing order
        // wins, random play can win, and its own routes win.
        var wrong = shipped.Numbered
            .Where(l => l.Grade.Pockets != l.Grade.Balls || l.Grade.WinningOrders == 0 || l.Grade.Luck <= 0 || !l.Grade.WonAlongOwnRoutes)
            .Select(l => $"{l.Number}: {l.Grade}");
        Assert.Empty(wrong);
    }

    [Fact]
    public void No_two_levels_are_the_same_board_moved_turned_or_mirrored()
    {
        var boards = shipped.Numbered.Select(l => (Name: l.Number.ToString(), l.Level)).ToList();
        // The tutorial is not among the numbered levels, so it is added by hand to be compared
        // too.
        if (shipped.Tutorial is { } tutorial) boards.Insert(0, ("tutorial", tutorial));
        // Boards that are the same after moving, turning or mirroring must share a key, so a group
        // of two or more is a set of twins.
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
        // The first pack's median includes levels 1 to 12, which the ranges below leave out by
        // starting at 13.
        var medians = shipped.Grades.Select(g => Median(g.Select(x => x.Luck))).ToList();
        var made = Luck(13, 30);
        var (first, second) = (Luck(13, 21), Luck(22, 30));
        output.WriteLine("median luck by pack: " + string.Join(", ", medians.Select(m => m.ToString("0.000"))));
        output.WriteLine($"levels 13 to 30: {made:0.000}; 13 to 21: {first:0.000}; 22 to 30: {second:0.000}");
        Assert.True(made <= 0.5, $"levels 13 to 30: {made:0.000}");
        Assert.True(second <= first, $"levels 22 to 30 at {second:0.000} after {first:0.000}");
        // Strict: a pack whose median merely equals the one before it fails. Index 1 is the second
        // pack.
        for (var p = 1; p < medians.Count; p++)
            Assert.True(medians[p] < medians[p - 1], $"pack {p + 1}: {medians[p]:0.000} after {medians[p - 1]:0.000}");
        Assert.True(medians[1] <= 0.42, $"second pack {medians[1]:0.000}");
        // The limit sits a little under an eighth, which is 0.125.
        Assert.True(medians[^1] <= 0.12, $"last pack {medians[^1]:0.000}");
    }

    [Fact]
    public void Firing_order_can_lose_in_a_level_of_three_from_16_and_two_of_three_from_31()
    {
        // Both ends of a range count, so 30 belongs here and 31 to the open-ended range below.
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
        // Length is the current run and Last the level it has reached. Profiles A, A, B give
        // lengths 1, 2, 1, and longest stays at 2, ending at the second A. The first level always
        // starts a run of 1, because previous is still null.
        var run = (Length: 0, Last: 0);
        var longest = (Length: 0, Last: 0);
        (int, int)? previous = null;
        foreach (var (number, _, grade) in shipped.Numbered.Where(l => l.Number >= 13))
        {
            var profile = (grade.Cannons, grade.Nodes);
            run = (profile == previous ? run.Length + 1 : 1, number);
            // Replaced by a longer run but not by an equal one, so the message points to the first
            // of the longest runs.
            if (run.Length > longest.Length) longest = run;
            previous = profile;
        }
        output.WriteLine($"longest run of one count of cannons and nodes from level 13: {longest.Length}, ending at {longest.Last}");
        Assert.True(longest.Length <= 2, $"{longest.Length} levels in a row up to {longest.Last}");
    }

    [Fact]
    public void A_player_who_looks_one_shot_ahead_can_still_lose_from_level_13()
    {
        var early = In(13, 30);
        var trapped = early.Count(l => l.Grade.OneAheadLuck < 1);
        var later = Median(In(31, 60).Select(l => l.Grade.OneAheadLuck));
        output.WriteLine($"one-ahead luck below 1 in {trapped} of levels 13 to 30; median of 31 to 60: {later:0.000}");
        // At least a third, in whole numbers: with the 18 levels from 13 to 30, six or more must
        // have a one-ahead luck below 1.
        Assert.True(trapped * 3 >= early.Count, $"{trapped} of {early.Count}");
        Assert.True(later <= 0.75, $"31 to 60: {later:0.000}");
    }

    [Fact]
    public void A_player_who_looks_two_shots_ahead_loses_more_often_pack_by_pack_from_the_third()
    {
        var levels = In(31, 60);
        var trapped = levels.Count(l => l.Grade.TwoAheadLuck < 1);
        var medians = shipped.Grades.Select(g => Median(g.Select(x => x.TwoAheadLuck))).ToList();
        output.WriteLine($"two-ahead luck below 1 in {trapped} of levels 31 to 60; median by pack: " +
            string.Join(", ", medians.Select(m => m.ToString("0.00"))));
        output.WriteLine("pack | luck | one ahead | two ahead | free cannons | ideas (levels that use each)");
        // Prints one table row per pack to help tune the levels; nothing in this loop is asserted.
        foreach (var (grades, p) in shipped.Grades.Select((g, p) => (g, p)))
        {
            var ideas = grades.SelectMany(g => g.Ideas).GroupBy(i => i).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}");
            output.WriteLine($"{p + 1} | {Median(grades.Select(g => g.Luck)):0.000} | {Median(grades.Select(g => g.OneAheadLuck)):0.00} | " +
                $"{medians[p]:0.00} | {grades.Sum(g => g.FreeCannons)} | {string.Join(", ", ideas)}");
        }
        Assert.True(trapped * 3 >= levels.Count, $"{trapped} of {levels.Count}");
        // Starts by comparing the fourth pack with the third, so the first two are free. Unlike
        // the median of plain luck, this one may stay level from pack to pack.
        for (var p = 3; p < medians.Count; p++)
            Assert.True(medians[p] <= medians[p - 1], $"pack {p + 1}: {medians[p]:0.00} after {medians[p - 1]:0.00}");
        Assert.True(medians[^1] <= 0.35, $"last pack {medians[^1]:0.00}");
    }

    [Fact]
    public void From_level_16_every_cannon_but_a_breathers_matters_to_the_order_or_to_a_node()
    {
        var free = shipped.Numbered.Where(l => l.Number >= 16 && !Breather(l.Number) && l.Grade.FreeCannons > 0)
            .Select(l => $"{l.Number} ({l.Grade.FreeCannons})");
        Assert.Empty(free);
    }

    [Fact]
    public void Every_made_level_lists_the_ideas_its_solution_uses()
    {
        // SequenceEqual also compares order, so the same ideas listed in another order count as
        // wrong.
        var wrong = shipped.Numbered.Where(l => l.Number > HandMade && !l.Level.Ideas.SequenceEqual(l.Grade.Ideas))
            .Select(l => $"{l.Number}: lists [{string.Join(' ', l.Level.Ideas)}], uses [{string.Join(' ', l.Grade.Ideas)}]");
        Assert.Empty(wrong);
    }

    [Fact]
    public void Levels_near_each_other_differ_in_their_ideas_or_counts_and_no_mix_of_ideas_carries_a_quarter_of_a_pack()
    {
        var all = shipped.Numbered.ToList();
        // The ordering of a and b takes each pair once. Only the later level has to be a made one,
        // so level 13 is also compared with levels 3 to 12.
        var near = from a in all
                   from b in all
                   where b.Number > HandMade && a.Number < b.Number && b.Number - a.Number <= 10 && Profile(a.Grade) == Profile(b.Grade)
                   select $"{a.Number} and {b.Number}: {Profile(a.Grade)}";
        Assert.Empty(near);
        // More than a quarter, without division: in a pack of 30, seven levels of one mix pass
        // (28) and eight do not (32). Levels with no ideas form a mix of their own.
        var crowded = shipped.Grades.SelectMany((g, p) => g.GroupBy(x => string.Join(' ', x.Ideas))
                .Where(m => m.Count() * 4 > g.Count).Select(m => $"pack {p + 1}: {m.Count()} levels of [{m.Key}]"));
        Assert.Empty(crowded);
    }

    [Fact]
    public void Every_fifth_level_is_a_breather_and_each_pack_opens_gently()
    {
        // A breather and a pack's first board are won at least as often as the pack's middle board, by a player who
        // picks at random and by one who looks two shots ahead, and have no more cannons than it.
        var wrong = new List<string>();
        // A remainder of 1 marks a pack's first level, such as 31 or 61. Level 1 drops out as
        // hand-made.
        foreach (var (number, _, grade) in shipped.Numbered.Where(l => l.Number > HandMade && (Breather(l.Number) || l.Number % PackSize == 1)))
        {
            // Finds the pack around a level by whole division: 35 gives 31 to 60. Taking 1 off
            // first keeps level 30 in 1 to 30. In the first pack the medians then rest on levels
            // 13 to 30.
            var pack = In((number - 1) / PackSize * PackSize + 1, (number - 1) / PackSize * PackSize + PackSize)
                .Where(l => l.Number > HandMade).Select(l => l.Grade).ToList();
            if (grade.Luck < Median(pack.Select(g => g.Luck)) || grade.TwoAheadLuck < Median(pack.Select(g => g.TwoAheadLuck)) ||
                grade.Cannons > Median(pack.Select(g => (double)g.Cannons)))
                wrong.Add($"{number}: luck {grade.Luck:0.000}, two ahead {grade.TwoAheadLuck:0.00}, {grade.Cannons} cannons");
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    /// <summary>
    /// The last level number that the rules for made levels pass over; 13 is the first they hold.
    /// </summary>
    private const int HandMade = 12;

    private static bool Breather(int number) => number % 5 == 0;

    /// <summary>
    /// Two levels count as alike when this text is equal, so cannons, nodes and the ideas in their
    /// order must all match.
    /// </summary>
    private static string Profile(ShippedLevels.Grade grade) => $"{grade.Cannons} cannons, {grade.Nodes} nodes, {string.Join(' ', grade.Ideas)}";

    private List<(int Number, Rollgate.Levels.LevelDefinition Level, ShippedLevels.Grade Grade)> In(int first, int last) =>
        [.. shipped.Numbered.Where(l => l.Number >= first && l.Number <= last)];

    private double Luck(int first, int last) =>
        Median(shipped.Numbered.Where(l => l.Number >= first && l.Number <= last).Select(l => l.Grade.Luck));

    /// <summary>
    /// The cast keeps the division from rounding down to 0. An empty range gives NaN, which fails
    /// the callers' &gt;= checks.
    /// </summary>
    private double Share(int first, int last)
    {
        var levels = shipped.Numbered.Where(l => l.Number >= first && l.Number <= last).ToList();
        return levels.Count(l => l.Grade.OrderMatters) / (double)levels.Count;
    }

    /// <summary>
    /// The middle value, or the mean of the middle two for an even count: 1, 2, 3, 10 gives 2.5. An
    /// empty sequence throws, as there is no middle to take.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
