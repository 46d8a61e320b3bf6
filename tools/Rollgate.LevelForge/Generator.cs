using Rollgate.Board;
using Rollgate.Levels;

namespace Rollgate.LevelForge;

/// <summary>
/// Draws a board as lanes from its cannons: each lane wanders a little, mostly straight, and ends in a pocket or
/// joins a lane drawn before it and shares that lane's end, so pockets are shared. Where lanes meet, the piece is
/// the one that serves them all: a cross or a switching node where they cross, a corner node where they turn.
/// Pockets and balls are then laid so that one order of the cannons wins, and nodes start turned so that none wins
/// as they stand. The solver decides what the board is worth.
/// </summary>
public static class Generator
{
    public static LevelDefinition? Make(Profile profile, Random rng, string name)
    {
        var sketch = new Sketch(profile.Columns, profile.Rows);
        var cannons = rng.Next(profile.MinCannons, profile.MaxCannons + 1);
        if (!PlaceCannons(sketch, cannons, rng)) return null;
        var lanes = sketch.Lanes.Select(l => l.Cannon).ToList();
        sketch.Lanes.Clear();
        foreach (var cannon in lanes)
        {
            var drawn = false;
            for (var attempt = 0; attempt < 20 && !drawn; attempt++) drawn = DrawLane(sketch, cannon, profile, rng);
            if (!drawn) return null;
        }
        var pieces = Pieces(sketch, profile, rng);
        if (pieces is null || !Connected(pieces)) return null;
        var level = Pockets(sketch, pieces, profile, rng, name);
        if (level is null) return null;
        level = Trim(level);
        if (level.Columns > level.Rows) level = BoardSymmetry.Apply(level, 1);
        level = BoardSymmetry.Apply(level, rng.Next(8) & 6);
        if (level.Columns > BoardRules.MaxColumns || level.Rows > BoardRules.MaxRows) return null;
        if (level.Columns < 3 || level.Rows > 2 * level.Columns) return null;
        return StartTurns(level, rng);
    }

    /// <summary>Cannons on the edge of the board, facing in, none beside another.</summary>
    private static bool PlaceCannons(Sketch sketch, int count, Random rng)
    {
        int w = sketch.Width, h = sketch.Height;
        for (var tries = 0; tries < 200 && sketch.Lanes.Count < count; tries++)
        {
            var edge = rng.Next(4);
            int x, y;
            if (edge is 0 or 2) { x = rng.Next(1, w - 1); y = edge == 0 ? 0 : h - 1; }
            else { y = rng.Next(1, h - 1); x = edge == 1 ? w - 1 : 0; }
            var cell = x + y * w;
            var near = sketch.Lanes.Any(l => Math.Abs(l.Cannon % w - x) + Math.Abs(l.Cannon / w - y) <= 2);
            if (near) continue;
            sketch.Cannon[cell] = true;
            sketch.Lanes.Add((cell, []));
        }
        return sketch.Lanes.Count == count;
    }

    private static int Inward(Sketch sketch, int cannon)
    {
        int x = cannon % sketch.Width, y = cannon / sketch.Width;
        return y == 0 ? 0 : y == sketch.Height - 1 ? 2 : x == 0 ? 1 : 3;
    }

