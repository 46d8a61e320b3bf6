/*
 * Checks animation from single tracks up to whole controllers. The track tests call Evaluate
 * directly; the others build a controller, hand it to an AnimatorRig, set triggers or parameters
 * and step the app, then read the state name and the transforms or material. Parameters take
 * effect only when the app steps, so each change is followed by a step or a run before it is
 * checked. Times are multiples of the rig's tick, which makes exact comparisons of state time
 * possible.
 */
using Rollgate.Engine.Animation;
using Rollgate.Engine.Platform;

namespace Rollgate.Tests.Engine.Animation;

public sealed class AnimatorTests
{
    private const float Tick = AnimatorRig.Tick;

    /// <summary>
    /// With offset set, the keys are added to the rest pose instead of replacing it: the barrel
    /// rests at Z 0.5, so the key of -0.15 puts it at 0.35. The clip sets no length, and lasts to
    /// its final key at 0.375 s.
    /// </summary>
    private static AnimationClip Kick() => new AnimationClip("Kick")
        .Position("Body/Barrel", [(0, Vector3.Zero), (0.125f, new(0, 0, -0.15f)), (0.375f, Vector3.Zero)],
            Interpolation.Linear, offset: true);

    /// <summary>
    /// Idle is the first state added and so the one the animator starts in. Kick returns to it by
    /// exit time, with no trigger.
    /// </summary>
    private static AnimatorController KickController(float fade = 0) => new AnimatorControllerBuilder()
        .State("Idle", new AnimationClip("Idle", loop: true))
        .State("Kick", Kick())
        .OnTrigger("Idle", "Shoot", "Kick", fade)
        .AfterExit("Kick", "Idle", fade: fade)
        .Build();

    /// <summary>
    /// The keys 0, 1 and 3 lie one second apart. Smooth at 0.5 s fits a cubic with a flat start and
    /// a slope of (3 - 0) / 2 = 1.5 at the middle key: 0.5 - 0.125 * 1.5 = 0.3125. Times before the
    /// first key or after the last give that key's value.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.5f, 0.5f)]
    [InlineData(Interpolation.Linear, 1.5f, 2f)]
    [InlineData(Interpolation.Step, 1.5f, 1f)]
    [InlineData(Interpolation.Smooth, 0.5f, 0.3125f)]
    [InlineData(Interpolation.Smooth, 1f, 1f)]
    [InlineData(Interpolation.Smooth, -1f, 0f)]
    [InlineData(Interpolation.Smooth, 9f, 3f)]
    public void A_track_passes_its_keys_and_joins_them_as_asked(Interpolation interpolation, float time, float expected)
    {
        var track = new AnimationTrack("", TrackTarget.LocalPosition,
            [new(0, Vector3.Zero), new(1, Vector3.One), new(2, new Vector3(3))], interpolation);
        Assert.Equal(expected, track.Evaluate(time).X, 4);
    }

    [Fact]
    public void A_smooth_track_is_flat_where_its_motion_turns_back_so_it_does_not_swing_past_the_key()
    {
        // No interpolation is passed, so this also pins the default to smooth. The slope at the
        // middle key is (0 - 0) / 2 = 0, which keeps the curve from rising above 1; with both ends
        // flat, halfway gives 0.5.
        var track = new AnimationTrack("", TrackTarget.LocalPosition,
            [new(0, Vector3.Zero), new(1, Vector3.One), new(2, Vector3.Zero)]);
        for (var t = 0f; t <= 2; t += 0.05f) Assert.InRange(track.Evaluate(t).X, 0, 1);
        Assert.Equal(0.5f, track.Evaluate(0.5f).X, 4);
    }

    /// <summary>
    /// The step that takes the trigger also advances the new state, so one tick already shows half
    /// the recoil, -0.075. After six ticks the state time equals the clip's 0.375 s and Kick is
    /// still current; the seventh tick leaves for Idle.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, -0.075f, "Kick")]
    [InlineData(0.125f, -0.15f, "Kick")]
    [InlineData(0.25f, -0.075f, "Kick")]
    [InlineData(0.375f, 0f, "Kick")]
    [InlineData(0.4375f, 0f, "Idle")]
    public void A_trigger_moves_to_its_state_whose_track_sets_the_pose_and_exit_time_returns_to_idle(
        float afterTrigger, float barrelOffset, string state)
    {
        using var rig = new AnimatorRig(KickController());
        rig.Run(Tick * 3);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);

