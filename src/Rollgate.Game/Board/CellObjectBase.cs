using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

/// <summary>The base of every content object of a cell.</summary>
public class CellObjectBase : Component
{
    public bool HighLight;
    private GridCell? _cellParent;

    /// <summary>The nearest cell among the object's parents, found on first use and kept.</summary>
    public GridCell? cellParent => _cellParent ??= Transform.Parent?.SceneObject.GetComponentInParent<GridCell>();

    /// <summary>Forgets the cell found, for content that the level tools carry to another cell.</summary>
    internal void ForgetCell() => _cellParent = null;

    public virtual void Highlight(bool highlighted) => HighLight = highlighted;

    public virtual void PlaceGamePlayElement(List<object> elementSettings) { }

    public virtual void DeleteGamePlayElement(List<object> elementSettings) { }
}
