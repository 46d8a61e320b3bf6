using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Quorvel.UI;

/// <summary>
/// A two-state button bound to a shared flag: a click turns the flag over and the button shows the flag's
/// sprites. It keeps no state of its own; a change of the flag from elsewhere shows at the next toggle,
/// activation or sprite change.
/// </summary>
public sealed class QV_ToggleButtonBehaviour : Component
{
    public Sprite? onSprite;
    public Sprite? onPressedSprite;
    public Sprite? offSprite;
    public Sprite? offPressedSprite;
    public QV_BoolAssetReference? toggleVariable;
    public Image? image;
    public Button? button;
    public CallbackList OnToggleOn = new();
    public CallbackList OnToggleOff = new();

    /// <summary>The button, taken from this object when none was given.</summary>
    public Button? Button => button.Exists() ? button : button = GetComponent<Button>();

    public Image? Image => image;

    public void Toggle()
    {
        if (toggleVariable is null) return;
        toggleVariable.Value = !toggleVariable.Value;
        UpdateSprites();
        Announce(toggleVariable.Value);
    }

    /// <summary>Sets the flag and announces it, even when it already held the value.</summary>
    public void SetOn() => Set(true);

    public void SetOff() => Set(false);

    public void SetSprites(Sprite? onUp, Sprite? onDown, Sprite? offUp, Sprite? offDown)
    {
        onSprite = onUp;
        onPressedSprite = onDown;
        offSprite = offUp;
        offPressedSprite = offDown;
        UpdateSprites();
    }

    public void UpdateSprites()
    {
        if (!button.Exists() || toggleVariable is null || !image.Exists()) return;
        var on = toggleVariable.Value;
        image.Sprite = on ? onSprite : offSprite;
        button.SpriteState = button.SpriteState with { PressedSprite = on ? onPressedSprite : offPressedSprite };
    }

    protected override void OnActivated()
    {
        if (Button is not { } b) return;
        b.Transition = ButtonTransition.SpriteSwap;
        b.onClick += Toggle;
        UpdateSprites();
    }

    protected override void OnDeactivated()
    {
        if (button is { } b) b.onClick -= Toggle;
    }

    protected override void OnFirstFrame()
    {
        _ = Button;
        UpdateSprites();
    }

    private void Set(bool value)
    {
        if (toggleVariable is null) return;
        toggleVariable.Value = value;
        UpdateSprites();
        Announce(value);
    }

    private void Announce(bool on)
    {
        if (on) OnToggleOn.Invoke();
        else OnToggleOff.Invoke();
    }
}
