using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Keeps its object's world rotation as it was when made, however its parents turn.</summary>
public sealed class LockRotation : Component
{
    private Quaternion initialRotation;

    protected override void OnCreated() => initialRotation = Transform.Rotation;

    protected override void OnEveryFrame() => Transform.Rotation = initialRotation;
}
