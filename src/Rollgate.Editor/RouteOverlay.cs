using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Editor;

/// <summary>Draws the selected cannon and its route over the board: a ring at the cannon and a line through the
/// route's cells in route order.</summary>
public sealed class RouteOverlay : Component, IGizmoSource
{
    public required LevelEditor editor;

    private static readonly Color Route = Color.Hex(0xFF8A1F) with { A = 0.9f };
    private static readonly Color Cannon = Color.Hex(0xFF4D5E) with { A = 0.9f };
    private const float Height = 1.1f;

    /// <summary>The four sides of the ring round the cannon: where each bar stands and how long it runs.</summary>
    private static readonly (Vector3 At, Vector3 Size)[] Ring =
    [
        (new(0.8f, 0, 0), new(0.14f, 0.08f, 1.7f)), (new(-0.8f, 0, 0), new(0.14f, 0.08f, 1.7f)),
        (new(0, 0, 0.8f), new(1.7f, 0.08f, 0.14f)), (new(0, 0, -0.8f), new(1.7f, 0.08f, 0.14f)),
    ];

    public override bool RunsWhileEditing => true;

    public void DrawGizmos(Gizmos gizmos)
    {
        if (editor.Painter.pusherCell is not { } cannon || cannon.cellParent is not { } home) return;
        var at = home.Transform.Position + new Vector3(0, Height, 0);
        foreach (var (offset, size) in Ring) gizmos.DrawCube(Matrix4x4.Identity, at + offset, size, Cannon);
        var previous = at;
        foreach (var cell in cannon.pathCells)
        {
            if (!cell.IsAlive) continue;
            // Each cell of the route is marked by the cell drawings: a red ball while its tile is highlighted.
            var p = cell.Transform.Position + new Vector3(0, Height, 0);
            // Across, then along: a route that skips a cell still shows which way it was drawn.
            var corner = new Vector3(p.X, Height, previous.Z) + new Vector3(0, home.Transform.Position.Y, 0);
            Bar(gizmos, previous, corner);
            Bar(gizmos, corner, p);
            previous = p;
        }
    }

    private static void Bar(Gizmos gizmos, Vector3 a, Vector3 b)
    {
        var d = b - a;
        if (d.LengthSquared() < 1e-6f) return;
        gizmos.DrawCube(Matrix4x4.Identity, (a + b) / 2, new Vector3(MathF.Abs(d.X) + 0.1f, 0.06f, MathF.Abs(d.Z) + 0.1f), Route);
    }

    protected override void OnActivated() => RenderSystem.Of(App).Gizmos.Add(this);

    protected override void OnDeactivated() => RenderSystem.Of(App).Gizmos.Remove(this);
}
