/*
 * Checks the levels that come out of the mixer: sums of sources, the limiter, group volumes,
 * exposed parameters and pausing. Sources play clips of one constant value, so the output level
 * can be worked out by hand. Mixing is what moves sound on, so each test mixes once to reach a
 * steady level, makes its change, and mixes again to read the result, usually from the last
 * samples.
 */
using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Audio;

public sealed class MixingTests
{
    /// <summary>
    /// 0.3 + 0.2 passes unchanged, while 0.7 + 0.6 = 1.3 and -0.9 - 0.9 = -1.8 are held at the
    /// ceiling with their sign kept.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.2f, 0.5f)]
    [InlineData(0.7f, 0.6f, AudioSystem.Ceiling)]
    [InlineData(-0.9f, -0.9f, -AudioSystem.Ceiling)]
    public void Two_sources_add_up_and_the_limiter_holds_the_sum_under_the_ceiling(float a, float b, float expected)
    {
        using var app = new App();
        Sounds.Source(app, Sounds.Constant(a, 1)).Play();
        Sounds.Source(app, Sounds.Constant(b, 1)).Play();

        var output = Sounds.Mix(app, 0.1f);

        Assert.True(Sounds.Peak(output) <= AudioSystem.Ceiling);
        Assert.Equal(expected, output[^2], 4);
        Assert.Equal(expected, output[^1], 4);
    }

    [Fact]
    public void Group_levels_in_decibels_multiply_down_the_tree_and_ease_in_over_one_mix()
    {
        using var app = new App();
        var mixer = AudioSystem.For(app).Mixer;
        Sounds.Source(app, Sounds.Constant(0.5f, 2), mixer.Effects).Play();
        Sounds.Mix(app, 0.1f);

        // Decibels add where gains multiply: -6 on the group and -6 on its parent make -12, a gain
        // of about 0.25, so 0.5 ends near 0.126.
        mixer.Effects.VolumeDb = -6;
        mixer.Master.VolumeDb = -6;
        var easing = Sounds.Mix(app, 0.1f);
        var settled = Sounds.Mix(app, 0.1f);

        Assert.Equal(0.5f * Decibels.ToGain(-12), settled[^1], 4);
        Assert.Equal(0.5f * Decibels.ToGain(-12), easing[^1], 3);
        Assert.True(Sounds.MaxStep(easing, 0.5f) < 0.001f, "a change of level eases in rather than jumping");
    }

    [Fact]
    public void An_exposed_parameter_mutes_its_group_at_minus_80_and_clearing_it_brings_back_the_groups_own_level()
    {
        using var app = new App();
        var mixer = AudioSystem.For(app).Mixer;
        mixer.Music.VolumeDb = -6;
        Sounds.Source(app, Sounds.Constant(0.2f, 2), mixer.Music).Play();
        Sounds.Source(app, Sounds.Constant(0.1f, 2), mixer.Effects).Play();
        Sounds.Mix(app, 0.1f);

        Assert.True(mixer.SetFloat("MusicVolume", -80));
        // This mix is thrown away because the level is still easing; only the next one shows the
        // muted group, leaving the 0.1 from Effects.
        Sounds.Mix(app, 0.1f);
        Assert.Equal(0.1f, Sounds.Mix(app, 0.1f)[^1], 5);
        Assert.True(mixer.GetFloat("MusicVolume", out var muted));
        Assert.Equal(-80, muted);

        Assert.True(mixer.ClearFloat("MusicVolume"));
        Sounds.Mix(app, 0.1f);
        Assert.Equal(0.1f + 0.2f * Decibels.ToGain(-6), Sounds.Mix(app, 0.1f)[^1], 4);
        Assert.True(mixer.GetFloat("MusicVolume", out var own));
        Assert.Equal(-6, own);

        // An unknown name is reported by returning false, not by throwing.
        Assert.False(mixer.SetFloat("NoSuchVolume", 0));
        Assert.False(mixer.GetFloat("NoSuchVolume", out _));
    }

    [Fact]
    public void Pausing_the_app_or_the_listener_fades_out_and_holds_every_voice_where_it_is()
    {
        using var app = new App();
        var audio = AudioSystem.For(app);
        var source = Sounds.Source(app, Sounds.Constant(0.5f, 2));
        source.Play();
        Sounds.Mix(app, 0.1f);

        app.SetPaused(true);
        // The place is read after the short fade, not at the moment of pausing, because the voice
        // may still move on while it fades out.
        var fading = Sounds.Mix(app, 0.02f);
        var held = source.PlaybackTime;
        var silent = Sounds.Mix(app, 0.5f);
        Assert.True(Sounds.MaxStep(fading, 0.5f) < 0.01f);
        Assert.Equal(0, Sounds.Peak(silent));
        Assert.Equal(held, source.PlaybackTime);

        app.SetPaused(false);
        audio.Paused = true;
        Sounds.Mix(app, 0.02f);
        Assert.Equal(0, Sounds.Peak(Sounds.Mix(app, 0.1f)));

        audio.Paused = false;
        Assert.Equal(0.5f, Sounds.Mix(app, 0.1f)[^1], 4);
        Assert.True(source.PlaybackTime > held);
    }
}
