/*
 * Covers the pool manager, the elements it hands out and the helpers that act on them. SpawnObject
 * takes from poolDestroy, the pool that lives in the scene, and SpawnDontDestroy from
 * poolDontDestroy. A spawned PoolElement remembers its pool, so DespawnSelf gives it back, while
 * an element placed by hand has no pool and is destroyed. Delays run in real time, which the tests
 * show by setting the time scale to 0 and advancing with RunSeconds.
 */
using System.Numerics;
using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

/// <summary>
/// Counts the pool callbacks, so a missing or doubled call shows: one trip out and back must leave
/// 1 and 1.
/// </summary>
public sealed class CountingElement : PoolElement
{
    public int spawned, despawned;
    public override void OnSpawned() => spawned++;
    public override void OnDespawned() => despawned++;
}

public class PoolManagerTests
{
    /// <summary>
    /// The host is made current before the boot code adds the manager, as the tests go on to create
    /// objects without naming a world.
    /// </summary>
    private static PoolManager Manager(HeadlessHost host)
    {
        host.MakeCurrent();
        return Content.Boot.BootObjects.AddPoolManager(host.World);
    }

    /// <summary>
    /// Returns the Transform because that is what the spawn methods take as a template; the
    /// component T is what the copies are later looked up by.
    /// </summary>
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

        // Going back means four things: the copy is deactivated, moved under the pool's transform,
        // told through OnDespawned and taken off the spawned list. Only then can the next spawn
        // hand out the same instance, as checked below.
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
        // This copy belongs to the other pool, so DespawnObject, which gives back only what the
        // scene pool handed out, does no more than deactivate it.
        var kept = pools.SpawnDontDestroy(template)!;
        var placed = new GameObject("Placed", typeof(CountingElement)).Transform;
        var parent = new GameObject("Parent").Transform;
        placed.SetParent(parent);

        Assert.Same(pools.poolDontDestroy, kept.GetComponent<PoolElement>()!.pool);
        pools.DespawnObject(kept);
        pools.DespawnObject(placed);
        // Destruction takes effect with the step, so without it the check that the placed object
        // still exists would prove little.
        host.Step();

