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

    /// <summary>Loads the kit scene into <paramref name="app"/> and steps until it stands.</summary>
    public static KitDriver Start(App app, Action<float>? frame = null)
    {
        var step = frame ?? app.Step;
        KitStage? built = null;
        KitScene.Install(app, s => built = s);
        step(Frame);
        step(Frame);
        return new KitDriver(app, built ?? throw new InvalidOperationException("The kit scene did not load."), step);
    }

    /// <summary>The button of that name, wherever it stands.</summary>
    public Button Button(string name) => App.Scenes.FindAll<Button>().SingleOrDefault(b => b.Name == name) ??
        throw new InvalidOperationException($"The kit scene has no button \"{name}\".");

    public T Find<T>() where T : class => App.Scenes.FindFirst<T>() ??
        throw new InvalidOperationException($"The kit scene has no {typeof(T).Name}.");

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

    public KitDriver Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) step(Frame);
        return this;
    }
}
