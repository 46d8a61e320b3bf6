namespace Quorvel.Economy;

/// <summary>A drop worth an amount of a currency: picked, it earns its value quietly; when its collection is over,
/// the currency announces its balance, so a wallet counts the drop up when it arrives.</summary>
public class QV_CurrencyDrop : QV_Drop
{
    public QV_Currency? currency;

    public override void OnCollect() => currency?.Earn(Value, false);

    public override void OnComplete() => currency?.RefreshAmount();
}
