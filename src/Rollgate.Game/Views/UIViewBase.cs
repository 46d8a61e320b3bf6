using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Tweens;

namespace Rollgate.Views;

/// <summary>
/// Shows and hides a view's root: the panel scales in with a little overshoot and the backdrop fades in; on
/// close the panel shrinks away and the root goes 0.3 s later. While a view is up, the shared flag tells the
/// board that it is covered. All on scaled game time, like the board.
/// </summary>
public class UIViewBase : Component
{
    public const float OpenDuration = 0.5f;
    public const float CloseDuration = 0.3f;

    public ViewType viewType;
    public required SceneObject parent;
    public SceneObject? view;
    public Image? bg;
    public VoidEvent? OnOpenView;
    public VoidEvent? OnCloseView;
    public VariableAsset<bool>? isUIShown;
    public bool isViewIsOpened;
    public bool isDisabled;
    public EventAsset<int>? playAudio;
    public int audioTypeOpen;
    public int audioTypeClose;

    public virtual void OpenView()
    {
        if (isDisabled)
        {
            EnableView();
            return;
        }
        parent.SetActive(true);
        OnOpenView?.Raise();
        if (view is not null)
        {
            TweenSystem.For(App).Kill(view.Transform);
            view.Transform.LocalScale = Vector3.Zero;
            view.Transform.DoScale(1, OpenDuration).SetEase(Ease.OutBack);
            if (bg is not null) Fade(bg, 0, 1, OpenDuration);
        }
        if (isUIShown is not null) isUIShown.Value = true;
        isViewIsOpened = true;
        playAudio?.Raise(audioTypeOpen);
    }

    public virtual void CloseView()
    {
        if (!isViewIsOpened) return;
        OnCloseView?.Raise();
        if (view is null) OnCloseAnimation();
        else
        {
            Invoke(OnCloseAnimation, CloseDuration);
            TweenSystem.For(App).Kill(view.Transform);
            view.Transform.DoScale(0, CloseDuration).SetEase(Ease.InCubic);
            if (bg is not null) Fade(bg, 1, 0, OpenDuration);
        }
        isViewIsOpened = false;
        playAudio?.Raise(audioTypeClose);
    }

    public void EnableView()
    {
        isDisabled = false;
        parent.SetActive(true);
    }

    public void DisableView()
    {
        isDisabled = true;
        parent.SetActive(false);
    }

    public void OnCloseAnimation()
    {
        parent.SetActive(false);
        if (isUIShown is not null) isUIShown.Value = false;
    }

    private void Fade(Image image, float from, float to, float duration)
    {
        TweenSystem.For(App).Kill(image);
        image.Color = image.Color.WithAlpha(from);
        Tween.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), to, duration).SetTarget(image);
    }
}
