/*
 * Drives a hint from one clock: showing it zeroes the clock, and each frame advances it and asks
 * the tutorial type for the sprite at that time. Whether the image is active is the only record
 * that the hint is showing. A settings asset, when it exists, overrides the component's own
 * values.
 */
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>Plays a tutorial hint's frames in an image, with its text under it, and can hide on the next touch.
/// A mouse click does not count as a touch here.</summary>
public sealed class QV_TutorialPanel : Component
{
    public QV_UISettings? settings;
    public QV_TutorialType? tutorialType;
    public ValueReference<float> speedMultiplier = 1f;
    public ValueReference<bool> showTutorialText = new();
    public ValueReference<bool> showOnStart = new();
    public ValueReference<bool> hideOnTouch = new();
    public Image? tutorialImage;
    public Text? tutorialText;
    public EventAsset<bool>? showHideRequest;

    /// <summary>The animation's clock, in scaled seconds.</summary>
    public float time;

    public QV_TutorialType? TutorialType => settings.Exists() ? settings.tutorialType : tutorialType;

    public float SpeedMultiplier => settings.Exists() ? settings.tutorialSpeedMultiplier : speedMultiplier.Value;

    public bool ShowTutorialText => settings.Exists() ? settings.showTutorialText : showTutorialText.Value;

    public bool ShowOnStart => settings.Exists() ? settings.showTutorialOnStart : showOnStart.Value;

    public bool HideOnTouch => settings.Exists() ? settings.hideTutorialOnTouch : hideOnTouch.Value;

    public void Show()
    {
        time = 0;
        var type = TutorialType;
        if (tutorialImage.Exists())
        {
            tutorialImage.Sprite = type?.GetSprite(0);
            tutorialImage.SceneObject.SetActive(true);
        }
        if (tutorialText.Exists())
        {
            tutorialText.Value = type?.GetText() ?? "";
            // Also switches off text left visible earlier when text is not wanted now.
            tutorialText.SceneObject.SetActive(ShowTutorialText);
        }
    }

    public void Hide()
    {
        if (tutorialImage.Exists()) tutorialImage.SceneObject.SetActive(false);
        if (tutorialText.Exists()) tutorialText.SceneObject.SetActive(false);
    }

    public void ShowHide(bool show)
    {
        if (show) Show();
        else Hide();
    }

    public void Restart() => time = 0;

    protected override void OnActivated() => showHideRequest?.Subscribe(ShowHide);

    protected override void OnDeactivated() => showHideRequest?.Unsubscribe(ShowHide);

    protected override void OnFirstFrame()
    {
        // When this is false nothing is hidden, so an image the scene left active animates from
        // the start.
        if (ShowOnStart) Show();
    }

    protected override void OnEveryFrame()
    {
        // Without an active image neither the clock nor the touch check runs, so text shown alone
        // stays until Hide is called.
        if (!tutorialImage.Exists() || !tutorialImage.SceneObject.ActiveInHierarchy) return;
        // With a multiplier of 2, a 0.02 s frame adds 0.04; at 0 the clock stops but a touch can
        // still hide the hint.
        time += Time.DeltaTime * SpeedMultiplier;
        tutorialImage.Sprite = TutorialType?.GetSprite(time);
        var pointer = App.Pointer;
        // Only the beginning of a touch counts, so a finger already held when the hint appears
        // does not hide it.
        if (HideOnTouch && pointer.TouchCount > 0 && pointer.GetTouch(0) is { Phase: TouchPhase.Began, IsMouse: false })
            Hide();
    }
}
