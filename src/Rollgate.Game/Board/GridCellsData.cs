namespace Rollgate.Board;

/// <summary>One cell's record, held on its own for the level tools.</summary>
public sealed class GridCellsData
{
    public CellData cellData = new();
}
