/*
 * Drives the game's state machine through a GameFlowFixture, which wires the managers, request
 * events and key-value store together for one run. A test raises request events, advances frames
 * with App.Step or Run, then reads State, the Heard list of outgoing events and the StateLines
 * log. A request is answered inside Raise, so its effect can be asserted at once, while loading
 * needs frames to pass. The fixture starts the first level in its first frame unless autoStart is
 * false, so options such as showLogs or a transformer must be set before that frame. Fixtures
 * share nothing except a store passed in on purpose.
 */
using Quorvel.LevelManagement;

namespace Rollgate.Tests.Kit.LevelManagement;

public sealed class GameManagerTests
{
    [Fact]
    public void The_first_frame_loads_the_stored_level_and_waits_in_idle_for_gameplay()
    {
        using var f = new GameFlowFixture();
        Assert.Equal(QV_GameState.Unloaded, f.State.Value);
        // A single frame is enough to enter Loading but not to leave it, which lets the test see
        // the state between Unloaded and Idle.
        f.App.Step(1f / 60);
        Assert.Equal(QV_GameState.Loading, f.State.Value);
        f.Run(1);
        Assert.Equal(QV_GameState.Idle, f.State.Value);
        Assert.Equal("a1", f.LoadedLevel);
        // Idle does not end by itself: a full second has passed and only this request moves the
        // state on.
        f.RequestGameplay.Raise();
        Assert.Equal(QV_GameState.Playing, f.State.Value);
        Assert.Equal(["[QV] GameManager - Entered Loading State (Game Start)", "[QV] GameManager - Entered Idle State",
            "[QV] GameManager - Entered Playing State"], f.StateLines);
    }

    [Fact]
    public void Skipping_idle_goes_straight_to_playing_with_only_the_playing_line()
    {
        using var f = new GameFlowFixture(skipIdle: true);
        f.Run(1);
        Assert.Equal(QV_GameState.Playing, f.State.Value);
        Assert.DoesNotContain(f.StateLines, l => l.Contains("Idle"));
    }

    [Fact]
    public void Pause_sets_the_time_scale_and_is_ignored_outside_play()
    {
        using var f = new GameFlowFixture(skipIdle: true);
        f.Run(1);
        f.RequestPause.Raise(true);
        // The repeated request finds the game already paused, so Heard below holds one "pause
        // True" and not two.
        f.RequestPause.Raise(true);
        Assert.Equal((QV_GameState.Paused, 0f), (f.State.Value, f.App.Time.TimeScale));
        f.RequestPause.Raise(false);
        Assert.Equal((QV_GameState.Playing, 1f), (f.State.Value, f.App.Time.TimeScale));
        Assert.Equal(["pause True", "pause False"], f.Heard);
        f.RequestWin.Raise();
        // The win has already moved the state to GameOver, so this pause must leave it there.
        f.RequestPause.Raise(true);
        Assert.Equal(QV_GameState.GameOver, f.State.Value);
    }

    [Fact]
    public void A_second_win_request_in_one_level_does_nothing()
    {
        using var f = new GameFlowFixture(skipIdle: true);
        f.Run(1);
        f.RequestWin.Raise();
        // The first win leaves Playing and stores 1 + 1 = 2. If the second were accepted, the
        // store would hold 3 and Heard would repeat both events.
        f.RequestWin.Raise();
        Assert.Equal(2, f.App.Store.GetInt("qv_current_level"));
        Assert.Equal(["gameplayEnd", "win"], f.Heard);
        Assert.Single(f.StateLines, l => l.Contains("Win"));
    }

