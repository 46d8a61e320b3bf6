using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

/// <summary>Inside a node's model: the part that turns and the part that lifts.</summary>
public class PoleHolder : Component
{
    public Transform? rotatorPole;
    public Transform? pole;
}
