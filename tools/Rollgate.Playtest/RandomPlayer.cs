using System.Reflection;
using Rollgate.Ads;
using Rollgate.Cannons;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Engine.Tweens;
using Rollgate.Scenes;
using Rollgate.Utility;

namespace Rollgate.Playtest;

/// <summary>
/// A careless player on the whole game, headless, from a first launch: it meets the consent screen and finds its
/// own way past it, then presses anywhere and on whatever button shows, double clicks, drags, the wheel, resizes,
/// pauses, quits and comes back to the same save, and frames from a blink to a second long. One seed in four
/// plays with ads that never load and one in four with ads that load but fail to show. Everything it does comes
/// from its seed, so a fault it finds comes back with the same seed. It stops at the first thing a player must
/// never meet, and says what and when.
/// </summary>
public sealed class RandomPlayer
{
    /// <summary>More objects, tweens or subscribers than the first visit of the same level had, by this many,
    /// count as growth; a level is built afresh on each visit, so its counts should come back the same.</summary>
    private const int Slack = 8;

    private readonly Random random;
    private readonly int seed;
    private readonly KeyValueStore store = new();
    private readonly Dictionary<int, (int Components, int Tweens, int Subscribers)> firstVisit = [];
    private GameDriver game;
    private bool watching;
    private bool booting;
    private int arrivals;
    private float clock;
    private int levelIndex;
    private float sinceWayOnCheck;
    private int wayless;
    private long memoryAfterWarmUp;

    private RandomPlayer(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
        AdsFailure = (seed % 4) switch { 1 => AdFailure.Load, 2 => AdFailure.Show, _ => AdFailure.None };
        game = Launch();
        ConsentMet = game.ConsentShown;
        Watch();
    }

    /// <summary>How the ads of this seed's run fail, if they do.</summary>
    public AdFailure AdsFailure { get; }

    /// <summary>The first launch stood on the consent screen.</summary>
    public bool ConsentMet { get; }

    /// <summary>The player got from the consent screen into the game by its own presses.</summary>
    public bool ConsentPassed { get; private set; }

    /// <summary>What the run found: null when nothing went wrong.</summary>
    public string? Fault { get; private set; }