        rig.Animator.SetTrigger("Shoot");
        rig.Run(afterTrigger);
        Assert.Equal(state, rig.Animator.CurrentStateName);
        Assert.Equal(0.5f + barrelOffset, rig.Barrel.Transform.LocalPosition.Z, 4);
        Assert.Equal(0.3f, rig.Barrel.Transform.LocalPosition.Y, 5);
        // Taking the transition uses the trigger up; otherwise Kick would start again as soon as
        // Idle returned.
        Assert.False(rig.Animator.IsTriggerSet("Shoot"));
        Assert.Empty(rig.Log.Entries);
    }

    [Fact]
    public void A_crossfade_blends_from_the_pose_shown_to_the_new_state_positions_and_turns_alike()
    {
        var turned = new AnimationClip("Turned", loop: true)
            .Position("Body", [(0, new(0, 1, 0))], Interpolation.Linear)
            .Rotation("Body", [(0, new(0, 90, 0))], Interpolation.Linear);
        var controller = new AnimatorControllerBuilder()
            .State("Idle", new AnimationClip("Idle", loop: true))
            .State("Turned", turned)
            .AnyOnTrigger("Go", "Turned", fade: 0.25f)
            .Build();
        using var rig = new AnimatorRig(controller);
        rig.Run(Tick);
        rig.Animator.SetTrigger("Go");

        // Two ticks are 0.125 s of the 0.25 s fade, so the weight is one half: Y is 0.5 on the way
        // to 1, and the turn is 45 of 90 degrees.
        rig.Run(Tick * 2);
        Assert.True(rig.Animator.IsInTransition);
        Assert.Equal(0.5f, rig.Body.Transform.LocalPosition.Y, 4);
        Assert.Equal(45, rig.Body.Transform.LocalEulerAngles.Y, 2);

        rig.Run(Tick * 2);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal(1, rig.Body.Transform.LocalPosition.Y, 4);
        Assert.Equal(90, rig.Body.Transform.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// 1.5 s holds six cycles of the 0.25 s clip, hence six calls when looping and one when not.
    /// Play on the state that is already current starts it afresh, so the count doubles in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, 1)]
    [InlineData(true, 1.5f, 6)]
    public void A_clip_event_fires_once_per_play_or_once_per_cycle_of_a_loop(bool loop, float seconds, int calls)
    {
        var fired = 0;
        var clip = new AnimationClip("Beat", loop, length: 0.25f).Event(0.125f, _ => fired++);
        var controller = new AnimatorControllerBuilder().State("Beat", clip).Build();
        using var rig = new AnimatorRig(controller);
        rig.Run(seconds);
        Assert.Equal(calls, fired);

        rig.Animator.Play("Beat");
        rig.Run(seconds);
        Assert.Equal(calls * 2, fired);
    }

    [Fact]
    public void An_event_at_the_start_fires_as_the_state_is_entered_and_hands_over_its_animator()
    {
        var seen = new List<Animator>();
        var controller = new AnimatorControllerBuilder()
            .State("Idle", new AnimationClip("Idle"))
            .Once("Shoot", "Shoot", new AnimationClip("Shoot", length: 0.25f).Event(0, seen.Add), returnTo: "Idle")
            .Build();
        using var rig = new AnimatorRig(controller);
        rig.Run(Tick);
        rig.Animator.SetTrigger("Shoot");
        // A single step both enters the state and fires the event at time zero. The longer run
        // afterwards goes back to Idle and must not fire it again.
        rig.App.Step(Tick);
        Assert.Equal([rig.Animator], seen);
        rig.Run(1);
        Assert.Single(seen);
    }

    [Fact]
    public void A_material_track_writes_the_float_on_the_renderers_own_material_only()
    {
        var controller = new AnimatorControllerBuilder()
            .State("Spent", new AnimationClip("Spent").Float("Body", "_Slider", [(0, 0), (0.25f, 1)], Interpolation.Linear))
            .Build();
        using var rig = new AnimatorRig(controller);
        // Two ticks are 0.125 s, halfway between the keys. Past the last key the value holds at 1.
        rig.Run(Tick * 2);
        Assert.Equal(0.5f, rig.Renderer.Material.GetFloat("_Slider"), 4);
        rig.Run(1);
        Assert.Equal(1, rig.Renderer.Material.GetFloat("_Slider"), 4);
        Assert.False(rig.Shared.HasParameter("_Slider"));
    }

    [Fact]
    public void A_trigger_with_no_way_from_the_present_state_waits_until_one_opens_or_it_is_reset()
    {
        var controller = new AnimatorControllerBuilder()
            .State("Idle", new AnimationClip("Idle", loop: true))
            .State("Kick", Kick())
            .State("Pressed", new AnimationClip("Pressed", length: 0.25f))
            .OnTrigger("Idle", "Shoot", "Kick")
            .OnTrigger("Idle", "Press", "Pressed")
            .AfterExit("Pressed", "Idle")
            .AfterExit("Kick", "Idle")
            .Build();
        using var rig = new AnimatorRig(controller);
        var animator = rig.Animator;
        animator.SetTrigger("Press");
        rig.App.Step(Tick);
        animator.SetTrigger("Shoot");
        // Pressed has run for three of its four ticks here and has no transition on Shoot, so the
        // trigger stays set. Three more ticks let Pressed exit to Idle, where the waiting trigger
        // leads on to Kick.
        rig.Run(Tick * 2);
        Assert.Equal("Pressed", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("Shoot"));
        rig.Run(Tick * 3);
        Assert.Equal("Kick", animator.CurrentStateName);

        rig.Run(1);
        animator.SetTrigger("Press");
        rig.App.Step(Tick);
        animator.SetTrigger("Shoot");
        // Reset before Pressed ends, the trigger is gone by the time Idle could have taken it.
        animator.ResetTrigger("Shoot");
        rig.Run(1);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Shoot"));
    }

    [Fact]
    public void Bool_and_float_conditions_lead_between_states_and_time_scale_zero_holds_a_scaled_animator()
    {
        var controller = new AnimatorControllerBuilder()
            .State("Idle", new AnimationClip("Idle", loop: true))
            .State("Kick", Kick())
            .When("Idle", "Kick", 0, AnimatorCondition.Is("armed"), AnimatorCondition.Above("power", 0.5f))
            .Build();
        using var rig = new AnimatorRig(controller);
        // Both conditions must hold: with the bool set but power not yet above 0.5, the animator
        // stays in Idle.
        rig.Animator.SetBool("armed", true);
        rig.Run(Tick);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        rig.Animator.SetFloat("power", 1);
        rig.Run(Tick);
        Assert.Equal("Kick", rig.Animator.CurrentStateName);

        rig.App.Time.TimeScale = 0;
        // Sixteen frames pass with scaled time standing still, so the state time keeps the one
        // tick it gained on entry. Real time then adds one more.
        rig.Run(1);
        Assert.Equal(Tick, rig.Animator.StateTime);
        rig.Animator.UseRealTime = true;
        rig.Run(Tick);
        Assert.Equal(Tick * 2, rig.Animator.StateTime);
    }

    [Fact]
    public void A_path_that_leads_nowhere_is_warned_about_once_and_the_rest_still_plays()
    {
        // Two tracks name the same missing path, yet one warning is expected. The barrel's own
        // track still reaches its -0.15 key: 0.5 - 0.15 = 0.35.
        var controller = new AnimatorControllerBuilder()
            .State("Kick", Kick().Position("Body/Missing", [(0, Vector3.One)]).Position("Body/Missing", [(0, Vector3.One)]))
            .Build();
        using var rig = new AnimatorRig(controller);
        rig.Run(0.125f);
        Assert.Single(rig.Log.Lines(LogKind.Warning));
        Assert.Equal(0.35f, rig.Barrel.Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void A_controller_naming_a_state_it_lacks_is_refused_when_built()
    {
        var builder = new AnimatorControllerBuilder()
            .State("Idle", new AnimationClip("Idle"))
            .OnTrigger("Idle", "Shoot", "Shot");
        // OnTrigger above has to accept the unknown name, since only the call to Build is expected
        // to throw.
        Assert.Throws<ArgumentException>(() => builder.Build());
    }
}
