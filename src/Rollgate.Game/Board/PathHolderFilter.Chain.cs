using Rollgate.Cannons;
using Rollgate.Engine.Scenes;
using Rollgate.LevelDesign;
using Rollgate.Utility;

namespace Rollgate.Board;

/// <summary>The chain of a cannon's drawn path: its tiles in order, the way the path enters each, and its corners.</summary>
public partial class PathHolderFilter
{
    public LinkedList<CellPathBase> pathChain = new();
    public LinkedList<CellPathBase> corrners = new();
    public PusherCell? pusherCell;
    private GridFilter? _gridFilter;
    public CellPathBase? currentCell;
    public Direction lastDirection;

    public GridFilter? gridFilter
    {
        get => _gridFilter.Exists() ? _gridFilter : _gridFilter = App.Scenes.FindFirst<GridFilter>();
        set => _gridFilter = value;
    }

    /// <summary>The tiles of the cannon's drawn path, in its order; cells without a tile are left out.</summary>
    private List<CellPathBase> Tiles =>
        pusherCell is null ? [] : [.. pusherCell.pathCells.Select(c => c.GetCellObject()).OfType<CellPathBase>()];

    public void ResetData()
    {
        foreach (var tile in Tiles) tile.HighLight = false;
        pathChain = new LinkedList<CellPathBase>();
        currentCell = null;
        if (pusherCell is null || pusherCell.pathCells.Count == 0) return;
        var from = pusherCell.cellParent?.Transform ?? pusherCell.Transform;
        var v = Facing.GetDirection(pusherCell.pathCells[0].Transform, from);
        lastDirection = v.X == -1 ? Direction.Left : v.X == 1 ? Direction.Right : v.Z == 1 ? Direction.Up : Direction.Down;
    }

    public void CreatePathChain()
    {
        ResetData();
        var tiles = Tiles;
        var start = tiles.FirstOrDefault(t => t.isStartPointFlag);
        if (start is null) return;
        start.isCorrner = false;
        start.pathDir = lastDirection;
        currentCell = start;
        pathChain.AddLast(start);
        for (var k = 1; k < tiles.Count; k++)
        {
            var tile = tiles[k];
            if (pathChain.Contains(tile)) continue;
            tile.pathDir = GetLastNodeDir(IndexOf(tiles[k - 1]), IndexOf(tile));
            lastDirection = tile.pathDir;
            pathChain.AddLast(tile);
        }
        AdjustCorrners();
    }

    /// <summary>Grows the chain by the next tile from the current one; true when none was found.</summary>
    public bool AddNext(int index)
    {
        _ = index;
        if (currentCell is null) return true;
        currentCell.HighLight = false;
        currentCell = GetNextCellByDir(lastDirection, currentCell, Tiles, 0);
        if (currentCell is null) return true;
        pathChain.AddLast(currentCell);
        currentCell.HighLight = true;
        return false;
    }

    public LinkedList<CellPathBase> GetCorrners() => corrners;

    public CorrnerDirection GetCorrner(Direction prevDir, Direction currentDir, out bool isCorrner)
    {
        isCorrner = true;
        switch (prevDir, currentDir)
        {
            case (Direction.Up, Direction.Right): return CorrnerDirection.UpRight;
            case (Direction.Up, Direction.Left): return CorrnerDirection.UpLeft;
            case (Direction.Down, Direction.Right): return CorrnerDirection.DownRight;
            case (Direction.Down, Direction.Left): return CorrnerDirection.DownLeft;
            case (Direction.Right, Direction.Up): return CorrnerDirection.RightUp;
            case (Direction.Left, Direction.Up): return CorrnerDirection.LeftUp;
            case (Direction.Right, Direction.Down): return CorrnerDirection.RightDown;
            case (Direction.Left, Direction.Down): return CorrnerDirection.LeftDown;
            default:
                isCorrner = false;
                return CorrnerDirection.UpRight;
        }
    }

    /// <summary>Marks each tile in which the path turns: it enters along its own direction and leaves along the next tile's.</summary>
    private void AdjustCorrners()
    {
        corrners = new LinkedList<CellPathBase>();
        foreach (var tile in pathChain)
        {
            tile.isCorrner = false;
            tile.cornerDirection = CorrnerDirection.None;
        }
        for (var node = pathChain.First; node?.Next is { } next; node = next)
        {
            var kind = GetCorrner(node.Value.pathDir, next.Value.pathDir, out var turn);
            if (!turn) continue;
            corrners.AddLast(node.Value);
            node.Value.isCorrner = true;
            node.Value.cornerDirection = kind;
        }
    }

    /// <summary>The first tile of the path beside the current one that is not yet chained, trying
    /// <paramref name="dir"/> first and then each next side clockwise.</summary>
    private CellPathBase? GetNextCellByDir(Direction dir, CellPathBase currentCellBase, List<CellPathBase> cellsToGetFrom, int searchedDirIndex)
    {
        for (var tried = searchedDirIndex; tried < 4; tried++)
        {
            var wanted = IndexOf(currentCellBase).GetCellNeighbourIndex(dir);
            var found = cellsToGetFrom.FirstOrDefault(t => IndexOf(t) == wanted);
            if (found is not null && !pathChain.Contains(found))
            {
                lastDirection = dir;
                found.pathDir = dir;
                return found;
            }
            dir = dir.Next();
        }
        return null;
    }

    private static CellIndex IndexOf(CellPathBase tile) => tile.cellParent?.GetCellIndex() ?? default;
}
