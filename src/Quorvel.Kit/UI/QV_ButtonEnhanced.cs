using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Quorvel.UI;

/// <summary>A button that also tells when it is pressed and released, while it is interactable.</summary>
public sealed class QV_ButtonEnhanced : Button
{
    public CallbackList onPointerDown = new();
    public CallbackList onPointerUp = new();

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (Interactable) onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData pointer)
    {
        base.OnPointerUp(pointer);
        if (Interactable) onPointerUp.Invoke();
    }
}
