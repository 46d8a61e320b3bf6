/*
 * Checks how AnimationState plays, mixes, queues and layers animations on a skeleton, and when it
 * raises its events. The constructor hooks four events and writes them to one list as text stamped
 * with a test clock. Run advances that clock, then Update moves the tracks on and raises events,
 * and Apply writes the pose to the bones and slots. Tests then compare local bone values and the
 * list, whose order matters.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Skeletal;

namespace Rollgate.Tests.Engine.Skeletal;

public sealed class AnimationStateTests
{
    private readonly Skeleton skeleton = new(Skeletons.Data());
    private readonly AnimationState state;
    private readonly List<string> told = [];
    private float clock;

    public AnimationStateTests()
    {
        state = new AnimationState(skeleton.Data);
        state.Start += e => told.Add($"{clock:0.###} start {e.Animation.Name}");
        state.Complete += e => told.Add($"{clock:0.###} complete {e.Animation.Name}");
        state.End += e => told.Add($"{clock:0.###} end {e.Animation.Name}");
        // An event without a string would leave a space after its name, so the end is trimmed.
        state.Event += (e, ev) => told.Add($"{clock:0.###} {ev.Name} {ev.String}".TrimEnd());
    }

    /// <summary>
    /// This is the local rotation that Apply writes, so no world transform update is needed before
    /// reading it.
    /// </summary>
    private float Arm => skeleton.Bones[1].Rotation;

    private float HandY => skeleton.Bones[2].Y;

    /// <summary>Moves on in steps that floats hold exactly, posing after each.</summary>
    private void Run(float seconds, float step = 0.125f)
    {
        // The small margin stops rounding in t from adding a step. Run(1) takes exactly eight
        // steps of 0.125.
        for (var t = 0f; t < seconds - 1e-4f; t += step)
        {
            // The clock moves first, so callbacks raised inside Update are stamped with the time
            // at the end of the step.
            clock += step;
            state.Update(step);
            state.Apply(skeleton);
        }
    }

    [Fact]
    public void A_new_animation_blends_in_over_its_mix_and_what_only_the_old_one_keyed_fades_back()
    {
        state.SetMix("lift", "raise", 0.5f);
        state.SetAnimation(0, "lift", false);
        Run(1);
        Assert.Equal((0, 10), (Arm, HandY));

        var raise = state.SetAnimation(0, "raise", false);
        Assert.Equal(0.5f, raise.MixDuration);
        Run(0.25f);
        // Half way: the arm, which only the new one keys, is half raised; the hand, which only the old one keyed, is
        // half way back to its setup place.
        Assert.Equal((30, 5), (Arm, HandY), Near);
        Assert.DoesNotContain("1.25 end lift", told);

        Run(0.25f);
        Assert.Equal((60, 0), (Arm, HandY), Near);
        Assert.Contains("1.5 end lift", told);
    }

    [Fact]
    public void Without_a_mix_the_new_animation_cuts_in_and_a_blend_takes_the_short_way_round()
    {
        state.SetAnimation(0, "idle", true);
        Run(0.25f);
        Assert.Equal(-30, Arm);
        state.SetAnimation(0, "raise", false);
        // Applied without an Update: with no mix set, the raise has full weight from its very
        // first pose.
        state.Apply(skeleton);
        Assert.Equal(60, Arm);

        skeleton.Bones[1].Rotation = 350;
        // Going up through 360, 60 is 70 ahead of 350, and half of that is 35. The sum is not
        // wrapped back to 25.
        skeleton.Data.FindAnimation("raise")!.Apply(skeleton, 0, false, 0.5f);
        Assert.Equal(385, Arm, 3); // halfway from 350 to 60 the short way, not back through 205
    }

    [Fact]
    public void A_queued_animation_starts_its_delay_after_the_one_before_completes()
    {
        state.SetAnimation(0, "raise", false);
        // The raise lasts 1 second, so a delay of 0.5 puts the start at 1.5 and leaves half a
        // second of swing in a two second run.
        state.AddAnimation(0, "swing", false, 0.5f);

        Run(2);

        Assert.Equal(["0 start raise", "1 complete raise", "1.5 start swing", "1.5 end raise"], told);
        Assert.Equal("swing", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(45, Arm, 3); // half a second into the swing
    }

    [Fact]
    public void An_animation_queued_on_an_empty_track_waits_its_delay_from_now()
    {
        state.AddAnimation(1, "raise", false, 0.25f);
        Assert.Null(state.GetCurrent(1));
        Run(0.375f);
        Assert.Equal(["0.25 start raise"], told);
        // The steps land on 0.125, 0.25 and 0.375. The raise starts on the second, so it has
        // played for one step.
        Assert.Equal(0.125f, state.GetCurrent(1)!.TrackTime);
    }

    [Fact]
    public void A_looping_animation_completes_every_lap_and_raises_its_events_each_time()
    {
        state.SetAnimation(0, "lift", true);
        Run(2.25f);

        Assert.Equal(["0 start lift", "0.5 clap", "0.75 clap again", "1 complete lift", "1.5 clap", "1.75 clap again",
            "2 complete lift"], told);
        Assert.Equal(2.5f, HandY, 3); // a quarter into the third lap
    }

    [Fact]
    public void One_long_update_still_tells_every_lap_and_event()
    {
        state.SetAnimation(0, "lift", true);
        clock = 3;
        // There is no Apply here, so laps and events must come from Update alone. Three laps with
        // two claps each give six claps.
        state.Update(3);
        Assert.Equal(3, told.Count(t => t.EndsWith("complete lift")));
        Assert.Equal(6, told.Count(t => t.Contains("clap")));
    }

    [Fact]
    public void Slot_colours_and_attachments_follow_their_timelines()
    {
        var hand = skeleton.FindSlot("hand")!;
        var body = skeleton.FindSlot("body")!;
        state.SetAnimation(0, "lift", false);
        Run(0.25f);
        Assert.Equal(new Color(0.75f, 0, 0.25f), hand.Color);
        Assert.Equal("body", body.AttachmentName);
        Run(0.5f);
        Assert.Null(body.Attachment);

        // With a mix of zero the empty animation takes over at once, so one step restores both the
        // attachment the lift removed and the colour it changed.
        state.SetEmptyAnimation(0, 0);
        Run(0.125f);
        Assert.Equal(("body", skeleton.Data.Slots[1].Color), (body.AttachmentName, hand.Color));
    }

    [Fact]
    public void An_empty_animation_fades_a_track_back_and_a_higher_track_lies_over_a_lower_one()
    {
        state.SetAnimation(0, "idle", true);
        var overlay = state.SetAnimation(1, "raise", false);
        // Alpha weighs the overlay against the lower track's pose: -30 plus half of the 90 up to
        // 60 is 15. Half faded, the weight is 0.25 and the arm is at -7.5.
        overlay.Alpha = 0.5f;
        Run(0.25f);
        Assert.Equal(15, Arm, 3); // half way from idle's -30 to 60

        state.SetEmptyAnimation(1, 0.5f);
        Run(0.25f);
        Assert.Equal(-7.5f, Arm, 3); // the overlay's half weight is itself half faded
        Run(0.25f);
        Assert.Equal(-30, Arm, 3);

        state.SetEmptyAnimation(0, 1);
        Run(0.5f);
        Assert.Equal(-15, Arm, 3); // back towards the setup pose
        // Idle is still fading out when the tracks are cleared, and clearing them must report its
        // end, at clock 1.25.
        state.ClearTracks();
        Assert.Contains("1.25 end idle", told);
    }

    [Fact]
    public void A_callback_can_set_the_next_animation_and_the_time_scales_multiply()
    {
        var raise = state.SetAnimation(0, "raise", false);
        raise.Complete += _ => state.SetAnimation(0, "idle", true);
        raise.TimeScale = 2;
        // The entry's 2 times the state's 0.5 is 1, so the raise completes at one second as if
        // unscaled.
        state.TimeScale = 0.5f;

        Run(0.875f);
        Assert.DoesNotContain(told, t => t.Contains("complete"));
        Run(0.25f);

        // The callback starts idle within the step that completes the raise, and the replaced
        // entry ends one step later.
        Assert.Equal(["0 start raise", "1 complete raise", "1 start idle", "1.125 end raise"], told);
        Assert.Equal(-30, Arm);
    }

    /// <summary>
    /// Accepts a difference under 0.001 in both parts. The constant hash keeps the comparer
    /// consistent, as nearly equal pairs would otherwise hash apart.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f, _ => 0);
}
