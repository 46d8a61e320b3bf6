using Rollgate.Engine.SharedAssets;

namespace Rollgate.LevelDesign;

/// <summary>The looks of the track and which one the tools place.</summary>
public sealed class GameThemes : DataAsset
{
    public List<ThemeData> data = [];
    public ThemesType currentThemeType;

    /// <summary>The first look of the current type; none when there is no such look.</summary>
    public ThemeData? GetCurrentThemeData() => data.FirstOrDefault(d => d.themesType == currentThemeType);
}
