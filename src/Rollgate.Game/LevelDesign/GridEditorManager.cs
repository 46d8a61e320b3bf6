using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.LevelDesign;

/// <summary>
/// The painter of the level editor: a palette of cell contents, a brush that paints the cell under the
/// pointer, a selection that shows a cannon's route, and road moves that shift every track cell by one.
/// The editor writes <see cref="mousePos"/> and the key flags and calls the operations; nothing in the game does.
/// </summary>
public sealed class GridEditorManager : Component
{
    public GridManager? gridManager;
    public DrawTemplateData_SO? drawTemplateSettings;
    private int _index;
    public CellIndex cellindex;
    public DrawTemplateData? currentDrawTemplateData;
    public MeshRenderer? placeHolderRenderer;
    public Material? placeHolderMaterial;
    public GridCell? currentCell;
    public Dictionary<GridCell, int> cellHistory = [];
    public Vector3 mousePos;
    public bool inEditMode;
    public bool dragging;
    public bool shiftKey;
    public bool rightMouseDown;
    public GridFilter? gridFilter;
    public PusherCell? pusherCell;
    public GridEditorDesingRefresh? desingRefresh;

    /// <summary>The painting tool: the palette entry, or −1 for none. Only an entry of the palette that differs
    /// from the current one is taken.</summary>
    public int index
    {
        get => _index;
        set
        {
            var length = drawTemplateSettings?.drawTemplateData.Count ?? 0;
            if (value >= length || value == _index) return;
            _index = value;
            ChangeTool();
        }
    }

    private CellDesignObjectTypes currentCellType => (CellDesignObjectTypes)_index;

    public override bool RunsWhileEditing => true;

    public void GetCurrentCell()
    {
        currentCell = gridManager?.GetCellByPosition(mousePos);
        if (currentCell is not null) cellindex = currentCell.GetCellIndex();
    }

    public void OnMouseButtonDown()
    {
        if (_index != 0)
        {
            dragging = true;
            return;
        }
        GetCurrentCell();
        ShowPath();
        foreach (var cell in gridManager?.GetCellsList() ?? []) cell.isSelected = false;
        if (currentCell is not null) currentCell.isSelected = true;
    }

    /// <summary>One brush step on the current cell. A cell that holds a cannon is not painted over, since the
    /// cannon, its balls and its route would go with it: the answer names the cell, or is null.</summary>
    public string? UpdateDraw()
    {
        if (!inEditMode || !dragging || currentCell is null || currentDrawTemplateData is null) return null;
        if (!shiftKey)
        {
            if (currentCell.GetDesignObjectType() == CellDesignObjectTypes.Pusher) return $"cell {currentCell.GetCellIndex()} holds a cannon";
            currentCell.AddDesingObject(currentDrawTemplateData, currentCellType);
            cellHistory[currentCell] = _index;
            if (currentCellType != CellDesignObjectTypes.Path) return null;
            currentCell.SetAsset();
            pusherCell!.AddPathIndex(currentCell);
            return null;
        }
        // Erasing takes cells off the selected cannon's route; without a selection there is nothing to take.
        if (pusherCell?.RemovePathIndex(currentCell) == true) currentCell.DestroyCurrentObject();
        return null;
    }

    public void OnMouseButtonUp()
    {
        dragging = false;
        if (currentCellType == CellDesignObjectTypes.Pusher && currentCell?.GetCellObject() is not null) ShowPath();
    }

    public void ChangePlaceHolderPosition()
    {
        if (currentCell is null || placeHolderRenderer is null) return;
        placeHolderRenderer.Transform.Position = currentCell.Transform.Position;
    }

    public void SwitchAssetUp() => currentCell?.GetAssetPlacer()?.SwitchAssetUp();

    public void SwitchAssetDown() => currentCell?.GetAssetPlacer()?.SwitchAssetDown();

    public void RotateAssetRight() => currentCell?.GetAssetPlacer()?.RotateAssetRight();

    public void RotateAssetLeft() => currentCell?.GetAssetPlacer()?.RotateAssetLeft();

    public void AddRotation() => currentCell?.GetAssetPlacer()?.AddRotator();

    public void RemoveRotation() => currentCell?.GetAssetPlacer()?.RemoveRotator();

