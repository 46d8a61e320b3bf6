/*
 * Requests arrive as events or direct calls, and each method returns early when the current state
 * does not allow it. The usual path runs from Unloaded to Loading, then to Idle once the level
 * change ends, on to Playing and GameOver, and back to Loading for a restart or the next level.
 * Each transition writes the state before it calls the hook and raises its own event, so listeners
 * that read the shared state see the new one. Level loads are asked for last.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.LevelManagement;

/// <summary>
/// Owns the state of play. It answers the requests raised on shared events, checks each against the current
/// state, writes the new state, logs it, calls its hook, announces it and drives the level manager.
/// </summary>
public class QV_GameManager : Component
{
    public bool showLogs = true;
    public required QV_GameStateVariable gameState;
    public bool autoStartGame = true;
    public bool skipIdleState;
    public required QV_LevelManager levelManager;
    public VoidEvent? requestGameStartEvent;
    public VoidEvent? requestGameStopEvent;
    public VoidEvent? requestGameplayStartEvent;
    public VoidEvent? requestLevelWinEvent;
    public VoidEvent? requestLevelLoseEvent;
    public VoidEvent? requestLevelContinueEvent;
    public VoidEvent? requestRestartLevelEvent;
    public VoidEvent? requestNextLevelEvent;
    public EventAsset<bool>? requestPauseEvent;
    /// <summary>
    /// Listened to, not raised here: it is what moves the state from Loading to Idle. Left null,
    /// the state stays at Loading after a load.
    /// </summary>
    public VoidEvent? onLevelChangeEndEvent;
    public VoidEvent? onGameStartEvent;
    public VoidEvent? onGameStopEvent;
    public VoidEvent? onGameplayStartEvent;
    public VoidEvent? onGameplayEndEvent;
    public EventAsset<bool>? onGamePauseEvent;
    public VoidEvent? onLevelWinEvent;
    public VoidEvent? onLevelLoseEvent;
    public VoidEvent? onLevelContinueEvent;
    public VoidEvent? onLevelRestartEvent;
    public VoidEvent? onLoadNextLevelEvent;

    public QV_GameState GameState => gameState.Value;

    public bool GameStarted => GameState != QV_GameState.Unloaded;

    public bool IsLoading => GameState == QV_GameState.Loading;

    /// <summary>
    /// GameOver counts as loaded, so a finished level can still be restarted or stopped.
    /// </summary>
    public bool IsLevelLoaded => GameState is not (QV_GameState.Loading or QV_GameState.Unloaded);

    public void StartGame()
    {
        if (GameState != QV_GameState.Unloaded) return;
        Enter(QV_GameState.Loading, "Loading State (Game Start)");
        OnGameStart();
        onGameStartEvent?.Raise();
        // Comes after the state is written: if the load ended within this call, Idle would follow
        // Loading and not be overwritten by it.
        levelManager.LoadCurrentLevel();
    }

    public void StopGame()
    {
        if (!IsLevelLoaded) return;
        Enter(QV_GameState.Unloaded, "Unloaded State (Game Stop)");
        OnGameStop();
        onGameStopEvent?.Raise();
        levelManager.UnloadLevel();
    }

    public void StartGameplay()
    {
        // Only Idle passes, so a second request while playing does nothing and the start event is
        // not raised twice.
        if (GameState != QV_GameState.Idle) return;
        Enter(QV_GameState.Playing, "Playing State");
        OnStartGameplay();
        onGameplayStartEvent?.Raise();
    }

    public void LevelWin()
    {
        // Idle, Playing and Paused pass. GameOver is refused, so the first result stands: a loss
        // reported after a win changes nothing.
        if (!IsLevelLoaded || GameState == QV_GameState.GameOver) return;
        // Done before the state and events go out, so the unlock has already been asked for when
        // win listeners run.
        levelManager.UnlockNextLevel();
        Enter(QV_GameState.GameOver, "GameOver State (Win)");
        OnLevelWin();
        onGameplayEndEvent?.Raise();
        onLevelWinEvent?.Raise();
    }

    public void LevelLose()
    {
        if (!IsLevelLoaded || GameState == QV_GameState.GameOver) return;
        Enter(QV_GameState.GameOver, "GameOver State (Lose)");
        OnLevelLose();
        onGameplayEndEvent?.Raise();
        onLevelLoseEvent?.Raise();
    }

    /// <summary>
    /// Resumes from GameOver, whether the level was won or lost, since both share that state. The
    /// gameplay start event is not raised again, yet a later loss raises the end event once more:
    /// lose, continue, lose gives two ends for one start.
    /// </summary>
    public void LevelContinue()
    {
        if (GameState != QV_GameState.GameOver) return;
        Enter(QV_GameState.Playing, "Playing State (Continue)");
        OnLevelContinue();
        onLevelContinueEvent?.Raise();
    }

    public void NextLevel()
    {
        // Only a running load blocks this; unlike a restart, it also passes from Unloaded.
        if (GameState == QV_GameState.Loading) return;
        // Tested before Enter overwrites the state. From GameOver the end event has already gone
        // out, and from Idle play had not begun, so neither raises it here.
        if (GameState is QV_GameState.Playing or QV_GameState.Paused) onGameplayEndEvent?.Raise();
        Enter(QV_GameState.Loading, "Loading State (NextLevel)");
        OnLoadNextLevel();
        onLoadNextLevelEvent?.Raise();
        levelManager.LoadNextLevel();
    }

    public void RestartLevel()
    {
        if (!IsLevelLoaded) return;
        if (GameState is QV_GameState.Playing or QV_GameState.Paused) onGameplayEndEvent?.Raise();
        Enter(QV_GameState.Loading, "Loading State (Restart)");
        OnRestartLevel();
        onLevelRestartEvent?.Raise();
        levelManager.LoadCurrentLevel();
    }

    public void Pause(bool value)
    {
        if (GameState is not (QV_GameState.Playing or QV_GameState.Paused)) return;
        var target = value ? QV_GameState.Paused : QV_GameState.Playing;
        // Pausing twice or resuming twice ends here, so listeners hear only real changes.
        if (target == GameState) return;
        // Resuming sets the scale to 1, whatever it was before the pause.
        Time.TimeScale = value ? 0 : 1;
        Enter(target, value ? "Paused State" : "Playing State");
        OnPause(value);
        onGamePauseEvent?.Raise(value);
    }

    /// <summary>
    /// One command for two cases: it starts play from Idle and resumes it from Paused.
    /// </summary>
    internal void InspectorPlay()
    {
        if (GameState == QV_GameState.Idle) StartGameplay();
        else if (GameState == QV_GameState.Paused) Pause(false);
    }

    internal void InspectorPause()
    {
        if (GameState == QV_GameState.Playing) Pause(true);
    }

    internal void InspectorLevelWin() => LevelWin();

    internal void InspectorLevelLose() => LevelLose();

    internal void InspectorNextLevel() => NextLevel();

    internal void InspectorRestartLevel() => RestartLevel();

    /// <summary>
    /// The hooks run after the new state is written and before the matching event is raised. The
    /// bodies here are empty, so an override loses nothing by not calling its base.
    /// </summary>
    protected virtual void OnGameStart() { }
    protected virtual void OnGameStop() { }
    protected virtual void OnStartGameplay() { }
    protected virtual void OnLevelWin() { }
    protected virtual void OnLevelLose() { }
    protected virtual void OnLevelContinue() { }
    protected virtual void OnRestartLevel() { }
    protected virtual void OnLoadNextLevel() { }
    protected virtual void OnPause(bool pause) { }

    protected override void OnCreated()
    {
        App.Pointer.MultiTouchEnabled = false;
        Time.VSyncCount = 0;
        Time.TargetFrameRate = 60;
    }

    protected override void OnActivated()
    {
        // The state lives in a shared asset and may hold another value by now. StartGame accepts
        // only Unloaded, so it is reset before any request can arrive.
        gameState.Value = QV_GameState.Unloaded;
        requestGameStartEvent?.Subscribe(StartGame);
        requestGameStopEvent?.Subscribe(StopGame);
        requestGameplayStartEvent?.Subscribe(StartGameplay);
        requestLevelWinEvent?.Subscribe(LevelWin);
        requestLevelLoseEvent?.Subscribe(LevelLose);
        requestLevelContinueEvent?.Subscribe(LevelContinue);
        requestRestartLevelEvent?.Subscribe(RestartLevel);
        requestNextLevelEvent?.Subscribe(NextLevel);
        requestPauseEvent?.Subscribe(Pause);
        onLevelChangeEndEvent?.Subscribe(Idle);
    }

    protected override void OnDeactivated()
    {
        requestGameStartEvent?.Unsubscribe(StartGame);
        requestGameStopEvent?.Unsubscribe(StopGame);
        requestGameplayStartEvent?.Unsubscribe(StartGameplay);
        requestLevelWinEvent?.Unsubscribe(LevelWin);
        requestLevelLoseEvent?.Unsubscribe(LevelLose);
        requestLevelContinueEvent?.Unsubscribe(LevelContinue);
        requestRestartLevelEvent?.Unsubscribe(RestartLevel);
        requestNextLevelEvent?.Unsubscribe(NextLevel);
        requestPauseEvent?.Unsubscribe(Pause);
        onLevelChangeEndEvent?.Unsubscribe(Idle);
    }

    protected override void OnFirstFrame()
    {
        // Must come before StartGame, which asks the level manager for a level straight away.
        levelManager.Initialize();
        if (autoStartGame) StartGame();
    }

    /// <summary>
    /// Flushes both on pausing and on resuming, since the argument is not looked at.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => App.Store.Flush();

    private void Idle()
    {
        // A restart or next level asked for while paused leaves the scale at 0; this sets time
        // running again for the new level.
        Time.TimeScale = 1;
        gameState.Value = QV_GameState.Idle;
        // Works only because Idle was written just above, as StartGameplay refuses every other
        // state. The log then shows Playing without an Idle line.
        if (skipIdleState) StartGameplay();
        else if (showLogs) WriteLine("GameManager - Entered Idle State");
    }

    /// <summary>
    /// Writes the state without checking it; the callers must have tested that the move is allowed.
    /// </summary>
    private void Enter(QV_GameState state, string line)
    {
        gameState.Value = state;
        if (showLogs) WriteLine("GameManager - Entered " + line);
    }

    private void WriteLine(string line) => App.Log.Info("[QV] " + line);
}
