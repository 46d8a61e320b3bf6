using Rollgate.Engine.Rendering;

namespace Rollgate.Board;

/// <summary>The content of a track tile, with a label that shows its place on a path while highlighted.</summary>
public class PathCellObjectLogic : CellPathBase
{
    public WorldText? pathIndex;
    public int Index;
    public Rollgate.Engine.Scenes.SceneObject? cellNode;

    public override void Highlight(bool highlighted)
    {
        HighLight = highlighted;
        if (pathIndex is null) return;
        pathIndex.SceneObject.SetActive(highlighted);
        pathIndex.Text = Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnCreated() => pathIndex?.SceneObject.SetActive(false);
}
