using Rollgate.Levels;

namespace Rollgate.LevelForge;

/// <summary>
/// Plays a level out in every way that matters, fast and without the game: every order of the cannons, every walk
/// each shot can take over the settings of the nodes it meets, with the nodes free to turn between shots. Shots are
/// taken one at a time, each after the last one's balls are at rest, as the hints play them. A ball takes the first
/// free pocket on its walk and rolls over full ones; a shot that leaves a ball without a free pocket loses.
/// </summary>
public sealed class Solver
{
    /// <summary>Winning lines looked at when choosing the designer's solution.</summary>
    public const int LineLimit = 4000;

    /// <summary>Node settings tried when asking whether one setting wins.</summary>
    public const int SettingLimit = 1 << 16;

    private readonly PlayBoard board;
    private readonly List<Route>[] routes;
    private readonly List<Route>[] walks;
    private readonly Dictionary<(int, ulong), (bool Win, double Safe, double All)> memo = [];
    private readonly int allFired;

    private Solver(PlayBoard board, List<Route>[] routes)
    {
        this.board = board;
        this.routes = routes;
        walks = [.. routes.Select(list => list.DistinctBy(r => r.Key).ToList())];
        allFired = (1 << board.Cannons.Length) - 1;
    }

    public static Grade Solve(LevelDefinition level, int walkLimit = 2048)
    {
        var board = new PlayBoard(level);
        var common = new Grade
        {
            Cannons = board.Cannons.Length,
            Nodes = board.Nodes.Length,
            Balls = board.Cannons.Sum(c => c.Balls),
        };
        if (board.Pockets.Length > 64) return common with { TooComplex = true };
        var routes = new List<Route>[board.Cannons.Length];
        for (var c = 0; c < routes.Length; c++)
        {
            if (RouteFinder.All(board, c, walkLimit) is not { } found) return common with { TooComplex = true };
            routes[c] = found;
        }
        return new Solver(board, routes).Grade(common);
    }

    /// <summary>Only what choosing among pocket layouts needs: whether the board is won at all, its luck, whether
    /// an order of the cannons loses and whether it is won with the nodes as they start.</summary>
    public static Grade Measure(LevelDefinition level, int walkLimit = 2048)
    {
        var board = new PlayBoard(level);
        var common = new Grade { Cannons = board.Cannons.Length, Nodes = board.Nodes.Length, Balls = board.Cannons.Sum(c => c.Balls) };
        if (board.Pockets.Length > 64) return common with { TooComplex = true };
        var routes = new List<Route>[board.Cannons.Length];
        for (var c = 0; c < routes.Length; c++)
        {
            if (RouteFinder.All(board, c, walkLimit) is not { } found) return common with { TooComplex = true };
            routes[c] = found;
        }
        var solver = new Solver(board, routes);
        var start = solver.Eval(0, 0);
        if (!start.Win) return common;
        var orders = Permutations(board.Cannons.Length).ToList();
        var winningOrders = orders.Count(solver.WinsInOrder);
        return solver.Lookahead(common with
        {
            Winnable = true,
            WinnableWithoutTurn = solver.WinsWithSetting([.. board.Nodes.Select(n => n.StartTurns)]),
            OrderMatters = winningOrders < orders.Count,
            WinningOrders = winningOrders,
            Orders = orders.Count,
            Luck = start.Safe,
            TrapBits = Math.Max(0, -Math.Log2(start.Safe)),
        });
    }

    private Grade Grade(Grade common)
    {
        var start = Eval(0, 0);
        var walkCount = walks.Sum(w => w.Count);
        if (!start.Win) return common with { Walks = walkCount };
        var lines = new List<Line>();
        Lines(0, 0, [], lines);
        var best = lines
            .OrderByDescending(l => l.Covered)
            .ThenBy(l => l.Taps)
            .ThenBy(l => l.Steps.Sum(s => s.Cells.Length))
            .First();
        var orders = Permutations(board.Cannons.Length).ToList();
        var winningOrders = orders.Count(WinsInOrder);
        return Lookahead(common with
        {
            Winnable = true,
            WinnableWithoutTurn = WinsWithSetting(board.Nodes.Select(n => n.StartTurns).ToArray()),
            WinnableWithOneSetting = lines.Any(l => l.OneSetting) || AnySettingWins(),
            OrderMatters = winningOrders < orders.Count,
            WinningOrders = winningOrders,
            Orders = orders.Count,
            Taps = best.Taps,
            Luck = start.Safe,
            TrapBits = Math.Max(0, -Math.Log2(start.Safe)),
            GuessBits = Math.Max(0, -Math.Log2(start.All)),
            Walks = walkCount,
            Solution = [.. best.Steps.Select(s => (s.Cannon, s.Cells))],
            Covers = best.Covered == board.Track.Count(t => t),
        });
    }

