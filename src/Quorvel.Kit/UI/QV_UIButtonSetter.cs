/*
 * Pushes values handed in by a caller onto a button's parts, once per call; nothing here
 * subscribes to an asset, so a later change of its value shows only after another call. The text
 * overloads turn their argument into a string and end in the string overload, which does the
 * write. Every write goes through a Find method, which keeps what it found in the public field, so
 * later calls skip the search until that part no longer exists.
 */
using System.Globalization;
using Quorvel.Utility;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>Setters for a scene to write a button's text, image, sprites and interactable state. Each finds its
/// part on this object (the text also among the children) when none was given, and does nothing without it.</summary>
public sealed class QV_UIButtonSetter : Component
{
    public Text? textComponent;
    public Image? imageComponent;
    public Button? buttonComponent;
    public QV_UtilityAnimations? animations;

    /// <summary>
    /// Stores the looked-up value in the field within the same expression, so the search repeats
    /// only while the field holds nothing that exists.
    /// </summary>
    public QV_UtilityAnimations? Animations => animations.Exists() ? animations : animations = this.QVAnimations();

    public void SetInteractable(bool value)
    {
        if (FindButton() is { } b) b.Interactable = value;
    }

    /// <summary>An unassigned flag counts as false.</summary>
    public void SetInteractable(ConstantAsset<bool>? value) => SetInteractable(value.Exists() && value.Value);

    public void SetInteractable(VariableAsset<bool>? value) => SetInteractable(value.Exists() && value.Value);

    public void SetText(string? text)
    {
        // Null is written as an empty string, so it clears the label instead of leaving the old
        // text.
        if (FindText() is { } t) t.Value = text ?? "";
    }

    public void SetText(int value) => SetText(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Follows the current culture, unlike the int overload: 1.5 shows as "1,5" under a German
    /// culture.
    /// </summary>
    public void SetText(float value) => SetText(value.ToString(CultureInfo.CurrentCulture));

    /// <summary>An unassigned asset empties the text.</summary>
    public void SetText(ConstantAsset<int>? value) => SetText(value.Exists() ? Number(value.Value) : "");

    public void SetText(VariableAsset<int>? value) => SetText(value.Exists() ? Number(value.Value) : "");

    public void SetText(ConstantAsset<float>? value) =>
        SetText(value.Exists() ? value.Value.ToString(CultureInfo.CurrentCulture) : "");

    public void SetText(VariableAsset<float>? value) =>
        SetText(value.Exists() ? value.Value.ToString(CultureInfo.CurrentCulture) : "");

    public void SetText(ConstantAsset<string>? value) => SetText(value.Exists() ? value.Value : "");

    public void SetText(VariableAsset<string>? value) => SetText(value.Exists() ? value.Value : "");

    public void SetFont(Font font)
    {
        if (FindText() is { } t) t.Font = font;
    }

    public void SetImage(Sprite? sprite)
    {
        if (FindImage() is { } i) i.Sprite = sprite;
    }

    public void SetImageColor(Color color)
    {
        if (FindImage() is { } i) i.Color = color;
    }

    public void SetPressedImage(Sprite? sprite)
    {
        // The copy replaces one sprite and carries the others over, so the pressed, highlighted
        // and disabled setters can be called in any order.
        if (FindButton() is { } b) b.SpriteState = b.SpriteState with { PressedSprite = sprite };
    }

    public void SetHighlightImage(Sprite? sprite)
    {
        if (FindButton() is { } b) b.SpriteState = b.SpriteState with { HighlightedSprite = sprite };
    }

    public void SetDisabledImage(Sprite? sprite)
    {
        if (FindButton() is { } b) b.SpriteState = b.SpriteState with { DisabledSprite = sprite };
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private Button? FindButton() => buttonComponent.Exists() ? buttonComponent : buttonComponent = GetComponent<Button>();

    private Image? FindImage() => imageComponent.Exists() ? imageComponent : imageComponent = GetComponent<Image>();

    /// <summary>
    /// Inactive children are searched too, so a label can be filled before it is shown.
    /// </summary>
    private Text? FindText() =>
        textComponent.Exists() ? textComponent : textComponent = GetComponentInChildren<Text>(includeInactive: true);
}
