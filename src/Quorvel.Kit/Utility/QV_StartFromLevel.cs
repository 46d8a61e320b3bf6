using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility;

/// <summary>Shows its object only from a given level on.</summary>
public class QV_StartFromLevel : Component
{
    public ValueReference<int> startLevel = new();
    public required VariableAsset<int> currentLevel;
    public EventAsset<Empty>? levelLoadedEvent;

    public void Check() => SceneObject.SetActive(currentLevel.Value >= startLevel.Value);

    protected override void OnActivated()
    {
        Check();
        levelLoadedEvent?.Subscribe(Check);
    }

    protected override void OnDeactivated() => levelLoadedEvent?.Unsubscribe(Check);
}
