namespace Rollgate.Art.Sounds;

/// <summary>
/// One sine made by the recurrence y[n+1] = C·y[n] − R2·y[n−1]: with R2 below one it dies away exponentially, as a
/// struck bar does; with R2 = 1 it holds. Two multiplies a sample, and no call to a sine.
/// </summary>
internal struct Resonator
{
    public double C, R2, Y1, Y2;

    /// <summary>A struck partial: amp · e^(−t/τ) · sin(2πft), starting from zero.</summary>
    public static Resonator Struck(double hz, double amp, double tau)
    {
        var r = Math.Exp(-1 / (tau * Track.Rate));
        var w = 2 * Math.PI * hz / Track.Rate;
        return new Resonator { C = 2 * r * Math.Cos(w), R2 = r * r, Y1 = 0, Y2 = -amp * Math.Sin(w) / r };
    }

    /// <summary>A steady sine of amplitude <paramref name="amp"/> starting at phase <paramref name="phase"/>, or, given
    /// <paramref name="startFrame"/>, at the phase it would have had if it had sounded from the start of the track.</summary>
    public static Resonator Held(double hz, double amp, double phase = 0, int startFrame = 0)
    {
        var w = 2 * Math.PI * hz / Track.Rate;
        var start = w * startFrame + phase;
        return new Resonator { C = 2 * Math.Cos(w), R2 = 1, Y1 = amp * Math.Sin(start), Y2 = amp * Math.Sin(start - w) };
    }
}
