/*
 * Holds the level files as they ship to the forge's rules, reading them once into a shared list
 * that each test goes through. The tests rely on the list's order, with the tutorial first and the
 * numbered levels after it. Most gather the files that fail into a list and assert that it is
 * empty, so one run names every offender. The solver's measures are also compared with those of a
 * separate grader.
 */
using Rollgate.LevelForge;
using Rollgate.Levels;

namespace Rollgate.Tests.Tools.LevelForge;

/// <summary>The rules every shipped level keeps that need no run of the game; playing each one through is the
/// playtest tool's check, in CI.</summary>
public sealed class ShippedLevelTests
{
    /// <summary>
    /// Paths are relative to the levels folder, so a file's directory name is its pack. The
    /// null-forgiving mark only quiets the compiler: a level that could not be read stays in the
    /// list as null, which the first test asserts against.
    /// </summary>
    private static readonly List<(string File, LevelDefinition Level)> Shipped = [.. Rollgate.Playtest.Verbs.ShippedLevels()
        .Select(f => (Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "content", "levels"), f), LevelReader.ReadFile(f).Level!))];

    [Fact]
    public void There_are_a_tutorial_and_eight_packs_of_thirty()
    {
        Assert.Equal("tutorial.json", Shipped[0].File);
        var packs = Shipped.Skip(1).GroupBy(s => Path.GetDirectoryName(s.File)).ToList();
        // GroupBy yields groups in the order they are first met, so this checks the order of the
        // packs as well as their names.
        Assert.Equal(Forge.Packs, packs.Select(p => p.Key));
        Assert.All(packs, p => Assert.Equal(Forge.PackSize, p.Count()));
        Assert.All(Shipped, s => Assert.NotNull(s.Level));
    }

    [Fact]
    public void Every_level_keeps_the_board_rules()
    {
        var problems = Shipped.SelectMany(s => BoardRules.Problems(s.Level).Select(p => $"{s.File}: {p}")).ToList();
        Assert.Empty(problems);
    }

    [Fact]
    public void No_two_levels_are_one_board_moved_turned_or_mirrored()
    {
        // Boards that are turned or mirrored copies share a key, so any group of two or more is a
        // set of twins.
        var twins = Shipped.GroupBy(s => BoardSymmetry.Key(s.Level)).Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(s => s.File))).ToList();
        Assert.Empty(twins);
    }

    [Fact]
    public void From_level_four_on_no_level_is_won_without_turning_a_node()
    {
        // Index 0 is the tutorial and indexes 1 to 3 are levels one to three, so skipping four
        // starts at level four.
        var untouched = Shipped.Skip(4).Where(s => Solver.WinsAsItStands(s.Level)).Select(s => s.File).ToList();
        Assert.Empty(untouched);
    }

    [Fact]
    public void The_forge_measures_lucks_losing_orders_free_cannons_and_ideas_as_the_second_grader_does()
    {
        // The forge chooses boards by its own measures, so they must be the ones the shipped levels are held to.
        var differ = new System.Collections.Concurrent.ConcurrentBag<string>();
        // The levels are solved on several threads at once, which is why the differences go into a
        // concurrent bag.
        Parallel.ForEach(Shipped, s =>
        {
            var forge = Solver.Solve(s.Level);
            var grader = new Rollgate.Tests.Game.Levels.BoardGrader(s.Level);
            var (winning, all) = grader.Orders();
            double[] forgeLucks = [forge.Luck, forge.OneAheadLuck, forge.TwoAheadLuck], graderLucks = [grader.Luck, grader.OneAheadLuck, grader.TwoAheadLuck];
            // The comparison binds tighter than the inequality, so this reads as OrderMatters
            // against (winning < all). With 1 winning order out of 2, a losing order exists and
            // the forge must say true. Lucks are floating-point results of two separate
            // computations, hence the tolerance.
            if (forgeLucks.Zip(graderLucks).Any(l => Math.Abs(l.First - l.Second) > 1e-9) || forge.OrderMatters != winning < all)
                differ.Add($"{s.File}: lucks {string.Join(' ', forgeLucks)} and {string.Join(' ', graderLucks)}, losing order {forge.OrderMatters} and {winning < all}");
            if (forge.FreeCannons != grader.FreeCannons()) differ.Add($"{s.File}: free cannons {forge.FreeCannons} and {grader.FreeCannons()}");
            var (forgeIdeas, graderIdeas) = (BoardIdeas.Names(BoardIdeas.Of(s.Level, forge)), grader.Ideas(s.Level));
            if (!forgeIdeas.SequenceEqual(graderIdeas)) differ.Add($"{s.File}: ideas [{string.Join(' ', forgeIdeas)}] and [{string.Join(' ', graderIdeas)}]");
        });
        Assert.Empty(differ);
    }

    [Fact]
    public void The_example_board_of_the_docs_is_among_the_levels()
    {
        // Climbs from the build output to the folder with the solution file, so the test must run
        // from somewhere beneath it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Rollgate.slnx"))) root = root.Parent!;
        var example = LevelReader.ReadFile(Path.Combine(root.FullName, "docs", "example-level.json")).Level!;
        // Comparing keys lets the example lie turned or mirrored against its shipped twin.
        Assert.Contains(Shipped, s => BoardSymmetry.Key(s.Level) == BoardSymmetry.Key(example));
    }
}
