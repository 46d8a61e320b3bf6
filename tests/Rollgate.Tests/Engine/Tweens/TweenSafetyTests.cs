/*
 * Checks what happens when tweens end early: by target, from inside a callback, because the target
 * was destroyed, or because a callback threw. Each test stops tweens part way, runs the app on,
 * and then looks at the values left behind, the callbacks logged and what is still active. Where
 * errors matter, a memory sink given to the App collects the log.
 */
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;

namespace Rollgate.Tests.Engine.Tweens;

public sealed class TweenSafetyTests
{
    private sealed class Fader : Component
    {
        public float Alpha = 1;
    }

    /// <summary>
    /// Tweens made from a transform belong to it without being told, while the one built from a
    /// getter and setter needs SetTarget to be found through the fader.
    /// </summary>
    [Fact]
    public void Kill_complete_and_is_tweening_work_by_target_and_leave_other_targets_alone()
    {
        using var app = new App();
        var tweens = TweenSystem.For(app);
        var a = app.CreateObject("a").Transform;
        var b = app.CreateObject("b").Transform;
        var fader = app.CreateObject("c").Add(new Fader());
        var log = new List<string>();
        a.DoMove(new Vector3(1, 0, 0), 1).OnComplete(() => log.Add("a move")).OnKill(() => log.Add("a killed"));
        a.DoScale(3, 1).OnComplete(() => log.Add("a scale"));
        b.DoMove(new Vector3(0, 1, 0), 1).OnComplete(() => log.Add("b move"));
        Tween.To(() => fader.Alpha, v => fader.Alpha = v, 0, 1).SetTarget(fader).OnComplete(() => log.Add("fade"));
        app.Run(0.5f);
        Assert.True(a.IsTweening());
        Assert.True(tweens.IsTweening(fader));

        // Complete returns how many tweens it ended. Each is finished in turn, so the first one's
        // kill callback runs before the second one's complete callback.
        Assert.Equal(2, tweens.Complete(a));
        Assert.Equal(new Vector3(1, 0, 0), a.Position);
        Assert.Equal(new Vector3(3), a.LocalScale);
        Assert.False(a.IsTweening());
        // A plain kill leaves the value where it stands and calls no complete callback, so "fade"
        // is missing from the log.
        Assert.Equal(1, tweens.Kill(fader));
        var alpha = fader.Alpha;
        app.Run(1);
        Assert.Equal(alpha, fader.Alpha);
        Assert.Equal(["a move", "a killed", "a scale", "b move"], log);
        Assert.Equal(0, tweens.Count);
    }

    /// <summary>
    /// Leaving out callbacks silences OnComplete but not OnKill: "second" is missing from the log,
    /// "gone" is there.
    /// </summary>
    [Fact]
    public void Kill_with_complete_ends_the_tweens_first_and_complete_without_callbacks_stays_silent()
    {
        using var app = new App();
        var t = app.CreateObject("o").Transform;
        var log = new List<string>();
        t.DoLocalMove(new Vector3(2, 0, 0), 1).OnComplete(() => log.Add("first"));
        app.Run(0.5f);
        t.DoKill(complete: true);
        Assert.Equal(new Vector3(2, 0, 0), t.LocalPosition);
        t.DoLocalMove(new Vector3(5, 0, 0), 1).OnComplete(() => log.Add("second")).OnKill(() => log.Add("gone"));
        app.Run(0.5f);
        t.DoComplete(withCallbacks: false);
        Assert.Equal(new Vector3(5, 0, 0), t.LocalPosition);
        Assert.Equal(["first", "gone"], log);
    }

    /// <summary>
    /// Changes the set of tweens while the system is going through it. The killed ones must stop
    /// where they are, the new one must still run to its end, and the unrelated last one must not
    /// be skipped.
    /// </summary>
    [Fact]
    public void A_callback_may_kill_other_tweens_itself_and_start_new_ones_in_the_middle_of_a_frame()
    {
        using var app = new App();
        var tweens = TweenSystem.For(app);
        var values = new float[4];
        Tween? later = null, next = null;
        var killedLater = false;
        // The first kills the one after it, and itself, and starts a replacement; all at the same moment.
        Tween.To(() => values[0], v => values[0] = v, 1, 0.5f).OnUpdate(() =>
        {
            // The flag lets the kills and the replacement happen once only.
            if (values[0] < 0.5f || killedLater) return;
            killedLater = true;
            later!.Kill();
            next = Tween.To(() => values[2], v => values[2] = v, 1, 0.5f);
            // Kills by target, which reaches this very tween through the SetTarget below; the
            // replacement isn't touched.
            tweens.Kill(values);
        }).SetTarget(values);
        later = Tween.To(() => values[1], v => values[1] = v, 1, 0.5f);
        Tween.To(() => values[3], v => values[3] = v, 1, 0.5f);
        app.Run(1);
        Assert.True(killedLater);
        Assert.InRange(values[0], 0.5f, 0.99f);
        // The second tween had begun but never got to its end.
        Assert.InRange(values[1], 0.01f, 0.99f);
        Assert.Equal(1f, values[2]);
        Assert.Equal(1f, values[3]);
        Assert.False(next!.IsActive);
        Assert.Equal(0, tweens.Count);
    }

    /// <summary>
    /// Covers both a transform's own tween and one whose setter writes to a component of the
    /// destroyed object.
    /// </summary>
    [Fact]
    public void A_tween_whose_target_is_destroyed_is_killed_quietly_without_writing_to_it()
    {
        var sink = new MemoryLogSink();
        using var app = new App(new AppOptions { LogSinks = [sink] });
        var o = app.CreateObject("o");
        var writes = 0;
        var fader = o.Add(new Fader());
        var tween = o.Transform.DoMove(new Vector3(3, 0, 0), 1);
        var fade = Tween.To(() => fader.Alpha, v => { fader.Alpha = v; writes++; }, 0, 1).SetTarget(fader);
        app.Run(0.25f);
        o.Destroy();
        app.Step(1 / 60f);
        // The counts are taken one step after the destruction; from then on, nothing may be
        // written.
        var seen = writes;
        var position = o.Transform.LocalPosition;
        app.Run(1);
        Assert.Equal(seen, writes);
        Assert.Equal(position, o.Transform.LocalPosition);
        Assert.False(tween.IsActive);
        Assert.False(fade.IsActive);
        Assert.Empty(sink.Lines(LogKind.Error));
    }

    /// <summary>
    /// The throwing tween is killed at its first error, so a run of over a second logs a single
    /// line. That line names the object and carries the exception's message, and the tween beside
    /// it still arrives.
    /// </summary>
    [Fact]
    public void A_tween_that_throws_is_logged_and_killed_and_the_frame_goes_on()
    {
        var sink = new MemoryLogSink();
        using var app = new App(new AppOptions { LogSinks = [sink] });
        var bad = app.CreateObject("bad").Transform;
        var good = app.CreateObject("good").Transform;
        var faulty = bad.DoMove(Vector3.One, 1).OnUpdate(() => throw new InvalidOperationException("boom"));
        good.DoMove(Vector3.One, 1);
        app.Run(1.1f);
        Assert.False(faulty.IsActive);
        Assert.Equal(Vector3.One, good.Position);
        var error = Assert.Single(sink.Lines(LogKind.Error));
        Assert.Contains("'bad'", error);
        Assert.Contains("boom", error);
    }
}
