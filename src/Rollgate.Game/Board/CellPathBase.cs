namespace Rollgate.Board;

/// <summary>A path tile: whether it starts a drawn path, and which way the path runs through it.</summary>
public class CellPathBase : CellObjectBase
{
    public bool isStartPointFlag;
    public bool isCorrner;
    public CorrnerDirection cornerDirection;
    public Direction pathDir;
    public Direction startDir;

    public void SetStart(Direction startDirection)
    {
        pathDir = startDir = startDirection;
        isStartPointFlag = true;
        isCorrner = false;
        cornerDirection = CorrnerDirection.None;
    }

    public void ResetData()
    {
        isStartPointFlag = false;
        isCorrner = false;
        pathDir = startDir = Direction.Up;
        cornerDirection = CorrnerDirection.None;
    }
}