    private static bool DrawLane(Sketch sketch, int cannon, Profile profile, Random rng)
    {
        var facing = Inward(sketch, cannon);
        var current = sketch.Step(cannon, facing);
        var enter = Sides.Opposite(facing);
        var length = rng.Next(profile.MinLength, profile.MaxLength + 1);
        var cells = new List<(int Cell, int Enter, int Exit)>();
        var visited = new HashSet<int>();
        var sinceTurn = 0;
        while (true)
        {
            if (current < 0 || sketch.Cannon[current] || visited.Contains(current)) return false;
            if (sketch.End[current] >= 0)
            {
                if (sketch.End[current] != enter || cells.Count < 2) return false;
                cells.Add((current, enter, -1));
                break;
            }
            if (cells.Count + 1 >= length && sketch.Pairs[current].Count == 0)
            {
                cells.Add((current, enter, -1));
                break;
            }
            if (sketch.Pairs[current].Count > 0 && rng.NextDouble() < profile.Merge)
            {
                if (rng.NextDouble() < 0.5 && Ride(sketch, cells, visited, current, enter, rng) is { } off)
                {
                    (current, enter) = off;
                    sinceTurn = 0;
                    continue;
                }
                if (Merge(sketch, cells, visited, current, enter)) break;
            }
            var moved = false;
            foreach (var exit in Exits(enter, sinceTurn, rng))
            {
                var pair = Sides.Bit(enter) | Sides.Bit(exit);
                if (!Sketch.Fits(sketch.Pairs[current].Append(pair))) continue;
                var next = sketch.Step(current, exit);
                if (next < 0 || sketch.Cannon[next] || visited.Contains(next)) continue;
                if (sketch.End[next] >= 0 && sketch.End[next] != Sides.Opposite(exit)) continue;
                visited.Add(current);
                cells.Add((current, enter, exit));
                sinceTurn = exit == Sides.Opposite(enter) ? sinceTurn + 1 : 0;
                current = next;
                enter = Sides.Opposite(exit);
                moved = true;
                break;
            }
            if (!moved) return false;
        }
        foreach (var (cell, e, x) in cells)
        {
            if (x < 0) sketch.End[cell] = e;
            else sketch.Pairs[cell].Add(Sides.Bit(e) | Sides.Bit(x));
        }
        sketch.Lanes.Add((cannon, cells));
        return true;
    }

    /// <summary>Joins the lane being drawn onto a lane already drawn, and follows that one to its end.</summary>
    private static bool Merge(Sketch sketch, List<(int Cell, int Enter, int Exit)> cells, HashSet<int> visited, int at, int enter)
    {
        foreach (var (_, other) in sketch.Lanes.OrderBy(l => l.Cells.Count))
        {
            var k = other.FindIndex(c => c.Cell == at);
            if (k < 0 || other[k].Exit < 0 || other[k].Exit == enter) continue;
            var pair = Sides.Bit(enter) | Sides.Bit(other[k].Exit);
            if (!Sketch.Fits(sketch.Pairs[at].Append(pair))) continue;
            var tail = other.Skip(k + 1).ToList();
            if (tail.Any(c => visited.Contains(c.Cell) || c.Cell == at)) continue;
            // The shared tail is already drawn; the lane is only recorded along it.
            cells.Add((at, enter, other[k].Exit));
            cells.AddRange(tail);
            return true;
        }
        return false;
    }

    /// <summary>The sides to try leaving by: mostly straight on, and seldom twice in a row a turn, so lanes read
    /// as runs rather than wiggles.</summary>
    /// <summary>Joins a lane already drawn, rides it for a while and leaves it where it turns, by the side it does not
    /// take: the lanes share the stretch between, and a corner node stands at each end of it.</summary>
    private static (int Cell, int Enter)? Ride(Sketch sketch, List<(int Cell, int Enter, int Exit)> cells, HashSet<int> visited,
        int at, int enter, Random rng)
    {
        foreach (var (_, other) in sketch.Lanes.OrderBy(_ => rng.Next()))
        {
            var k = other.FindIndex(c => c.Cell == at);
            if (k < 0 || other[k].Exit < 0 || other[k].Exit == enter) continue;
            if (!Sketch.Fits(sketch.Pairs[at].Append(Sides.Bit(enter) | Sides.Bit(other[k].Exit)))) continue;
            var leaves = new List<int>();
            for (var j = k + 1; j < other.Count && other[j].Exit >= 0; j++)
            {
                var c = other[j];
                if (visited.Contains(c.Cell)) break;
                if (c.Exit == Sides.Opposite(c.Enter)) continue;
                var exit = Sides.Opposite(c.Exit);
                if (!Sketch.Fits(sketch.Pairs[c.Cell].Append(Sides.Bit(c.Enter) | Sides.Bit(exit)))) continue;
                var next = sketch.Step(c.Cell, exit);
                if (next < 0 || sketch.Cannon[next] || visited.Contains(next) || next == at) continue;
                if (other.Take(j + 1).Any(o => o.Cell == next)) continue;
                if (sketch.End[next] >= 0 && sketch.End[next] != Sides.Opposite(exit)) continue;
                leaves.Add(j);
            }
            if (leaves.Count == 0) continue;
            var leave = leaves[rng.Next(leaves.Count)];
            cells.Add((at, enter, other[k].Exit));
            visited.Add(at);
            for (var j = k + 1; j < leave; j++)
            {
                cells.Add(other[j]);
                visited.Add(other[j].Cell);
            }
            var off = other[leave];
            var side = Sides.Opposite(off.Exit);
            cells.Add((off.Cell, off.Enter, side));
            visited.Add(off.Cell);
            return (sketch.Step(off.Cell, side), Sides.Opposite(side));
        }
        return null;
    }

