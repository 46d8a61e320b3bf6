using Rollgate.Board;
using Rollgate.Levels;

namespace Rollgate.LevelForge;

/// <summary>A level reduced to what play needs: open sides per cell, the nodes and their distinct settings,
/// the pockets and the cannons. Cells are numbered x + y × width.</summary>
public sealed class PlayBoard
{
    public PlayBoard(LevelDefinition level)
    {
        Level = level;
        Width = level.Columns;
        Height = level.Rows;
        var n = Width * Height;
        Track = new bool[n];
        Open = new int[n];
        NodeAt = Enumerable.Repeat(-1, n).ToArray();
        PocketAt = Enumerable.Repeat(-1, n).ToArray();
        var nodes = new List<Node>();
        var pockets = new List<int>();
        foreach (var piece in level.Track)
        {
            var c = Cell(piece.At);
            Track[c] = true;
            var baseMask = Sides.Mask(piece.Kind.Gates());
            Open[c] = Sides.Turn(baseMask, piece.Turns);
            if (piece.IsNode)
            {
                NodeAt[c] = nodes.Count;
                nodes.Add(new Node(c, piece.Kind, baseMask, piece.Turns));
            }
            if (piece.Kind.IsPocket())
            {
                PocketAt[c] = pockets.Count;
                pockets.Add(c);
            }
        }
        Nodes = [.. nodes];
        Pockets = [.. pockets];
        Cannons = [.. level.Cannons.OrderBy(c => c.HintOrder).Select(c => new Cannon(Cell(c.At), Cell(c.Path[0]), c.Balls))];
    }

    public LevelDefinition Level { get; }

    public int Width { get; }

    public int Height { get; }

    public bool[] Track { get; }

    /// <summary>Open sides as the file lays them out; a node's entry is its side at its starting turns.</summary>
    public int[] Open { get; }

    public int[] NodeAt { get; }

    public int[] PocketAt { get; }

    public Node[] Nodes { get; }

    /// <summary>Pocket cells, by pocket number.</summary>
    public int[] Pockets { get; }

    /// <summary>In hint order.</summary>
    public Cannon[] Cannons { get; }

    public int Cell(CellIndex at) => at.x + at.y * Width;

    public CellIndex Index(int cell) => new(cell % Width, cell / Width);

    /// <summary>The neighbour on a side, or −1 off the board.</summary>
    public int Step(int cell, int side)
    {
        int x = cell % Width + Sides.Dx(side), y = cell / Width + Sides.Dy(side);
        return x < 0 || y < 0 || x >= Width || y >= Height ? -1 : x + y * Width;
    }

    public int Facing(int from, int to) => Sides.Facing(from % Width, from / Width, to % Width, to / Width);

    /// <summary>A rotating node: its cell, piece, sides at 0 turns, the turns it starts at, and the turns that
    /// give it different sides (a straight has two, a cross one).</summary>
    public sealed record Node(int Cell, PieceKind Kind, int BaseMask, int StartTurns)
    {
        public int[] DistinctTurns { get; } = [.. Enumerable.Range(0, 4).Where(t =>
            Enumerable.Range(0, t).All(u => Sides.Turn(BaseMask, u) != Sides.Turn(BaseMask, t)))];

        public int MaskAt(int turns) => Sides.Turn(BaseMask, turns);

        /// <summary>The turns (as a bit set) that give the same sides as these.</summary>
        public int SameAs(int turns) =>
            Enumerable.Range(0, 4).Where(u => MaskAt(u) == MaskAt(turns)).Aggregate(0, (m, u) => m | 1 << u);
    }

    public sealed record Cannon(int Cell, int First, int Balls);
}
