using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.LevelDesign;

/// <summary>The level tools' commands for the selected cannon: lay its track, clear it, copy its numbers,
/// fill the empty cells with ground, and join the splines of cannons that share a junction node.</summary>
public sealed class GridEditorDesingRefresh : Component
{
    public GridEditorManager? gridEditorManager;
    public int cannonNumberOfBalls;
    public int cannonIndex;
    public GridManager? gridManager;

    private PusherCell? Selected => gridEditorManager?.pusherCell;

    public void CreatePath()
    {
        if (Selected is not { } cannon) return;
        cannon.CreatePath();
        RefreshAssets();
    }

    /// <summary>Every cell of the selected cannon's route places its track model.</summary>
    public void RefreshAssets()
    {
        if (Selected is not { } cannon) return;
        foreach (var cell in cannon.pathCells) cell.SetAsset();
    }

    public void RefrehNumbers()
    {
        var cannon = Selected!;
        cannonNumberOfBalls = cannon.numberOfBalls;
        cannonIndex = cannon.index;
    }

    public void Save()
    {
        var cannon = Selected!;
        cannon.index = cannonIndex;
        cannon.numberOfBalls = cannonNumberOfBalls;
    }

    public void ClearPath()
    {
        var cannon = Selected!;
        foreach (var cell in cannon.pathCells) cell.DestroyCurrentObject();
        cannon.ClearPath();
    }

    /// <summary>Every cell without content gets ground, palette entry 3.</summary>
    public void AddGround()
    {
        if (gridManager is null || gridEditorManager?.drawTemplateSettings is not { } palette) return;
        gridManager.GetCells(true);
        var ground = palette.drawTemplateData[(int)CellDesignObjectTypes.Ground];
        foreach (var cell in gridManager.GetCellsList())
            if (!cell.isOccupied) cell.AddDesingObject(ground, CellDesignObjectTypes.Ground);
    }

    public void HighlightPath()
    {
        var path = Selected!.pathCells;
        for (var k = 0; k < path.Count; k++)
        {
            var tile = (PathCellObjectLogic)path[k].GetCellObject()!;
            tile.Index = k;
            tile.Highlight(!tile.HighLight);
        }
    }

    public void AddRotator() => gridEditorManager?.AddRotation();

    public void RemoveRotator() => gridEditorManager?.RemoveRotation();

    /// <summary>
    /// Joins the splines of the cannons that pass one junction node: at each corner tile with a junction, a
    /// "ConnectionNode" is made under the tile's node holder and tied to the point of each cannon's spline
    /// that lies at the tile.
    /// </summary>
    public void RefreshRotatorCurves()
    {
        var cannons = App.Scenes.FindAll<PusherCell>();
        foreach (var tile in App.Scenes.FindAll<PathCellObjectLogic>())
        {
            if (tile.cellNode is { } holder) SceneObjectUtils.DestroyChildren(holder.Transform);
            if (!tile.isCorrner || tile.GetComponentInChildren<PathRotatorCurve>(true) is null || tile.cellNode is null) continue;
            var cell = tile.cellParent;
            var sharing = cannons.Where(c => cell is not null && c.pathCells.Contains(cell)).ToList();
            if (sharing.Count <= 1) continue;
            var connection = App.CreateObject("ConnectionNode", tile.cellNode.Transform);
            connection.Transform.LocalPosition = Vector3.Zero;
            var junction = connection.Add(new SplineJunction());
            foreach (var cannon in sharing)
            {
                var spline = cannon.pathGenerator.computer;
                var percent = spline.Project(tile.Transform.Position);
                junction.Connect(spline, SplineJunction.PercentToPoint(spline, percent));
            }
        }
    }
}
