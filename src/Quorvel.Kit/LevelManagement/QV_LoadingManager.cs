using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.LevelManagement;

/// <summary>The loading scene's gate: loads <see cref="sceneToLoad"/> once every start-up flag is set.</summary>
public class QV_LoadingManager : Component
{
    public string sceneToLoad = "Main";
    public required VariableInstancer<bool>[] processesToWait;

    public float Progress { get; private set; }

    protected override void OnEveryFrame()
    {
        var done = 0;
        foreach (var process in processesToWait)
            if (process.Value) done++;
        var all = done == processesToWait.Length;
        Progress = processesToWait.Length == 0 ? 0 : (float)done / processesToWait.Length;
        if (all) App.Scenes.Load(sceneToLoad);
    }
}
