namespace Rollgate.Board;

/// <summary>Typed access to the content of cells.</summary>
public static class CellObjectsFactory
{
    /// <summary>The cell's content as a <typeparamref name="T"/>, or null when it has none; other content is an error.</summary>
    public static T? GetCellObjectClass<T>(GridCell gridCell) where T : CellObjectBase
    {
        var content = gridCell.GetCellObject();
        return content is null ? null : (T)content;
    }

    public static List<T?> GetCellsObjectClass<T>(List<GridCell> gridCell) where T : CellObjectBase =>
        gridCell.Select(GetCellObjectClass<T>).ToList();
}
