using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Tweens;

namespace Rollgate.Views;

/// <summary>
/// A popup of the services (an alert, the rating prompt, a notification): shown and hidden by its events, with a
/// short pop on real time so it answers while the game is paused. While it is up, taps do not reach the board.
/// </summary>
public sealed class ServicePopup : Component
{
    public required SceneObject root;
    public required SceneObject panel;
    public VariableAsset<bool>? blocksBoard;

    /// <summary>The popup's own close button; none when only the game closes it (the offline alert).</summary>
    public RectTransform? closeButton;

    /// <summary>A notification goes by itself after this many seconds; 0 keeps the popup until it is hidden.</summary>
    public float hideAfter;

    public bool IsShown => root.ActiveSelf;

    public void Show()
    {
        root.SetActive(true);
        if (blocksBoard is not null) blocksBoard.Value = true;
        panel.Transform.LocalScale = new Vector3(0.85f);
        panel.Transform.DoScale(Vector3.One, 0.2f).SetEase(Ease.OutBack).SetUpdate(true);
        CancelInvoke(Hide);
        if (hideAfter > 0) App.Delays.Schedule(this, Hide, hideAfter, realTime: true);
    }

    public void Hide()
    {
        if (!root.ActiveSelf) return;
        root.SetActive(false);
        if (blocksBoard is not null) blocksBoard.Value = false;
    }
}
