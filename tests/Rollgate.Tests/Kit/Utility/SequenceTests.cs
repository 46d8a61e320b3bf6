/*
 * Checks the component that plays a list of steps in order: events, delays, waits for a continue,
 * nested sequences and animations. The helpers build steps whose events write a word to the heard
 * list, so each test reads the list to see what ran and when. Play runs as far as it can at once,
 * and the tests then advance the kit by frames with Step or by seconds with Run.
 */
using Quorvel.Utility;
using Rollgate.Engine.SharedAssets;
using static Quorvel.Utility.QV_Sequence;

namespace Rollgate.Tests.Kit.Utility;

public sealed class SequenceTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the list starts empty
    /// without being cleared.
    /// </summary>
    private readonly List<string> heard = [];

    private Step Say(string what, float delay = 0, bool? condition = null)
    {
        var step = new Step { type = Step.Type.Event, delay = delay };
        step.onStep.Add(() => heard.Add(what));
        return If(step, condition);
    }

    private static Step Of(Step.Type type, float delay = 0, bool? condition = null) =>
        If(new Step { type = type, delay = delay }, condition);

    private static Step If(Step step, bool? condition)
    {
        if (condition is { } c)
        {
            step.conditional = true;
            // The condition is stored negated and the step told to invert it, so the outcome
            // equals the value asked for: true is stored as false and turned back. Every
            // conditional step thus exercises the inversion too. Null leaves the step
            // unconditional.
            step.condition = new ValueReference<bool>(!c);
            step.invertCondition = true;
        }
        return step;
    }

    private static QV_Sequence Sequence(KitApp kit, bool unscaled = false, params Step[] steps) =>
        kit.Object().Add(new QV_Sequence { useUnscaledTime = unscaled, steps = [.. steps] });

    [Fact]
    public void Steps_whose_condition_fails_are_skipped_without_their_delay_whatever_their_kind()
    {
        using var kit = new KitApp();
        // The first three steps must vanish entirely: the skipped delays of 5 s cost no time, the
        // skipped end does not end the run and the skipped wait does not hold it. The
        // unconditional end then cuts off the last step.
        var s = Sequence(kit, false, Say("a", 5, condition: false), Of(Step.Type.End, 5, condition: false),
            Of(Step.Type.WaitForContinue, 0, condition: false), Say("b", 0, condition: true), Of(Step.Type.End),
            Say("never"));
        s.Play();
        // No frame has been stepped yet, so steps without a delay run inside Play itself.
        Assert.Equal(["b"], heard);
        kit.Run(10);
        Assert.Equal(["b"], heard);
    }

    [Fact]
    public void A_continue_step_passes_in_the_frame_after_a_continue_but_not_after_one_given_too_early()
    {
        using var kit = new KitApp();
        var s = Sequence(kit, false, Say("wait", 0.5f), Of(Step.Type.WaitForContinue), Say("go"));
        s.Play();
        // Given while the first step's delay of 0.5 s is still running. It must not be remembered,
        // or the later wait would pass by itself.
        s.Continue();
        kit.Run(2);
        Assert.Equal(["wait"], heard);

        s.Continue();
        // Continue only releases the wait; the following step runs when the next frame comes, not
        // inside the call.
        Assert.Equal(["wait"], heard);
        kit.Step();
        Assert.Equal(["wait", "go"], heard);
    }

    [Theory, InlineData(false, 0), InlineData(true, 1)]
    public void A_paused_game_holds_a_delay_on_game_time_but_not_one_on_real_time(bool unscaled, int heardWhilePaused)
    {
        using var kit = new KitApp();
        kit.App.Time.TimeScale = 0;
        Sequence(kit, unscaled, Say("late", 1)).Play();
        // Two seconds pass at time scale 0, enough for the 1 s delay on real time but no progress
        // on game time. After the scale returns to 1, the further 1.1 s complete the held delay,
        // and the word must still be heard only once in both cases.
        kit.Run(2);
        Assert.Equal(heardWhilePaused, heard.Count);
        kit.App.Time.TimeScale = 1;
        kit.Run(1.1f);
        Assert.Equal(["late"], heard);
    }

    [Fact]
    public void A_nested_sequence_holds_the_outer_one_until_its_own_continue_and_stops_with_it()
    {
        using var kit = new KitApp();
        var inner = Sequence(kit, false, Say("inner"), Of(Step.Type.WaitForContinue), Say("inner done"));
        var outer = Sequence(kit, false, new Step { type = Step.Type.Sequence, sequence = inner }, Say("outer done"));
        outer.Play();
        // The outer sequence is running the inner one's steps. Stopping the inner or continuing
        // the outer must not touch that nested run; only a continue given to the inner one
        // releases its wait.
        inner.Stop();
        outer.Continue();
        kit.Step(3);
        Assert.Equal(["inner"], heard);
        inner.Continue();
        // One frame is enough for the inner sequence to finish and for the outer one to go on to
        // its next step.
        kit.Step();
        Assert.Equal(["inner", "inner done", "outer done"], heard);

        heard.Clear();
        outer.Play();
        // Stopping the outer sequence ends the nested run as well, so the continue given to the
        // inner one afterwards has nothing to release.
        outer.Stop();
        inner.Continue();
        kit.Step(3);
        Assert.Equal(["inner"], heard);
    }

    [Fact]
    public void Playing_again_starts_from_the_first_step_and_leaves_what_was_done()
    {
        using var kit = new KitApp();
        var s = Sequence(kit, false, Say("one"), Say("two", 1), Say("three", 1));
        s.Play();
        kit.Run(1.5f);
        // At 1.5 s the old run has done "one" and "two", and its "three" would be due at 2 s.
        // Playing again drops that pending step, so "three" is heard once, from the new run.
        s.Play();
        kit.Run(3);
        Assert.Equal(["one", "two", "one", "two", "three"], heard);
    }

    [Fact]
    public void An_animation_step_pops_its_objects_out_and_in_without_waiting()
    {
        using var kit = new KitApp();
        var shown = kit.Object("shown").Add(new QV_UtilityAnimations());
        var hidden = kit.Object("hidden", active: false).Add(new QV_UtilityAnimations());
        // The last entry names no object and must be passed over without an error.
        var step = new Step
        {
            type = Step.Type.UtilityAnimations,
            animationObjects =
            [
                new UtilityAnimationObject { obj = shown, mode = UtilityAnimationMode.PopOut },
                new UtilityAnimationObject { obj = hidden, mode = UtilityAnimationMode.PopIn },
                new UtilityAnimationObject(),
            ],
        };
        Sequence(kit, false, step, Say("after")).Play();
        // The next step has run before any frame passes, so the sequence does not wait for the
        // animations it starts.
        Assert.Equal(["after"], heard);
        // Popping in activates the object at once, since an inactive one could not be seen
        // growing. Popping out deactivates its object only when the animation is over, which the
        // half second below allows for.
        Assert.True(hidden.SceneObject.ActiveSelf);
        kit.Run(0.5f);
        Assert.False(shown.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, hidden.Transform.LocalScale);
    }
}
