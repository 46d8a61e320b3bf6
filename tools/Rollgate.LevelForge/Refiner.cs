using Rollgate.Levels;

namespace Rollgate.LevelForge;

/// <summary>
/// Moves a board's pockets and balls about until a player who picks shots at random wins it about as often as
/// the level wants. The track stays as drawn: a pocket moves to another straight, a ball to another cannon, or a
/// pocket and a ball come or go together, so pockets always equal balls. A change is kept when the board can still
/// be won and comes no further from the luck wanted (and from a losing order, where the level asks for one).
/// </summary>
public static class Refiner
{
    public static LevelDefinition Refine(LevelDefinition level, Grade grade, Profile profile, Random rng, int steps)
    {
        var best = level;
        var cost = Cost(grade, profile);
        for (var step = 0; step < steps && cost > 0.05; step++)
        {
            if (Mutate(best, profile, rng) is not { } changed) continue;
            var measured = Solver.Measure(changed);
            if (!measured.Winnable) continue;
            var c = Cost(measured, profile);
            if (c > cost) continue;
            best = changed;
            cost = c;
        }
        return best;
    }

    /// <summary>How far a board's measure is from what the level wants: luck on a log scale, the lucks of players who
    /// look ahead above theirs, and an order that loses.</summary>
    public static double Cost(Grade grade, Profile profile) =>
        Math.Abs(Math.Log(Math.Max(grade.Luck, 1e-4) / profile.Luck)) + (profile.LosingOrder && !grade.OrderMatters ? 1 : 0)
        + Ahead(grade.OneAheadLuck, profile.OneAhead) + Ahead(grade.TwoAheadLuck, profile.TwoAhead);

    /// <summary>A look-ahead luck above the one wanted costs much, one below it a little, so that the packs' middles
    /// fall as they should; where a sure win is wanted (a breather, a pack's first board), any trap costs much.</summary>
    public static double Ahead(double luck, double wanted)
    {
        var ratio = Math.Log(Math.Max(luck, 1e-3) / wanted);
        return ratio > 0 || wanted >= 1 ? 3 * Math.Abs(ratio) : -0.3 * ratio;
    }

    private static LevelDefinition? Mutate(LevelDefinition level, Profile profile, Random rng)
    {
        var track = level.Track.ToList();
        var cannons = level.Cannons.ToList();
        var pockets = Enumerable.Range(0, track.Count).Where(i => track[i].Kind == PieceKind.Pocket).ToList();
        var plain = Enumerable.Range(0, track.Count).Where(i => track[i] is { Kind: PieceKind.Straight, IsNode: false }).ToList();
        var most = profile.MaxBalls + 1;
        int Pick(List<int> from) => from[rng.Next(from.Count)];
        switch (rng.Next(4))
        {
            case 0:
                if (pockets.Count == 0 || plain.Count == 0) return null;
                Swap(track, Pick(pockets), PieceKind.Straight);
                Swap(track, Pick(plain), PieceKind.Pocket);
                break;
            case 1:
                {
                    int from = rng.Next(cannons.Count), to = rng.Next(cannons.Count);
                    if (from == to || cannons[from].Balls <= 1 || cannons[to].Balls >= most) return null;
                    cannons[from] = cannons[from] with { Balls = cannons[from].Balls - 1 };
                    cannons[to] = cannons[to] with { Balls = cannons[to].Balls + 1 };
                    break;
                }
            case 2:
                {
                    var to = rng.Next(cannons.Count);
                    if (plain.Count == 0 || cannons[to].Balls >= most) return null;
                    Swap(track, Pick(plain), PieceKind.Pocket);
                    cannons[to] = cannons[to] with { Balls = cannons[to].Balls + 1 };
                    break;
                }
            default:
                {
                    var from = rng.Next(cannons.Count);
                    if (pockets.Count == 0 || cannons[from].Balls <= 1) return null;
                    Swap(track, Pick(pockets), PieceKind.Straight);
                    cannons[from] = cannons[from] with { Balls = cannons[from].Balls - 1 };
                    break;
                }
        }
        return level with { Track = track, Cannons = cannons };
    }

    private static void Swap(List<TrackPiece> track, int i, PieceKind kind) => track[i] = track[i] with { Kind = kind, Turns = track[i].Turns & 1 };
}
