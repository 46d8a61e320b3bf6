namespace Rollgate.Art.Meshes;

/// <summary>
/// Everything that decides a mesh, so equal recipes share one mesh: the kind and up to three numbers (a piece
/// and its closed ends, a slab's width and height, a decoration's variant), and a slab's colours.
/// </summary>
public readonly record struct MeshRecipe(MeshKind Kind, int A = 0, int B = 0, SlabColors Colors = default)
{
    public static MeshRecipe Piece(TrackPiece piece, Sides closedEnds = Sides.All) => new(MeshKind.Piece, (int)piece, (int)closedEnds);

    public static MeshRecipe Node(TrackPiece piece) => new(MeshKind.Node, (int)piece);

    public static MeshRecipe Slab(int width, int height, SlabColors colors) => new(MeshKind.Slab, width, height, colors);
}
