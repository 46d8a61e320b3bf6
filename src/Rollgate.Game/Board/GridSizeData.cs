namespace Rollgate.Board;

/// <summary>The board's columns, rows and cell edge in world units.</summary>
public struct GridSizeData(int xCount, int yCount, float cellSize)
{
    public int XCount = xCount;
    public int YCount = yCount;
    public float cellSize = cellSize;

    public readonly float WidthSize => cellSize * XCount;

    public readonly float HeightSize => cellSize * YCount;
}
