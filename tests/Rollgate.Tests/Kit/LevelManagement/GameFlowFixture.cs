/*
 * Wires a game manager and a level manager to one set of event assets, so that a test can raise
 * requests and follow the flow through the announcements. The constructor builds the settings,
 * adds both components to an inactive root, subscribes the recorder and then activates the root.
 * Tests step the app with Run and read State, LoadedLevel, StateLines or the order of entries in
 * Heard. Five named levels in two packs, plus a tutorial level, give them known names to compare.
 */
using Quorvel.LevelManagement;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Kit.LevelManagement;

/// <summary>A game manager and level manager wired to their own events, with levels that name themselves.</summary>
internal sealed class GameFlowFixture : IDisposable
{
    public readonly MemoryLogSink Log = new();
    public readonly App App;
    public readonly QV_GameStateVariable State = new();
    public readonly VariableAsset<int> LevelIndex = new();
    public readonly VoidEvent RequestStart = new(), RequestStop = new(), RequestGameplay = new(), RequestWin = new(),
        RequestLose = new(), RequestContinue = new(), RequestRestart = new(), RequestNext = new(), LevelStart = new(),
        LevelEnd = new(), AfterLoading = new(), GameplayEnd = new(), Win = new(), Lose = new(), NextAnnounced = new();
    public readonly EventAsset<bool> RequestPause = new(), PauseAnnounced = new();
    public readonly EventAsset<float> FadeOut = new(), FadeIn = new();
    /// <summary>
    /// Holds the announcements in the order they were raised, in one list, so a test can check the
    /// sequence across different events.
    /// </summary>
    public readonly List<string> Heard = [];
    public readonly QV_GameManager Game;
    public readonly QV_LevelManager Levels;
    public readonly QV_LevelsSettings Settings;

    public GameFlowFixture(bool skipIdle = false, bool autoStart = true, float fade = 0.25f, bool tutorial = false,
        Rollgate.Engine.Storage.KeyValueStore? store = null)
    {
        App = new App(new AppOptions { LogSinks = [Log], Store = store });
        Settings = new QV_LevelsSettings
        {
            startWithTutorialLevel = tutorial,
            tutorialLevel = Level("tutorial"),
            levelPacks = [new QV_LevelPack { levels = [Level("a1"), Level("a2"), Level("a3")] },
                new QV_LevelPack { levels = [Level("b1"), Level("b2")] }],
        };
        // Stays inactive until both managers have their events and the recorder listens; otherwise
        // an event raised on activation could be missed.
        var root = App.CreateObject("game", active: false);
        Levels = root.Add(new QV_LevelManager
        {
            settings = Settings,
            currentLevelIndex = LevelIndex,
            fadeDuration = fade,
            onLevelStartEvent = LevelStart,
            onLevelEndEvent = LevelEnd,
            afterLoadingLevelEvent = AfterLoading,
            requestFadeOutEvent = FadeOut,
            requestFadeInEvent = FadeIn,
        });
        Game = root.Add(new QV_GameManager
        {
            gameState = State,
            levelManager = Levels,
            skipIdleState = skipIdle,
            autoStartGame = autoStart,
            requestGameStartEvent = RequestStart,
            requestGameStopEvent = RequestStop,
            requestGameplayStartEvent = RequestGameplay,
            requestLevelWinEvent = RequestWin,
            requestLevelLoseEvent = RequestLose,
            requestLevelContinueEvent = RequestContinue,
            requestRestartLevelEvent = RequestRestart,
            requestNextLevelEvent = RequestNext,
            requestPauseEvent = RequestPause,
            onLevelChangeEndEvent = LevelStart,
            onGameplayEndEvent = GameplayEnd,
            onLevelWinEvent = Win,
            onLevelLoseEvent = Lose,
            onLoadNextLevelEvent = NextAnnounced,
            onGamePauseEvent = PauseAnnounced,
        });
        GameplayEnd.Subscribe(() => Heard.Add("gameplayEnd"));
        Win.Subscribe(() => Heard.Add("win"));
        Lose.Subscribe(() => Heard.Add("lose"));
        NextAnnounced.Subscribe(() => Heard.Add("next"));
        LevelEnd.Subscribe(() => Heard.Add("levelEnd"));
        FadeOut.Subscribe(d => Heard.Add("fadeOut " + d));
        // Without replay, so the list holds pauses raised from here on and not an earlier value.
        PauseAnnounced.SubscribeWithoutReplay(p => Heard.Add("pause " + p));
        root.SetActive(true);
    }

    /// <summary>
    /// Gives the name that the level's template set, such as a1, or null while no level exists.
    /// </summary>
    public string? LoadedLevel => Levels.currentLevel.Exists() ? Levels.currentLevel.Name : null;

    /// <summary>
    /// Picks lines by their text, so it depends on the log messages containing this word.
    /// </summary>
    public IEnumerable<string> StateLines => Log.Lines(LogKind.Info).Where(l => l.Contains("GameManager"));

    public void Run(float seconds, float frame = 1f / 60)
    {
        // Rounds up to whole frames: 0.25 seconds in frames of 0.1 take three steps, and zero
        // seconds take none. The frame must be above zero or the loop does not end.
        for (var t = 0f; t < seconds; t += frame) App.Step(frame);
    }

    /// <summary>
    /// Leaves the log unchecked, unlike KitApp, so a test that must not log errors has to look at
    /// Log itself.
    /// </summary>
    public void Dispose() => App.Dispose();

    /// <summary>
    /// The template's set-up step names the object it makes, which is what LoadedLevel reads back.
    /// </summary>
    private static Template Level(string name) => new(name, o => o.Name = name);
}
