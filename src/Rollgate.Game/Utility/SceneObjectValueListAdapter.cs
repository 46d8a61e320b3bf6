using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Utility;

/// <summary>Adds objects to a shared list and takes them out, through the list's own operations, so that its
/// listeners hear of it. Without a list it does nothing.</summary>
public sealed class SceneObjectValueListAdapter : Component
{
    public ValueListAsset<SceneObject>? sceneObjectList;

    public void Add(SceneObject o) => sceneObjectList?.Add(o);

    public void Remove(SceneObject o) => sceneObjectList?.Remove(o);
}
