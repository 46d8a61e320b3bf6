namespace Rollgate.Art.Sounds;

/// <summary>How to make one clip: its name and length, known before it is rendered, whether it loops, whether it
/// is measured as music, and the drawing itself. One <see cref="Later"/> is rendered when first played.</summary>
internal sealed record SoundRecipe(string Name, double Seconds, bool Loops, bool Music, Action<Track> Draw)
{
    public bool Later { get; init; }

    /// <summary>Effects are brought to one short-term loudness and music sits beneath them; neither peaks
    /// anywhere near the mixer's ceiling, so a few at once still pass the limiter untouched.</summary>
    public const float EffectLoudnessDb = -20, EffectCeilingDb = -4, MusicLoudnessDb = -24, MusicCeilingDb = -7;

    public int Frames => Track.ToFrames(Seconds);

    public float[] Render()
    {
        var track = new Track(Seconds, Loops);
        Draw(track);
        if (!Loops) FadeTail(track, 0.02);
        var samples = track.Samples;
        if (Music) Loudness.Normalise(samples, MusicLoudnessDb, MusicCeilingDb, whole: true);
        else Loudness.Normalise(samples, EffectLoudnessDb, EffectCeilingDb, whole: false);
        return samples;
    }

    /// <summary>An effect ends in true silence, whatever rang on to its last moment.</summary>
    private static void FadeTail(Track track, double seconds)
    {
        var frames = Math.Min(track.Frames, Track.ToFrames(seconds));
        for (var n = 0; n < frames; n++)
        {
            var i = track.Frames - frames + n;
            var gain = 0.5f + 0.5f * MathF.Cos(MathF.PI * (n + 1) / frames);
            track.Samples[2 * i] *= gain;
            track.Samples[2 * i + 1] *= gain;
        }
    }
}
