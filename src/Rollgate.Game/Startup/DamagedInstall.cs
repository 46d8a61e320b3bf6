using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Levels;
using Rollgate.Skins;
using Rollgate.Views;
using static Rollgate.Views.ViewParts;

namespace Rollgate.Startup;

/// <summary>
/// What the game cannot play without among the files it ships with: the ball skins and the levels. When one is
/// damaged or gone, the player is told so in the window, in place of a game that could only stand still, and
/// the log holds the details.
/// </summary>
public static class DamagedInstall
{
    public const string SceneName = "Damaged";
    public static readonly Vector2 PanelSize = new(600, 440);

    /// <summary>The sentence that says what is wrong, or null when the install is whole.</summary>
    public static string? Check(App app, bool shippedLevels)
    {
        try { SkinCatalog.ReadFile(Path.Combine(app.ContentRoot, SkinCatalog.FileName)); }
        catch (InvalidDataException e)
        {
            app.Log.Error("The game cannot start: " + e.Message);
            return $"Its file content/{SkinCatalog.FileName} is damaged.";
        }
        if (!shippedLevels) return null;
        var (tutorial, packs) = LevelCatalog.Find(app.ContentRoot);
        if (tutorial is not null || packs.Count > 0) return null;
        app.Log.Error($"The game cannot start: {Path.Combine(app.ContentRoot, LevelCatalog.Folder)} holds no level.");
        return $"Its levels are missing from content/{LevelCatalog.Folder}.";
    }

    /// <summary>The screen: the emblem, and a panel that says what is wrong and what to do, with a button that
    /// closes the game.</summary>
    public static void Build(SceneBuilder scene, string problem)
    {
        var app = scene.App;
        var canvas = StartupLook.Canvas(scene, SceneName);
        var atlas = new SpriteAtlas();
        var fonts = InterfaceSystem.Of(app).Fonts;
        StartupLook.Brand(canvas, app.Platform.ProductName, fonts, 300, emblemSize: 220);
        var panel = StartupLook.Panel(canvas, atlas, fonts, new Vector2(0, -200), PanelSize, "DAMAGED", out _);
        var words = Label(panel, "Words", $"{app.Platform.ProductName} cannot start. {problem} Reinstall the game " +
            "to play again.", fonts.Get(FontLibrary.SemiBold), 30, Centre, new Vector2(0, 55), new Vector2(520, 190),
            StartupLook.Ink);
        words.WordWrap = true;
        var close = StartupLook.Button(panel, "Close", "CLOSE", ButtonStyle.Go, new Vector2(0, -130), new Vector2(300, 96),
            40, atlas, fonts, app.Quit);
        canvas.Add(new ScreenReport { screen = "Damaged install", buttons = [new("close", close)] });
    }
}
