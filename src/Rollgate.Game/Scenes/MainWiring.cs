using Quorvel.LevelManagement;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Scenes;

/// <summary>The game scene: the flow of levels, the board's camera and the curtain between levels.</summary>
public static class MainWiring
{
    public static void Build(SceneBuilder scene)
    {
        var shared = new GameAssets();
        var camera = scene.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Add(new Camera());
        camera.Transform.Position = new Vector3(0, 10, -6);
        camera.Transform.LookAt(Vector3.Zero);
        CurtainWiring.Build(scene, shared);
        FlowWiring.Build(scene, shared, new QV_LevelsSettings());
    }
}
