/*
 * Checks the animation component that pops, punches, shakes, fades and plays custom tweens on a
 * scene object. Animated builds an object with the component, and activating it already starts a
 * pop-in. For that reason most tests run the clock for 0.5 first, so that this opening animation
 * is over before the one under test begins. KitApp advances time by hand, and callbacks, scale,
 * alpha and active state are read between runs.
 */
using Quorvel.Utility;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Tweens;
using static Quorvel.Utility.QV_UtilityAnimations;

namespace Rollgate.Tests.Kit.Utility;

public sealed class UtilityAnimationsTests
{
    /// <summary>
    /// Builds the object inactive so that scale and group are in place before activation starts the
    /// pop-in. A test that passes active as false gets an object on which nothing has played yet.
    /// </summary>
    private static QV_UtilityAnimations Animated(KitApp kit, bool active = true, bool group = false,
        Vector3? scale = null)
    {
        var o = kit.Object("panel", active: false);
        o.Transform.LocalScale = scale ?? Vector3.One;
        if (group) o.Add(new CanvasGroup());
        var animations = o.Add(new QV_UtilityAnimations());
        if (active) o.SetActive(true);
        return animations;
    }

    [Fact]
    public void A_full_pop_in_of_an_inactive_object_activates_it_and_pops_it_in_once_with_the_first_callback()
    {
        using var kit = new KitApp();
        var a = Animated(kit, active: false);
        var done = 0;
        // PopIn activates the object, and activation pops in by itself. The two must merge into
        // one animation that carries this callback.
        a.PopIn(() => done++);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
        // A count of 1 shows that activation did not start a second tween beside the requested
        // one.
        Assert.Equal(1, TweenSystem.For(kit.App).Count);
        kit.Run(0.5f);
        Assert.Equal(1, done);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);

