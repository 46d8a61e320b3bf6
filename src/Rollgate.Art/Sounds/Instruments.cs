using System.Runtime.CompilerServices;

namespace Rollgate.Art.Sounds;

/// <summary>
/// The voices the sounds are made of. Each draws one note in mono onto a strip and gives back how much of the
/// strip it used. Struck voices (marimba, bell, wood) are sums of decaying sines at the partials of a bar, held
/// voices (pad, horn, bass) sums of steady ones under an envelope; all are rung four at a time as banks of
/// <see cref="Resonator"/>s, whose independent recurrences keep a processor busy where one alone would wait on
/// itself, so a whole 40-second loop renders in about a fifth of a second. Every note rises from zero over a
/// millisecond or more, so none starts with a click.
/// </summary>
internal static class Instruments
{
    private const double Rate = Track.Rate;

    /// <summary>-70 dB under a full note: a struck partial stops here.</summary>
    private const double Quiet = 3e-4;

    [ThreadStatic] private static float[]? first;
    [ThreadStatic] private static float[]? second;

    /// <summary>A marimba bar: the fundamental carried by its tube, the tuned fourth and tenth partials, which die
    /// away much faster, and a touch of the octave. Lower notes ring longer.</summary>
    public static int Marimba(Span<float> strip, double hz, double velocity = 1)
    {
        var tau = Math.Clamp(0.55 * Math.Sqrt(600 / hz), 0.15, 1.1);
        return Strike(strip, hz, tau, 0.0015,
            [(1, 1, 1), (3.98, 0.22 * velocity, 0.18), (9.2, 0.06 * velocity, 0.06), (2, 0.05, 0.4)]);
    }

    /// <summary>A soft bell: the partials of a small struck bar, the higher ones short-lived.</summary>
    public static int Bell(Span<float> strip, double hz, double velocity = 1, double ring = 1)
    {
        var tau = Math.Clamp(1.1 * Math.Sqrt(900 / hz), 0.3, 1.6) * ring;
        return Strike(strip, hz, tau, 0.001,
            [(1, 1, 1), (2.76, 0.3 * velocity, 0.3), (5.40, 0.12 * velocity, 0.14), (8.93, 0.05 * velocity, 0.08)]);
    }

    /// <summary>One decaying sine, rising over <paramref name="attack"/> seconds.</summary>
    public static int Partial(Span<float> strip, double hz, double amp, double tau, double attack = 0.001) =>
        Strike(strip, hz, tau, attack, [(1, amp, 1)]);

    /// <summary>A block of hard wood: inharmonic partials that are gone in tens of milliseconds, and a short
    /// breath of noise for the contact.</summary>
    public static int Wood(Span<float> strip, double hz, double decay = 0.03, uint seed = 1)
    {
        var used = Strike(strip, hz, decay, 0.0007, [(1, 1, 1), (2.57, 0.45, 0.4), (4.21, 0.2, 0.22)]);
        var noise = new Noise(seed);
        var burst = Math.Min(strip.Length, (int)(0.004 * Rate));
        float low = 0, soft = 0;
        for (var n = 0; n < burst; n++)
        {
            // Noise with its lows taken out and its highs rounded off: a tick in the middle of the ear's range.
            var x = noise.Next();
            var hp = x - low;
            low += 0.35f * (x - low);
            soft += 0.45f * (hp - soft);
            var env = MathF.Sin(MathF.PI * n / burst);
            strip[n] += 0.2f * soft * env * env;
        }
        return Math.Max(used, burst);
    }

