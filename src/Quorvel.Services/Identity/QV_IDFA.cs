using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Quorvel.Identity;

/// <summary>The tracking-permission step. A desktop asks nothing, so it only hands over to the next scene.</summary>
public sealed class QV_IDFA : Component
{
    protected override void OnFirstFrame() => StartRoutine(LoadNext());

    private IEnumerator<Wait> LoadNext()
    {
        App.Log.Info("IDFA scene: Load next scene");
        App.Scenes.Load(App.Scenes.ActiveScene.BuildIndex + 1);
        yield return Wait.Frame;
    }
}
