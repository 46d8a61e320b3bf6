using Rollgate.Cannons;
using Rollgate.Engine.Cameras;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Cameras;

/// <summary>The shot's view: a virtual camera that follows the cannon that fired, keeping its own turn.</summary>
public sealed class CannonCameraFocus : Component
{
    public required VirtualCamera VirtualCamera;
    private VirtualCamera? transposer;

    /// <summary>How far in front of the cannon, towards the camera, the framed point sits.</summary>
    public ValueReference<float> backwardOffset = new();

    public void OnCannonShoot(CannonManager cannonManager)
    {
        transposer ??= VirtualCamera;
        VirtualCamera.Follow = cannonManager.Transform;
        transposer.TrackedObjectOffset = -VirtualCamera.Transform.Forward * backwardOffset.Value;
    }

    protected override void OnCreated() => transposer = VirtualCamera;
}
