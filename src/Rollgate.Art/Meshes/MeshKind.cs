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
    SparkRing,
    Puff,
}