    /// <summary>The lucks of players who look one and two shots ahead, the cannons that fire free, and the ideas that
    /// only play shows: cannons that must interleave, a pocket to keep free, a shot that blocks if taken early.</summary>
    private Grade Lookahead(Grade grade)
    {
        var orders = Permutations(board.Cannons.Length).Where(WinsInOrder).ToList();
        var interleave = false;
        for (var a = 0; a < walks.Length && !interleave; a++)
            for (var b = 0; b < walks.Length && !interleave; b++)
                interleave = a != b && orders.All(o => Array.IndexOf(o, a) + 1 < Array.IndexOf(o, b));
        var (keepFree, blocksEarly) = LosingChoices();
        return grade with
        {
            OneAheadLuck = Ahead(0, 0, 1),
            TwoAheadLuck = Ahead(0, 0, 2),
            FreeCannons = CountFree(),
            Interleave = interleave,
            KeepFree = keepFree,
            BlocksEarly = blocksEarly,
        };
    }

    private readonly Dictionary<(int, ulong), ulong[]> shotMemo = [];
    private readonly Dictionary<(int, ulong, int), double> aheadMemo = [];

    /// <summary>The different pocket states a shot of cannon <paramref name="c"/> can leave, all its balls landed.</summary>
    private ulong[] Shots(int c, ulong filled)
    {
        if (shotMemo.TryGetValue((c, filled), out var known)) return known;
        var found = new HashSet<ulong>();
        foreach (var walk in walks[c])
            if (walk.Fill(filled, board.Cannons[c].Balls) is { } next) found.Add(next);
        return shotMemo[(c, filled)] = [.. found];
    }

    private bool EveryoneLands(int fired, ulong filled)
    {
        for (var c = 0; c < walks.Length; c++)
            if ((fired & 1 << c) == 0 && Shots(c, filled).Length == 0) return false;
        return true;
    }

    private bool SomeShotLeavesEveryoneLanding(int fired, ulong filled)
    {
        if (fired == allFired) return true;
        for (var c = 0; c < walks.Length; c++)
        {
            if ((fired & 1 << c) != 0) continue;
            foreach (var next in Shots(c, filled))
                if (EveryoneLands(fired | 1 << c, next)) return true;
        }
        return false;
    }

    /// <summary>The chance to win for a player who picks at random among the landing shots that survive a look
    /// <paramref name="look"/> shots ahead (0: none).</summary>
    private double Ahead(int fired, ulong filled, int look)
    {
        if (fired == allFired) return 1;
        if (aheadMemo.TryGetValue((fired, filled, look), out var known)) return known;
        double sum = 0;
        var count = 0;
        for (var c = 0; c < walks.Length; c++)
        {
            if ((fired & 1 << c) != 0) continue;
            var then = fired | 1 << c;
            foreach (var next in Shots(c, filled))
            {
                if (look >= 1 && !EveryoneLands(then, next)) continue;
                if (look >= 2 && !SomeShotLeavesEveryoneLanding(then, next)) continue;
                sum += Ahead(then, next, look);
                count++;
            }
        }
        return aheadMemo[(fired, filled, look)] = count == 0 ? 0 : sum / count;
    }

    /// <summary>Cannons with no node on any walk whose place in the order never decides the level.</summary>
    private int CountFree()
    {
        var free = 0;
        for (var c = 0; c < routes.Length; c++)
        {
            if (routes[c].Any(r => r.Setting.Length > 0)) continue;
            var rest = Enumerable.Range(0, routes.Length).Where(o => o != c).ToArray();
            var decides = Permutations(rest.Length).Any(p =>
            {
                var order = p.Select(i => rest[i]).ToList();
                var first = WinsInOrder([c, .. order]);
                for (var at = 1; at <= order.Count; at++)
                    if (WinsInOrder([.. order[..at], c, .. order[at..]]) != first) return true;
                return false;
            });
            if (!decides) free++;
        }
        return free;
    }

