/*
 * Checks when tweens start, move, loop and end as an App is stepped by frames of known length.
 * Each test makes tweens, advances a whole number of frames with Step or Frames.Run, and compares
 * the values with ones worked out from delay, duration, loop and ease. Pausing, jumping,
 * restarting and time scale are covered the same way. An exact comparison is used where a tween
 * must land on its end, and a tolerance where it is part way.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;
using Rollgate.Engine.Tweens;

namespace Rollgate.Tests.Engine.Tweens;

public sealed class TweenTimingTests
{
    private static readonly Vector3 End = new(4, -2, 1);

    /// <summary>
    /// The delay is a third of the 1.5 s. At 10 frames a second that is 5 of 15: after 4 frames
    /// nothing has moved, after 14 the move isn't finished, and the 15th must land on the end
    /// exactly.
    /// </summary>
    [Theory, InlineData(10), InlineData(30), InlineData(60), InlineData(144)]
    public void A_move_lands_on_its_end_exactly_on_the_frame_its_delay_and_duration_have_passed(int fps)
    {
        using var app = new App();
        var t = app.CreateObject("o").Transform;
        var completed = 0;
        var tween = t.DoMove(End, 1).SetDelay(0.5f).SetEase(Ease.InOutCubic).OnComplete(() => completed++);
        var frames = (int)MathF.Round(1.5f * fps);
        for (var i = 0; i < frames / 3 - 1; i++) app.Step(1f / fps);
        Assert.Equal(Vector3.Zero, t.Position);
        for (var i = frames / 3 - 1; i < frames - 1; i++) app.Step(1f / fps);
        Assert.NotEqual(End, t.Position);
        Assert.Equal(0, completed);
        app.Step(1f / fps);
        Assert.Equal(End, t.Position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The value goes from 0 to 10 in each loop: a yoyo ends at 0 after an even count and at 10
    /// after an odd one, and incremental loops add up to 30. Out-Back runs past its end on the way,
    /// so this also shows that the last frame lands without any overshoot.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 10f, 3)]
    [InlineData(LoopType.Yoyo, 2, 0f, 2)]
    [InlineData(LoopType.Yoyo, 3, 10f, 3)]
    [InlineData(LoopType.Incremental, 3, 30f, 3)]
    public void Loops_end_where_their_type_says(LoopType type, int loops, float end, int steps)
    {
        using var app = new App();
        var value = 0f;
        var stepsSeen = 0;
        var completed = 0;
        var tween = Tween.To(() => value, v => value = v, 10, 1).SetLoops(loops, type).SetEase(Ease.OutBack)
            .OnStepComplete(() => stepsSeen++).OnComplete(() => completed++);
        // Stops half way through the last loop, where completion must not have come yet.
        app.Run(loops - 0.5f, 10);
        Assert.Equal(0, completed);
        app.Run(0.5f, 10);
        Assert.Equal(end, value);
        Assert.Equal(steps, stepsSeen);
        Assert.Equal(1, completed);
        Assert.Equal(loops, tween.CompletedLoops);
    }

    [Fact]
    public void A_yoyo_plays_back_the_way_it_came_and_a_restart_loop_shows_its_end_at_the_boundary()
    {
        using var app = new App();
        float a = 0, b = 0;
        Tween.To(() => a, v => a = v, 1, 1).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InQuad);
        Tween.To(() => b, v => b = v, 1, 1).SetLoops(2, LoopType.Restart).SetEase(Ease.Linear);
        app.Run(0.5f, 4);
        Assert.Equal(0.25f, a, 5);
        app.Run(0.5f, 4);
        // At exactly one second the restarting value shows 1 rather than jumping to 0.
        Assert.Equal(1f, b);
        app.Run(0.5f, 4);
        // The way back retraces the same curve, so half way gives 0.25 again; easing the return
        // afresh would give 0.75.
        Assert.Equal(0.25f, a, 5);
        Assert.Equal(0.5f, b, 5);
    }

    /// <summary>
    /// After 1.75 s three loops of 0.5 s are over and the fourth, a way back, is half done.
    /// Completing ends that loop, so the value goes to 0 and not to 1.
    /// </summary>
    [Fact]
    public void An_endless_tween_never_completes_and_complete_ends_the_loop_it_is_in()
    {
        using var app = new App();
        var value = 0f;
        var completed = 0;
        var tween = Tween.To(() => value, v => value = v, 1, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear)
            .OnComplete(() => completed++);
        app.Run(1.75f, 20);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.5f, value, 4);
        tween.Complete();
        Assert.Equal(0f, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void With_time_scale_0_scaled_tweens_stand_still_and_real_time_tweens_play()
    {
        using var app = new App();
        var scaled = app.CreateObject("scaled").Transform;
        var real = app.CreateObject("real").Transform;
        scaled.DoScale(2, 0.5f);
        real.DoScale(2, 0.5f).SetUpdate(unscaled: true);
        app.Time.TimeScale = 0;
        app.Run(1);
        Assert.Equal(Vector3.One, scaled.LocalScale);
        Assert.Equal(new Vector3(2), real.LocalScale);
        app.Time.TimeScale = 2;
        // At double speed, 0.25 s of real time covers the whole 0.5 s.
        app.Run(0.25f);
        Assert.Equal(new Vector3(2), scaled.LocalScale);
    }

    /// <summary>
    /// A relative end is 1 + 2 = 3. A From tween swaps its ends: it begins at the given value and
    /// returns to where the object stood, and a relative one begins at 5 - 5 = 0.
    /// </summary>
    [Fact]
    public void Relative_ends_add_to_the_start_and_from_tweens_show_their_start_at_once()
    {
        using var app = new App();
        var o = app.CreateObject("o").Transform;
        o.LocalPosition = new Vector3(1, 1, 0);
        o.DoLocalMoveX(2, 0.5f).SetRelative();
        var p = app.CreateObject("p").Transform;
        p.LocalScale = new Vector3(3);
        // The start is shown at once, even though the delay has a second to run.
        p.DoScale(0, 0.5f).From().SetDelay(1);
        Assert.Equal(Vector3.Zero, p.LocalScale);
        var q = app.CreateObject("q").Transform;
        q.LocalPosition = new Vector3(0, 5, 0);
        q.DoLocalMove(new Vector3(0, -5, 0), 0.5f).From(relative: true);
        Assert.Equal(Vector3.Zero, q.LocalPosition);
        app.Run(1.5f);
        Assert.Equal(new Vector3(3, 1, 0), o.LocalPosition);
        Assert.Equal(new Vector3(3), p.LocalScale);
        Assert.Equal(new Vector3(0, 5, 0), q.LocalPosition);
    }

    /// <summary>
    /// Making the tween writes nothing. The first step uses up the delay, calls OnStart while the
    /// value is still 0, and only then writes 5. At the end the step callback comes before
    /// complete, and complete before kill.
    /// </summary>
    [Fact]
    public void Callbacks_come_in_their_order_and_a_tween_starts_on_the_frame_after_it_was_made()
    {
        using var app = new App();
        var log = new List<string>();
        var value = 0f;
        Tween.Float(5, 7, 0.2f, v => value = v).SetLoops(2).SetDelay(0.1f)
            .OnStart(() => log.Add($"start {value}"))
            .OnStepComplete(() => log.Add($"step {value}"))
            .OnComplete(() => log.Add($"complete {value}"))
            .OnKill(() => log.Add("kill"));
        Assert.Equal(0f, value);
        app.Step(0.1f);
        Assert.Equal(["start 0"], log);
        Assert.Equal(5f, value);
        app.Run(0.4f, 10);
        Assert.Equal(["start 0", "step 7", "step 7", "complete 7", "kill"], log);
    }

    /// <summary>
    /// Makes its tween from inside a frame, which the next test needs.
    /// </summary>
    private sealed class Starter : Component
    {
        public float Value;

        protected override void OnFirstFrame() => Tween.To(() => Value, v => Value = v, 1, 1).SetEase(Ease.Linear);
    }

    /// <summary>
    /// The first step runs OnFirstFrame, and its 0.25 s must not be counted for the tween made
    /// there; the second step gives exactly a quarter.
    /// </summary>
    [Fact]
    public void A_tween_made_during_a_frame_waits_for_the_next_one_rather_than_taking_time_that_had_passed()
    {
        using var app = new App();
        var starter = app.CreateObject("o").Add(new Starter());
        app.Step(0.25f);
        Assert.Equal(0f, starter.Value);
        app.Step(0.25f);
        Assert.Equal(0.25f, starter.Value);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween_to_complete()
    {
        using var app = new App();
        var host = app.CreateObject("o").Add(new Starter());
        var log = new List<float>();
        IEnumerator<Wait> Steps()
        {
            yield return host.Transform.DoScale(2, 0.5f).WaitForCompletion();
            log.Add(app.Time.Time);
        }
        host.StartRoutine(Steps());
        // Nine frames end just short of the tween's 0.5 s. The two further frames pass its end and
        // leave one for the routine to resume.
        app.Run(0.45f, 20);
        Assert.Empty(log);
        app.Run(0.1f, 20);
        Assert.Single(log);
    }

    /// <summary>
    /// With auto-kill off, a completed tween stays active and can be used again.
    /// </summary>
    [Fact]
    public void Pause_play_goto_and_restart_control_a_tween_that_is_kept_after_completing()
    {
        using var app = new App();
        var value = 0f;
        var completed = 0;
        var tween = Tween.To(() => value, v => value = v, 8, 1).SetEase(Ease.Linear).SetAutoKill(false)
            .OnComplete(() => completed++);
        app.Run(0.25f, 20);
        tween.Pause();
        app.Run(1, 20);
        Assert.Equal(2f, value, 4);
        Assert.False(tween.IsPlaying);
        tween.Play();
        app.Run(0.75f, 20);
        Assert.Equal(8f, value);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(1f, tween.Elapsed, 4);
        // Goto writes the value at once and leaves the tween paused.
        tween.Goto(0.5f);
        Assert.Equal(4f, value);
        Assert.True(tween.IsPaused);
        // Restart goes back to the start and plays, although the tween was paused; the second
        // completion comes from this run.
        tween.Restart();
        Assert.Equal(0f, value);
        app.Run(1, 20);
        Assert.Equal(8f, value);
        Assert.Equal(2, completed);
    }

    /// <summary>
    /// Restarting 0.4 s into the delay of 0.5 s makes it begin again, so 0.4 s later nothing has
    /// moved. Had the earlier wait counted, the value would be 0.6 by then.
    /// </summary>
    [Fact]
    public void A_restart_waits_out_the_whole_delay_again_even_from_inside_it()
    {
        using var app = new App();
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        app.Run(0.4f, 20);
        tween.Restart();
        app.Run(0.4f, 20);
        Assert.Equal(0f, value);
        app.Run(0.35f, 20);
        // 0.75 s after the restart is the delay and half of the tween.
        Assert.Equal(0.5f, value, 4);
        tween.Restart();
        Assert.Equal(0f, value);
        app.Run(0.75f, 20);
        Assert.Equal(0.5f, value, 4);
        // Without the delay, 0.25 s alone reaches the same half.
        tween.Restart(includeDelay: false);
        Assert.Equal(0f, value);
        app.Run(0.25f, 20);
        Assert.Equal(0.5f, value, 4);
    }

    /// <summary>
    /// The number 2 is read as units a second and not as a duration: 6 units take 3 s, which the
    /// tween reports as its duration once it runs.
    /// </summary>
    [Fact]
    public void A_speed_based_tween_takes_as_long_as_its_distance_at_that_speed()
    {
        using var app = new App();
        var t = app.CreateObject("o").Transform;
        var tween = t.DoMove(new Vector3(0, 6, 0), 2).SetSpeedBased().SetEase(Ease.Linear);
        app.Run(1.5f, 10);
        Assert.Equal(3f, t.Position.Y, 4);
        Assert.Equal(3f, tween.Duration, 4);
        app.Run(1.5f, 10);
        Assert.Equal(6f, t.Position.Y);
    }

    [Fact]
    public void Rotations_turn_by_the_short_arc_or_the_whole_way_and_colours_blend()
    {
        using var app = new App();
        var shortWay = app.CreateObject("short").Transform;
        var fullWay = app.CreateObject("full").Transform;
        shortWay.DoRotate(new Vector3(0, 270, 0), 1).SetEase(Ease.Linear);
        fullWay.DoLocalRotate(new Vector3(0, 720, 0), 1, RotateMode.Full).SetEase(Ease.Linear);
        var colour = Color.Black;
        Tween.To(() => colour, c => colour = c, Color.White, 1).SetEase(Ease.Linear);
        app.Run(0.25f, 20);
        // The short way to 270 is a quarter turn back; the full way is half a turn in at a quarter of the time.
        Assert.Equal(337.5f, shortWay.EulerAngles.Y, 2);
        Assert.Equal(180f, fullWay.LocalEulerAngles.Y, 2);
        Assert.Equal(0.25f, colour.G, 4);
        app.Run(0.75f, 20);
        Assert.Equal(270f, shortWay.EulerAngles.Y, 2);
        // Two whole turns end at the starting rotation. A quaternion and its negative stand for
        // the same rotation, so the sign of the dot product is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(fullWay.LocalRotation, Quaternion.Identity)) > 0.99999f);
        Assert.Equal(Color.White, colour);
    }

    /// <summary>
    /// The function gets the progress and its result sets the value: 0.4 gives 0, and 0.6 already
    /// gives the full 10 before the tween is over.
    /// </summary>
    [Fact]
    public void A_custom_ease_shapes_the_motion()
    {
        using var app = new App();
        var value = 0f;
        Tween.To(() => value, v => value = v, 10, 1).SetEase(p => p < 0.5f ? 0 : 1);
        app.Run(0.4f, 10);
        Assert.Equal(0f, value);
        app.Run(0.2f, 10);
        Assert.Equal(10f, value);
    }
}
