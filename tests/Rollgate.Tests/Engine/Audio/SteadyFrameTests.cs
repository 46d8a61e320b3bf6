/*
 * Runs frames that start one-shots, change levels, step the app and mix, and requires that they
 * allocate nothing. Thirty warm-up frames come first, so that one-time allocations are not
 * counted.
 */
using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Audio;

public sealed class SteadyFrameTests
{
    [Fact]
    public void A_steady_frame_with_sources_playing_and_one_shots_starting_allocates_nothing()
    {
        using var app = new App();
        var mixer = AudioSystem.For(app).Mixer;
        var music = Sounds.Source(app, Sounds.Sine(220, 50, 0.2f), mixer.Music, loop: true);
        music.Play();
        var effects = Sounds.Source(app, group: mixer.Effects);
        var click = Sounds.Constant(0.1f, 0.05f);
        // 800 stereo frames last 1/60 s at 48000 a second, matching the app step. It is made once,
        // as a new array in each frame would be counted.
        var block = new float[2 * 800];
        for (var i = 0; i < 30; i++) Frame(i);

        var allocated = SteadyFrames.Allocated(() =>
        {
            for (var i = 0; i < 300; i++) Frame(i);
        });

        Assert.Equal(0, allocated);
        Assert.True(music.IsPlaying);

        void Frame(int i)
        {
            if (i % 3 == 0) effects.PlayOneShot(click, 0.8f);
            music.Volume = 0.5f + 0.5f * (i % 10) / 10;
            mixer.SetFloat("EffectsVolume", -(i % 6));
            _ = music.PlaybackTime;
            app.Step(1 / 60f);
            AudioSystem.For(app).Mix(block);
        }
    }
}
