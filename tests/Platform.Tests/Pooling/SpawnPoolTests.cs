/*
 * Checks that a spawn pool hands out copies of a template, takes them back and reuses them, and
 * that pools live as long as they should. Tests create a template and a pool inside a headless
 * host, then spawn and despawn while watching parent, active state and counts. SpawnCounter sits
 * on the template, so each copy records its own callbacks. SpawnPools is the lookup by name, used
 * to see which pools exist after a scene load or a destroy.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Pooling;

public sealed class SpawnCounter : Component, ISpawnable
{
    /// <summary>
    /// The counts stay with the copy between uses, which lets a test see that the same copy served
    /// twice.
    /// </summary>
    public int spawned, despawned;
    public SpawnPool? lastPool;

    public void OnSpawned(SpawnPool pool) { spawned++; lastPool = pool; }
    public void OnDespawned(SpawnPool pool) => despawned++;
}

public class SpawnPoolTests
{
    [Fact]
    public void Spawned_copies_are_placed_handed_back_and_reused()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Coin", typeof(SpawnCounter));
        var pool = SpawnPools.Create("Fx");
        var holder = new GameObject("Holder").Transform;
        // The holder is moved off the origin so that the position check below can tell world from
        // local coordinates: the copy must be at (1, 2, 0) despite its parent at x 10.
        holder.Position = new Vector3(10, 0, 0);

        var a = pool.Spawn(template.Transform, new Vector3(1, 2, 0), MathX.RotationZ(30), holder)!;
        Assert.True(a.GameObject.ActiveInHierarchy);
        Assert.Same(holder, a.Parent);
        Assert.Equal(new Vector3(1, 2, 0), a.Position);
        Assert.Equal(30f, a.EulerAngles.Z, 3);
        Assert.True(pool.IsSpawned(a));
        Assert.Same(pool, a.GetComponent<SpawnCounter>()!.lastPool);

        Assert.True(pool.Despawn(a));
        Assert.False(a.GameObject.ActiveSelf);
        // A returned copy is switched off and moved back under the pool's own group.
        Assert.Same(pool.group, a.Parent);
        Assert.False(pool.IsSpawned(a));

        var again = pool.Spawn(template.Transform, new Vector3(5, 5, 0), Quaternion.Identity, null)!;
        Assert.Same(a, again);
        // With no parent given, the copy stays under the pool's group.
        Assert.Same(pool.group, again.Parent);
        Assert.Equal(new Vector3(5, 5, 0), again.Position);
        // Spawned twice and despawned once, both on the one reused copy.
        Assert.Equal((2, 1), (again.GetComponent<SpawnCounter>()!.spawned, again.GetComponent<SpawnCounter>()!.despawned));

        var b = pool.Spawn(template.Transform)!;
        // The first copy is still out, so the pool has to make another.
        Assert.NotSame(a, b);
        Assert.Equal(2, pool.Count);
        pool.DespawnAll();
        // Count covers the copies now in use; returned ones are counted per template by
        // CountDespawned.
        Assert.Equal(0, pool.Count);
        Assert.Equal(2, pool.CountDespawned(template.Transform));
        Assert.False(a.GameObject.ActiveSelf || b.GameObject.ActiveSelf);
    }

    [Fact]
    public void Delayed_despawn_waits_game_time_and_foreign_or_missing_objects_are_refused()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Spark");
        var pool = SpawnPools.Create("Fx");
        var s = pool.Spawn(template.Transform)!;
        pool.Despawn(s, 0.5f);
        host.RunSeconds(0.3f);
        Assert.True(pool.IsSpawned(s));
        // The two runs add up to 0.6 seconds, past the 0.5 delay; after the first 0.3 the copy had
        // to be still in use.
        host.RunSeconds(0.3f);
        Assert.False(pool.IsSpawned(s));
        Assert.False(s.GameObject.ActiveSelf);

        var stranger = new GameObject("Stranger").Transform;
        Assert.False(pool.Despawn(stranger));
        // A refused object must be left as it was; the refusal shows in the false result and in
        // the log.
        Assert.True(stranger.GameObject.ActiveSelf);
        Assert.True(host.World.Log.Contains("was not spawned by this pool"));
        // The cast gives the bare null a type, and the answer is null instead of an exception.
        Assert.Null(pool.Spawn((Transform)null!));
    }

    [Fact]
    public void A_persistent_pool_survives_a_scene_load_and_a_scene_pool_goes_with_its_scene()
    {
        var scenes = new SceneRegistry()
            .Add("First", w =>
            {
                var t = GameObject.CreateTemplate("Bullet").Transform;
                var keep = SpawnPools.Create("Keep", persistent: true);
                keep.Preload(t, 2);
                // Takes one of the two preloaded copies, so the pool ends up with one in use and
                // one idle.
                keep.Spawn(t);
                SpawnPools.Create("Local").Spawn(t);
            })
            .Add("Second", _ => { });
        using var host = new HeadlessHost(scenes);
        host.LoadScene("First");
        host.Step();
        Assert.True(SpawnPools.ContainsKey("Local"));

        SceneManager.LoadScene("Second");
        host.Step();
        host.Step();

        Assert.False(SpawnPools.ContainsKey("Local"));
        var keep = SpawnPools.Get("Keep");
        Assert.Equal(1, keep.Count);
        // The copy in use was spawned without a parent, so it sits in the group beside the idle
        // one and both are counted.
        Assert.Equal(2, keep.group.ChildCount);
        Assert.True(keep.Spawned[0].GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_pool_placed_in_a_scene_registers_under_its_name()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Pools");
        var pool = go.AddComponent<SpawnPool>();
        // No step has run yet, so the pool must register while the component is being added, under
        // its object's name.
        Assert.Same(pool, SpawnPools.Get("Pools"));
        EngineObject.Destroy(go);
        // Destruction waits for the end of the frame, so the name is free only after a step.
        host.Step();
        Assert.False(SpawnPools.TryGet("Pools", out _));
    }
}
