/*
 * Checks how a CameraBrain drives the real camera from whichever virtual camera has the highest
 * priority. Each test makes a main camera and some virtual ones, steps the app, and reads the main
 * camera's transform and field of view. The brain acts during a step, so a change of priority or
 * target shows only after the next one. Blending, following and noise are each checked through
 * that output.
 */
using Rollgate.Engine.Cameras;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Cameras;

public sealed class CameraBrainTests
{
    private static (Camera Camera, CameraBrain Brain) MainCamera(App app)
    {
        var o = app.CreateObject("main camera");
        return (o.AddComponent<Camera>(), o.AddComponent<CameraBrain>());
    }

    private static VirtualCamera Virtual(App app, string name, int priority, Vector3 at, float fieldOfView = 29)
    {
        var o = app.CreateObject(name);
        o.Transform.Position = at;
        var camera = o.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    [Fact]
    public void The_highest_priority_is_cut_to_first_and_a_change_blends_over_the_blend_time_only()
    {
        using var app = new App();
        var (camera, brain) = MainCamera(app);
        var switches = new List<CameraSwitch>();
        brain.CameraActivated.Add(switches.Add);
        var board = Virtual(app, "board", 10, new(0, 0, 0), fieldOfView: 30);
        var focus = Virtual(app, "focus", 20, new(10, 0, 0), fieldOfView: 50);
        // With nothing live before, the first camera is cut to even though a blend time is set,
        // and the switch reports null as the camera left.
        app.Step(1f / 60);
        Assert.Same(focus, brain.ActiveVirtualCamera);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(10, 0, 0), camera.Transform.Position);
        Assert.Equal(50, camera.FieldOfView);
        Assert.Equal([new CameraSwitch(focus, null)], switches);

        board.Priority = 30;
        var xs = new List<float>();
        var fieldsOfView = new List<float>();
        // The first frame of the blend shows the old view at zero elapsed time, so frame 18 is 0.3
        // s in, exactly half of 0.6 s: X is 5 between 10 and 0, and the field of view is 40
        // between 50 and 30. All 36 frames still blend; the 37th step reaches 0.6 s and ends it.
        for (var frame = 0; frame < 36; frame++)
        {
            app.Step(1f / 60);
            Assert.True(brain.IsBlending, $"frame {frame} of the 0.6 s blend");
            xs.Add(camera.Transform.Position.X);
            fieldsOfView.Add(camera.FieldOfView);
        }
        Assert.Same(board, brain.ActiveVirtualCamera);
        Assert.Equal(new CameraSwitch(board, focus), switches[^1]);
        Assert.Equal(10f, xs[0], 4);
        Assert.Equal(5f, xs[18], 4);
        Assert.Equal(40f, fieldsOfView[18], 3);
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second < p.First), "the blend moves one way");
        app.Step(1f / 60);
        Assert.False(brain.IsBlending);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        Assert.Equal(30, camera.FieldOfView);

        // Of equal priorities the one activated last is live; a pair set to cut switches at once.
        brain.SetBlend(board, null, CameraBlend.Cut);
        // Made after the cut was set, so the null given there has to cover cameras that did not
        // exist yet.
        var late = Virtual(app, "late", 30, new(0, 5, 0));
        app.Step(1f / 60);
        Assert.Same(late, brain.ActiveVirtualCamera);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(0, 5, 0), camera.Transform.Position);
        Assert.Equal(3, switches.Count);
    }

    [Theory, InlineData(false, 0f, 0f), InlineData(false, 1f, 0.5f), InlineData(true, 0f, 0.5f)]
    public void A_blend_runs_on_scaled_time_unless_told_to_use_real_time(bool unscaled, float timeScale, float x)
    {
        using var app = new App();
        var (camera, brain) = MainCamera(app);
        brain.UseUnscaledTime = unscaled;
        brain.DefaultBlend = new CameraBlend(1, BlendStyle.Linear);
        var a = Virtual(app, "a", 10, new(0, 0, 0));
        Virtual(app, "b", 5, new(1, 0, 0));
        // This step makes a live by a cut. Without it, b would be the first camera live and there
        // would be no blend to time.
        app.Step(0.1f);
        a.Priority = 0;
        app.Time.TimeScale = timeScale;
        // The first of the six steps starts the blend at zero, so five count: 0.5 s of a 1 s
        // linear blend gives X = 0.5. At time scale zero only real time gets there.
        for (var i = 0; i < 6; i++) app.Step(0.1f);
        Assert.Equal(x, camera.Transform.Position.X, 4);
    }

    [Fact]
    public void A_follow_target_is_framed_in_the_middle_of_the_view_from_the_camera_distance()
    {
        using var app = new App();
        var (camera, _) = MainCamera(app);
        var target = app.CreateObject("grid").Transform;
        target.Position = new Vector3(4, 0, 6);
        var board = Virtual(app, "board", 10, Vector3.Zero);
        board.Transform.Rotation = Angles.FromEuler(60, 31, 0);
        board.Follow = target;
        board.TrackedObjectOffset = new Vector3(0, 0.25f, 0);
        board.CameraDistance = 20;
        // The camera keeps the rotation set above and takes its position from the target, 20 units
        // back along its view. The offset lifts the framed point straight up in spite of the
        // tilted camera, to (4, 0.25, 6).
        app.Step(1f / 60);
        var framed = new Vector3(4, 0.25f, 6);
        Assert.Equal(20, Vector3.Distance(camera.Transform.Position, framed), 4);
        var seen = camera.WorldToViewportPoint(framed);
        Assert.Equal(0.5f, seen.X, 4);
        Assert.Equal(0.5f, seen.Y, 4);
        Assert.Equal(20, seen.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1f, true)]
    [InlineData(1f, 0f, true)]
    [InlineData(1f, 1f, false)]
    public void Noise_shakes_the_view_only_with_both_gains_above_zero(float amplitude, float frequency, bool still)
    {
        using var app = new App();
        var (camera, _) = MainCamera(app);
        var board = Virtual(app, "board", 10, new(1, 2, 3));
        board.Noise = NoiseProfile.Shake;
        board.NoiseAmplitudeGain = amplitude;
        board.NoiseFrequencyGain = frequency;
        // The reference pose is taken after one step, not from the virtual camera, because with a
        // gain on amplitude alone the view may sit still and yet be displaced.
        app.Step(1f / 60);
        var first = (camera.Transform.Position, camera.Transform.Rotation);
        var moved = false;
        for (var i = 0; i < 30; i++)
        {
            app.Step(1f / 60);
            moved |= (camera.Transform.Position, camera.Transform.Rotation) != first;
        }
        Assert.Equal(still, !moved);
        if (amplitude == 0) Assert.Equal(new Vector3(1, 2, 3), camera.Transform.Position);
        // Noise goes to the output only; the virtual camera's own transform must not drift.
        Assert.Equal(new Vector3(1, 2, 3), board.Transform.Position);
    }
}
