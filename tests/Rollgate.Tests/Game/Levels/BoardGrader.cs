using Rollgate.Levels;

namespace Rollgate.Tests.Game.Levels;

/// <summary>
/// A grader of its own for shipped boards, kept apart from the level forge's search so the two can check each
/// other. It walks each cannon's track for every setting of the nodes the walk meets, then plays shots on the
/// pockets alone: a ball takes the first free pocket of its walk and rolls over full ones; a shot that leaves a
/// ball with no free pocket loses. Nodes may be set afresh before every shot.
/// </summary>
internal sealed class BoardGrader
{
    // Sides as bits, clockwise from up: a quarter turn clockwise moves each bit one place up.
    private const int Up = 1, Right = 2, Down = 4, Left = 8;

    private readonly Dictionary<(int X, int Y), Cell> cells = [];
    private readonly HashSet<(int X, int Y)> cannonCells = [];
    private readonly (int X, int Y, int Balls, (int X, int Y) First)[] cannons;
    private readonly List<int[]>[] walks;
    private readonly List<(int[] Pockets, (int X, int Y, int Sides)[] Set)>[] settings;
    private readonly Dictionary<(int Cannon, ulong Full), ulong[]> shots = [];
    private readonly Dictionary<(int Fired, ulong Full, int Look), double> luck = [];
    private readonly Dictionary<(int Fired, ulong Full), bool> winnable = [];
    private readonly int pockets;

    private sealed record Cell(int Sides, bool Node, int[] Settings, int Pocket);

    public BoardGrader(LevelDefinition level)
    {
        foreach (var piece in level.Track)
        {
            var own = OwnSides(piece.Kind);
            var pocket = piece.Kind is PieceKind.Pocket or PieceKind.PocketEnd ? pockets++ : -1;
            var settings = Enumerable.Range(0, 4).Select(t => Turn(own, t)).Distinct().ToArray();
            cells[(piece.At.x, piece.At.y)] = new Cell(Turn(own, piece.Turns), piece.IsNode, settings, pocket);
        }
        if (pockets > 64) throw new InvalidOperationException($"{level.Name}: more pockets than a mask holds");
        cannons = [.. level.Cannons.Select(c => (c.At.x, c.At.y, c.Balls, (c.Path[0].x, c.Path[0].y)))];
        foreach (var c in cannons) cannonCells.Add((c.X, c.Y));
        settings = [.. Enumerable.Range(0, cannons.Length).Select(c => Walks(c, turnNodes: true))];
        walks = [.. settings.Select(found => found.Select(w => w.Pockets).DistinctBy(p => string.Join(',', p)).ToList())];
        Pockets = pockets;
        Balls = level.BallCount;
    }

    public int Pockets { get; }

    public int Balls { get; }

    public int Cannons => cannons.Length;

    /// <summary>Whether the cannons, fired in hint order, each along its own route with its nodes turned to fit, land
    /// every ball and fill every pocket: the level's solution, as the hints show it.</summary>
    public static bool WonAlongOwnRoutes(LevelDefinition level)
    {
        var pieces = level.Track.ToDictionary(p => (p.At.x, p.At.y));
        var full = new HashSet<(int, int)>();
        foreach (var cannon in level.Cannons.OrderBy(c => c.HintOrder))
        {
            var settings = new Dictionary<(int, int), int[]>();
            var from = (cannon.At.x, cannon.At.y);
            var free = new List<(int, int)>();
            for (var i = 0; i < cannon.Path.Count; i++)
            {
                var at = (cannon.Path[i].x, cannon.Path[i].y);
                if (!pieces.TryGetValue(at, out var piece)) return false;
                var enter = SideTowards(at, from);
                int? exit = i + 1 < cannon.Path.Count ? SideTowards(at, (cannon.Path[i + 1].x, cannon.Path[i + 1].y)) : null;
                var own = OwnSides(piece.Kind);
                var fits = (piece.IsNode ? Enumerable.Range(0, 4) : [piece.Turns])
                    .Select(t => Turn(own, t)).Where(sides => Leads(sides, enter, exit)).ToArray();
                if (piece.IsNode) fits = settings.TryGetValue(at, out var before) ? [.. before.Intersect(fits)] : fits;
                if (fits.Length == 0) return false;
                if (piece.IsNode) settings[at] = fits;
                if (piece.Kind is PieceKind.Pocket or PieceKind.PocketEnd && !full.Contains(at) && !free.Contains(at)) free.Add(at);
                from = at;
            }
            if (free.Count < cannon.Balls) return false;
            full.UnionWith(free.Take(cannon.Balls));
        }
        return full.Count == level.PocketCount && level.BallCount == level.PocketCount;
    }

