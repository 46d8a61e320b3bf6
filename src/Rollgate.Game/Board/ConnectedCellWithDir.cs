using Rollgate.Cannons;

namespace Rollgate.Board;

/// <summary>A cannon, and the side of a node through which its path leaves.</summary>
public struct ConnectedCellWithDir(PusherCell pusherCell, Direction dir)
{
    public PusherCell pusherCell = pusherCell;
    public Direction dir = dir;
}
