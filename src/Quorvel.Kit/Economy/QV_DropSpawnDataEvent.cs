/*
 * Carries a QV_DropSpawnData request to its subscribers, adding nothing to EventAsset.
 */
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Economy;

public class QV_DropSpawnDataEvent : EventAsset<QV_DropSpawnData>;
