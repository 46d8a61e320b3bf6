/*
 * Checks that coins, piggy bank and energy survive a restart, by building two runs in turn over
 * one store and one fake clock. The first run earns, breaks the bank and spends energy, and is
 * disposed before the clock moves on. The second loads the same store and is compared with the
 * expected state.
 */
using Microsoft.Extensions.Time.Testing;
using Quorvel.Economy;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Kit.Economy;

public sealed class RestartTests
{
    /// <summary>One run of the program: its own app and assets over the store and clock that outlive it.</summary>
    private sealed class Run : IDisposable
    {
        public readonly EnergyScene Scene;
        public readonly QV_Currency Coins;
        public readonly QV_PiggyBank Piggy;

        public Run(KeyValueStore store, FakeTimeProvider clock)
        {
            Scene = new EnergyScene(store, clock);
            // The start of 100 counts in the first run; in the second the stored balance takes its
            // place.
            Coins = CurrencyTests.Coins(Scene.Kit, start: 100);
            Piggy = Scene.Kit.App.Assets.Load(new QV_PiggyBank { autoAddCurrency = Coins });
            Scene.Step();
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Energy stands at 6 when the first run ends. 100 minutes give three units and leave 10
    /// minutes over, so 20 remain to the next. 300 minutes would give ten units, but the balance
    /// stops at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 30)]
    [InlineData(100, 9, 20)]
    [InlineData(300, 10, null)]
    public void Balances_the_piggy_bank_and_the_energy_come_back_after_a_restart_and_time_away(int minutesAway,
        float energy, int? minutesToNextUnit)
    {
        var store = new KeyValueStore();
        var clock = new FakeTimeProvider(EnergyScene.Start);
        using (var first = new Run(store, clock))
        {
            first.Coins.Earn(25);
            first.Piggy.Add(700);
            first.Piggy.Break();
            first.Piggy.Add(300);
            Assert.True(first.Scene.Energy.Pay(4));
            first.Scene.Kit.Run(60);
        }

        clock.Advance(TimeSpan.FromMinutes(minutesAway));
        using var second = new Run(store, clock);
        second.Scene.Step();
        // 100 to start with, 25 earned and 700 from the broken bank.
        Assert.Equal(825, second.Coins.Value);
        Assert.Equal((1, 300), (second.Piggy.Level, second.Piggy.Amount));
        Assert.Equal(energy, second.Scene.Energy.Value);
        // Full, the countdown stands still until the next spend.
        Assert.Equal(minutesToNextUnit is null, second.Scene.Manager.IsFull);
        if (minutesToNextUnit is { } left) Assert.Equal(left, second.Scene.Manager.TimeLeft.TotalMinutes, 0.1);
    }
}