    /// <summary>A held tone for chords under the music: two copies a few cents apart for a slow shimmer, with
    /// soft upper harmonics; rises over <paramref name="attack"/> and fades over <paramref name="release"/>,
    /// both inside <paramref name="seconds"/>. Its phase follows the track's clock from <paramref name="startFrame"/>,
    /// so two held notes of one pitch cross-fade without beating; in a loop of <paramref name="loopSeconds"/> each
    /// partial is nudged (by far less than a cent) to a whole number of cycles, so it also meets itself at the join.</summary>
    public static int Pad(Span<float> strip, double hz, double seconds, double attack, double release,
        float brightness = 1, int startFrame = 0, double loopSeconds = 0)
    {
        var length = Math.Min(strip.Length, (int)(seconds * Rate));
        // Two copies of the fundamental beat slowly against each other; the harmonics are one copy each.
        ReadOnlySpan<(double Ratio, double Amp)> partials =
            [(Math.Pow(2, -4 / 1200.0), 0.5), (Math.Pow(2, 4 / 1200.0), 0.5), (2, 0.22 * brightness), (3, 0.07 * brightness)];
        Span<Resonator> bank = stackalloc Resonator[partials.Length];
        var count = 0;
        for (var k = 0; k < partials.Length; k++)
        {
            var f = hz * partials[k].Ratio;
            if (loopSeconds > 0) f = Math.Round(f * loopSeconds) / loopSeconds;
            // Each starts at a phase of its own, so that they never all cancel at once.
            if (f < 16000) bank[count++] = Resonator.Held(f, partials[k].Amp, 1.3 * k, startFrame);
        }
        Ring(strip[..length], bank[..count], [], Math.Max(1, (int)(attack * Rate)),
            Math.Min(length / 2, (int)(release * Rate)));
        return length;
    }

    /// <summary>A soft horn for the fanfare: harmonics that bloom in the attack and settle to a mellow body.</summary>
    public static int Horn(Span<float> strip, double hz, double seconds, double velocity = 1)
    {
        var env = Envelope(Math.Min(strip.Length, (int)(seconds * Rate)), 0.03, 0.12, 0.2, 0.85);
        var bloom = Envelope(env.Length, 0.03, 0.12, 0.12, 0.45, copy: true);
        Span<Resonator> bank = stackalloc Resonator[5];
        var count = 0;
        for (var k = 2; k <= 6 && hz * k < 16000; k++)
            bank[count++] = Resonator.Held(hz * k, velocity / (k * k * 0.7 + 0.3));
        Ring(strip[..env.Length], bank[..count], bloom, 0);
        Ring(strip[..env.Length], [Resonator.Held(hz, velocity)], env, 0);
        return env.Length;
    }

    /// <summary>A round bass note, plucked softly.</summary>
    public static int Bass(Span<float> strip, double hz, double seconds)
    {
        var env = Envelope(Math.Min(strip.Length, (int)(seconds * Rate)), 0.012, 0.25, 0.9, 0.45);
        Ring(strip[..env.Length], [Resonator.Held(hz, 1), Resonator.Held(hz * 2, 0.18)], env, 0);
        return env.Length;
    }

    /// <summary>A sine whose pitch drops from <paramref name="from"/> to <paramref name="to"/> in a few
    /// milliseconds while it dies away: a pop, or with a low pitch, a thud.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Drop(Span<float> strip, double from, double to, double glide, double decay)
    {
        var length = Math.Min(strip.Length, (int)(decay * Rate * 9));
        var attack = (int)(0.0015 * Rate);
        var phase = 0.0;
        for (var n = 0; n < length; n++)
        {
            var t = n / Rate;
            var hz = to + (from - to) * Math.Exp(-t / glide);
            phase += 2 * Math.PI * hz / Rate;
            var env = (n < attack ? Smooth((double)n / attack) : 1) * Math.Exp(-t / decay);
            strip[n] += (float)(Math.Sin(phase) * env);
        }
        return length;
    }

