using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Tells the level editor which object to select when this one is picked. It does nothing in play.</summary>
public sealed class SelectParent : Component
{
    public SceneObject? targetSelection;
}
