using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Quorvel.UI;

/// <summary>Moves a button's content down by <see cref="displacement"/> while it is held, so its face sinks into
/// its frame; a button that cannot be pressed does not move.</summary>
public sealed class QV_ButtonPressedDisplacement : Component, IPointerDownHandler, IPointerUpHandler
{
    public RectTransform? content;
    public Vector2 displacement = new(0, 20);

    /// <summary>The content's local position when this was created.</summary>
    public Vector3 pos;

    public Button? button;

    public void OnPointerDown(PointerEventData pointer)
    {
        if (Pressable && content.Exists())
            content.LocalPosition = new Vector3(pos.X + displacement.X, pos.Y - displacement.Y, pos.Z);
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        if (Pressable && content.Exists()) content.LocalPosition = pos;
    }

    protected override void OnCreated()
    {
        button = GetComponent<Button>();
        if (!content.Exists() && Transform.ChildCount > 0) content = Transform.GetChild(0) as RectTransform;
        if (content.Exists()) pos = content.LocalPosition;
    }

    private bool Pressable => button.Exists() && button.Enabled && button.IsInteractable;
}
