using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Marks its object's origin with a solid box of <see cref="color"/> and <see cref="size"/> while gizmos
/// show (in the level editor).</summary>
public sealed class SimpleGizmo : Component, IGizmoSource
{
    public Color color = new(1, 1, 1, 0.5f);
    public Vector3 size = Vector3.One;

    public void DrawGizmos(Gizmos gizmos) => gizmos.DrawCube(Transform.WorldMatrix, Vector3.Zero, size, color);

    protected override void OnActivated() => RenderSystem.Of(App).Gizmos.Add(this);

    protected override void OnDeactivated() => RenderSystem.Of(App).Gizmos.Remove(this);
}
