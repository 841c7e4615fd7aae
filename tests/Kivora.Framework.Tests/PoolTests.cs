/*
 * Tests the object pools: a pooler with a limit, a pool that polls for idle objects, and
 * PoolManager with its timed despawning and scene changes. The tests take objects out, give them
 * back or let time or a scene pass, and then check by identity and state whether an object was
 * reused, kept or destroyed.
 */
namespace Framework.Tests;

public sealed class PoolTests : GameTest
{
    [Fact]
    public void A_pooler_reuses_up_to_its_limit_and_destroys_the_rest()
    {
        var pooler = Scene.Add(new ItemSpawner { Enabled = false });
        Assert.Throws<InvalidOperationException>(pooler.Get);
        // There is room for one idle item, so the first release below is kept and the second
        // destroyed. Releasing the kept one again throws.
        pooler.InitPool(node => node.Add<Item>(), max: 1, collectionChecks: true);
        var (kept, surplus) = (pooler.Get(), pooler.Get());

        pooler.Release(kept);
        pooler.Release(surplus);
        Frames();

        Assert.False(kept.IsRunning);
        Assert.False(surplus.Exists());
        Assert.Throws<InvalidOperationException>(() => pooler.Release(kept));
        Assert.Same(kept, pooler.Get());
        Assert.True(kept.IsRunning);
    }

    [Fact]
    public void A_polling_pool_takes_idle_objects_back_once_a_frame()
    {
        var pool = new NeverBusy();

        var (first, second) = (pool.Get(), pool.Get());
        Assert.NotSame(first, second);

        // The first object is destroyed while the pool still knows it, so the next Get must pass
        // over it and return the second.
        first.Node.DestroyNow();
        Frames();
        Assert.Same(second, pool.Get());
    }

    [Fact]
    public void An_object_despawns_in_real_time_counted_from_its_latest_spawn()
    {
        var manager = Scene.AddChild("Pools").Add(new PoolManager());
        manager.poolAsset.poolDataList.Add(new(PoolType.FireWork, node => node.Add<AutoDespawn>()));
        Time.Scale = 0;
        var spark = manager.SpawnPoolElement(PoolType.FireWork)!;
        Seconds(0.15f);
        manager.DeSpawnAll();

        // At the next check 0.3 seconds have passed since the first spawn but 0.15 since this one,
        // and the object still lives; at 0.25 it is gone. A timer left from the first spawn would
        // have ended it too soon.
        Assert.Same(spark.Node, manager.SpawnObject(PoolType.FireWork, new(1, 2), 30, Scene));
        Seconds(0.15f);
        Assert.Equal((true, new Vector2(1, 2), Scene), (spark.IsRunning, spark.Node.Position, spark.Node.Parent));

        Seconds(0.1f);
        Assert.False(spark.IsRunning);
        // The object must return beneath its pool's node and not stay under Scene, where it was
        // spawned.
        Assert.NotNull(spark.Node.Parent!.Get<SpawnPool>());
    }

    [Fact]
    public void Only_the_surviving_pool_outlives_a_scene()
    {
        Game.Scenes.Register("Home", _ => { });
        Game.Scenes.Load("Home");
        Action<Node> template = node => node.Add<PoolElement>();
        var (passing, lasting) = (
            PoolManager.Instance.SpawnObject(template),
            PoolManager.Instance.SpawnDontDestroy(template)
        );

        Game.Scenes.Load("Home");

        Assert.Equal((false, true), (passing.Exists(), lasting.Exists()));
        // The load destroyed the passing object, so the manager must supply a live one for the
        // same template.
        Assert.True(PoolManager.Instance.SpawnObject(template).IsLive);
    }

    private sealed class NeverBusy() : PoolPolling<Item>(node => node.Add<Item>())
    {
        /// <summary>
        /// Reports each item as idle, so only the once-a-frame check keeps two Get calls in the
        /// same frame from sharing one.
        /// </summary>
        protected override bool IsActive(Item item) => false;
    }
}
