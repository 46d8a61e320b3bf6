/*
 * Finds the level files in the content folder beside the tests, reads them and grades each
 * numbered level with a BoardGrader. All of it happens in the constructor, so tests sharing the
 * instance pay for the grading once. Packs and Grades keep the same shape and order, which
 * Numbered relies on to pair a level with its grade.
 */
using Rollgate.Levels;

namespace Rollgate.Tests.Game.Levels;

/// <summary>Every shipped level, read and graded once for all the tests that look at them.</summary>
public sealed class ShippedLevels
{
    public ShippedLevels()
    {
        var (tutorial, packs) = LevelCatalog.Find(Path.Combine(AppContext.BaseDirectory, "content"));
        Tutorial = tutorial is null ? null : Read(tutorial);
        Packs = [.. packs.Select(files => files.Select(Read).ToList())];
        var all = Packs.SelectMany(p => p).ToList();
        var grades = new Grade[all.Count];
        // Each turn writes just its own slot, so the parallel loop needs no lock and the grades
        // stay in play order.
        Parallel.For(0, all.Count, i => grades[i] = GradeOf(all[i]));
        Grades = [];
        var k = 0;
        foreach (var pack in Packs)
        {
            // Cuts the flat array back into packs; k is where the pack starts, so after a pack of
            // 30 the next takes slots 30 onwards.
            Grades.Add([.. grades.Skip(k).Take(pack.Count)]);
            k += pack.Count;
        }
    }

    public LevelDefinition? Tutorial { get; }

    /// <summary>The packs in play order, each with its levels in play order.</summary>
    public List<List<LevelDefinition>> Packs { get; }

    public List<List<Grade>> Grades { get; }

    /// <summary>Levels 1, 2, … with their grades.</summary>
    public IEnumerable<(int Number, LevelDefinition Level, Grade Grade)> Numbered =>
        Packs.SelectMany(p => p).Zip(Grades.SelectMany(g => g)).Select((x, i) => (i + 1, x.First, x.Second));

    public sealed record Grade(int Pockets, int Balls, double Luck, bool WinnableWithoutTurning, int WinningOrders, int Orders,
        int Cannons, int Nodes, bool WonAlongOwnRoutes, double OneAheadLuck, double TwoAheadLuck, int FreeCannons,
        IReadOnlyList<string> Ideas)
    {
        /// <summary>
        /// True as soon as one firing order does not win.
        /// </summary>
        public bool OrderMatters => WinningOrders < Orders;
    }

    /// <summary>
    /// Throws on an unreadable level, so a bad shipped file stops the fixture instead of being left
    /// out of the counts.
    /// </summary>
    private static LevelDefinition Read(string path) =>
        LevelReader.ReadFile(path).Level ?? throw new InvalidOperationException($"{path} does not read");

    private static Grade GradeOf(LevelDefinition level)
    {
        var grader = new BoardGrader(level);
        var (winning, all) = grader.Orders();
        return new Grade(grader.Pockets, grader.Balls, grader.Luck, grader.WinnableWithoutTurning(), winning, all,
            level.Cannons.Count, level.Track.Count(p => p.IsNode), BoardGrader.WonAlongOwnRoutes(level), grader.OneAheadLuck,
            grader.TwoAheadLuck, grader.FreeCannons(), grader.Ideas(level));
    }
}
