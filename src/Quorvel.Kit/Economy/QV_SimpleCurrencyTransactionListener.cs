using Quorvel.Utility.SharedAssets;

namespace Quorvel.Economy;

/// <summary>Forwards the amounts of its transaction events to its bound callbacks.</summary>
public sealed class QV_SimpleCurrencyTransactionListener : QV_SimpleListener<float, QV_CurrencyTransactionEvent>;
