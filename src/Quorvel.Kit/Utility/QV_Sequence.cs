using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Quorvel.Utility;

/// <summary>
/// Plays a designer's list of timed steps: each waits its delay and then raises its callbacks, runs another
/// sequence to its end, pops objects in or out, or does nothing; a step can hold until <see cref="Continue"/>
/// or end the sequence, and any step can be skipped by a flag. A nested sequence runs inside the routine of
/// the one that reached it, so stopping the outer one ends both.
/// </summary>
public sealed class QV_Sequence : Component
{
    public bool useUnscaledTime;
    public List<Step> steps = [];
    public bool waitForContinue;

    public enum UtilityAnimationMode { PopIn = 0, PopOut = 1 }

    public sealed class Step
    {
        public enum Type { Event = 0, Sequence = 1, Delay = 2, WaitForContinue = 3, End = 4, UtilityAnimations = 5 }

        public Type type;
        public bool conditional;
        public bool invertCondition;
        public ValueReference<bool> condition = new();
        public ValueReference<float> delay = new();
        public CallbackList onStep = new();
        public QV_Sequence? sequence;
        public List<UtilityAnimationObject> animationObjects = [];

        /// <summary>The flag, inverted when asked to.</summary>
        public bool Condition => condition.Value != invertCondition;
    }

    public sealed class UtilityAnimationObject
    {
        public QV_UtilityAnimations? obj;
        public UtilityAnimationMode mode;
    }

    /// <summary>Starts again from the first step; what earlier steps did stays done.</summary>
    public void Play()
    {
        StopAllRoutines();
        StartRoutine(PlaySequence());
    }

    /// <summary>Stops the steps, a nested sequence they are running included; the continue flag keeps its value.</summary>
    public void Stop() => StopAllRoutines();

    /// <summary>Lets a sequence that stands at a continue step go on in the next frame.</summary>
    public void Continue() => waitForContinue = false;

    /// <summary>The steps as a routine, for a host to run: this component, or an outer sequence.</summary>
    public IEnumerator<Wait> PlaySequence()
    {
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.conditional && !step.Condition) continue;
            switch (step.type)
            {
                case Step.Type.WaitForContinue:
                    waitForContinue = true;
                    do yield return Wait.Frame;
                    while (waitForContinue);
                    continue;
                case Step.Type.End:
                    yield break;
            }
            var delay = step.delay.Value;
            if (delay > 0) yield return useUnscaledTime ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
            switch (step.type)
            {
                case Step.Type.Event:
                    step.onStep.Invoke();
                    break;
                case Step.Type.Sequence:
                    // A step without a sequence is a slip in the scene data; it is passed over.
                    if (step.sequence.Exists()) yield return Wait.For(step.sequence.PlaySequence());
                    break;
                case Step.Type.UtilityAnimations:
                    foreach (var entry in step.animationObjects)
                    {
                        if (!entry.obj.Exists()) continue;
                        if (entry.mode == UtilityAnimationMode.PopOut) entry.obj.PopOut();
                        else entry.obj.PopIn();
                    }
                    break;
            }
        }
    }
}
