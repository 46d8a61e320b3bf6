namespace Rollgate.Engine.SharedAssets;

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
