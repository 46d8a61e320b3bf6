using Rollgate.Engine.Scenes;

namespace Rollgate.Startup;

/// <summary>Ends a start-up scene whose job is done once its objects are made: on its first frame it asks for
/// the scene after it in build order.</summary>
public sealed class NextSceneLoader : Component
{
    protected override void OnFirstFrame() => App.Scenes.Load(App.Scenes.ActiveScene.BuildIndex + 1);
}
