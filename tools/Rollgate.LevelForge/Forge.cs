using System.Diagnostics;
using Rollgate.Levels;

namespace Rollgate.LevelForge;

/// <summary>
/// Makes the generated levels: for each one, many seeded candidates, each solved and held to the board rules; the
/// one nearest the level's difficulty that also looks tidy is played through the real game before it is written.
/// The same seed gives the same files.
/// </summary>
public sealed class Forge(int seed, string levelsRoot, TextWriter progress)
{
    public static readonly string[] Packs = ["01-meadow", "02-desert", "03-ice", "04-forest", "05-lava", "06-ocean", "07-candy", "08-night"];

    public const int PackSize = 30;

    /// <summary>Levels up to this one are made by hand.</summary>
    public const int HandMade = 12;

    public int Candidates { get; init; } = 500;

    public int AttemptLimit { get; init; } = 40000;

    public bool Verify { get; init; } = true;

    public static string FileFor(string levelsRoot, int level) =>
        Path.Combine(levelsRoot, Packs[(level - 1) / PackSize], $"{(level - 1) % PackSize + 1:000}.json");

    /// <summary>What a level already made brings: its counts of cannons and nodes, and its ideas.</summary>
    public sealed record Made(int Level, int Cannons, int Nodes, Ideas Ideas)
    {
        public static Made Of(int level, LevelDefinition board, Grade grade) =>
            new(level, board.Cannons.Count, board.Track.Count(p => p.IsNode), BoardIdeas.Of(board, grade));
    }

