using Rollgate.Cannons;
using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

/// <summary>A gate on a path that remembers the cannon of the last shot.</summary>
public class PathGateManagerBase : Component
{
    public PusherCell? pusherCell;

    public void OnCannonShot(CannonManager cannonManager) => pusherCell = cannonManager.pusherData;

    public virtual bool CheckIfOpened() => false;
}
