using Rollgate.Cannons;
using Rollgate.Engine.Cameras;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Cameras;

/// <summary>
/// Hands the view to the cannon that fired for <see cref="delayBetweenTransitions"/> seconds and then back to the
/// board. Each shot runs its own hand-over and none is cancelled, so with shots closer together than the delay
/// the first to end brings the board back.
/// </summary>
public sealed class GameCamerasManager : Component
{
    public required VirtualCamera mainCamera;
    public required VirtualCamera focusCamera;
    public required CannonCameraFocus cameraFocus;

    /// <summary>Seconds of game time the shot's view holds.</summary>
    public float delayBetweenTransitions = 1.2f;

    /// <summary>How far from the cannon the shot's view stands, in world units.</summary>
    public float focusCameraFarOffset = 45;

    /// <summary>Bound to the cannons' shot event.</summary>
    public void OnCannonShoot(CannonManager cannonManager)
    {
        var far = cameraFocus.backwardOffset;
        if (far.Variable is { } variable) variable.Value = focusCameraFarOffset;
        else far.InlineValue = focusCameraFarOffset;
        cameraFocus.OnCannonShoot(cannonManager);
        StartRoutine(SwitchCameras());
    }

    public IEnumerator<Wait> SwitchCameras()
    {
        mainCamera.Priority = 0;
        focusCamera.Priority = 1;
        yield return Wait.Seconds(delayBetweenTransitions);
        mainCamera.Priority = 1;
        focusCamera.Priority = 0;
    }

    /// <summary>A test hook: any cannon of the scene, as if it had fired.</summary>
    public void TestCannon()
    {
        if (App.Scenes.FindFirst<CannonManager>() is { } cannon) OnCannonShoot(cannon);
    }
}
