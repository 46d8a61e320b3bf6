using System.Text.Json;
using System.Text.Json.Serialization;
using Rollgate.Ads;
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

    /// <summary>The ad mediation's application key on a player's machine, and inside the editor.</summary>
    [JsonPropertyName("adsAppKey")]
    public string AdsAppKey { get; set; } = "b41f7ac2";

    [JsonPropertyName("adsEditorAppKey")]
    public string AdsEditorAppKey { get; set; } = "7be20f64a";

    /// <summary>"none", or "load" or "show" to make every ad fail there: the way to see the fallbacks and the
    /// fairplay screen.</summary>
    [JsonPropertyName("adsFailure")]
    [JsonConverter(typeof(JsonStringEnumConverter<AdFailure>))]
    public AdFailure AdsFailure { get; set; } = AdFailure.None;

    /// <summary>Whether players whose interstitials keep failing while online meet the fairplay screen.</summary>
    [JsonPropertyName("fairplayOn")]
    public bool FairplayOn { get; set; } = true;

    /// <summary>The public host that fairplay pings to tell whether the computer is online.</summary>
    [JsonPropertyName("fairplayPingHost")]
    public string FairplayPingHost { get; set; } = "1.1.1.1";

    /// <summary>Interstitials missed while online before the fairplay screen comes; fewer once it has come once.</summary>
    [JsonPropertyName("fairplayMaxMissed")]
    public int FairplayMaxMissed { get; set; } = 3;

    [JsonPropertyName("fairplayMaxMissedUnfair")]
    public int FairplayMaxMissedUnfair { get; set; } = 2;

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
