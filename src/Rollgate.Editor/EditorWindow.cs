using System.Runtime.InteropServices;
using Rollgate.Desktop;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;

namespace Rollgate.Editor;

/// <summary>The editor in its window: an app in edit mode, the level editor in it, and plays in windows of their own.</summary>
public static class EditorWindow
{
    public const int Width = 720;
    public const int Height = 960;

    /// <summary>Edits until the window closes: 0 after a clean close, 1 with one line on <paramref name="errors"/>
    /// when there is no window to edit in.</summary>
    public static int Run(string file, long startedAt, TextWriter errors)
    {
        var log = new Log();
        log.AddSink(new StandardErrorLogSink(errors));
        log.AddSink(new EditorLogSink(Console.Out));
        using var app = NewApp(log);
        DesktopHost host;
        try { host = DesktopHost.Open(app, new HostOptions { Title = "Rollgate Editor", StartedAt = startedAt, Sound = false, WindowSize = (Width, Height) }); }
        catch (HostUnavailableException e)
        {
            errors.WriteLine(e.Message);
            return 1;
        }
        var plays = PlayLauncher.OfThisProcess();
        var editor = new LevelEditor(app, file, plays.Start)
        {
            PlayRunning = () => plays.Running,
            PlayExitCode = () => plays.ExitCode,
        };
        host.CanClose = editor.RequestClose;
        // A closed terminal is a request to end, as SIGTERM is: unsaved work is asked about, not dropped.
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, signal =>
        {
            signal.Cancel = true;
            DesktopHost.PostClose();
        });
        try { host.Run(); }
        finally { host.Dispose(); }
        return 0;
    }

    /// <summary>An app in edit mode, with the game's content and no save of the player's.</summary>
    public static App NewApp(Log? log = null) => new(new AppOptions
    {
        ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
        Log = log,
        Platform = new PlatformServices { Offline = true, Network = new NoNetwork(), HasDisplay = true },
    })
    {
        IsPlaying = false,
        IsEditing = true,
    };
}
