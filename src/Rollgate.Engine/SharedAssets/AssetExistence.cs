/*
 * Treats a null asset and a destroyed one alike, as absent.
 */
namespace Rollgate.Engine.SharedAssets;

public static class AssetExistence
{
    /// <summary>
    /// Callable on null; a disabled asset still exists.
    /// </summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this DataAsset? asset) =>
        asset is not null && asset.IsAlive;
}
