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

    /// <summary>How far the view goes from the board's centre towards the cannon: 1 centres the cannon, less leans
    /// towards it and keeps more of the board in view.</summary>
    public float lean = 1;

    /// <summary>The point the lean starts from, the board's centre; without one the view centres the cannon.</summary>
    public Vector3? leanFrom;

    /// <summary>The point the board's views ride on, resting at the world origin. When set, the shot's view rides
    /// on it too and reaches the cannon through its offset, so whatever moves that point (the crash shake) moves this
    /// view as well; without one the view follows the cannon itself.</summary>
    public Transform? rideOn;

    public void OnCannonShoot(CannonManager cannonManager)
    {
        transposer ??= VirtualCamera;
        var cannon = cannonManager.Transform;
        VirtualCamera.Follow = rideOn ?? cannon;
        var back = -VirtualCamera.Transform.Forward * backwardOffset.Value;
        var toward = leanFrom is { } centre ? (centre - cannon.Position) * (1 - lean) : Vector3.Zero;
        transposer.TrackedObjectOffset = (rideOn is null ? Vector3.Zero : cannon.Position) + back + toward;
    }

    protected override void OnCreated() => transposer = VirtualCamera;
}
