/*
 * Checks particle effects by playing them in an app with a camera, stepping it, and reading the
 * live particles, the generated mesh and the draw list. Births, ageing and mesh building all
 * happen in a step, so settings are made before Play and results are read after stepping. Most
 * tests use quarter-second steps and the one-second bursts made by Burst. The rest cover looping,
 * time scales, simulation spaces, quad winding, clean-up, allocation and repeatable playback.
 */
using Rollgate.Engine.Effects;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Effects;

public sealed class ParticleEffectTests
{
    // Steps of a quarter second add up exactly in binary, so ages land on lifetimes without rounding doubt.
    private const float Quarter = 0.25f;

    /// <summary>An app with a camera 10 units behind the origin, looking along +Z.</summary>
    private static App WithCamera(out Camera camera)
    {
        var app = new App();
        camera = app.CreateObject("camera").Add(new Camera());
        camera.Transform.Position = new Vector3(0, 0, -10);
        return app;
    }

    /// <summary>
    /// Makes an effect that waits for Play and then emits all its particles at time zero. Emission
    /// lasts 0.5 s but the particles 1 s by default, so there is a stretch in which it plays
    /// without emitting.
    /// </summary>
    private static ParticleEffect Burst(App app, int count, float lifetime = 1, string name = "fx")
    {
        var effect = new ParticleEffect
        {
            PlayOnActivate = false,
            Duration = 0.5f,
            StartLifetime = lifetime,
            StartSpeed = 1,
            StartSize = 0.2f,
        };
        effect.Bursts.Add(new ParticleBurst(0, count));
        return app.CreateObject(name).Add(effect);
    }

    [Fact]
    public void A_burst_shows_in_the_frame_it_is_played_lives_its_lifetime_and_is_gone()
    {
        using var app = WithCamera(out _);
        var effect = Burst(app, 12);
        effect.Play();
        // Particles are born at age 0 in this step and are not aged by it, so a lifetime of 1 s
        // needs four more quarter steps.
        app.Step(Quarter);
        Assert.Equal(12, effect.ParticleCount);
        Assert.All(effect.Live.ToArray(), p => Assert.Equal(0, p.Age));

        // Age is now 0.75: emission ended at 0.5 s, yet the effect counts as playing until its
        // last particle dies.
        for (var i = 0; i < 3; i++) app.Step(Quarter);
        Assert.Equal(12, effect.ParticleCount);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);

