namespace Rollgate.LevelForge;

/// <summary>
/// Every walk a cannon's shot can take, over every setting of the nodes it meets. The walk follows the game's own
/// rule: enter a cell, drop the entry side, leave by the one side left or straight on when more are left, and stop
/// at a closed side, a dead end, the edge, a cell that is not track, or a cell entered again by the same side.
/// </summary>
public static class RouteFinder
{
    /// <summary>Walks of one cannon, at most <paramref name="limit"/>; null when there are more.</summary>
    public static List<Route>? All(PlayBoard board, int cannon, int limit = 2048)
    {
        var found = new List<Route>();
        var assign = Enumerable.Repeat(-1, board.Nodes.Length).ToArray();
        var c = board.Cannons[cannon];
        return Continue(board, cannon, c.Cell, c.First, [], [], assign, found, limit) ? found : null;
    }

    /// <summary>The one walk with the nodes set as given (turns per node).</summary>
    public static Route Walk(PlayBoard board, int cannon, int[] turns)
    {
        var found = new List<Route>();
        var c = board.Cannons[cannon];
        Continue(board, cannon, c.Cell, c.First, [], [], (int[])turns.Clone(), found, 1);
        return found[0];
    }

    private static bool Continue(PlayBoard board, int cannon, int previous, int current, List<int> walked,
        HashSet<int> entered, int[] assign, List<Route> found, int limit)
    {
        while (current >= 0)
        {
            var enter = board.Facing(current, previous);
            if (!entered.Add(current * 4 + enter)) break;
            walked.Add(current);
            int open;
            var node = board.NodeAt[current];
            if (node < 0) open = board.Open[current];
            else if (assign[node] >= 0) open = board.Nodes[node].MaskAt(assign[node]);
            else
            {
                foreach (var t in board.Nodes[node].DistinctTurns)
                {
                    var branch = (int[])assign.Clone();
                    branch[node] = t;
                    // Re-enter this cell with the node set: the entry is recorded again on the copy.
                    var seen = new HashSet<int>(entered);
                    seen.Remove(current * 4 + enter);
                    if (!Continue(board, cannon, previous, current, [.. walked.Take(walked.Count - 1)], seen, branch,
                            found, limit)) return false;
                }
                return true;
            }
            previous = current;
            current = Next(board, current, enter, open);
        }
        if (found.Count >= limit) return false;
        found.Add(Make(board, cannon, walked, assign));
        return true;
    }

    private static int Next(PlayBoard board, int cell, int enter, int open)
    {
        if (!Sides.Has(open, enter)) return -1;
        var rest = open & ~Sides.Bit(enter);
        if (rest == 0) return -1;
        int exit;
        if (Sides.Count(rest) == 1) exit = System.Numerics.BitOperations.TrailingZeroCount(rest);
        else
        {
            exit = Sides.Opposite(enter);
            if (!Sides.Has(rest, exit)) return -1;
        }
        var next = board.Step(cell, exit);
        return next >= 0 && board.Track[next] ? next : -1;
    }

    private static Route Make(PlayBoard board, int cannon, List<int> walked, int[] assign)
    {
        var pockets = new List<int>();
        foreach (var cell in walked)
        {
            var p = board.PocketAt[cell];
            if (p >= 0 && !pockets.Contains(p)) pockets.Add(p);
        }
        var setting = new List<(int, int)>();
        foreach (var cell in walked.Distinct())
        {
            var n = board.NodeAt[cell];
            if (n >= 0) setting.Add((n, board.Nodes[n].SameAs(assign[n])));
        }
        return new Route(cannon, [.. walked], [.. pockets], [.. setting]);
    }
}
