using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>Puts a pack's fonts and sprites on the level interface's buttons, images and labels; targets left
/// unassigned keep their looks.</summary>
public sealed class QV_UIPackSetter : Component
{
    public QV_UISettings? settings;
    public QV_UIPack? pack;
    public Text?[] labels = [];
    public Text?[] buttonLabels = [];
    public QV_ToggleButtonBehaviour? pauseButton;
    public QV_ToggleButtonBehaviour? vibrationButton;
    public Button? reloadButton;
    public QV_ToggleButtonBehaviour? audioButton;
    public Image? winImage;
    public Image? loseImage;
    public Button? winContinueButton;
    public Button? winRetryButton;
    public Button? loseRetryButton;
    public Image?[] shineImages = [];
    public Image? starsBackground;
    public Image? starLeft;
    public Image? starMiddle;
    public Image? starRight;

    /// <summary>The settings' pack when there are settings, else this setter's own.</summary>
    public QV_UIPack? Pack
    {
        get => settings.Exists() ? settings.spritesPack : pack;
        set
        {
            if (settings.Exists()) settings.spritesPack = value;
            else pack = value;
        }
    }

    public void SetPack() => SetPack(Pack);

    public void SetPack(QV_UIPack? p)
    {
        if (!p.Exists()) return;
        // Paused is the "on" state: both of its looks and the pressed looks use the pressed sprite.
        pauseButton?.SetSprites(p.pauseButtonDown, p.pauseButtonDown, p.pauseButtonUp, p.pauseButtonDown);
        vibrationButton?.SetSprites(p.vibrationOnUp, p.vibrationOnDown, p.vibrationOffUp, p.vibrationOffDown);
        if (reloadButton.Exists()) SetButton(reloadButton, p.reloadUp, p.reloadDown);
        audioButton?.SetSprites(p.audioOnUp, p.audioOnDown, p.audioOffUp, p.audioOffDown);
        if (winImage.Exists()) winImage.Sprite = p.win;
        if (loseImage.Exists()) loseImage.Sprite = p.lose;
        if (winContinueButton.Exists()) SetButton(winContinueButton, p.winContinueUp, p.winContinueDown);
        if (winRetryButton.Exists()) SetButton(winRetryButton, p.winRetryUp, p.winRetryDown);
        if (loseRetryButton.Exists()) SetButton(loseRetryButton, p.loseRetryUp, p.loseRetryDown);
        foreach (var image in shineImages)
            if (image.Exists()) image.Sprite = p.shine;
        if (starsBackground.Exists()) starsBackground.Sprite = p.starsBackground;
        if (starLeft.Exists()) starLeft.Sprite = p.starLeft;
        if (starMiddle.Exists()) starMiddle.Sprite = p.starMiddle;
        if (starRight.Exists()) starRight.Sprite = p.starRight;
        foreach (var label in labels)
            if (label.Exists() && p.labelFont is { } font) label.Font = font;
        foreach (var label in buttonLabels)
            if (label.Exists() && p.buttonFont is { } font) label.Font = font;
    }

    /// <summary>The button's pressed look becomes <paramref name="down"/> and, when its target is an image, its
    /// released look <paramref name="up"/>.</summary>
    public static void SetButton(Button button, Sprite? up, Sprite? down)
    {
        button.SpriteState = button.SpriteState with { PressedSprite = down };
        if (button.TargetGraphic is Image image) image.Sprite = up;
    }
}
