/*
 * Checks the static Instance accessors of Singleton, for components, and SingletonDataAsset, for
 * loaded assets. Registry is the component under test: the accessor creates it on demand or finds
 * the one that WithScenes puts in the first scene. The tests then load another scene or dispose
 * the app, and check whether the accessor still returns the object or gives null with a warning.
 * The accessors are static and work on the current app, so each test makes its own App first.
 */
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class SingletonTests
{
    private const string Warning =
        "[Singleton] Instance 'Rollgate.Tests.Game.Utility.SingletonTests+Registry' already destroyed. Returning null.";

    public sealed class Registry : Singleton<Registry>
    {
        public Registry? seenAtStart;

        /// <summary>
        /// Asks for the instance while it is still being created; it must get itself back instead
        /// of setting off a second creation.
        /// </summary>
        protected override void OnCreated() => seenAtStart = Instance;
    }

    [Fact]
    public void The_first_call_makes_one_that_survives_scene_loads_and_later_calls_return_it()
    {
        using var app = WithScenes(holdOne: false, new MemoryLogSink(), out _);
        var made = Registry.Instance;
        Assert.NotNull(made);
        Assert.Equal("Rollgate.Tests.Game.Utility.SingletonTests+Registry (Singleton)", made.SceneObject.Name);
        Assert.Same(made, made.seenAtStart);

        // The created object is not tied to the scene it was made in, so replacing that scene must
        // leave it alive.
        app.Scenes.Load("Second");
        app.Step(0.1f);

        Assert.True(made.Exists());
        Assert.Same(made, Registry.Instance);
        Assert.Single(app.Scenes.FindAll<Registry>());
    }

    [Fact]
    public void One_held_by_the_scene_is_handed_out_and_ends_the_accessor_for_good_when_its_scene_goes()
    {
        var sink = new MemoryLogSink();
        using var app = WithScenes(holdOne: true, sink, out var held);
        Assert.Same(held, Registry.Instance);
        Assert.Single(app.Scenes.FindAll<Registry>());

        // This Registry belongs to the first scene and goes with it. From then on no new one is
        // made, and each call logs its own warning, hence two for two calls.
        app.Scenes.Load("Second");
        app.Step(0.1f);

        Assert.Null(Registry.Instance);
        Assert.Null(Registry.Instance);
        Assert.Equal([Warning, Warning], sink.Lines(LogKind.Warning));
    }

    [Fact]
    public void After_the_application_quits_it_returns_none_with_a_warning_on_every_call_but_a_new_app_starts_afresh()
    {
        var sink = new MemoryLogSink();
        var app = new App(new AppOptions { LogSinks = [sink] });
        Assert.NotNull(Registry.Instance);
        app.Dispose();
        // Makes the app that has quit the current one again, so that the accessor is asked in its
        // context and the warnings reach its sink.
        app.MakeCurrent();
        Assert.Null(Registry.Instance);
        Assert.Null(Registry.Instance);
        Assert.Equal([Warning, Warning], sink.Lines(LogKind.Warning));

        // The ended state does not carry over: with a new app the accessor creates an instance
        // again.
        using var next = new App();
        Assert.NotNull(Registry.Instance);
    }

    [Fact]
    public void A_singleton_data_asset_is_the_first_loaded_asset_of_its_type()
    {
        using var app = new App();
        // With no asset loaded the accessor gives null; it does not make one as the component kind
        // does.
        Assert.Null(Settings.Instance);
        var first = app.Assets.Load(new Settings());
        app.Assets.Load(new Settings());
        Assert.Same(first, Settings.Instance);
        // Once the first is destroyed, the second loaded asset takes its place.
        first.Destroy();
        Assert.NotSame(first, Settings.Instance);
        Assert.NotNull(Settings.Instance);
    }

    private sealed class Settings : SingletonDataAsset<Settings>;

    private static App WithScenes(bool holdOne, MemoryLogSink sink, out Registry? held)
    {
        var app = new App(new AppOptions { LogSinks = [sink] });
        // A lambda cannot capture an out parameter, so the scene builder fills this local, which
        // is copied to held after the step has let the scene load.
        Registry? inScene = null;
        app.Scenes.Register(new SceneDefinition("First", s =>
        {
            if (holdOne) inScene = s.Create("views").Add(new Registry());
        }));
        app.Scenes.Register(new SceneDefinition("Second", _ => { }));
        app.Scenes.Load("First");
        app.Step(0.1f);
        held = inScene;
        return app;
    }
}
