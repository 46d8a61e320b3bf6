using Rollgate.Board;
using Rollgate.Engine.Scenes;

namespace Rollgate.LevelDesign;

/// <summary>Gathers the cells under its object; it changes nothing.</summary>
public sealed class ReconnectTemplate : Component
{
    public SceneObject? gridCell;

    public void ReConnect()
    {
        var cells = new List<GridCell>();
        SceneObject.GetComponentsInChildren(cells, includeInactive: true);
    }
}
