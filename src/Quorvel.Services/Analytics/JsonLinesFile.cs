using System.Text;
using System.Text.Json;
using Rollgate.Engine.Scenes;

namespace Quorvel.Analytics;

/// <summary>
/// A file of JSON lines that never outgrows <see cref="MaxBytes"/>: when the next line would pass it, the file
/// becomes <c>NAME.1</c> (replacing the older one) and a new file starts. So the two together hold at most twice
/// the bound. Each line is one object whose first member is the wall-clock time in UTC. A disk that fails is
/// reported once, and the lines are then dropped: measuring must never stop the game.
/// </summary>
public sealed class JsonLinesFile
{
    public const long DefaultMaxBytes = 512 * 1024;

    private readonly App app;
    private readonly string? path;
    private bool failed;

    public JsonLinesFile(App app, string? folder, string name, long maxBytes = DefaultMaxBytes)
    {
        this.app = app;
        path = folder is null ? null : Path.Combine(folder, name);
        MaxBytes = maxBytes;
    }

    public long MaxBytes { get; }

    public string? FilePath => path;

    /// <summary>The lines written in this run, newest last; a test reads them here when there is no folder.</summary>
    public List<string> Written { get; } = [];

    public void Append(string kind, Action<Utf8JsonWriter> members)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", app.WallClock.GetUtcNow().UtcDateTime);
            json.WriteString("event", kind);
            members(json);
            json.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        Written.Add(line);
        if (Written.Count > 256) Written.RemoveAt(0);
        if (path is null || failed) return;
        try
        {
            var bytes = Encoding.UTF8.GetByteCount(line) + 1;
            var info = new FileInfo(path);
            if (info.Exists && info.Length + bytes > MaxBytes) File.Move(path, path + ".1", overwrite: true);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            app.Log.Warning($"The file {path} cannot be written ({e.Message}); its lines are dropped for this run.");
        }
    }
}