    /// <summary>Whether a ball that comes in by <paramref name="enter"/> is let in and leaves by <paramref name="exit"/>
    /// (or, with no exit asked for, stops there).</summary>
    private static bool Leads(int sides, int enter, int? exit)
    {
        if ((sides & enter) == 0) return false;
        if (exit is not { } wanted) return true;
        var others = sides & ~enter;
        var taken = (others & (others - 1)) == 0 ? others : (others & Opposite(enter)) != 0 ? Opposite(enter) : 0;
        return taken == wanted;
    }

    /// <summary>The chance that a player wins who, at every step, picks at random among the different shots that
    /// land all their balls; shots are different when their cannon or the pockets they fill differ.</summary>
    public double Luck => LuckFrom(0, 0, 0);

    /// <summary>The same for a player who also keeps only shots that leave every cannon still to fire able to land all
    /// of its balls.</summary>
    public double OneAheadLuck => LuckFrom(0, 0, 1);

    /// <summary>The same for a player who also keeps only shots after which some next shot again leaves every cannon
    /// left able to land.</summary>
    public double TwoAheadLuck => LuckFrom(0, 0, 2);

    /// <summary>Some order of firing wins with the nodes left as they start.</summary>
    public bool WinnableWithoutTurning()
    {
        var fixedWalks = Enumerable.Range(0, cannons.Length).Select(c => Walks(c, turnNodes: false).Select(w => w.Pockets).ToList()).ToArray();
        var seen = new HashSet<(int, ulong)>();
        bool Search(int fired, ulong full)
        {
            if (fired == (1 << cannons.Length) - 1) return true;
            if (!seen.Add((fired, full))) return false;
            for (var c = 0; c < cannons.Length; c++)
            {
                if ((fired & 1 << c) != 0) continue;
                foreach (var walk in fixedWalks[c])
                    if (Fire(walk, cannons[c].Balls, full) is { } after && Search(fired | 1 << c, after)) return true;
            }
            return false;
        }
        return Search(0, 0);
    }

    /// <summary>Orders of the cannons that can be won with some settings of the nodes before each shot.</summary>
    public (int Winning, int All) Orders()
    {
        var orders = Permutations(cannons.Length).ToList();
        return (orders.Count(WinsInOrder), orders.Count);
    }

    private bool WinsInOrder(IReadOnlyList<int> order)
    {
        var states = new HashSet<ulong> { 0 };
        foreach (var c in order)
        {
            var next = new HashSet<ulong>();
            foreach (var full in states) next.UnionWith(ShotsFrom(c, full));
            states = next;
            if (states.Count == 0) return false;
        }
        return true;
    }

    /// <summary>Cannons that fire free: no node on any walk they can take, and for every order of the other cannons
    /// they win put first, last or anywhere between as soon as they win put in one place.</summary>
    public int FreeCannons()
    {
        var free = 0;
        for (var c = 0; c < cannons.Length; c++)
        {
            if (settings[c].Any(w => w.Set.Length > 0)) continue;
            var others = Enumerable.Range(0, cannons.Length).Where(o => o != c).ToArray();
            var matters = false;
            foreach (var order in Permutations(others.Length))
            {
                var wins = Enumerable.Range(0, cannons.Length)
                    .Select(at => WinsInOrder([.. order.Take(at).Select(i => others[i]), c, .. order.Skip(at).Select(i => others[i])]))
                    .Distinct().Count();
                if (wins > 1) matters = true;
                if (matters) break;
            }
            if (!matters) free++;
        }
        return free;
    }

    /// <summary>The ideas a player meets on the way to the win, by the names the level files list them with.</summary>
    public IReadOnlyList<string> Ideas(LevelDefinition level)
    {
        var ideas = new List<string>();
        if (level.Track.Any(p => p is { IsNode: true, Kind: PieceKind.Straight })) ideas.Add("switch");
        if (level.Track.Any(p => p is { IsNode: true, Kind: PieceKind.Tee })) ideas.Add("tee");
        if (level.Track.Any(p => p is { IsNode: true, Kind: PieceKind.Corner })) ideas.Add("junction");
        if (level.Track.Any(p => p is { IsNode: false, Kind: PieceKind.Cross })) ideas.Add("cross");
        if (level.Cannons.SelectMany(c => c.Path.Distinct()).GroupBy(c => c).Any(g => g.Count() > 1)) ideas.Add("shared-lane");
        if (!WinsWithOneSetting()) ideas.Add("turn-again");
        var orders = Permutations(cannons.Length).Where(WinsInOrder).ToList();
        if (orders.Count < Permutations(cannons.Length).Count()) ideas.Add("losing-order");
        var pairs = from a in Enumerable.Range(0, cannons.Length) from b in Enumerable.Range(0, cannons.Length) where a != b select (a, b);
        if (pairs.Any(p => orders.All(o => Array.IndexOf(o, p.a) + 1 < Array.IndexOf(o, p.b)))) ideas.Add("interleave");
        var (keepFree, blocksEarly) = ChoicesThatLose();
        if (keepFree) ideas.Add("keep-free");
        if (blocksEarly) ideas.Add("blocks-early");
        return ideas;
    }

