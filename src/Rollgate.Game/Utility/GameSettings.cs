using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvel.Analytics;
using Rollgate.Ads;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;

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

    // Services.

    /// <summary>The ad-mediation SDK's application key in a shipped build. The keys live in the settings file
    /// alone, so that changing one never needs a new build.</summary>
    [JsonPropertyName("adsAppKey")]
    public string AdsAppKey { get; set; } = "";

    /// <summary>The application key inside the editor and in development builds, so that their impressions are
    /// kept apart.</summary>
    [JsonPropertyName("adsEditorAppKey")]
    public string AdsEditorAppKey { get; set; } = "";

    /// <summary>The public host that the connection test pings, as <c>name</c> or <c>name:port</c> (port 443 when
    /// none is given).</summary>
    [JsonPropertyName("pingHost")]
    public string PingHost { get; set; } = "1.1.1.1:443";

    /// <summary>The game's store page, where a player who liked it can say so: a web address, or a page that ships
    /// with the game under the content folder. Empty means none, and the review flow reports that.</summary>
    [JsonPropertyName("storePage")]
    public string StorePage { get; set; } = "pages/store.html";

    // Ads and fairplay.

    /// <summary>"none", or "load" or "show" to make every ad fail there: the way to see the fallbacks and the
    /// fairplay screen.</summary>
    [JsonPropertyName("adsFailure")]
    [JsonConverter(typeof(JsonStringEnumConverter<AdFailure>))]
    public AdFailure AdsFailure { get; set; } = AdFailure.None;

    /// <summary>Whether players whose interstitials keep failing while online meet the fairplay screen.</summary>
    [JsonPropertyName("fairplayOn")]
    public bool FairplayOn { get; set; } = true;

    /// <summary>Interstitials missed while online before the fairplay screen comes; fewer once it has come once.</summary>
    [JsonPropertyName("fairplayMaxMissed")]
    public int FairplayMaxMissed { get; set; } = 3;

    [JsonPropertyName("fairplayMaxMissedUnfair")]
    public int FairplayMaxMissedUnfair { get; set; } = 2;

    public static GameSettings Of(App app) => app.Service(static a => Read(a));

    public static GameSettings Read(App app)
    {
        var path = Path.Combine(app.ContentRoot, FileName);
        var file = SafeFile.ReadBytes(path);
        if (file.IsMissing) return new GameSettings();
        if (!file.IsRead)
        {
            app.Log.Warning($"The settings in '{path}' could not be read ({file.Problem}); the defaults apply.");
            return new GameSettings();
        }
        try
        {
            return JsonSerializer.Deserialize(file.Text(), GameSettingsJson.Default.GameSettings) ?? new GameSettings();
        }
        catch (JsonException e)
        {
            app.Log.Warning($"The settings in '{path}' could not be read at {JsonFileProblem.Describe(e)}; the defaults apply.");
            return new GameSettings();
        }
    }
}
