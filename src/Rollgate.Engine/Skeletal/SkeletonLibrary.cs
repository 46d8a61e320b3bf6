using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Skeletal;

/// <summary>The skeleton files of one app, each read once from under the content folder and shared by every graphic
/// that shows it.</summary>
public sealed class SkeletonLibrary(App app)
{
    private readonly Dictionary<string, SkeletonDataAsset> loaded = new(StringComparer.Ordinal);

    public static SkeletonLibrary Of(App app) => app.Service(static a => new SkeletonLibrary(a));

    /// <summary>A skeleton file by its path under <see cref="App.ContentRoot"/> (or an absolute path), such as
    /// "animations/rails.json". The asset is loaded into the app's registry.</summary>
    /// <exception cref="FileNotFoundException">No such file.</exception>
    /// <exception cref="InvalidDataException">The file is not a skeleton description.</exception>
    public SkeletonDataAsset Get(string path)
    {
        if (loaded.TryGetValue(path, out var asset)) return asset;
        var full = Path.IsPathRooted(path) ? path : Path.Combine(app.ContentRoot, path);
        asset = SkeletonDataAsset.FromFile(full);
        asset.GetSkeletonData();
        loaded[path] = app.Assets.Load(asset);
        return asset;
    }
}
