/*
 * Steps an App frame by frame to check three kinds of shake. ShakeManager and CameraRigShaker
 * write noise gains on a virtual camera, which the tests read back, while CameraShake moves the
 * transform itself. For the two noise shakers the object is created inactive, given its components
 * and then switched on, so that they start with the camera and its noise profile already in place.
 */
using Rollgate.Cameras;
using Rollgate.Engine.Cameras;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;

namespace Rollgate.Tests.Game.Cameras;

public sealed class ShakeTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// Rounding in the running sum could let in one frame too many, so the loop ends 1e-4 early:
    /// 0.45 seconds gives 27 steps and 0.1 gives 6.
    /// </summary>
    private static void Run(App app, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) app.Step(Frame);
    }

    /// <summary>
    /// Leaves the object inactive, so the caller has to activate it after adding the shaker. With
    /// camera false the result is null, noise has no effect and just o may be used.
    /// </summary>
    private static VirtualCamera NoisyCamera(App app, out SceneObject o, bool noise = true, bool camera = true)
    {
        o = app.CreateObject("Board Camera", active: false);
        return camera ? o.Add(new VirtualCamera { Noise = noise ? NoiseProfile.Shake : null }) : null!;
    }

    [Fact]
    public void A_preset_holds_its_gains_then_cools_down_and_requests_meanwhile_are_dropped()
    {
        using var app = new App();
        var camera = NoisyCamera(app, out var o);
        var shakes = o.Add(new ShakeManager
        {
            cameraShakeDatas =
            [
                new CameraShakeData { duration = 0.5f, cooldown = 0.5f, amplitudeGain = 2, frequencyGain = 3 },
                new CameraShakeData { duration = 0, cooldown = 0.3f, amplitudeGain = 5, frequencyGain = 6 },
            ],
        });
        o.SetActive(true);
        var gains = () => (camera.NoiseAmplitudeGain, camera.NoiseFrequencyGain);

        shakes.StartShake(0);
        // Preset 0 is still holding, so this request is dropped rather than queued, and the gains
        // stay at 2 and 3.
        shakes.StartShake(1);
        Assert.Equal((2f, 3f), gains());
        Run(app, 0.45f);
        Assert.Equal((2f, 3f), gains());
        // A paused game holds the shake.
        app.Time.TimeScale = 0;
        Run(app, 1);
        Assert.Equal((2f, 3f), gains());
        app.Time.TimeScale = 1;
        // The paused second used up none of the hold, so this reaches 0.55 seconds of game time,
        // past the 0.5 hold and into the cooldown.
        Run(app, 0.1f);
        Assert.Equal((0f, 0f), gains());
        shakes.StartShake(1);
        Run(app, 0.45f);
        Assert.Equal((0f, 0f), gains());
        // That makes 1.1 seconds since the first request, past hold and cooldown together (0.5 +
        // 0.5), so the next request is taken.
        Run(app, 0.1f);

        // No hold: the gains are set and cleared on the next frame, then the cooldown runs.
        shakes.StartShake(1);
        Assert.Equal((5f, 6f), gains());
        app.Step(Frame);
        Assert.Equal((0f, 0f), gains());
        Run(app, 0.2f);
        shakes.StartShake(0);
        Assert.Equal((0f, 0f), gains());
        // About 0.35 seconds after the gains were cleared the 0.3 cooldown is over; at 0.2 it was
        // not, and the request was dropped.
        Run(app, 0.15f);
        shakes.StartShake(0);
        Assert.Equal((2f, 3f), gains());
    }

    [Theory, InlineData(false, 1f, 0.25f), InlineData(true, 0.5f, 0.125f)]
    public void The_rig_shaker_swells_the_noise_to_its_peak_and_fades_it_out(bool light, float peak, float half)
    {
        using var app = new App();
        var camera = NoisyCamera(app, out var o);
        var shaker = o.AddComponent<CameraRigShaker>();
        o.SetActive(true);
        Assert.Equal(0, camera.NoiseAmplitudeGain);
        camera.NoiseFrequencyGain = 2;
        if (light) shaker.ShakeLight();
        else shaker.Shake();
        // A frame of no length uses up no shake time, so the fifth step of half / 5 lands on the
        // peak (trace[4]) and the tenth on the end (trace[9]).
        app.Step(0);
        var trace = new List<float>();
        // The extra 0.05 seconds takes samples past the end of the fade, where the gain has to be
        // exactly 0 and not just close to it.
        for (var t = 0f; t < 2 * half + 0.05f; t += half / 5)
        {
            app.Step(half / 5);
            trace.Add(camera.NoiseAmplitudeGain);
        }
        Assert.Equal(peak, trace[4], 4);
        Assert.True(trace.Take(5).SequenceEqual(trace.Take(5).Order()), "it swells");
        Assert.Equal(0, trace[9], 4);
        Assert.Equal(0, trace[^1]);
        Assert.Equal(2, camera.NoiseFrequencyGain);
    }

    [Theory, InlineData(false, true), InlineData(true, false)]
    public void The_rig_shaker_switches_off_without_a_virtual_camera_with_noise(bool camera, bool noise)
    {
        using var app = new App();
        NoisyCamera(app, out var o, noise, camera);
        var shaker = o.AddComponent<CameraRigShaker>();
        o.SetActive(true);
        Assert.False(shaker.Enabled);
        // Asking a switched-off shaker for a shake has to pass quietly, without an error or a
        // warning in the log.
        shaker.Shake();
        Assert.Equal(0, app.Log.ErrorCount + app.Log.WarningCount);
    }

    [Fact]
    public void A_shake_during_a_shake_ends_the_first_where_it_started_before_the_second_begins()
    {
        using var app = new App();
        var o = app.CreateObject("Camera Target");
        o.Transform.Position = new Vector3(1, 2, 3);
        var shake = o.Add(new CameraShake
        {
            shakeDuration = 0.5f,
            shakeEase = Ease.OutQuad,
            shakeStrenght = new Vector3(1, 0.5f, 1),
            vibrato = 20,
            randomness = 90,
        });
        shake.Shake();
        Run(app, 0.2f);
        Assert.NotEqual(new Vector3(1, 2, 3), o.Transform.Position);
        // The position is compared before another step, so the second call itself has to put the
        // transform back. Otherwise the new shake would take a displaced point as its start and
        // the target would drift.
        shake.Shake();
        Assert.Equal(new Vector3(1, 2, 3), o.Transform.Position);
        Run(app, 0.2f);
        Assert.NotEqual(new Vector3(1, 2, 3), o.Transform.Position);
        Assert.True(o.Transform.IsTweening());
        Run(app, 0.4f);
        Assert.Equal(new Vector3(1, 2, 3), o.Transform.Position);
    }
}
