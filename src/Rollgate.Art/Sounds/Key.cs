namespace Rollgate.Art.Sounds;

/// <summary>Every sound of the game is tuned to D major pentatonic (D E F# A B), so that whatever plays at once
/// sounds well together. Degree 0 is D4; each five degrees climb an octave.</summary>
internal static class Key
{
    public const int D4 = 62;

    private static readonly int[] Steps = [0, 2, 4, 7, 9];

    /// <summary>The MIDI note of a degree of the scale; negative degrees go below D4.</summary>
    public static int Note(int degree)
    {
        var octave = (int)Math.Floor(degree / 5.0);
        return D4 + 12 * octave + Steps[degree - 5 * octave];
    }

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    public static double Degree(int degree) => Hz(Note(degree));
}
