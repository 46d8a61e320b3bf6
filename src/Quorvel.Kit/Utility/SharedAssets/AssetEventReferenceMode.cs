namespace Quorvel.Utility.SharedAssets;

/// <summary>Which event a <see cref="QV_AssetEventReference{T, E, CE, EI}"/> works on.</summary>
public enum AssetEventReferenceMode
{
    Event = 0,
    ChildEvent = 1,
    /// <summary>The per-object copy of an event.</summary>
    Instancer = 2,
}
