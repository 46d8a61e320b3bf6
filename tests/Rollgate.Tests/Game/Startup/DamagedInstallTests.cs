/*
 * Boots the game on a damaged copy of its content and checks that the player is told in the window
 * instead of the start failing. Each case copies the content into a temporary folder, breaks one
 * thing there, starts the game and gives it a second to show its message. The test then reads the
 * message and the error log, and presses Close to see that the game asks to quit.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Tests.Engine.Storage;

namespace Rollgate.Tests.Game.Startup;

public sealed class DamagedInstallTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one damages its own copy.
    /// </summary>
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>A copy of the shipped content, to damage.</summary>
    private string Content()
    {
        var from = Path.Combine(AppContext.BaseDirectory, "content");
        var to = dir.File("content");
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders, so a file in levels lands in levels of the
            // copy. CreateDirectory does nothing when the folder already exists, which lets it run
            // for each file.
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return to;
    }

    /// <summary>
    /// The first string picks the damage in the test's switch and must match a case there exactly;
    /// the second is a fragment the message must contain.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "skins: not JSON", "skins.json is damaged" },
        { "skins: the wrong shape", "skins.json is damaged" },
        { "skins: a list too short", "skins.json is damaged" },
        { "skins: missing", "skins.json is damaged" },
        { "levels: none", "levels are missing from content/levels" },
    };

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_install_says_in_the_window_what_is_wrong_and_what_to_do_and_closes_cleanly(string damage,
        string said)
    {
        var content = Content();
        var skins = Path.Combine(content, "skins.json");
        // There is no default case: a name not listed here would leave the content whole, and the
        // test would then fail for want of the message.
        switch (damage)
        {
            case "skins: not JSON": File.WriteAllText(skins, "{ \"balls\": [ {"); break;
            case "skins: the wrong shape": File.WriteAllText(skins, """{ "balls": 3 }"""); break;
            case "skins: a list too short": File.WriteAllText(skins, """{ "balls": [] }"""); break;
            case "skins: missing": File.Delete(skins); break;
            case "levels: none":
                // The folder is made again empty, so the case is about missing level files and not
                // a missing folder.
                Directory.Delete(Path.Combine(content, "levels"), recursive: true);
                Directory.CreateDirectory(Path.Combine(content, "levels"));
                break;
        }
        var sink = new MemoryLogSink();
        var app = new App(new AppOptions
        {
            Store = new KeyValueStore(),
            LogSinks = [sink],
            ContentRoot = content,
            Platform = new PlatformServices { Offline = true },
        });
        app.Screen.Resize(720, 960);
        using var game = GameDriver.Boot(app, sink, GameSetup.Player);
        game.RunUntil(() => false, 1);

        // Single makes the test fail if there is no such text, or if there are two.
        var words = app.Scenes.FindAll<Text>().Single(t => t.Name == "Words");
        Assert.Contains(said, words.Value, StringComparison.Ordinal);
        Assert.EndsWith("Reinstall the game to play again.", words.Value, StringComparison.Ordinal);
        Assert.True(words.SceneObject.ActiveInHierarchy);
        // One error line only, so a single damaged file must not set off a string of further
        // errors.
        var error = Assert.Single(sink.Lines(LogKind.Error));
        Assert.StartsWith("The game cannot start: ", error, StringComparison.Ordinal);
        Assert.DoesNotContain("failed to build", error, StringComparison.Ordinal);

        var close = (RectTransform)app.Scenes.FindAll<Button>().Single(b => b.Name == "Close").Transform;
        game.Press(close.ScreenBounds.Center);
        Assert.True(app.QuitRequested);
    }
}
