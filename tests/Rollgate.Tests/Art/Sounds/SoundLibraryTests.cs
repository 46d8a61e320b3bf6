/*
 * Checks the rendered clips for loudness, clean starts and ends, seamless loops and rising pocket
 * notes, and plays one through the mixer. Ready renders the shared library once, before any test
 * reads samples. Samples are interleaved stereo, so a frame is two floats and neighbours in one
 * channel lie two apart. AcrossFrame and Crossings turn stretches of samples into a level and a
 * rough pitch.
 */
using Rollgate.Art.Sounds;
using Rollgate.Engine.Audio;

namespace Rollgate.Tests.Art.Sounds;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// Initialised once for the class, so the cost of rendering is paid a single time.
    /// </summary>
    private static readonly SoundLibrary Library = Ready();

    public static TheoryData<string> Names => [.. SoundLibrary.Shared.All.Select(c => c.Name)];

    [Theory, MemberData(nameof(Names))]
    public void Every_clip_sounds_stays_under_the_ceiling_and_starts_from_silence(string name)
    {
        var clip = Library.Find(name)!;
        var samples = clip.Samples;

        Assert.Equal(clip.Frames * 2, samples.Length);
        Assert.InRange(Loudness.RmsDb(samples), -45, -12);
        Assert.True(Loudness.PeakDb(samples) < -3, $"peak {Loudness.PeakDb(samples):0.0} dBFS");
        // Loops skip the remaining checks, since they need not begin or end in silence and are not
        // held to the effect loudness.
        if (Library.IsLoop(clip)) return;
        Assert.InRange(Loudness.ShortTermDb(samples), SoundRecipe.EffectLoudnessDb - 6, SoundRecipe.EffectLoudnessDb + 0.1f);
        Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[1]) < 1e-3f);
        // The last sample must be exactly 0, so the clip does not stop with a click.
        Assert.Equal(0, samples[^1]);
    }

    [Theory]
    [InlineData("music-gameplay", 32, 16)]
    [InlineData("music-gallery", 32, 16)]
    [InlineData("new-ball-loop", 4, 2)]
    public void A_loop_is_long_enough_and_its_end_leads_into_its_start_like_any_two_neighbours(string name, float seconds,
        int bars)
    {
        var clip = Library.Find(name)!;
        var s = clip.Samples;
        Assert.True(Library.IsLoop(clip));
        Assert.True(clip.Length >= seconds);

        for (var channel = 0; channel < 2; channel++)
        {
            var sum = 0.0;
            // Sums the squared steps between neighbouring frames of one channel. Their root mean
            // square is the size of an ordinary step, against which the jump from the last frame
            // to the first is judged.
            for (var i = channel + 2; i < s.Length; i += 2) sum += (s[i] - s[i - 2]) * (s[i] - s[i - 2]);
            var typicalStep = Math.Sqrt(sum / (clip.Frames - 1));
            var seam = Math.Abs(s[channel] - s[s.Length - 2 + channel]);
            Assert.True(seam < 4 * typicalStep, $"channel {channel}: seam step {seam:g3}, typical {typicalStep:g3}");
        }
        // Across the join, the sound is as loud as across any other bar line of the loop.
        var lines = new float[bars - 1];
        // Measures the bar lines inside the loop: 16 bars have 15 of them. Frame 0, where the end
        // meets the start, is then allowed 2 dB beyond their range.
        for (var b = 1; b < bars; b++) lines[b - 1] = AcrossFrame(s, b * clip.Frames / bars);
        Assert.InRange(AcrossFrame(s, 0), lines.Min() - 2, lines.Max() + 2);
    }

    [Fact]
    public void The_pocket_notes_climb_with_each_ball()
    {
        // Counts zero crossings over the first 9600 frames of each note. A tone crosses twice per
        // cycle, so over equal lengths a higher count means a higher pitch.
        var pitches = Library.PocketNotes.Select(c => Crossings(c.Samples[..(2 * 9600)])).ToArray();

        Assert.Equal(8, pitches.Length);
        Assert.Equal(pitches.Order(), pitches);
        // The sorted comparison lets equal neighbours through, so this makes the climb strict.
        Assert.Equal(pitches.Length, pitches.Distinct().Count());
    }

    [Fact]
    public void A_library_clip_plays_through_the_mixer()
    {
        using var app = new Rollgate.Engine.Scenes.App();
        app.CreateObject("speaker").Add(new AudioSource()).PlayOneShot(Library.Win);
        // One second of stereo output.
        var output = new float[2 * AudioSystem.SampleRate];
        AudioSystem.For(app).Mix(output);

        Assert.InRange(Loudness.PeakDb(output), -20, -3);
    }

    /// <summary>The RMS of the 50 ms around <paramref name="frame"/>, running round the end of the loop.</summary>
    private static float AcrossFrame(ReadOnlySpan<float> s, int frame)
    {
        const int half = 1200;
        var frames = s.Length / 2;
        var sum = 0.0;
        for (var i = frame - half; i < frame + half; i++)
        {
            // The remainder keeps the sign of i in C#, so frames is added before a second one:
            // with 100 frames, -1 becomes 99.
            var at = (i % frames + frames) % frames;
            sum += s[2 * at] * s[2 * at] + s[2 * at + 1] * s[2 * at + 1];
        }
        // The sum covers 2 × half frames of two channels, hence 4 × half samples.
        return Loudness.ToDb((float)Math.Sqrt(sum / (4 * half)));
    }

    private static int Crossings(ReadOnlySpan<float> s)
    {
        var count = 0;
        // Looks at the left channel only and counts changes of sign, with zero taken as positive.
        for (var i = 2; i < s.Length; i += 2)
            if (s[i - 2] < 0 != s[i] < 0) count++;
        return count;
    }

    /// <summary>The shared library, rendered; with ROLLGATE_SOUND_DIR set, every clip is also written there as a WAV.</summary>
    private static SoundLibrary Ready()
    {
        var library = SoundLibrary.Shared;
        // Blocks until every clip is rendered, because a field initialiser cannot await.
        library.Everything().Wait();
        if (Environment.GetEnvironmentVariable("ROLLGATE_SOUND_DIR") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            foreach (var clip in library.All) Wav.Write(Path.Combine(folder, clip.Name + ".wav"), clip.Samples);
        }
        return library;
    }
}
