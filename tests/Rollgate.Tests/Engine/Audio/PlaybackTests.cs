/*
 * Follows sounds through their life: starting, looping, pausing, stopping and giving their voices
 * back. Play and PlayOneShot start voices, and mixing moves them on and frees them, so voice
 * counts are read after a mix when a sound should have ended. Most clips are constant, which makes
 * any click show up as a jump that MaxStep can measure. Clips whose samples come later, and more
 * sounds than there are voices, are covered too.
 */
using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Audio;

public sealed class PlaybackTests
{
    [Fact]
    public void A_one_shot_plays_to_its_end_and_lets_its_voice_go()
    {
        using var app = new App();
        var audio = AudioSystem.For(app);
        var source = Sounds.Source(app);
        source.Volume = 0.5f;
        // Source volume, shot scale and sample multiply: 0.5 * 0.5 * 0.4 = 0.1. IsPlaying stays
        // false because it does not count one-shots.
        source.PlayOneShot(Sounds.Constant(0.4f, 0.1f), 0.5f);
        Assert.Equal(1, audio.PlayingVoiceCount);
        Assert.False(source.IsPlaying);

        var during = Sounds.Mix(app, 0.05f);
        var after = Sounds.Mix(app, 0.1f);

        Assert.Equal(0.1f, during[^1], 5);
        Assert.Equal(0, audio.PlayingVoiceCount);
        // Half of the 0.1 s clip is left for this mix: 2400 frames at 48000 a second, two floats
        // to a frame, plus one frame of slack.
        Assert.Equal(0, Sounds.Peak(after.AsSpan(2 * 2400 + 2)));
    }

    [Fact]
    public void A_loop_plays_on_across_many_mixes_of_any_size_with_no_step_at_its_seam_whatever_the_time_scale()
    {
        using var app = new App();
        app.Time.TimeScale = 0;
        var clip = Sounds.Sine(440, 11, 0.5f);
        var source = Sounds.Source(app, clip, loop: true);
        source.Pitch = 1.3f;
        source.Play();
        // The steepest a 572 Hz sine of 0.5 moves between two samples.
        var steepest = 0.5f * 2 * MathF.PI * 572 / AudioSystem.SampleRate;
        var last = 0f;
        // Counted in frames, these mostly do not divide the clip's length, so the seam falls at
        // many different places in a block.
        var sizes = new[] { 1, 37, 256, 511, 1024, 4093 };
        for (var i = 0; i < 600; i++)
        {
            var block = new float[2 * sizes[i % sizes.Length]];
            app.Step(1 / 60f);
            AudioSystem.For(app).Mix(block);
            // Only the first block gets the extra 0.05, since the clip begins at its peak and the
            // sound has to come up from silence. Carrying the last left sample over checks the
            // joins between blocks as well.
            Assert.True(Sounds.MaxStep(block, last) <= steepest * 1.01f + (i == 0 ? 0.05f : 0), $"block {i}");
            last = block[^2];
        }
        Assert.True(source.IsPlaying);
        Assert.True(Sounds.Peak(Sounds.Mix(app, 0.01f)) > 0.49f);
    }

    [Fact]
    public void Stopping_fades_out_in_a_few_milliseconds_without_a_click()
    {
        using var app = new App();
        var source = Sounds.Source(app, Sounds.Constant(0.8f, 5));
        source.Play();
        var playing = Sounds.Mix(app, 0.05f);

        source.Stop();
        Assert.False(source.IsPlaying);
        var stopping = Sounds.Mix(app, 0.05f);

        Assert.True(Sounds.MaxStep(stopping, playing[^2]) < 0.01f);
        // 480 frames are 10 ms at 48000 a second; after that the output must be exactly zero.
        Assert.Equal(0, Sounds.Peak(stopping.AsSpan(2 * 480)));
        Assert.Equal(0, AudioSystem.For(app).PlayingVoiceCount);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("disabled")]
    public void A_source_that_goes_away_stops_its_sounds(string how)
    {
        using var app = new App();
        var source = Sounds.Source(app, Sounds.Constant(0.3f, 5), loop: true);
        source.Play();
        source.PlayOneShot(Sounds.Constant(0.3f, 5));
        Sounds.Mix(app, 0.05f);

        if (how == "destroyed") source.SceneObject.Destroy();
        else if (how == "deactivated") source.SceneObject.SetActive(false);
        else source.Enabled = false;
        // A frame runs before the mix, so the source's going away can reach its voices. The loop
        // and the one-shot add up to 0.6, the level the fade starts from.
        app.Step(1 / 60f);
        var output = Sounds.Mix(app, 0.05f);

        Assert.Equal(0, AudioSystem.For(app).PlayingVoiceCount);
        Assert.True(Sounds.MaxStep(output, 0.6f) < 0.01f);
        Assert.Equal(0, output[^1]);
    }

