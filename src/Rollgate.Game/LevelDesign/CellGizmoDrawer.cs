using Rollgate.Board;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.LevelDesign;

/// <summary>
/// What each cell draws while gizmos show: two green edge lines of its square, the lower and the left one, so
/// that the cells together rule the grid; a translucent white cube of 2.2 units over a selected cell; and a red
/// ball of radius 0.3 at each content object whose highlight is on.
/// </summary>
public sealed class CellGizmoDrawer : Component, IGizmoSource
{
    public GridManager? gridManager;

    public float lineWidth = 0.04f;

    public Color lineColor = new(0.2f, 0.9f, 0.3f, 0.55f);

    public Color selectedColor = new(1, 1, 1, 0.3f);

    public Color highlightColor = new(0.95f, 0.15f, 0.15f, 0.9f);

    /// <summary>How far above a cell's centre the highlight balls float, where a ball rides.</summary>
    public float highlightHeight = 1.1f;

    public override bool RunsWhileEditing => true;

    public void DrawGizmos(Gizmos gizmos)
    {
        if (gridManager is null) return;
        var cs = gridManager.gridSize.cellSize;
        foreach (var cell in gridManager.GetCellsList())
        {
            if (!cell.IsAlive) continue;
            var c = cell.Transform.Position + new Vector3(0, 0.05f, 0);
            gizmos.DrawCube(Matrix4x4.Identity, c - new Vector3(0, 0, cs / 2), new Vector3(cs, lineWidth, lineWidth), lineColor);
            gizmos.DrawCube(Matrix4x4.Identity, c - new Vector3(cs / 2, 0, 0), new Vector3(lineWidth, lineWidth, cs), lineColor);
            if (cell.isSelected) gizmos.DrawCube(Matrix4x4.Identity, cell.Transform.Position, new Vector3(2.2f), selectedColor);
            if (cell.GetCellObject() is { HighLight: true } content)
                gizmos.DrawSphere(content.Transform.Position + new Vector3(0, highlightHeight, 0), 0.3f, highlightColor);
        }
    }

    protected override void OnActivated() => RenderSystem.Of(App).Gizmos.Add(this);

    protected override void OnDeactivated() => RenderSystem.Of(App).Gizmos.Remove(this);
}
