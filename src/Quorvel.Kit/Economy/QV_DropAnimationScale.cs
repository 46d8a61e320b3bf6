/*
 * Adds each frame's share of the duration to a running progress and sets the drop's scale from the
 * curve there, until progress reaches 1.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Quorvel.Economy;

/// <summary>Scales the drop evenly along a curve over its duration.</summary>
public sealed class QV_DropAnimationScale : QV_DropAnimation
{
    public float duration = 0.5f;
    public Curve scaleCurve = Curve.EaseInOut(0, 0, 1, 1);

    public override IEnumerator<Wait> Routine(Component caller, QV_Drop arg, bool unscaledTime)
    {
        var clock = caller.Time;
        var t = 0f;
        while (true)
        {
            t += (unscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) / duration;
            arg.Transform.LocalScale = new Vector3(scaleCurve.Evaluate(t));
            // Tested after scaling, so the last step, at or past 1, is still applied.
            if (t >= 1) yield break;
            yield return Wait.Frame;
        }
    }
}
