/*
 * Turns a PoolType or a template into a live copy and takes copies back. Every spawn overload ends
 * in the private Spawn, which checks template and pool, runs the overload's delegate and records
 * the pool on the copy's PoolElement. That record is what later lets PoolElement.DespawnSelf come
 * back to DespawnObject instead of destroying its object.
 */
using System.Numerics;
using Platform;

namespace Game.Framework;

/// <summary>
/// Spawns copies of templates from two spawn pools: <see cref="poolDestroy"/>, whose copies belong to the
/// scene, and <see cref="poolDontDestroy"/>, whose copies survive scene loads.
/// </summary>
public class PoolManager : MonoSingleton<PoolManager>
{
    public const string MissingPrefab = "[error]Cant spawn, Missing prefab";

    public PoolAsset? poolAsset;
    public SpawnPool? poolDestroy;
    public SpawnPool? poolDontDestroy;

    /// <summary>
    /// Can run more than once on the same object, from Register and again from Instance, so steps
    /// added here must tolerate repeats.
    /// </summary>
    public override void Initiate()
    {
        base.Initiate();
        KeepAcrossScenes();
    }

    public Transform? SpawnObject(PoolType poolType) => SpawnObject(TemplateOf(poolType));

    public Transform? SpawnObject(PoolType poolType, Vector3 position, Quaternion rotation, Transform? parent)
        => SpawnObject(TemplateOf(poolType), position, rotation, parent);

    /// <summary>
    /// Null also when the copy has no PoolElement; that copy is still spawned and active.
    /// </summary>
    public PoolElement? SpawnPoolElement(PoolType poolType) => ElementOf(SpawnObject(poolType));

    public PoolElement? SpawnPoolElement(PoolType poolType, Vector3 position, Quaternion rotation, Transform? parent)
        => ElementOf(SpawnObject(poolType, position, rotation, parent));

    public Transform? SpawnObject(Transform? template)
        => Spawn(template, poolDestroy, static (p, t) => p.Spawn(t));

    public Transform? SpawnObject(Transform? template, Vector3 position, Quaternion rotation)
        => Spawn(template, poolDestroy, (p, t) => p.Spawn(t, position, rotation));

    public Transform? SpawnObject(Transform? template, Vector3 position, Quaternion rotation, Transform? parent)
        => Spawn(template, poolDestroy, (p, t) => p.Spawn(t, position, rotation, parent));

    public Transform? SpawnDontDestroy(Transform? template)
        => Spawn(template, poolDontDestroy, static (p, t) => p.Spawn(t));

    /// <summary>Tells the copy's element (when it has one) which pool it came from.</summary>
    public static Transform? AssignPool(Transform? copy, SpawnPool? pool)
    {
        if (copy == null) return copy;
        var element = copy.GetComponent<PoolElement>();
        if (element != null) element.AssignSelf(pool);
        return copy;
    }

    /// <summary>
    /// A copy of <see cref="poolDestroy"/> goes back to it; any other copy is only deactivated (copies of
    /// <see cref="poolDontDestroy"/> are never given back).
    /// </summary>
    public void DespawnObject(Transform? copy)
    {
        // Membership is tested first, so a second despawn of the same copy falls through to plain
        // deactivation.
        if (poolDestroy != null && poolDestroy.IsSpawned(copy))
        {
            poolDestroy.Despawn(copy!);
            // Brings the copy back from the parent it was spawned under; left there, it would be
            // destroyed along with that parent.
            copy!.SetParent(poolDestroy.Transform, false);
        }
        else if (copy != null)
        {
            copy.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Copies from poolDontDestroy stay out.
    /// </summary>
    public void DeSpawnAll()
    {
        if (poolDestroy != null) poolDestroy.DespawnAll();
    }

    /// <summary>
    /// A kind with no entry yields null and two errors: one here naming the kind, then
    /// MissingPrefab from Spawn.
    /// </summary>
    private Transform? TemplateOf(PoolType poolType)
    {
        if (poolAsset != null) return poolAsset.GetPoolElement(poolType);
        PoolAsset.LogMissing(poolType);
        return null;
    }

    private static PoolElement? ElementOf(Transform? copy) => copy == null ? null : copy.GetComponent<PoolElement>();

    /// <summary>
    /// Failures are logged and give null, so callers must check the result.
    /// </summary>
    private Transform? Spawn(Transform? template, SpawnPool? pool, Func<SpawnPool, Transform, Transform?> spawn)
    {
        if (template == null)
        {
            World.Log.Error(MissingPrefab);
            return null;
        }
        if (pool == null)
        {
            World.Log.Warning("[error]Cant spawn, Missing pool");
            return null;
        }
        return AssignPool(spawn(pool, template), pool);
    }
}
