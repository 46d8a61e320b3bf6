using Rollgate.Engine.Input;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Kit;

/// <summary>An app for the kit's components, stepped frame by frame; it fails the test on any error it logged.</summary>
internal sealed class KitApp : IDisposable
{
    public readonly MemoryLogSink Log = new();

    public KitApp(KeyValueStore? store = null, TimeProvider? clock = null, int seed = 1)
    {
        App = new App(new AppOptions
        {
            LogSinks = [Log],
            Store = store,
            WallClock = clock ?? TimeProvider.System,
            Seed = seed,
        });
    }

    public App App { get; }

    public SceneObject Object(string name = "o", bool active = true, Transform? parent = null, bool rect = false) =>
        App.CreateObject(name, parent, active, rect: rect);

    public KitApp Step(int frames = 1, float seconds = 1f / 60)
    {
        for (var i = 0; i < frames; i++) App.Step(seconds);
        return this;
    }

    /// <summary>Steps whole frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public KitApp Run(float seconds, float frame = 1f / 60) => Step((int)MathF.Round(seconds / frame), frame);

    public void Touch(PointerEventKind kind, Vector2 at, int finger = 0) =>
        App.Pointer.Enqueue(new PointerEvent(kind, finger, at, IsTouch: true));

    public IEnumerable<string> Lines(LogKind kind) => Log.Lines(kind);

    public void Dispose()
    {
        App.Dispose();
        Assert.Empty(Log.Lines(LogKind.Error));
    }
}
