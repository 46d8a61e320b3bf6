/*
 * Checks a currency's balance: where it comes from, how it rounds, when a payment is refused and
 * who hears of each change. Currencies are loaded through the app's assets, which ties them to its
 * store, so a second load under the same name reads what the first one wrote. The last test covers
 * drops, which are requested from the currency but do not touch its balance.
 */
using Quorvel.Economy;
using Quorvel.Utility.Pools;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Kit.Economy;

public sealed class CurrencyTests
{
    /// <summary>
    /// The drop tests build their currency here too. The name is part of the store key, so two
    /// currencies with one name in the same app share a balance.
    /// </summary>
    internal static QV_Currency Coins(KitApp kit, float start = 0, bool whole = false, string name = "Coins") =>
        kit.App.Assets.Load(new QV_Currency { Name = name, startAmount = start, integerValues = whole });

    [Fact]
    public void A_new_currency_starts_at_its_start_amount_and_writes_it_and_later_runs_read_the_store()
    {
        using var kit = new KitApp();
        var coins = Coins(kit, start: 50);
        // The start amount is in the store right after loading, before anything has been earned.
        Assert.Equal(50, kit.App.Store.GetFloat("QV_currency_Coins"));
        coins.Earn(2.25f);

        // The start amount of 999 is ignored because the store already holds 50 + 2.25 = 52.25.
        var again = kit.App.Assets.Load(new QV_Currency { Name = "Coins", startAmount = 999 });
        Assert.Equal(52.25f, again.Value);
    }

    /// <summary>
    /// Each sum lands on a half and goes to the even neighbour: 2.5 gives 2, 3.5 gives 4, 2.5
    /// reached from above gives 2, and -2.5 gives -2.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5f, 2)]
    [InlineData(1, 2.5f, 4)]
    [InlineData(3, -0.5f, 2)]
    [InlineData(-5, 2.5f, -2)]
    public void Whole_number_balances_round_each_change_half_to_even(float start, float change, float expected)
    {
        using var kit = new KitApp();
        var coins = Coins(kit, whole: true);
        coins.SetValue(start, false);
        // Pay takes a positive amount, so a negative change is passed with its sign turned.
        if (change >= 0) coins.Earn(change);
        else Assert.True(coins.Pay(-change));
        Assert.Equal(expected, coins.Value);
    }

    [Fact]
    public void Paying_the_balance_succeeds_and_a_cent_more_is_refused_and_reported()
    {
        using var kit = new KitApp();
        var coins = Coins(kit, start: 10);
        var heard = new List<string>();
        coins.SpentEvent += v => heard.Add(FormattableString.Invariant($"spent {v}"));
        coins.AmountChangedEvent += v => heard.Add(FormattableString.Invariant($"changed {v}"));
        coins.InsufficientAmountEvent += v => heard.Add(FormattableString.Invariant($"short {v}"));
        coins.EarnedEvent += v => heard.Add(FormattableString.Invariant($"earned {v}"));

        Assert.True(coins.Pay(10));
        Assert.False(coins.Pay(0.01f));
        coins.Earn(3);
        // With both flags off a refusal is silent, while the successful payment after it still
        // reports "spent 1" and only leaves out "changed".
        Assert.False(coins.Pay(5, fireUpdateEvent: false, fireInsufficientEvent: false));
        Assert.True(coins.Pay(1, fireUpdateEvent: false, fireInsufficientEvent: false));
        Assert.Equal(["spent 10", "changed 0", "short 0.01", "earned 3", "changed 3", "spent 1"], heard);
        // The balance goes 10, 0, 3, 2, as the two refused payments take nothing.
        Assert.Equal(2, coins.Value);
    }

    [Fact]
    public void The_event_assets_hear_what_the_callbacks_hear_and_logs_carry_the_economy_prefix()
    {
        using var kit = new KitApp();
        var earned = new QV_CurrencyTransactionEvent();
        var heard = new List<float>();
        earned.Subscribe(heard.Add);
        var coins = kit.App.Assets.Load(new QV_Currency { Name = "Gems", onEarnedEvent = earned, showLogs = true });
        coins.Earn(4);
        Assert.Equal([4f], heard);
        Assert.Contains("[QV] Economy: Earned 4 Gems (Tot: 4)", kit.Lines(LogKind.Info));

        // Once the currency is disabled, the event asset hears nothing of further earnings, so the
        // list keeps its single entry.
        coins.Disable();
        coins.Earn(1);
        Assert.Equal([4f], heard);
    }

    [Fact]
    public void A_drop_request_needs_both_its_event_and_its_pool_and_leaves_the_balance()
    {
        using var kit = new KitApp();
        var requests = new QV_DropSpawnDataEvent();
        var heard = new List<QV_DropSpawnData>();
        requests.Subscribe(heard.Add);
        var coins = Coins(kit);
        coins.dropSpawnEvent = requests;
        // The event is set but the pool is not, so this first request must be dropped; only the
        // one made after the pool is assigned is heard.
        coins.SpawnDrop(5, Vector3.One);
        var pool = new QV_PoolObject { Template = new Template("coin", _ => { }) };
        coins.dropPool = pool;
        coins.SpawnDrop(5, Vector3.One);
        Assert.Equal([new QV_DropSpawnData(pool, Vector3.One, 5)], heard);
        Assert.Equal(0, coins.Value);
    }
}
