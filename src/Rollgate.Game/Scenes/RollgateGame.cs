using Rollgate.Engine.Scenes;
using Rollgate.Startup;

namespace Rollgate.Scenes;

/// <summary>Puts the game into an app: the scenes in build order, the start-up scenes before the game scene, then
/// the first of them, or the game scene itself for a run that skips the start-up. A damaged install gets the one
/// scene that says so.</summary>
public static class RollgateGame
{
    public const string MainScene = "Main";

    public static void Install(App app, GameSetup? setup = null)
    {
        var chosen = setup ?? GameSetup.Player;
        if (DamagedInstall.Check(app, shippedLevels: chosen.LevelFiles is null) is { } problem)
        {
            app.Scenes.Register(new SceneDefinition(DamagedInstall.SceneName, scene => DamagedInstall.Build(scene, problem)));
            app.Scenes.Load(DamagedInstall.SceneName);
            return;
        }
        // In a window the game's code compiles in the background while the first scenes show, rather than in the
        // frames that first run it: the first board's, the first end of a level's.
        if (app.Platform.HasDisplay)
            CodeWarmUp.Start(typeof(RollgateGame).Assembly, typeof(Quorvel.LevelManagement.QV_LevelManager).Assembly,
                typeof(App).Assembly, typeof(Art.Sprites.SpriteAtlas).Assembly, typeof(Quorvel.Ads.QV_AdsManager).Assembly);
        SaveNoticeWiring.Build(app);
        foreach (var scene in StartupWiring.Scenes(MainScene)) app.Scenes.Register(scene);
        app.Scenes.Register(new SceneDefinition(MainScene, scene => MainWiring.Build(scene, chosen)));
        if (chosen.StartUp) app.Scenes.Load(0);
        else app.Scenes.Load(MainScene);
    }
}
