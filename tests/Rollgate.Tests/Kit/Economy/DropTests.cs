/*
 * Checks the life of a drop from spawning through waiting, collecting and travelling to its return
 * to the pool, and that its value is credited exactly once on the way. Most tests build a
 * DropScene, choose the collector's mode and timings in its callbacks, spawn drops and run time
 * forward. The balance rises when a drop is collected, while the currency's changed event waits
 * until the drop has arrived. The last two tests work on a drop directly, without the collector.
 */
using Quorvel.Economy;
using Quorvel.Utility;
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Input;
using Rollgate.Engine.Maths;
using static Quorvel.Economy.QV_DropCollector;

namespace Rollgate.Tests.Kit.Economy;

public sealed class DropTests
{
    private static QV_DropAnimationScale Grow(float seconds) => new() { duration = seconds };

    [Theory, InlineData(false), InlineData(true)]
    public void Automatic_drops_are_picked_when_they_have_appeared_or_credited_at_once_but_only_once(bool instantly)
    {
        using var s = new DropScene(setUp: c => c.instantlyCollect = instantly,
            drop: d => d.spawnAnimation = Grow(0.5f));
        var drop = s.Spawn(5);
        // With instant collection the value is credited during the spawn; otherwise it must wait
        // for the 0.5 s animation, so it is still 0 after 0.25 s.
        Assert.Equal(instantly ? 5 : 0, s.Coins.Value);
        s.Run(0.25f);
        Assert.Equal(instantly ? 5 : 0, s.Coins.Value);
        s.Run(0.5f);
        // At 0.75 s the drop has also been picked in the usual way, and a balance of 5 instead of
        // 10 shows that it was not credited a second time.
        Assert.Equal(5, s.Coins.Value);
        Assert.False(drop.SceneObject.ActiveSelf);
        Assert.Equal(0, s.Pool.Count);
    }

    [Fact]
    public void One_tap_picks_every_drop_within_its_reach_and_is_used_up_for_the_frame()
    {
        using var s = new DropScene(screen: true, setUp: c => c.collectMode = CollectMode.Tap);
        s.Spawn(1, new Vector3(100, 100, 0));
        s.Spawn(2, new Vector3(120, 100, 0));
        var far = s.Spawn(4, new Vector3(400, 100, 0));
        s.Kit.Step();
        // The touch is 10 away from each of the first two drops and 290 from the third, so 1 + 2 =
        // 3 is credited and the far drop stays in the collector's list.
        s.Kit.Touch(PointerEventKind.Down, new Vector2(110, 100));
        s.Kit.Step();
        Assert.Equal(3, s.Coins.Value);
        // The collector has used up the touch, so nothing else that asks for touches in this frame
        // gets it.
        Assert.Empty(QV_InputHelper.GetTouches());
        Assert.Equal([far], s.Collector.drops);
    }

    /// <summary>
    /// The comparison is strict: with the collector's default radius a drop at 0.49 is picked, and
    /// one at exactly 0.5 is not.
    /// </summary>
    [Theory, InlineData(0.49f, true), InlineData(0.5f, false)]
    public void A_collector_object_picks_drops_closer_than_the_radius(float distance, bool picked)
    {
        using var s = new DropScene(setUp: c => c.collectMode = CollectMode.Proximity);
        var near = s.Kit.Object("player");
        near.Transform.Position = new Vector3(distance, 0, 0);
        s.Collector.collector = new QV_SceneObjectAssetReference(near);
        s.Spawn(3);
        s.Kit.Step();
        Assert.Equal(picked ? 3 : 0, s.Coins.Value);
    }

