using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Moves, resets and turns one transform through operations that scene events can call.</summary>
public sealed class TransfomInspectorAdapter : Component
{
    /// <summary>The transform acted on; its own when none is set.</summary>
    public Transform? target;

    private Vector3 _startPosition;

    private Transform Target => target ??= Transform;

    public void SetStartPosition(Vector3 position) => _startPosition = position;

    public void ResetStartPosition() => Target.Position = _startPosition;

    /// <summary>Puts the stored start back as a local position.</summary>
    public void ResetStartLocalPosition() => Target.LocalPosition = _startPosition;

    public void ResetPosition() => Target.Position = Vector3.Zero;

    public void ResetLocalPosition() => Target.LocalPosition = Vector3.Zero;

    public void MoveTo(Vector3 destination) => Target.Position = destination;

    public void MoveToLocal(Vector3 destination) => Target.LocalPosition = destination;

    public void ResetRotation() => Target.Rotation = Quaternion.Identity;

    public void ResetLocalRotation() => Target.LocalRotation = Quaternion.Identity;

    /// <summary>Turns to the Euler angles <paramref name="rotation"/>, in degrees.</summary>
    public void RotateTo(Vector3 rotation) => Target.Rotation = Angles.FromEuler(rotation);

    public void RotateToLocal(Vector3 rotation) => Target.LocalRotation = Angles.FromEuler(rotation);

    protected override void OnFirstFrame() => _startPosition = Target.Position;
}
