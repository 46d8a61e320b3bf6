using Quorvel.LevelManagement;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Rollgate.Playtest.Kit;

/// <summary>Plays the kit scene through the pointer, as a player would, a frame at a time: headless by default,
/// or in a window when given its frame.</summary>
public sealed class KitDriver
{
    public const float Frame = 1f / 60;

    private readonly Action<float> step;

    private KitDriver(App app, KitStage stage, Action<float> step)
    {
        App = app;
        Stage = stage;
        this.step = step;
    }

    public App App { get; }

    public KitStage Stage { get; }

    /// <summary>Loads the kit scene into <paramref name="app"/>, through its loading scene, and steps until it
    /// stands and its first level waits for play.</summary>
    public static KitDriver Start(App app, Action<float>? frame = null)
    {
        var step = frame ?? app.Step;
        KitStage? built = null;
        KitScene.Install(app, s => built = s);
        for (var i = 0; i < 10 && built is null; i++) step(Frame);
        step(Frame);
        var stage = built ?? throw new InvalidOperationException("The kit scene did not load.");
        for (var i = 0; i < 60 && stage.Flow?.State.Value != QV_GameState.Idle; i++) step(Frame);
        return new KitDriver(app, stage, step);
    }

    /// <summary>The button of that name, wherever it stands.</summary>
    public Button Button(string name) => App.Scenes.FindAll<Button>().SingleOrDefault(b => b.Name == name) ??
        throw new InvalidOperationException($"The kit scene has no button \"{name}\".");

    public T Find<T>() where T : class => App.Scenes.FindFirst<T>() ??
        throw new InvalidOperationException($"The kit scene has no {typeof(T).Name}.");

    /// <summary>The one component of that type that <paramref name="which"/> picks.</summary>
    public T Find<T>(Func<T, bool> which) where T : class => App.Scenes.FindAll<T>().Single(which);

    /// <summary>Presses and releases at the middle of the named button.</summary>
    public KitDriver Press(string button) => Press(((RectTransform)Button(button).Transform).ScreenBounds.Center);

    public KitDriver Press(Vector2 screen)
    {
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, screen));
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, screen));
        step(Frame);
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, screen));
        step(Frame);
        return this;
    }

    /// <summary>Presses the middle of the named button and keeps it held.</summary>
    public KitDriver Hold(string button) => Hold(((RectTransform)Button(button).Transform).ScreenBounds.Center);

    /// <summary>Presses at <paramref name="at"/> and keeps it held.</summary>
    public KitDriver Hold(Vector2 at)
    {
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, at));
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, at));
        step(Frame);
        return this;
    }

    /// <summary>Lets go of a held press where it was pressed, or moves it first to <paramref name="at"/>.</summary>
    public KitDriver Release(Vector2? at = null)
    {
        var where = at ?? App.Pointer.MousePosition;
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, where));
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, where));
        step(Frame);
        return this;
    }

    /// <summary>Drags a held press to <paramref name="to"/> over <paramref name="frames"/> frames.</summary>
    public KitDriver DragTo(Vector2 to, int frames = 10)
    {
        var from = App.Pointer.MousePosition;
        for (var i = 1; i <= frames; i++)
        {
            App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, Vector2.Lerp(from, to, (float)i / frames)));
            step(Frame);
        }
        return this;
    }

    public KitDriver Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) step(Frame);
        return this;
    }
}
