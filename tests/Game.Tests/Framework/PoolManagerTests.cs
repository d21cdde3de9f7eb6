using System.Numerics;
using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

public sealed class CountingElement : PoolElement
{
    public int spawned, despawned;
    public override void OnSpawned() => spawned++;
    public override void OnDespawned() => despawned++;
}

public class PoolManagerTests
{
    private static PoolManager Manager(HeadlessHost host)
    {
        host.MakeCurrent();
        return Content.Boot.BootObjects.AddPoolManager(host.World);
    }

    private static Transform Template<T>(string name = "Fx") where T : Component
        => GameObject.CreateTemplate(name, typeof(T)).Transform;

    [Fact]
    public void A_copy_spawned_from_the_scene_pool_knows_its_pool_and_goes_back_to_it()
    {
        using var host = new HeadlessHost();
        var pools = Manager(host);
        var template = Template<CountingElement>();
        var parent = new GameObject("Parent").Transform;

        var copy = pools.SpawnObject(template, new Vector3(1, 2, 0), Quaternion.Identity, parent)!;
        var element = copy.GetComponent<CountingElement>()!;

        Assert.Same(pools.poolDestroy, element.pool);
        Assert.Same(parent, copy.Parent);
        Assert.Equal(new Vector3(1, 2, 0), copy.Position);
        Assert.Equal(1, element.spawned);

        element.DespawnSelf();

        Assert.False(copy.GameObject.ActiveSelf);
        Assert.Same(pools.poolDestroy!.Transform, copy.Parent);
        Assert.Equal(1, element.despawned);
        Assert.False(pools.poolDestroy.IsSpawned(copy));
        Assert.Same(copy, pools.SpawnObject(template));
        Assert.True(copy.GameObject.ActiveSelf);
    }

    [Fact]
    public void Copies_the_scene_pool_did_not_hand_out_are_only_deactivated()
    {
        using var host = new HeadlessHost();
        var pools = Manager(host);
        var template = Template<CountingElement>();
        var kept = pools.SpawnDontDestroy(template)!;
        var placed = new GameObject("Placed", typeof(CountingElement)).Transform;
        var parent = new GameObject("Parent").Transform;
        placed.SetParent(parent);

        Assert.Same(pools.poolDontDestroy, kept.GetComponent<PoolElement>()!.pool);
        pools.DespawnObject(kept);
        pools.DespawnObject(placed);
        host.Step();

        Assert.False(kept.GameObject.ActiveSelf);
        Assert.True(pools.poolDontDestroy!.IsSpawned(kept));
        Assert.False(placed.GameObject.ActiveSelf);
        Assert.Same(parent, placed.Parent);
        Assert.False(placed.IsDestroyed);
        Assert.NotSame(kept, pools.SpawnDontDestroy(template));
    }

