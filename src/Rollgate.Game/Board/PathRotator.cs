using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Board;

/// <summary>An older plain rotator: turns at once, refused while a cannon is in action.</summary>
public class PathRotator : Component
{
    public Transform? rotationNode;
    public required VariableAsset<bool> isCannonInAction;

    public void Rotate()
    {
        if (isCannonInAction.Value) return;
        var node = rotationNode ?? Transform;
        node.LocalRotation = Angles.FromEuler(0, node.LocalEulerAngles.Y + 90, 0);
    }
}