    /// <summary>Writes levels <paramref name="from"/> to <paramref name="to"/>; returns the grades of what it wrote.</summary>
    public List<(int Level, Grade Grade)> Run(int from, int to)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var made = new List<Made>();
        var packStart = (from - 1) / PackSize * PackSize + 1;
        for (var level = 1; level < from; level++)
        {
            var read = LevelReader.ReadFile(FileFor(levelsRoot, level));
            if (read.Level is not { } known) continue;
            keys.Add(BoardSymmetry.Key(known));
            if (level >= Math.Min(packStart, from - Apart)) made.Add(Made.Of(level, known, Solver.Solve(known)));
        }
        var written = new List<(int, Grade)>();
        var clock = Stopwatch.StartNew();
        for (var level = from; level <= to; level++)
        {
            var (chosen, grade) = Make(level, keys, made);
            chosen = chosen with { Ideas = BoardIdeas.Names(BoardIdeas.Of(chosen, grade)) };
            var file = FileFor(levelsRoot, level);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, LevelWriter.ToJson(chosen));
            keys.Add(BoardSymmetry.Key(chosen));
            made.Add(Made.Of(level, chosen, grade));
            written.Add((level, grade));
            progress.WriteLine($"level {level} ({clock.Elapsed.TotalSeconds:0} s): {chosen.Columns} × {chosen.Rows}, {grade}, " +
                BoardIdeas.Name(made[^1].Ideas));
        }
        return written;
    }

    public (LevelDefinition Level, Grade Grade) Make(int level, IReadOnlySet<string> keys, IReadOnlyList<Made>? before = null)
    {
        var profile = Profile.For(level);
        before ??= [];
        // The first two packs' boards are small and quick to draw, and few of them offer a choice that loses, so
        // they draw more of them.
        var wanted = level <= 2 * PackSize ? 3 * Candidates : Candidates;
        var found = Draw(level, keys, wanted, 3 * AttemptLimit, progress);
        bool Allowed((LevelDefinition Level, Grade Grade) f) => !RepeatsProfile(before, f.Level) && !Repeats(before, level, f.Level, f.Grade) &&
            (level < Forge.HandMade + 4 || Profile.Breather(level) || f.Grade.FreeCannons == 0);
        bool Near((LevelDefinition Level, Grade Grade) f) => Allowed(f) && Refiner.Cost(f.Grade, profile) < 0.1;
        // Each round refines the best boards so far again, until one is near what the level wants.
        for (var round = 0; round < RefineRounds && !found.Any(Near); round++)
            found.AddRange(Refined(level, found.Where(Allowed).ToList(), keys, round));
        // A board near the level's luck and no luckier than a little over it (with its losing order, where it wants
        // one) comes first, so that the packs fall as they should; among those, the tidiest that brings ideas the last
        // levels did not.
        var ranked = found.Where(Allowed)
            .OrderBy(f => Wanted(f.Grade, profile) ? 0 : 1)
            .ThenBy(f => Score(f.Level, f.Grade, profile) + Freshness(before, level, f.Level, f.Grade));
        foreach (var (candidate, grade) in ranked)
        {
            if (!Verify || Verified(candidate)) return (candidate, grade);
        }
        throw new InvalidOperationException($"No board for level {level} after {AttemptLimit} attempts ({found.Count} found).");
    }

    public static bool Wanted(Grade grade, Profile profile) =>
        grade.Luck <= 1.08 * profile.Luck && grade.Luck >= 0.6 * profile.Luck && (!profile.LosingOrder || grade.OrderMatters) &&
        Near(grade.OneAheadLuck, profile.OneAhead) && Near(grade.TwoAheadLuck, profile.TwoAhead);

    private static bool Near(double luck, double wanted) => wanted >= 1 ? luck >= 0.9 : luck <= 1.1 * wanted;

    /// <summary>Levels no nearer than this to each other may have the same ideas and numbers of cannons and nodes.</summary>
    public const int Apart = 10;

    /// <summary>Whether a board has the ideas and the numbers of cannons and nodes of one of the last levels, or ideas
    /// that a quarter of its pack has already.</summary>
    public static bool Repeats(IReadOnlyList<Made> before, int level, LevelDefinition board, Grade grade)
    {
        var ideas = BoardIdeas.Of(board, grade);
        var (cannons, nodes) = (board.Cannons.Count, board.Track.Count(p => p.IsNode));
        var pack = (level - 1) / PackSize;
        return before.Any(m => level - m.Level <= Apart && m.Ideas == ideas && m.Cannons == cannons && m.Nodes == nodes) ||
            (before.Count(m => (m.Level - 1) / PackSize == pack && m.Ideas == ideas) + 1) * 4 > PackSize;
    }

    /// <summary>Whether a board would make the third level in a row with the same number of cannons and of nodes.</summary>
    public static bool RepeatsProfile(IReadOnlyList<Made> before, LevelDefinition level)
    {
        if (before.Count < 2) return false;
        var (cannons, nodes) = (level.Cannons.Count, level.Track.Count(p => p.IsNode));
        return before.TakeLast(2).All(m => m.Cannons == cannons && m.Nodes == nodes && m.Level > Forge.HandMade);
    }

    /// <summary>Lower for a board that brings back ideas the last two levels left out, and in a combination its pack
    /// has not had yet; so each pack goes over the hand-made levels' ideas again, mixed anew.</summary>
    public static double Freshness(IReadOnlyList<Made> before, int level, LevelDefinition board, Grade grade)
    {
        var ideas = BoardIdeas.Of(board, grade);
        var recent = before.TakeLast(2).Aggregate(Ideas.None, (a, m) => a | m.Ideas);
        var pack = (level - 1) / PackSize;
        var repeats = before.Count(m => (m.Level - 1) / PackSize == pack && m.Ideas == ideas);
        var sameIdeas = before.Count > 0 && before[^1].Ideas == ideas;
        var sameProfile = before.Count > 0 && before[^1].Cannons == board.Cannons.Count && before[^1].Nodes == board.Track.Count(p => p.IsNode);
        return -0.6 * BoardIdeas.Count(ideas & ~recent) + 0.5 * Math.Min(repeats, 3) + (sameIdeas ? 1 : 0) + (sameProfile ? 0.3 : 0);
    }

    /// <summary>Attempts drawn side by side: each has a seed of its own, and results are taken in attempt order, so
    /// the boards found do not depend on how many cores share the work.</summary>
    public const int Batch = 256;

    /// <summary>Up to <paramref name="wanted"/> solved boards for a level that keep the board rules, need a node turned,
    /// and are none of <paramref name="keys"/> or each other turned, mirrored or moved.</summary>
    public List<(LevelDefinition Level, Grade Grade)> Draw(int level, IReadOnlySet<string> keys, int wanted, int attempts,
        TextWriter? status = null)
    {
        var profile = Profile.For(level);
        var found = new List<(LevelDefinition, Grade)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var batch = new (string Key, LevelDefinition Level, Grade Grade)?[Batch];
        for (var first = 0; first < attempts && found.Count < wanted; first += Batch)
        {
            Parallel.For(0, Math.Min(Batch, attempts - first), i => batch[i] = Attempt(profile, level, first + i, keys));
            foreach (var result in batch)
            {
                if (result is not { } r || !seen.Add(r.Key)) continue;
                found.Add((r.Level, r.Grade));
                if (found.Count >= wanted) break;
            }
            Array.Clear(batch);
            status?.Write($"\r  level {level}: {found.Count}/{wanted} boards from {first + Batch} attempts ");
        }
        status?.Write($"\r{new string(' ', 72)}\r");
        return found;
    }

    /// <summary>Boards refined from the tidiest of those drawn: the same track, with pockets and balls moved until
    /// the board's luck is near the level's.</summary>
    public int Refinements { get; init; } = 32;

    public int RefineSteps { get; init; } = 250;

    public int RefineRounds { get; init; } = 6;

    public List<(LevelDefinition Level, Grade Grade)> Refined(int level, List<(LevelDefinition Level, Grade Grade)> found,
        IReadOnlySet<string> keys, int round = 0)
    {
        var profile = Profile.For(level);
        // The refiner keeps the track, so it starts from tidy boards whose lanes already offer choices: those that
        // come nearest the level as they are.
        var starts = found.OrderBy(f => Score(f.Level, f.Grade, profile)).Take(Refinements).ToList();
        var results = new (string Key, LevelDefinition Level, Grade Grade)?[starts.Count];
        Parallel.For(0, starts.Count, i =>
        {
            var rng = new Random(unchecked((seed * 1_000_003 + level) * 1_000_033 - 1 - i - 1000 * round));
            var refined = Refiner.Refine(starts[i].Level, starts[i].Grade, profile, rng, RefineSteps);
            if (Solver.Measure(refined).WinnableWithoutTurn && Generator.StartTurns(refined, rng) is { } turned) refined = turned;
            results[i] = Accept(refined, keys);
        });
        var seen = found.Select(f => BoardSymmetry.Key(f.Level)).ToHashSet(StringComparer.Ordinal);
        var kept = new List<(LevelDefinition, Grade)>();
        foreach (var r in results)
            if (r is { } k && seen.Add(k.Key)) kept.Add((k.Level, k.Grade));
        var near = kept.Where(k => Refiner.Cost(k.Item2, profile) < 0.15).ToList();
        progress.WriteLine($"  level {level}, round {round + 1}: {kept.Count} boards refined, {near.Count} near luck {profile.Luck:0.000}" +
            (profile.LosingOrder ? $" with an order that loses" : ""));
        return kept;
    }

    private static (string Key, LevelDefinition Level, Grade Grade)? Accept(LevelDefinition candidate, IReadOnlySet<string> keys)
    {
        var key = BoardSymmetry.Key(candidate);
        if (keys.Contains(key)) return null;
        var grade = Solver.Solve(candidate);
        if (!grade.Winnable || !grade.Covers || grade.WinnableWithoutTurn) return null;
        var hinted = WithHints(candidate, grade);
        if (BoardRules.Problems(hinted).Count > 0) return null;
        return (key, hinted, grade);
    }

    private (string Key, LevelDefinition Level, Grade Grade)? Attempt(Profile profile, int level, int attempt, IReadOnlySet<string> keys)
    {
        var rng = new Random(unchecked((seed * 1_000_003 + level) * 1_000_033 + attempt));
        return Generator.Make(profile, rng, $"{level:000}") is { } candidate ? Accept(candidate, keys) : null;
    }

    /// <summary>The cannons in the solution's order, each with the route it takes there.</summary>
    public static LevelDefinition WithHints(LevelDefinition level, Grade grade)
    {
        var board = new PlayBoard(level);
        var cannons = grade.Solution.Select((step, hint) =>
        {
            var c = level.Cannons.OrderBy(k => k.HintOrder).ElementAt(step.Cannon);
            return c with { Path = [.. step.Cells.Select(board.Index)], HintOrder = hint };
        }).ToList();
        return level with { Cannons = cannons };
    }

    /// <summary>Lower is better: near the luck wanted, filling its rectangle, balanced about its middle, and
    /// without nodes that only stand in a lane to be turned.</summary>
    public static double Score(LevelDefinition level, Grade grade, Profile profile)
    {
        var cells = level.Columns * level.Rows;
        var used = level.Track.Count + level.Cannons.Count;
        var fill = used / (double)cells;
        var cx = level.Track.Average(p => p.At.x) - (level.Columns - 1) / 2.0;
        var cy = level.Track.Average(p => p.At.y) - (level.Rows - 1) / 2.0;
        var balance = Math.Abs(cx) / level.Columns + Math.Abs(cy) / level.Rows;
        // Empty corners and bays read as a board that lost a part: count the 2 × 2 squares with nothing on them.
        var taken = level.Track.Select(p => p.At).Concat(level.Cannons.Select(c => c.At)).ToHashSet();
        var squares = 0;
        var bare = 0;
        for (var x = 0; x + 1 < level.Columns; x++)
        {
            for (var y = 0; y + 1 < level.Rows; y++)
            {
                squares++;
                if (!taken.Contains(new(x, y)) && !taken.Contains(new(x + 1, y)) && !taken.Contains(new(x, y + 1)) &&
                    !taken.Contains(new(x + 1, y + 1))) bare++;
            }
        }
        var holes = squares == 0 ? 0 : bare / (double)squares;
        // Lanes that run side by side without joining make a board read as a tangle.
        var at = level.Track.ToDictionary(p => p.At);
        var touching = 0;
        foreach (var piece in level.Track.Where(p => !p.IsNode))
        {
            foreach (var side in new[] { Board.Direction.Right, Board.Direction.Up })
            {
                if (at.TryGetValue(piece.At.GetCellNeighbourIndex(side), out var next) && !next.IsNode &&
                    !piece.OpenSides.Contains(side)) touching++;
            }
        }
        var tangle = touching / (double)level.Track.Count;
        var board = new PlayBoard(level);
        var lanes = level.Track.Count(p => p.IsNode && LaneNode(board, p));
        // Nodes side by side read as a knot to untie rather than a junction to choose at; a breather should be read
        // at a glance, so it keeps few nodes.
        var nodes = level.Track.Where(p => p.IsNode).Select(p => p.At).ToHashSet();
        var clumped = nodes.Count(n => nodes.Contains(new(n.x + 1, n.y)) || nodes.Contains(new(n.x, n.y + 1)));
        var glance = Profile.Breather(profile.Level) || Profile.Opening(profile.Level) ? 0.4 * Math.Max(0, nodes.Count - 1) : 0;
        var bends = level.Track.Count(p => p is { IsNode: false, Kind: PieceKind.Corner }) / (double)level.Track.Count;
        var shape = level.Rows < level.Columns ? 1 : 0;
        // The luck wanted rules the choice; from the second pack on a board should also have an order that loses.
        var luck = 4 * Math.Abs(Math.Log(Math.Max(grade.Luck, 1e-4) / profile.Luck));
        var order = profile.LosingOrder && !grade.OrderMatters ? 3 : 0;
        var ahead = 3 * (Refiner.Ahead(grade.OneAheadLuck, profile.OneAhead) + Refiner.Ahead(grade.TwoAheadLuck, profile.TwoAhead));
        return luck + order + ahead + 0.3 * Math.Abs(grade.Difficulty - profile.Target)
            + 4 * Math.Max(0, 0.5 - fill) + 9 * holes + 3 * balance + 3 * tangle + 0.6 * lanes + 1.2 * clumped + glance + 1.5 * Math.Max(0, bends - 0.3) + shape
            + 0.05 * Math.Max(0, grade.Taps - 8);
    }

    /// <summary>A node in the middle of one lane: it joins two cells and nothing else.</summary>
    private static bool LaneNode(PlayBoard board, TrackPiece piece)
    {
        var cell = board.Cell(piece.At);
        var neighbours = 0;
        for (var side = 0; side < 4; side++)
        {
            var next = board.Step(cell, side);
            if (next >= 0 && board.Track[next]) neighbours++;
        }
        return neighbours <= 2;
    }

    /// <summary>The narrowest play area a board must suit, and the least distance between two neighbouring cells'
    /// centres on it for a piece to be tapped without a miss: about what the example board of the docs shows.</summary>
    public const int NarrowWidth = 540;
    public const int NarrowHeight = 1260;
    public const float MinCellPixels = 34;

    /// <summary>How far apart neighbouring cells show on the narrowest screen, as the game's own camera frames it.</summary>
    public static float CellPixels(string file)
    {
        using var driver = Playtest.GameDriver.Start([file], screenWidth: NarrowWidth, screenHeight: NarrowHeight);
        var level = LevelReader.ReadFile(file).Level!;
        var least = float.MaxValue;
        foreach (var piece in level.Track)
        {
            var p = driver.ScreenPointOf(piece.At);
            var right = driver.ScreenPointOf(new Board.CellIndex(piece.At.x + 1, piece.At.y));
            var up = driver.ScreenPointOf(new Board.CellIndex(piece.At.x, piece.At.y + 1));
            least = Math.Min(least, Math.Min(Vector2.Distance(p, right), Vector2.Distance(p, up)));
        }
        return least;
    }

    private bool Verified(LevelDefinition level)
    {
        var file = Path.Combine(Path.GetTempPath(), $"rollgate-forge-{Environment.ProcessId}-{level.Name}.json");
        File.WriteAllText(file, LevelWriter.ToJson(level));
        try
        {
            var problems = Playtest.Verbs.CheckOne(file);
            if (CellPixels(file) is var pixels && pixels < MinCellPixels) problems.Add($"its cells show {pixels:0} pixels apart");
            foreach (var problem in problems) progress.WriteLine($"  refused by the game: {problem}");
            return problems.Count == 0;
        }
        finally
        {
            File.Delete(file);
        }
    }
}
