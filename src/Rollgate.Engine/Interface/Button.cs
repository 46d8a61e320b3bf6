using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// A pressable element. While held it sinks: its subtree is drawn a little smaller and darker, easing in
/// and out over a few hundredths of a second of real time, without touching its transform (so tweens of
/// its scale are free to run). It clicks when a press is released over the same button, unless a drag
/// took the press first. A button under a non-interactable canvas group does neither. With
/// <see cref="ButtonTransition.SpriteSwap"/> its target image also shows the sprite of its state while it is
/// highlighted, pressed or disabled, and its own sprite otherwise.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    private bool held;
    private bool inside;
    private Image? swapped;

    /// <summary>Called on each click, in the order the handlers were added.</summary>
    public event Action? onClick;

    public bool Interactable { get; set; } = true;

    /// <summary>The size while pressed, as a fraction of the rest size.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>The brightness while pressed; 1 leaves the colours as they are.</summary>
    public float PressedBrightness { get; set; } = 0.88f;

    /// <summary>How long the sink takes, in real seconds.</summary>
    public float PressDuration { get; set; } = 0.06f;

    public ButtonTransition Transition { get; set; }

    /// <summary>The sprites of the states, for <see cref="ButtonTransition.SpriteSwap"/>. A missing one shows the
    /// image's own sprite in that state.</summary>
    public SpriteState SpriteState { get; set; }

    /// <summary>The graphic whose look follows the state; the graphic on the button's own object when unset.</summary>
    public Graphic? TargetGraphic
    {
        get => field.Exists() ? field : GetComponent<Graphic>();
        set;
    }

    /// <summary>0 at rest, 1 fully sunk.</summary>
    public float PressAmount { get; private set; }

    /// <summary>Whether a press is held on this button with the pointer over it.</summary>
    public bool IsPressed => held && inside && IsInteractable;

    /// <summary>Interactable itself and not under a group that turns interaction off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<CanvasGroup>() is { Interactable: false, IsActiveAndEnabled: true })
                    return false;
            }
            return true;
        }
    }

    /// <summary>Clicks as a release over the button would: the handlers run if the button is interactable.</summary>
    public void Click()
    {
        if (IsInteractable) onClick?.Invoke();
    }

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        if (!IsInteractable) return;
        held = true;
        inside = true;
    }

    public virtual void OnPointerUp(PointerEventData pointer) => held = false;

    public void OnPointerClick(PointerEventData pointer) => Click();

    public void OnPointerEnter(PointerEventData pointer) => inside = true;

    public void OnPointerExit(PointerEventData pointer) => inside = false;

    protected override void OnDeactivated()
    {
        held = inside = false;
        PressAmount = 0;
        if (swapped.Exists()) swapped.OverrideSprite = null;
        swapped = null;
    }

    protected override void OnEveryFrame()
    {
        SwapSprite();
        var target = IsPressed ? 1f : 0f;
        if (PressAmount == target) return;
        var step = PressDuration <= 0 ? 1 : Time.UnscaledDeltaTime / PressDuration;
        PressAmount = target > PressAmount ? Math.Min(target, PressAmount + step) : Math.Max(target, PressAmount - step);
    }

    private void SwapSprite()
    {
        var image = Transition == ButtonTransition.SpriteSwap ? TargetGraphic as Image : null;
        if (swapped != image && swapped.Exists()) swapped.OverrideSprite = null;
        swapped = image;
        if (image is null) return;
        var state = SpriteState;
        image.OverrideSprite = !IsInteractable ? state.DisabledSprite
            : IsPressed ? state.PressedSprite
            : inside ? state.HighlightedSprite
            : null;
    }
}
