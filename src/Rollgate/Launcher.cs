using System.Reflection;
using System.Runtime.InteropServices;
using Quorvel.Network;
using Rollgate.Desktop;
using Rollgate.Desktop.Services;
using Rollgate.Engine.Audio;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Scenes;

namespace Rollgate;

/// <summary>
/// Puts one run together: the data folder and its save (refused when another copy holds it), the log file,
/// the platform's services, the app with the game installed, and the window that runs it.
/// </summary>
public static class Launcher
{
    public static string Version =>
        typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "1.0.0";

    /// <summary>Plays until the window closes. 0 after a clean close; 1, with one line on
    /// <paramref name="errors"/> (standard error by default), when the game cannot start.</summary>
    public static int Play(LaunchOptions options, long startedAt, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        var folder = DataFolder.Choose(options.DataDir);
        var log = new Log();
        // Whatever opening the save has to say is kept until the log file may be opened: a second copy of the
        // game must not write into the first one's files.
        var early = new MemoryLogSink();
        log.AddSink(early);
        log.AddSink(new StandardErrorLogSink(errors));
        var opened = FileStore.Open(folder, log);
        if (!opened.IsOpen)
        {
            errors.WriteLine(opened.Error);
            return 1;
        }
        using var file = new FileLogSink(folder, TimeProvider.System);
        foreach (var entry in early.Entries) file.Write(entry);
        log.RemoveSink(early);
        log.AddSink(file);
        log.Info($"Rollgate {Version} starts with its data in {opened.Store.Folder}" +
            (options.Offline ? ", offline." : "."));

        var app = new App(new AppOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Store = opened.Store,
            Log = log,
            Platform = new PlatformServices
            {
                Offline = options.Offline,
                Network = options.Offline ? new NoNetwork() : new InterfaceReachability(),
                Links = new SdlLinkOpener(Path.Combine(AppContext.BaseDirectory, "content")),
                HasDisplay = true,
                ApplicationVersion = Version,
                DeepLink = options.Link,
            },
        });

        Pinging.Use(app, new TcpPinger());

        DesktopHost host;
        // A closed terminal ends the game as a request to end does: the save, and this run's play time, are kept.
        var closeOn = new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP };
        try { host = DesktopHost.Open(app, new HostOptions { StartedAt = startedAt, CloseSignals = closeOn }); }
        catch (HostUnavailableException e)
        {
            errors.WriteLine(e.Message);
            log.Info(e.Message);
            app.Dispose();
            return 1;
        }

        var code = 0;
        try
        {
            ShowSky(app, host);
            RollgateGame.Install(app);
            // The speakers pull the engine's mix on their own thread.
            host.Audio.Mixer = AudioSystem.For(app).Mix;
            host.Run();
        }
        catch (Exception e)
        {
            log.Error($"Rollgate stopped: {e.Message}", e);
            code = 1;
        }
        host.Dispose();
        // Ending the app flushes the save; only then is the close clean.
        app.Dispose();
        if (code == 0) log.Info("Closed cleanly.");
        return code;
    }

    /// <summary>The window shows the game's sky at once: the board's first frame builds the whole scene and paints
    /// its textures, which on a software renderer takes about a second, and the window would stand empty meanwhile.</summary>
    private static void ShowSky(App app, DesktopHost host)
    {
        var sky = app.CreateObject("Sky");
        sky.Add(new Camera());
        host.RunFrame(0);
        sky.Destroy();
    }
}
