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
}

public static class BoardIdeas
{
    public static readonly Ideas[] All = [Ideas.Switch, Ideas.Tee, Ideas.Junction, Ideas.Cross, Ideas.SharedLane, Ideas.TurnAgain, Ideas.LosingOrder];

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
        return ideas;
    }

    public static int Count(Ideas ideas) => System.Numerics.BitOperations.PopCount((uint)ideas);

    public static string Name(Ideas ideas) => ideas == Ideas.None ? "none" : string.Join(" ", All.Where(i => ideas.HasFlag(i)).Select(Short));

    private static string Short(Ideas idea) => idea switch
    {
        Ideas.Switch => "switch",
        Ideas.Tee => "tee",
        Ideas.Junction => "junction",
        Ideas.Cross => "cross",
        Ideas.SharedLane => "shared",
        Ideas.TurnAgain => "again",
        _ => "order",
    };
}
