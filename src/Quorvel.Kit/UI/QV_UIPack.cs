/*
 * Holds only references, which QV_UIPackSetter copies onto the interface. An empty sprite is still
 * passed on as null, while an empty font is skipped and the label keeps its own.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>The fonts and sprites of the level interface: for each button a released ("Up") and a pressed
/// ("Down") look.</summary>
public sealed class QV_UIPack : DataAsset
{
    public Font? buttonFont;
    public Font? labelFont;
    /// <summary>
    /// Used only for the released look while not paused; the setter gives the paused state
    /// pauseButtonDown for both of its looks.
    /// </summary>
    public Sprite? pauseButtonUp;
    public Sprite? pauseButtonDown;
    public Sprite? vibrationOnUp;
    public Sprite? vibrationOnDown;
    public Sprite? vibrationOffUp;
    public Sprite? vibrationOffDown;
    public Sprite? reloadUp;
    public Sprite? reloadDown;
    public Sprite? audioOnUp;
    public Sprite? audioOnDown;
    public Sprite? audioOffUp;
    public Sprite? audioOffDown;
    public Sprite? win;
    public Sprite? lose;
    public Sprite? winContinueUp;
    public Sprite? winContinueDown;
    public Sprite? winRetryUp;
    public Sprite? winRetryDown;
    public Sprite? loseRetryUp;
    public Sprite? loseRetryDown;
    public Sprite? shine;
    public Sprite? starsBackground;
    public Sprite? starLeft;
    public Sprite? starMiddle;
    public Sprite? starRight;
}
