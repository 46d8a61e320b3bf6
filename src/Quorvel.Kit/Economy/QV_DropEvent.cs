/*
 * Carries a QV_Drop to its subscribers, adding nothing to EventAsset.
 */
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Economy;

public class QV_DropEvent : EventAsset<QV_Drop>;
