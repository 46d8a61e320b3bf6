namespace Rollgate.Art.Sounds;

/// <summary>
/// Levels of interleaved stereo sound, and the finishing gain that brings every effect to one loudness. An
/// effect's loudness is the RMS of its loudest 30 ms, which ranks a click, a chord and a whoosh close to how loud
/// they strike the ear; music is measured over its whole length.
/// </summary>
public static class Loudness
{
    private const int Window = Track.Rate * 30 / 1000;

    public static float PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return ToDb(peak);
    }

    public static float RmsDb(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return ToDb((float)Math.Sqrt(sum / Math.Max(1, samples.Length)));
    }

    /// <summary>The RMS of the loudest 30 ms (both channels), in dBFS.</summary>
    public static float ShortTermDb(ReadOnlySpan<float> samples)
    {
        var frames = samples.Length / 2;
        if (frames == 0) return ToDb(0);
        var window = Math.Min(Window, frames);
        var sum = 0.0;
        for (var i = 0; i < window; i++) sum += Square(samples, i);
        var best = sum;
        for (var i = window; i < frames; i++)
        {
            sum += Square(samples, i) - Square(samples, i - window);
            best = Math.Max(best, sum);
        }
        return ToDb((float)Math.Sqrt(Math.Max(0, best) / (2.0 * window)));
    }

    public static float ToDb(float gain) => gain <= 1e-10f ? -200 : 20 * MathF.Log10(gain);

    /// <summary>Scales <paramref name="samples"/> so that their loudness (short-term, or whole RMS) is
    /// <paramref name="targetDb"/>, unless that would lift the peak over <paramref name="ceilingDb"/>.</summary>
    internal static void Normalise(float[] samples, float targetDb, float ceilingDb, bool whole)
    {
        var loudness = whole ? RmsDb(samples) : ShortTermDb(samples);
        var peak = PeakDb(samples);
        var gainDb = MathF.Min(targetDb - loudness, ceilingDb - peak);
        var gain = MathF.Pow(10, gainDb / 20);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    private static double Square(ReadOnlySpan<float> s, int frame) =>
        (double)s[2 * frame] * s[2 * frame] + (double)s[2 * frame + 1] * s[2 * frame + 1];
}
