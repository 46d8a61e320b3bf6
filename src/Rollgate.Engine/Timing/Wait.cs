namespace Rollgate.Engine.Timing;

/// <summary>What a routine waits for before its next step. Routines are iterators of this struct,
/// so yielding allocates nothing.</summary>
public readonly struct Wait
{
    internal enum Kind { Frame, Seconds, RealSeconds, Until, Nested, Routine }

    internal readonly Kind kind;
    internal readonly double seconds;
    internal readonly Func<bool>? condition;
    internal readonly IEnumerator<Wait>? nested;
    internal readonly Routine? routine;

    private Wait(Kind kind, double seconds = 0, Func<bool>? condition = null, IEnumerator<Wait>? nested = null,
        Routine? routine = null)
    {
        this.kind = kind;
        this.seconds = seconds;
        this.condition = condition;
        this.nested = nested;
        this.routine = routine;
    }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Seconds of scaled game time; stands still while the game is paused.</summary>
    public static Wait Seconds(double seconds) => new(Kind.Seconds, seconds);

    /// <summary>Seconds of real time, unaffected by the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Checked once a frame until it answers true.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    /// <summary>Runs <paramref name="steps"/> inside this routine and resumes when they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Nested, nested: steps);

    /// <summary>Resumes once another routine has ended.</summary>
    public static Wait For(Routine other) => new(Kind.Routine, routine: other);
}
