/*
 * Pins down the order in which components are called and what outlives what: creation, activation,
 * frames, destruction, routines, errors and scene loads. Most tests attach Recorder components
 * that write their callbacks to a shared list, then compare that list with the expected order.
 * Each test owns an App and moves time by calling Step with a length in seconds. Destruction and
 * scene loads are checked after the following Step.
 */
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Tests.Engine;

public sealed class LifecycleTests
{
    /// <summary>
    /// Writes each callback to Calls as the id and the callback's name. The two hooks run after
    /// their entry is written, so whatever a hook sets off comes later in the list.
    /// </summary>
    private sealed class Recorder : Component
    {
        public required List<string> Calls;
        public string Id = "";
        public Action<Recorder>? OnActivate;
        public Action<Recorder>? OnFrame;

        protected override void OnCreated() => Calls.Add(Id + ".created");
        protected override void OnActivated() { Calls.Add(Id + ".activated"); OnActivate?.Invoke(this); }
        protected override void OnFirstFrame() => Calls.Add(Id + ".first");
        protected override void OnEveryFrame() { Calls.Add(Id + ".frame"); OnFrame?.Invoke(this); }
        protected override void OnLateFrame() => Calls.Add(Id + ".late");
        protected override void OnDeactivated() => Calls.Add(Id + ".deactivated");
        protected override void OnEndOfLife() => Calls.Add(Id + ".end");
    }

    [Fact]
    public void A_tree_is_created_whole_before_anything_activates_then_runs_frames_and_dies_in_order()
    {
        using var app = new App();
        var calls = new List<string>();
        // The child is made while its parent is still being built, so the expected order shows
        // that activation waits for the whole template.
        var template = new Template("t", root =>
        {
            root.Add(new Recorder { Calls = calls, Id = "a" });
            app.CreateObject("child", root.Transform).Add(new Recorder { Calls = calls, Id = "b" });
        });
        var copy = template.Instantiate(app);
        Assert.Equal(["a.created", "b.created", "a.activated", "b.activated"], calls);
        calls.Clear();
        app.Step(0.1f);
        // The phases run across the tree one at a time: first frames for both, then every frame,
        // then late frames, with the parent ahead of the child in each.
        Assert.Equal(["a.first", "b.first", "a.frame", "b.frame", "a.late", "b.late"], calls);
        calls.Clear();
        copy.Destroy();
        // Destroy just marks the object: it still exists and still gets its frame and late calls
        // in the next Step, after which the whole tree is deactivated and then ended.
        Assert.True(copy.Exists());
        app.Step(0.1f);
        Assert.False(copy.Exists());
        Assert.Equal(["a.frame", "b.frame", "a.late", "b.late", "a.deactivated", "b.deactivated", "a.end", "b.end"], calls);
    }

    [Fact]
    public void A_callback_that_deactivates_its_own_tree_stops_the_rest_of_the_activation()
    {
        using var app = new App();
        var calls = new List<string>();
        // Starting inactive holds back activation until both recorders are attached, so that the
        // first can interrupt the second.
        var root = app.CreateObject("root", active: false);
        root.Add(new Recorder { Calls = calls, Id = "a", OnActivate = r => r.SceneObject.SetActive(false) });
        root.Add(new Recorder { Calls = calls, Id = "b" });
        root.SetActive(true);
        // As b was not activated, it gets no deactivated call either.
        Assert.Equal(["a.created", "b.created", "a.activated", "a.deactivated"], calls);
        // A further step shows that b's activation was cancelled and not merely put off.
        app.Step(0.1f);
        Assert.DoesNotContain("b.activated", calls);
    }

    [Fact]
    public void A_component_that_destroys_itself_and_adds_another_during_its_frame_is_sound()
    {
        using var app = new App();
        var calls = new List<string>();
        var o = app.CreateObject("o");
        o.Add(new Recorder
        {
            Calls = calls,
            Id = "a",
            OnFrame = r =>
            {
                // Adds to the object's components while they are being run, then removes the
                // running one, so the frame loop must cope with both changes.
                r.SceneObject.Add(new Recorder { Calls = calls, Id = "b" });
                r.Destroy();
            },
        });
        app.Step(0.1f);
        app.Step(0.1f);
        // Two steps ran but a got one frame, since it is gone by the second. In which of the two
        // steps b first runs is left open.
        Assert.Equal(1, calls.Count(c => c == "a.frame"));
        Assert.Contains("a.end", calls);
        Assert.Contains("b.frame", calls);
    }

    [Fact]
    public void Routines_and_delayed_calls_follow_scaled_and_real_time_and_end_with_their_host()
    {
        using var app = new App();
        var o = app.CreateObject("o");
        var host = o.Add(new Recorder { Calls = [] });
        var log = new List<string>();
        // The body of an iterator does not run until it is first advanced, so finding "start" in
        // the log right after StartRoutine shows that the routine runs at once to its first wait.
        IEnumerator<Wait> Steps()
        {
            log.Add("start");
            yield return Wait.Seconds(0.5);
            log.Add("scaled");
            yield return Wait.RealSeconds(0.5);
            log.Add("real");
        }
        host.StartRoutine(Steps());
        host.Invoke(() => log.Add("invoked"), 0.25f);
        Assert.Equal(["start"], log);
        // One real second passes with scaled time stopped. Neither the 0.5 second wait nor the
        // 0.25 second call may come due.
        app.Time.TimeScale = 0;
        for (var i = 0; i < 10; i++) app.Step(0.1f);
        Assert.Equal(["start"], log);
        app.Time.TimeScale = 1;
        // Five steps add up to 0.5 scaled seconds: the call comes due in the third, at 0.3, and
        // the wait in the fifth.
        for (var i = 0; i < 5; i++) app.Step(0.1f);
        Assert.Equal(["start", "invoked", "scaled"], log);
        // The routine is now waiting for 0.5 real seconds. A full second passes with the host
        // inactive and "real" is still not logged.
        o.SetActive(false);
        for (var i = 0; i < 10; i++) app.Step(0.1f);
        Assert.Equal(["start", "invoked", "scaled"], log);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on()
    {
        var sink = new MemoryLogSink();
        using var app = new App(new AppOptions { LogSinks = [sink] });
        var calls = new List<string>();
        // The failing object is made first, so its exception comes before the good one's turn in
        // the same frame.
        app.CreateObject("bad").Add(new Recorder { Calls = calls, Id = "bad", OnFrame = _ => throw new InvalidOperationException("boom") });
        app.CreateObject("good").Add(new Recorder { Calls = calls, Id = "good" });
        app.Step(0.1f);
        Assert.Contains("good.frame", calls);
        Assert.Contains(sink.Lines(LogKind.Error), l => l.Contains("boom"));
    }

    [Fact]
    public void Scenes_load_by_name_and_index_and_keep_objects_marked_to_survive()
    {
        using var app = new App();
        app.Scenes.Register(new SceneDefinition("A", b => b.Create("in A")));
        app.Scenes.Register(new SceneDefinition("B", b => b.Create("in B")));
        app.Scenes.Load("A");
        app.Step(0.1f);
        // Both objects are made after A has loaded, so the next load would remove them alike but
        // for the mark.
        var kept = app.CreateObject("kept");
        kept.KeepAcrossLoads();
        var local = app.CreateObject("local");
        // Indices follow the order of registration from 0, so 1 is B.
        app.Scenes.Load(1);
        app.Step(0.1f);
        Assert.Equal("B", app.Scenes.ActiveScene.Name);
        Assert.True(kept.Exists());
        Assert.False(local.Exists());
    }
}
