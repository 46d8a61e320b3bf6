using Rollgate.Engine.Scenes;

namespace Quorvel.Utility.Pools;

/// <summary>Makes the pools of its assets, in order, when it is created, so their copies exist before they are needed.</summary>
public sealed class QV_PoolInitializer : Component
{
    public List<QV_PoolObject?> pools = [];

    protected override void OnCreated()
    {
        foreach (var p in pools) p?.Init();
    }
}
