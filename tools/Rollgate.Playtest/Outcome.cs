namespace Rollgate.Playtest;

/// <summary>How a played line ended.</summary>
public enum Outcome { Open, Won, Lost }

/// <summary>The line the tool prints for a played level.</summary>
public sealed record PlayResult(Outcome Outcome, int Pockets, string? Refusal = null)
{
    public override string ToString() => Refusal is not null ? "invalid: " + Refusal : Outcome switch
    {
        Outcome.Won => $"won {Pockets}",
        Outcome.Lost => "lost",
        _ => $"open {Pockets}",
    };
}
