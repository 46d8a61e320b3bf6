namespace Rollgate.Engine.SharedAssets;

/// <summary>
/// Designer data that lives as long as the program: events, variables, settings. The engine enables an asset
/// when it is loaded (<see cref="AssetRegistry.Load{T}"/>) and disables it when the program ends.
/// </summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";

    public bool IsEnabled { get; private set; }

    /// <summary>False once the asset has been destroyed; a destroyed asset counts as unassigned.</summary>
    public bool IsAlive { get; private set; } = true;

    public void Enable()
    {
        if (IsEnabled || !IsAlive) return;
        IsEnabled = true;
        OnEnabled();
    }

    public void Disable()
    {
        if (!IsEnabled) return;
        IsEnabled = false;
        OnDisabled();
    }

    public void Destroy()
    {
        Disable();
        IsAlive = false;
    }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}

public static class AssetExistence
{
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this DataAsset? asset) =>
        asset is not null && asset.IsAlive;
}

/// <summary>The loaded data assets of one app, so that a type's first loaded asset can be found.</summary>
public sealed class AssetRegistry
{
    private readonly List<DataAsset> loaded = [];

    public IReadOnlyList<DataAsset> Loaded => loaded;

    /// <summary>Takes the asset in and enables it.</summary>
    public T Load<T>(T asset) where T : DataAsset
    {
        if (!loaded.Contains(asset)) loaded.Add(asset);
        asset.Enable();
        return asset;
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var a in loaded)
            if (a is T t && a.IsAlive) return t;
        return null;
    }

    public void DisableAll()
    {
        foreach (var a in loaded) a.Disable();
    }
}
