/*
 * Checks reading the settings file, both the one shipped with the game and ones written into
 * temporary folders. An App is pointed at a content root, the settings are read through it, and a
 * memory log shows whether a bad file was reported. A file that can't be read in full must give
 * one warning and the defaults, not an exception.
 */
using Rollgate.Ads;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// Holds the broken file of one test; Dispose removes it after each test, used or not.
    /// </summary>
    private readonly string content = Directory.CreateTempSubdirectory("settings").FullName;
    private readonly MemoryLogSink log = new();

    [Fact]
    public void The_shipped_settings_hold_the_application_keys_and_the_service_addresses()
    {
        using var app = new App();
        var settings = GameSettings.Of(app);
        Assert.Equal(("b41f7ac2", "7be20f64a"), (settings.AdsAppKey, settings.AdsEditorAppKey));
        Assert.Equal("1.1.1.1:443", settings.PingHost);
        // The store page is a path relative to the content root.
        Assert.True(File.Exists(Path.Combine(app.ContentRoot, settings.StorePage)));
    }

    [Fact]
    public void A_broken_file_gives_one_warning_with_its_name_and_place_and_the_defaults()
    {
        var path = Path.Combine(content, GameSettings.FileName);
        // The bad word starts on the third line after two spaces, the quoted name of 11
        // characters, a colon and a space, so at position 16 counted from 1.
        File.WriteAllText(path, "{\n  \"pingHost\": \"example.org\",\n  \"storePage\": oops\n}\n");
        using var app = new App(new AppOptions { ContentRoot = content, LogSinks = [log] });
        var settings = GameSettings.Of(app);
        var warning = Assert.Single(log.Lines(LogKind.Warning));
        Assert.Contains(path, warning);
        Assert.Contains("line 3, position 16", warning);
        // The host stands before the error and is readable, yet the result is compared with fresh
        // defaults: a broken file is not taken in part.
        Assert.Equal(new GameSettings().PingHost, settings.PingHost);
    }


    /// <summary>
    /// "load" and "Show" show that case doesn't matter in the names.
    /// </summary>
    [Theory]
    [InlineData("""{ "adsFailure": "load" }""", AdFailure.Load, 0)]
    [InlineData("""{ "adsFailure": "Show", "fairplayMaxMissed": 1 }""", AdFailure.Show, 0)]
    [InlineData("""{ "adsFailure": "sometimes" }""", AdFailure.None, 1)]
    public void The_ads_failure_is_read_by_name_and_an_unknown_one_leaves_the_defaults_with_one_warning(string json,
        AdFailure expected, int warnings)
    {
        var content = Directory.CreateTempSubdirectory("rollgate-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(content, GameSettings.FileName), json);
            var log = new MemoryLogSink();
            // Declared inside the try, so the app is disposed before the finally block deletes its
            // folder.
            using var app = new App(new AppOptions { ContentRoot = content, LogSinks = [log] });
            var settings = GameSettings.Read(app);
            Assert.Equal(expected, settings.AdsFailure);
            // Counts just the warnings that name the settings file, so others don't disturb the
            // result.
            Assert.Equal(warnings, log.Lines(LogKind.Warning).Count(l => l.Contains(GameSettings.FileName)));
        }
        finally { Directory.Delete(content, recursive: true); }
    }

    [Fact]
    public void The_shipped_settings_keep_both_application_keys_and_ads_that_work()
    {
        // Names the content folder beside the test assembly outright, where the first test relies
        // on the default root.
        using var app = new App(new AppOptions { ContentRoot = Path.Combine(AppContext.BaseDirectory, "content") });
        var settings = GameSettings.Read(app);
        Assert.Equal(("b41f7ac2", "7be20f64a"), (settings.AdsAppKey, settings.AdsEditorAppKey));
        Assert.Equal(AdFailure.None, settings.AdsFailure);
        Assert.True(settings.FairplayOn);
    }

    public void Dispose() => Directory.Delete(content, recursive: true);
}