    [Fact]
    public void Next_level_is_ignored_while_loading_and_ends_gameplay_first_only_from_play()
    {
        using var f = new GameFlowFixture(skipIdle: true);
        // One frame leaves the first level still loading, so the request that follows arrives too
        // early and raises nothing.
        f.App.Step(1f / 60);
        f.RequestNext.Raise();
        Assert.Empty(f.Heard);
        f.Run(1);
        // Paused counts as being in play: leaving from it still raises "gameplayEnd" before
        // "next".
        f.RequestPause.Raise(true);
        f.RequestNext.Raise();
        Assert.Equal(["pause True", "gameplayEnd", "next", "levelEnd", "fadeOut 0.25"], f.Heard);
        f.Run(2);
        Assert.Equal("a2", f.LoadedLevel);
        // Dropping the earlier events makes the next list cover the second level alone. There the
        // loss has already raised "gameplayEnd", so the request for the next level does not raise
        // it again.
        f.Heard.Clear();
        f.RequestLose.Raise();
        f.RequestNext.Raise();
        Assert.Equal(["gameplayEnd", "lose", "next", "levelEnd", "fadeOut 0.25"], f.Heard);
    }

    [Fact]
    public void Restart_while_unloaded_and_stop_while_loading_are_ignored()
    {
        using var f = new GameFlowFixture(autoStart: false);
        f.Run(0.5f);
        f.RequestRestart.Raise();
        Assert.Equal(QV_GameState.Unloaded, f.State.Value);
        f.RequestStart.Raise();
        f.RequestStop.Raise();
        Assert.Equal(QV_GameState.Loading, f.State.Value);
    }

    [Fact]
    public void With_logs_off_nothing_is_written_and_the_flow_is_the_same()
    {
        using var f = new GameFlowFixture(skipIdle: true);
        // This has to precede the first frame, because entering Loading would otherwise already
        // write a line.
        f.Game.showLogs = false;
        f.Run(1);
        Assert.Equal(QV_GameState.Playing, f.State.Value);
        Assert.Empty(f.StateLines);
    }

    [Fact]
    public void A_win_stores_the_next_level_so_a_new_run_resumes_there()
    {
        var store = new Rollgate.Engine.Storage.KeyValueStore();
        // The first run is disposed before the second begins, so the progress can reach the second
        // only through the shared store.
        using (var first = new GameFlowFixture(skipIdle: true, store: store))
        {
            first.Run(1);
            first.RequestWin.Raise();
        }
        using var second = new GameFlowFixture(skipIdle: true, store: store);
        second.Run(1);
        Assert.Equal("a2", second.LoadedLevel);
        Assert.Equal(2, second.LevelIndex.Value);
    }

    [Fact]
    public void The_state_variable_reports_each_change_with_its_history_and_passes_written_states_through_its_functions()
    {
        using var f = new GameFlowFixture();
        var history = new QV_GameStatePairEvent();
        var pairs = new List<(QV_GameState, QV_GameState)>();
        // Each pair is (new state, previous state), as the expected list below shows with
        // (Loading, Unloaded) first.
        history.SubscribeWithoutReplay(p => pairs.Add((p.Item1, p.Item2)));
        f.State.ChangedWithHistory = history;
        // A transformer changes a value as it is written. The later pause request writes Paused,
        // which becomes Playing. That equals the current state, so neither the history event nor
        // the listener reports a fourth change.
        f.State.Transformers.Add(new PausedReadsAsPlaying());
        var heard = new List<QV_GameState>();
        // The listener's object stays inactive until its reference and response are in place, so
        // that enabling it finds both.
        var o = f.App.CreateObject("listener", active: false);
        var listener = o.Add(new QV_GameStateEventReferenceListener
        {
            eventReference = new QV_GameStateEventReference { VariableValue = f.State },
        });
        listener.response.Add(heard.Add);
        o.SetActive(true);
        // Whatever enabling the listener may have reported is discarded, leaving only the changes
        // of the run itself.
        heard.Clear();

        f.Run(1);
        f.RequestGameplay.Raise();
        f.RequestPause.Raise(true);

        Assert.Equal([(QV_GameState.Loading, QV_GameState.Unloaded), (QV_GameState.Idle, QV_GameState.Loading),
            (QV_GameState.Playing, QV_GameState.Idle)], pairs);
        Assert.Equal([QV_GameState.Loading, QV_GameState.Idle, QV_GameState.Playing], heard);
        Assert.Equal(QV_GameState.Playing, f.State.Value);
    }

    private sealed class PausedReadsAsPlaying : QV_GameStateFunction
    {
        public override QV_GameState Call(QV_GameState value) => value == QV_GameState.Paused ? QV_GameState.Playing : value;
    }
}
