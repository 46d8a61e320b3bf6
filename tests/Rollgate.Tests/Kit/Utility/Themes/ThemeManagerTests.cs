/*
 * Checks how a theme manager maps levels to themes, finds the first and last level of a theme's
 * block, and applies a theme to its properties. Manager builds a small manager whose themes can be
 * told apart by colour, and Rule wraps it in named level rules that the two data tables share.
 * Selecting and applying are separate: currentThemeIndex can move while the properties still show
 * the earlier theme. Triggers work between Enable and Disable, whereas SetTheme can be called
 * directly. The last test rebuilds the theme list from a text of codes.
 */
using Quorvel.Utility.Themes;
using Rollgate.Engine.Maths;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Kit.Utility.Themes;

public sealed class ThemeManagerTests
{
    /// <summary>A manager with one colour property and <paramref name="count"/> themes whose colour's red is the
    /// theme's number, so an applied theme can be read back from the property.</summary>
    private static QV_ThemeManager Manager(int count, AutoChangeThemeMode mode = AutoChangeThemeMode.Disabled,
        bool loop = false, int fixedCount = 0, params int[] upTo)
    {
        var sky = new QV_ThemeProperty { propertyName = "sky", type = ThemePropertyType.Color };
        var m = new QV_ThemeManager
        {
            autoChangeMode = mode,
            loopThemes = loop,
            fixedLevelCount = fixedCount,
            upToLevels = [.. upTo],
            properties = [sky],
        };
        for (var i = 0; i < count; i++)
        {
            // The theme must name this manager, because SetTheme ignores a theme that belongs to
            // another one.
            var theme = new QV_ThemeData { Name = $"t{i}", manager = m };
            theme.values.Add(new QV_ThemePropertyValue { property = sky, rawValue = new Vector4(i, 0, 0, 1) });
            m.themes.Add(theme);
        }
        return m;
    }

    /// <summary>
    /// Reads the applied theme's number from the red of the one property. It is also 0 before
    /// anything has been applied.
    /// </summary>
    private static int Applied(QV_ThemeManager m) => (int)m.properties[0].ColorValue.R;

    /// <summary>
    /// Turns the returned theme into its place in the list and keeps null for "no theme", so the
    /// tables can tell that from theme 0.
    /// </summary>
    private static int? ThemeOf(QV_ThemeManager m, int level) =>
        m.GetThemeFromlevelIndex(level) is { } t ? m.themes.IndexOf(t) : null;

    /// <summary>
    /// Rows are rule, level and expected theme index. Levels count from 1, so level 0 has no theme.
    /// A looping rule takes off whole rounds first: with blocks 3, 2 and 4 a round is 9 levels, so
    /// level 13 acts as level 4 and gets theme 1.
    /// </summary>
    public static TheoryData<string, int, int?> Levels => new()
    {
        // Five levels a theme over three themes: the sixteenth level loops or stays on the last.
        { "fixed", 1, 0 }, { "fixed", 5, 0 }, { "fixed", 6, 1 }, { "fixed", 10, 1 }, { "fixed", 11, 2 },
        { "fixed", 15, 2 }, { "fixed", 16, 2 }, { "fixed loop", 16, 0 }, { "fixed", 0, null },
        // Blocks of 3, 2 and 4 levels.
        { "variable", 3, 0 }, { "variable", 4, 1 }, { "variable", 5, 1 }, { "variable", 6, 2 }, { "variable", 9, 2 },
        { "variable", 10, 2 }, { "variable loop", 10, 0 }, { "variable loop", 13, 1 },
        // One block of ten for three themes: padded with empty blocks, so past it the last theme holds.
        { "padded", 1, 0 }, { "padded", 10, 0 }, { "padded", 11, 2 },
        // Themes end at levels 10, 3 and 6, so they run 1, 2, 0 in play.
        { "defined", 1, 1 }, { "defined", 3, 1 }, { "defined", 4, 2 }, { "defined", 6, 2 }, { "defined", 7, 0 },
        { "defined", 10, 0 }, { "defined", 11, 0 }, { "defined loop", 11, 1 }, { "defined loop", 17, 0 },
        { "zeros", 1, null }, { "event", 1, null },
    };