    /// <summary>Over the positions still won: whether a cannon has both a winning and a losing shot, and whether a
    /// cannon that cannot fire yet has a shot that leaves another unable to land.</summary>
    private (bool KeepFree, bool BlocksEarly) LosingChoices()
    {
        bool keepFree = false, blocksEarly = false;
        var seen = new HashSet<(int, ulong)>();
        void Visit(int fired, ulong filled)
        {
            if (fired == allFired || !seen.Add((fired, filled)) || !Eval(fired, filled).Win) return;
            for (var c = 0; c < walks.Length; c++)
            {
                if ((fired & 1 << c) != 0) continue;
                var then = fired | 1 << c;
                var shots = Shots(c, filled);
                var winning = shots.Count(n => Eval(then, n).Win);
                keepFree |= winning > 0 && winning < shots.Length;
                blocksEarly |= winning == 0 && shots.Any(n => !EveryoneLands(then, n));
                foreach (var n in shots) Visit(then, n);
            }
        }
        Visit(0, 0);
        return (keepFree, blocksEarly);
    }

    private (bool Win, double Safe, double All) Eval(int fired, ulong filled)
    {
        if (fired == allFired) return (true, 1, 1);
        if (memo.TryGetValue((fired, filled), out var known)) return known;
        var win = false;
        double safe = 0, all = 0;
        int safeCount = 0, allCount = 0;
        for (var c = 0; c < walks.Length; c++)
        {
            if ((fired & 1 << c) != 0) continue;
            // A player tells shots apart by what they do: two lanes that fill the same pockets are one choice.
            var shots = new HashSet<ulong>();
            foreach (var walk in walks[c])
            {
                allCount++;
                if (walk.Fill(filled, board.Cannons[c].Balls) is not { } next) continue;
                var after = Eval(fired | 1 << c, next);
                all += after.All;
                if (!shots.Add(next)) continue;
                safeCount++;
                win |= after.Win;
                safe += after.Safe;
            }
        }
        var result = (win, safeCount == 0 ? 0 : safe / safeCount, allCount == 0 ? 0 : all / allCount);
        memo[(fired, filled)] = result;
        return result;
    }

    /// <summary>One shot of a winning line: the cells its balls roll over, up to the last pocket they fill, and the
    /// turns (per node on those cells) that give that walk.</summary>
    private sealed record Step(int Cannon, int[] Cells, Dictionary<int, int> Turns);

    private sealed record Line(List<Step> Steps, int Covered, int Taps, bool OneSetting);

    private void Lines(int fired, ulong filled, List<Step> steps, List<Line> found)
    {
        if (found.Count >= LineLimit) return;
        if (fired == allFired)
        {
            found.Add(Finish([.. steps]));
            return;
        }
        for (var c = 0; c < routes.Length; c++)
        {
            if ((fired & 1 << c) != 0) continue;
            var moves = new Dictionary<string, (Step Step, ulong Next)>();
            foreach (var route in routes[c])
            {
                if (route.Fill(filled, board.Cannons[c].Balls) is not { } next || !Eval(fired | 1 << c, next).Win) continue;
                var cells = Trim(route, filled, next);
                var key = string.Join(",", cells);
                if (!moves.TryGetValue(key, out var move))
                {
                    move = (new Step(c, cells, []), next);
                    moves[key] = move;
                }
                foreach (var (node, turns) in route.Setting)
                {
                    if (!cells.Contains(board.Nodes[node].Cell)) continue;
                    move.Step.Turns[node] = move.Step.Turns.GetValueOrDefault(node) | turns;
                }
            }
            foreach (var (step, next) in moves.Values)
            {
                steps.Add(step);
                Lines(fired | 1 << c, next, steps, found);
                steps.RemoveAt(steps.Count - 1);
                if (found.Count >= LineLimit) return;
            }
        }
    }

