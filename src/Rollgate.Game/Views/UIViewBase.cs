using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Tweens;

namespace Rollgate.Views;

/// <summary>
/// How a view shows and hides: its root comes on, its panel grows in with a little overshoot while its backdrop
/// fades in, and on a close the panel shrinks away and the root goes off 0.3 s later. It raises the view's open and
/// close events, asks for their sounds and holds the shared flag that keeps the board from taking taps under it.
/// Every tween and delay runs on game time, like the board. Every optional field may be left out; its step is skipped.
/// </summary>
public class UIViewBase : Component
{
    public const float OpenDuration = 0.5f;
    public const float CloseDuration = 0.3f;
    public const float BackdropFadeDuration = 0.5f;

    public required ViewType viewType;
    public required SceneObject parent;
    public SceneObject? view;
    public Image? bg;
    public VoidEvent? OnOpenView;
    public VoidEvent? OnCloseView;

    /// <summary>Set when the view opens, cleared when its close completes. Every view shares the board's flag.</summary>
    public VariableAsset<bool>? isUIShown;
    public bool isViewIsOpened;
    public bool isDisabled;
    public EventAsset<int>? playAudio;
    public AudioClipsName audioTypeOpen;
    public AudioClipsName audioTypeClose;

    /// <summary>Raised as a close starts, whoever closes the view: the registry lets go of it then.</summary>
    public event Action? Closed;

    private Action? closeAnimation;

    private Action CloseAnimation => closeAnimation ??= OnCloseAnimation;

    public virtual void OpenView()
    {
        if (isDisabled)
        {
            EnableView();
            return;
        }
        // Opened again while it was closing: the close that was under way must not hide the view once it falls due.
        CancelInvoke(CloseAnimation);
        parent.SetActive(true);
        OnOpenView?.Raise();
        if (view is not null)
        {
            var panel = view.Transform;
            TweenSystem.For(App).Kill(panel);
            panel.LocalScale = Vector3.Zero;
            panel.DoScale(1, OpenDuration).SetEase(Ease.OutBack);
            if (bg is not null) FadeBackdrop(0, 1, BackdropFadeDuration);
        }
        if (isUIShown is not null) isUIShown.Value = true;
        isViewIsOpened = true;
        playAudio?.Raise((int)audioTypeOpen);
    }

    public virtual void CloseView()
    {
        if (!isViewIsOpened) return;
        OnCloseView?.Raise();
        if (view is null) OnCloseAnimation();
        else
        {
            Invoke(CloseAnimation, CloseDuration);
            var panel = view.Transform;
            TweenSystem.For(App).Kill(panel);
            panel.DoScale(0, CloseDuration).SetEase(Ease.InCubic);
            if (bg is not null) FadeBackdrop(1, 0, BackdropFadeDuration);
        }
        isViewIsOpened = false;
        playAudio?.Raise((int)audioTypeClose);
        Closed?.Invoke();
    }

    public void EnableView()
    {
        isDisabled = false;
        parent.SetActive(true);
    }

    /// <summary>Hides the view without closing it: flags, events and sounds stay as they are, and the next open
    /// only shows it again.</summary>
    public void DisableView()
    {
        isDisabled = true;
        parent.SetActive(false);
    }

    /// <summary>The end of a close.</summary>
    public void OnCloseAnimation()
    {
        parent.SetActive(false);
        if (isUIShown is not null) isUIShown.Value = false;
    }

    private void FadeBackdrop(float from, float to, float duration)
    {
        var image = bg!;
        TweenSystem.For(App).Kill(image);
        image.Color = image.Color.WithAlpha(from);
        Tween.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), to, duration).SetTarget(image);
    }
}
