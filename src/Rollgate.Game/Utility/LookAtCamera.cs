using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// A billboard: after each frame's movement its forward axis points at the main camera, optionally composed with
/// the rotation it started with, then turned by <see cref="additionalRotation"/>.
/// </summary>
public sealed class LookAtCamera : Component
{
    public Vector3 worldUp = Vector3.UnitY;
    public bool KeepOriginalRotation;

    /// <summary>Euler degrees, applied last.</summary>
    public Vector3 additionalRotation;

    private Quaternion _original = Quaternion.Identity;

    protected override void OnFirstFrame() => _original = Transform.Rotation;

    protected override void OnLateFrame()
    {
        if (Camera.Main(App) is not { } camera) return;
        if (worldUp.Length() == 0) worldUp = Vector3.UnitY;
        Transform.LookAt(camera.Transform.Position, worldUp);
        if (KeepOriginalRotation) Transform.Rotation *= _original;
        Transform.Rotation *= Angles.FromEuler(additionalRotation);
    }
}
