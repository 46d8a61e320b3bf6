/*
 * Sets up a currency, a drop pool and a collector that are joined by one request event, for tests
 * of how drops are picked up and credited. A spawn goes from the currency through the event to the
 * collector, which takes an object from the pool. Callers adjust the collector and each drop
 * through the two callbacks.
 */
using Quorvel.Economy;
using Quorvel.Utility.Pools;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Kit.Economy;

/// <summary>A currency whose drops come from a small pool and are served by one collector.</summary>
internal sealed class DropScene : IDisposable
{
    public DropScene(int capacity = 10, bool screen = false, Action<QV_DropCollector>? setUp = null,
        Action<QV_Drop>? drop = null, int seed = 1)
    {
        Kit = new KitApp(seed: seed);
        Coins = CurrencyTests.Coins(Kit);
        Requests = new QV_DropSpawnDataEvent();
        Pool = new QV_PoolObject
        {
            capacity = capacity,
            Template = new Template("coin", o =>
            {
                // This runs for each object built from the template, so the drop callback must set
                // up one drop and not rely on running once.
                var d = o.Add(new QV_CurrencyDrop { currency = Coins });
                drop?.Invoke(d);
            })
            { Rect = screen },
        };
        Coins.dropSpawnEvent = Requests;
        Coins.dropPool = Pool;
        var o = Kit.Object("collector", active: false);
        Collector = o.Add(new QV_DropCollector { spawnRequestListener = Requests });
        // The collector is adjusted while its object is still inactive, so its settings are in
        // place before it starts to listen.
        setUp?.Invoke(Collector);
        o.SetActive(true);
    }

    public KitApp Kit { get; }

    public QV_Currency Coins { get; }

    public QV_DropSpawnDataEvent Requests { get; }

    public QV_PoolObject Pool { get; }

    public QV_DropCollector Collector { get; }

    public QV_Drop Spawn(float value, Vector3 at = default)
    {
        // The request is served within the call, so the drop just handed out is read back as the
        // last of the pool's active objects.
        Coins.SpawnDrop(value, at);
        return Pool.ActiveObjects[^1].GetComponent<QV_Drop>()!;
    }

    public DropScene Run(float seconds)
    {
        Kit.Run(seconds);
        return this;
    }

    public void Dispose() => Kit.Dispose();
}
