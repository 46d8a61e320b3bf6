/*
 * Checks a button that pays a cost from a currency when clicked or when Pay is called, and reports
 * the outcome through its success and fail events. The helper puts a Button and the pay component
 * on one inactive object and activates it once both are set up.
 */
using Quorvel.Economy;
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Interface;

namespace Rollgate.Tests.Kit.Economy;

public sealed class PayButtonTests
{
    private static QV_PayButton PayButton(KitApp kit, QV_Currency? coins, float cost, bool lockWhenShort = false)
    {
        var o = kit.Object("buy", active: false, rect: true);
        o.Add(new Button());
        var pay = o.Add(new QV_PayButton
        {
            currency = coins,
            cost = new QV_FloatAssetReference(cost),
            disableButtonIfInsufficientCurrency = lockWhenShort,
        });
        o.SetActive(true);
        return pay;
    }

    [Fact]
    public void A_click_pays_the_cost_and_a_short_balance_fails_and_locks_the_button_when_asked()
    {
        using var kit = new KitApp();
        var coins = CurrencyTests.Coins(kit, start: 15);
        var pay = PayButton(kit, coins, 10, lockWhenShort: true);
        var outcomes = new List<string>();
        pay.onBuySuccess.Add(c => outcomes.Add("bought " + c));
        pay.onBuyFail.Add(c => outcomes.Add("failed " + c));
        Assert.True(pay.Button!.Interactable);

        // 15 less 10 leaves 5, too little for another purchase, so the button locks. Calling Pay
        // directly still runs and reports the failure, and earning 5 brings the balance to 10,
        // which unlocks it.
        pay.Button.Click();
        Assert.False(pay.Button.Interactable);
        Assert.False(pay.Pay());
        coins.Earn(5);
        Assert.True(pay.Button.Interactable);
        Assert.Equal(["bought 10", "failed 10"], outcomes);
        Assert.Equal(10, coins.Value);
    }

    [Fact]
    public void Without_a_currency_every_purchase_succeeds_for_nothing()
    {
        using var kit = new KitApp();
        var pay = PayButton(kit, null, 99);
        var bought = 0;
        pay.onBuySuccess.Add(_ => bought++);
        pay.Button!.Click();
        Assert.True(pay.Pay());
        // One purchase comes from the click and one from the direct call, though the cost is 99.
        Assert.Equal(2, bought);
    }
}
