namespace Rollgate.LevelForge;

/// <summary>What the generator aims at for one level: how many cannons and balls, how large a board, how long the
/// lanes, how often lanes share track, and the difficulty the chosen board should come closest to.</summary>
public sealed record Profile(
    int Level, int MinCannons, int MaxCannons, int MaxBalls, int Columns, int Rows, int MinLength, int MaxLength,
    double Merge, double Switch, double Gate, double Target)
{
    public const int Levels = 240;

    /// <summary>Difficulty rises with the level, a little faster early on, so that late levels need real thought.</summary>
    public static double TargetFor(int level) => 3 + 8 * Math.Pow((level - 12) / (double)(Levels - 12), 0.8);

    public static Profile For(int level)
    {
        var t = Math.Clamp((level - 12) / (double)(Levels - 12), 0, 1);
        var minCannons = t < 0.12 ? 2 : t < 0.45 ? 3 : t < 0.8 ? 3 : 4;
        var maxCannons = t < 0.12 ? 2 : t < 0.25 ? 3 : t < 0.55 ? 4 : 5;
        var maxBalls = t < 0.1 ? 2 : t < 0.4 ? 3 : 4;
        // Boards stop short of the largest grid the files allow, so that pieces stay large enough to tap on a
        // narrow phone (the forge measures that through the game's camera before it keeps a board).
        var columns = t < 0.1 ? 6 : 7;
        var rows = t < 0.1 ? 7 : t < 0.35 ? 8 : 9;
        return new Profile(level, minCannons, maxCannons, maxBalls, columns, rows,
            MinLength: 3, MaxLength: 6 + (int)(6 * t),
            Merge: 0.55 + 0.3 * t, Switch: 0.4, Gate: t < 0.2 ? 0.08 : 0.03, Target: TargetFor(level));
    }
}
