using Quorvel.LevelManagement;
using Quorvel.UI;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// The kit scene's game flow: a game-state machine over a level manager with three small levels, and the shared
/// events that the cards raise and hear, as a game scene would declare them. It waits in idle after each load
/// until the energy card starts play, and one settings asset configures every kit panel of the scene.
/// </summary>
public sealed class GameFlow
{
    public const int Levels = 3;

    private GameFlow(QV_GameStateVariable state, VariableAsset<int> level, QV_UISettings settings)
    {
        State = state;
        Level = level;
        Settings = settings;
    }

    public QV_GameManager Game { get; private set; } = null!;

    public QV_GameStateVariable State { get; }

    /// <summary>The number of the level loaded, as the level manager publishes it.</summary>
    public VariableAsset<int> Level { get; }

    /// <summary>What every kit panel of the scene reads in place of its own fields.</summary>
    public QV_UISettings Settings { get; }

    public VoidEvent RequestGameplayStart { get; } = Named("requestGameplayStart");
    public VoidEvent RequestWin { get; } = Named("requestLevelWin");
    public VoidEvent RequestLose { get; } = Named("requestLevelLose");
    public VoidEvent RequestRestart { get; } = Named("requestRestartLevel");
    public VoidEvent RequestNext { get; } = Named("requestNextLevel");
    public EventAsset<bool> RequestPause { get; } = new() { Name = "kit requestPause", ReplayBufferSize = 0 };
    public VoidEvent OnLevelStart { get; } = Named("onLevelStart");
    public VoidEvent OnLevelEnd { get; } = Named("onLevelEnd");
    public VoidEvent OnGameplayStart { get; } = Named("onGameplayStart");
    public VoidEvent OnGameplayEnd { get; } = Named("onGameplayEnd");
    public VoidEvent OnLevelWin { get; } = Named("onLevelWin");
    public VoidEvent OnLevelLose { get; } = Named("onLevelLose");
    public EventAsset<bool> OnGamePause { get; } = new() { Name = "kit onGamePause" };

    public static GameFlow Build(KitStage stage)
    {
        var app = stage.App;
        var settings = app.Assets.Load(new QV_UISettings
        {
            Name = "Kit UI settings",
            pauseGameWithMenuOpen = true,
            hidePauseMenuOnEndScreen = true,
            useStars = true,
            showSkipButton = true,
            showWinPanelDelay = 0.6f,
            showLosePanelDelay = 0.6f,
            levelLabelText = "Level",
        });
        var o = app.CreateObject("Game Flow", stage.Root, active: false);
        var level = app.Assets.Load(new VariableAsset<int> { Name = "kit currentLevelIndex" });
        var state = app.Assets.Load(new QV_GameStateVariable { Name = "kit gameState" });
        var list = app.Assets.Load(new QV_LevelsSettings
        {
            Name = "Kit levels",
            levelPacks = [new QV_LevelPack { levels = [.. Enumerable.Range(1, Levels).Select(i => new Template($"Kit level {i}", _ => { }))] }],
        });
        var flow = new GameFlow(state, level, settings);
        var levels = o.Add(new QV_LevelManager
        {
            settings = list,
            currentLevelIndex = level,
            onLevelStartEvent = flow.OnLevelStart,
            onLevelEndEvent = flow.OnLevelEnd,
        });
        flow.Game = o.Add(new QV_GameManager
        {
            gameState = state,
            levelManager = levels,
            skipIdleState = false,
            requestGameplayStartEvent = flow.RequestGameplayStart,
            requestLevelWinEvent = flow.RequestWin,
            requestLevelLoseEvent = flow.RequestLose,
            requestRestartLevelEvent = flow.RequestRestart,
            requestNextLevelEvent = flow.RequestNext,
            requestPauseEvent = flow.RequestPause,
            onLevelChangeEndEvent = flow.OnLevelStart,
            onGameplayStartEvent = flow.OnGameplayStart,
            onGameplayEndEvent = flow.OnGameplayEnd,
            onLevelWinEvent = flow.OnLevelWin,
            onLevelLoseEvent = flow.OnLevelLose,
            onGamePauseEvent = flow.OnGamePause,
        });
        stage.Flow = flow;
        // Started once every card stands, so that the first load's announcements reach them all.
        stage.WhenShown(() => o.SetActive(true));
        return flow;
    }

    private static VoidEvent Named(string name) => new() { Name = "kit " + name, ReplayBufferSize = 0 };
}