    /// <summary>Air: noise through a band-pass whose centre glides from <paramref name="from"/> to
    /// <paramref name="to"/>, swelling to its loudest at <paramref name="peak"/> of the way through.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Whoosh(Span<float> strip, double seconds, double from, double to, double peak, uint seed,
        double q = 1.4)
    {
        var length = Math.Min(strip.Length, (int)(seconds * Rate));
        var noise = new Noise(seed);
        double low = 0, band = 0, g = 0, a1 = 0;
        var k = 1 / q;
        for (var n = 0; n < length; n++)
        {
            var x = (double)n / length;
            if ((n & 15) == 0)
            {
                // A state-variable filter, retuned every sixteen samples: often enough for a glide to sound smooth.
                g = Math.Tan(Math.PI * from * Math.Pow(to / from, x) / Rate);
                a1 = 1 / (1 + g * (g + k));
            }
            var v3 = noise.Next() - low;
            var v1 = a1 * band + g * a1 * v3;
            var v2 = low + g * v1;
            band = 2 * v1 - band;
            low = 2 * v2 - low;
            var env = x < peak ? Smooth(x / peak) : Smooth((1 - x) / (1 - peak));
            strip[n] += (float)(v1 * env);
        }
        return length;
    }

    /// <summary>Strikes a bar at <paramref name="hz"/>: each partial is (ratio, amplitude, share of the time constant
    /// <paramref name="tau"/>). Rings until the slowest partial has died away, or the strip ends.</summary>
    private static int Strike(Span<float> strip, double hz, double tau,
        double attack, ReadOnlySpan<(double Ratio, double Amp, double Tau)> partials)
    {
        Span<Resonator> bank = stackalloc Resonator[partials.Length];
        var count = 0;
        var length = 0;
        foreach (var (ratio, amp, share) in partials)
        {
            var f = hz * ratio;
            if (f >= 18000 || amp <= 0) continue;
            bank[count++] = Resonator.Struck(f, amp, tau * share);
            length = Math.Max(length, (int)(tau * share * Rate * Math.Log(amp / Quiet)));
        }
        length = Math.Min(length, strip.Length);
        // A note cut short by its strip still ends smoothly.
        Ring(strip[..length], bank[..count], [], Math.Max(1, (int)(attack * Rate)), Math.Min(length / 4, (int)(0.02 * Rate)));
        return length;
    }

    /// <summary>
    /// Adds a bank of resonators to <paramref name="target"/> under <paramref name="env"/>, or, with no envelope,
    /// rising smoothly over the first <paramref name="rise"/> samples and falling over the last
    /// <paramref name="fall"/>. One recurrence alone would keep the processor waiting on its own last result, so the
    /// bank rings four resonators at once and steps each four samples at a time, every one of the four worked out
    /// straight from the two before the block (see <see cref="Leap"/>). The states live in locals, in registers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Ring(Span<float> target, Span<Resonator> bank, ReadOnlySpan<float> env, int rise, int fall = 0)
    {
        var length = target.Length;
        var shaped = env.IsEmpty;
        if (!shaped) env = env[..length];
        for (var k = 0; k < bank.Length; k += 4)
        {
            var a = new Leap(bank[k]);
            var b = new Leap(k + 1 < bank.Length ? bank[k + 1] : default);
            var c = new Leap(k + 2 < bank.Length ? bank[k + 2] : default);
            var d = new Leap(k + 3 < bank.Length ? bank[k + 3] : default);
            double a1 = a.Y1, a2 = a.Y2;
            double b1 = b.Y1, b2 = b.Y2;
            double c1 = c.Y1, c2 = c.Y2;
            double d1 = d.Y1, d2 = d.Y2;
            var n = 0;
            for (; n + 4 <= length; n += 4)
            {
                var s0 = a1 + b1 + c1 + d1;
                var s1 = a.A1 * a1 - a.B1 * a2 + b.A1 * b1 - b.B1 * b2 + c.A1 * c1 - c.B1 * c2 + d.A1 * d1 - d.B1 * d2;
                var s2 = a.A2 * a1 - a.B2 * a2 + b.A2 * b1 - b.B2 * b2 + c.A2 * c1 - c.B2 * c2 + d.A2 * d1 - d.B2 * d2;
                var s3 = a.A3 * a1 - a.B3 * a2 + b.A3 * b1 - b.B3 * b2 + c.A3 * c1 - c.B3 * c2 + d.A3 * d1 - d.B3 * d2;
                if (shaped && (n < rise || n + 4 > length - fall))
                {
                    s0 *= Edge(n, length, rise, fall);
                    s1 *= Edge(n + 1, length, rise, fall);
                    s2 *= Edge(n + 2, length, rise, fall);
                    s3 *= Edge(n + 3, length, rise, fall);
                }
                else if (!shaped)
                {
                    s0 *= env[n];
                    s1 *= env[n + 1];
                    s2 *= env[n + 2];
                    s3 *= env[n + 3];
                }
                target[n] += (float)s0;
                target[n + 1] += (float)s1;
                target[n + 2] += (float)s2;
                target[n + 3] += (float)s3;
                var a3 = a.A3 * a1 - a.B3 * a2;
                a1 = a.A4 * a1 - a.B4 * a2;
                a2 = a3;
                var b3 = b.A3 * b1 - b.B3 * b2;
                b1 = b.A4 * b1 - b.B4 * b2;
                b2 = b3;
                var c3 = c.A3 * c1 - c.B3 * c2;
                c1 = c.A4 * c1 - c.B4 * c2;
                c2 = c3;
                var d3 = d.A3 * d1 - d.B3 * d2;
                d1 = d.A4 * d1 - d.B4 * d2;
                d2 = d3;
            }
            for (; n < length; n++)
            {
                var g = shaped ? Edge(n, length, rise, fall) : env[n];
                target[n] += (float)((a1 + b1 + c1 + d1) * g);
                var an = a.C * a1 - a.R2 * a2;
                a2 = a1;
                a1 = an;
                var bn = b.C * b1 - b.R2 * b2;
                b2 = b1;
                b1 = bn;
                var cn = c.C * c1 - c.R2 * c2;
                c2 = c1;
                c1 = cn;
                var dn = d.C * d1 - d.R2 * d2;
                d2 = d1;
                d1 = dn;
            }
        }
    }

    private static double Edge(int n, int length, int rise, int fall) =>
        n < rise ? Smooth(n * (1.0 / rise)) : n >= length - fall ? Smooth((length - n) * (1.0 / fall)) : 1;

    /// <summary>
    /// A note's loudness over <paramref name="length"/> samples: a smooth rise over <paramref name="attack"/> seconds,
    /// a smooth fall over the last <paramref name="release"/>, and between them, when <paramref name="decay"/> is
    /// above zero, an ease from full down to <paramref name="floor"/> with that time constant. Reused per thread:
    /// ask for a <paramref name="copy"/> to hold two at once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ReadOnlySpan<float> Envelope(int length, double attack, double release, double decay, double floor = 1,
        bool copy = false)
    {
        ref var buffer = ref copy ? ref second : ref first;
        if (buffer is null || buffer.Length < length) buffer = new float[Math.Max(length, Track.Rate * 8)];
        var env = buffer.AsSpan(0, Math.Max(0, length));
        var up = Math.Max(1, (int)(attack * Rate));
        var down = Math.Max(1, Math.Min(length / 2, (int)(release * Rate)));
        var fall = decay > 0 ? Math.Exp(-1 / (decay * Rate)) : 1;
        var level = 1.0;
        for (var n = 0; n < env.Length; n++)
        {
            var shape = n < up ? Smooth((double)n / up) : n > length - down ? Smooth((double)(length - n) / down) : 1;
            env[n] = (float)(shape * (floor + (1 - floor) * level));
            level *= fall;
        }
        return env;
    }

    /// <summary>0 to 1 along a smooth step; a rise and the mirrored fall always add up to one.</summary>
    private static double Smooth(double x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);
}
