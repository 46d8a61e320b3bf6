using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Turns its object about its own up axis at 120 degrees per second of game time: a turntable for
/// looking at a model from every side.</summary>
public sealed class DevCameraRotator : Component
{
    protected override void OnEveryFrame() => Transform.Rotation *= Angles.FromEuler(0, 120 * Time.DeltaTime, 0);
}