    [Fact]
    public void Playing_again_restarts_under_a_fade_and_pause_holds_the_place()
    {
        using var app = new App();
        var source = Sounds.Source(app, Sounds.Constant(0.3f, 5));
        source.Play();
        Sounds.Mix(app, 0.5f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Sounds.Mix(app, 0.5f);
        // The half second mixed while paused does not count. Two decimals leave room for the short
        // fade.
        Assert.Equal(0.5f, source.PlaybackTime, 2);

        source.UnPause();
        Sounds.Mix(app, 0.25f);
        Assert.Equal(0.75f, source.PlaybackTime, 2);

        source.Play();
        // The old voice is still fading while the new one starts, so there are two until the next
        // mix frees the old.
        Assert.Equal(2, AudioSystem.For(app).PlayingVoiceCount);
        Assert.Equal(0.3f, Sounds.Mix(app, 0.1f)[^1], 5);
        Assert.Equal(1, AudioSystem.For(app).PlayingVoiceCount);
        Assert.Equal(0.1f, source.PlaybackTime, 2);
    }

    [Fact]
    public void A_clip_still_being_made_waits_silently_and_starts_when_its_samples_arrive()
    {
        using var app = new App();
        var clip = AudioClip.Pending("later", AudioSystem.SampleRate);
        Sounds.Source(app).PlayOneShot(clip);
        Assert.Equal(0, Sounds.Peak(Sounds.Mix(app, 0.1f)));

        var samples = new float[2 * AudioSystem.SampleRate];
        Array.Fill(samples, 0.25f);
        // Nothing is played again after this: the voice that was waiting picks up the samples by
        // itself.
        clip.SetData(samples);

        Assert.Equal(0.25f, Sounds.Mix(app, 0.1f)[^1], 5);
    }

    [Fact]
    public async Task A_clip_made_on_demand_is_rendered_once_and_only_when_first_played()
    {
        using var app = new App();
        var renders = 0;
        var clip = AudioClip.OnDemand("gallery", AudioSystem.SampleRate, () =>
        {
            // Interlocked keeps the count right even if the delegate runs on another thread.
            Interlocked.Increment(ref renders);
            var samples = new float[2 * AudioSystem.SampleRate];
            Array.Fill(samples, 0.25f);
            return samples;
        });
        Sounds.Mix(app, 0.1f);
        Assert.Equal((0, 0), (renders, clip.Samples.Length));

        Sounds.Source(app).PlayOneShot(clip);
        // Waiting for the render makes sure the samples exist before the mix below reads them.
        await clip.Demand();

        Assert.Same(clip.Demand(), clip.Demand());
        Assert.Equal(1, renders);
        Assert.Equal(0.25f, Sounds.Mix(app, 0.1f)[^1], 5);
    }

    [Fact]
    public void With_nobody_pulling_new_sounds_take_over_the_oldest_voices_and_nothing_grows()
    {
        using var app = new App();
        var audio = AudioSystem.For(app);
        var source = Sounds.Source(app, loop: true);
        var clip = Sounds.Constant(0.1f, 1);
        // No mix runs in between, so no voice can finish; the count must still stop at VoiceCount.
        for (var i = 0; i < 10 * AudioSystem.VoiceCount; i++) source.PlayOneShot(clip);
        app.Step(1 / 60f);

        Assert.Equal(AudioSystem.VoiceCount, audio.PlayingVoiceCount);
        Assert.Equal(AudioSystem.Ceiling, Sounds.Mix(app, 0.2f)[^1], 3);
    }
}
