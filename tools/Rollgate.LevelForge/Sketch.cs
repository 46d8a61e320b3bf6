namespace Rollgate.LevelForge;

/// <summary>A board being drawn as lanes: per cell the pairs of sides the lanes through it use, the cells where a
/// lane ends in a pocket, and the cannons. Cells are numbered x + y × width.</summary>
public sealed class Sketch
{
    public Sketch(int width, int height)
    {
        Width = width;
        Height = height;
        Pairs = [.. Enumerable.Range(0, width * height).Select(_ => new List<int>())];
        End = Enumerable.Repeat(-1, width * height).ToArray();
        Cannon = new bool[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public List<int>[] Pairs { get; }

    /// <summary>Per cell, the side a lane enters its end pocket by, or −1.</summary>
    public int[] End { get; }

    public bool[] Cannon { get; }

    /// <summary>Each lane: its cannon's cell and its cells with the sides it enters and leaves by (−1 at its end).</summary>
    public List<(int Cannon, List<(int Cell, int Enter, int Exit)> Cells)> Lanes { get; } = [];

    public bool Used(int cell) => Pairs[cell].Count > 0 || End[cell] >= 0;

    public int Step(int cell, int side)
    {
        int x = cell % Width + Sides.Dx(side), y = cell / Width + Sides.Dy(side);
        return x < 0 || y < 0 || x >= Width || y >= Height ? -1 : x + y * Width;
    }

    public static bool IsStraight(int pair) => pair is 5 or 10;

    /// <summary>Pairs that one piece can serve: all straight (a cross or a switch) or all turns (a corner node).</summary>
    public static bool Fits(IEnumerable<int> pairs)
    {
        var distinct = pairs.Distinct().ToList();
        return distinct.Count <= 1 || distinct.All(IsStraight) || distinct.All(p => !IsStraight(p));
    }

    /// <summary>All sides any lane uses in a cell.</summary>
    public int Union(int cell) => Pairs[cell].Aggregate(End[cell] >= 0 ? Sides.Bit(End[cell]) : 0, (a, b) => a | b);
}