    [Fact]
    public void On_real_time_delays_travel_and_animations_run_while_the_game_is_paused()
    {
        using var s = new DropScene(setUp: c =>
        {
            c.useUnscaledTime = true;
            c.delayBehavior = DelayBehavior.CollectAfterDelay;
            c.onCollectBehavior = OnCollectBehavior.TravelToTarget;
            c.travelTime = new QV_FloatAssetReference(0.5f);
        }, drop: d => d.spawnAnimation = Grow(0.2f));
        var wallet = s.Kit.Object("wallet");
        wallet.Transform.Position = new Vector3(0, 5, 0);
        s.Collector.travelTarget = new QV_SceneObjectAssetReference(wallet);
        var told = new List<float>();
        s.Coins.AmountChangedEvent += told.Add;
        // Game time stands still from before the spawn, so any progress below can only come from
        // real time.
        s.Kit.App.Time.TimeScale = 0;
        var drop = s.Spawn(6);
        s.Run(1.1f);
        // The drop is collected and credited but still on its way, so the changed event has not
        // been raised yet. The next 0.6 s cover the 0.5 s of travel, and then it is.
        Assert.Equal(6, s.Coins.Value);
        Assert.Empty(told);
        Assert.Single(s.Collector.collected);
        s.Run(0.6f);
        Assert.Equal([6f], told);
        Assert.False(drop.SceneObject.ActiveSelf);
        // The scale animation must leave the drop at full size, since the pool hands the same
        // object out again.
        Assert.Equal(Vector3.One, drop.Transform.LocalScale);
    }

    [Fact]
    public void A_travel_time_of_zero_arrives_in_the_next_frame()
    {
        using var s = new DropScene(setUp: c =>
        {
            c.onCollectBehavior = OnCollectBehavior.TravelToTarget;
            c.travelTime = new QV_FloatAssetReference(0);
        });
        var target = s.Kit.Object("target");
        target.Transform.Position = new Vector3(3, 4, 5);
        s.Collector.travelTarget = new QV_SceneObjectAssetReference(target);
        var arrived = new QV_DropEvent();
        s.Collector.onEndTravelEvent = arrived;
        var count = 0;
        arrived.Subscribe(() => count++);
        var drop = s.Spawn(1);
        // With no animation and no delay the drop is collected within the spawn call, before any
        // frame has run.
        Assert.Single(s.Collector.collected);
        s.Kit.Step();
        // Zero travel time must still go through a proper arrival: one event, and the drop exactly
        // on the target.
        Assert.Equal(1, count);
        Assert.Equal(new Vector3(3, 4, 5), drop.Transform.Position);
    }

    /// <summary>
    /// Each time falls in a different stage of the drop's life: 0.1 spawning, 0.6 waiting, 1.15
    /// being collected and 1.55 travelling.
    /// </summary>
    public static TheoryData<float> InUse => [0.1f, 0.6f, 1.15f, 1.55f];

    [Theory, MemberData(nameof(InUse))]
    public void A_drop_handed_out_again_while_still_in_use_is_finished_first_and_credited_once(float when)
    {
        // Spawning until 0.3, waiting until 1.0, being collected until 1.3, travelling until 1.8.
        using var s = new DropScene(capacity: 1, setUp: c =>
        {
            c.delayBehavior = DelayBehavior.CollectAfterDelay;
            c.onCollectBehavior = OnCollectBehavior.TravelToTarget;
            c.travelTime = new QV_FloatAssetReference(0.5f);
        }, drop: d =>
        {
            d.spawnAnimation = Grow(0.3f);
            d.collectAnimation = Grow(0.3f);
        });
        s.Collector.travelTarget = new QV_SceneObjectAssetReference(s.Kit.Object("wallet"));
        var completions = 0;
        s.Coins.AmountChangedEvent += _ => completions++;
        var first = s.Spawn(5);
        s.Run(when);
        // The pool holds one object, so this spawn takes back the drop that is still in use,
        // whatever stage it has reached.
        var second = s.Spawn(7);
        Assert.Same(first, second);
        // No frame has run since the second spawn, so the first drop's 5 must be credited and its
        // completion raised within that call. The new 7 follows only after its own full course.
        Assert.Equal(5, s.Coins.Value);
        Assert.Equal(1, completions);
        s.Run(3);
        Assert.Equal(12, s.Coins.Value);
        Assert.Equal(2, completions);
        Assert.Empty(s.Collector.drops);
        Assert.Empty(s.Collector.collected);
    }