        app.Step(Quarter);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
        Assert.Empty(app.DrawList.Meshes);
        Assert.Equal(0, app.FindService<EffectSystem>()!.PlayingCount);
    }

    [Fact]
    public void A_looping_effect_bursts_every_cycle_and_a_rate_holds_a_steady_crowd()
    {
        using var app = WithCamera(out _);
        var bursting = Burst(app, 5, lifetime: 0.3f);
        bursting.Loop = true;
        var flowing = app.CreateObject("flow").Add(new ParticleEffect
        {
            PlayOnActivate = false,
            Loop = true,
            Duration = 0.5f,
            Rate = 40,
            StartLifetime = 0.5f,
        });
        bursting.Play();
        flowing.Play();
        var seen = new List<int>();
        for (var frame = 0; frame < 40; frame++)
        {
            app.Step(0.05f);
            seen.Add(bursting.ParticleCount);
            // 40 births a second, each living 0.5 s, give 20 alive, one more or less for rounding.
            // The check waits until the crowd has had a full second to fill.
            if (frame >= 20) Assert.InRange(flowing.ParticleCount, 19, 21);
        }
        // Five live for 0.3 s of every 0.5 s cycle, for as long as it plays: four cycles in two seconds.
        Assert.Equal(5, seen.Max());
        // Four bursts show only three rises from 0 to 5, because the first burst is already there
        // in the first sample.
        Assert.Equal(3, seen.Zip(seen.Skip(1)).Count(p => p.First == 0 && p.Second == 5));
        Assert.True(bursting.IsEmitting);
    }

    [Fact]
    public void Stop_ends_births_and_with_clear_empties_the_effect_at_once()
    {
        using var app = WithCamera(out _);
        var fading = Burst(app, 6);
        var cleared = Burst(app, 6);
        foreach (var e in new[] { fading, cleared })
        {
            e.Loop = true;
            e.Play();
        }
        app.Step(Quarter);
        fading.Stop();
        // Takes effect within the call: the count is read before any further step.
        cleared.Stop(clear: true);
        Assert.Equal(0, cleared.ParticleCount);
        Assert.False(cleared.IsPlaying);

        // Both effects loop with a 0.5 s cycle, so without Stop a second burst would have come by
        // now. The first six particles live out their second, and the cleared effect draws
        // nothing.
        for (var i = 0; i < 3; i++) app.Step(Quarter);
        Assert.Equal(6, fading.ParticleCount);
        Assert.False(fading.IsEmitting);
        Assert.Single(app.DrawList.Meshes);
        app.Step(Quarter);
        Assert.Equal(0, fading.ParticleCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_effects_while_real_time_ones_run_on()
    {
        using var app = WithCamera(out _);
        var scaled = Burst(app, 4);
        var real = Burst(app, 4);
        real.UseRealTime = true;
        scaled.Play();
        real.Play();
        app.Step(Quarter);
        var before = scaled.Live.ToArray();
        app.Time.TimeScale = 0;
        // Two seconds of real time outlast the 1 s lifetime, so the real-time effect is done while
        // the frozen one has not changed at all.
        for (var i = 0; i < 8; i++) app.Step(Quarter);
        Assert.Equal(before, scaled.Live.ToArray());
        Assert.Equal(0, real.ParticleCount);

        app.Time.TimeScale = 1;
        for (var i = 0; i < 4; i++) app.Step(Quarter);
        Assert.Equal(0, scaled.ParticleCount);
    }

    [Fact]
    public void Each_effect_with_particles_adds_one_draw_of_four_corners_a_particle()
    {
        using var app = WithCamera(out _);
        var small = Burst(app, 3);
        var large = Burst(app, 10);
        var idle = Burst(app, 7);
        small.Play();
        large.Play();
        app.Step(Quarter);

        var meshes = app.DrawList.Meshes;
        Assert.Equal(2, meshes.Count);
        // A quad has four corners and two triangles: 3 particles give 12 and 6, 10 give 40 and 20.
        // The effect that was never played has no mesh.
        Assert.Equal([12, 40], meshes.Select(d => d.Mesh.VertexCount).Order());
        Assert.Equal([6, 20], meshes.Select(d => d.Mesh.TriangleCount).Order());
        Assert.All(meshes, d => Assert.True(d.Material is { Transparent: true, Shading: Shading.Unlit }));
        Assert.Null(idle.Mesh);

        // The bounds cover the live quads only, so culling and sorting see where the effect really is.
        small.Transform.Position = new Vector3(5, 0, 0);
        // By now the particles have travelled at most 0.25 units at speed 1, so with quads of size
        // 0.2 they stay well within one unit of X = 5.
        app.Step(Quarter);
        var mesh = small.Mesh!;
        Assert.InRange(mesh.BoundsMin.X, 4, 6);
        Assert.InRange(mesh.BoundsMax.X, 4, 6);
    }

    [Fact]
    public void A_frame_with_fewer_particles_collapses_the_quads_left_over()
    {
        using var app = WithCamera(out _);
        var effect = Burst(app, 8);
        // A spread of lifetimes makes some particles die before others. After the third step they
        // are 0.5 s old, so those given less than that are gone.
        effect.StartLifetime = new FloatRange(0.3f, 1.2f);
        effect.Play();
        app.Step(Quarter);
        app.Step(Quarter);
        app.Step(Quarter);
        var mesh = effect.Mesh!;
        Assert.InRange(effect.ParticleCount, 1, 7);
        // The buffer still holds 8 * 4 = 32 corners from the fuller frame. Those past the live
        // ones must all sit on the first vertex with no colour, so their triangles have no area
        // and add nothing outside the effect.
        for (var i = mesh.VertexCount; i < 32; i++)
        {
            Assert.Equal(0u, mesh.Vertices[i].Color);
            Assert.Equal(mesh.Vertices[0].Position, mesh.Vertices[i].Position);
        }
    }

    [Theory]
    [InlineData(ParticleLook.Billboard)]
    [InlineData(ParticleLook.Stretched)]
    [InlineData(ParticleLook.Flake)]
    public void Every_quad_is_wound_clockwise_on_screen_so_back_face_culling_keeps_it(ParticleLook look)
    {
        using var app = WithCamera(out var camera);
        camera.Transform.Position = new Vector3(3, 6, -8);
        camera.Transform.LookAt(Vector3.Zero);
        var effect = Burst(app, 30);
        effect.Look = look;
        effect.Spin = new FloatRange(-400, 400);
        effect.StartRotation = new FloatRange(0, 360);
        effect.Play();
        app.Step(Quarter);
        // The second step lets the particles move and spin; in the first they have only just been
        // born.
        app.Step(Quarter);

        var vertices = effect.Mesh!.Vertices;
        for (var q = 0; q < effect.ParticleCount; q++)
        {
            var a = camera.WorldToScreenPoint(vertices[q * 4].Position);
            var b = camera.WorldToScreenPoint(vertices[q * 4 + 1].Position);
            var c = camera.WorldToScreenPoint(vertices[q * 4 + 2].Position);
            // Twice the signed area of the first three corners, as a cross product. With screen Y
            // pointing up, a negative value means clockwise.
            var signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(signedArea < 0, $"quad {q} runs anticlockwise");
        }
    }

    [Fact]
    public void Local_particles_follow_a_moving_effect_and_world_particles_stay_behind()
    {
        using var app = WithCamera(out _);
        var local = Burst(app, 1);
        var world = Burst(app, 1);
        world.Space = SimulationSpace.World;
        foreach (var e in new[] { local, world })
        {
            // With no speed of its own, a particle can change place only by following its effect,
            // so the local one ends at X = 2 and the world one stays at 0.
            e.StartSpeed = 0;
            e.Play();
        }
        app.Step(Quarter);
        local.Transform.Position = world.Transform.Position = new Vector3(2, 0, 0);
        app.Step(Quarter);
        Assert.Equal(2, Centre(local.Mesh!).X, 3);
        Assert.Equal(0, Centre(world.Mesh!).X, 3);
    }

    /// <summary>
    /// With a single particle, the middle of the mesh bounds is the particle's own place.
    /// </summary>
    private static Vector3 Centre(Mesh mesh) => (mesh.BoundsMin + mesh.BoundsMax) / 2;

    [Fact]
    public void An_effect_on_a_destroyed_copy_just_stops_and_one_set_to_destroy_when_done_removes_its_object()
    {
        using var app = WithCamera(out _);
        // PlayOnActivate is left at its default, so the copies start by themselves with no call to
        // Play.
        var template = new Template<ParticleEffect>("contact", o => o.Add(new ParticleEffect
        {
            Duration = 0.25f,
            StartLifetime = 0.5f,
            DestroyWhenDone = true,
            Bursts = { new ParticleBurst(0, 5) },
        }));
        var destroyed = template.Create(app);
        var finished = template.Create(app);
        app.Step(Quarter);
        Assert.Equal(2, app.DrawList.Meshes.Count);

        destroyed.SceneObject.Destroy();
        app.Step(Quarter);
        Assert.False(destroyed.IsPlaying);
        Assert.Single(app.DrawList.Meshes);

        // The remaining copy's particles live 0.5 s and are over during these steps; then the
        // whole scene object goes, not just the component. No errors may be logged by either
        // ending.
        for (var i = 0; i < 3; i++) app.Step(Quarter);
        Assert.False(finished.SceneObject.Exists());
        Assert.Empty(app.DrawList.Meshes);
        Assert.Equal(0, app.Log.ErrorCount);
    }

    [Fact]
    public void A_steady_frame_of_a_looping_effect_allocates_nothing()
    {
        using var app = WithCamera(out _);
        foreach (var preset in new Func<ParticleEffect, ParticleEffect>[]
                     { ParticlePresets.Puff, ParticlePresets.SparkRing, ParticlePresets.Confetti })
        {
            var effect = app.CreateObject("fx").Add(preset(new ParticleEffect { PlayOnActivate = false }));
            effect.Loop = true;
            effect.Rate = 30;
            effect.Play();
        }
        // Two seconds of warm-up let buffers reach their full size before a frame is measured.
        for (var i = 0; i < 120; i++) app.Step(1 / 60f);

        Assert.Equal(0, SteadyFrames.AllocatedBytes(() => app.Step(1 / 60f)));
        // Confirms that all three effects were still being drawn, so the measured frame had real
        // work in it.
        Assert.Equal(3, app.DrawList.Meshes.Count);
    }

    [Fact]
    public void The_same_seed_plays_the_same_effect()
    {
        // Each run builds its own app and sets no seed, so the default must repeat. The second
        // step moves the particles away from their birth places before positions are compared
        // exactly.
        Vector3[] Run()
        {
            using var app = WithCamera(out _);
            var effect = ParticlePresets.SparkRing(app.CreateObject("fx").Add(new ParticleEffect()));
            app.Step(Quarter);
            app.Step(Quarter);
            return effect.Live.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }
}
