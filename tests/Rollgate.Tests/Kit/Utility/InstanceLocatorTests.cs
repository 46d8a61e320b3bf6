/*
 * Checks the static registry that maps a component type to one instance, both through the
 * registering component and through direct calls. The first test lets two registrars compete for
 * the same type by activating their objects in turn, then switches one of them off. The second
 * calls the registry directly with null and with Clear, watching a memory log for stray output.
 */
using Quorvel.Utility;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Kit.Utility;

public sealed class InstanceLocatorTests
{
    private sealed class Shop : Component;

    [Theory, InlineData(0), InlineData(1)]
    public void A_second_registration_warns_once_wins_and_deactivating_either_registrar_removes_the_entry(int deactivated)
    {
        var sink = new MemoryLogSink();
        using var app = new App(new AppOptions { LogSinks = [sink] });
        var objects = new SceneObject[2];
        var shops = new Shop[2];
        for (var i = 0; i < 2; i++)
        {
            // The object starts inactive so that the shop and its registrar are both in place
            // before activation triggers the registration.
            objects[i] = app.CreateObject("shop " + i, active: false);
            shops[i] = objects[i].Add(new Shop());
            objects[i].Add(new QV_RegisterToInstanceLocator { component = shops[i] });
            objects[i].SetActive(true);
        }

        Assert.Equal(["Instance Locator: Object reference has been overridden."], sink.Lines(LogKind.Warning));
        Assert.Same(shops[1], QV_InstanceLocator.GetRegistered<Shop>());
        // The entry is removed by type, not by instance: with index 0 the deactivated registrar
        // holds the overridden shop, yet the entry for shops[1] goes as well.
        objects[deactivated].SetActive(false);
        Assert.False(QV_InstanceLocator.IsRegistered<Shop>());
        Assert.Null(QV_InstanceLocator.GetRegistered<Shop>());
    }

    [Fact]
    public void Registering_nothing_changes_nothing_and_writes_nothing()
    {
        var sink = new MemoryLogSink();
        using var app = new App(new AppOptions { LogSinks = [sink] });
        var kept = new Shop();
        QV_InstanceLocator.Register(kept);
        // A null must neither replace the kept instance nor count as an override, which would have
        // logged a warning.
        QV_InstanceLocator.Register<Shop>(null!);
        Assert.Same(kept, QV_InstanceLocator.GetRegistered<Shop>());
        Assert.Empty(sink.Entries);
        QV_InstanceLocator.Clear();
        Assert.False(QV_InstanceLocator.IsRegistered(typeof(Shop)));
    }
}
