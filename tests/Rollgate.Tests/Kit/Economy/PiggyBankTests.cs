/*
 * Checks a piggy bank that fills up to its level's capacity, pays out when broken and then moves
 * up a level. Level and amount are kept in the app's store, so tests set up a saved level by
 * writing there before they load the bank. Levels count from zero, and the capacities start as
 * 1000, 1500 and 2000.
 */
using Quorvel.Economy;

namespace Rollgate.Tests.Kit.Economy;

public sealed class PiggyBankTests
{
    private static QV_PiggyBank Piggy(KitApp kit, QV_Currency? coins = null) =>
        kit.App.Assets.Load(new QV_PiggyBank { autoAddCurrency = coins });

    [Fact]
    public void Adding_past_the_capacity_stops_at_it_and_breaking_pays_out_and_moves_up_to_the_last_level()
    {
        using var kit = new KitApp();
        var coins = CurrencyTests.Coins(kit);
        var piggy = Piggy(kit, coins);
        var broken = new List<int>();
        piggy.Broken += broken.Add;
        piggy.Add(700);
        piggy.Add(700.9f);
        Assert.Equal(1000, piggy.Amount);
        Assert.True(piggy.IsFull);

        piggy.Break();
        // The second break finds the bank empty: it pays 0 but still moves up, from level 1 to 2,
        // the last one.
        piggy.Break();
        Assert.Equal(2, piggy.Level);
        piggy.Add(5);
        piggy.Break();
        Assert.Equal(2, piggy.Level);
        Assert.Equal([1000, 0, 5], broken);
        Assert.Equal(1005, coins.Value);
        Assert.Equal((2, 0), (kit.App.Store.GetInt("piggylevel"), kit.App.Store.GetInt("piggyamount")));
    }

    [Theory]
    [InlineData("5,x,7", new[] { 500, 700 })]
    [InlineData("10, 15 ,20", new[] { 1000, 1500, 2000 })]
    [InlineData("", new[] { 1000, 1500, 2000 })]
    [InlineData("a,b", new[] { 1000, 1500, 2000 })]
    public void Remote_capacities_are_read_as_hundreds_and_a_list_without_numbers_keeps_the_old_one(string text,
        int[] expected)
    {
        using var kit = new KitApp();
        var piggy = Piggy(kit);
        piggy.SetCapacityLevels(text);
        Assert.Equal(expected, piggy.capacityLevels);
    }

    [Fact]
    public void A_level_beyond_a_shortened_list_uses_the_last_capacity_and_breaks_onto_it()
    {
        using var kit = new KitApp();
        kit.App.Store.SetInt("piggylevel", 2);
        var piggy = Piggy(kit);
        // The list shrinks to a single capacity of 300 while the level is still 2, so 450 stops at
        // 300 and the break lands on level 0.
        piggy.SetCapacityLevels("3");
        piggy.Add(450);
        Assert.Equal(300, piggy.Amount);
        Assert.True(piggy.IsFull);
        piggy.Break();
        Assert.Equal(0, piggy.Level);

        // A negative level uses the first capacity, so 5000 stops at 1000.
        kit.App.Store.SetInt("piggylevel", -4);
        var low = Piggy(kit);
        low.Add(5000);
        Assert.Equal(1000, low.Amount);
    }
}