    /// <summary>While the road-move modifier is held, moves every track cell's content one cell toward
    /// <paramref name="dir"/>, far cells first, as it stands, and the cannons' routes with it. Refused, with the reason, when the track would reach the outer
    /// ring or a cell it would move onto holds anything but the road; null once it has moved.</summary>
    public string? MoveRoadUp(Direction dir)
    {
        if (!rightMouseDown || gridManager is null || gridFilter is null) return "the road-move modifier is not held";
        var road = gridFilter.GetCellsByDesingObject(CellDesignObjectTypes.Path);
        var (columns, rows) = (gridManager.gridSize.XCount, gridManager.gridSize.YCount);
        IEnumerable<GridCell> order;
        switch (dir)
        {
            case Direction.Up:
                if ((road.Count == 0 ? 0 : road.Max(c => c.GetCellIndex().y)) + 1 >= rows - 1) return OuterRing;
                order = road.OrderByDescending(c => c.GetCellIndex().y);
                break;
            case Direction.Right:
                if ((road.Count == 0 ? 0 : road.Max(c => c.GetCellIndex().x)) + 1 >= columns - 1) return OuterRing;
                order = road.OrderByDescending(c => c.GetCellIndex().x);
                break;
            case Direction.Down:
                if ((road.Count == 0 ? 1000 : road.Min(c => c.GetCellIndex().y)) - 1 < 1) return OuterRing;
                order = road.OrderBy(c => c.GetCellIndex().y);
                break;
            default:
                if ((road.Count == 0 ? 1000 : road.Min(c => c.GetCellIndex().x)) - 1 < 1) return OuterRing;
                order = road.OrderBy(c => c.GetCellIndex().x);
                break;
        }
        // A move writes over its target, so anything there but the road, which moves on itself, would be lost.
        foreach (var cell in road)
            if (gridManager.GetCellByIndex(cell.GetCellIndex().GetCellNeighbourIndex(dir)) is { } target
                && target.GetDesignObjectType() is not (CellDesignObjectTypes.None or CellDesignObjectTypes.Path))
                return $"cell {target.GetCellIndex()} holds {Article(target.GetDesignObjectType())}";
        var moved = order.ToList();
        foreach (var cell in moved)
            gridManager.MoveCellToNewIndex(cell, cell.GetCellIndex().GetCellNeighbourIndex(dir));
        // The routes go with their track: each cell of a route that moved is now the cell it moved to.
        var onto = moved.ToDictionary(c => c, c => gridManager.GetCellByIndex(c.GetCellIndex().GetCellNeighbourIndex(dir))!);
        foreach (var cannon in App.Scenes.FindAll<PusherCell>())
            for (var i = 0; i < cannon.pathCells.Count; i++)
                if (onto.TryGetValue(cannon.pathCells[i], out var target)) cannon.pathCells[i] = target;
        return null;
    }

    private const string OuterRing = "it would reach the outer ring";

    private static string Article(CellDesignObjectTypes kind) => kind switch
    {
        CellDesignObjectTypes.Pusher => "a cannon",
        CellDesignObjectTypes.Ground => "ground",
        _ => kind.ToString().ToLowerInvariant(),
    };

    public void ResetData() => cellHistory = [];

    public void SetDirty() { }

    /// <summary>The painter belongs to the editor: in play it switches its own object off.</summary>
    protected override void OnCreated()
    {
        if (App.IsPlaying) SceneObject.SetActive(false);
    }

    private void ChangeTool()
    {
        if (currentCellType != CellDesignObjectTypes.Path) HidePath();
        dragging = false;
        var cs = gridManager?.gridSize.cellSize ?? 1;
        if (placeHolderRenderer is not null) placeHolderRenderer.Transform.LocalScale = new Vector3(cs, 0.1f, cs);
        if (_index != -1 && drawTemplateSettings is { } palette)
        {
            inEditMode = true;
            currentDrawTemplateData = palette.drawTemplateData[_index];
            placeHolderRenderer?.SceneObject.SetActive(true);
            placeHolderMaterial?.SetVector("_Color", ToVector(currentDrawTemplateData.GizmoColor));
            if (placeHolderMaterial is not null) placeHolderMaterial.Color = currentDrawTemplateData.GizmoColor;
            return;
        }
        inEditMode = false;
        placeHolderRenderer?.SceneObject.SetActive(false);
        currentDrawTemplateData = null;
    }

    /// <summary>Selects the cannon of the current cell, if it holds one, and lights it and its route.</summary>
    private void ShowPath()
    {
        foreach (var cannon in App.Scenes.FindAll<PusherCell>()) cannon.HighLight = false;
        pusherCell = currentCell?.GetCellObject() as PusherCell;
        if (pusherCell is null) return;
        pusherCell.HighLight = true;
        desingRefresh?.RefrehNumbers();
        foreach (var cell in pusherCell.pathCells)
            if (cell.GetCellObject() is { } tile) tile.HighLight = true;
    }

    private void HidePath()
    {
        if (pusherCell is not null)
        {
            pusherCell.HighLight = false;
            foreach (var cell in pusherCell.pathCells)
                if (cell.GetCellObject() is { } tile) tile.HighLight = false;
        }
        pusherCell = null;
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
