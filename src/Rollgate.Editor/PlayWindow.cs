using Rollgate.Desktop;
using Rollgate.Engine.Audio;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Scenes;

namespace Rollgate.Editor;

/// <summary>A level played in a window of its own under the game's rules, with a save that is thrown away: it
/// closes when the player goes on after a win, or closes the window.</summary>
public static class PlayWindow
{
    public static int Run(string file, TextWriter errors)
    {
        var log = new Log();
        log.AddSink(new StandardErrorLogSink(errors));
        var store = new Engine.Storage.KeyValueStore();
        store.SetInt("qv_current_level", 1);
        using var app = new App(new AppOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Store = store,
            Log = log,
            Platform = new PlatformServices { Offline = true, Network = new NoNetwork(), HasDisplay = true },
        });
        DesktopHost host;
        try { host = DesktopHost.Open(app, new HostOptions { Title = "Rollgate Editor: play", WindowSize = (EditorWindow.Width, EditorWindow.Height) }); }
        catch (HostUnavailableException e)
        {
            errors.WriteLine(e.Message);
            return 1;
        }
        try
        {
            RollgateGame.Install(app, new GameSetup { LevelFiles = [file], StartUp = false });
            host.Audio.Mixer = AudioSystem.For(app).Mix;
            host.RunFrame(0);
            GameSession.Of(app).Shared.requestNextLevelEvent.Subscribe(app.Quit);
            host.Run();
        }
        finally { host.Dispose(); }
        return 0;
    }
}
