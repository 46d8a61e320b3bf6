namespace Rollgate.LevelDesign;

/// <summary>The looks a board's track can take.</summary>
public enum ThemesType
{
    Wood = 0,
}
