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
    /// random wins the first pack's boards more often than not and the last pack's about one time in eleven.</summary>
    public static readonly double[] PackLuck = [0.6, 0.5, 0.4, 0.3, 0.23, 0.17, 0.125, 0.085];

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

    public static Profile For(int level)
    {
        var t = Math.Clamp((level - 12) / (double)(Levels - 12), 0, 1);
        var pack = Math.Clamp((level - 1) / Forge.PackSize, 0, PackLuck.Length - 1);
        // More cannons is what makes room for a greedy shot to take another's pockets, so they come with the packs.
        int[] least = [2, 3, 3, 4, 4, 4, 5, 5];
        int[] most = [3, 4, 4, 5, 5, 5, 5, 5];
        var maxBalls = pack == 0 ? 2 : pack < 3 ? 3 : 4;
        // Boards stop short of the largest grid the files allow, so that pieces stay large enough to tap on a
        // narrow phone (the forge measures that through the game's camera before it keeps a board).
        var columns = level <= 20 ? 6 : 7;
        var rows = level <= 20 ? 7 : pack < 2 ? 8 : 9;
        return new Profile(level, least[pack], level <= 20 ? 2 : most[pack], maxBalls, columns, rows,
            MinLength: 3, MaxLength: 6 + (int)(6 * t),
            Merge: 0.6 + 0.3 * t, Switch: 0.45 + 0.25 * t, Gate: t < 0.2 ? 0.08 : 0.03, Target: TargetFor(level),
            Luck: LuckFor(level), LosingOrder: level > Forge.PackSize);
    }
}
