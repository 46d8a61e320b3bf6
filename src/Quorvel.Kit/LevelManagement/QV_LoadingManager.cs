using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.LevelManagement;

/// <summary>
/// A bare loading gate: opens <see cref="sceneToLoad"/> in the first frame in which every start-up flag is set,
/// and asks again each such frame until the scene is replaced. No bar and no minimum time.
/// </summary>
public sealed class QV_LoadingManager : Component
{
    public string sceneToLoad = "Main";

    /// <summary>One flag per start-up step; every entry must be assigned.</summary>
    public required VariableInstancer<bool>[] processesToWait;

    /// <summary>The share of the flags that are set, 0 to 1; an empty list counts as all set.</summary>
    public float Progress { get; private set; }

    protected override void OnEveryFrame()
    {
        var flags = StartupFlags.Read(processesToWait);
        Progress = flags.Share;
        if (flags.AllSet) App.Scenes.Load(sceneToLoad);
    }
}
