using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Tweens;

/// <summary>
/// Tweens of a transform, each with the transform as its target. Moves and world rotations go through the
/// world placement; the local forms, scales, punches and shakes through the local one. Punches and shakes
/// start from the value the transform has when they begin and leave it exactly there.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DoMove(this Transform t, Vector3 to, float duration) =>
        Make(t, () => t.Position, v => t.Position = v, to, duration);

    public static Tweener<float> DoMoveX(this Transform t, float to, float duration) =>
        Make(t, () => t.Position.X, x => t.Position = t.Position with { X = x }, to, duration);

    public static Tweener<float> DoMoveY(this Transform t, float to, float duration) =>
        Make(t, () => t.Position.Y, y => t.Position = t.Position with { Y = y }, to, duration);

    public static Tweener<float> DoMoveZ(this Transform t, float to, float duration) =>
        Make(t, () => t.Position.Z, z => t.Position = t.Position with { Z = z }, to, duration);

    public static Tweener<Vector3> DoLocalMove(this Transform t, Vector3 to, float duration) =>
        Make(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    public static Tweener<float> DoLocalMoveX(this Transform t, float to, float duration) =>
        Make(t, () => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, to, duration);

    public static Tweener<float> DoLocalMoveY(this Transform t, float to, float duration) =>
        Make(t, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, to, duration);

    public static Tweener<float> DoLocalMoveZ(this Transform t, float to, float duration) =>
        Make(t, () => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, to, duration);

    public static Tweener<Vector3> DoScale(this Transform t, Vector3 to, float duration) =>
        Make(t, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    /// <summary>The same scale on every axis.</summary>
    public static Tweener<Vector3> DoScale(this Transform t, float to, float duration) =>
        t.DoScale(new Vector3(to), duration);

    public static Tweener<float> DoScaleX(this Transform t, float to, float duration) =>
        Make(t, () => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, to, duration);

    public static Tweener<float> DoScaleY(this Transform t, float to, float duration) =>
        Make(t, () => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, to, duration);

    public static Tweener<float> DoScaleZ(this Transform t, float to, float duration) =>
        Make(t, () => t.LocalScale.Z, z => t.LocalScale = t.LocalScale with { Z = z }, to, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees. Relative, the angles turn the
    /// object further about its own axes (by the shorter arc) or add to its angles (the full way).</summary>
    public static Tween DoRotate(this Transform t, Vector3 to, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Full
            ? Make(t, () => t.EulerAngles, v => t.EulerAngles = v, to, duration)
            : t.DoRotateQuaternion(Angles.FromEuler(to), duration);

    public static Tween DoLocalRotate(this Transform t, Vector3 to, float duration,
        RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Full
            ? Make(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, to, duration)
            : t.DoLocalRotateQuaternion(Angles.FromEuler(to), duration);

    public static Tweener<Quaternion> DoRotateQuaternion(this Transform t, Quaternion to, float duration) =>
        Make(t, () => t.Rotation, q => t.Rotation = q, to, duration, TweenMaths.Quaternion);

    public static Tweener<Quaternion> DoLocalRotateQuaternion(this Transform t, Quaternion to, float duration) =>
        Make(t, () => t.LocalRotation, q => t.LocalRotation = q, to, duration, TweenMaths.Quaternion);

    /// <summary>Kicks the local position by <paramref name="punch"/> and swings back to it, about
    /// <paramref name="vibrato"/> swings a second; <paramref name="elasticity"/> (0 to 1) is how far the swings
    /// cross back past the start.</summary>
    public static VibrationTween DoPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1) =>
        VibrationTween.Punch(t, VibrationTween.Channel.Position, punch, duration, vibrato, elasticity);

    public static VibrationTween DoPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1) =>
        VibrationTween.Punch(t, VibrationTween.Channel.Scale, punch, duration, vibrato, elasticity);

    /// <summary>The punch in Euler degrees, about the object's own axes.</summary>
    public static VibrationTween DoPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1) =>
        VibrationTween.Punch(t, VibrationTween.Channel.Rotation, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on each axis, about
    /// <paramref name="vibrato"/> jumps a second, each turned by up to <paramref name="randomness"/> degrees from
    /// straight back; random from the app's seeded source.</summary>
    public static VibrationTween DoShakePosition(this Transform t, float duration, float strength = 1,
        int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        t.DoShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static VibrationTween DoShakePosition(this Transform t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        VibrationTween.Shake(t, VibrationTween.Channel.Position, strength, duration, vibrato, randomness, fadeOut,
            snapping);

    /// <summary>The strength in Euler degrees, about the object's own axes.</summary>
    public static VibrationTween DoShakeRotation(this Transform t, float duration, float strength = 90,
        int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        t.DoShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static VibrationTween DoShakeRotation(this Transform t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        VibrationTween.Shake(t, VibrationTween.Channel.Rotation, strength, duration, vibrato, randomness, fadeOut,
            snapping: false);

    public static VibrationTween DoShakeScale(this Transform t, float duration, float strength = 1,
        int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        t.DoShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static VibrationTween DoShakeScale(this Transform t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        VibrationTween.Shake(t, VibrationTween.Channel.Scale, strength, duration, vibrato, randomness, fadeOut,
            snapping: false);

    /// <summary>Kills the tweens of this transform, completing them first if asked; gives their number.</summary>
    public static int DoKill(this Transform t, bool complete = false) => TweenSystem.Of(t).Kill(t, complete);

    public static int DoComplete(this Transform t, bool withCallbacks = true) =>
        TweenSystem.Of(t).Complete(t, withCallbacks);

    public static bool IsTweening(this Transform t, bool playingOnly = false) =>
        TweenSystem.Of(t).IsTweening(t, playingOnly);

    private static Tweener<Vector3> Make(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 to,
        float duration) => Make(t, get, set, to, duration, TweenMaths.Vector3);

    private static Tweener<float> Make(Transform t, Func<float> get, Action<float> set, float to, float duration) =>
        Make(t, get, set, to, duration, TweenMaths.Float);

    private static Tweener<T> Make<T>(Transform t, Func<T> get, Action<T> set, T to, float duration,
        TweenMath<T> math) =>
        new Tweener<T>(TweenSystem.Of(t), get, set, to, duration, math).SetTarget(t);
}
