/*
 * Checks how a sequence places tweens, intervals and callbacks on one timeline and drives them as
 * a single tween. Most tests build a sequence, step an App through whole frames with Frames.Run,
 * and compare positions or a log of callbacks with times worked out by hand. They also cover
 * looping, easing, completing through a target, and the changes a sequence refuses.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;

namespace Rollgate.Tests.Engine.Tweens;

public sealed class SequenceTests
{
    /// <summary>A sequence of marks on a timeline, each a tween that logs when it starts and completes.</summary>
    private sealed class Timeline : IDisposable
    {
        public readonly App App = new();
        public readonly List<string> Log = [];

        /// <summary>
        /// The tween's value is thrown away; only the moments of its start and end are logged.
        /// </summary>
        public Tween Mark(string name, float duration) =>
            Tween.Float(0, 1, duration, _ => { })
                .OnStart(() => Log.Add($"{name}+{Now}"))
                .OnComplete(() => Log.Add($"{name}-{Now}"));

        public Action Call(string name) => () => Log.Add($"{name}@{Now}");

        // Sequence time, to the nearest tenth, read off the scaled clock the app was stepped by.
        private string Now => (MathF.Round(App.Time.Time * 10) / 10).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

        public void Dispose() => App.Dispose();
    }

    /// <summary>
    /// Before the prepend, the first mark fills 0 to 0.5, the interval ends at 0.7 and "c" ends at
    /// 1.0. Prepending 0.2 shifts all of them, and the inserted items too: "d" moves from 0.2 to
    /// 0.4, and with the delay of 0.05 it starts at 0.45 and shows on the frame at 0.5.
    /// </summary>
    [Fact]
    public void Append_join_insert_prepend_intervals_and_callbacks_fall_at_their_times()
    {
        using var line = new Timeline();
        var s = Tween.Sequence()
            .Append(line.Mark("a", 0.5f))
            .Join(line.Mark("b", 0.3f))
            .AppendInterval(0.2f)
            .AppendCallback(line.Call("after interval"))
            .Append(line.Mark("c", 0.3f))
            .Insert(0.2f, line.Mark("d", 0.1f))
            .InsertCallback(0.4f, line.Call("inserted"))
            .Prepend(line.Mark("p", 0.2f))
            .PrependCallback(line.Call("first"))
            // Half a frame late, so that each moment falls inside a frame and shows on the frame after it.
            .SetDelay(0.05f);
        // The duration is the shifted timeline of 0.2 + 1.0 and leaves out the delay.
        Assert.Equal(1.2f, s.Duration, 5);
        line.App.Run(1.5f, 10);
        Assert.Equal(
        [
            "first@0.1", "p+0.1",
            "p-0.3", "a+0.3", "b+0.3",
            "d+0.5",
            "b-0.6", "d-0.6",
            "inserted@0.7",
            "a-0.8",
            "after interval@1.0", "c+1.0",
            "c-1.3",
        ], line.Log);
    }

    /// <summary>
    /// Once appended, a tween leaves the system's own count, and calls to kill or pause it have no
    /// effect: it still plays its full move when the sequence resumes.
    /// </summary>
    [Fact]
    public void Nested_tweens_are_driven_by_the_sequence_alone()
    {
        using var app = new App();
        var t = app.CreateObject("o").Transform;
        var move = t.DoLocalMoveX(1, 0.5f).SetEase(Ease.Linear);
        var s = Tween.Sequence().Append(move).Append(t.DoLocalMoveY(1, 0.5f).SetEase(Ease.Linear));
        Assert.Equal(1, TweenSystem.For(app).Count);
        Assert.True(move.IsNested);
        move.Kill();
        move.Pause();
        s.Pause();
        app.Run(1);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        s.Play();
        // The first move ends at 0.5, so 0.75 is half way through the second.
        app.Run(0.75f, 20);
        Assert.Equal(new Vector3(1, 0.5f, 0), t.LocalPosition);
        app.Run(0.25f, 20);
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        Assert.False(s.IsActive);
        Assert.False(move.IsActive);
    }

    /// <summary>
    /// One pass lasts a second, with a callback at each end. After 1.25 s there have been three
    /// calls: the start and end of the first pass and the start of the second. Y is back at 0
    /// because its tween comes later in the new pass.
    /// </summary>
    [Fact]
    public void Restart_loops_put_the_children_back_and_play_their_callbacks_again()
    {
        using var app = new App();
        var t = app.CreateObject("o").Transform;
        var calls = 0;
        var stepped = 0;
        Tween.Sequence()
            .AppendCallback(() => calls++)
            .Append(t.DoLocalMoveX(2, 0.5f))
            .Append(t.DoLocalMoveY(3, 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(3)
            .OnStepComplete(() => stepped++);
        app.Run(1.25f, 20);
        Assert.Equal(3, calls);
        Assert.Equal(0f, t.LocalPosition.Y);
        app.Run(1.75f, 20);
        Assert.Equal(6, calls);
        Assert.Equal(3, stepped);
        Assert.Equal(new Vector3(2, 3, 0), t.LocalPosition);
    }

    /// <summary>
    /// The callbacks log Y, which is 0 at 0.25 and 3 at the end of the way out. The log still holds
    /// just those two entries after the way back.
    /// </summary>
    [Fact]
    public void A_yoyo_sequence_plays_back_to_the_start_calling_each_callback_once_a_pass()
    {
        using var app = new App();
        var t = app.CreateObject("o").Transform;
        var log = new List<float>();
        Tween.Sequence()
            .Append(t.DoLocalMoveX(2, 0.5f))
            .InsertCallback(0.25f, () => log.Add(t.LocalPosition.Y))
            .Append(t.DoLocalMoveY(3, 0.5f))
            .AppendCallback(() => log.Add(t.LocalPosition.Y))
            .SetLoops(2, LoopType.Yoyo);
        // Half a second into the way back, the Y move is undone and the X move is still at its
        // end.
        app.Run(1.5f, 20);
        Assert.Equal(new Vector3(2, 0, 0), t.LocalPosition);
        app.Run(0.5f, 20);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal([0f, 3f], log);
    }

    /// <summary>
    /// The delay lies outside the eased timeline: 1.5 s less the delay of 1 leaves half of the
    /// sequence's one second.
    /// </summary>
    [Fact]
    public void A_sequence_has_its_own_delay_and_ease_over_its_whole_timeline()
    {
        using var app = new App();
        var value = 0f;
        Tween.Sequence()
            .Append(Tween.Float(0, 1, 0.5f, v => value = v).SetEase(Ease.Linear))
            .Append(Tween.Float(1, 2, 0.5f, v => value = v).SetEase(Ease.Linear))
            .SetEase(Ease.InQuad)
            .SetDelay(1);
        app.Run(1.5f, 10);
        // Half way through an in-quad timeline is a quarter of its time: half of the first tween.
        Assert.Equal(0.5f, value, 4);
        app.Run(0.5f, 10);
        Assert.Equal(2f, value);
    }

    /// <summary>
    /// The sequence carries the transform as its target, so completing by that target finds it and
    /// runs both children to their ends in order. The first child's kill callback comes only after
    /// the last callback of the timeline, not when that child completes.
    /// </summary>
    [Fact]
    public void Complete_and_kill_reach_through_to_the_children()
    {
        using var app = new App();
        var t = app.CreateObject("o").Transform;
        var log = new List<string>();
        var s = Tween.Sequence()
            .Append(t.DoLocalMoveX(2, 0.5f).OnComplete(() => log.Add("x")).OnKill(() => log.Add("x killed")))
            .Append(t.DoLocalMoveY(3, 0.5f).OnComplete(() => log.Add("y")))
            .AppendCallback(() => log.Add("end"))
            .SetTarget(t);
        app.Run(0.25f);
        t.DoComplete();
        Assert.Equal(new Vector3(2, 3, 0), t.LocalPosition);
        Assert.Equal(["x", "y", "end", "x killed"], log);
        Assert.False(s.IsActive);
    }

    /// <summary>
    /// One step is enough to start both the loose tween and the sequence, after which neither can
    /// be built into or added to a sequence. A sequence can't hold itself either.
    /// </summary>
    [Fact]
    public void A_sequence_refuses_changes_once_it_plays_and_tweens_that_cannot_join()
    {
        using var app = new App();
        var played = Tween.Float(0, 1, 1, _ => { });
        var s = Tween.Sequence().AppendInterval(1);
        app.Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => s.Append(Tween.Float(0, 1, 1, _ => { })));
        var fresh = Tween.Sequence();
        Assert.Throws<InvalidOperationException>(() => fresh.Append(played));
        Assert.Throws<InvalidOperationException>(() => fresh.Append(fresh));
    }
}
