using System.Text.Json;
using System.Text.Json.Serialization;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// What designers tune outside the levels, read once per app from <see cref="FileName"/> under the content folder.
/// A missing file gives the defaults; a file that cannot be read gives them too, with a warning, so a broken
/// setting never keeps the game from starting.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>A well-known public host whose replies carry a Date header: the network clock of the
    /// countdowns.</summary>
    [JsonPropertyName("networkTimeUrl")]
    public string NetworkTimeUrl { get; set; } = "https://www.cloudflare.com/";

    public static GameSettings Of(App app) => app.Service(static a => Read(a));

    public static GameSettings Read(App app)
    {
        var path = Path.Combine(app.ContentRoot, FileName);
        if (!File.Exists(path)) return new GameSettings();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), GameSettingsJson.Default.GameSettings)
                ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            app.Log.Warning($"The settings in '{path}' could not be read ({e.Message}); the defaults apply.");
            return new GameSettings();
        }
    }
}
