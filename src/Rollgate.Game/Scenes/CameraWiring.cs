using Rollgate.Cameras;
using Rollgate.Engine.Cameras;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;
using Rollgate.Levels;

namespace Rollgate.Scenes;

/// <summary>
/// The board's cameras: the main virtual camera that frames each board and that the player pans and zooms,
/// the shot camera that leans towards a cannon as it fires, the real camera with its brain, and the shake.
/// Built after the level flow, so that the pan component switches multi-touch on last.
/// </summary>
public static class CameraWiring
{
    public static (CameraManager Manager, CameraShake Shake) Build(SceneBuilder scene, GameAssets shared)
    {
        var app = scene.App;
        var real = scene.Create("Main Camera");
        real.Tag = "MainCamera";
        real.Add(new Camera());
        real.Add(new CameraBrain());
        real.Add(new CheckForCameraBlending());

        // Both views ride on this point, which stays at the origin; the crash shake moves it, so the shake shows
        // whether the board's view or the shot's holds the screen.
        var target = scene.Create("Camera Target");
        var shake = target.Add(new CameraShake
        {
            shakeDuration = 0.35f,
            shakeEase = Ease.OutQuad,
            shakeStrenght = new Vector3(0.35f, 0.1f, 0.35f),
            vibrato = 18,
            randomness = 90,
        });
        var marker = scene.Create("Pan Marker");

        var board = scene.CreateInactive("Board Camera");
        board.Transform.EulerAngles = BoardFraming.LookAngles;
        var main = board.Add(new VirtualCamera
        {
            Priority = 1,
            Follow = target.Transform,
            CameraDistance = 0,
            Noise = NoiseProfile.Shake,
            NoiseAmplitudeGain = 0,
        });
        board.Add(new CameraAutoFOV
        {
            referenceVerticalFOV = BoardFraming.ReferenceVerticalFov,
            referenceAspectRatio = BoardFraming.ReferenceAspect,
            widestAspect = BoardFraming.WidestAspect,
        });
        var manager = board.Add(new CameraManager { VirtualCamera = main, placeHolder = marker.Transform, minDistance = 20 });
        board.Add(new CameraPanZoom
        {
            cameraManager = manager,
            cub = marker.Transform,
            mouseZoomSpeed = 0.06f,
            lerpSpeed = 240,
            wheelPinchPixels = 40,
        });
        board.Add(new CameraRigShaker());
        board.SetActive(true);

        var shot = scene.CreateInactive("Shot Camera");
        shot.Transform.EulerAngles = BoardFraming.LookAngles;
        var focus = shot.Add(new VirtualCamera { Priority = 0, CameraDistance = 0 });
        shot.Add(new CameraAutoFOV
        {
            referenceVerticalFOV = BoardFraming.ReferenceVerticalFov,
            referenceAspectRatio = BoardFraming.ReferenceAspect,
            widestAspect = BoardFraming.WidestAspect,
        });
        var cameras = shot.Add(new GameCamerasManager
        {
            mainCamera = main,
            focusCamera = focus,
            cameraFocus = shot.Add(new CannonCameraFocus { VirtualCamera = focus, rideOn = target.Transform }),
            delayBetweenTransitions = 1.2f,
            focusCameraFarOffset = 40,
        });
        shot.SetActive(true);

        shared.afterLoadingLevelEvent.Subscribe(manager.OnLevelLoaded);
        // The shot camera leans a quarter of the way towards the cannon, a little further back, so the board stays in view.
        var focusView = cameras.cameraFocus;
        focusView.lean = 0.25f;
        shared.OnCannonPushBalls.SubscribeWithoutReplay(_ =>
        {
            if (manager.gridManager is not { } grid) return;
            cameras.focusCameraFarOffset = grid.cameraOffset * 1.08f;
            focusView.leanFrom = new Vector3(grid.gridSize.XCount, BoardKit.BallCentreHeight, grid.gridSize.YCount);
        });
        shared.OnCannonPushBalls.SubscribeWithoutReplay(cameras.OnCannonShoot);
        shared.onBallCollide.Subscribe(shake.Shake);
        return (manager, shake);
    }
}