    public int LevelsPlayed { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>Plays <paramref name="gameSeconds"/> of game time on a fresh save, or until the first fault.</summary>
    public static RandomPlayer Play(int seed, float gameSeconds)
    {
        var player = new RandomPlayer(seed);
        try
        {
            while (player.clock < gameSeconds && player.Fault is null) player.Act();
            player.CheckMemory();
        }
        finally { player.game.Dispose(); }
        return player;
    }

    public override string ToString() => Fault is null
        ? $"seed {seed}{Ads}: {clock:0} s of play, {LevelsPlayed} levels, {Restarts} restarts, nothing wrong"
        : $"seed {seed}{Ads}, at {clock:0.0} s: {Fault}";

    private string Ads => AdsFailure switch
    {
        AdFailure.Load => " (ads never load)",
        AdFailure.Show => " (ads fail to show)",
        _ => "",
    };

    private GameDriver Launch()
    {
        var log = new MemoryLogSink();
        var app = new App(new AppOptions
        {
            Store = store,
            LogSinks = [log],
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Platform = new PlatformServices { Offline = true },
            WallClock = TimeProvider.System,
        });
        app.Screen.Resize(720, 960);
        var settings = GameSettings.Read(app);
        settings.AdsFailure = AdsFailure;
        app.Service(_ => settings);
        // The driver is not this player's game until it is back from its first frames.
        watching = false;
        booting = true;
        var driver = GameDriver.Boot(app, log, GameSetup.Player, 60, Frame(app));
        booting = false;
        return driver;
    }

    private Action<float> Frame(App app) => seconds =>
    {
        app.Step(seconds);
        clock += seconds;
        if (!watching && !booting) Watch();
    };

    /// <summary>Once the start-up scenes have passed on to the game, follows its levels.</summary>
    private void Watch()
    {
        if (!game.WatchGame()) return;
        watching = true;
        arrivals = 0;
        ConsentPassed |= ConsentMet;
        var driver = game;
        driver.Session.Shared.onLevelStartEvent.Subscribe(() => Arrived(driver));
    }

    private void Act()
    {
        var app = game.App;
        var roll = random.NextDouble();
        if (roll < 0.20) PressButton();
        else if (roll < 0.40) TapPiece();
        else if (roll < 0.50) Tap(RandomPoint());
        else if (roll < 0.53) DoubleClick(RandomPoint());
        else if (roll < 0.56) Drag();
        else if (roll < 0.58) app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Wheel, 0, RandomPoint(),
            new Vector2(0, random.Next(-5, 6))));
        else if (roll < 0.59) app.Screen.Resize(random.Next(240, 2000), random.Next(240, 2000));
        else if (roll < 0.60) Pause();
        else if (roll < 0.602) Restart();
        Frames(random.Next(1, 40));
        Check();
    }

    /// <summary>Frames of mostly a sixtieth of a second, now and then far shorter or far longer.</summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count && Fault is null; i++)
        {
            var kind = random.NextDouble();
            var seconds = kind < 0.8 ? 1 / 60f : kind < 0.9 ? 1 / 500f : kind < 0.98 ? 0.1f : 1f;
            game.App.Step(seconds);
            clock += seconds;
            if (!watching) Watch();
        }
    }

    private Vector2 RandomPoint() =>
        new(random.Next(-20, game.App.Screen.Width + 20), random.Next(-20, game.App.Screen.Height + 20));

    /// <summary>A press on the middle of one of the buttons that show, as a player looking for a way on.</summary>
    private void PressButton()
    {
        var buttons = ShownButtons();
        if (buttons.Count > 0) Tap(buttons[random.Next(buttons.Count)].ScreenBounds.Center);
    }

    /// <summary>A tap on a cannon or a node of the board, where it shows.</summary>
    private void TapPiece()
    {
        // The board may rest unseen under a view that covers the screen; there is nothing of it to tap then.
        if (game.Grid is null || Rollgate.Engine.Rendering.Camera.Main(game.App) is null) return;
        var pieces = game.App.Scenes.FindAll<Rollgate.Board.GridCell>()
            .Where(c => c.GetPathRotator() is not null || c.GetComponentInChildren<PusherCell>() is not null).ToList();
        if (pieces.Count > 0) Tap(game.ScreenPointOf(pieces[random.Next(pieces.Count)].GetCellIndex()));
    }

    private List<RectTransform> ShownButtons()
    {
        var screen = new Rect(0, 0, game.App.Screen.Width, game.App.Screen.Height);
        return [.. game.App.Scenes.FindAll<Button>()
            .Where(b => b.Interactable && b.Transform is RectTransform)
            .Select(b => (RectTransform)b.Transform)
            .Where(r => r.ScreenBounds.Size.X > 0 && screen.Contains(r.ScreenBounds.Center))];
    }

    private void Tap(Vector2 at)
    {
        var pointer = game.App.Pointer;
        pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, at));
        pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, at));
        pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, at));
    }

    private void DoubleClick(Vector2 at)
    {
        Tap(at);
        Frames(1);
        Tap(at);
    }

    private void Drag()
    {
        var pointer = game.App.Pointer;
        var at = RandomPoint();
        pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, at));
        for (var k = random.Next(1, 12); k > 0; k--)
        {
            at += new Vector2(random.Next(-80, 81), random.Next(-80, 81));
            pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, at));
            Frames(1);
        }
        pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, at));
    }

    private void Pause()
    {
        game.App.SetPaused(true);
        game.App.SetFocused(false);
        Frames(random.Next(1, 30));
        game.App.SetPaused(false);
        game.App.SetFocused(true);
    }

    /// <summary>Quits and launches again on the same save, as a player who closes the window mid-level.</summary>
    private void Restart()
    {
        game.Dispose();
        if (Errors() is { } errors) { Fault = errors; return; }
        Restarts++;
        firstVisit.Clear();
        game = Launch();
        Watch();
    }

    private void Arrived(GameDriver driver)
    {
        if (driver != game) return;
        var now = driver.LevelIndex;
        // The level a launch opens on is the one its save names; it shares its first seconds with the services
        // coming up (the ads and their banner arrive during it), so counting starts with the next level to arrive.
        if (arrivals++ == 0)
        {
            levelIndex = now;
            return;
        }
        // A level is played again after a loss, or the next one after a win: never one further on.
        if (now != levelIndex && now != levelIndex + 1)
            Fault ??= $"level {levelIndex} was followed by level {now}";
        if (now != levelIndex) LevelsPlayed++;
        levelIndex = now;
        var counts = (driver.App.Scenes.FindAll<Component>().Count, TweenSystem.For(driver.App).Count,
            Subscribers(driver.Session.Shared));
        if (!firstVisit.TryGetValue(now, out var first)) firstVisit[now] = counts;
        else if (counts.Item1 > first.Components + Slack || counts.Item2 > first.Tweens + Slack ||
                 counts.Item3 > first.Subscribers + Slack)
            Fault ??= $"level {now} came back with {counts} components, tweens and subscribers, against {first} the first time";
        if (LevelsPlayed == 3 && memoryAfterWarmUp == 0) memoryAfterWarmUp = GC.GetTotalMemory(forceFullCollection: true);
    }

    private void Check()
    {
        Fault ??= Errors();
        foreach (var cannon in game.App.Scenes.FindAll<CannonManager>())
        {
            if (cannon.ballManagers.Count == 0) continue;
            if (cannon.ballManagers.Count != cannon.pusherData.numberOfBalls || cannon.ballManagers.Any(b => !b.IsAlive))
                Fault ??= $"a cannon on level {levelIndex} holds {cannon.ballManagers.Count(b => b.IsAlive)} of its {cannon.pusherData.numberOfBalls} balls";
        }
        sinceWayOnCheck += 1;
        // The start-up scenes pass on by themselves, the consent screen once it is answered.
        if (!watching || sinceWayOnCheck < 20) return;
        sinceWayOnCheck = 0;
        // In play the board is the way on, and a level on its way in or out passes on its own; anywhere else
        // some button must show. An end view takes a moment to come up, so only a second look in a row counts.
        var loading = game.Session.Shared.gameState.Value != Quorvel.LevelManagement.QV_GameState.Playing;
        wayless = !game.InPlay && !loading && ShownButtons().Count == 0 ? wayless + 1 : 0;
        if (wayless >= 2) Fault ??= $"level {levelIndex}: a screen with no button on it and no play going on";
    }

    private string? Errors() => game.Log.Lines(LogKind.Error).FirstOrDefault() is { } error ? "logged: " + error : null;

    private void CheckMemory()
    {
        if (Fault is not null || memoryAfterWarmUp == 0) return;
        var now = GC.GetTotalMemory(forceFullCollection: true);
        if (now > memoryAfterWarmUp + 32L * 1024 * 1024)
            Fault = $"the heap grew from {memoryAfterWarmUp >> 20} MB to {now >> 20} MB";
    }

    /// <summary>Everything subscribed to the shared events and to the changes of the shared variables.</summary>
    private static int Subscribers(GameAssets shared)
    {
        var total = 0;
        foreach (var field in typeof(GameAssets).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(shared);
            if (value is null) continue;
            var holder = value.GetType().GetProperty("Changed")?.GetValue(value) ?? value;
            if (holder.GetType().GetProperty("SubscriberCount")?.GetValue(holder) is int count) total += count;
        }
        return total;
    }
}
