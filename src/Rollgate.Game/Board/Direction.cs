namespace Rollgate.Board;

/// <summary>A side of a cell, clockwise from the top. The opposite of d is (d + 2) mod 4.</summary>
public enum Direction
{
    /// <summary>+y, world forward (+Z).</summary>
    Up = 0,
    /// <summary>+x, world +X.</summary>
    Right = 1,
    /// <summary>−y, world −Z.</summary>
    Down = 2,
    /// <summary>−x, world −X.</summary>
    Left = 3,
}

/// <summary>The four diagonal neighbours.</summary>
public enum DirectionAdjacent
{
    UpRight = 0,
    UpLeft = 1,
    DownRight = 2,
    DownLeft = 3,
}

/// <summary>A turn, named by the direction before it and the direction after.</summary>
public enum CorrnerDirection
{
    None = 0,
    UpRight = 1,
    UpLeft = 2,
    DownRight = 3,
    DownLeft = 4,
    RightUp = 5,
    LeftUp = 6,
    RightDown = 7,
    LeftDown = 8,
}

/// <summary>How a drawn path passes a cell; stored in each cell record.</summary>
public enum ChainDirection
{
    Straight = 0,
    CornerUpperLeft = 1,
    CornerUpperRight = 2,
    CornerDownLeft = 3,
    CornerDownRight = 4,
}

/// <summary>What a cell holds. The same numbers index the level tools' palette.</summary>
public enum CellDesignObjectTypes
{
    None = 0,
    Pusher = 1,
    Path = 2,
    Ground = 3,
}
