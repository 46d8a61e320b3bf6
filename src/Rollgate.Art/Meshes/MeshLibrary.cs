/*
 * Caches meshes by recipe, building each on first request. The named methods pack their arguments
 * into a MeshRecipe and pass it to Get, which looks it up and falls back on Make to run the
 * matching builder. Entries are never removed, so the cache grows with each distinct recipe.
 */
using Rollgate.Engine.Rendering;

namespace Rollgate.Art.Meshes;

/// <summary>
/// Makes each mesh once and hands the same one out again, so a board's pieces share their meshes and a level
/// loads without building anything twice. Meshes from here are shared: do not change them.
/// </summary>
public sealed class MeshLibrary
{
    private readonly Dictionary<MeshRecipe, Mesh> meshes = [];

    public int Count => meshes.Count;

    public Mesh Get(MeshRecipe recipe)
    {
        if (!meshes.TryGetValue(recipe, out var mesh))
        {
            // Built before it is added, so a recipe whose builder throws leaves no entry and is
            // tried again next time.
            mesh = Make(recipe);
            meshes.Add(recipe, mesh);
        }
        return mesh;
    }

    public Mesh Piece(TrackPiece piece, Sides closedEnds = Sides.All) => Get(MeshRecipe.Piece(piece, closedEnds));

    public Mesh Node(TrackPiece piece) => Get(MeshRecipe.Node(piece));

    public Mesh Cannon(bool spent = false) => Get(new MeshRecipe(spent ? MeshKind.SpentCannon : MeshKind.Cannon));

    public Mesh Ball() => Get(new MeshRecipe(MeshKind.Ball));

    /// <summary>
    /// Size and colours are all part of the key, so a slab differing in any of them gets its own
    /// mesh.
    /// </summary>
    public Mesh Slab(int width, int height, SlabColors colors) => Get(MeshRecipe.Slab(width, height, colors));

    public Mesh Bush(int variant) => Get(new MeshRecipe(MeshKind.Bush, variant));

    public Mesh Pebbles(int variant) => Get(new MeshRecipe(MeshKind.Pebbles, variant));

    /// <summary>The larger or smaller thing of a decoration style.</summary>
    public Mesh Decoration(DecorationStyle style, bool small, int variant) =>
        Get(new MeshRecipe(MeshKind.Decoration, (int)style * 2 + (small ? 1 : 0), variant));

    public Mesh SparkRing() => Get(new MeshRecipe(MeshKind.SparkRing));

    public Mesh Puff() => Get(new MeshRecipe(MeshKind.Puff));

    /// <summary>
    /// Reads A and B back as the recipe's kind packed them, so both sides must change together. For
    /// a small Ice decoration A is 2 * 2 + 1 = 5: the odd remainder picks Small, and 5 / 2 = 2
    /// gives Ice again.
    /// </summary>
    private static Mesh Make(MeshRecipe r) => r.Kind switch
    {
        MeshKind.Piece => TrackMeshes.Piece((TrackPiece)r.A, (Sides)r.B),
        MeshKind.Node => TrackMeshes.Node((TrackPiece)r.A),
        MeshKind.Cannon => CannonMeshes.Cannon(),
        MeshKind.SpentCannon => CannonMeshes.Cannon(spent: true),
        MeshKind.Ball => BallMesh.Ball(),
        MeshKind.Slab => SlabMesh.Slab(r.A, r.B, r.Colors),
        MeshKind.Bush => DecorationMeshes.Bush(r.A),
        MeshKind.Pebbles => DecorationMeshes.Pebbles(r.A),
        MeshKind.Decoration => r.A % 2 == 0
            ? ThemeDecorationMeshes.Large((DecorationStyle)(r.A / 2), r.B)
            : ThemeDecorationMeshes.Small((DecorationStyle)(r.A / 2), r.B),
        MeshKind.SparkRing => EffectMeshes.SparkRing(),
        MeshKind.Puff => EffectMeshes.Puff(),
        _ => throw new ArgumentOutOfRangeException(nameof(r)),
    };
}
