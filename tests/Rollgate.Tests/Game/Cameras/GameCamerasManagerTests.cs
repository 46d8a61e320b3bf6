/*
 * Follows one cannon shot through GameCamerasManager: the focus camera takes over the view, holds
 * it for delayBetweenTransitions and gives it back to the main camera. CameraBrain blends between
 * the two, and CheckForCameraBlending reports each blend's start and end through static events,
 * which the test writes down in order. Time advances only through the rig's frames, so the run
 * lengths decide which phase is seen.
 */
using System.Runtime.CompilerServices;
using Rollgate.Cameras;
using Rollgate.Cannons;
using Rollgate.Engine.Cameras;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Game.Cameras;

public sealed class GameCamerasManagerTests
{
    [Fact]
    public void A_shot_hands_the_view_to_the_cannon_for_the_set_time_and_each_blend_is_told_at_both_ends()
    {
        using var rig = new BoardCameraRig();
        rig.Load(5, 7);
        var o = rig.App.CreateObject("Focus Camera", active: false);
        o.Transform.EulerAngles = BoardFraming.LookAngles;
        var focus = o.Add(new VirtualCamera { Priority = 0, CameraDistance = 0 });
        var cameraFocus = o.Add(new CannonCameraFocus { VirtualCamera = focus });
        var cameras = o.Add(new GameCamerasManager
        {
            mainCamera = rig.Main,
            focusCamera = focus,
            cameraFocus = cameraFocus,
            delayBetweenTransitions = 1.2f,
            focusCameraFarOffset = 30,
        });
        o.SetActive(true);
        var blends = new List<string>();
        void Started() => blends.Add("started");
        void Finished() => blends.Add("finished");
        CheckForCameraBlending.OnCameraBlendStarted += Started;
        CheckForCameraBlending.OnCameraBlendFinished += Finished;
        rig.Step();
        Assert.Same(rig.Main, rig.Brain.ActiveVirtualCamera);

        // The shot event carries the cannon that fired; only its place matters here.
        var cannonObject = rig.App.CreateObject("Cannon", active: false);
        cannonObject.Transform.Position = new Vector3(3, 0, 9);
        // The object is made without running a constructor or field initialisers, so the cannon
        // needs none of its usual set-up. Its transform comes from the scene object it is added
        // to.
        var cannon = cannonObject.Add((CannonManager)RuntimeHelpers.GetUninitializedObject(typeof(CannonManager)));
        var shot = new EventAsset<CannonManager>();
        shot.Subscribe(cameras.OnCannonShoot);
        shot.Raise(cannon);

        Assert.Equal(30, cameraFocus.backwardOffset.Value);
        Assert.Same(cannon.Transform, focus.Follow);
        Assert.Equal(-o.Transform.Forward * 30, focus.TrackedObjectOffset);
        // 1.1 seconds is long enough for the blend to finish but short of the 1.2 second delay, so
        // the focus camera still holds the view.
        rig.Run(1.1f);
        Assert.Same(focus, rig.Brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(3, 0, 9) - o.Transform.Forward * 30, rig.Camera.Transform.Position);
        Assert.Equal(["started", "finished"], blends);
        // At 1.3 seconds in total the delay has passed and the main camera is active again, though
        // the blend back still needs the next second.
        rig.Run(0.2f);
        Assert.Same(rig.Main, rig.Brain.ActiveVirtualCamera);
        rig.Run(1);
        Assert.Equal(["started", "finished", "started", "finished"], blends);
        Assert.Equal(rig.Offset, rig.Camera.Transform.Position);

        CheckForCameraBlending.OnCameraBlendStarted -= Started;
        // Lowering the main camera's priority sets off one more blend. Started no longer listens,
        // so just the end is added to the list.
        rig.Main.Priority = 0;
        rig.Run(1);
        Assert.Equal(["started", "finished", "started", "finished", "finished"], blends);
    }
}
