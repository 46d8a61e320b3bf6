/*
 * Builds and edits the board for the level tools, keeping three things in step: the Cells array,
 * the cell objects under cellsParent, and the index stored in each cell's record. ResetGridCells
 * starts over with empty cells, while UpdateGridCells keeps the cells that still fit and fills the
 * gaps. Both set position, index and size through Place. Saving and loading pass copies of the
 * records between the cells and gridManagerData.
 */
using Rollgate.Engine.Scenes;
using Rollgate.LevelDesign;
using Rollgate.Utility;

namespace Rollgate.Board;

/// <summary>The level tools' operations on the grid: lay out, resize, border, move content, save and load records.</summary>
public partial class GridManager
{
    public GridManagerData_SO? gridManagerData;

    private float CellEdge => gridSize.cellSize;

    /// <summary>
    /// Hands out the live array, not a copy, and relies on UpdateGrid having set it; entries may be
    /// null.
    /// </summary>
    public GridCell?[,] GetCells(bool forceUpdate)
    {
        UpdateGrid(forceUpdate);
        return Cells!;
    }

    /// <summary>
    /// Goes column by column, with rows innermost, and skips empty slots; without an array the list
    /// is empty.
    /// </summary>
    public List<GridCell> GetCellsList()
    {
        var list = new List<GridCell>();
        if (Cells is null) return list;
        for (var x = 0; x < Cells.GetLength(0); x++)
            for (var y = 0; y < Cells.GetLength(1); y++)
                if (Cells[x, y] is { } cell) list.Add(cell);
        return list;
    }

    public CellIndex GetCellIndexByPosition(Vector3 position)
    {
        // Positions count from the grid's corner, and the cast drops the fraction: with an edge of
        // 2, X = 5 gives 2.5 and so column 2. The result is also kept in testIndex.
        testIndex = new CellIndex((int)(position.X / CellEdge), (int)(position.Z / CellEdge));
        return testIndex;
    }

    /// <summary>The cell under a world position; a position outside the grid gives the cell (0, 0).</summary>
    public GridCell? GetCellByPosition(Vector3 position)
    {
        UpdateGrid(false);
        var i = GetCellIndexByPosition(position);
        var cells = Cells!;
        // Both ends of both axes are checked before indexing; a grid with no cells at all ends in
        // null below.
        if (i.x >= 0 && i.y >= 0 && i.x < cells.GetLength(0) && i.y < cells.GetLength(1)) return cells[i.x, i.y];
        return cells.Length > 0 ? cells[0, 0] : null;
    }

    public void ResetGridCells()
    {
        // Negative counts are raised to zero, since an array cannot be created with a negative
        // length.
        var (columns, rows) = (Math.Max(0, gridSize.XCount), Math.Max(0, gridSize.YCount));
        Cells = new GridCell?[columns, rows];
        // Clears the old children before new cells are made under the same parent; run later, it
        // would destroy the new ones.
        ResetData();
        if (cellsParent is null || cellTemplate is null) return;
        for (var x = 0; x < columns; x++)
            for (var y = 0; y < rows; y++)
            {
                var cell = NewCell()!;
                Place(cell, x, y);
                Cells[x, y] = cell;
            }
    }

    public void ResetData()
    {
        if (cellsParent is null) return;
        SceneObjectUtils.DestroyChildren(cellsParent);
        cellsParent.LocalPosition = GridCentre;
    }

    /// <summary>
    /// Keeps the overlap by index: going from 4 x 3 to 5 x 2 keeps 4 x 2 entries, drops the third
    /// row and leaves the new column null.
    /// </summary>
    protected static T?[,] ResizeArray<T>(T?[,] original, int x, int y)
    {
        var resized = new T?[x, y];
        var keepX = Math.Min(x, original.GetLength(0));
        var keepY = Math.Min(y, original.GetLength(1));
        for (var i = 0; i < keepX; i++)
            for (var j = 0; j < keepY; j++) resized[i, j] = original[i, j];
        return resized;
    }

    public void UpdateGridCells()
    {
        UpdateGrid(false);
        var (columns, rows) = (Math.Max(0, gridSize.XCount), Math.Max(0, gridSize.YCount));
        Cells = ResizeArray(Cells!, columns, rows);
        if (cellsParent is null) return;
        cellsParent.LocalPosition = GridCentre;
        for (var x = 0; x < columns; x++)
            for (var y = 0; y < rows; y++)
            {
                // A slot can be null after growing or hold a destroyed cell; both get a new one.
                // Kept cells are placed again as well, because their offsets depend on the grid's
                // size.
                var cell = Cells[x, y].Exists() ? Cells[x, y]! : NewCell();
                if (cell is null) continue;
                Place(cell, x, y);
                Cells[x, y] = cell;
            }
        var found = new List<GridCell>();
        cellsParent.SceneObject.GetComponentsInChildren(found);
        foreach (var cell in found)
        {
            var i = cell.cellData.cellIndex;
            // Cells cut from the array still stand in the scene and keep their old index, which
            // gives them away: after shrinking from 4 to 3 columns, those with x = 3 go. Inactive
            // cells are left alone.
            if (cell.SceneObject.ActiveInHierarchy && (i.x >= columns || i.y >= rows)) SceneObjectUtils.SafeDestroy(cell.SceneObject);
        }
    }

