/*
 * Selects cells of one GridManager by content, position or direction, and hands matching cells to
 * CellObjectsFactory when a caller wants their logic objects. List queries filter what Cells
 * returns; index lookups call Cells first too, for its GetCells step, and then ask the manager for
 * a single cell. The directional searches share Walk, which steps cell by cell. With no
 * gridManager set, queries that read the grid give an empty list or null.
 */
using Rollgate.Board;
using Rollgate.Engine.Scenes;

namespace Rollgate.LevelDesign;

/// <summary>Queries over the grid for the level tools: cells of a kind, neighbours, the outer ring, the nearest cell of a kind.</summary>
public sealed class GridFilter : Component
{
    public GridManager? gridManager;
    private static readonly Direction[] Sides = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    private static readonly DirectionAdjacent[] Diagonals =
        [DirectionAdjacent.UpRight, DirectionAdjacent.UpLeft, DirectionAdjacent.DownRight, DirectionAdjacent.DownLeft];

    /// <summary>
    /// Runs the manager's GetCells before handing out its list, so callers should come through here
    /// and not read GetCellsList directly.
    /// </summary>
    private List<GridCell> Cells()
    {
        if (gridManager is null) return [];
        gridManager.GetCells(false);
        return gridManager.GetCellsList();
    }

    public List<GridCell> GetCellsByDesingObject(CellDesignObjectTypes designObjectType) =>
        [.. Cells().Where(c => c.GetDesignObjectType() == designObjectType)];

    /// <summary>
    /// An empty exclude array leaves every cell in.
    /// </summary>
    public List<GridCell> GetCellsExeptDesignObjectTypes(CellDesignObjectTypes[] exclude) =>
        [.. Cells().Where(c => !exclude.Contains(c.GetDesignObjectType()))];

    public List<T?> GetCellsObjectsLogic<T>(CellDesignObjectTypes designObjectType) where T : CellObjectBase =>
        CellObjectsFactory.GetCellsObjectClass<T>(GetCellsByDesingObject(designObjectType));

    /// <summary>
    /// Indices without a cell are dropped, so the result can be shorter than cellIndices and its
    /// positions need not match.
    /// </summary>
    public List<T?> GetCellsObjectsLogic<T>(List<CellIndex> cellIndices) where T : CellObjectBase
    {
        // Called only for its GetCells step; the returned list is not used.
        Cells();
        var cells = cellIndices.Select(i => gridManager?.GetCellByIndex(i)).OfType<GridCell>().ToList();
        return CellObjectsFactory.GetCellsObjectClass<T>(cells);
    }

    public List<T?> GetCellsObjectsLogic<T>(List<GridCell> cellIndices) where T : CellObjectBase =>
        CellObjectsFactory.GetCellsObjectClass<T>(cellIndices);

    /// <summary>The cells of the outer ring.</summary>
    public List<GridCell> GetBoundries()
    {
        if (gridManager is null) return [];
        var (columns, rows) = (gridManager.gridSize.XCount, gridManager.gridSize.YCount);
        return [.. Cells().Where(c =>
        {
            // On a grid of 10 by 8 this keeps x 0 or 9 and y 0 or 7. A corner meets two of the
            // tests but is still listed once.
            var i = c.GetCellIndex();
            return i.x == 0 || i.x == columns - 1 || i.y == 0 || i.y == rows - 1;
        })];
    }

    public GridCell? GetNeighbourCell(GridCell cell, Direction dir) => GetNeighbourCell(cell.GetCellIndex(), dir);

    public GridCell? GetNeighbourCell(CellIndex cellIndex, Direction dir)
    {
        Cells();
        return gridManager?.GetCellByIndex(cellIndex.GetCellNeighbourIndex(dir));
    }

    public GridCell? GetNeighbourCell(GridCell cell, DirectionAdjacent dir)
    {
        Cells();
        return gridManager?.GetCellByIndex(cell.GetCellIndex().GetCellNeighbourIndex(dir));
    }

    /// <summary>Around each cell of the kind, x-major: its sides, then its diagonals, each that exists and is not
    /// excluded. A cell beside several such cells is listed once for each.</summary>
    public List<GridCell> GetNeighboursOfDesignType(CellDesignObjectTypes designObjectType, CellDesignObjectTypes[] exclude)
    {
        var result = new List<GridCell>();
        // The loop runs over a separate, filtered list, so the GetCells calls made by each
        // neighbour lookup don't disturb it.
        foreach (var cell in GetCellsByDesingObject(designObjectType))
        {
            foreach (var side in Sides)
                if (GetNeighbourCell(cell, side) is { } n && !exclude.Contains(n.GetDesignObjectType())) result.Add(n);
            foreach (var diagonal in Diagonals)
                if (GetNeighbourCell(cell, diagonal) is { } n && !exclude.Contains(n.GetDesignObjectType())) result.Add(n);
        }
        return result;
    }

    public GridCell? FindNearestNeighbourByDesignTypeAndDirection(CellIndex startIndex, CellDesignObjectTypes designType, Direction dir)
    {
        if (gridManager is null) return null;
        var size = gridManager.gridSize;
        var steps = dir is Direction.Up or Direction.Down ? Math.Abs(size.YCount - startIndex.y) + 1 : Math.Abs(size.XCount - startIndex.x) + 1;
        return Walk(startIndex, steps, i => i.GetCellNeighbourIndex(dir), designType);
    }

    public GridCell? FindNearestNeighbourByDesignTypeAndDirection(CellIndex startIndex, CellDesignObjectTypes designType, DirectionAdjacent dir)
    {
        if (gridManager is null) return null;
        // The longer side plus one is enough for any diagonal inside the grid: on 8 by 12 it
        // allows 13 steps, so a walk from a grid cell ends at a match or at the edge.
        var steps = Math.Max(gridManager.gridSize.XCount, gridManager.gridSize.YCount) + 1;
        return Walk(startIndex, steps, i => i.GetCellNeighbourIndex(dir), designType);
    }

    /// <summary>
    /// Returns the first cell of the type met within the given number of steps, or null. Callers
    /// must have checked gridManager, which is used here without a test.
    /// </summary>
    private GridCell? Walk(CellIndex start, int steps, Func<CellIndex, CellIndex> step, CellDesignObjectTypes designType)
    {
        Cells();
        var at = start;
        for (var k = 0; k < steps; k++)
        {
            // Steps before testing, so the start cell itself is never the answer.
            at = step(at);
            // A missing cell ends the search, even with steps left.
            if (gridManager!.GetCellByIndex(at) is not { } cell) return null;
            if (cell.GetDesignObjectType() == designType) return cell;
        }
        return null;
    }
}