    /// <summary>The walk up to the last pocket this shot fills; what lies beyond it no ball reaches.</summary>
    private int[] Trim(Route route, ulong before, ulong after)
    {
        var last = 0;
        for (var i = 0; i < route.Cells.Length; i++)
        {
            var p = board.PocketAt[route.Cells[i]];
            if (p >= 0 && (before & 1UL << p) == 0 && (after & 1UL << p) != 0) last = i;
        }
        return route.Cells[..(last + 1)];
    }

    private Line Finish(List<Step> steps)
    {
        var covered = new HashSet<int>(steps.SelectMany(s => s.Cells)).Count;
        var taps = 0;
        var oneSetting = true;
        for (var n = 0; n < board.Nodes.Length; n++)
        {
            var wanted = steps.Where(s => s.Turns.ContainsKey(n)).Select(s => s.Turns[n]).ToList();
            taps += FewestTaps(board.Nodes[n].StartTurns, wanted);
            if (wanted.Count > 0 && wanted.Aggregate(15, (a, b) => a & b) == 0) oneSetting = false;
        }
        return new Line(steps, covered, taps, oneSetting);
    }

    /// <summary>Quarter turns clockwise that take a node from its start through one allowed setting per shot.</summary>
    public static int FewestTaps(int start, IReadOnlyList<int> allowed)
    {
        var cost = new int[4];
        for (var t = 0; t < 4; t++) cost[t] = t == start ? 0 : int.MaxValue / 2;
        foreach (var set in allowed)
        {
            var next = new int[4];
            for (var t = 0; t < 4; t++)
            {
                next[t] = int.MaxValue / 2;
                if ((set & 1 << t) == 0) continue;
                for (var from = 0; from < 4; from++) next[t] = Math.Min(next[t], cost[from] + ((t - from + 4) & 3));
            }
            cost = next;
        }
        return cost.Min();
    }

    /// <summary>Whether some order of the cannons wins with every node left as it starts.</summary>
    public static bool WinsAsItStands(LevelDefinition level)
    {
        var board = new PlayBoard(level);
        return new Solver(board, [.. board.Cannons.Select(_ => new List<Route>())])
            .WinsWithSetting([.. board.Nodes.Select(n => n.StartTurns)]);
    }

    private bool WinsWithSetting(int[] turns)
    {
        var fixedWalks = Enumerable.Range(0, board.Cannons.Length).Select(c => RouteFinder.Walk(board, c, turns)).ToArray();
        var seen = new Dictionary<(int, ulong), bool>();
        bool Wins(int fired, ulong filled)
        {
            if (fired == allFired) return true;
            if (seen.TryGetValue((fired, filled), out var known)) return known;
            var win = false;
            for (var c = 0; c < fixedWalks.Length && !win; c++)
            {
                if ((fired & 1 << c) != 0) continue;
                if (fixedWalks[c].Fill(filled, board.Cannons[c].Balls) is { } next) win = Wins(fired | 1 << c, next);
            }
            return seen[(fired, filled)] = win;
        }
        return Wins(0, 0);
    }

    private bool AnySettingWins()
    {
        var choices = board.Nodes.Select(n => n.DistinctTurns).ToArray();
        long count = choices.Aggregate(1L, (a, c) => a * c.Length);
        if (count > SettingLimit) return false;
        var turns = new int[choices.Length];
        for (long i = 0; i < count; i++)
        {
            var rest = i;
            for (var n = 0; n < choices.Length; n++)
            {
                turns[n] = choices[n][rest % choices[n].Length];
                rest /= choices[n].Length;
            }
            if (WinsWithSetting(turns)) return true;
        }
        return false;
    }

    private bool WinsInOrder(int[] order)
    {
        var seen = new Dictionary<(int, ulong), bool>();
        bool Wins(int i, ulong filled)
        {
            if (i == order.Length) return true;
            if (seen.TryGetValue((i, filled), out var known)) return known;
            var c = order[i];
            var win = walks[c].Any(w => w.Fill(filled, board.Cannons[c].Balls) is { } next && Wins(i + 1, next));
            return seen[(i, filled)] = win;
        }
        return Wins(0, 0);
    }

    private static IEnumerable<int[]> Permutations(int n)
    {
        if (n == 0)
        {
            yield return [];
            yield break;
        }
        foreach (var rest in Permutations(n - 1))
        {
            for (var at = 0; at <= rest.Length; at++) yield return [.. rest[..at], n - 1, .. rest[at..]];
        }
    }
}
