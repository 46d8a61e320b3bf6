using Rollgate.Engine.SharedAssets;

namespace Quorvel.Economy;

/// <summary>A shared event that carries the amount of a currency transaction.</summary>
public class QV_CurrencyTransactionEvent : EventAsset<float>;
