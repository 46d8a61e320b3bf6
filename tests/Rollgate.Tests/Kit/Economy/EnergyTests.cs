/*
 * Checks how energy refills, is spent, turns infinite and is displayed, mostly through an
 * EnergyScene whose clock the tests move by hand. Full is 10 units here and one unit takes 30
 * minutes, counted from the anchor in lastTime, which is also stored under EnergyTimer. Stored
 * values have to go in before the scene is built. The last two tests go around the countdown: one
 * formats a given time span, the other runs the start condition in its own KitApp.
 */
using Quorvel.Economy;
using Quorvel.LevelManagement;
using Rollgate.Engine.Interface;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Kit.Economy;

public sealed class EnergyTests
{
    [Fact]
    public void The_first_run_fills_the_energy_and_anchors_the_countdown_at_the_fetched_time()
    {
        using var e = new EnergyScene(time: new HeldTime()).Step();
        Assert.True(e.Manager.loaded);
        Assert.Equal(10, e.Energy.Value);
        // HeldTime answers with Start, which the scene's clock also shows, so the fetched anchor
        // equals Now.
        Assert.Equal(e.Now, e.Manager.lastTime);
        Assert.True(e.Store.HasKey("EnergyTimer"));
        Assert.False(e.Manager.NoConnection);
    }

    [Fact]
    public void Units_missed_while_away_come_in_one_grant_and_the_spare_minutes_go_at_the_next_spend()
    {
        var store = new KeyValueStore();
        store.SetFloat("QV_currency_Energy", 7);
        EnergyScene.StoreAnchor(store, EnergyScene.Start.AddMinutes(-95));
        using var e = new EnergyScene(store);
        // Listening starts before the first frame, because the grant for the time away comes as
        // the manager loads.
        var grants = new List<float>();
        var recharges = 0;
        e.Energy.EarnedEvent += grants.Add;
        e.Manager.onRecharge.Add(() => recharges++);
        e.Step(3);
        // 95 minutes hold three units of 30, so 7 rises to 10 in a single grant and the anchor
        // moves on by 90 minutes, to five before Start.
        Assert.Equal([3f], grants);
        Assert.Equal(1, recharges);
        Assert.Equal(10, e.Energy.Value);
        Assert.Equal(EnergyScene.Start.AddMinutes(-5).UtcDateTime, e.Manager.lastTime);

        // Seven spare minutes have gathered by now, five from before and two here. The spend from
        // full sets the anchor to now, so they are dropped and a whole 30 minutes remain.
        e.Clock.Advance(TimeSpan.FromMinutes(2));
        e.Energy.Pay(1);
        Assert.Equal(e.Now, e.Manager.lastTime);
        Assert.Equal(TimeSpan.FromMinutes(30), e.Manager.TimeLeft);
    }

    /// <summary>
    /// 10 to 9 and 10 to 7 go from full to short and restart the countdown. 9 to 8 was short
    /// already, so the anchor stays and the ten minutes waited still count.
    /// </summary>
    [Theory]
    [InlineData(10, 1, true)]
    [InlineData(10, 3, true)]
    [InlineData(9, 1, false)]
    public void Only_a_spend_that_takes_the_energy_below_full_restarts_the_countdown(float before, float spend,
        bool restarts)
    {
        using var e = new EnergyScene().Step();
        e.Energy.SetValue(before, false);
        var anchor = e.Manager.lastTime;
        e.Clock.Advance(TimeSpan.FromMinutes(10));
        e.Energy.Pay(spend);
        Assert.Equal(restarts ? e.Now : anchor, e.Manager.lastTime);
        Assert.True(e.Manager.loaded);
    }

    [Fact]
    public void Infinite_mode_keeps_the_energy_full_while_paying_and_bought_periods_add_up()
    {
        using var e = new EnergyScene().Step();
        var shown = new List<float>();
        e.Energy.AmountChangedEvent += shown.Add;
        e.Manager.SetInfiniteEnergy(0, 0, 10);
        Assert.True(e.Manager.InfiniteEnergy);
        // The payment succeeds but the balance stays at 10, and listeners hear a single change, to
        // 10 and not to 9.
        Assert.True(e.Energy.Pay(1));
        Assert.Equal(10, e.Energy.Value);
        Assert.Equal([10f], shown);

        // The hours lose their fraction, so 1.9 and 30 add 1 h 30 min to the ten minutes still
        // running. The new end, 1 h 40 min after Start, is also what gets stored.
        e.Manager.SetInfiniteEnergy(new Vector3(0, 1.9f, 30));
        Assert.Equal(new TimeSpan(1, 40, 0), e.Manager.TimeLeft);
        Assert.Equal((EnergyScene.Start + new TimeSpan(1, 40, 0)).UtcDateTime,
            QV_StoredTime.Read(e.Store, "InfinteEnergyTimer", DateTime.MinValue));
    }

    [Fact]
    public void Infinite_mode_ends_when_the_clock_passes_its_expiry_and_fills_the_energy_once_more()
    {
        using var e = new EnergyScene().Step();
        e.Manager.SetInfiniteEnergy(0, 0, 1);
        // Puts the balance below full, so that the fill at the end of the period can be seen.
        e.Energy.SetValue(3, false);
        e.Kit.Run(59);
        Assert.True(e.Manager.InfiniteEnergy);
        e.Kit.Run(2);
        Assert.False(e.Manager.InfiniteEnergy);
        Assert.Equal(10, e.Energy.Value);
    }

