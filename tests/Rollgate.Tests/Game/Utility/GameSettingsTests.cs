using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("settings").FullName;
    private readonly MemoryLogSink log = new();

    [Fact]
    public void The_shipped_settings_hold_the_application_keys_and_the_service_addresses()
    {
        using var app = new App();
        var settings = GameSettings.Of(app);
        Assert.Equal(("b41f7ac2", "7be20f64a"), (settings.AdsAppKey, settings.AdsAppKeyDevelopment));
        Assert.Equal("1.1.1.1:443", settings.PingHost);
        Assert.True(File.Exists(Path.Combine(app.ContentRoot, settings.StorePage)));
    }

    [Fact]
    public void A_broken_file_gives_one_warning_with_its_name_and_place_and_the_defaults()
    {
        var path = Path.Combine(content, GameSettings.FileName);
        File.WriteAllText(path, "{\n  \"pingHost\": \"example.org\",\n  \"storePage\": oops\n}\n");
        using var app = new App(new AppOptions { ContentRoot = content, LogSinks = [log] });
        var settings = GameSettings.Of(app);
        var warning = Assert.Single(log.Lines(LogKind.Warning));
        Assert.Contains(path, warning);
        Assert.Contains("line 3, position 16", warning);
        Assert.Equal(new GameSettings().PingHost, settings.PingHost);
    }

    public void Dispose() => Directory.Delete(content, recursive: true);
}
