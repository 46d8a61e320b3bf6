namespace Rollgate.Art.Sounds;

/// <summary>
/// The calm loops: the board's music, the gallery's, and the short shimmer under a new ball. Each is a whole number
/// of bars drawn on a looping track, so notes still ringing at the end carry on under the first bar, and the echo
/// runs round the loop twice; the last sample leads into the first as any two neighbours do.
/// </summary>
internal static class MusicRecipes
{
    /// <summary>A chord of the loop: its bass note and the held notes over it, as degrees of the scale.</summary>
    private sealed record Chord(int Bass, int[] Held)
    {
        /// <summary>Chord notes from D4 up through two octaves, for the arpeggios.</summary>
        public int[] Spread(int from, int count)
        {
            var classes = Held.Select(d => ((d % 5) + 5) % 5).ToHashSet();
            var notes = new List<int>();
            for (var d = from; notes.Count < count; d++)
                if (classes.Contains(((d % 5) + 5) % 5)) notes.Add(d);
            return [.. notes];
        }
    }

    // D, Bm, E sus, A sus4, F#m7: every chord built from the five notes of the key.
    private static readonly Chord D = new(-10, [0, 2, 3, 6]);
    private static readonly Chord Bm = new(-6, [0, 2, 4]);
    private static readonly Chord Esus = new(-4, [1, 3, 4]);
    private static readonly Chord Asus = new(-7, [0, 1, 3]);
    private static readonly Chord Asus2 = new(-7, [1, 3, 4]);
    private static readonly Chord FSharpM = new(-8, [2, 3, 6]);

    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("music-gameplay", Board.Seconds, true, true, Board.Draw);
        // Most players see the gallery late or never; its 15 MB of samples wait for its first opening, a fifth of a
        // second of rendering before it is first heard.
        yield return new SoundRecipe("music-gallery", Gallery.Seconds, true, true, Gallery.Draw) { Later = true };
        yield return new SoundRecipe("new-ball-loop", Shimmer.Seconds, true, true, Shimmer.Draw);
    }

    /// <summary>The board: 16 bars of 4/4 at 96 beats a minute (40 s), marimba eighths over held chords, a bell
    /// tune and a round bass.</summary>
    private static class Board
    {
        private const double Beat = 60.0 / 96;
        private const int BarBeats = 4;
        public const double Seconds = 16 * BarBeats * Beat;

        private static readonly Chord[] Chords = [D, Bm, Esus, Asus, D, FSharpM, Bm, Asus];

        // (bar, beat, degree, beats) of the bell tune.
        private static readonly (int Bar, double Beat, int Degree, double Length)[] Tune =
        [
            (0, 0, 7, 1.5), (0, 1.5, 8, 0.5), (0, 2, 9, 1), (0, 3, 8, 1), (1, 0, 7, 2), (1, 2, 6, 2),
            (2, 0, 5, 1.5), (2, 1.5, 7, 0.5), (2, 2, 9, 2), (3, 0, 8, 2), (3, 2, 7, 2),
            (4, 0, 6, 1.5), (4, 1.5, 8, 0.5), (4, 2, 9, 1), (4, 3, 11, 1), (5, 0, 9, 3),
            (6, 0, 8, 1), (6, 1, 10, 1), (6, 2, 11, 2), (7, 0, 10, 2),
            (8, 0, 12, 1.5), (8, 1.5, 11, 0.5), (8, 2, 10, 1), (8, 3, 8, 1), (9, 0, 9, 2), (9, 2, 8, 2),
            (10, 0, 8, 1.5), (10, 1.5, 7, 0.5), (10, 2, 6, 2), (11, 0, 7, 3),
            (12, 0, 10, 1), (12, 1, 9, 1), (12, 2, 8, 1), (12, 3, 7, 1), (13, 0, 9, 2), (13, 2, 10, 2),
            (14, 0, 11, 1.5), (14, 1.5, 10, 0.5), (14, 2, 8, 2), (15, 0, 6, 3),
        ];

        public static void Draw(Track t)
        {
            const double bar = BarBeats * Beat;
            int[] rise = [0, 2, 4, 2, 1, 3, 5, 3];
            int[] turn = [0, 2, 4, 5, 4, 2, 3, 1];
            for (var c = 0; c < Chords.Length; c++)
            {
                var chord = Chords[c];
                var start = 2 * bar * c;
                HeldChord(t, chord, start, 2 * bar, Seconds, 0.11f);
                for (var half = 0; half < 2; half++)
                {
                    var barStart = start + half * bar;
                    var notes = chord.Spread(5, 6);
                    var pattern = half == 0 ? rise : turn;
                    // Every fourth bar breathes: its last two eighths are left out.
                    var eighths = (c * 2 + half) % 4 == 3 ? 6 : 8;
                    for (var e = 0; e < eighths; e++)
                    {
                        var hz = Key.Degree(notes[pattern[e]]);
                        var velocity = e == 0 ? 1f : e == 4 ? 0.85f : e % 2 == 0 ? 0.7f : 0.55f;
                        t.Lay(barStart + e * Beat / 2, 1.6, s => Instruments.Marimba(s, hz, velocity),
                            pan: e % 2 == 0 ? -0.35f : 0.35f, gain: 0.32f * velocity);
                    }
                    foreach (var beat in (int[])[0, 2])
                    {
                        var hz = Key.Degree(chord.Bass);
                        t.Lay(barStart + beat * Beat, 1.9 * Beat, s => Instruments.Bass(s, hz, 1.9 * Beat),
                            gain: beat == 0 ? 0.45f : 0.35f);
                    }
                    for (var e = 1; e < 8; e += 2)
                        t.Lay(barStart + e * Beat / 2, 0.09, s => Instruments.Whoosh(s, 0.09, 5500, 7500, 0.3,
                            (uint)(100 + c * 16 + half * 8 + e), 2), pan: 0.25f, gain: 0.05f);
                }
            }
            foreach (var (barIndex, beat, degree, length) in Tune)
            {
                var hz = Key.Degree(degree);
                var ring = Math.Clamp(length * Beat, 0.5, 1.4);
                t.Lay(barIndex * bar + beat * Beat, 2.5, s => Instruments.Bell(s, hz, 0.8f, ring), pan: 0.2f, gain: 0.3f);
            }
            Echo.Apply(t, 0.75 * Beat, 0.3f, 0.22f, 0.55f);
        }
    }

    /// <summary>The gallery: 16 bars of 3/4 at 72 beats a minute (40 s), a music box of bells over soft chords,
    /// with a slow marimba tune.</summary>
    private static class Gallery
    {
        private const double Beat = 60.0 / 72;
        private const int BarBeats = 3;
        public const double Seconds = 16 * BarBeats * Beat;

        private static readonly Chord[] Chords = [D, Asus2, Bm, Esus, D, Bm, Esus, Asus];

        // One or two tune notes a bar: (bar, beat, degree).
        private static readonly (int Bar, double Beat, int Degree)[] Tune =
        [
            (0, 0, 10), (1, 0, 9), (1, 2, 8), (2, 0, 9), (3, 0, 6), (3, 2, 8), (4, 0, 7), (5, 0, 9), (5, 2, 7),
            (6, 0, 8), (7, 0, 6), (8, 0, 10), (9, 0, 12), (9, 2, 11), (10, 0, 9), (11, 0, 7), (11, 2, 6),
            (12, 0, 8), (13, 0, 9), (13, 2, 11), (14, 0, 10), (15, 0, 8),
        ];

        public static void Draw(Track t)
        {
            const double bar = BarBeats * Beat;
            int[] box = [0, 2, 4, 5, 4, 2];
            for (var c = 0; c < Chords.Length; c++)
            {
                var chord = Chords[c];
                var start = 2 * bar * c;
                HeldChord(t, chord, start, 2 * bar, Seconds, 0.09f);
                var notes = chord.Spread(10, 6);
                for (var half = 0; half < 2; half++)
                {
                    var barStart = start + half * bar;
                    for (var e = 0; e < 6; e++)
                    {
                        var hz = Key.Degree(notes[box[e]]);
                        var velocity = e == 0 ? 0.9f : 0.6f;
                        t.Lay(barStart + e * Beat / 2, 1.8, s => Instruments.Bell(s, hz, velocity, 0.7),
                            pan: -0.4f + 0.16f * e, gain: 0.16f * velocity);
                    }
                    var bass = Key.Degree(chord.Bass);
                    t.Lay(barStart, 2.8 * Beat, s => Instruments.Bass(s, bass, 2.8 * Beat), gain: 0.4f);
                }
            }
            foreach (var (barIndex, beat, degree) in Tune)
            {
                var hz = Key.Degree(degree);
                t.Lay(barIndex * bar + beat * Beat, 2.5, s => Instruments.Marimba(s, hz, 0.7f), pan: -0.15f, gain: 0.4f);
            }
            Echo.Apply(t, Beat, 0.32f, 0.24f, 0.6f);
        }
    }

    /// <summary>Under a newly won ball: two bars (5 s) of high bells rippling over one held chord.</summary>
    private static class Shimmer
    {
        private const double Beat = 60.0 / 96;
        public const double Seconds = 8 * Beat;

        public static void Draw(Track t)
        {
            foreach (var degree in (int[])[0, 2, 3, 5])
                t.Lay(0, Seconds + 1, s => Instruments.Pad(s, Key.Degree(degree), Seconds + 1, 1, 1, 0.8f, 0, Seconds),
                    gain: 0.1f);
            int[] ripple = [10, 12, 13, 15, 13, 12, 11, 13];
            for (var e = 0; e < 16; e++)
            {
                var hz = Key.Degree(ripple[e % ripple.Length] + (e >= 8 ? 1 : 0));
                t.Lay(e * Beat / 2, 2, s => Instruments.Bell(s, hz, 0.7f, 0.8), pan: e % 2 == 0 ? -0.45f : 0.45f,
                    gain: e % 4 == 0 ? 0.3f : 0.2f);
            }
            Echo.Apply(t, 0.75 * Beat, 0.3f, 0.25f, 0.5f);
        }
    }

    /// <summary>Holds a chord from <paramref name="start"/> for <paramref name="length"/>, cross-fading with its
    /// neighbours over a second either side of the change.</summary>
    private static void HeldChord(Track t, Chord chord, double start, double length, double loop, float gain)
    {
        const double overlap = 1.2;
        var at = start - overlap / 2;
        var frame = Track.ToFrames(at);
        t.Lay(at, length + overlap, s =>
        {
            var used = 0;
            foreach (var degree in chord.Held)
                used = Instruments.Pad(s, Key.Degree(degree), length + overlap, overlap, overlap, 0.9f, frame, loop);
            return used;
        }, gain: gain);
    }
}
