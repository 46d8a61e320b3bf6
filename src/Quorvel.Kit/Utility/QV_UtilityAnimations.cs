using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Tweens;

namespace Quorvel.Utility;

/// <summary>
/// Shows and hides its object with short tweens on real time, so they play on while the game is paused: a
/// pop-in and a pop-out (by scale, by fade or by a custom animation), fades, a fade up and back, a punch of the
/// scale, a shake of the position, and custom animations of moves, turns, scales and fades. A fade works on the
/// object's canvas group, else on its graphic's colour; interaction is switched on the canvas group, else on the
/// button. Misconfiguration plays nothing and its completion callback is never called.
/// </summary>
public sealed partial class QV_UtilityAnimations : Component
{
    public bool resetValuesOnPopIn = true;
    public bool allowCombiningAnimations;
    public List<Animation> customAnimations = [];
    public PopOptions popInAnimation = PopOptions.DefaultScale;
    public bool popInOnEnable = true;
    public Ease popInEase = Ease.OutBack;
    public int popInAnimationIndex;
    public float popInTargetFade = 1;
    public PopOptions popOutAnimation = PopOptions.DefaultScale;
    public bool disableOnPopOut = true;
    public Ease popOutEase = Ease.InBack;
    public int popOutAnimationIndex;
    public float popOutTargetFade;
    public ValueReference<float> duration = 0.3f;
    public ValueReference<float> punchIntensity = 0.1f;
    public ValueReference<float> shakeIntensity = 0.2f;
    public Vector3 startPosition;
    public Vector3 startRotation;
    public Vector3 startScale;

    /// <summary>The callback of a full pop-in that had to activate the object first, handed to the pop-in that
    /// the activation starts.</summary>
    public Action? pendingOnComplete;

    /// <summary>The default length of every tween, in seconds of real time; never below 0.01.</summary>
    public float Duration
    {
        get => duration.Value;
        set
        {
            var stored = Math.Max(value, 0.01f);
            if (duration.Variable.Exists()) duration.Variable.Value = stored;
            else duration.InlineValue = stored;
        }
    }

    public void PopIn() => PopIn((Action?)null);

    /// <summary>The full pop-in: activates an inactive object first (when it pops in on activation), puts the
    /// recorded placement back, then plays the configured pop-in and makes the object interactable again.</summary>
    public void PopIn(Action? onComplete)
    {
        if (popInOnEnable && !SceneObject.ActiveSelf)
        {
            pendingOnComplete = onComplete;
            SceneObject.SetActive(true);
            return;
        }
        if (resetValuesOnPopIn)
        {
            Transform.DoKill();
            Transform.LocalPosition = startPosition;
            Transform.LocalEulerAngles = startRotation;
            Transform.LocalScale = startScale;
            if (popInAnimation == PopOptions.Fade) SetAlpha(0);
        }
        var done = popInOnEnable ? () => { onComplete?.Invoke(); SetInteractable(true); } : onComplete;
        PopIn(0, 0, done);
    }

    /// <summary>The configured pop-in alone, without activation or reset. A scale pop-in always ends at 1.</summary>
    public void PopIn(float durationOverride, float delay, Action? onComplete)
    {
        var d = Length(durationOverride);
        switch (popInAnimation)
        {
            case PopOptions.CustomAnimation:
                PlayCustomAnimation(popInAnimationIndex, d, delay, onComplete);
                break;
            case PopOptions.Fade:
                Fade(popInTargetFade, popInEase, d, delay, onComplete);
                break;
            case PopOptions.DefaultScale:
                if (!allowCombiningAnimations) Transform.DoKill();
                Transform.LocalScale = Vector3.Zero;
                Transform.DoScale(1, d).SetEase(popInEase).SetDelay(delay).SetUpdate(unscaled: true)
                    .OnComplete(onComplete);
                break;
        }
    }

    public void PopOut() => PopOut((Action?)null);

    /// <summary>The full pop-out: non-interactable at once (when it deactivates on pop-out), then the configured one.</summary>
    public void PopOut(Action? onComplete)
    {
        if (disableOnPopOut) SetInteractable(false);
        PopOut(0, 0, onComplete);
    }

    /// <summary>The configured pop-out alone; it deactivates the object at the end when set to.</summary>
    public void PopOut(float durationOverride, float delay, Action? onComplete)
    {
        var d = Length(durationOverride);
        void Done()
        {
            if (disableOnPopOut) SceneObject.SetActive(false);
            onComplete?.Invoke();
        }
        switch (popOutAnimation)
        {
            case PopOptions.DefaultScale:
                if (!allowCombiningAnimations) Transform.DoKill();
                Transform.DoScale(0, d).SetEase(popOutEase).SetDelay(delay).SetUpdate(unscaled: true).OnComplete(Done);
                break;
            case PopOptions.Fade:
                Fade(popOutTargetFade, popOutEase, d, delay, Done);
                break;
            case PopOptions.CustomAnimation:
                PlayCustomAnimation(popOutAnimationIndex, d, delay, Done);
                break;
        }
    }

