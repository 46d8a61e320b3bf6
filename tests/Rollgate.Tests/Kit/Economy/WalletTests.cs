/*
 * Checks how a wallet panel shows a currency's balance as text and as a fill bar, and how it
 * reacts to spends and shortages. The Wallet helper builds the panel with its text and bar as
 * children and applies the test's settings before activating it, so the first display already uses
 * them. The tests then change the currency and read the text, bar, icon colour and scale.
 */
using System.Globalization;
using Quorvel.Economy;
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Interface;

namespace Rollgate.Tests.Kit.Economy;

public sealed class WalletTests
{
    private static (QV_WalletPanel Wallet, Text Text, Image Bar) Wallet(KitApp kit, QV_Currency coins,
        Action<QV_WalletPanel>? setUp = null)
    {
        var o = kit.Object("wallet", active: false, rect: true);
        var text = kit.Object("amount", parent: o.Transform).Add(new Text());
        var bar = kit.Object("bar", parent: o.Transform).Add(new Image { Type = ImageType.Filled });
        var wallet = o.Add(new QV_WalletPanel { currency = coins, amountText = text, fillBar = bar });
        setUp?.Invoke(wallet);
        o.SetActive(true);
        return (wallet, text, bar);
    }

    /// <summary>
    /// The maximum needs both switches: 5 with showMax but no bar reads 5.00, and 7 with a bar but
    /// no showMax reads 7.0.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 1234.4f, 100, "1,234")]
    [InlineData(2, false, true, 5, 100, "5.00")]
    [InlineData(0, true, true, 50, 100, "50/100")]
    [InlineData(1, true, false, 7, 100, "7.0")]
    public void The_amount_reads_in_the_locale_with_the_maximum_only_beside_a_bar(int digits, bool bar, bool showMax,
        float balance, float max, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // The expected texts need a comma for thousands and a point for decimals. The finally
        // block restores the old culture, so that it does not leak into other tests.
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        try
        {
            using var kit = new KitApp();
            var coins = CurrencyTests.Coins(kit, start: balance);
            var (_, text, _) = Wallet(kit, coins, w =>
            {
                w.decimalDigits = digits;
                w.useFillBar = bar;
                w.showMaxValueInText = showMax;
                w.maxValue = new QV_FloatAssetReference(max);
            });
            Assert.Equal(expected, text.Value);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void The_bar_fills_towards_the_balance_at_its_speed_and_a_maximum_of_zero_fills_it()
    {
        using var kit = new KitApp();
        var coins = CurrencyTests.Coins(kit, start: 20);
        var (_, _, bar) = Wallet(kit, coins, w =>
        {
            w.useFillBar = true;
            w.maxValue = new QV_FloatAssetReference(100);
            w.barFillSpeed = 0.5f;
        });
        // The first fill is set at once, without moving at barFillSpeed.
        Assert.Equal(0.2f, bar.FillAmount, 4);
        coins.Earn(60);
        // The target is now 0.8. Half a second at 0.5 per second adds 0.25 to 0.2, giving 0.45;
        // the next second could add 0.5 but stops at 0.8.
        kit.Run(0.5f);
        Assert.Equal(0.45f, bar.FillAmount, 2);
        kit.Run(1);
        Assert.Equal(0.8f, bar.FillAmount, 4);

        var (_, _, full) = Wallet(kit, coins, w => w.useFillBar = true);
        Assert.Equal(1, full.FillAmount);
    }

    [Fact]
    public void A_spend_flashes_before_the_amount_shows_and_a_shortage_tints_red_and_punches()
    {
        using var kit = new KitApp();
        var coins = CurrencyTests.Coins(kit, start: 10);
        var icon = kit.Object("icon", rect: true).Add(new Image());
        var (wallet, text, _) = Wallet(kit, coins, w => w.currencyIconHighlight = icon);
        var order = new List<string>();
        // Reads the text inside the handler, which proves that the spend event comes while the old
        // amount is still displayed.
        wallet.onSpendCurrency.Add(_ => order.Add("spend shown " + text.Value));
        wallet.onCurrencyAmountChanged.Add(a => order.Add("amount " + a));
        wallet.onInsufficientCurrency.Add(a => order.Add("short " + a));
        coins.Pay(4);
        Assert.Equal(["spend shown 10", "amount 6"], order);
        Assert.Equal(wallet.spendCurrencyColor, icon.Color);

        coins.Pay(50);
        Assert.Equal(wallet.insufficientCurrencyColor, icon.Color);
        // The event carries the price asked, 50, not the 44 missing from the balance of 6.
        Assert.Equal("short 50", order[^1]);
        kit.Step(3);
        Assert.NotEqual(Vector3.One, wallet.Transform.LocalScale);
    }
}