    /// <summary>
    /// Turns a rule name from the tables into a fresh manager with three themes. The meaning of
    /// upTo depends on the mode: block lengths for variable amounts, last levels for defined
    /// levels. Any name not listed gets the event rule, which carries a fixed count of 5 to show
    /// that it has no effect there.
    /// </summary>
    private static QV_ThemeManager Rule(string rule) => rule switch
    {
        "fixed" => Manager(3, AutoChangeThemeMode.FixedAmountOfLevels, fixedCount: 5),
        "fixed loop" => Manager(3, AutoChangeThemeMode.FixedAmountOfLevels, loop: true, fixedCount: 5),
        "variable" => Manager(3, AutoChangeThemeMode.VariableAmountOfLevels, upTo: [3, 2, 4]),
        "variable loop" => Manager(3, AutoChangeThemeMode.VariableAmountOfLevels, loop: true, upTo: [3, 2, 4]),
        "padded" => Manager(3, AutoChangeThemeMode.VariableAmountOfLevels, upTo: [10]),
        "defined" => Manager(3, AutoChangeThemeMode.OnDefinedLevels, upTo: [10, 3, 6]),
        "defined loop" => Manager(3, AutoChangeThemeMode.OnDefinedLevels, loop: true, upTo: [10, 3, 6]),
        "zeros" => Manager(3, AutoChangeThemeMode.OnDefinedLevels, upTo: [0, 0, 0]),
        _ => Manager(3, AutoChangeThemeMode.OnEventCall, fixedCount: 5),
    };

    [Theory, MemberData(nameof(Levels))]
    public void Each_rule_gives_the_level_its_theme(string rule, int level, int? theme) =>
        Assert.Equal(theme, ThemeOf(Rule(rule), level));

    [Fact]
    public void The_level_rules_are_brought_to_one_per_theme()
    {
        // Three lengths for two themes: the lookup itself cuts the manager's own list to [1, 1],
        // and level 2 then falls in the second block.
        var longer = Manager(2, AutoChangeThemeMode.VariableAmountOfLevels, upTo: [1, 1, 5]);
        Assert.Equal(1, ThemeOf(longer, 2));
        Assert.Equal([1, 1], longer.upToLevels);
        var shorter = Rule("padded");
        // Called for its side effect, which is to pad the list with zeros up to the number of
        // themes.
        shorter.GetThemeFromlevelIndex(1);
        Assert.Equal([10, 0, 0], shorter.upToLevels);
    }

    [Fact]
    public void The_level_trigger_applies_the_current_levels_theme_and_announces_it()
    {
        var level = new VariableAsset<int>();
        var trigger = new VoidEvent();
        var m = Rule("variable");
        (m.currentLevelIndex, m.setThemeTrigger) = (level, trigger);
        var announced = 0;
        m.ThemeSet += () => announced++;
        // Hooks up the triggers; the fields have to be assigned before this.
        m.Enable();

        // With blocks 3, 2 and 4, level 7 lies in the third block (6 to 9). Changing the level
        // alone applies nothing; the trigger does.
        level.Value = 7;
        Assert.Equal(0, Applied(m));
        trigger.Raise();
        Assert.Equal((2, 2, 1), (Applied(m), m.currentThemeIndex, announced));

        // No theme for the tutorial or past zero-length rules: what was applied stays, and nothing is announced.
        level.Value = 0;
        trigger.Raise();
        Assert.Equal((2, 1), (Applied(m), announced));

        // Level 1 would give theme 0, so an unchanged 2 after the raise shows that the trigger is
        // no longer heard.
        m.Disable();
        level.Value = 1;
        trigger.Raise();
        Assert.Equal((2, 1), (Applied(m), announced));
    }

    [Fact]
    public void Applied_values_are_copies_so_a_setter_cannot_change_the_theme()
    {
        var m = Manager(2);
        m.SetTheme(1);
        m.properties[0].ColorValue = Color.White;
        Assert.Equal(1, (int)m.themes[1].values[0].ColorValue.R);
        // The applied copy still refers to the property it was applied to.
        Assert.Same(m.properties[0], m.properties[0].value.property);
    }

    [Fact]
    public void Themes_outside_the_list_or_of_another_manager_change_nothing()
    {
        var m = Manager(3);
        m.SetTheme(1);
        var announced = 0;
        m.ThemeSet += () => announced++;
        m.SetTheme(-1);
        m.SetTheme(3);
        // This theme sits at a valid index in its own manager's list, so it is refused for its
        // owner and not for its position.
        m.SetTheme(Manager(3).themes[2]);
        m.SetTheme(null);
        Assert.Equal((1, 1, 0), (Applied(m), m.currentThemeIndex, announced));

        // A theme of this manager that is no longer in its list still applies, and the index falls to the first.
        var outside = m.themes[2];
        m.themes.RemoveAt(2);
        m.SetTheme(outside);
        Assert.Equal((2, 0, 1), (Applied(m), m.currentThemeIndex, announced));
    }