    /// <summary>Carries the cell's content to the cell at <paramref name="cellIndex"/> as it stands: a content made
    /// afresh from its palette entry would lose the piece's model, turn, node and start flag.</summary>
    internal void MoveCellToNewIndex(GridCell cell, CellIndex cellIndex)
    {
        var target = GetCellByIndex(cellIndex);
        // Without a target cell the content stays where it is; otherwise whatever the target held
        // is destroyed by the move.
        if (target is null) return;
        target.TakeContentFrom(cell);
    }

    /// <summary>Copies every cell's record into the level data, so that later edits leave the saved board as it was.</summary>
    public void SaveCells()
    {
        UpdateGrid(false);
        if (gridManagerData is null) return;
        // The copy is shallow: index and flags become independent, but the palette entry is still
        // shared with the cell.
        gridManagerData.cellsData = [.. GetCellsList().Select(c => c.GetData().Clone())];
    }

    /// <summary>Lays the saved records out again; each cell takes a copy, so the saved board stays as it was.</summary>
    public void LoadCells()
    {
        UpdateGrid(false);
        if (gridManagerData is null) return;
        foreach (var record in gridManagerData.cellsData)
        {
            // Records that find no cell in the present grid are skipped.
            if (GetCellByIndex(record.cellIndex) is not { } cell) continue;
            // The copy must be in place first, because AddDesingObject writes into the cell's
            // record and LoadStartPoint reads the flag from it, then needs the new content to pass
            // it to.
            cell.SetData(record.Clone());
            cell.AddDesingObject(record);
            cell.LoadStartPoint();
        }
    }

    public void UpdateAssets()
    {
        var pieces = new List<TrackModelManager>();
        SceneObject.GetComponentsInChildren(pieces);
        foreach (var piece in pieces) piece.RefreshAsset();
    }

    /// <summary>
    /// Adds one cell on each side, so a 4 x 3 grid becomes 6 x 5 and the old [0, 0] becomes [1, 1].
    /// The shift must precede UpdateGridCells, which writes final indices that a later shift would
    /// spoil.
    /// </summary>
    public void AddBorder()
    {
        gridSize.XCount += 2;
        gridSize.YCount += 2;
        if (cellsParent is not null)
        {
            var found = new List<GridCell>();
            cellsParent.SceneObject.GetComponentsInChildren(found);
            foreach (var cell in found)
                cell.cellData.cellIndex = new CellIndex(cell.cellData.cellIndex.x + 1, cell.cellData.cellIndex.y + 1);
        }
        UpdateGrid(true);
        UpdateGridCells();
        App.Scenes.FindFirst<GridEditorDesingRefresh>()?.AddGround();
    }

    public void AddGround() => App.Scenes.FindFirst<GridEditorDesingRefresh>()?.AddGround();

    /// <summary>
    /// The middle of the grid measured from its corner; Place subtracts the same amount, so the two
    /// must change together.
    /// </summary>
    private Vector3 GridCentre => new(CellEdge * gridSize.XCount / 2, 0, CellEdge * gridSize.YCount / 2);

    /// <summary>
    /// Gives null without a template and throws if the template makes no cell. Each new cell gets
    /// its own record; index and position are left to Place.
    /// </summary>
    private GridCell? NewCell()
    {
        if (cellTemplate is null) return null;
        var made = SceneObjectUtils.Instantiate(cellTemplate);
        made.Transform.SetParent(cellsParent, keepWorld: false);
        var cell = made.GetComponent<GridCell>() ?? throw new InvalidOperationException($"The cell template '{cellTemplate.Name}' makes no cell.");
        cell.SetData(new CellData());
        return cell;
    }

    private void Place(GridCell cell, int x, int y)
    {
        var cs = CellEdge;
        // Centres the cell in its square, relative to the grid's middle: with an edge of 2 and 4
        // columns, column 0 sits at 0 + 1 - 4 = -3 and column 3 at 6 + 1 - 4 = 3.
        cell.Transform.LocalPosition = new Vector3(cs * x + cs / 2 - cs * gridSize.XCount / 2, 0, cs * y + cs / 2 - cs * gridSize.YCount / 2);
        cell.Transform.LocalRotation = Quaternion.Identity;
        cell.cellData.cellIndex = new CellIndex(x, y);
        cell.cellData.size = cs;
    }
}
