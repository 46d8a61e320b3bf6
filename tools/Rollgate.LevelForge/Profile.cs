namespace Rollgate.LevelForge;

/// <summary>What the generator aims at for one level: how many cannons and balls, how large a board, how long the
/// lanes, how often lanes share track, the difficulty and the luck the chosen board should come closest to, and
/// whether it should have a firing order that loses.</summary>
public sealed record Profile(
    int Level, int MinCannons, int MaxCannons, int MaxBalls, int Columns, int Rows, int MinLength, int MaxLength,
    double Merge, double Switch, double Gate, double Target, double Luck, bool LosingOrder, double OneAhead = 1,
    double TwoAhead = 1)
{
    public const int Levels = 240;

    /// <summary>The luck each pack's boards are chosen around, falling from pack to pack: a player who picks shots at
    /// random wins the first pack's made boards about one time in two and the last pack's about one time in eleven.</summary>
    public static readonly double[] PackLuck = [0.51, 0.34, 0.27, 0.22, 0.18, 0.15, 0.115, 0.085];

    /// <summary>Difficulty rises with the level, a little faster early on, so that late levels need real thought.</summary>
    public static double TargetFor(int level) => 3 + 8 * Math.Pow((level - 12) / (double)(Levels - 12), 0.8);

    /// <summary>Within a pack the luck wanted falls a little, and every fifth level is a breather with about twice
    /// the pack's luck, so that a run of hard boards ends in one that can be read at a glance.</summary>
    public static double LuckFor(int level)
    {
        var pack = Math.Clamp((level - 1) / Forge.PackSize, 0, PackLuck.Length - 1);
        var within = (level - 1) % Forge.PackSize;
        var luck = PackLuck[pack] * (1.1 - 0.3 * within / (Forge.PackSize - 1.0));
        return Breather(level) || Opening(level) ? Math.Min(0.8, 2.2 * luck) : luck;
    }

    public static bool Breather(int level) => (level - 1) % Forge.PackSize % 5 == 4;

    /// <summary>The first level of each pack after the first shows the pack's look on a board that is easy to read.</summary>
    public static bool Opening(int level) => level > Forge.PackSize && (level - 1) % Forge.PackSize == 0;

    /// <summary>The luck wanted for a player who looks two shots ahead, falling from pack to pack; the first pack's
    /// boards are too small to hide a trap that deep.</summary>
    public static readonly double[] PackTwoAhead = [1, 0.8, 0.72, 0.6, 0.5, 0.43, 0.37, 0.3];

    public static double TwoAheadFor(int level)
    {
        if (Breather(level) || Opening(level)) return 1;
        var pack = Math.Clamp((level - 1) / Forge.PackSize, 0, PackTwoAhead.Length - 1);
        var within = (level - 1) % Forge.PackSize;
        return Math.Min(1, PackTwoAhead[pack] * (1.1 - 0.2 * within / (Forge.PackSize - 1.0)));
    }

    /// <summary>The luck wanted for a player who looks one shot ahead: below a sure win once an order can lose, and
    /// well below it from the second pack on.</summary>
    public static double OneAheadFor(int level) =>
        Breather(level) || Opening(level) || !WantsLosingOrder(level) ? 1 : level <= Forge.PackSize ? 0.8 : Math.Min(0.6, TwoAheadFor(level));

    /// <summary>Whether the level should have a firing order that loses: from the fourth level after the hand-made
    /// ones, breathers of the first pack apart, so that the order is part of the puzzle before the second pack.</summary>
    public static bool WantsLosingOrder(int level) => level > Forge.PackSize || level >= Forge.HandMade + 4 && !Breather(level);

    public static Profile For(int level)
    {
        var t = Math.Clamp((level - 12) / (double)(Levels - 12), 0, 1);
        var pack = Math.Clamp((level - 1) / Forge.PackSize, 0, PackLuck.Length - 1);
        // More cannons is what makes room for a greedy shot to take another's pockets, so they come with the packs.
        // A pack's boards range over a few counts of cannons, so that the number of cannons and of nodes can change
        // from one level to the next.
        int[] least = [2, 2, 3, 3, 4, 4, 4, 4];
        int[] most = [3, 4, 4, 5, 5, 5, 5, 5];
        var maxBalls = level < Forge.HandMade + 4 ? 2 : pack < 3 ? 3 : 4;
        // Boards stop short of the largest grid the files allow, so that pieces stay large enough to tap on a
        // narrow phone (the forge measures that through the game's camera before it keeps a board).
        var columns = level <= 20 ? 6 : 7;
        var rows = level <= 20 ? 7 : pack < 2 ? 8 : 9;
        // A trap that a player who looks one shot ahead walks into needs a third cannon.
        var fewest = pack == 0 && OneAheadFor(level) < 1 ? 3 : least[pack];
        // A breather and a pack's first board keep to the fewest cannons the pack has.
        return new Profile(level, fewest, Opening(level) || Breather(level) ? fewest : most[pack], maxBalls, columns, rows,
            MinLength: 3, MaxLength: 6 + (int)(6 * t),
            Merge: 0.6 + 0.3 * t, Switch: 0.45 + 0.25 * t, Gate: t < 0.2 ? 0.08 : 0.03, Target: TargetFor(level),
            Luck: LuckFor(level), LosingOrder: WantsLosingOrder(level), OneAhead: OneAheadFor(level), TwoAhead: TwoAheadFor(level));
    }
}
