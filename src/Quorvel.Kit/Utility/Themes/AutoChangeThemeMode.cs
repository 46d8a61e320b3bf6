namespace Quorvel.Utility.Themes;

/// <summary>How <see cref="QV_ThemeManager.SetThemeAuto"/> chooses the theme.</summary>
public enum AutoChangeThemeMode
{
    /// <summary>The theme last selected stays.</summary>
    Disabled = 0,

    /// <summary>Each theme holds the same number of levels in turn.</summary>
    FixedAmountOfLevels = 1,

    /// <summary>Each theme holds a block of levels of its own length.</summary>
    VariableAmountOfLevels = 2,

    /// <summary>Each theme ends at a level number of its own.</summary>
    OnDefinedLevels = 3,

    /// <summary>The theme changes only when the change trigger selects the next one.</summary>
    OnEventCall = 4,
}
