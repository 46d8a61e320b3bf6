using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Utility;

/// <summary>After each frame's movement, points its forward axis at a shared object, then turns by
/// <see cref="postRotation"/>. Without a target, or once it is gone, it does nothing.</summary>
public sealed class LookAtTargetSceneObject : Component
{
    public ValueReference<SceneObject>? target;
    public Vector3 worldUp = Vector3.UnitY;

    /// <summary>Euler degrees, applied last.</summary>
    public Vector3 postRotation;

    protected override void OnLateFrame()
    {
        if (target?.Value is not { } aim || !aim.Exists()) return;
        if (worldUp.Length() == 0) worldUp = Vector3.UnitY;
        Transform.LookAt(aim.Transform.Position, worldUp);
        Transform.Rotation *= Angles.FromEuler(postRotation);
    }
}
