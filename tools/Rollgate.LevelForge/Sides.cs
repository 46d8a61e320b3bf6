using Rollgate.Board;

namespace Rollgate.LevelForge;

/// <summary>Open sides as a four-bit mask, bit d for <see cref="Direction"/> d, and the moves between cells.</summary>
public static class Sides
{
    public const int All = 15;

    public static int Bit(Direction d) => 1 << (int)d;

    public static int Bit(int d) => 1 << d;

    /// <summary>The mask turned clockwise by quarter turns.</summary>
    public static int Turn(int mask, int turns)
    {
        turns &= 3;
        return ((mask << turns) | (mask >> (4 - turns))) & All;
    }

    public static int Mask(IEnumerable<Direction> sides) => sides.Aggregate(0, (m, d) => m | Bit(d));

    public static int Count(int mask) => System.Numerics.BitOperations.PopCount((uint)mask);

    public static int Opposite(int d) => (d + 2) & 3;

    public static bool Has(int mask, int d) => (mask & (1 << d)) != 0;

    public static int Dx(int d) => d == 1 ? 1 : d == 3 ? -1 : 0;

    public static int Dy(int d) => d == 0 ? 1 : d == 2 ? -1 : 0;

    /// <summary>The side of a cell that faces a neighbour, the board's own rule for it.</summary>
    public static int Facing(int fromX, int fromY, int toX, int toY) =>
        fromX < toX ? 1 : toX < fromX ? 3 : fromY < toY ? 0 : 2;
}