    private static IEnumerable<int> Exits(int enter, int sinceTurn, Random rng)
    {
        var straight = Sides.Opposite(enter);
        int left = (enter + 1) & 3, right = (enter + 3) & 3;
        var turnFirst = rng.NextDouble() < (sinceTurn < 2 ? 0.08 : 0.35);
        var (a, b) = rng.Next(2) == 0 ? (left, right) : (right, left);
        return turnFirst ? [a, straight, b] : [straight, a, b];
    }

    /// <summary>The piece on each drawn cell, or null when lanes meet in a way no piece serves or a node could face
    /// something it does not join.</summary>
    private static List<TrackPiece>? Pieces(Sketch sketch, Profile profile, Random rng)
    {
        var pieces = new List<TrackPiece>();
        var w = sketch.Width;
        for (var cell = 0; cell < w * sketch.Height; cell++)
        {
            if (!sketch.Used(cell)) continue;
            var at = new CellIndex(cell % w, cell / w);
            if (sketch.End[cell] >= 0)
            {
                if (sketch.Pairs[cell].Count > 0) return null;
                pieces.Add(new TrackPiece(at, PieceKind.PocketEnd, TurnsFor(PieceKind.PocketEnd, Sides.Bit(sketch.End[cell])), false));
                continue;
            }
            var distinct = sketch.Pairs[cell].Distinct().ToList();
            if (!Sketch.Fits(distinct)) return null;
            var union = sketch.Union(cell);
            TrackPiece piece;
            if (distinct.Count == 1)
            {
                var kind = Sketch.IsStraight(distinct[0]) ? PieceKind.Straight : PieceKind.Corner;
                piece = new TrackPiece(at, kind, TurnsFor(kind, union), rng.NextDouble() < profile.Gate);
            }
            else if (distinct.All(Sketch.IsStraight))
            {
                var node = rng.NextDouble() < profile.Switch;
                var kind = node ? (rng.Next(2) == 0 ? PieceKind.Tee : PieceKind.Straight) : PieceKind.Cross;
                piece = new TrackPiece(at, kind, 0, node);
            }
            else piece = new TrackPiece(at, PieceKind.Corner, 0, true);
            if (piece.IsNode)
            {
                for (var side = 0; side < 4; side++)
                {
                    if (Sides.Has(union, side)) continue;
                    var next = sketch.Step(cell, side);
                    if (next >= 0 && (sketch.Used(next) || sketch.Cannon[next])) return null;
                }
            }
            pieces.Add(piece);
        }
        return pieces;
    }

    /// <summary>Whether all the track is one piece, joined through open sides, so every lane meets another.</summary>
    public static bool Connected(IReadOnlyList<TrackPiece> pieces)
    {
        var at = pieces.ToDictionary(p => p.At);
        var seen = new HashSet<CellIndex> { pieces[0].At };
        var queue = new Queue<CellIndex>(seen);
        while (queue.TryDequeue(out var cell))
        {
            var piece = at[cell];
            for (var side = 0; side < 4; side++)
            {
                var next = cell.GetCellNeighbourIndex((Direction)side);
                if (!at.ContainsKey(next) || seen.Contains(next)) continue;
                // A node joins whatever lies beside it; fixed pieces join through their open sides.
                if (!piece.IsNode && !piece.OpenSides.Contains((Direction)side)) continue;
                if (seen.Add(next)) queue.Enqueue(next);
            }
        }
        return seen.Count == pieces.Count;
    }

    public static int TurnsFor(PieceKind kind, int mask)
    {
        var baseMask = Sides.Mask(kind.Gates());
        for (var t = 0; t < 4; t++)
            if (Sides.Turn(baseMask, t) == mask) return t;
        throw new InvalidOperationException($"No turn of a {kind.FileName()} opens {mask}.");
    }

