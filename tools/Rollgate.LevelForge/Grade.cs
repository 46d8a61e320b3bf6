namespace Rollgate.LevelForge;

/// <summary>What the solver found out about a level.</summary>
public sealed record Grade
{
    public bool Winnable { get; init; }

    /// <summary>Won with every node left as it starts, in some order.</summary>
    public bool WinnableWithoutTurn { get; init; }

    /// <summary>Won with one setting of the nodes for every shot: no node needs turning again between shots.</summary>
    public bool WinnableWithOneSetting { get; init; }

    /// <summary>Some order of the cannons cannot be won, whatever the routes.</summary>
    public bool OrderMatters { get; init; }

    /// <summary>Orders of the cannons that can be won, out of all orders.</summary>
    public int WinningOrders { get; init; }

    public int Orders { get; init; }

    /// <summary>Fewest taps on nodes over the designer's solution.</summary>
    public int Taps { get; init; }

    /// <summary>The chance that a player wins who, at each step, picks at random among the different shots that land
    /// all their balls; two shots differ when their cannon or the set of pockets they fill differs.</summary>
    public double Luck { get; init; }

    /// <summary>The same for a player who keeps only shots that leave every cannon still to fire able to land.</summary>
    public double OneAheadLuck { get; init; }

    /// <summary>The same for a player who also keeps only shots after which some next shot again leaves every
    /// cannon left able to land.</summary>
    public double TwoAheadLuck { get; init; }

    /// <summary>Cannons with no node to set whose shot can go first, last or anywhere between.</summary>
    public int FreeCannons { get; init; }

    /// <summary>Two cannons that every winning order fires in one order with another cannon between them.</summary>
    public bool Interleave { get; init; }

    /// <summary>A cannon that, where the level can still be won, has a shot that wins and one that fills a pocket a
    /// later ball needs.</summary>
    public bool KeepFree { get; init; }

    /// <summary>A cannon that must wait, where the level can still be won, with a shot that leaves another cannon
    /// unable to land.</summary>
    public bool BlocksEarly { get; init; }

    /// <summary>−log2 of <see cref="Luck"/>: how much the traps cost, in bits.</summary>
    public double TrapBits { get; init; }

    /// <summary>−log2 of the chance that a player wins who picks any cannon and any walk at random.</summary>
    public double GuessBits { get; init; }

    public int Walks { get; init; }

    public int Cannons { get; init; }

    public int Nodes { get; init; }

    public int Balls { get; init; }

    /// <summary>The designer's solution: cannon numbers (by the level's hint order) and their routes, in order.</summary>
    public IReadOnlyList<(int Cannon, int[] Cells)> Solution { get; init; } = [];

    /// <summary>Every track cell lies on a route of the solution.</summary>
    public bool Covers { get; init; }

    public bool TooComplex { get; init; }

    /// <summary>One number for how hard the level is, rising with the thought it needs.</summary>
    public double Difficulty => !Winnable ? 0
        : 2.5 * TrapBits + 0.3 * GuessBits + 0.2 * Taps + 0.5 * (Cannons - 1) + (OrderMatters ? 1.5 : 0)
          + (WinnableWithOneSetting ? 0 : 0.75);

    public override string ToString() => !Winnable ? (TooComplex ? "too complex" : "not winnable")
        : $"difficulty {Difficulty:0.0}: {Cannons} cannons, {Nodes} nodes, {Balls} balls, {Taps} taps, " +
          $"luck {Luck:0.000} {OneAheadLuck:0.00} {TwoAheadLuck:0.00}, free {FreeCannons}, traps {TrapBits:0.0} bits, guess {GuessBits:0.0} bits, orders {WinningOrders}/{Orders}" +
          (WinnableWithoutTurn ? ", no turn needed" : "") + (WinnableWithOneSetting ? "" : ", turns again");
}
