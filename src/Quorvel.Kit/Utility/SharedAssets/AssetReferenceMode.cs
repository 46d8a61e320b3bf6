namespace Quorvel.Utility.SharedAssets;

/// <summary>Where a <see cref="QV_AssetReference{T, C, V, VI}"/> reads and writes its value.</summary>
public enum AssetReferenceMode
{
    /// <summary>The inline value.</summary>
    Value = 0,
    Constant = 1,
    Variable = 2,
    /// <summary>A per-object copy of a variable.</summary>
    Instancer = 3,
}
