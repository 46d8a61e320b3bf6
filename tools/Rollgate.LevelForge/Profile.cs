namespace Rollgate.LevelForge;

/// <summary>What the generator aims at for one level: how many cannons and balls, how large a board, how long the
/// lanes, how often lanes share track, the difficulty and the luck the chosen board should come closest to, and
/// whether it should have a firing order that loses.</summary>
public sealed record Profile(
    int Level, int MinCannons, int MaxCannons, int MaxBalls, int Columns, int Rows, int MinLength, int MaxLength,
    double Merge, double Switch, double Gate, double Target, double Luck, bool LosingOrder)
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
        return Breather(level) ? Math.Min(0.8, 2.2 * luck) : luck;
    }

    public static bool Breather(int level) => (level - 1) % Forge.PackSize % 5 == 4;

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
        return new Profile(level, least[pack], most[pack], maxBalls, columns, rows,
            MinLength: 3, MaxLength: 6 + (int)(6 * t),
            Merge: 0.6 + 0.3 * t, Switch: 0.45 + 0.25 * t, Gate: t < 0.2 ? 0.08 : 0.03, Target: TargetFor(level),
            Luck: LuckFor(level), LosingOrder: WantsLosingOrder(level));
    }
}