        // Activated from elsewhere, it pops in too.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
        kit.Run(0.5f);
        // The callback belonged to the first pop-in and must not be kept for later activations.
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_scale_pop_in_and_a_punch_both_work_from_a_scale_of_one_whatever_was_recorded()
    {
        using var kit = new KitApp();
        var a = Animated(kit, scale: new Vector3(0.5f));
        kit.Run(0.5f);
        // The object began at 0.5, yet the pop-in ends at 1, not at the scale it was found with.
        Assert.Equal(Vector3.One, a.Transform.LocalScale);

        a.Transform.LocalScale = new Vector3(0.7f);
        a.Punch();
        // The punch puts the scale at 1 before it moves, so the 0.7 is lost at once and is not
        // restored afterwards.
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        kit.Step(3);
        Assert.NotEqual(Vector3.One, a.Transform.LocalScale);
        kit.Run(0.5f);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_full_pop_out_locks_the_group_at_once_and_deactivates_only_at_the_end_when_set_to(bool disable)
    {
        using var kit = new KitApp();
        var a = Animated(kit, group: true);
        // Set before the opening pop-in is run out, and well before PopOut reads it.
        a.disableOnPopOut = disable;
        kit.Run(0.5f);
        var group = a.GetComponent<CanvasGroup>()!;
        var done = 0;
        a.PopOut(() => done++);
        // The group is locked on the call itself, so that it takes no input while shrinking, but
        // only when the object is going to be deactivated.
        Assert.Equal(!disable, group.Interactable);
        Assert.True(a.SceneObject.ActiveSelf);
        kit.Run(0.5f);
        Assert.Equal(1, done);
        Assert.Equal(!disable, a.SceneObject.ActiveSelf);
        // The scale ends at zero either way. Without disabling, the object stays active and
        // interactable but has no size.
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
    }

    [Fact]
    public void Pop_in_and_out_with_a_negative_show_time_pops_out_straight_after_popping_in()
    {
        using var kit = new KitApp();
        var a = Animated(kit);
        kit.Run(0.5f);
        var steps = new List<string>();
        // The pop-in of 0.2 is over within the first run of 0.25, and the pop-out has to start by
        // itself with no further call. Its end, and the deactivation, fall within the second run.
        a.PopInAndOut(0.2f, -1, () => steps.Add("in"), () => steps.Add("out"));
        kit.Run(0.25f);
        Assert.Equal(["in"], steps);
        kit.Run(0.25f);
        Assert.Equal(["in", "out"], steps);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    public static TheoryData<string> Plays => ["pop in", "fade", "punch", "shake", "pop out"];

    [Theory, MemberData(nameof(Plays))]
    public void Every_animation_plays_on_while_the_game_is_paused(string which)
    {
        using var kit = new KitApp();
        var a = Animated(kit, group: true);
        kit.Run(0.5f);
        // Stops scaled time after the opening pop-in is done. The tweens must run on unscaled
        // time, or the callback would not come.
        kit.App.Time.TimeScale = 0;
        var done = false;
        switch (which)
        {
            case "pop in": a.PopIn(0, 0, () => done = true); break;
            case "fade": a.Fade(0.25f, Ease.Linear, 0, 0, () => done = true); break;
            case "punch": a.Punch(0, 0, () => done = true); break;
            case "shake": a.Shake(0, 0, () => done = true); break;
            case "pop out": a.PopOut(() => done = true); break;
        }
        kit.Run(0.5f);
        Assert.True(done);
        if (which == "fade") Assert.Equal(0.25f, a.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_custom_animation_starts_every_element_together_and_calls_back_once_at_the_end()
    {
        using var kit = new KitApp();
        var a = Animated(kit, group: true);
        kit.Run(0.5f);
        a.Transform.LocalPosition = new Vector3(10, 20, 0);
        // Relative mode adds the start value to the current position on the Y axis alone: 20 - 100
        // = -80, with X left at 10. endToCurrent makes the slide end where the object stood, at
        // 20.
        var slideUp = new AnimationElement
        {
            type = AnimationType.Move,
            mode = AnimationMode.Relative,
            axis = Axis.Y,
            startValue = new Vector3(0, -100, 0),
            endToCurrent = true,
        };
        var turn = new AnimationElement { type = AnimationType.Rotate, endValue = new Vector3(0, 0, 450) };
        var fade = new AnimationElement { type = AnimationType.Fade, startFloatValue = 0, endFloatValue = 1 };
        a.customAnimations.Add(new Animation { duration = 0.4f, elements = [slideUp, turn, fade] });
        var done = 0;
        a.PlayCustomAnimation(0, 0, 0, () => done++);
        // The start values are in place as soon as the call returns, before any time has run, so
        // nothing flashes at its end position.
        Assert.Equal(new Vector3(10, -80, 0), a.Transform.LocalPosition);
        Assert.Equal(0, a.GetComponent<CanvasGroup>()!.Alpha);

        kit.Run(0.2f);
        Assert.InRange(a.Transform.LocalPosition.Y, -80, 20);
        kit.Run(0.3f);
        // Three elements ran, but the callback belongs to the animation as a whole. By now 0.5 has
        // passed, more than the duration of 0.4.
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(10, 20, 0), a.Transform.LocalPosition);
        Assert.Equal(1, a.GetComponent<CanvasGroup>()!.Alpha);

        // Out of range, or empty: nothing plays and nothing calls back.
        a.PlayCustomAnimation(5, 0, 0, () => done++);
        a.PlayCustomAnimation(new Animation { duration = 0.1f }, 0, 0, () => done++);
        kit.Run(0.5f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_turn_goes_the_whole_way_round_instead_of_the_short_way()
    {
        using var kit = new KitApp();
        var a = Animated(kit);
        kit.Run(0.5f);
        // Linear easing makes half the time equal half the angle, which the check below relies on.
        var turn = new AnimationElement { type = AnimationType.Rotate, endValue = new Vector3(0, 0, 270), ease = Ease.Linear };
        a.PlayCustomAnimation(new Animation { duration = 1, elements = [turn] }, 0, 0, null);
        kit.Run(0.5f);
        // Halfway along 0 to 270 is 135; the short way to 270 (that is -90) would stand at -45.
        Assert.Equal(135, a.Transform.LocalEulerAngles.Z, 0.5f);
    }

    [Fact]
    public void A_fade_without_group_or_graphic_plays_nothing_and_a_duration_of_zero_is_kept_above_zero()
    {
        using var kit = new KitApp();
        var a = Animated(kit);
        var done = false;
        a.FadeOut(() => done = true);
        kit.Run(1);
        // With nothing to fade, the callback does not come even after a full run, so callers
        // cannot count on it to continue.
        Assert.False(done);
        a.Duration = 0;
        // The setter raises 0 to 0.01.
        Assert.Equal(0.01f, a.Duration);
    }
}
