using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Utility;

/// <summary>Publishes its own object in a shared variable each time it is activated; nothing clears it after.</summary>
public sealed class SceneObjectVariableSetter : Component
{
    public required VariableAsset<SceneObject> sceneObjectVariable;

    protected override void OnActivated() => sceneObjectVariable.Value = SceneObject;
}