    [Fact]
    public void A_stored_time_that_cannot_be_read_counts_as_now_without_refill_or_fill()
    {
        var store = new KeyValueStore();
        store.SetFloat("QV_currency_Energy", 4);
        store.SetString("EnergyTimer", "not a date");
        // The key has to keep this spelling, since the expiry is stored under it.
        store.SetString("InfinteEnergyTimer", "31/31/31 99:99");
        using var e = new EnergyScene(store).Step(5);
        Assert.True(e.Manager.loaded);
        Assert.False(e.Manager.InfiniteEnergy);
        // Had the anchor been read as a date long past, the refill would have raised the 4, and a
        // running infinite period would have filled it to 10.
        Assert.Equal(4, e.Energy.Value);
        Assert.Equal(e.Now, QV_StoredTime.Read(store, "EnergyTimer", DateTime.MinValue));
        Assert.InRange(e.Manager.TimeLeft, TimeSpan.FromMinutes(29.9), TimeSpan.FromMinutes(30));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_network_the_device_clock_serves_and_the_manager_says_so(bool failingClock)
    {
        // A network clock that fails, or none put in the app at all: the device's clock is not the network's.
        using var e = new EnergyScene(time: failingClock ? new HeldTime { Fails = true } : null).Step();
        Assert.True(e.Manager.NoConnection);
        // The failing clock returns DateTime.MinValue along with its false; an anchor equal to Now
        // shows that this value was not taken.
        Assert.Equal(e.Now, e.Manager.lastTime);
        Assert.True(e.Manager.loaded);
    }

    [Fact]
    public void The_countdown_is_hidden_while_full_or_while_the_time_is_fetched()
    {
        var time = new HeldTime();
        using var e = new EnergyScene(time: time).Step();
        var text = e.Kit.Object("countdown", rect: true).Add(new Text());
        e.Kit.Object("timer").Add(new QV_EnergyTimer { manager = e.Manager, timerText = text });
        e.Step();
        Assert.False(text.Enabled);

        // From here a request for the time stays open. The spend from full makes one, and loaded
        // stays false until it is answered.
        time.Hold = true;
        e.Energy.Pay(1);
        e.Step(3);
        Assert.False(text.Enabled);
        Assert.False(e.Manager.loaded);
        // The fetched time now runs 81 seconds ahead of the device clock. A countdown of 29:59
        // shows that both its ends use the fetched time, as mixing in the device clock would put
        // it 81 seconds off.
        time.Answer = time.Answer.AddSeconds(81);
        time.Release();
        // The answer comes back on the app's own thread, in its next frame.
        Assert.False(e.Manager.loaded);
        e.Step(2);
        Assert.True(text.Enabled);
        Assert.Equal(" 29:59", text.Value);
    }

    /// <summary>
    /// Parts missing from the format are dropped, not carried over: 1.02:05:00 in hours and minutes
    /// reads 2:05, without the day. A day count of zero is left out, and decimals are cut to two
    /// digits, so 7.456 seconds read 07:45.
    /// </summary>
    [Theory]
    [InlineData(QV_EnergyTimer.Format.Minutes | QV_EnergyTimer.Format.Seconds, "00:24:39", "[ 24:39]")]
    [InlineData(QV_EnergyTimer.Format.Hours | QV_EnergyTimer.Format.Minutes, "1.02:05:00", "[ 2:05]")]
    [InlineData(QV_EnergyTimer.Format.Days | QV_EnergyTimer.Format.Hours, "1.02:05:00", "[ 1d 2]")]
    [InlineData(QV_EnergyTimer.Format.Days | QV_EnergyTimer.Format.Seconds | QV_EnergyTimer.Format.Decimals,
        "00:00:07.456", "[ 07:45]")]
    public void The_countdown_reads_in_its_format(QV_EnergyTimer.Format format, string left, string expected)
    {
        using var e = new EnergyScene();
        var timer = e.Kit.Object("timer").Add(new QV_EnergyTimer
        {
            manager = e.Manager,
            timerText = e.Kit.Object("t", rect: true).Add(new Text()),
            format = format,
            beforeText = "[",
            afterText = "]",
        });
        Assert.Equal(expected, timer.Build(TimeSpan.Parse(left, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// While playing, the call is allowed for free and raises no start. In idle, zero energy is
    /// refused, and 3 drops to 2 as the start request is raised.
    /// </summary>
    [Theory]
    [InlineData(QV_GameState.Playing, 0, true, 0, false)]
    [InlineData(QV_GameState.Idle, 0, false, 0, false)]
    [InlineData(QV_GameState.Idle, 3, true, 2, true)]
    public void The_start_condition_charges_only_when_play_waits_to_start(QV_GameState state, float energy,
        bool allowed, float left, bool started)
    {
        using var kit = new KitApp();
        var coins = CurrencyTests.Coins(kit, start: energy, name: "Energy");
        var shortage = 0;
        coins.InsufficientAmountEvent += _ => shortage++;
        var start = new VoidEvent();
        var raised = false;
        start.Subscribe(() => raised = true);
        var condition = new QV_EnergyStartLevelCondition
        {
            energy = coins,
            gameState = new QV_GameStateVariable { Value = state },
            startGameplayRequest = start,
        };
        Assert.Equal(allowed, condition.CanPayEnergy());
        Assert.Equal(allowed, condition.Call(0));
        Assert.Equal((left, started), (coins.Value, raised));
        // CanPayEnergy and Call both ran, yet the shortage is reported once for the pair, just as
        // one unit in all is charged.
        Assert.Equal(state == QV_GameState.Idle && !allowed ? 1 : 0, shortage);
    }
}
