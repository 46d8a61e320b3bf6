using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Keeps its object across scene loads, from the moment it is made.</summary>
public sealed class ScenePersistentObject : Component
{
    protected override void OnCreated() => SceneObject.KeepAcrossLoads();
}
