using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.LevelManagement;

/// <summary>How many of a loading scene's start-up flags are set; both loading gates read their flags through it.</summary>
public readonly record struct StartupFlags(int Set, int Count)
{
    /// <summary>Every flag is set; true for an empty list.</summary>
    public bool AllSet => Set == Count;

    /// <summary>The set flags' share, 0 to 1; 1 for an empty list.</summary>
    public float Share => Count == 0 ? 1f : (float)Set / Count;

    /// <summary>Counts the set flags; an entry that is missing counts as unset.</summary>
    public static StartupFlags Read(VariableInstancer<bool>[] flags)
    {
        var set = 0;
        foreach (var flag in flags)
            if (flag.Exists() && flag.Value) set++;
        return new StartupFlags(set, flags.Length);
    }
}
