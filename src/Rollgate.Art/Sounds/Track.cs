using System.Runtime.CompilerServices;
using Rollgate.Engine.Audio;

namespace Rollgate.Art.Sounds;

/// <summary>
/// A stereo canvas that a recipe renders onto. Notes are drawn in mono on a scratch strip and laid on the track
/// with a pan; on a looping track whatever runs past the end goes on from the start, so the tails of the last bar
/// ring on under the first and the loop has no seam. The canvas is the clip's own interleaved samples, left and
/// right in turn, so that a rendered clip costs its samples once and leaves no second copy behind.
/// </summary>
internal sealed class Track(double seconds, bool wraps = false)
{
    public const int Rate = AudioSystem.SampleRate;

    private float[] scratch = [];

    public int Frames { get; } = (int)Math.Round(seconds * Rate);

    public bool Wraps { get; } = wraps;

    /// <summary>Left and right in turn, a frame at a time.</summary>
    public float[] Samples { get; } = new float[(int)Math.Round(seconds * Rate) * 2];

    public static int ToFrames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>A cleared strip of <paramref name="seconds"/> for one note; reused, so lay it on before the next.</summary>
    public Span<float> Strip(double seconds)
    {
        var frames = ToFrames(seconds);
        if (scratch.Length < frames) scratch = new float[frames];
        var strip = scratch.AsSpan(0, frames);
        strip.Clear();
        return strip;
    }

    /// <summary>Lays a mono strip on the track from <paramref name="at"/> seconds, panned from -1 (left) to 1
    /// (right) at equal power, the pan gliding to <paramref name="panTo"/> over the strip when given.</summary>
    public void Add(ReadOnlySpan<float> mono, double at, float pan = 0, float gain = 1, float? panTo = null)
    {
        var i = ToFrames(at);
        if (Wraps) i = ((i % Frames) + Frames) % Frames;
        else if (i < 0)
        {
            mono = mono[Math.Min(mono.Length, -i)..];
            i = 0;
        }
        var done = 0;
        while (done < mono.Length && i < Frames)
        {
            // One stretch up to the end of the track; a looping track takes the rest from its start.
            var part = mono.Slice(done, Math.Min(mono.Length - done, Frames - i));
            Lay(part, Samples.AsSpan(2 * i, 2 * part.Length), pan, panTo ?? pan, gain,
                (float)done / mono.Length, (float)part.Length / mono.Length);
            done += part.Length;
            i = Wraps ? 0 : Frames;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Lay(ReadOnlySpan<float> mono, Span<float> stereo, float from, float to, float gain,
        float start, float share)
    {
        var (l, r) = Gains(from + (to - from) * start, gain);
        if (from == to)
        {
            for (var n = 0; n < mono.Length; n++)
            {
                stereo[2 * n] += mono[n] * l;
                stereo[2 * n + 1] += mono[n] * r;
            }
            return;
        }
        for (var n = 0; n < mono.Length; n++)
        {
            (l, r) = Gains(from + (to - from) * (start + share * n / mono.Length), gain);
            stereo[2 * n] += mono[n] * l;
            stereo[2 * n + 1] += mono[n] * r;
        }
    }

    /// <summary>Draws one note on a strip of <paramref name="seconds"/> and lays it on the track at <paramref name="at"/>.</summary>
    public void Lay(double at, double seconds, Voicing voice, float pan = 0, float gain = 1, float? panTo = null)
    {
        var strip = Strip(seconds);
        var used = Math.Min(strip.Length, voice(strip));
        Add(strip[..used], at, pan, gain, panTo);
    }

    private static (float Left, float Right) Gains(float pan, float gain)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        return (gain * MathF.Sqrt(2) * MathF.Cos(angle), gain * MathF.Sqrt(2) * MathF.Sin(angle));
    }
}
