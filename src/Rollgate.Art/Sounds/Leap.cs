namespace Rollgate.Art.Sounds;

/// <summary>
/// A resonator that steps four samples at a time. From y[n+1] = C·y[n] − R2·y[n−1] it follows that each of
/// y[n+1] to y[n+4] is Aₖ·y[n] − Bₖ·y[n−1] for fixed Aₖ and Bₖ, so the four can be worked out side by side
/// rather than each waiting on the one before.
/// </summary>
internal struct Leap
{
    public readonly double Y1, Y2;
    public readonly double C, R2, A1, B1, A2, B2, A3, B3, A4, B4;

    public Leap(Resonator r)
    {
        C = r.C;
        R2 = r.R2;
        Y1 = r.Y1;
        Y2 = r.Y2;
        A1 = C;
        B1 = R2;
        A2 = C * A1 - R2;
        B2 = C * B1;
        A3 = C * A2 - R2 * A1;
        B3 = C * B2 - R2 * B1;
        A4 = C * A3 - R2 * A2;
        B4 = C * B3 - R2 * B2;
    }
}
