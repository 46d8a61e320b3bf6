using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Art.Meshes;

/// <summary>
/// Puts together everything on a board that never moves (the slab, the fixed track pieces and the decoration)
/// as one mesh in board coordinates. Nodes, cannons and balls move and are drawn on their own. An open end of a
/// piece gets its closing wall unless a fixed piece open towards it stands next door.
/// </summary>
public sealed class BoardMeshBuilder(MeshLibrary library, int width, int height, SlabColors colors)
{
    private readonly Dictionary<(int X, int Y), (TrackPiece Piece, int Turns)> pieces = [];
    private readonly List<MeshPart> decoration = [];

    public BoardMeshBuilder(MeshLibrary library, int width, int height) : this(library, width, height, SlabColors.Meadow) { }

    public void AddPiece(int x, int y, TrackPiece piece, int turns = 0) => pieces[(x, y)] = (piece, turns);

    public void AddDecoration(Mesh mesh, Vector3 position, float yawDegrees = 0, float scale = 1) =>
        decoration.Add(new MeshPart(mesh, Matrix4x4.CreateScale(scale) *
            Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180) * Matrix4x4.CreateTranslation(position), Color.White));

    /// <summary>Scatters a few things of the style (bushes and pebbles in the meadow) over cells that hold nothing,
    /// the same way for the same seed.</summary>
    public void Decorate(IReadOnlySet<(int X, int Y)> occupied, int seed, float share = 0.22f,
        DecorationStyle style = DecorationStyle.Meadow)
    {
        var k = 0;
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                k++;
                if (occupied.Contains((x, y)) || pieces.ContainsKey((x, y))) continue;
                if (DecorationMeshes.Noise(seed, k * 7) >= share) continue;
                var variant = (int)(DecorationMeshes.Noise(seed, k * 7 + 1) * 8);
                var large = DecorationMeshes.Noise(seed, k * 7 + 2) < 0.6f;
                var jitter = new Vector3(DecorationMeshes.Noise(seed, k * 7 + 3) - 0.5f, 0,
                    DecorationMeshes.Noise(seed, k * 7 + 4) - 0.5f) * 0.4f;
                var mesh = style == DecorationStyle.Meadow
                    ? large ? library.Bush(variant) : library.Pebbles(variant)
                    : library.Decoration(style, !large, variant);
                AddDecoration(mesh,
                    BoardMetrics.CellCentre(x, y) + jitter, DecorationMeshes.Noise(seed, k * 7 + 5) * 360);
            }
        }
    }

    public Mesh Build()
    {
        var parts = new List<MeshPart>(pieces.Count + decoration.Count + 1)
        {
            new(library.Slab(width, height, colors), Matrix4x4.Identity),
        };
        foreach (var ((x, y), (piece, turns)) in pieces)
        {
            var closed = Sides.None;
            var open = TrackMeshes.OpenSides(piece, turns);
            foreach (var side in new[] { Sides.Up, Sides.Right, Sides.Down, Sides.Left })
            {
                if (!open.HasFlag(side)) continue;
                var (nx, ny) = Neighbour(x, y, side);
                var joined = pieces.TryGetValue((nx, ny), out var next) &&
                    TrackMeshes.OpenSides(next.Piece, next.Turns).HasFlag(TrackMeshes.Rotate(side, 2));
                if (!joined) closed |= side;
            }
            // The mesh is made at 0 turns, so its ends are named in its own frame.
            parts.Add(new MeshPart(library.Piece(piece, TrackMeshes.Rotate(closed, -turns)),
                BoardMetrics.CellTransform(x, y, turns)));
        }
        parts.AddRange(decoration);
        return MeshBuilder.Merge($"board {width}x{height}", parts);
    }

    private static (int X, int Y) Neighbour(int x, int y, Sides side) => side switch
    {
        Sides.Up => (x, y + 1),
        Sides.Right => (x + 1, y),
        Sides.Down => (x, y - 1),
        _ => (x - 1, y),
    };
}
