/*
 * Checks the three particle presets, puff, spark ring and confetti, by simulating them in an App
 * at 30 frames a second. Each test starts its preset through Played, takes one step so that the
 * burst exists, checks the live particles, then lets RunOut step to the end and checks the
 * lifetime. RunOut counts only its own steps, so the frames a test has stepped before it come on
 * top of the time it returns.
 */
using Rollgate.Engine.Effects;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Effects;

public sealed class ParticlePresetTests
{
    private static ParticleEffect Played(App app, Func<ParticleEffect, ParticleEffect> preset)
    {
        var camera = app.CreateObject("camera").Add(new Camera());
        camera.Transform.Position = new Vector3(0, 4, -6);
        camera.Transform.LookAt(Vector3.Zero);
        // PlayOnActivate is off so that nothing is emitted before the preset has set the effect
        // up; the explicit Play starts it.
        var effect = preset(app.CreateObject("fx").Add(new ParticleEffect { PlayOnActivate = false }));
        effect.Play();
        return effect;
    }

    /// <summary>Steps until the effect is done, and says how long that took.</summary>
    private static float RunOut(App app, ParticleEffect effect, Action? eachFrame = null)
    {
        var elapsed = 0f;
        // The 10-second cap keeps an effect that never finishes from hanging the run: it returns
        // about 10, which fails the range checks of the callers. The callback also runs after the
        // step in which the effect ends.
        while (effect.IsPlaying && elapsed < 10)
        {
            app.Step(1 / 30f);
            elapsed += 1 / 30f;
            eachFrame?.Invoke();
        }
        return elapsed;
    }

    [Fact]
    public void A_puff_is_a_pale_burst_out_of_the_muzzle_that_swells_and_is_gone_within_a_second()
    {
        using var app = new App();
        var effect = Played(app, ParticlePresets.Puff);
        app.Step(1 / 30f);
        Assert.Equal(14, effect.ParticleCount);
        Assert.All(effect.Live.ToArray(), p => Assert.True(p.Color.B > 0.8f && p.Color.A > 0.5f));
        // Taken now as the size to compare with, since the next eight steps let the cloud grow.
        var firstSize = app.DrawList.Meshes[0].Mesh.BoundsMax - app.DrawList.Meshes[0].Mesh.BoundsMin;

        for (var i = 0; i < 8; i++) app.Step(1 / 30f);
        Assert.All(effect.Live.ToArray(), p => Assert.True(p.Position.Z > 0, "sprays along +Z"));
        var laterSize = effect.Mesh!.BoundsMax - effect.Mesh.BoundsMin;
        Assert.True(laterSize.Length() > firstSize.Length());
        // Nine steps, 0.3 s, have already passed, so at most 0.6 s more keeps the whole puff under
        // a second.
        Assert.InRange(RunOut(app, effect), 0, 0.6f);
    }

    [Fact]
    public void A_spark_ring_pops_out_of_its_rim_and_up_then_falls_below_where_it_began()
    {
        using var app = new App();
        var effect = Played(app, ParticlePresets.SparkRing);
        app.Step(1 / 30f);
        Assert.Equal(24, effect.ParticleCount);
        Assert.All(effect.Live.ToArray(), p =>
        {
            // Distance from the vertical axis: after one step the sparks still stand on the 0.25
            // rim.
            Assert.Equal(0.25f, new Vector2(p.Position.X, p.Position.Z).Length(), 3);
            Assert.True(p.Velocity.Y > 0);
            // A positive dot product of horizontal position and velocity means that the spark
            // moves away from the centre.
            Assert.True(Vector2.Dot(new Vector2(p.Position.X, p.Position.Z), new Vector2(p.Velocity.X, p.Velocity.Z)) > 0);
        });
        // Starting at 0 means that only a spark seen below the effect's origin can make this
        // negative.
        var lowest = 0f;
        var elapsed = RunOut(app, effect, () =>
        {
            foreach (var p in effect.Live) lowest = MathF.Min(lowest, p.Position.Y);
        });
        Assert.True(lowest < 0, "the sparks fall");
        Assert.InRange(elapsed, 0.3f, 0.8f);
    }

    [Fact]
    public void Confetti_throws_flakes_of_many_game_colours_that_tumble_down_over_about_two_seconds()
    {
        using var app = new App();
        var effect = Played(app, ParticlePresets.Confetti);
        app.Step(1 / 30f);
        var live = effect.Live.ToArray();
        Assert.Equal(40, live.Length);
        Assert.All(live, p => Assert.Contains(p.Color, effect.Palette!));
        Assert.True(live.Select(p => p.Color).Distinct().Count() >= 5);
        Assert.Contains(live, p => p.Spin != 0);
        Assert.Same(Texture.White, effect.Material.Texture);
        Assert.InRange(RunOut(app, effect), 1.4f, 2.3f);
    }
}
