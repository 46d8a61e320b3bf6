using Quorvel.LevelManagement;
using Rollgate.Ads;
using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Levels;
using Rollgate.Scenes;
using Rollgate.Undo;
using Rollgate.Views;

namespace Rollgate.Playtest;

/// <summary>
/// Runs the real game scene headless with a throwaway save and acts on it only through pointer presses,
/// as a player would: a tap is a press where a cell's centre shows on screen.
/// </summary>
public sealed class GameDriver : IDisposable
{
    private readonly float frame;
    private readonly Action<float> step;

    private GameDriver(App app, int fps, MemoryLogSink log, Action<float>? step)
    {
        App = app;
        Log = log;
        frame = 1f / Math.Max(1, fps);
        this.step = step ?? app.Step;
    }

    public App App { get; }

    public MemoryLogSink Log { get; }

    public GameSession Session => GameSession.Of(App);

    public Outcome Outcome { get; private set; }

    /// <summary>Pockets that hold a ball now.</summary>
    public int PocketsFilled => App.Scenes.FindAll<PocketManager>().Count(p => p.hasBall);

    public GridManager? Grid => App.Scenes.FindFirst<GridManager>();

    /// <summary>
    /// Starts the game on the given level files, as levels 1, 2, …, and waits until the first one is in play.
    /// A <paramref name="store"/> carried over from an earlier run plays on from what it holds (level 1 when it
    /// names none); a <paramref name="wallClock"/> says when the run starts. A frame is the app's own step, or
    /// what <paramref name="stepping"/> makes of the app.
    /// </summary>
    public static GameDriver Start(IReadOnlyList<string> files, int fps = 60, string? contentRoot = null,
        int screenWidth = 720, int screenHeight = 960, Engine.Storage.KeyValueStore? store = null,
        TimeProvider? wallClock = null, Func<App, Action<float>>? stepping = null)
    {
        var log = new MemoryLogSink();
        store ??= new Engine.Storage.KeyValueStore();
        if (!store.HasKey("qv_current_level")) store.SetInt("qv_current_level", 1);
        var options = new AppOptions
        {
            Store = store,
            LogSinks = [log],
            ContentRoot = contentRoot ?? Path.Combine(AppContext.BaseDirectory, "content"),
            Platform = new PlatformServices { Offline = true },
            WallClock = wallClock ?? TimeProvider.System,
        };
        var app = new App(options);
        app.Screen.Resize(screenWidth, screenHeight);
        return Install(app, log, new GameSetup { LevelFiles = files, StartUp = false }, fps, stepping?.Invoke(app));
    }

    /// <summary>Installs the game in an app that is already set up and waits until its first level is in play.
    /// A frame is <paramref name="step"/>, a window's frame say; by default the app's own headless step. A setup that
    /// passes through the start-up scenes has its consent accepted by a press on the consent screen, when it shows.</summary>
    public static GameDriver Install(App app, MemoryLogSink log, GameSetup setup, int fps = 60, Action<float>? step = null)
    {
        var driver = Boot(app, log, setup, fps, step);
        if (setup.StartUp && driver.ConsentShown) driver.AcceptTerms();
        driver.EnterGame();
        return driver;
    }

    /// <summary>Installs the game and runs its first frame, no further: a setup with the start-up scenes then shows
    /// the consent screen to a new save.</summary>
    public static GameDriver Boot(App app, MemoryLogSink log, GameSetup setup, int fps = 60, Action<float>? step = null)
    {
        RollgateGame.Install(app, setup);
        var driver = new GameDriver(app, fps, log, step);
        driver.RunUntil(() => driver.Consent is { Written: true } || app.Scenes.GetSceneByName(RollgateGame.MainScene) is not null, 2);
        return driver;
    }

    /// <summary>Where the consent screen's buttons are, while it shows.</summary>
    public Startup.ConsentReport? Consent => App.Scenes.FindFirst<Startup.ConsentReport>() is { } report &&
        report.acceptButton.SceneObject.ActiveInHierarchy ? report : null;

    public bool ConsentShown => Consent is not null;

    /// <summary>Presses the consent screen's accept button once it has been laid out.</summary>
    public void AcceptTerms()
    {
        var consent = Consent ?? throw new InvalidOperationException("The consent screen does not show.");
        RunUntil(() => consent.acceptButton.ScreenBounds.Width > 0, 2);
        Press(consent.acceptButton.ScreenBounds.Center);
    }

    /// <summary>Steps until the game scene is built and its first level is in play, watching its outcomes.</summary>
    public void EnterGame(float seconds = 10)
    {
        RunUntil(() => InGame, seconds);
        if (!WatchGame()) throw new InvalidOperationException("The game scene did not open.");
        RunUntil(() => Session.Shared.gameState.Value == QV_GameState.Playing, seconds);
    }

    /// <summary>The game scene is open: its shared events and variables are there.</summary>
    public bool InGame => App.FindService<GameSession>()?.Shared is not null;

    /// <summary>Once the game scene is open, follows the outcome of each level from then on; false before.</summary>
    public bool WatchGame()
    {
        if (!InGame) return false;
        var shared = Session.Shared;
        shared.onLevelWinEvent.Subscribe(() => Outcome = Outcome.Won);
        shared.onLevelLoseEvent.Subscribe(() => Outcome = Outcome.Lost);
        shared.onLevelStartEvent.Subscribe(() => Outcome = Outcome.Open);
        return true;
    }

