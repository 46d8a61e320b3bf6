using System.Text.Json;
using Quorvel.Network;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Tests.Services.Analytics;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Services;

/// <summary>The real game on a save in a folder of its own, so that the services write their files beside it. A run
/// online sees a network (always there, or the <see cref="Line"/> it is given), whose time request and pings go to a
/// closed port of this machine. A <c>link</c> opens the game as a campaign's deep link would.</summary>
internal sealed class ServicesInPlay : IDisposable
{
    private readonly TempFolder folder = new();

    public ServicesInPlay(IReadOnlyList<string>? levels, Action<KeyValueStore>? before = null, bool startUp = false,
        bool online = false, int fps = 60, Line? line = null, string? link = null)
    {
        online |= line is not null;
        Store = FileStore.Open(folder.Path, new Log()).Store!;
        if (!Store.HasKey("qv_current_level")) Store.SetInt("qv_current_level", 1);
        before?.Invoke(Store);
        var log = new MemoryLogSink();
        var app = new App(new AppOptions
        {
            Store = Store,
            LogSinks = [log],
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Platform = new PlatformServices { Offline = !online, DeepLink = link, Network = (INetwork?)line ?? (online ? new Online() : new NoNetwork()) },
        });
        app.Screen.Resize(720, 960);
        if (online)
        {
            app.Service(_ => new GameSettings { NetworkTimeUrl = "http://127.0.0.1:9/", PingHost = "127.0.0.1:9" });
            Pinging.Use(app, new NoPinger());
        }
        Game = GameDriver.Install(app, log, new GameSetup { LevelFiles = levels, StartUp = startUp }, fps);
    }

    private sealed class Online : INetwork
    {
        public bool IsReachable => true;
    }

    /// <summary>A network that the test plugs in and pulls out.</summary>
    public sealed class Line : INetwork
    {
        public bool IsReachable { get; set; }
    }

    public GameDriver Game { get; }

    public FileStore Store { get; }

    /// <summary>The lines of one of the services' files, of one kind of event (or all of them), oldest first.</summary>
    public List<JsonElement> Lines(string file, string? kind = null)
    {
        var path = Path.Combine(folder.Path, file);
        if (!File.Exists(path)) return [];
        return [.. File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .Where(l => kind is null || l.GetProperty("event").GetString() == kind)];
    }

    /// <summary>The lines of a kind, each as its members' texts joined by blanks, without the time and the kind; an
    /// empty text reads '', so that a member left empty shows; an object's members read name=value, without its
    /// time.</summary>
    public List<string> Texts(string file, string kind) =>
        [.. Lines(file, kind).Select(l => string.Join(" ", l.EnumerateObject()
            .Where(m => m.Name is not ("time" or "event"))
            .Select(m => m.Value.ValueKind == JsonValueKind.Object
                ? "{" + string.Join(",", m.Value.EnumerateObject().Where(a => a.Name != "time").Select(a => a.Name + "=" + Text(a.Value))) + "}"
                : Text(m.Value))))];

    private static string Text(JsonElement value) => value.ToString() is { Length: > 0 } text ? text : "''";

    public void Dispose()
    {
        Game.Dispose();
        Store.Dispose();
        folder.Dispose();
    }
}
