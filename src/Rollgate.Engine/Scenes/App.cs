using Rollgate.Engine.Input;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Storage;
using Rollgate.Engine.Timing;

namespace Rollgate.Engine.Scenes;

/// <summary>
/// One run of the engine. It owns the clock, the scenes, the store, the log, a seeded random source and
/// the platform's services; <see cref="Step"/> is the only way time moves. One frame: pointer, interface
/// layer, components, fixed physics steps, routines, delayed calls, tweens, late components, camera rig,
/// deferred destroys and scene loads, then the draw list.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic] private static App? current;
    private readonly List<Action>[] phases = [.. Enumerable.Range(0, 5).Select(_ => new List<Action>())];
    private readonly Dictionary<Type, object> services = [];
    private readonly MainThreadContext context;
    private double physicsAccumulator;

    public App(AppOptions? options = null)
    {
        Options = options ?? new AppOptions();
        Log = Options.Log ?? new Log();
        foreach (var sink in Options.LogSinks) Log.AddSink(sink);
        Time = new Clock();
        Log.UseFrameCounter(() => Time.FrameCount);
        Pointer = new Pointer(Time);
        Store = Options.Store ?? new KeyValueStore();
        Random = new RandomSource(Options.Seed);
        WallClock = Options.WallClock;
        Platform = Options.Platform;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Delays = new DelayedCalls(this);
        Scenes = new SceneManager(this);
        context = new MainThreadContext(Log);
        current = this;
    }

    /// <summary>The app of the frame being stepped on this thread, for static helpers.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No app is running on this thread.");

    public static App? CurrentOrNull => current;

    public AppOptions Options { get; }

    public Clock Time { get; }

    public Log Log { get; }

    public Pointer Pointer { get; }

    /// <summary>The keys, for the level editor and development aids; the game itself is played by pointer.</summary>
    public Keyboard Keyboard { get; } = new();

    public Screen Screen { get; } = new();

    public KeyValueStore Store { get; }

    public RandomSource Random { get; }

    /// <summary>The wall clock. Game code never reads the machine's clock directly.</summary>
    public TimeProvider WallClock { get; }

    public PlatformServices Platform { get; }

    public SceneManager Scenes { get; }

    /// <summary>What the last frame shows, gathered in its draw stage; the host's renderer reads it.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The loaded data assets.</summary>
    public AssetRegistry Assets { get; } = new();

    public RoutineRunner Routines { get; }

    public DelayedCalls Delays { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Runs what is posted to it on the main thread, once a frame. <see cref="Step"/> makes it current;
    /// work started outside a frame makes it current itself, so that its awaits also come back here.</summary>
    public SynchronizationContext MainThread => context;

    public string ContentRoot => Options.ContentRoot;

    /// <summary>Set by <see cref="Quit"/>; the host closes when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether the app is in play. False in edit mode, where removals remove and no game logic runs.</summary>
    public bool IsPlaying { get; init; } = true;

    /// <summary>
    /// Edit mode, for the level editor: a destroy takes effect at once, and only the components that say they
    /// run while editing (the engine's own, and the editor's) get first-frame, frame, physics and late
    /// callbacks and have their routines resumed. Creation and activation still run, so a board built for
    /// editing is set up as in play but nothing on it moves by itself.
    /// </summary>
    public bool IsEditing { get; init; }

    /// <summary>Components that get frame callbacks; a measure for leak checks.</summary>
    public int FramedComponentCount => Lifecycle.FramedCount;

    /// <summary>Makes this the app that static helpers reach on this thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Hooks an engine system into a stage of every frame.</summary>
    public void AddToFrame(FramePhase phase, Action run) => phases[(int)phase].Add(run);

    public void RemoveFromFrame(FramePhase phase, Action run) => phases[(int)phase].Remove(run);

    /// <summary>An engine system that the app holds, one per type (the interface layer, physics, audio...).</summary>
    public T Service<T>(Func<App, T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = create(this);
        services[typeof(T)] = made;
        return made;
    }

    public T? FindService<T>() where T : class => services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>A new object at the root of <paramref name="scene"/> (default: the active scene) or under a parent.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null, bool active = true, Scene? scene = null,
        bool rect = false)
    {
        var o = new SceneObject(this, name, active: false, rect: rect || parent is Interface.RectTransform);
        if (parent is not null)
        {
            o.scene = parent.SceneObject.Scene;
            o.Transform.SetParent(parent, keepWorld: false);
        }
        else (scene ?? Scenes.ActiveScene).AddRoot(o);
        if (active) o.SetActive(true);
        return o;
    }

    /// <summary>Moves time on by one frame of <paramref name="seconds"/> real seconds and runs it.</summary>
    public void Step(float seconds)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        current = this;
        try
        {
            Time.Advance(seconds);
            Pointer.BeginFrame();
            Keyboard.BeginFrame();
            Run(FramePhase.Pointer);
            Lifecycle.RunFirstFrames();
            Lifecycle.RunEveryFrame();
            PhysicsSteps();
            context.Pump();
            Routines.Run();
            Delays.Run();
            Run(FramePhase.Animation);
            Lifecycle.RunLateFrame();
            Run(FramePhase.Camera);
            Lifecycle.RunDestroys();
            Scenes.RunPending();
            Lifecycle.RunDestroys();
            Lifecycle.Compact();
            DrawList.Clear();
            Run(FramePhase.Draw);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Tells every active component that the application went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        current = this;
        Lifecycle.Broadcast(c => c.CallApplicationPause(paused));
    }

    public void SetFocused(bool focused)
    {
        current = this;
        Lifecycle.Broadcast(c => c.CallApplicationFocus(focused));
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Ends the run: quit callbacks, every scene destroyed, the store flushed.</summary>
    public void Dispose()
    {
        current = this;
        Lifecycle.Broadcast(static c => c.CallApplicationQuit());
        Scenes.UnloadAll();
        Lifecycle.RunDestroys();
        Assets.DisableAll();
        Store.Flush();
        (Store as IDisposable)?.Dispose();
        if (current == this) current = null;
    }

    private void PhysicsSteps()
    {
        var step = Time.FixedDeltaTime;
        if (step <= 0) return;
        physicsAccumulator += Time.DeltaTime;
        var steps = 0;
        // Frame and step lengths are floats that round differently (a tenth of a second is not six sixtieths
        // in binary), so a frame that ends on a step boundary can fall a hair short of it, and the shortfall
        // grows with every frame. A step is taken when it is due within a thousandth of a step, and a remainder
        // that small is dropped, so every frame rate takes the same steps.
        var slack = step * 1e-3;
        Time.InPhysicsStep = true;
        try
        {
            while (physicsAccumulator >= step - slack && steps < 20)
            {
                physicsAccumulator -= step;
                steps++;
                Lifecycle.RunPhysicsStep();
                Run(FramePhase.PhysicsStep);
            }
        }
        finally { Time.InPhysicsStep = false; }
        if (Math.Abs(physicsAccumulator) < slack || physicsAccumulator > step) physicsAccumulator = 0;
        Time.FixedStepFraction = (float)Math.Clamp(physicsAccumulator / step, 0, 1);
    }

    private void Run(FramePhase phase)
    {
        var list = phases[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception e) { Log.Error($"The {phase} stage failed: {e.Message}", e); }
        }
    }

    /// <summary>Runs awaited work on the main thread, once a frame.</summary>
    private sealed class MainThreadContext(Log log) : SynchronizationContext
    {
        private readonly System.Collections.Concurrent.ConcurrentQueue<(SendOrPostCallback, object?)> posted = new();

        public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

        public override void Send(SendOrPostCallback d, object? state) => d(state);

        public override SynchronizationContext CreateCopy() => this;

        public void Pump()
        {
            var budget = posted.Count;
            while (budget-- > 0 && posted.TryDequeue(out var item))
            {
                try { item.Item1(item.Item2); }
                catch (Exception e) { log.Error($"Awaited work failed: {e.Message}", e); }
            }
        }
    }
}