    /// <summary>The number of the level loaded or being loaded: 0 is the tutorial.</summary>
    public int LevelIndex => Session.Shared.currentLevelIndex.Value;

    /// <summary>A level has faded in and waits for the player, its outcome still open.</summary>
    public bool InPlay => Outcome == Outcome.Open && Session.Shared.gameState.Value == QV_GameState.Playing &&
        Session.Shared.isGameStarted.Value;

    /// <summary>Steps until level <paramref name="index"/> has faded in and is in play.</summary>
    public bool RunUntilPlaying(int index, float seconds = 20) => RunUntil(() => LevelIndex == index && InPlay, seconds);

    public void Step() => step(frame);

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="seconds"/> of game time pass.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; t += frame)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Where the centre of a cell shows on screen, at the height of what can be tapped there.</summary>
    public Vector2 ScreenPointOf(CellIndex cell)
    {
        var camera = Camera.Main(App) ?? throw new InvalidOperationException("The game has no camera.");
        var p = camera.WorldToScreenPoint(BoardKit.CellCentre(cell) + new Vector3(0, BoardKit.BallCentreHeight, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A tap on a cell, once any prompt over the board has been closed.</summary>
    public void Tap(CellIndex cell)
    {
        ClosePrompts();
        Press(ScreenPointOf(cell));
    }

    /// <summary>The undo button on screen.</summary>
    public RectTransform UndoButton =>
        App.Scenes.FindFirst<UndoBehaviour>()?.buttonManager.button.SceneObject.Transform as RectTransform ??
        throw new InvalidOperationException("The game shows no undo button.");

    /// <summary>A press on the middle of the undo button.</summary>
    public void TapUndo() => Press(UndoButton.ScreenBounds.Center);

    /// <summary>Once a level has ended, waits for the end view and presses its main button: continue after a win
    /// (on the new-ball panel, the video, watched to its end), retry after a loss; an ad that comes up on the way
    /// is sat through and closed.</summary>
    public bool PressEndViewButton(float seconds = 10, bool sitThroughAds = true)
    {
        var report = App.Scenes.FindFirst<Views.EndViewReport>();
        if (report is null) return false;
        var button = report.continueButton;
        if (!RunUntil(() => button.SceneObject.ActiveInHierarchy && !button.ScreenBounds.Size.Equals(Vector2.Zero), seconds))
            return false;
        // The panel's buttons answer once it has come up.
        RunUntil(() => false, 0.8f);
        Press(button.ScreenBounds.Center);
        if (sitThroughAds) SitThroughAd();
        return true;
    }

    /// <summary>The ad card on screen, if one is.</summary>
    public AdCard? AdShowing => App.Scenes.FindFirst<AdCard>();

    /// <summary>Waits up to <paramref name="within"/> seconds for an ad card, then until it may be closed with its
    /// reward, if it has one, and closes it. False when no card came.</summary>
    public bool SitThroughAd(float within = 0.2f, float seconds = 10)
    {
        if (!RunUntil(() => AdShowing is not null, within)) return false;
        var card = AdShowing!;
        if (!RunUntil(() => card.HasFinished, seconds)) return false;
        Press(((RectTransform)card.closeButton.Transform).ScreenBounds.Center);
        return !card.IsShowing;
    }

    /// <summary>
    /// Closes each prompt of the services that stands over the board (the rating prompt, the idle alert) with its
    /// own close button, as a player would, and waits until it has gone. Says how many it closed.
    /// </summary>
    public int ClosePrompts(float seconds = 2)
    {
        var closed = 0;
        foreach (var popup in App.Scenes.FindAll<ServicePopup>())
        {
            if (!popup.IsShown || popup.closeButton is not { } close) continue;
            // The panel pops in first: a press during the pop lands where the button will be, not where it is.
            RunUntil(static () => false, 0.3f);
            Press(close.ScreenBounds.Center);
            if (RunUntil(() => !popup.IsShown, seconds)) closed++;
        }
        return closed;
    }

    /// <summary>A press and release in one frame, then one more frame.</summary>
    public void Press(Vector2 screen)
    {
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, screen));
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, screen));
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, screen));
        Step();
        Step();
    }

    /// <summary>Steps until no cannon is in action, no node turns and any outcome on its way has been announced.</summary>
    public bool RunUntilAtRest(float seconds = 60) => RunUntil(AtRest, seconds);

    public bool AtRest()
    {
        if (Outcome != Outcome.Open) return true;
        var shared = Session.Shared;
        if (shared.isCannonInAction.Value) return false;
        if (App.Scenes.FindAll<NodeRotationAnimation>().Any(n => n.isInAnimation || n.rotationOffset != 0)) return false;
        if (App.Scenes.FindAll<BallMovement>().Any(b => b.isMoving && b.follower.Follow)) return false;
        // Once play has stopped on this board, a win or a loss is on its way.
        return shared.isGameStarted.Value;
    }

    public void Dispose() => App.Dispose();
}
