using Rollgate.Engine.Interface;
using Rollgate.Engine.Tweens;

namespace Quorvel.Utility;

public sealed partial class QV_UtilityAnimations
{
    public enum PopOptions { DefaultScale = 0, Fade = 1, CustomAnimation = 2 }

    public enum AnimationType { Move = 0, Rotate = 1, Scale = 2, Fade = 3 }

    public enum AnimationMode { Absolute = 0, Relative = 1 }

    /// <summary>The components of a vector that an element touches.</summary>
    [Flags]
    public enum Axis { None = 0, X = 1, Y = 2, Z = 4, All = 7 }

    /// <summary>A designer's animation: elements that all start together and last <see cref="duration"/> seconds.</summary>
    public sealed class Animation
    {
        public float duration;
        public List<AnimationElement> elements = [];
    }

    /// <summary>One tween of an animation: a move, turn or scale of the local transform, or a fade.</summary>
    public sealed class AnimationElement
    {
        public AnimationType type;
        public AnimationMode mode;
        public Axis axis = Axis.All;
        public Vector3 startValue;
        public float startFloatValue;
        public bool startFromCurrent;
        public Vector3 endValue;
        public float endFloatValue;
        public bool endToCurrent;
        public Ease ease = Ease.OutQuad;

        public Vector3 GetStartValue(Vector3 current) => startFromCurrent ? current : Apply(current, startValue);

        public Vector3 GetEndValue(Vector3 current) => endToCurrent ? current : Apply(current, endValue);

        public float GetStartFloatValue(float current) => startFromCurrent ? current : startFloatValue;

        public float GetEndFloatValue(float current) => endToCurrent ? current : endFloatValue;

        private Vector3 Apply(Vector3 current, Vector3 value)
        {
            var relative = mode == AnimationMode.Relative;
            float Pick(Axis a, float c, float v) => (axis & a) == 0 ? c : relative ? c + v : v;
            return new Vector3(Pick(Axis.X, current.X, value.X), Pick(Axis.Y, current.Y, value.Y),
                Pick(Axis.Z, current.Z, value.Z));
        }
    }

    public void PlayCustomAnimation(int index) => PlayCustomAnimation(index, 0, 0, null);

    /// <summary>Plays custom animation <paramref name="index"/>; an index outside the list plays nothing.</summary>
    public void PlayCustomAnimation(int index, float durationOverride, float delay, Action? onComplete)
    {
        if (index < 0 || index >= customAnimations.Count) return;
        PlayCustomAnimation(customAnimations[index], durationOverride, delay, onComplete);
    }

    /// <summary>
    /// Starts every element at once from the values the object has now; only the last element's tween carries
    /// <paramref name="onComplete"/>. Vector elements jump to their start before any delay. A turn runs through
    /// the Euler angles the whole way, past 360 degrees if the values say so.
    /// </summary>
    public void PlayCustomAnimation(Animation a, float durationOverride, float delay, Action? onComplete)
    {
        if (!allowCombiningAnimations) Transform.DoKill();
        var length = durationOverride > 0 ? durationOverride : a.duration;
        for (var i = 0; i < a.elements.Count; i++)
        {
            var e = a.elements[i];
            var callback = i == a.elements.Count - 1 ? onComplete : null;
            switch (e.type)
            {
                case AnimationType.Move:
                    Play(e, Transform.LocalPosition, v => Transform.LocalPosition = v, length, delay, callback);
                    break;
                case AnimationType.Rotate:
                    Play(e, Transform.LocalEulerAngles, v => Transform.LocalEulerAngles = v, length, delay, callback);
                    break;
                case AnimationType.Scale:
                    Play(e, Transform.LocalScale, v => Transform.LocalScale = v, length, delay, callback);
                    break;
                case AnimationType.Fade:
                    if (GetComponent<CanvasGroup>() is { } group)
                    {
                        KillTweens(group);
                        if (!e.startFromCurrent) group.Alpha = e.startFloatValue;
                    }
                    else if (GetComponent<Graphic>() is { } graphic)
                    {
                        KillTweens(graphic);
                        if (!e.startFromCurrent) graphic.Color = graphic.Color with { A = e.startFloatValue };
                    }
                    Fade(e.endFloatValue, e.ease, length, delay, callback);
                    break;
            }
        }
    }

    private void Play(AnimationElement e, Vector3 current, Action<Vector3> set, float length, float delay,
        Action? onComplete)
    {
        var from = e.GetStartValue(current);
        var to = e.GetEndValue(current);
        set(from);
        // Tweened as a share of the way, so the start is the one computed here and a turn never takes a shortcut.
        Tween.Float(0, 1, length, p => set(Vector3.Lerp(from, to, p))).SetTarget(Transform).SetEase(e.ease)
            .SetDelay(delay).SetUpdate(unscaled: true).OnComplete(onComplete);
    }
}