        Assert.False(kept.GameObject.ActiveSelf);
        Assert.True(pools.poolDontDestroy!.IsSpawned(kept));
        Assert.False(placed.GameObject.ActiveSelf);
        Assert.Same(parent, placed.Parent);
        Assert.False(placed.IsDestroyed);
        // The first copy is inactive but still counts as spawned in its pool, so the pool has to
        // make another one.
        Assert.NotSame(kept, pools.SpawnDontDestroy(template));
    }

    [Fact]
    public void Spawning_by_type_uses_the_first_template_of_the_type_and_reports_what_is_missing()
    {
        using var host = new HeadlessHost();
        var pools = Manager(host);
        var block = Template<CountingElement>("Block");
        // Block appears twice, after an unrelated Piece. The first Block entry must win, which the
        // name "Block(Clone)" shows below.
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
        // Three errors come from two calls: the unlisted type logs its own message and then the
        // general one, as it has no template to spawn, and the null template logs only the general
        // one.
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
        // The copy from poolDontDestroy stays active, because DeSpawnAll empties the scene pool
        // alone.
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

        // Checked before any step, since a pooled copy goes back within the call. The placed
        // object is checked after one, when its destruction has taken effect.
        Assert.False(copy.GameObject.ActiveSelf);
        host.Step();
        Assert.True(placed.IsDestroyed);
    }

    [Theory]
    [InlineData(false)] // inactive when asked
    [InlineData(true)]  // disabled during the wait
    public void A_delayed_despawn_returns_an_inactive_object_after_the_delay_in_real_time(bool disableDuringWait)
    {
        using var host = new HeadlessHost();
        // Scaled time stands still at 0, so a wait counted in it would never end.
        host.World.Time.timeScale = 0f;
        var pools = Manager(host);
        var copy = pools.SpawnObject(Template<CountingElement>())!;
        var placed = new GameObject("Placed", typeof(CountingElement));
        // The wait must not depend on the object being active: in one case it is already inactive
        // when the despawn is asked for, in the other it is switched off 0.1 seconds into the
        // wait.
        if (!disableDuringWait)
        {
            copy.GameObject.SetActive(false);
            placed.SetActive(false);
        }

        copy.GetComponent<PoolElement>()!.DespawnSelf(0.3f);
        placed.GetComponent<PoolElement>()!.DespawnSelf(0.3f);
        host.RunSeconds(0.1f);
        if (disableDuringWait)
        {
            copy.GameObject.SetActive(false);
            placed.SetActive(false);
        }
        host.RunSeconds(0.1f);
        // After 0.1 + 0.1 = 0.2 seconds the delay of 0.3 is still running, so the inactive copy
        // must still count as spawned. The next 0.15 bring it to 0.35, past the delay.
        Assert.True(pools.poolDestroy!.IsSpawned(copy));
        host.RunSeconds(0.15f);

        Assert.False(pools.poolDestroy.IsSpawned(copy));
        Assert.Same(pools.poolDestroy.Transform, copy.Parent);
        Assert.True(placed.IsDestroyed);
    }

    [Fact]
    public void A_coloured_splash_gives_every_listed_system_the_colour_and_pools_like_any_element()
    {
        using var host = new HeadlessHost();
        var pools = Manager(host);
        var template = Template<ColoredParticleSystem>("Splash");
        var splash = template.GetComponent<ColoredParticleSystem>()!;
        for (var i = 0; i < 2; i++)
        {
            var child = GameObject.CreateTemplate("PS" + i, typeof(ParticleSystem));
            child.Transform.SetParent(template, false);
            // The list is filled on the template, so a spawned copy should arrive with two usable
            // systems without any further setup.
            splash.splash_PSList.Add(child.GetComponent<ParticleSystem>()!);
        }
        splash.splash_PSList.Add(null!); // an empty slot of the list is passed over

        var copy = pools.SpawnObject(template)!.GetComponent<ColoredParticleSystem>()!;
        copy.SetColor(Color.red);
        // Particles are emitted after the colour is set, and they are needed: with none, the check
        // of their start colour would pass on an empty sequence.
        foreach (var ps in copy.splash_PSList.Where(p => p != null)) ps.Emit(3);

        Assert.Equal(2, copy.splash_PSList.Count(p => p != null));
        Assert.All(copy.splash_PSList.Where(p => p != null).SelectMany(p => p.Particles.ToArray()), p => Assert.Equal(Color.red, p.startColor));
        Assert.Same(pools.poolDestroy, copy.pool);
    }

    [Fact]
    public void The_inactive_game_manager_shell_runs_its_calls_with_or_without_a_player()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Game", typeof(GameManager), typeof(Player));
        var manager = go.GetComponent<GameManager>()!;
        // The calls run first without a player and then with one. Their effects are not checked,
        // so an exception is what would fail here.
        foreach (var player in new[] { null, go.GetComponent<Player>() })
        {
            manager.player = player;
            manager.OnInit();
            manager.LoadLevel(3);
            manager.StartLevel();
            manager.LoadCurrentLevel();
        }
        host.Step();
        Assert.Same(manager, GameManager.Instance);
    }

    [Fact]
    public void An_auto_despawn_placed_in_the_scene_destroys_itself_after_its_life_in_real_time()
    {
        using var host = new HeadlessHost();
        host.World.Time.timeScale = 0f;
        var placed = new GameObject("Spark", typeof(AutoDespawn));

        // The default life is used: the object is alive after 0.15 seconds and gone after 0.25, so
        // the value must lie between the two.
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
        // Set on the template before the spawn so that the copy carries it; with 0.5 seconds the
        // copy is still out after 0.4 and back after 0.6.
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
        // By now 0.6 seconds have passed since the previous spawn, so its wait of 0.5 would have
        // ended, but the new life is only 0.3 old. Another 0.3 ends that one too.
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

        // Giving the pooled child back moves it out of the holder while the children are being
        // handled, and the plain child must still be reached.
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
        // The local values are set before the parent changes, so they also have to survive a
        // parent that is moved and scaled.
        child.SetLocalPostion(new Vector3(1, 0, 0));
        child.Transform.LocalScale = new Vector3(3, 3, 3);

        // SetParent returns the component it was called on, which allows calls to be chained.
        Assert.Same(child, child.SetParent(parent));

        Assert.Same(parent, child.Transform.Parent);
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 3), child.Transform.LocalScale);
        // The world position follows from the kept local one: 5 + 2 * 1 = 7 for x and 5 + 2 * 0 =
        // 5 for y.
        Assert.Equal(new Vector3(7, 5, 0), child.Transform.Position);
    }
}
