using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using SkiaSharp;

namespace Rollgate.Engine.Interface;

/// <summary>
/// The fonts of one app, loaded once each from files under the content folder. Each heavier face is paired
/// with its lighter one, so that bold text picks it.
/// </summary>
public sealed class FontLibrary(App app) : IDisposable
{
    public const string Regular = "fonts/OpenSans-Regular.ttf";
    public const string SemiBold = "fonts/OpenSans-SemiBold.ttf";
    public const string BoldFace = "fonts/OpenSans-Bold.ttf";
    public const string ExtraBold = "fonts/OpenSans-ExtraBold.ttf";

    private static readonly (string Light, string Heavy)[] Pairs =
        [(Regular, BoldFace), (SemiBold, ExtraBold), (BoldFace, ExtraBold)];

    private readonly Dictionary<string, Font> loaded = new(StringComparer.Ordinal);
    private int nextId;

    /// <summary>The face that text uses when it names none.</summary>
    public Font Default => Get(Regular);

    /// <summary>A font by its path under <see cref="App.ContentRoot"/> (or an absolute path), loaded on first use.
    /// A missing file is logged once and stands in with the system's default face.</summary>
    public Font Get(string path)
    {
        if (loaded.TryGetValue(path, out var font)) return font;
        var full = Path.IsPathRooted(path) ? path : Path.Combine(app.ContentRoot, path);
        var typeface = SafeFile.IsRegularFile(full) ? SKTypeface.FromFile(full) : null;
        if (typeface is null) app.Log.Error($"The font '{full}' could not be read.");
        font = new Font(++nextId, Path.GetFileNameWithoutExtension(path), typeface ?? SKTypeface.Default, typeface is not null);
        loaded[path] = font;
        foreach (var (light, heavy) in Pairs)
        {
            if (light == path && SafeFile.IsRegularFile(Path.Combine(app.ContentRoot, heavy))) font.Bold = Get(heavy);
        }
        return font;
    }

    public void Dispose()
    {
        foreach (var font in loaded.Values) font.Dispose();
        loaded.Clear();
    }
}
