using Rollgate.Engine.Maths;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Shows a box collider as a solid box of <see cref="color"/> over the world while gizmos show (in the
/// level editor), always or only while its object is selected.</summary>
public sealed class BoxColliderGizmo : Component, IGizmoSource
{
    /// <summary>The collider shown; the box collider on the same object when none is set.</summary>
    public BoxCollider? boxCollider;
    public Color color = new(0, 1, 0, 0.35f);
    public bool OnSelectedOnly;

    public void DrawGizmos(Gizmos gizmos)
    {
        if (!boxCollider.Exists()) return;
        if (OnSelectedOnly && !gizmos.IsSelected(SceneObject)) return;
        gizmos.DrawCube(Transform.WorldMatrix, boxCollider.Center, boxCollider.Size, color);
    }

    protected override void OnCreated() => boxCollider ??= GetComponent<BoxCollider>();

    protected override void OnActivated() => RenderSystem.Of(App).Gizmos.Add(this);

    protected override void OnDeactivated() => RenderSystem.Of(App).Gizmos.Remove(this);
}