    /// <summary>Balls for each cannon and pockets in the straights, laid so that the cannons fired in one order, each
    /// along its own lane, fill every pocket.</summary>
    private static LevelDefinition? Pockets(Sketch sketch, List<TrackPiece> pieces, Profile profile, Random rng, string name)
    {
        var w = sketch.Width;
        var byCell = pieces.ToDictionary(p => p.At.x + p.At.y * w);
        var pockets = byCell.Where(p => p.Value.Kind == PieceKind.PocketEnd).Select(p => p.Key).ToHashSet();
        var order = sketch.Lanes.Select((_, i) => i).OrderBy(_ => rng.Next()).ToList();
        var balls = sketch.Lanes.Select(_ => rng.Next(1, profile.MaxBalls + 1)).ToArray();
        for (var round = 0; round < 60; round++)
        {
            var filled = new HashSet<int>();
            var failed = -1;
            foreach (var i in order)
            {
                var free = sketch.Lanes[i].Cells.Select(c => c.Cell).Distinct().Where(c => pockets.Contains(c) && !filled.Contains(c)).Take(balls[i]).ToList();
                if (free.Count < balls[i]) { failed = i; break; }
                filled.UnionWith(free);
            }
            if (failed >= 0)
            {
                var spots = sketch.Lanes[failed].Cells.Select(c => c.Cell)
                    .Where(c => !pockets.Contains(c) && byCell[c] is { IsNode: false, Kind: PieceKind.Straight }).ToList();
                if (spots.Count == 0) return null;
                // Pockets on track that lanes share are what make the order and the routes matter.
                var shared = spots.Where(c => sketch.Lanes.Count(l => l.Cells.Any(x => x.Cell == c)) > 1).ToList();
                if (shared.Count > 0 && rng.NextDouble() < 0.85) spots = shared;
                pockets.Add(spots[rng.Next(spots.Count)]);
                continue;
            }
            var left = pockets.Where(p => !filled.Contains(p)).ToList();
            if (left.Count == 0) return Build(sketch, pieces, pockets, balls, order, name);
            var takers = order.Where(i => sketch.Lanes[i].Cells.Any(c => c.Cell == left[0]) && balls[i] < profile.MaxBalls + 1).ToList();
            if (takers.Count == 0) return null;
            balls[takers[rng.Next(takers.Count)]]++;
        }
        return null;
    }

    private static LevelDefinition Build(Sketch sketch, List<TrackPiece> pieces, HashSet<int> pockets, int[] balls,
        List<int> order, string name)
    {
        var w = sketch.Width;
        CellIndex At(int cell) => new(cell % w, cell / w);
        var track = pieces.Select(p => pockets.Contains(p.At.x + p.At.y * w) && p.Kind == PieceKind.Straight
            ? p with { Kind = PieceKind.Pocket, Turns = p.Turns & 1 } : p).ToList();
        var cannons = order.Select((lane, hint) => new CannonDefinition(At(sketch.Lanes[lane].Cannon), balls[lane],
            [.. sketch.Lanes[lane].Cells.Select(c => At(c.Cell))], hint)).ToList();
        return new LevelDefinition(name, sketch.Width, sketch.Height, track, cannons, null, null, null);
    }

    /// <summary>The board cut down to the cells it uses.</summary>
    public static LevelDefinition Trim(LevelDefinition level)
    {
        var used = level.Track.Select(p => p.At).Concat(level.Cannons.Select(c => c.At)).ToList();
        int minX = used.Min(c => c.x), minY = used.Min(c => c.y);
        CellIndex Shift(CellIndex c) => new(c.x - minX, c.y - minY);
        return level with
        {
            Columns = used.Max(c => c.x) - minX + 1,
            Rows = used.Max(c => c.y) - minY + 1,
            Track = [.. level.Track.Select(p => p with { At = Shift(p.At) })],
            Cannons = [.. level.Cannons.Select(c => c with { At = Shift(c.At), Path = [.. c.Path.Select(Shift)] })],
        };
    }

    /// <summary>Nodes turned at random until no order of the cannons wins with the nodes as they stand.</summary>
    public static LevelDefinition? StartTurns(LevelDefinition level, Random rng)
    {
        var nodes = level.Track.Where(p => p.IsNode).ToList();
        if (nodes.Count == 0) return null;
        for (var attempt = 0; attempt < 16; attempt++)
        {
            var turned = level with
            {
                Track = [.. level.Track.Select(p => p.IsNode ? p with { Turns = rng.Next(4) } : p)],
            };
            if (!Solver.WinsAsItStands(turned)) return turned;
        }
        return null;
    }
}