    /// <summary>Over the positions a player can still win from: whether some cannon has a shot that wins and another
    /// that loses (a pocket it must leave free for a later ball), and whether some cannon that cannot fire yet has a
    /// shot that leaves another cannon unable to land (a shot that blocks another if taken early).</summary>
    private (bool KeepFree, bool BlocksEarly) ChoicesThatLose()
    {
        var (keepFree, blocksEarly) = (false, false);
        var seen = new HashSet<(int, ulong)>();
        var open = new Stack<(int Fired, ulong Full)>([(0, 0UL)]);
        while (open.Count > 0)
        {
            var (fired, full) = open.Pop();
            if (!seen.Add((fired, full)) || !Winnable(fired, full)) continue;
            for (var c = 0; c < cannons.Length; c++)
            {
                if ((fired & 1 << c) != 0) continue;
                var after = ShotsFrom(c, full);
                var wins = after.Count(a => Winnable(fired | 1 << c, a));
                if (wins > 0 && wins < after.Length) keepFree = true;
                if (wins == 0 && after.Any(a => !AllCanLand(fired | 1 << c, a))) blocksEarly = true;
                foreach (var a in after) open.Push((fired | 1 << c, a));
            }
        }
        return (keepFree, blocksEarly);
    }

    /// <summary>Whether one setting of every node, kept for every shot, wins in some order.</summary>
    private bool WinsWithOneSetting()
    {
        var seen = new HashSet<string>();
        bool Search(int fired, ulong full, Dictionary<(int, int), int> set)
        {
            if (fired == (1 << cannons.Length) - 1) return true;
            if (!seen.Add($"{fired}/{full}/{string.Join(';', set.OrderBy(s => s.Key).Select(s => $"{s.Key}={s.Value}"))}")) return false;
            for (var c = 0; c < cannons.Length; c++)
            {
                if ((fired & 1 << c) != 0) continue;
                foreach (var (pockets, used) in settings[c])
                {
                    if (used.Any(u => set.TryGetValue((u.X, u.Y), out var s) && s != u.Sides)) continue;
                    if (Fire(pockets, cannons[c].Balls, full) is not { } after) continue;
                    var next = new Dictionary<(int, int), int>(set);
                    foreach (var u in used) next[(u.X, u.Y)] = u.Sides;
                    if (Search(fired | 1 << c, after, next)) return true;
                }
            }
            return false;
        }
        return Search(0, 0, []);
    }

    private bool Winnable(int fired, ulong full)
    {
        if (fired == (1 << cannons.Length) - 1) return true;
        if (winnable.TryGetValue((fired, full), out var known)) return known;
        var result = false;
        for (var c = 0; c < cannons.Length && !result; c++)
            if ((fired & 1 << c) == 0) result = ShotsFrom(c, full).Any(a => Winnable(fired | 1 << c, a));
        return winnable[(fired, full)] = result;
    }

    /// <summary>Every cannon still to fire has a shot that lands all its balls.</summary>
    private bool AllCanLand(int fired, ulong full) =>
        Enumerable.Range(0, cannons.Length).All(c => (fired & 1 << c) != 0 || ShotsFrom(c, full).Length > 0);

    /// <summary>Whether a player who looks <paramref name="look"/> shots ahead keeps a shot that leaves this.</summary>
    private bool Kept(int fired, ulong full, int look)
    {
        if (look == 0) return true;
        if (!AllCanLand(fired, full)) return false;
        if (look == 1 || fired == (1 << cannons.Length) - 1) return true;
        for (var c = 0; c < cannons.Length; c++)
            if ((fired & 1 << c) == 0 && ShotsFrom(c, full).Any(a => Kept(fired | 1 << c, a, look - 1))) return true;
        return false;
    }

    private double LuckFrom(int fired, ulong full, int look)
    {
        if (fired == (1 << cannons.Length) - 1) return 1;
        if (luck.TryGetValue((fired, full, look), out var known)) return known;
        var sum = 0.0;
        var count = 0;
        for (var c = 0; c < cannons.Length; c++)
        {
            if ((fired & 1 << c) != 0) continue;
            foreach (var after in ShotsFrom(c, full))
            {
                if (!Kept(fired | 1 << c, after, look)) continue;
                sum += LuckFrom(fired | 1 << c, after, look);
                count++;
            }
        }
        var result = count == 0 ? 0 : sum / count;
        luck[(fired, full, look)] = result;
        return result;
    }

