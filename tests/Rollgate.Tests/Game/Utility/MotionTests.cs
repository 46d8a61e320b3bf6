/*
 * Checks components that move, turn or scale scene objects, and one that caps a body's speed. Each
 * test builds its own App, places objects and advances it by hand with App.Step, so that elapsed
 * time is known and the expected pose can be worked out from it. Run takes several equal frames,
 * Near compares vectors within a tolerance, and WithCamera supplies the view for tests that need
 * one. Poses set between steps are what the components meet in the next frame.
 */
using Rollgate.Engine.Effects;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class MotionTests
{
    /// <summary>
    /// One unit high: bobbing by 1 at distance 10 it stays within the half-height of about 2.59
    /// that the camera sees there, so it does not leave the screen by itself.
    /// </summary>
    private static readonly Mesh Triangle = new(
        [new(new(-0.5f, 0, 0), -Vector3.UnitZ, 0), new(new(0, 1, 0), -Vector3.UnitZ, 0), new(new(0.5f, 0, 0), -Vector3.UnitZ, 0)],
        [0, 1, 2]);

    /// <summary>An app whose main camera stands at <paramref name="at"/>, looking along +Z unless turned.</summary>
    private static App WithCamera(Vector3 at = default, Quaternion? turn = null)
    {
        var app = new App();
        var camera = app.CreateObject("Camera");
        camera.Transform.SetPositionAndRotation(at, turn ?? Quaternion.Identity);
        camera.Add(new Camera());
        return app;
    }

    private static void Run(App app, int frames, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++) app.Step(seconds);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_screen_height_is_held_on_the_plane_unless_the_view_runs_along_the_plane()
    {
        using var app = WithCamera(new Vector3(0, 0, -10));
        // The default height of 85% lies 2 * 0.85 - 1 = 0.7 of the way from the middle of the
        // screen to its top, which gives y of about 1.81.
        var held = app.CreateObject("held").Add(new FixedScreenHeight());
        // The camera looks along Z, and so does this plane, so the line of sight never crosses it
        // at one point. The object must then stay where it was put.
        var along = app.CreateObject("along").Add(new FixedScreenHeight { planeNormal = Vector3.UnitX });
        along.Transform.Position = new Vector3(3, 4, 5);
        Run(app, 2);
        // 85% up the screen, 10 units out: 0.7 of the half-height that the camera's 29° lens sees there.
        Near(new Vector3(0, 10 * MathF.Tan(14.5f * MathF.PI / 180) * 0.7f, 0), held.Transform.Position);
        Assert.Equal(new Vector3(3, 4, 5), along.Transform.Position);
    }

    [Fact]
    public void A_floating_object_bobs_on_game_time_only_while_it_is_on_screen()
    {
        using var app = WithCamera();
        var thing = app.CreateObject("thing");
        thing.Transform.Position = new Vector3(0, 0, 10);
        thing.Add(new MeshRenderer { Mesh = Triangle, SharedMaterial = new Material("m") });
        var floating = thing.Add(new FloatingObject { amplitude = 1, frequency = 0.25f });
        // Off from the start: being drawn is what switches it on.
        Assert.False(floating.Enabled);
        // Ten frames make 2.5 seconds, and sin(1.25π) is about -0.71.
        Run(app, 10, 0.25f);
        // Game time 2.5: a quarter period past the half.
        Assert.Equal(MathF.Sin(0.25f * 2 * MathF.PI * 2.5f), thing.Transform.Position.Y, 4);

        thing.Transform.Position = new Vector3(100, 0, 10);
        // Of the frames at 2.75, 3.0 and 3.25 only the first still moves it.
        Run(app, 3, 0.25f);
        Assert.False(floating.Enabled);
        // The frame that takes it off screen still moves it; it is seen to be off only when that frame is drawn.
        Assert.Equal(MathF.Sin(0.25f * 2 * MathF.PI * 2.75f), thing.Transform.Position.Y, 4);
        thing.Transform.Position = new Vector3(0, 0, 10);
        // The frame at 3.5 draws it and switches it on again, and the one at 3.75 moves it. The
        // height follows total game time, not time spent on screen: sin(1.875π) is about -0.38.
        Run(app, 2, 0.25f);
        Assert.Equal(MathF.Sin(0.25f * 2 * MathF.PI * 3.75f), thing.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_follower_trails_its_target_by_one_frame_and_goes_when_the_target_does()
    {
        using var app = new App();
        var target = app.CreateObject("target");
        var holder = app.CreateObject("holder");
        // If the follower stayed a child of the holder, this offset could show up in its position;
        // it is expected to have no parent later on.
        holder.Transform.Position = new Vector3(50, 0, 0);
        var follower = app.CreateObject("follower", holder.Transform);
        // This turn is kept as an offset on top of the target's rotation, hence the product in the
        // check below.
        follower.Transform.LocalRotation = Angles.FromEuler(0, 90, 0);
        follower.Add(new FollowLastFramePose { target = target.Transform });
        var lonely = app.CreateObject("lonely").Add(new FollowLastFramePose());

        // The target's pose before the loop: frame 1 expects the origin, frame 2 expects (1, 2,
        // 0), where the target stood in frame 1.
        Vector3 previous = default;
        var previousTurn = Quaternion.Identity;
        for (var i = 1; i <= 4; i++)
        {
            target.Transform.SetPositionAndRotation(new Vector3(i, 2 * i, 0), Angles.FromEuler(0, 10 * i, 0));
            app.Step(0.1f);
            Near(previous, follower.Transform.Position);
            // A dot product near 1 means the same rotation; 0.9999 leaves about 1.6 degrees of
            // slack.
            Assert.True(Quaternion.Dot(previousTurn * Angles.FromEuler(0, 90, 0), follower.Transform.Rotation) > 0.9999f);
            (previous, previousTurn) = (target.Transform.Position, target.Transform.Rotation);
        }
        Assert.Null(follower.Transform.Parent);
        Assert.False(lonely.Enabled);

        target.Destroy();
        // Two frames are given for the loss to be noticed and the follower to be gone.
        app.Step(0.1f);
        app.Step(0.1f);
        Assert.False(follower.Exists());
    }

    [Fact]
    public void Billboards_face_the_camera_or_their_target_after_the_frames_movement()
    {
        using var app = WithCamera(new Vector3(0, 0, -10));
        // A zero up vector defines no orientation, so the component is expected to replace it with
        // +Y.
        var billboard = app.CreateObject("billboard").Add(new LookAtCamera { worldUp = Vector3.Zero });
        // Facing the camera means -Z here; the extra half turn makes it +Z.
        var turned = app.CreateObject("turned").Add(new LookAtCamera { additionalRotation = new Vector3(0, 180, 0) });
        var mark = app.CreateObject("mark");
        mark.Transform.Position = new Vector3(10, 0, 0);
        var pointer = app.CreateObject("pointer").Add(new LookAtTargetSceneObject
        {
            target = new ValueReference<SceneObject> { Variable = new VariableAsset<SceneObject> { Value = mark } },
        });
        // Without a target it must keep the 45 degree turn it is given next.
        var idle = app.CreateObject("idle").Add(new LookAtTargetSceneObject());
        idle.Transform.Rotation = Angles.FromEuler(0, 45, 0);
        foreach (var c in new Component[] { billboard, turned, pointer }) c.Transform.Position = new Vector3(0, 0, 0);
        app.Step(0.1f);
        Near(-Vector3.UnitZ, billboard.Transform.Forward);
        Assert.Equal(Vector3.UnitY, billboard.worldUp);
        Near(Vector3.UnitZ, turned.Transform.Forward);
        Near(Vector3.UnitX, pointer.Transform.Forward);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), idle.Transform.Forward);

        mark.Destroy();
        app.Step(0.1f);
        // Reset by hand after the mark is gone: if the pointer still aimed at the old place, the
        // next frame would turn it back to +X.
        pointer.Transform.Rotation = Quaternion.Identity;
        app.Step(0.1f);
        Near(Vector3.UnitZ, pointer.Transform.Forward);
    }

    [Fact]
    public void A_locked_object_keeps_its_world_turn_while_its_parent_turns()
    {
        using var app = new App();
        var parent = app.CreateObject("parent");
        var locked = app.CreateObject("locked", parent.Transform);
        // The turn is set before LockRotation is added, so it is the one to be held. The parent's
        // 70 degrees would otherwise carry the child along.
        locked.Transform.Rotation = Angles.FromEuler(20, 0, 0);
        locked.Add(new LockRotation());
        parent.Transform.Rotation = Angles.FromEuler(0, 70, 0);
        app.Step(0.1f);
        Assert.True(Quaternion.Dot(Angles.FromEuler(20, 0, 0), locked.Transform.Rotation) > 0.9999f);
    }

    [Theory, InlineData(false, 1), InlineData(true, -1)]
    public void A_ping_pong_mover_tops_out_at_game_time_1_and_is_back_at_2(bool reverse, float sign)
    {
        using var app = new App();
        var mover = app.CreateObject("mover");
        mover.Transform.Position = new Vector3(4, 1, 6);
        // With a straight curve and magnitude 2 the offset is twice the time on the way up and
        // falls back as evenly: 2 after 4 frames, 1 after 6, 0 after 8. It is added to the
        // starting height of 1, or subtracted when reversed.
        mover.Add(new PingPongMover { easeCurve = new FloatCurve((0, 0), (1, 1)), magnitude = 2, isReverse = reverse });
        Run(app, 4, 0.25f);
        Assert.Equal(new Vector3(4, 1 + sign * 2, 6), mover.Transform.Position);
        Run(app, 2, 0.25f);
        Assert.Equal(new Vector3(4, 1 + sign * 1, 6), mover.Transform.Position);
        Run(app, 2, 0.25f);
        Assert.Equal(new Vector3(4, 1, 6), mover.Transform.Position);
    }

    [Fact]
    public void Pulsations_end_after_their_game_time_and_a_pause_keeps_pulsing_without_ending()
    {
        using var app = new App();
        var pulsing = app.CreateObject("pulsing").Add(new PulsingObject { pulseFrequency = 2 });
        pulsing.Stop();
        // Three pulses at 2 per second last 1.5 seconds, or 15 frames of 0.1.
        pulsing.DoPulsations(3);
        Run(app, 10);
        Assert.True(pulsing.Enabled);
        Assert.NotEqual(Vector3.One, pulsing.Transform.LocalScale);

        app.Time.TimeScale = 0;
        var scales = new HashSet<Vector3>();
        // At time scale 0 these 20 frames use up none of the 1.5 seconds, but the scale must keep
        // changing, which the set of distinct values shows.
        for (var i = 0; i < 20; i++)
        {
            app.Step(0.1f);
            scales.Add(pulsing.Transform.LocalScale);
        }
        Assert.True(pulsing.Enabled && scales.Count > 5, "paused, it pulses on");

        app.Time.TimeScale = 1;
        // Ten frames before the pause and these four make 1.4 seconds; the next one reaches 1.5,
        // ends the pulsing and restores the scale.
        Run(app, 4);
        Assert.True(pulsing.Enabled);
        Run(app, 1);
        Assert.False(pulsing.Enabled);
        Assert.Equal(Vector3.One, pulsing.Transform.LocalScale);

        // At frequency 0 three pulses would have no finite length, so the call must leave the
        // component off.
        var still = app.CreateObject("still").Add(new PulsingObject { pulseFrequency = 0 });
        still.Stop();
        still.DoPulsations(3);
        Assert.False(still.Enabled);
    }

    [Fact]
    public void A_speed_limit_caps_the_body_and_a_temporary_one_lasts_a_real_second_from_the_latest_call()
    {
        using var app = new App();
        var ball = app.CreateObject("ball");
        var body = ball.Add(new Rigidbody { UseGravity = false, Velocity = new Vector3(0, 30, 40) });
        var limiter = ball.Add(new RigidbodyVelocityLimiter { maxVelocity = 10 });
        // One physics step. The speed is 50 and the cap 10, so the velocity is scaled by 0.2 and
        // keeps its direction.
        app.Step(app.Time.FixedDeltaTime);
        Near(new Vector3(0, 6, 8), body.Velocity);

        limiter.TemporarilyOverrideMaxVelocity(5, 1);
        Run(app, 5);
        // Restarts the second: after nine more frames 1.4 seconds have passed since the first call
        // but only 0.9 since this one. Time scale 0 shows that real time counts.
        limiter.TemporarilyOverrideMaxVelocity(5, 1);
        app.Time.TimeScale = 0;
        Run(app, 9);
        Assert.Equal(5, limiter.CurrentLimit);
        Run(app, 1);
        Assert.Equal(10, limiter.CurrentLimit);

        limiter.TemporarilyOverrideMaxVelocity(3, 1);
        // Once the temporary limit's second is over, the limit is maxVelocity again, not the 7 set
        // here.
        limiter.OverrideMaxVelocity(7);
        Run(app, 10);
        Assert.Equal(10, limiter.CurrentLimit);
    }
}
