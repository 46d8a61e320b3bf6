/*
 * Checks two ways of running work over several frames on a host component: timed runs made by
 * BetterRoutine, which report progress through callbacks, and routine assets started with
 * PlayRoutine. Each test collects the callbacks in a list, steps the kit frame by frame and
 * compares the result. Both ways are also stopped midway to show that the completion callback then
 * stays silent.
 */
using Quorvel.Utility;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Tests.Kit.Utility;

public sealed class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>Counts frames on the given clock until it has waited the given number of frames.</summary>
    private sealed class Frames(int count) : QV_RoutineObject<List<string>>
    {
        public override IEnumerator<Wait> Routine(Component caller, List<string> arg, bool unscaledTime)
        {
            // The line is added before the wait, so "step 0" is written by the call that starts
            // the routine and each later one needs a frame.
            for (var i = 0; i < count; i++)
            {
                arg.Add("step " + i);
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// The run lasts 1 s in frames of 0.25 s. With no interval it reports each frame, passes the
    /// end once at 1.25 and then reports exactly 1. With an interval of 0.5 it reports at 0.5 and
    /// 1, and the closing report repeats the 1.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1f })]
    [InlineData(0.5f, new[] { 0.5f, 1f, 1f })]
    public void A_timed_run_reports_its_progress_and_ends_on_exactly_its_length(float step, float[] expected)
    {
        using var kit = new KitApp();
        var host = kit.Object().Add(new Host());
        var calls = new List<string>();
        var routine = BetterRoutine.CreateRoutine(host, 1, step, () => calls.Add("start"),
            t => calls.Add(t.ToString("0.00")), () => calls.Add("end"));
        // The start callback has run before CreateRoutine returns, while the first progress report
        // waits for a frame.
        Assert.Equal(["start"], calls);
        Assert.True(routine.IsRunning);

        kit.Step(10, 0.25f);

        Assert.Equal(["start", .. expected.Select(t => t.ToString("0.00")), "end"], calls);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_paused_game_holds_the_run_and_a_stop_calls_nothing_more()
    {
        using var kit = new KitApp();
        var host = kit.Object().Add(new Host());
        var reports = new List<float>();
        var ended = 0;
        var routine = BetterRoutine.CreateRoutine(host, 0.5f, 0, null, reports.Add, () => ended++);
        kit.App.Time.TimeScale = 0;
        // Thirty frames of 0.1 s would be 3 s, far past the length of 0.5 s, but at time scale 0
        // any report must still read zero.
        kit.Step(30, 0.1f);
        Assert.All(reports, t => Assert.Equal(0, t));
        Assert.Equal(0, ended);

        kit.App.Time.TimeScale = 1;
        kit.Step(2, 0.1f);
        // Only 0.2 s of the 0.5 s have passed, so the run is stopped before its end. IsRunning
        // remains true afterwards, unlike after a run that finishes.
        routine.Stop();
        var seen = reports.Count;
        kit.Step(20, 0.1f);
        Assert.Equal(seen, reports.Count);
        Assert.Equal(0, ended);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void A_routine_asset_reports_completion_once_after_its_work_and_never_when_stopped()
    {
        using var kit = new KitApp();
        var host = kit.Object().Add(new Host());
        var log = new List<string>();
        var asset = new Frames(3);
        asset.PlayRoutine(host, log, unscaledTime: false, () => log.Add("done"));
        kit.Step(5);
        Assert.Equal(["step 0", "step 1", "step 2", "done"], log);

        log.Clear();
        var stopped = asset.PlayRoutine(host, log, unscaledTime: false, () => log.Add("done"));
        kit.Step();
        // One line was written at the start and one in the single frame since; stopping through
        // the host must prevent the third line and the completion callback.
        host.StopRoutine(stopped);
        kit.Step(5);
        Assert.Equal(["step 0", "step 1"], log);
    }
}