    /// <summary>Pops in, calls <paramref name="onPopIn"/>, stays <paramref name="showTime"/> seconds and pops out.</summary>
    public void PopInAndOut(float durationOverride, float showTime, Action? onPopIn, Action? onComplete)
    {
        var d = Length(durationOverride);
        PopIn(d, 0, () =>
        {
            onPopIn?.Invoke();
            PopOut(d, Math.Max(showTime, 0), onComplete);
        });
    }

    public void PopOutAndIn(float durationOverride, float hideTime, Action? onPopOut, Action? onComplete)
    {
        var d = Length(durationOverride);
        PopOut(d, 0, () =>
        {
            onPopOut?.Invoke();
            PopIn(d, Math.Max(hideTime, 0), onComplete);
        });
    }

    public void Punch() => Punch(0, 0, null);

    /// <summary>From a scale of 1, punches the scale by the punch intensity on every axis.</summary>
    public void Punch(float durationOverride, float delay, Action? onComplete)
    {
        if (!allowCombiningAnimations) Transform.DoKill();
        Transform.LocalScale = Vector3.One;
        Transform.DoPunchScale(new Vector3(punchIntensity.Value), Length(durationOverride), 10, 1)
            .SetDelay(delay).SetUpdate(unscaled: true).OnComplete(onComplete);
    }

    public void Shake() => Shake(0, 0, null);

    public void Shake(float durationOverride, float delay, Action? onComplete)
    {
        if (!allowCombiningAnimations) Transform.DoKill();
        Transform.DoShakePosition(Length(durationOverride), shakeIntensity.Value, 10, 90, snapping: false,
            fadeOut: true).SetDelay(delay).SetUpdate(unscaled: true).OnComplete(onComplete);
    }

    public void FadeIn() => Fade(1, popInEase, 0, 0, null);

    public void FadeIn(float durationOverride) => Fade(1, popInEase, durationOverride, 0, null);

    public void FadeIn(Action? onComplete) => Fade(1, popInEase, 0, 0, onComplete);

    public void FadeOut() => Fade(0, popOutEase, 0, 0, null);

    public void FadeOut(float durationOverride) => Fade(0, popOutEase, durationOverride, 0, null);

    public void FadeOut(Action? onComplete) => Fade(0, popOutEase, 0, 0, onComplete);

    /// <summary>Tweens the alpha of the canvas group, or else of the graphic; with neither nothing plays.</summary>
    public void Fade(float endValue, Ease ease, float durationOverride = 0, float delay = 0, Action? onComplete = null)
    {
        var d = Length(durationOverride);
        Tween tween;
        if (GetComponent<CanvasGroup>() is { } group)
        {
            if (!allowCombiningAnimations) KillTweens(group);
            tween = Tween.To(() => group.Alpha, a => group.Alpha = a, endValue, d).SetTarget(group);
        }
        else if (GetComponent<Graphic>() is { } graphic)
        {
            if (!allowCombiningAnimations) KillTweens(graphic);
            tween = Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, endValue, d)
                .SetTarget(graphic);
        }
        else return;
        tween.SetEase(ease).SetDelay(delay).SetUpdate(unscaled: true).OnComplete(onComplete);
    }

    /// <summary>Fades up to <paramref name="maxValue"/>, then, after <paramref name="delayInBetween"/>, back down.</summary>
    public void FadeInAndOut(float minValue, float maxValue, Ease ease, float durationOverride, float delay,
        float delayInBetween, Action? onComplete) =>
        Fade(maxValue, ease, durationOverride, delay, () => Fade(minValue, ease, durationOverride, delayInBetween,
            onComplete));

    public void SetInteractable(bool value)
    {
        if (GetComponent<CanvasGroup>() is { } group) group.Interactable = value;
        else if (GetComponent<Button>() is { } button) button.Interactable = value;
    }

    /// <summary>Kills the running tweens of the transform and of the fade target, without completing them.</summary>
    public void Stop()
    {
        Transform.DoKill();
        if (GetComponent<CanvasGroup>() is { } group) KillTweens(group);
        else if (GetComponent<Graphic>() is { } graphic) KillTweens(graphic);
    }

    protected override void OnCreated()
    {
        startPosition = Transform.LocalPosition;
        startRotation = Transform.LocalEulerAngles;
        startScale = Transform.LocalScale;
    }

    protected override void OnActivated()
    {
        if (!popInOnEnable) return;
        var pending = pendingOnComplete;
        pendingOnComplete = null;
        PopIn(pending);
    }

    private float Length(float durationOverride) => durationOverride > 0 ? durationOverride : Duration;

    private void SetAlpha(float alpha)
    {
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
        else if (GetComponent<Graphic>() is { } graphic) graphic.Color = graphic.Color with { A = alpha };
    }

    private void KillTweens(object target) => TweenSystem.For(App).Kill(target);
}
