namespace Quorvel.Utility.Themes;

/// <summary>A theme and the one-character code that names it in a remote theme list.</summary>
public sealed class ThemePair
{
    private string text = "";

    public QV_ThemeData? theme;

    /// <summary>One character: a longer code is cut to its first, as the editor does.</summary>
    public string code
    {
        get => text;
        set => text = string.IsNullOrEmpty(value) ? "" : value[..1];
    }
}
