using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;

namespace Rollgate.Views;

/// <summary>Sets an image's fill from a value on another scale: tweened over <see cref="fillDuration"/> of game time,
/// or at once.</summary>
public sealed class ImageFillSetter : Component
{
    /// <summary>The filled image; the one on this object when none is set.</summary>
    public Image? image;
    public float scaleFactor = 1;
    public float fillDuration = 0.25f;

    protected override void OnCreated() => image ??= GetComponent<Image>();

    /// <summary>Stops a running fill where it stands and tweens to <paramref name="fillAmount"/> / <see cref="scaleFactor"/>.</summary>
    public void SetFill(float fillAmount)
    {
        if (image is null) return;
        var target = image;
        TweenSystem.For(App).Kill(target);
        Tween.To(() => target.FillAmount, f => target.FillAmount = f, fillAmount / scaleFactor, fillDuration).SetTarget(target);
    }

    public void SetFillNoTween(float fillAmount)
    {
        if (image is not null) image.FillAmount = fillAmount / scaleFactor;
    }
}