    [Theory, InlineData(true, 0), InlineData(false, 2)]
    public void Selecting_past_the_last_theme_loops_or_stays_and_applies_only_on_the_next_set(bool loop, int expected)
    {
        var change = new VoidEvent();
        var set = new VoidEvent();
        var m = Manager(3, AutoChangeThemeMode.OnEventCall, loop);
        (m.changeThemeTrigger, m.setThemeTrigger) = (change, set);
        m.Enable();
        m.SetTheme(2);
        // Moves the selection on from the last theme: to 0 when looping, otherwise it stays at 2.
        // The colour still shows theme 2 in both cases.
        change.Raise();
        Assert.Equal((expected, 2), (m.currentThemeIndex, Applied(m)));
        // In event mode the set trigger applies the selected index; no level is consulted.
        set.Raise();
        Assert.Equal(expected, Applied(m));
    }

    /// <summary>
    /// Rows are rule, level, first and last, where a last of -1 means the block has no end. Without
    /// a loop the last theme's block is open: "variable" at level 12 gives 6 and -1. With a loop,
    /// the block is moved by whole rounds: level 12 less 9 is level 3, in block 1 to 3, which
    /// becomes 10 to 12. The event rule has no level blocks, so both are -1.
    /// </summary>
    public static TheoryData<string, int, int, int> Extremes => new()
    {
        { "variable", 12, 6, -1 }, { "variable", 4, 4, 5 }, { "variable", 1, 1, 3 },
        { "variable loop", 12, 10, 12 }, { "variable loop", 14, 13, 14 },
        { "padded", 5, 1, 10 }, { "padded", 11, 11, -1 },
        { "fixed", 7, 6, 10 }, { "fixed", 12, 11, -1 }, { "fixed", 40, 11, -1 }, { "fixed loop", 17, 16, 20 },
        { "defined", 2, 1, 3 }, { "defined", 5, 4, 6 }, { "defined", 7, 7, -1 }, { "defined loop", 15, 14, 16 },
        { "event", 3, -1, -1 },
        // Thresholds all zero: every level is one block that never ends.
        { "zeros", 4, 1, -1 },
    };

    [Theory, MemberData(nameof(Extremes))]
    public void The_extremes_are_the_first_and_last_levels_of_the_levels_block(string rule, int level, int first, int last)
    {
        Rule(rule).GetThemeExtremes(level, out var f, out var l);
        Assert.Equal((first, last), (f, l));
    }

    [Fact]
    public void Extremes_without_themes_or_with_one()
    {
        Manager(0, AutoChangeThemeMode.FixedAmountOfLevels, fixedCount: 5).GetThemeExtremes(3, out var f0, out var l0);
        Manager(1, AutoChangeThemeMode.OnEventCall).GetThemeExtremes(3, out var f1, out var l1);
        // With no themes there is no block at all. A single theme covers everything from level 1
        // without an end, even in event mode.
        Assert.Equal((-1, -1, 1, -1), (f0, l0, f1, l1));
    }

    [Fact]
    public void A_remote_text_of_codes_rebuilds_the_theme_list()
    {
        using var kit = new KitApp();
        var m = Rule("variable");
        var (a, b) = (m.themes[0], m.themes[1]);
        // Two entries share the code "B" on purpose, to show which one a lookup takes.
        var remote = kit.Object().Add(new QV_RemoteThemesSetter
        {
            themeManager = m,
            themeCodes = [new ThemePair { theme = a, code = "Apple" }, new ThemePair { theme = b, code = "B" },
                new ThemePair { theme = m.themes[2], code = "B" }],
        });
        // Adding the component has already cut "Apple" to its first character.
        Assert.Equal("A", remote.themeCodes[0].code);

        remote.SetupThemeManager(" B\tA  B\n");
        // Spaces, tabs and line breaks are skipped, and a code may repeat. "B" gives the first
        // entry with that code, not the third theme.
        Assert.Equal([b, a, b], m.themes);
        // Text without any codes leaves the list alone. That differs from "xyz" below, whose
        // unknown characters count as codes and empty the list.
        remote.SetupThemeManager(" \n ");
        remote.SetupThemeManager("");
        Assert.Equal([b, a, b], m.themes);

        remote.SetupThemeManager("xyz");
        Assert.Empty(m.themes);
        // The lookup must survive an empty list and report no theme.
        Assert.Null(m.GetThemeFromlevelIndex(1));
    }
}
