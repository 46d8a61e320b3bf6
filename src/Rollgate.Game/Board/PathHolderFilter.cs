namespace Rollgate.Board;

/// <summary>Orders a drawn path into a chain (edit time); its static helpers are the board's rule for the side of a cell that faces a neighbour.</summary>
public partial class PathHolderFilter : Rollgate.Engine.Scenes.Component
{
    /// <summary>The side of <paramref name="firstCell"/> that faces <paramref name="secondCell"/>; equal cells give down.</summary>
    public static Direction GetLastNodeDir(CellIndex firstCell, CellIndex secondCell) =>
        firstCell.x < secondCell.x ? Direction.Right
        : secondCell.x < firstCell.x ? Direction.Left
        : firstCell.y < secondCell.y ? Direction.Up
        : Direction.Down;

    /// <summary>Exact comparisons: only axis-aligned unit vectors give left, right or up.</summary>
    public static Direction GetDirectionFromRotation(Vector3 dir) =>
        dir.X == -1 ? Direction.Left : dir.X == 1 ? Direction.Right : dir.Z == 1 ? Direction.Up : Direction.Down;
}
