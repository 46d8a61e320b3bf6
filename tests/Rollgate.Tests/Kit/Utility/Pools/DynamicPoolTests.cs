/*
 * Checks the generic pool's order rules: which item goes out next, which callbacks run and in what
 * order. Recorder builds pools whose items are numbered as they are made and whose callbacks write
 * to one list, so a test can compare whole call sequences. Tests clear that list midway when only
 * the later calls matter.
 */
using Quorvel.Utility.Pools;

namespace Rollgate.Tests.Kit.Utility.Pools;

public sealed class DynamicPoolTests
{
    private sealed class Item(int id)
    {
        public int Id { get; } = id;

        public override string ToString() => "#" + Id;
    }

    private sealed class Recorder
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// Shared by all pools built from one recorder, so numbers continue from one pool to the
        /// next.
        /// </summary>
        private int made;

        public QV_DynamicPool<Item> Pool(int capacity, int backlog = 0) => new(capacity, backlog,
            () => new Item(made++), i => Calls.Add("destroy " + i), i => Calls.Add("get " + i),
            i => Calls.Add("recycle " + i));
    }

    [Fact]
    public void A_backlog_beyond_the_capacity_makes_only_the_capacity_and_recycles_each()
    {
        var r = new Recorder();
        // The backlog of 5 is cut to the capacity of 3. Each new item passes through the recycle
        // callback, and idle items alone are enough to make the pool full.
        var pool = r.Pool(3, backlog: 5);
        Assert.Equal(3, pool.InactivesCount);
        Assert.Equal(["recycle #0", "recycle #1", "recycle #2"], r.Calls);
        Assert.True(pool.IsFull);
    }

    [Fact]
    public void Idle_items_go_out_newest_first_and_a_full_pool_takes_back_its_oldest()
    {
        var r = new Recorder();
        var pool = r.Pool(2);
        var a = pool.Get(out var first);
        var b = pool.Get();
        // Going idle and out again moves the first item behind the second in age, so #1 is now the
        // oldest active item although it was made later.
        pool.Recycle(a!);
        Assert.Same(a, pool.Get(out var again));
        Assert.Equal((GetResult.NewObjectCreated, GetResult.InactiveRecycled), (first, again));

        // Full, nothing idle: the older of the two goes out again, unannounced, and becomes the newest.
        r.Calls.Clear();
        Assert.Same(b, pool.Get(out var taken));
        Assert.Equal(GetResult.ActiveRecycled, taken);
        Assert.Equal(["get #1"], r.Calls);
        Assert.Equal([a!, b!], pool.Actives);

        // With reuse of active items switched off, a full pool has nothing to give and returns
        // null. A pool of capacity zero fails even with the default setting, having no active item
        // to reuse.
        pool.AllowRecyclingActiveObjectsWhenFull = false;
        Assert.Null(pool.Get(out var refused));
        Assert.Equal(GetResult.Failed, refused);
        Assert.Null(r.Pool(0).Get(out var empty));
        Assert.Equal(GetResult.Failed, empty);
    }

    [Fact]
    public void Recycling_all_leaves_the_oldest_to_go_out_next_and_strangers_are_ignored()
    {
        var r = new Recorder();
        var pool = r.Pool(5);
        var a = pool.Get();
        pool.Get();
        pool.Get();
        // Recycling runs from newest to oldest, so #0 is put away last, and since idle items go
        // out newest first it is the next one out.
        pool.RecycleAll();
        Assert.Equal(["recycle #2", "recycle #1", "recycle #0"], r.Calls.Where(x => x.StartsWith("recycle")));
        Assert.Same(a, pool.Get());

        r.Calls.Clear();
        pool.Recycle(new Item(99));
        pool.Remove(new Item(99));
        // The first call puts the item away; the second finds it already idle and must not run the
        // callback again.
        pool.Recycle(a!);
        pool.Recycle(a!);
        Assert.Equal(["recycle #0"], r.Calls);
    }

    [Fact]
    public void Clear_destroys_the_handed_out_items_oldest_first_then_the_idle_ones()
    {
        var r = new Recorder();
        var pool = r.Pool(4, backlog: 1);
        var idle = pool.Get();
        var x = pool.Get();
        pool.Get();
        // #0 came from the backlog and is now idle, #1 is removed next and #2 stays out. Clear
        // therefore destroys #2, then #0, and leaves the removed #1 alone.
        pool.Recycle(idle!);
        pool.Remove(x!);
        r.Calls.Clear();
        pool.Clear();
        Assert.Equal(["destroy #2", "destroy #0"], r.Calls);
        Assert.Equal(0, pool.Count);
    }
}
