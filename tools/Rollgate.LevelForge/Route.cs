namespace Rollgate.LevelForge;

/// <summary>One way a cannon's shot can walk: the cells in order, the pockets in the order its balls meet them,
/// and the node settings that give this walk (per node touched, the bit set of turns that do).</summary>
public sealed record Route(int Cannon, int[] Cells, int[] Pockets, (int Node, int Turns)[] Setting)
{
    /// <summary>The pockets this shot fills from <paramref name="filled"/>, or null when a ball has no free pocket
    /// left on its walk and fails.</summary>
    public ulong? Fill(ulong filled, int balls)
    {
        var taken = filled;
        foreach (var p in Pockets)
        {
            if (balls == 0) break;
            var bit = 1UL << p;
            if ((taken & bit) != 0) continue;
            taken |= bit;
            balls--;
        }
        return balls == 0 ? taken : null;
    }

    public bool Allows(int node, int turns)
    {
        foreach (var (n, t) in Setting)
            if (n == node) return (t & 1 << turns) != 0;
        return true;
    }

    public string Key => string.Join(",", Cells);
}
