namespace Rollgate.Board;

/// <summary>The record of one cell: its place, size, what it holds and the palette entry it was drawn with.</summary>
public sealed class CellData
{
    public CellIndex cellIndex;
    public float size = 1;
    public DrawTemplateData? drawTemplateData;
    public ChainDirection chainDirection;
    public CellDesignObjectTypes designObjectType;
    public bool startFlag;

    public CellData Clone() => (CellData)MemberwiseClone();
}
