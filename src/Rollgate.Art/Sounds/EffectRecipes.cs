/*
 * Yields one recipe per sound effect, each pairing a name and a length in seconds with a delegate
 * that draws the sound on a Track. All is an iterator and the delegates are only stored, so no
 * sound is drawn while the recipes are listed. A delegate lays instruments on the track at start
 * times in seconds, with optional pan and gain. Where there is an echo it comes last, because
 * Echo.Apply rewrites the samples already on the track, and anything laid afterwards would stay
 * dry.
 */
namespace Rollgate.Art.Sounds;

/// <summary>
/// The board's and the interface's sounds. Everything pitched sits on D major pentatonic; the clicks are wood
/// tuned to it too, so a burst of taps over the music never jars. Degrees count from D4 (see <see cref="Key"/>).
/// </summary>
internal static class EffectRecipes
{
    /// <summary>Marimba notes that climb the scale with each ball that finds its pocket.</summary>
    public const int PocketNoteCount = 8;

    /// <summary>The tap variants a cannon picks from at random.</summary>
    public const int TapCount = 3;

    public static IEnumerable<SoundRecipe> All()
    {
        for (var i = 0; i < TapCount; i++)
        {
            var degree = 8 + i;
            yield return Effect($"tap-{i + 1}", 0.25, t => t.Lay(0, 0.25, s => Knock(s, Key.Degree(degree), 0.035, (uint)(7 + i))));
        }
        yield return Effect("button", 0.2, t => t.Lay(0, 0.2, s => Knock(s, Key.Degree(12), 0.022, 3)));
        yield return Effect("node-turn", 0.16, t =>
        {
            t.Lay(0, 0.1, s => Instruments.Wood(s, Key.Degree(13), 0.009, 11));
            // A softer second click, one degree higher and 40 ms later, makes the turn sound like
            // two quick ticks.
            t.Lay(0.04, 0.1, s => Instruments.Wood(s, Key.Degree(14), 0.007, 12), gain: 0.45f);
        });

        for (var i = 0; i < PocketNoteCount; i++)
        {
            // Taken inside the loop so that each stored delegate keeps its own pitch; the loop
            // variable is shared and will have moved on by the time they run. The notes climb from
            // degree 5, an octave above D4, to degree 12.
            var hz = Key.Degree(5 + i);
            yield return Effect($"pocket-{i + 1}", 1.8, t =>
            {
                t.Lay(0, 1.8, s => Instruments.Marimba(s, hz));
                // A faint bell an octave above the marimba.
                t.Lay(0.004, 1.2, s => Instruments.Bell(s, hz * 2, 0.6, 0.5), gain: 0.1f);
                Echo.Apply(t, 0.3125, 0.25f, 0.16f);
            });
        }
        yield return Effect("last-ball", 2.6, t =>
        {
            // With five degrees to the octave these are D, F sharp, A and the next D: a D major
            // chord, rolled upwards at 30 ms a note.
            int[] chord = [5, 7, 8, 10];
            for (var i = 0; i < chord.Length; i++)
            {
                var hz = Key.Degree(chord[i]);
                // The pan spreads the four notes evenly from -0.45 to 0.45.
                t.Lay(0.03 * i, 2.2, s => Instruments.Marimba(s, hz), pan: -0.45f + 0.3f * i, gain: 0.7f);
            }
            t.Lay(0.12, 1.8, s => Instruments.Bell(s, Key.Degree(13), 1, 0.8), pan: 0.3f, gain: 0.35f);
            t.Lay(0.16, 1.8, s => Instruments.Bell(s, Key.Degree(15), 1, 0.7), pan: -0.3f, gain: 0.25f);
            // The same chord an octave lower, held quietly under the roll.
            foreach (var d in (int[])[0, 2, 3])
                t.Lay(0, 2.3, s => Instruments.Pad(s, Key.Degree(d), 2.3, 0.04, 1.6), gain: 0.12f);
            Echo.Apply(t, 0.3125, 0.3f, 0.2f);
        });

        yield return Effect("ball-start", 0.25, t =>
        {
            t.Lay(0, 0.25, s => Instruments.Drop(s, 1400, Key.Degree(5), 0.008, 0.028));
            t.Lay(0, 0.15, s => Instruments.Partial(s, Key.Degree(10), 0.12, 0.02, 0.002));
        });
        yield return Effect("push", 0.3, t =>
        {
            t.Lay(0, 0.3, s => Instruments.Wood(s, Key.Degree(0), 0.05, 21));
            // Negative degrees go below D4; -5 is a full octave down.
            t.Lay(0, 0.3, s => Instruments.Drop(s, 220, Key.Degree(-5), 0.01, 0.04), gain: 0.7f);
        });
        yield return Effect("collide", 0.35, t =>
        {
            t.Lay(0, 0.35, s => Instruments.Drop(s, 200, Key.Degree(-5), 0.012, 0.05));
            t.Lay(0, 0.2, s => Instruments.Wood(s, Key.Degree(13), 0.02, 31), gain: 0.55f);
        });
        yield return Effect("slide-away", 0.8, t =>
            t.Lay(0, 0.8, s => Instruments.Whoosh(s, 0.8, 300, 2200, 0.35, 41, 2.5), pan: -0.5f, panTo: 0.6f));
        yield return Effect("open", 0.4, t =>
        {
            t.Lay(0, 0.35, s => Instruments.Whoosh(s, 0.35, 700, 3200, 0.6, 51, 3), pan: -0.2f, panTo: 0.2f);
            t.Lay(0.18, 0.2, s => Instruments.Bell(s, Key.Degree(13), 0.5, 0.25), gain: 0.12f);
        });
        yield return Effect("close", 0.4, t =>
        {
            // The sound of opening in reverse: the two frequencies and the two pans are swapped,
            // and the bell that follows is lower.
            t.Lay(0, 0.35, s => Instruments.Whoosh(s, 0.35, 3200, 700, 0.4, 61, 3), pan: 0.2f, panTo: -0.2f);
            t.Lay(0.2, 0.2, s => Instruments.Bell(s, Key.Degree(10), 0.5, 0.25), gain: 0.1f);
        });
        yield return Effect("new-ball", 1.1, t =>
        {
            int[] degrees = [15, 13, 17, 14, 16, 18, 15, 17, 16];
            var at = 0.0;
            for (var i = 0; i < degrees.Length; i++)
            {
                var hz = Key.Degree(degrees[i]);
                // Notes alternate between left and right while the gain sinks from 0.8 to 0.32.
                t.Lay(at, 0.6, s => Instruments.Bell(s, hz, 0.7, 0.45), pan: i % 2 == 0 ? -0.5f : 0.5f,
                    gain: 0.8f - 0.06f * i);
                // The remainder runs 0, 3, 2, 1 and repeats, so the gaps are 40, 85, 70 and 55 ms
                // and sound scattered yet come out the same each time. The ninth note starts at
                // 0.5 s and lasts 0.6, which just fills the 1.1 s; another note or wider gaps
                // would need a longer effect.
                at += 0.04 + 0.015 * (i * 7 % 4);
            }
            Echo.Apply(t, 0.21, 0.3f, 0.25f);
        });

        // The end of a level: a first sound while the balls run along the rail, then the second.
        yield return Effect("win-rail", 1.3, t =>
        {
            for (var i = 0; i < 10; i++)
            {
                var hz = Key.Degree(5 + i);
                // Loudness and pan rise together along the run. The tenth note starts at 0.495 s
                // and ends at 1.295, just inside the effect's 1.3.
                t.Lay(0.055 * i, 0.8, s => Instruments.Marimba(s, hz, 0.6f + 0.04f * i), pan: -0.6f + 0.13f * i,
                    gain: 0.6f + 0.04f * i);
            }
            Echo.Apply(t, 0.3125, 0.25f, 0.15f);
        });
        yield return Effect("win", 2.6, t =>
        {
            // Three quick notes leading up to a held chord, horns doubled by the marimba.
            (double At, int Degree, double Length)[] line = [(0, 3, 0.12), (0.13, 5, 0.12), (0.26, 7, 0.12), (0.4, 8, 1.3)];
            foreach (var (at, degree, length) in line)
            {
                var hz = Key.Degree(degree);
                // The horn is told the note's own length, while the marimba below rings for 1.2 s
                // even on the short notes.
                t.Lay(at, length, s => Instruments.Horn(s, hz, length), gain: 0.5f);
                t.Lay(at, 1.2, s => Instruments.Marimba(s, hz), gain: 0.4f);
            }
            // Joins the line's last note, degree 8, at 0.4 s: degrees 5 and 7 below it complete a
            // D major chord, with the bass on D underneath.
            foreach (var (degree, pan) in (ValueTuple<int, float>[])[(5, -0.4f), (7, 0.4f)])
                t.Lay(0.4, 1.3, s => Instruments.Horn(s, Key.Degree(degree), 1.3, 0.8f), pan: pan, gain: 0.35f);
            t.Lay(0.4, 1.6, s => Instruments.Bass(s, Key.Degree(-5), 1.6), gain: 0.35f);
            t.Lay(0.42, 1.5, s => Instruments.Bell(s, Key.Degree(10), 1), pan: 0.3f, gain: 0.25f);
            t.Lay(0.46, 1.5, s => Instruments.Bell(s, Key.Degree(13), 1), pan: -0.3f, gain: 0.18f);
            Echo.Apply(t, 0.3125, 0.3f, 0.22f);
        });
        yield return Effect("new-ball-rail", 1.5, t =>
        {
            for (var i = 0; i < 9; i++)
            {
                var hz = Key.Degree(10 + i);
                // The last bell ends at 1.2 s, which leaves 0.3 s of the track for the echo to be
                // heard alone.
                t.Lay(0.05 * i, 0.8, s => Instruments.Bell(s, hz, 0.8, 0.6), pan: -0.7f + 0.17f * i, gain: 0.5f + 0.05f * i);
            }
            Echo.Apply(t, 0.21, 0.3f, 0.22f);
        });
        yield return Effect("lose-rail", 2.2, t =>
        {
            (double At, int Degree, float Velocity)[] fall = [(0, 8, 0.9f), (0.32, 7, 0.8f), (0.64, 6, 0.7f), (1.0, 5, 0.75f)];
            foreach (var (at, degree, velocity) in fall)
            {
                var hz = Key.Degree(degree);
                // Velocity goes to the instrument and is also the gain, so a weaker note is
                // reduced twice over.
                t.Lay(at, 1.2, s => Instruments.Marimba(s, hz, velocity), gain: velocity);
                // Halving the frequency doubles each note an octave down. The last pair starts at
                // 1.0 s and runs right to the end of the 2.2 s.
                t.Lay(at, 1.2, s => Instruments.Marimba(s, hz / 2, velocity), gain: 0.3f * velocity);
            }
            Echo.Apply(t, 0.3125, 0.25f, 0.18f);
        });
        yield return Effect("lose", 3.0, t =>
        {
            // Degrees -1, 0 and 2 are B, D and F sharp, a B minor chord, where the winning sound
            // ends on D major. The bass at -6 is the same B an octave lower.
            foreach (var (degree, pan) in (ValueTuple<int, float>[])[(-1, -0.3f), (0, 0.3f), (2, 0)])
                t.Lay(0, 3.0, s => Instruments.Pad(s, Key.Degree(degree), 3.0, 0.35, 2.0, 0.6f), pan: pan, gain: 0.35f);
            t.Lay(0, 2.5, s => Instruments.Bass(s, Key.Degree(-6), 2.5), gain: 0.3f);
            t.Lay(0.1, 1.5, s => Instruments.Bell(s, Key.Degree(5), 0.5), gain: 0.15f);
            Echo.Apply(t, 0.3125, 0.25f, 0.18f);
        });
    }

    /// <summary>A wooden tap with a little body an octave down.</summary>
    private static int Knock(Span<float> strip, double hz, double decay, uint seed) =>
        Math.Max(Instruments.Wood(strip, hz, decay, seed), Instruments.Partial(strip, hz / 2, 0.35, decay * 0.8, 0.0006));

    /// <summary>
    /// Passes false for both flags on behalf of every effect, so the recipes above differ only in
    /// name, length and drawing.
    /// </summary>
    private static SoundRecipe Effect(string name, double seconds, Action<Track> draw) => new(name, seconds, false, false, draw);
}
