using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Quorvel.Economy;

/// <summary>
/// A button that charges <see cref="cost"/> in <see cref="currency"/> when clicked, and can stay unpressable while
/// the balance falls short. Without a currency every purchase succeeds and nothing is charged.
/// </summary>
public sealed class QV_PayButton : Component
{
    public QV_Currency? currency;
    public QV_FloatAssetReference cost = new();
    public bool sendCurrencyUpdateEvent = true;
    public bool sendIsufficientCurrencyEvent = true;
    public bool disableButtonIfInsufficientCurrency;
    public CallbackList<float> onBuySuccess = new();
    public CallbackList<float> onBuyFail = new();
    public Button? button;

    /// <summary>The button, taken from this object when none was given.</summary>
    public Button? Button => button.Exists() ? button : button = GetComponent<Button>();

    public void TryPay() => Pay();

    public bool Pay()
    {
        var price = cost.Value;
        if (currency is not null && !currency.Pay(price, sendCurrencyUpdateEvent, sendIsufficientCurrencyEvent))
        {
            onBuyFail.Invoke(price);
            return false;
        }
        onBuySuccess.Invoke(price);
        return true;
    }

    /// <summary>Pressable exactly when <paramref name="amount"/> covers the cost.</summary>
    public void Refresh(float amount)
    {
        if (Button is { } b) b.Interactable = amount >= cost.Value;
    }

    protected override void OnActivated()
    {
        if (Button is { } b) b.onClick += TryPay;
        if (!disableButtonIfInsufficientCurrency || currency is null) return;
        currency.AmountChangedEvent += Refresh;
        Refresh(currency.Value);
    }

    protected override void OnDeactivated()
    {
        if (button is { } b) b.onClick -= TryPay;
        if (currency is not null) currency.AmountChangedEvent -= Refresh;
    }
}
