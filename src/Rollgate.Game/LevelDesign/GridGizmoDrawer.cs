using Rollgate.Board;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.LevelDesign;

/// <summary>The outline of the grid while gizmos show: a green wire box about the cells' centre, flat on the board.</summary>
public sealed class GridGizmoDrawer : Component, IGizmoSource
{
    public GridManager? gridManager;
    private Vector3 gizmoGridSize;

    /// <summary>How thick the outline's edges are drawn, in world units.</summary>
    public float lineWidth = 0.08f;

    public Color color = new(0.2f, 0.9f, 0.3f);

    public override bool RunsWhileEditing => true;

    public void DrawGizmos(Gizmos gizmos)
    {
        if (gridManager?.cellsParent is not { } centre) return;
        var cs = gridManager.gridSize.cellSize;
        gizmoGridSize = new Vector3(cs * gridManager.gridSize.XCount, 0, cs * gridManager.gridSize.YCount);
        var c = centre.Position + new Vector3(0, 0.05f, 0);
        var (w, d) = (gizmoGridSize.X, gizmoGridSize.Z);
        // A flat wire box is its four edges.
        gizmos.DrawCube(Matrix4x4.Identity, c + new Vector3(0, 0, d / 2), new Vector3(w + lineWidth, lineWidth, lineWidth), color);
        gizmos.DrawCube(Matrix4x4.Identity, c - new Vector3(0, 0, d / 2), new Vector3(w + lineWidth, lineWidth, lineWidth), color);
        gizmos.DrawCube(Matrix4x4.Identity, c + new Vector3(w / 2, 0, 0), new Vector3(lineWidth, lineWidth, d + lineWidth), color);
        gizmos.DrawCube(Matrix4x4.Identity, c - new Vector3(w / 2, 0, 0), new Vector3(lineWidth, lineWidth, d + lineWidth), color);
    }

    protected override void OnActivated() => RenderSystem.Of(App).Gizmos.Add(this);

    protected override void OnDeactivated() => RenderSystem.Of(App).Gizmos.Remove(this);
}
