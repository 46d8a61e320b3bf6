using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

/// <summary>
/// The board of one level: indexes the cells its template brings and answers which cell has an index and
/// which cell a ball reaches next. Cell (x, y) has its centre at ((x + 0.5) × cellSize, 0, (y + 0.5) × cellSize).
/// </summary>
public partial class GridManager : Component
{
    public Transform? cellsParent;
    public Transform? groundObject;
    private GridCell?[,]? Cells;
    public Template? cellTemplate;
    public GridSizeData gridSize = new(1, 1, 1);
    public int currentCount;
    public CellIndex testIndex;
    public float _cameraOffset, cameraOffset, _rightOffset, rightOffset, _upOffset, upOffset;

    public void UpdateGrid(bool forceUpdate)
    {
        if (Cells is not null && !forceUpdate) return;
        Cells = new GridCell?[Math.Max(0, gridSize.XCount), Math.Max(0, gridSize.YCount)];
        if (cellsParent is null) return;
        var found = new List<GridCell>();
        cellsParent.SceneObject.GetComponentsInChildren(found);
        foreach (var cell in found)
        {
            var i = cell.cellData.cellIndex;
            // A cell outside the grid cannot be reached by any walk, so it is left out of the lookup.
            if (i.x >= 0 && i.y >= 0 && i.x < gridSize.XCount && i.y < gridSize.YCount) Cells[i.x, i.y] = cell;
        }
    }

    public GridCell? GetCellByIndex(CellIndex index)
    {
        UpdateGrid(false);
        if (index.x < 0 || index.y < 0 || index.x >= gridSize.XCount || index.y >= gridSize.YCount) return null;
        return Cells![index.x, index.y];
    }

    /// <summary>The cell a ball reaches next when it enters <paramref name="currentCell"/> through the side
    /// <paramref name="enterDierction"/>, or null where the track ends.</summary>
    public GridCell? GetNextCell(GridCell currentCell, Direction enterDierction)
    {
        if (GetExit(currentCell, enterDierction) is not { } exit) return null;
        var next = GetCellByIndex(currentCell.GetCellIndex().GetCellNeighbourIndex(exit));
        return next is not null && next.GetDesignObjectType() == CellDesignObjectTypes.Path ? next : null;
    }

    /// <summary>The side by which a ball that enters <paramref name="cell"/> through <paramref name="enter"/> leaves it,
    /// or null when it cannot leave: that side is closed, the piece is a dead end, or a junction is closed straight on
    /// (a junction never turns a ball).</summary>
    public static Direction? GetExit(GridCell cell, Direction enter)
    {
        if (cell.trackModelManager is null) return null;
        var gates = cell.GetGatesDirections();
        if (!gates.Contains(enter)) return null;
        var others = gates.Count - 1;
        if (others == 0) return null;
        if (others == 1) return gates[0] == enter ? gates[1] : gates[0];
        return gates.Contains(enter.Opposite()) ? enter.Opposite() : null;
    }
}
