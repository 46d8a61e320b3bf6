namespace Rollgate.Art.Meshes;

/// <summary>What a <see cref="MeshRecipe"/> makes.</summary>
public enum MeshKind
{
    Piece,
    Node,
    Cannon,
    SpentCannon,
    Ball,
    Slab,
    Bush,
    Pebbles,

    /// <summary>A look's decoration: the style and size in A (style × 2, plus 1 for the small kind), the variant in B.</summary>
    Decoration,
    SparkRing,
    Puff,
}
