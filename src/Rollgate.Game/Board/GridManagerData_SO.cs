using Rollgate.Engine.SharedAssets;

namespace Rollgate.Board;

/// <summary>A saved copy of every cell record of a board, x-major; written and read by the level tools only.</summary>
public sealed class GridManagerData_SO : DataAsset
{
    public List<CellData> cellsData = [];
}
