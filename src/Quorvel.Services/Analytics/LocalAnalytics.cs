using System.Text.Json;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;

namespace Quorvel.Analytics;

/// <summary>
/// The desktop's analytics service: every event becomes a line of <see cref="FileName"/> in the data folder, and
/// nothing is sent anywhere. Its remote configuration is the optional <see cref="RemoteFileName"/> beside it, an
/// object of keys and values, read in the frame after the values are asked for and announced then. No file means
/// no remote values: every key reads its default at once. A broken file gives one warning that names it and the
/// place, and the defaults apply.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";
    public const string RemoteFileName = "remote-config.json";

    private readonly App app;
    private readonly string? folder;
    private readonly Dictionary<string, string> remote = new(StringComparer.Ordinal);
    private Action? onUpdated;
    private int askedInFrame = -1;
    private bool fetching;

    public LocalAnalytics(App app, string? folder)
    {
        this.app = app;
        this.folder = folder;
        Lines = new JsonLinesFile(app, folder, FileName);
    }

    public JsonLinesFile Lines { get; }

    public bool RemoteValuesSet { get; private set; }

    /// <summary>The remote file was there and read; without it, or with a broken one, every key reads its default.</summary>
    public bool RemoteValuesFromServer { get; private set; }

    /// <summary>Nothing to start on the desktop, where every line is written from the first one; the remote values
    /// are read.</summary>
    public void Initialize() => Fetch();

    public void SendProgression(ProgressionStatus status, string progression01, string progression02, float? score) =>
        Lines.Append("progression", json =>
        {
            json.WriteString("status", status.ToString());
            json.WriteString("progression01", progression01);
            json.WriteString("progression02", progression02);
            if (score is { } value) json.WriteNumber("score", value);
        });

    public void SendCustom(string name, IReadOnlyDictionary<string, string> fields) =>
        Lines.Append("design", json =>
        {
            json.WriteString("name", name);
            json.WriteStartObject("fields");
            foreach (var (key, value) in fields) json.WriteString(key, value);
            json.WriteEndObject();
        });

    public void SendAd(AnalyticsAdType type, string provider, string adUnit, string location, float revenue) =>
        Lines.Append("ad", json =>
        {
            json.WriteString("type", type.ToString());
            json.WriteString("provider", provider);
            json.WriteString("adUnit", adUnit);
            json.WriteString("location", location);
            json.WriteNumber("revenue", revenue);
        });

    public void SetCustomUserAttribute(string name, bool value) =>
        Lines.Append("attribute", json =>
        {
            json.WriteString("name", name);
            json.WriteBoolean("value", value);
        });

    public string GetRemoteValue(string key, string defaultValue) =>
        remote.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetRemoteValuesUpdated(Action onUpdated)
    {
        this.onUpdated = onUpdated;
        Fetch();
    }

    /// <summary>The values come back in the next frame, as a server's would at the earliest.</summary>
    private void Fetch()
    {
        if (fetching || RemoteValuesSet) return;
        fetching = true;
        askedInFrame = app.Time.FrameCount;
        app.AddToFrame(FramePhase.Pointer, Arrive);
    }

    private void Arrive()
    {
        if (app.Time.FrameCount <= askedInFrame) return;
        app.RemoveFromFrame(FramePhase.Pointer, Arrive);
        ReadRemoteFile();
        RemoteValuesSet = true;
        onUpdated?.Invoke();
    }

    private void ReadRemoteFile()
    {
        if (folder is null) return;
        var path = Path.Combine(folder, RemoteFileName);
        var file = SafeFile.ReadBytes(path);
        if (file.IsMissing) return;
        if (!file.IsRead)
        {
            app.Log.Warning($"The remote configuration '{path}' could not be read ({file.Problem}); the defaults apply.");
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(file.Bytes,
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                app.Log.Warning($"The remote configuration '{path}' is not an object of keys and values at line 1, " +
                    "position 1; the defaults apply.");
                return;
            }
            foreach (var member in document.RootElement.EnumerateObject())
                remote[member.Name] = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString() ?? "",
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => member.Value.GetRawText(),
                };
            RemoteValuesFromServer = true;
        }
        catch (JsonException e)
        {
            remote.Clear();
            app.Log.Warning($"The remote configuration '{path}' could not be read at {JsonFileProblem.Describe(e)}; " +
                "the defaults apply.");
        }
    }
}
