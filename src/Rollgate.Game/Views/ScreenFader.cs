using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;

namespace Rollgate.Views;

/// <summary>
/// A curtain over the whole window that the level manager's fade requests draw and lift, on real time.
/// While it is drawn it takes every press, so nothing is tapped on a board that is leaving or arriving.
/// </summary>
public sealed class ScreenFader : Component
{
    public required Image curtain;

    public void FadeOut(float duration) => FadeTo(1, duration);

    public void FadeIn(float duration) => FadeTo(0, duration);

    /// <summary>The game opens behind a drawn curtain, which the first level's fade-in lifts.</summary>
    protected override void OnCreated() => Set(1);

    private void FadeTo(float alpha, float duration)
    {
        TweenSystem.For(App).Kill(curtain);
        curtain.RaycastTarget = true;
        if (duration <= 0)
        {
            Set(alpha);
            return;
        }
        Tween.To(() => curtain.Color.A, Set, alpha, duration).SetUpdate(unscaled: true).SetEase(Ease.InOutSine)
            .SetTarget(curtain);
    }

    private void Set(float alpha)
    {
        curtain.Color = curtain.Color.WithAlpha(alpha);
        curtain.RaycastTarget = alpha > 0.001f;
    }
}
