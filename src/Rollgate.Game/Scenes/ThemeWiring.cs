using Quorvel.LevelManagement;
using Quorvel.Utility.Themes;
using Rollgate.Art.Meshes;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Levels;

namespace Rollgate.Scenes;

/// <summary>
/// Each level pack's look: its sky, its ground, what grows on it and its light, one theme a pack, chosen by the
/// theme manager as each level starts to load, so the board is built in its pack's colours. A remote text of
/// theme codes (<see cref="GameAssets.themeOrder"/>) can reorder the themes; it takes effect from the next level.
/// </summary>
public static class ThemeWiring
{
    /// <summary>The properties every theme sets, in the manager's order.</summary>
    public static readonly (string Name, ThemePropertyType Type)[] Properties =
    [
        ("sky top", ThemePropertyType.Color), ("sky bottom", ThemePropertyType.Color),
        ("ground", ThemePropertyType.Color), ("ground checker", ThemePropertyType.Color),
        ("ground rim", ThemePropertyType.Color), ("decoration", ThemePropertyType.String),
        ("sunlight", ThemePropertyType.Color), ("skylight", ThemePropertyType.Color),
        ("ground bounce", ThemePropertyType.Color),
    ];

    public static QV_ThemeManager Build(SceneBuilder scene, GameAssets shared, QV_LevelsSettings levels, BoardKit kit)
    {
        var app = scene.App;
        var manager = new QV_ThemeManager
        {
            Name = "Themes",
            setThemeTrigger = shared.beforeLoadingLevelEvent,
            autoChangeMode = AutoChangeThemeMode.VariableAmountOfLevels,
            // Past the packs the themes go round again, should a remote list hold fewer themes than there are packs.
            loopThemes = true,
            currentLevelIndex = shared.themeLevelIndex,
            upToLevels = [.. levels.levelPacks.Select(p => p?.levels?.Length ?? 0)],
            properties = [.. Properties.Select(p => new QV_ThemeProperty { Name = p.Name, propertyName = p.Name, type = p.Type })],
        };
        var pairs = new List<ThemePair>();
        foreach (var look in BoardLooks.All)
        {
            var theme = Theme(manager, look);
            manager.themes.Add(theme);
            pairs.Add(new ThemePair { theme = theme, code = look.Code.ToString() });
        }

        // The theme follows the level that is played, which past the last level is one from the loop, not the level number.
        shared.currentLevelIndex.Changed.Subscribe(n => shared.themeLevelIndex.Value = PlayedPosition(levels, n));
        shared.themeLevelIndex.Value = PlayedPosition(levels, shared.currentLevelIndex.Value);
        app.Assets.Load(manager);
        manager.SetTheme(0);

        var themes = scene.Create("Themes");
        Bind(themes, manager, "sky top", s => s.colorSet.Add(c => Sky(app, camera => camera.BackgroundTop = c)));
        Bind(themes, manager, "sky bottom", s => s.colorSet.Add(c => Sky(app, camera => camera.BackgroundBottom = c)));
        Bind(themes, manager, "ground", s => s.colorSet.Add(c => kit.Ground = kit.Ground with { Light = c }));
        Bind(themes, manager, "ground checker", s => s.colorSet.Add(c => kit.Ground = kit.Ground with { Dark = c }));
        Bind(themes, manager, "ground rim", s => s.colorSet.Add(c => kit.Ground = kit.Ground with { Rim = c }));
        Bind(themes, manager, "decoration", s => s.stringSet.Add(name =>
            kit.Decoration = Enum.TryParse<DecorationStyle>(name, out var style) ? style : DecorationStyle.Meadow));
        Bind(themes, manager, "sunlight", s => s.colorSet.Add(c => app.DrawList.Light = app.DrawList.Light with { Sun = c }));
        Bind(themes, manager, "skylight", s => s.colorSet.Add(c => app.DrawList.Light = app.DrawList.Light with { Sky = c }));
        Bind(themes, manager, "ground bounce", s => s.colorSet.Add(c => app.DrawList.Light = app.DrawList.Light with { Ground = c }));

        var remote = themes.Add(new QV_RemoteThemesSetter { themeManager = manager, themeCodes = pairs });
        shared.themeOrder.Changed.Subscribe(remote.SetupThemeManager);
        return manager;
    }

    /// <summary>The place of level <paramref name="levelNumber"/> among all the packs' levels, counting from 1, once
    /// the level list has wrapped round; 0 for the tutorial.</summary>
    public static int PlayedPosition(QV_LevelsSettings levels, int levelNumber)
    {
        if (levels.GetPackFromLevelIndex(levelNumber, out var pack, out var within, out _) is null) return 0;
        var before = 0;
        for (var p = 0; p < pack; p++) before += levels.levelPacks[p]?.levels?.Length ?? 0;
        return before + within + 1;
    }

    private static QV_ThemeData Theme(QV_ThemeManager manager, BoardLook look)
    {
        var theme = new QV_ThemeData { Name = look.Name, manager = manager, themeColor = look.SkyBottom };
        object[] values =
        [
            look.SkyTop, look.SkyBottom, look.Ground.Light, look.Ground.Dark, look.Ground.Rim, look.Decoration.ToString(),
            look.Sun, look.SkyLight, look.GroundLight,
        ];
        for (var i = 0; i < values.Length; i++)
        {
            var value = new QV_ThemePropertyValue { property = manager.properties[i] };
            if (values[i] is Color c) value.ColorValue = c;
            else value.StringValue = (string)values[i];
            theme.values.Add(value);
        }
        return theme;
    }

    /// <summary>A setter for one property, bound before it wakes so that it hands on the applied theme at once.</summary>
    private static void Bind(SceneObject parent, QV_ThemeManager manager, string property, Action<QV_ThemeSetter> bind)
    {
        var holder = parent.App.CreateObject("Theme " + property, parent.Transform, active: false);
        var setter = holder.Add(new QV_ThemeSetter
        {
            manager = manager,
            property = manager.properties.First(p => p.propertyName == property),
            initialize = true,
        });
        bind(setter);
        holder.SetActive(true);
    }

    private static void Sky(App app, Action<Camera> paint)
    {
        if (RenderSystem.Of(app).MainCamera is { } camera) paint(camera);
    }
}
