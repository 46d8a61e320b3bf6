/*
 * Checks the pool asset that hands out scene objects copied from a template, and how it keeps up
 * with what happens to those copies from outside. The inner pool is made by Init or by the first
 * Get and dropped by Clear or Disable. Copies return by being deactivated as well as by explicit
 * recycling. Destruction takes effect in a later step, so tests step the kit before checking that
 * an object is gone.
 */
using Quorvel.Utility.Pools;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Kit.Utility.Pools;

public sealed class PoolObjectTests
{
    private static QV_PoolObject Pool(int capacity = 10, int backlog = 0, bool customScene = false) => new()
    {
        Template = new Template("coin", _ => { }),
        capacity = capacity,
        backlog = backlog,
        useCustomScene = customScene,
    };

    [Fact]
    public void Copies_made_in_advance_wait_inactive_and_a_copy_deactivated_from_outside_is_taken_back_at_once()
    {
        using var kit = new KitApp();
        var pool = Pool(backlog: 2);
        var made = new List<SceneObject>();
        pool.OnCreate = made.Add;
        // Init fills the backlog of 2 at once, and OnCreate has to be set before it to hear about
        // those copies.
        pool.Init();
        Assert.Equal(2, made.Count);
        Assert.All(made, o => Assert.False(o.ActiveSelf));

        var o = pool.Get(new Vector3(1, 2, 3), Quaternion.Identity)!;
        Assert.True(o.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), o.Transform.Position);
        // Count covers the copies handed out: one here, although the pool holds two.
        Assert.Equal(1, pool.Count);

        // Deactivating the object is itself a recycle: the count drops with no call to the pool,
        // and the next Get returns this same copy.
        o.SetActive(false);
        Assert.Equal(0, pool.Count);
        Assert.Same(o, pool.Get());
    }

    [Fact]
    public void Clear_destroys_every_copy_and_the_next_get_makes_a_new_pool()
    {
        using var kit = new KitApp();
        var pool = Pool();
        var destroyed = new List<SceneObject>();
        pool.BeforeDestroy = destroyed.Add;
        var first = pool.Get()!;
        var firstPool = pool.pool;
        pool.Clear();
        // The new pool is made before the step that completes the first copy's destruction, so
        // that late destruction must not disturb the second copy or its count.
        var second = pool.Get()!;
        kit.Step();
        Assert.False(first.Exists());
        Assert.Equal([first], destroyed);
        Assert.True(second.Exists());
        Assert.NotSame(firstPool, pool.pool);
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void A_copy_destroyed_from_outside_leaves_the_pool_without_a_second_destroy()
    {
        using var kit = new KitApp();
        var pool = Pool();
        var told = 0;
        pool.BeforeDestroy = _ => told++;
        var o = pool.Get()!;
        // The pool learns of the destruction and drops the copy from both its own count and the
        // inner pool's. BeforeDestroy stays silent because it announces only destruction by the
        // pool itself.
        o.Destroy();
        kit.Step();
        Assert.Equal(0, pool.Count);
        Assert.Equal(0, pool.pool!.Count);
        Assert.Equal(0, told);

        // Another asset's copy, or a destroyed one, is not this pool's business.
        var other = Pool().Get()!;
        // Both calls must be ignored: the first copy is held by a different pool and would be
        // deactivated if accepted, the second no longer exists.
        pool.Recycle(other);
        pool.Recycle(o);
        Assert.True(other.ActiveSelf);
    }

    [Fact]
    public void Copies_live_in_the_pool_scene_unless_placed_under_a_parent()
    {
        using var kit = new KitApp();
        var pool = Pool(customScene: true);
        var loose = pool.Get()!;
        var held = pool.Get()!;
        Assert.Equal("POOL: General", loose.Scene!.Name);
        var parent = kit.Object("board");
        // Reparenting takes the copy out of the pool scene. Recycling then deactivates it where it
        // is and does not move it back, so it keeps its parent.
        held.Transform.SetParent(parent.Transform);

        pool.RecycleAll();
        Assert.Equal("POOL: General", loose.Scene!.Name);
        Assert.Same(parent.Transform, held.Transform.Parent);
        Assert.False(held.ActiveSelf);
        Assert.Same(kit.App.Scenes.GetSceneByName("POOL: General"), pool.scene);
    }

    [Fact]
    public void Unloading_the_asset_clears_its_pool()
    {
        using var kit = new KitApp();
        var pool = kit.App.Assets.Load(Pool());
        var o = pool.Get()!;
        // Disabling the asset clears it as Clear does: the inner pool is gone at once and the
        // copies are destroyed by the next step.
        pool.Disable();
        kit.Step();
        Assert.False(o.Exists());
        Assert.Null(pool.pool);
        Assert.Equal(0, pool.Count);
    }
}
