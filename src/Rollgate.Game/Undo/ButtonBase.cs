using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Rollgate.Undo;

/// <summary>
/// A button that may be unavailable: a click passes on only while it is available, and its look is told which
/// face to show, which need not follow the availability (a busy button keeps its normal face).
/// </summary>
public sealed class ButtonBase : Component
{
    public required Button button;
    public bool isAvailable;
    public CallbackList onPress = new();

    /// <summary>True for the normal face, false for the disabled one.</summary>
    public CallbackList<bool> OnAvaiablitlyChanged = new();

    /// <summary>Bound to the interface button's click.</summary>
    public void OnClick()
    {
        if (isAvailable) onPress.Invoke();
    }

    /// <summary>
    /// Makes the button available or not. With <paramref name="forceUpdate"/> the look is told
    /// <paramref name="showNoraml"/> whatever it was before; without, it is told the new availability when that
    /// changed. The look is told before <see cref="isAvailable"/> takes the new value.
    /// </summary>
    public void ChangeAvailability(bool _isAvailable, bool showNoraml, bool forceUpdate)
    {
        if (forceUpdate) OnAvaiablitlyChanged.Invoke(showNoraml);
        else if (_isAvailable != isAvailable) OnAvaiablitlyChanged.Invoke(_isAvailable);
        isAvailable = _isAvailable;
        button.Interactable = _isAvailable;
    }
}