    [Theory]
    [InlineData(false, OnCollectBehavior.TravelToTarget)]
    [InlineData(true, OnCollectBehavior.TravelToTarget)]
    [InlineData(false, OnCollectBehavior.Disappear)]
    public void Over_a_long_run_through_a_small_pool_the_balance_is_the_sum_of_every_drop(bool instantly,
        OnCollectBehavior after)
    {
        // Three objects are far too few for the drops asked for, so many are taken back while
        // still in use, and none of their value may be lost or counted twice.
        using var s = new DropScene(capacity: 3, setUp: c =>
        {
            c.instantlyCollect = instantly;
            c.delayBehavior = DelayBehavior.CollectAfterDelay;
            c.delay = new QV_FloatAssetReference(0.4f);
            c.onCollectBehavior = after;
            c.travelTime = new QV_FloatAssetReference(0.3f);
        }, drop: d =>
        {
            d.spawnAnimation = new QV_DropAnimationBounce { avoidCollisions = false };
            d.collectAnimation = Grow(0.15f);
        });
        s.Collector.travelTarget = new QV_SceneObjectAssetReference(s.Kit.Object("wallet"));
        // A fixed seed gives the same run each time. A chance of 0.2 over 3000 frames makes about
        // 600 drops with values from 1 to 19, whose whole-number sum a float holds exactly.
        var random = new Random(20250301);
        var sum = 0f;
        var inHand = new HashSet<QV_Drop>();
        for (var frame = 0; frame < 3000; frame++)
        {
            if (random.NextDouble() < 0.2)
            {
                var value = random.Next(1, 20);
                sum += value;
                s.Coins.SpawnDrop(value, new Vector3(random.Next(-5, 5), 0, random.Next(-5, 5)));
            }
            s.Kit.Step();
            inHand.Clear();
            // Add returns false for a drop already in the set, so a drop that is twice in one
            // list, or in both lists at once, fails in the very frame it happens.
            foreach (var d in s.Collector.drops) Assert.True(inHand.Add(d));
            foreach (var d in s.Collector.collected) Assert.True(inHand.Add(d));
        }
        // The extra time lets the last drops finish their delay, animations and travel before the
        // totals are compared.
        s.Run(3);
        Assert.Equal(sum, s.Coins.Value);
        Assert.Equal(0, s.Pool.Count);
    }

    [Fact]
    public void A_drop_shows_the_last_look_its_value_reaches_or_the_first()
    {
        using var kit = new KitApp();
        var looks = Enumerable.Range(0, 3).Select(i => kit.Object("look " + i)).ToArray();
        var drop = kit.Object("drop").Add(new QV_Drop
        {
            states = [.. new[] { 0f, 10, 50 }.Select((from, i) => new QV_Drop.AmountBasedStates { fromValue = from, obj = looks[i] })],
        });
        // The limits are 0, 10 and 50. A value of exactly 10 already reaches the second look,
        // while -1 reaches none and falls back to the first.
        drop.SetValue(10);
        Assert.Equal([false, true, false], looks.Select(l => l.ActiveSelf));
        drop.SetValue(-1);
        Assert.Equal([true, false, false], looks.Select(l => l.ActiveSelf));
    }

    [Theory, InlineData(false, 0.5f), InlineData(true, 0.1f)]
    public void A_hop_goes_its_side_distance_and_stops_short_of_a_wall(bool wall, float hop)
    {
        const int seed = 7;
        // The scene and the random source below share this seed, so the test can work out the
        // hop's direction before the hop is made.
        using var s = new DropScene(seed: seed);
        // The hop's direction is the first draw of the app's random source.
        var angle = new Rollgate.Engine.Timing.RandomSource(seed).Range(0f, 6.2831855f);
        var direction = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        if (wall)
        {
            var w = s.Kit.Object("wall");
            // The wall's centre is 1.1 along the hop's path and its radius is 0.5, so its near
            // side is at 0.6. The drop is expected to stop at 0.1, which is 0.5 short of it.
            w.Transform.Position = direction * 0.6f + direction * 0.5f;
            w.Add(new Rollgate.Engine.Physics.SphereCollider { Radius = 0.5f });
        }
        var drop = s.Kit.Object("drop").Add(new QV_Drop());
        var bounce = new QV_DropAnimationBounce { randomness = 0, bounceCurve = new Curve() };
        var done = false;
        bounce.PlayRoutine(drop, drop, false, () => done = true);
        s.Run(0.6f);
        Assert.True(done);
        Assert.Equal(hop, drop.Transform.Position.Length(), 3);
        // The cross product is zero only when the two vectors lie on one line, so the drop has
        // moved neither sideways nor up from its path.
        Assert.Equal(0, Vector3.Cross(direction, drop.Transform.Position).Length(), 3);
        Assert.Equal(Vector3.One, drop.Transform.LocalScale);
    }
}
