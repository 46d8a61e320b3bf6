/*
 * Builds an energy currency and its manager in a test app, over a key-value store and a fake clock
 * that the caller may pass in and keep. The constructor activates the manager last, and callers
 * then use Step to run the frame in which it loads. Disposing the scene disposes the app, which
 * also checks its error log, while the store and clock stay usable for another scene.
 */
using Microsoft.Extensions.Time.Testing;
using Quorvel.Economy;
using Quorvel.Utility;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Kit.Economy;

/// <summary>An energy currency and its manager on a fake wall clock; the manager loads on the first frame.</summary>
internal sealed class EnergyScene : IDisposable
{
    public static readonly DateTimeOffset Start = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public EnergyScene(KeyValueStore? store = null, FakeTimeProvider? clock = null, INetworkTime? time = null,
        Action<QV_EnergyManager>? setUp = null)
    {
        Clock = clock ?? new FakeTimeProvider(Start);
        Store = store ?? new KeyValueStore();
        Kit = new KitApp(Store, Clock);
        if (time is not null) Kit.App.Service(_ => time);
        Energy = CurrencyTests.Coins(Kit, name: "Energy");
        // Kept inactive until the currency and the changes from setUp are in place, so the manager
        // does not wake half configured.
        var o = Kit.Object("energy", active: false);
        Manager = o.Add(new QV_EnergyManager { energy = Energy });
        setUp?.Invoke(Manager);
        o.SetActive(true);
    }

    public FakeTimeProvider Clock { get; }

    public KeyValueStore Store { get; }

    public KitApp Kit { get; }

    public QV_Currency Energy { get; }

    public QV_EnergyManager Manager { get; }

    public DateTime Now => Clock.GetUtcNow().UtcDateTime;

    /// <summary>Writes a stored anchor as an earlier run would have.</summary>
    public static void StoreAnchor(KeyValueStore store, DateTimeOffset at) =>
        QV_StoredTime.Write(store, "EnergyTimer", at.UtcDateTime);

    public EnergyScene Step(int frames = 1)
    {
        Kit.Step(frames);
        return this;
    }

    public void Dispose() => Kit.Dispose();
}
