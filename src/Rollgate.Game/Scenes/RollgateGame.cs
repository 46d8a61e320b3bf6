using Rollgate.Engine.Scenes;

namespace Rollgate.Scenes;

/// <summary>Puts the game into an app: the scenes in build order, then the first of them.</summary>
public static class RollgateGame
{
    public const string MainScene = "Main";

    public static void Install(App app, GameSetup? setup = null)
    {
        var chosen = setup ?? GameSetup.Player;
        app.Scenes.Register(new SceneDefinition(MainScene, scene => MainWiring.Build(scene, chosen)));
        app.Scenes.Load(0);
    }
}