    /// <summary>The different pocket states that a shot of cannon <paramref name="c"/> can leave, all its balls landed.</summary>
    private ulong[] ShotsFrom(int c, ulong full)
    {
        if (shots.TryGetValue((c, full), out var known)) return known;
        var found = new HashSet<ulong>();
        foreach (var walk in walks[c])
            if (Fire(walk, cannons[c].Balls, full) is { } after) found.Add(after);
        var result = found.ToArray();
        shots[(c, full)] = result;
        return result;
    }

    /// <summary>The pockets full after <paramref name="balls"/> balls run down a walk, or null when one finds no free pocket.</summary>
    private static ulong? Fire(int[] walk, int balls, ulong full)
    {
        for (var b = 0; b < balls; b++)
        {
            var landed = false;
            foreach (var p in walk)
            {
                if ((full & 1UL << p) != 0) continue;
                full |= 1UL << p;
                landed = true;
                break;
            }
            if (!landed) return null;
        }
        return full;
    }

    /// <summary>Every different run of pockets that cannon <paramref name="c"/>'s walk can pass, over the settings of the
    /// nodes it meets (or with the nodes as they start), each with the settings of the nodes it met.</summary>
    private List<(int[] Pockets, (int X, int Y, int Sides)[] Set)> Walks(int c, bool turnNodes)
    {
        var found = new Dictionary<string, (int[], (int, int, int)[])>();
        var cannon = cannons[c];
        void Walk((int X, int Y) from, (int X, int Y) at, Dictionary<(int, int), int> set, HashSet<((int, int), int)> entered,
            List<int> passed)
        {
            while (true)
            {
                // Ground, a cannon or the edge of the board ends the walk.
                if (cannonCells.Contains(at) || !cells.TryGetValue(at, out var cell)) break;
                var enter = SideTowards(at, from);
                if (!entered.Add((at, enter))) break;
                int sides;
                if (!cell.Node || !turnNodes) sides = cell.Sides;
                else if (set.TryGetValue(at, out var chosen)) sides = chosen;
                else
                {
                    foreach (var setting in cell.Settings)
                    {
                        var branch = new Dictionary<(int, int), int>(set) { [at] = setting };
                        Walk(from, at, branch, [.. entered.Where(e => e != (at, enter))], [.. passed]);
                    }
                    return;
                }
                if ((sides & enter) == 0) break;
                if (cell.Pocket >= 0) passed.Add(cell.Pocket);
                var others = sides & ~enter;
                int exit;
                if (others == 0) break;
                if ((others & (others - 1)) == 0) exit = others;
                else if ((others & Opposite(enter)) != 0) exit = Opposite(enter);
                else break;
                (from, at) = (at, Step(at, exit));
            }
            var met = set.OrderBy(s => s.Key).Select(s => (s.Key.Item1, s.Key.Item2, s.Value)).ToArray();
            found.TryAdd($"{string.Join(',', passed)}/{string.Join(';', met)}", ([.. passed], met));
        }
        Walk((cannon.X, cannon.Y), cannon.First, [], [], []);
        return [.. found.Values];
    }

    private static int OwnSides(PieceKind kind) => kind switch
    {
        PieceKind.Straight or PieceKind.Pocket => Up | Down,
        PieceKind.Corner => Up | Right,
        PieceKind.Tee => Up | Right | Down,
        PieceKind.Cross => Up | Right | Down | Left,
        _ => Down,
    };

    public static int Turn(int sides, int quarters)
    {
        quarters = (quarters % 4 + 4) % 4;
        return (sides << quarters | sides >> (4 - quarters)) & 15;
    }

    public static int Opposite(int side) => Turn(side, 2);

    private static int SideTowards((int X, int Y) at, (int X, int Y) other) =>
        other.X > at.X ? Right : other.X < at.X ? Left : other.Y > at.Y ? Up : Down;

    private static (int X, int Y) Step((int X, int Y) at, int side) => side switch
    {
        Up => (at.X, at.Y + 1),
        Right => (at.X + 1, at.Y),
        Down => (at.X, at.Y - 1),
        _ => (at.X - 1, at.Y),
    };

    private static IEnumerable<int[]> Permutations(int n)
    {
        var items = Enumerable.Range(0, n).ToArray();
        IEnumerable<int[]> From(int k)
        {
            if (k == n)
            {
                yield return [.. items];
                yield break;
            }
            for (var i = k; i < n; i++)
            {
                (items[k], items[i]) = (items[i], items[k]);
                foreach (var p in From(k + 1)) yield return p;
                (items[k], items[i]) = (items[i], items[k]);
            }
        }
        return From(0);
    }
}
