/*
 * Holds a grid position as a value whose steps return a new index and leave the old one unchanged.
 * No step checks the grid's bounds, so [0, 0] stepped to the left gives [-1, 0], and the caller
 * must test the result before indexing an array with it. Both equality operators and both Equals
 * methods end in ISEqual, so they agree on what counts as the same cell.
 */
namespace Rollgate.Board;

/// <summary>A cell's place: <see cref="x"/> is the column (world +X), <see cref="y"/> the row (world +Z).</summary>
public struct CellIndex(int x, int y) : IEquatable<CellIndex>
{
    public int x = x;
    public int y = y;

    public readonly CellIndex GetCellNeighbourIndex(Direction dir) => dir switch
    {
        Direction.Up => new(x, y + 1),
        Direction.Right => new(x + 1, y),
        Direction.Down => new(x, y - 1),
        Direction.Left => new(x - 1, y),
        _ => this,
    };

    /// <summary>The neighbour on the side opposite <paramref name="dir"/>.</summary>
    public readonly CellIndex GetCellExitIndex(Direction dir) => dir switch
    {
        Direction.Up => new(x, y - 1),
        Direction.Right => new(x - 1, y),
        Direction.Down => new(x, y + 1),
        Direction.Left => new(x + 1, y),
        _ => this,
    };

    /// <summary>
    /// Moves one column and one row at once, so UpLeft from [2, 2] gives [1, 3]; a value outside
    /// the enum returns the cell itself.
    /// </summary>
    public readonly CellIndex GetCellNeighbourIndex(DirectionAdjacent dir) => dir switch
    {
        DirectionAdjacent.UpRight => new(x + 1, y + 1),
        DirectionAdjacent.UpLeft => new(x - 1, y + 1),
        DirectionAdjacent.DownRight => new(x + 1, y - 1),
        DirectionAdjacent.DownLeft => new(x - 1, y - 1),
        _ => this,
    };

    public readonly bool ISEqual(CellIndex indexToCheck) => x == indexToCheck.x && y == indexToCheck.y;

    public readonly bool Equals(CellIndex other) => ISEqual(other);

    public override readonly bool Equals(object? obj) => obj is CellIndex other && Equals(other);

    /// <summary>
    /// Built from the same two fields that ISEqual compares, so equal indices hash alike, as hashed
    /// collections require.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public static bool operator ==(CellIndex a, CellIndex b) => a.Equals(b);

    public static bool operator !=(CellIndex a, CellIndex b) => !a.Equals(b);

    public override readonly string ToString() => $"[{x}, {y}]";
}
