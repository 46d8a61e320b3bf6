using Rollgate.Levels;

namespace Rollgate.LevelForge;

/// <summary>The ideas a board is built from, as the hand-made levels bring them in one by one: each kind of node,
/// the fixed cross, lanes that share track, a node that must turn again between shots, and an order that loses.</summary>
[Flags]
public enum Ideas
{
    None = 0,
    Switch = 1,
    Tee = 2,
    Junction = 4,
    Cross = 8,
    SharedLane = 16,
    TurnAgain = 32,
    LosingOrder = 64,
    Interleave = 128,
    KeepFree = 256,
    BlocksEarly = 512,
}

public static class BoardIdeas
{
    public static readonly Ideas[] All = [Ideas.Switch, Ideas.Tee, Ideas.Junction, Ideas.Cross, Ideas.SharedLane, Ideas.TurnAgain, Ideas.LosingOrder,
        Ideas.Interleave, Ideas.KeepFree, Ideas.BlocksEarly];

    /// <summary>The ideas of a board whose cannons follow the solution's routes.</summary>
    public static Ideas Of(LevelDefinition level, Grade grade)
    {
        var ideas = Ideas.None;
        foreach (var piece in level.Track)
        {
            ideas |= piece switch
            {
                { IsNode: true, Kind: PieceKind.Straight } => Ideas.Switch,
                { IsNode: true, Kind: PieceKind.Tee } => Ideas.Tee,
                { IsNode: true, Kind: PieceKind.Corner } => Ideas.Junction,
                { IsNode: false, Kind: PieceKind.Cross } => Ideas.Cross,
                _ => Ideas.None,
            };
        }
        var onRoutes = level.Cannons.SelectMany(c => c.Path.Distinct()).GroupBy(c => c);
        if (onRoutes.Any(g => g.Count() > 1)) ideas |= Ideas.SharedLane;
        if (grade.Winnable && !grade.WinnableWithOneSetting) ideas |= Ideas.TurnAgain;
        if (grade.OrderMatters) ideas |= Ideas.LosingOrder;
        if (grade.Interleave) ideas |= Ideas.Interleave;
        if (grade.KeepFree) ideas |= Ideas.KeepFree;
        if (grade.BlocksEarly) ideas |= Ideas.BlocksEarly;
        return ideas;
    }

    public static int Count(Ideas ideas) => System.Numerics.BitOperations.PopCount((uint)ideas);

    public static string Name(Ideas ideas) => ideas == Ideas.None ? "none" : string.Join(" ", Names(ideas));

    /// <summary>The ideas by the names a level file lists them with, in a fixed order.</summary>
    public static IReadOnlyList<string> Names(Ideas ideas) => [.. All.Where(i => ideas.HasFlag(i)).Select(FileName)];

    private static string FileName(Ideas idea) => idea switch
    {
        Ideas.Switch => "switch",
        Ideas.Tee => "tee",
        Ideas.Junction => "junction",
        Ideas.Cross => "cross",
        Ideas.SharedLane => "shared-lane",
        Ideas.TurnAgain => "turn-again",
        Ideas.LosingOrder => "losing-order",
        Ideas.Interleave => "interleave",
        Ideas.KeepFree => "keep-free",
        _ => "blocks-early",
    };
}
