using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.Themes;

/// <summary>
/// Holds the themes and the properties they set, picks the theme of the current level by one of its rules (or
/// takes one by index), copies its values into the properties and then tells <see cref="ThemeSet"/>. Nothing is
/// applied until <see cref="setThemeTrigger"/> is raised or a theme is set by hand.
/// </summary>
public sealed class QV_ThemeManager : DataAsset
{
    public VoidEvent? setThemeTrigger;
    public AutoChangeThemeMode autoChangeMode;
    public bool loopThemes;
    public int fixedLevelCount;
    public VoidEvent? changeThemeTrigger;
    public VariableAsset<int>? currentLevelIndex;
    public List<int> upToLevels = [];
    public List<QV_ThemeData> themes = [];
    public List<QV_ThemeProperty> properties = [];
    public int currentThemeIndex;

    private Action? setThemeAuto;
    private Action? selectNextTheme;

    /// <summary>Called after a theme has been applied.</summary>
    public event Action? ThemeSet;

    protected override void OnEnabled()
    {
        setThemeAuto ??= SetThemeAuto;
        selectNextTheme ??= SelectNextTheme;
        if (setThemeTrigger.Exists()) setThemeTrigger.Subscribe(setThemeAuto);
        if (changeThemeTrigger.Exists()) changeThemeTrigger.Subscribe(selectNextTheme);
    }

    protected override void OnDisabled()
    {
        if (setThemeTrigger.Exists() && setThemeAuto is not null) setThemeTrigger.Unsubscribe(setThemeAuto);
        if (changeThemeTrigger.Exists() && selectNextTheme is not null) changeThemeTrigger.Unsubscribe(selectNextTheme);
    }

    /// <summary>Applies the theme that the mode gives: the selected one, or the one of the current level.</summary>
    public void SetThemeAuto()
    {
        switch (autoChangeMode)
        {
            case AutoChangeThemeMode.Disabled:
            case AutoChangeThemeMode.OnEventCall:
                SetTheme(currentThemeIndex);
                break;
            default:
                if (currentLevelIndex.Exists()) SetTheme(GetThemeFromlevelIndex(currentLevelIndex.Value));
                break;
        }
    }

    public void SetTheme(int themeIndex)
    {
        if (themeIndex >= 0 && themeIndex < themes.Count) SetTheme(themes[themeIndex]);
    }

    public void SetTheme(QV_ThemeData? theme)
    {
        if (!theme.Exists() || theme.manager != this) return;
        // Every theme holds one value per property; a shorter list is a data error and fails here.
        for (var i = 0; i < properties.Count; i++) properties[i].value = theme.values[i].Copy();
        currentThemeIndex = Math.Clamp(themes.IndexOf(theme), 0, Math.Max(0, themes.Count - 1));
        ThemeSet?.Invoke();
    }

    /// <summary>Selects the theme after the current one, without applying it.</summary>
    public void SelectNextTheme()
    {
        var next = currentThemeIndex + 1;
        if (next >= themes.Count) next = loopThemes ? 0 : themes.Count - 1;
        currentThemeIndex = next;
    }

    /// <summary>The theme of level number <paramref name="currentLevelIndex"/> (1 is the first regular level), or none.</summary>
    public QV_ThemeData? GetThemeFromlevelIndex(int currentLevelIndex)
    {
        var l = currentLevelIndex;
        if (themes is null || themes.Count == 0 || l <= 0) return null;
        PadLevelRules();
        var a = l - 1;
        var n = themes.Count;
        switch (autoChangeMode)
        {
            case AutoChangeThemeMode.FixedAmountOfLevels:
                {
                    var k = fixedLevelCount;
                    if (k <= 0) return null;
                    if (!loopThemes && l > k * n) return themes[n - 1];
                    return themes[a % (k * n) / k];
                }
            case AutoChangeThemeMode.VariableAmountOfLevels:
                {
                    var s = upToLevels.Sum();
                    if (s < l && !loopThemes) return themes[n - 1];
                    var at = s == 0 ? a : a % s;
                    var sum = 0;
                    for (var i = 0; i < n; i++)
                    {
                        sum += upToLevels[i];
                        if (sum > at) return themes[i];
                    }
                    return themes[0];
                }
            case AutoChangeThemeMode.OnDefinedLevels:
                {
                    var m = Math.Max(0, upToLevels.Max());
                    if (m <= 0) return null;
                    if (l > m) a = loopThemes ? a % m : m - 1;
                    var best = -1;
                    for (var i = 0; i < n; i++)
                        if (upToLevels[i] > a && (best < 0 || upToLevels[i] < upToLevels[best])) best = i;
                    return themes[Math.Max(0, best)];
                }
            default:
                return null;
        }
    }

    /// <summary>
    /// The first and last level numbers of the block of levels that shares the theme of level
    /// <paramref name="currentLevelIndex"/>; -1 stands for an open end, and (-1, -1) for no block.
    /// </summary>
    public void GetThemeExtremes(int currentLevelIndex, out int first, out int last)
    {
        var l = currentLevelIndex;
        first = last = -1;
        if (themes is null || themes.Count == 0) return;
        if (themes.Count == 1)
        {
            first = 1;
            return;
        }
        PadLevelRules();
        var n = themes.Count;
        var a = Math.Max(0, l - 1);
        switch (autoChangeMode)
        {
            case AutoChangeThemeMode.FixedAmountOfLevels:
                {
                    var k = fixedLevelCount;
                    if (k < 1) return;
                    var q = a / k;
                    if (!loopThemes && q >= n - 1)
                    {
                        first = (n - 1) * k + 1;
                        return;
                    }
                    (first, last) = (q * k + 1, (q + 1) * k);
                    return;
                }
            case AutoChangeThemeMode.VariableAmountOfLevels:
                (first, last) = Block(upToLevels, a, loopThemes);
                return;
            case AutoChangeThemeMode.OnDefinedLevels:
                {
                    // Sorted thresholds are the ends of the blocks; their differences are the blocks' lengths.
                    var ends = upToLevels.Order().ToList();
                    var lengths = new List<int>(ends.Count);
                    var previous = 0;
                    foreach (var e in ends)
                    {
                        var end = Math.Max(previous, e);
                        lengths.Add(end - previous);
                        previous = end;
                    }
                    (first, last) = Block(lengths, a, loopThemes);
                    return;
                }
        }
    }

    /// <summary>The block that holds position <paramref name="a"/> (0-based) among blocks of the given lengths, as
    /// 1-based level numbers; without looping the last block has no end.</summary>
    private static (int First, int Last) Block(List<int> lengths, int a, bool loop)
    {
        var s = lengths.Sum();
        // With no levels in any block every level shares the first theme.
        if (s <= 0) return (1, -1);
        var lastStart = s - lengths[^1];
        if (!loop && a >= lastStart) return (lastStart + 1, -1);
        var cycle = loop ? a / s * s : 0;
        var at = loop ? a % s : a;
        var start = 0;
        foreach (var length in lengths)
        {
            if (at < start + length) return (cycle + start + 1, cycle + start + length);
            start += length;
        }
        return (lastStart + 1, -1);
    }

    /// <summary>One level rule per theme: zeros added, or entries dropped from the end.</summary>
    private void PadLevelRules()
    {
        upToLevels ??= [];
        while (upToLevels.Count < themes.Count) upToLevels.Add(0);
        if (upToLevels.Count > themes.Count) upToLevels.RemoveRange(themes.Count, upToLevels.Count - themes.Count);
    }
}