    [Fact]
    public void Spawning_by_type_uses_the_first_template_of_the_type_and_reports_what_is_missing()
    {
        using var host = new HeadlessHost();
        var pools = Manager(host);
        var block = Template<CountingElement>("Block");
        pools.poolAsset!.poolDataList.AddRange(new[]
        {
            new PoolData { poolType = PoolType.Piece, template = Template<CountingElement>("Piece") },
            new PoolData { poolType = PoolType.Block, template = block },
            new PoolData { poolType = PoolType.Block, template = Template<CountingElement>("Other block") },
        });

        var element = pools.SpawnPoolElement(PoolType.Block, Vector3.One, Quaternion.Identity, null)!;
        Assert.Equal("Block(Clone)", element.Name);
        Assert.Same(pools.poolDestroy, element.pool);
        Assert.Equal(Vector3.One, element.Transform.Position);

        Assert.Null(pools.SpawnPoolElement(PoolType.GoldCollect));
        Assert.Null(pools.SpawnObject((Transform?)null));
        Assert.Equal(new[] { "Missing Prefab of GoldCollect!!!", "[error]Cant spawn, Missing prefab", "[error]Cant spawn, Missing prefab" },
            host.World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void Despawning_all_gives_back_every_copy_of_the_scene_pool()
    {
        using var host = new HeadlessHost();
        var pools = Manager(host);
        var template = Template<CountingElement>();
        var copies = new[] { pools.SpawnObject(template)!, pools.SpawnObject(template)! };
        var kept = pools.SpawnDontDestroy(template)!;

        pools.DeSpawnAll();

        Assert.All(copies, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Empty(pools.poolDestroy!.Spawned);
        Assert.True(kept.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_delay_that_is_not_positive_acts_at_once(float delay)
    {
        using var host = new HeadlessHost();
        var pools = Manager(host);
        var copy = pools.SpawnObject(Template<CountingElement>())!;
        var placed = new GameObject("Placed", typeof(CountingElement));

        copy.GetComponent<PoolElement>()!.DespawnSelf(delay);
        placed.GetComponent<PoolElement>()!.DespawnSelf(delay);

        Assert.False(copy.GameObject.ActiveSelf);
        host.Step();
        Assert.True(placed.IsDestroyed);
    }

    [Fact]
    public void An_auto_despawn_placed_in_the_scene_destroys_itself_after_its_life_in_real_time()
    {
        using var host = new HeadlessHost();
        host.World.Time.timeScale = 0f;
        var placed = new GameObject("Spark", typeof(AutoDespawn));

        host.RunSeconds(0.15f);
        Assert.False(placed.IsDestroyed);
        host.RunSeconds(0.1f);
        Assert.True(placed.IsDestroyed);
    }

    [Fact]
    public void A_spawned_auto_despawn_goes_back_to_its_pool_each_time_it_is_out()
    {
        using var host = new HeadlessHost();
        var pools = Manager(host);
        var template = Template<AutoDespawn>();
        template.GetComponent<AutoDespawn>()!.timeLife = 0.5f;

        var copy = pools.SpawnObject(template)!;
        host.RunSeconds(0.4f);
        Assert.True(copy.GameObject.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(copy.GameObject.ActiveSelf);

        // Taken back early and sent out again: the earlier wait does not cut the new life short.
        Assert.Same(copy, pools.SpawnObject(template));
        host.RunSeconds(0.3f);
        pools.DespawnObject(copy);
        Assert.Same(copy, pools.SpawnObject(template));
        host.RunSeconds(0.3f);
        Assert.True(copy.GameObject.ActiveSelf);
        host.RunSeconds(0.3f);
        Assert.False(copy.GameObject.ActiveSelf);
        Assert.False(copy.IsDestroyed);
    }

    [Fact]
    public void Despawning_the_children_gives_pooled_ones_back_and_destroys_the_rest()
    {
        using var host = new HeadlessHost();
        var pools = Manager(host);
        var holder = new GameObject("Holder");
        var pooled = pools.SpawnObject(Template<CountingElement>(), Vector3.Zero, Quaternion.Identity, holder.Transform)!;
        var plain = host.World.CreateObject("Plain", holder.Transform);

        holder.DespawnAllChild();
        host.Step();

        Assert.True(plain.IsDestroyed);
        Assert.False(pooled.IsDestroyed);
        Assert.False(pooled.GameObject.ActiveSelf);
        Assert.Same(pools.poolDestroy!.Transform, pooled.Parent);
    }

    [Fact]
    public void Re_parenting_through_the_extension_keeps_the_local_placement()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(5, 5, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("Child", typeof(CountingElement)).GetComponent<CountingElement>()!;
        child.SetLocalPostion(new Vector3(1, 0, 0));
        child.Transform.LocalScale = new Vector3(3, 3, 3);

        Assert.Same(child, child.SetParent(parent));

        Assert.Same(parent, child.Transform.Parent);
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 3), child.Transform.LocalScale);
        Assert.Equal(new Vector3(7, 5, 0), child.Transform.Position);
    }
}
