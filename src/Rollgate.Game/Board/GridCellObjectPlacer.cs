/*
 * Keeps track of the one content object of a cell. Lookups go through GetCurretnObject, which
 * falls back on the children of the parent when nothing usable is remembered, so content already
 * in the scene is found too. Changes here do not touch the cell's record; GridCell does that.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Board;

/// <summary>Creates and finds a cell's content object.</summary>
public class GridCellObjectPlacer : Component
{
    public GridCell? cell;
    public Transform? parent;
    private SceneObject? currentObject;

    public SceneObject? GetCurretnObject()
    {
        // A missing, destroyed or text-bearing object is replaced by the last child, so with three
        // children the one at index 2 is taken.
        if (parent is not null && parent.ChildCount > 0 &&
            (!currentObject.Exists() || currentObject.GetComponent<Rollgate.Engine.Rendering.WorldText>() is not null))
            currentObject = parent.GetChild(parent.ChildCount - 1).SceneObject;
        return currentObject.Exists() ? currentObject : null;
    }

    public void SetAnObject(DrawTemplateData drawTemplateData)
    {
        SceneObjectUtils.SafeDestroy(GetCurretnObject());
        // The old content is already gone here, so an entry without a template empties the cell.
        if (drawTemplateData.template is null) return;
        currentObject = SceneObjectUtils.Instantiate(drawTemplateData.template);
        currentObject.Transform.SetParent(parent ?? Transform);
        currentObject.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Hands the content object over to <paramref name="other"/>, whole: whatever this placer held there
    /// is destroyed, and this placer holds nothing afterwards.</summary>
    internal void MoveObjectTo(GridCellObjectPlacer other)
    {
        var moved = GetCurretnObject();
        currentObject = null;
        // Must come before the moved object is reparented, or this lookup could pick it as the
        // last child and destroy it.
        SceneObjectUtils.SafeDestroy(other.GetCurretnObject());
        other.currentObject = moved;
        if (moved is null) return;
        moved.Transform.SetParent(other.parent ?? other.Transform, keepWorld: false);
        moved.Transform.LocalPosition = Vector3.Zero;
    }

    public void DeleteAnObject() => SceneObjectUtils.SafeDestroy(GetCurretnObject());
}
