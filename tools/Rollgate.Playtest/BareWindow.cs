using System.Diagnostics;
using Rollgate.Desktop;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;

namespace Rollgate.Playtest;

/// <summary>
/// The yardstick for the game's start: the same window opened the same way, by the same host on an app with no
/// game in it, clearing and showing frames until it is closed or its time is up. It prints when its first frame
/// was shown, counted like the game counts its own, and how much memory the process held at the end.
/// </summary>
public static class BareWindow
{
    public static int Run(long startedAt, double seconds, TextWriter output)
    {
        var memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(memory);
        using var app = new App(new AppOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Log = log,
            Platform = new PlatformServices { Offline = true, Network = new NoNetwork(), HasDisplay = true },
        });
        using var host = DesktopHost.Open(app, new HostOptions { StartedAt = startedAt, Sound = false });
        app.Time.TargetFrameRate = 60;
        app.Delays.After((float)seconds, app.Quit, realTime: true);
        host.Run();
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var firstFrame = memory.Lines(LogKind.Info).FirstOrDefault(m => m.StartsWith("First frame after ", StringComparison.Ordinal));
        var ms = firstFrame?.Split(' ')[3] ?? "-1";
        output.WriteLine($"{{\"firstFrameMs\":{ms},\"residentMb\":{self.WorkingSet64 / (1024.0 * 1024):0}}}");
        return 0;
    }
}
