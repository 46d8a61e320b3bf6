using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.Themes;

/// <summary>
/// Rebuilds the manager's theme list from a text of one-character codes, so that the order of themes can change
/// without a new release. The scene binds <see cref="SetupThemeManager"/> to a remote text value.
/// </summary>
public sealed class QV_RemoteThemesSetter : Component
{
    public QV_ThemeManager? themeManager;
    public List<ThemePair> themeCodes = [];

    /// <summary>Each character picks the theme of the first pair with that code; unknown characters are skipped
    /// and blanks ignored. The new list takes effect at the manager's next automatic choice.</summary>
    public void SetupThemeManager(string? remoteString)
    {
        if (!themeManager.Exists() || string.IsNullOrEmpty(remoteString)) return;
        var codes = string.Concat(remoteString.Where(c => !char.IsWhiteSpace(c)));
        if (codes.Length == 0) return;
        var list = new List<QV_ThemeData>();
        foreach (var c in codes)
        {
            foreach (var pair in themeCodes)
            {
                if (pair.code.Length == 1 && pair.code[0] == c)
                {
                    if (pair.theme is not null) list.Add(pair.theme);
                    break;
                }
            }
        }
        themeManager.themes = list;
    }
}
