using Rollgate.Engine.Scenes;

namespace Rollgate.LevelDesign;

/// <summary>Holds the levels of an editing session; refreshing them needs nothing.</summary>
public sealed class EditorRefresher : Component
{
    public List<SceneObject> levels = [];
    public SceneObject? currentLevel;

    public void StartRefresh() { }
}
