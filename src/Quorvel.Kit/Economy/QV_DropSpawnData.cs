using Quorvel.Utility.Pools;

namespace Quorvel.Economy;

/// <summary>A request to spawn one drop worth <paramref name="value"/> from <paramref name="dropPool"/> at a world
/// <paramref name="position"/>.</summary>
public readonly record struct QV_DropSpawnData(QV_PoolObject? dropPool, Vector3 position, float value);
