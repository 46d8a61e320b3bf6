using Rollgate.Desktop;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Scenes;

namespace Rollgate.Playtest;

/// <summary>
/// The real game in a real window of 720 × 960 points, offline and silent, with a data folder of its own that is
/// deleted at the end. A frame is one window frame of a fixed stretch of game time, however long it takes to
/// draw, so a script sees the same game on a fast machine and a slow one.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    public const int Width = 720;
    public const int Height = 960;

    private readonly string folder;
    private bool disposed;

    private WindowedGame(string folder, App app, MemoryLogSink log, DesktopHost host)
    {
        this.folder = folder;
        App = app;
        Log = log;
        Host = host;
    }

    public App App { get; }

    public DesktopHost Host { get; }

    public MemoryLogSink Log { get; }

    /// <summary>The game, once installed.</summary>
    public GameDriver? Game { get; private set; }

    /// <summary>Opens the window on an app with no game in it yet, offline unless a <paramref name="network"/> is
    /// given, of <see cref="Width"/> × <see cref="Height"/> unless a <paramref name="size"/> is. Throws
    /// <see cref="HostUnavailableException"/> without a display.</summary>
    public static WindowedGame Open(INetwork? network = null, (int Width, int Height)? size = null)
    {
        var (width, height) = size ?? (Width, Height);
        var folder = Directory.CreateTempSubdirectory("rollgate-playtest-").FullName;
        var memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(memory);
        // The game's own warnings and errors still reach the person running the tool, away from the results.
        log.AddSink(new StandardErrorLogSink());
        App? app = null;
        try
        {
            var opened = FileStore.Open(folder, log);
            if (!opened.IsOpen) throw new InvalidOperationException(opened.Error);
            app = new App(new AppOptions
            {
                ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
                Store = opened.Store,
                Log = log,
                Platform = new PlatformServices
                {
                    Offline = network is null,
                    Network = network ?? new NoNetwork(),
                    HasDisplay = true,
                },
            });
            var host = DesktopHost.Open(app, new HostOptions { WindowSize = (width, height), Sound = false });
            if (app.Screen.Width != width || app.Screen.Height != height)
                log.Warning($"The window has {app.Screen.Width}x{app.Screen.Height} pixels, not {width}x{height}.");
            return new WindowedGame(folder, app, memory, host);
        }
        catch
        {
            app?.Dispose();
            Directory.Delete(folder, recursive: true);
            throw;
        }
    }

    /// <summary>Puts the game in the window and runs its first frame, no further: a new save then shows the consent
    /// screen.</summary>
    public GameDriver Boot(GameSetup setup, int fps = 60) => Game = GameDriver.Boot(App, Log, setup, fps, Frame);

    /// <summary>Puts the game in the window and waits until its first level is in play.</summary>
    public GameDriver Install(GameSetup setup, int fps = 60) => Game = GameDriver.Install(App, Log, setup, fps, Frame);

    /// <summary>One frame of <paramref name="seconds"/> of game time, drawn and shown.</summary>
    public void Frame(float seconds)
    {
        if (!Host.RunFrame(seconds)) throw new InvalidOperationException("The window was closed.");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Host.Dispose();
        // Ending the app flushes the save and lets the folder go; only then can it be deleted.
        App.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
