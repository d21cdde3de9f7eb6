/*
 * Hands out pooled copies of prefabs, one list per kind. Start publishes the manager as instance
 * and fills the lists through Fill; the Get methods then go through Take, which reuses an inactive
 * copy or makes another with Copy. What they return is still inactive, and the caller has to
 * position it and activate it. Nothing is handed back by a call: deactivating the object is
 * enough, as ObjectBackToPool does after a delay.
 */
using Platform;

namespace Game.Ragdoll;

/// <summary>
/// The minigame's pools of short-lived objects. A copy is free exactly while it is inactive: users
/// take one, place and activate it, and it comes back by being deactivated. Lists only grow.
/// </summary>
public class ObjectPoolManager : Behaviour
{
    private static readonly WorldSlot<ObjectPoolManager?> instanceSlot = new();

    /// <summary>
    /// Null until a manager's Start has run, so users test it first; BulletSystem fires no bullets
    /// without it. If several managers start, the last one wins.
    /// </summary>
    public static ObjectPoolManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public GameObject? bulletCellPrefab, megazineCellPrefab, dragToHitWallEffectPrefab, touchDamageEffectPrefab, stickHitEffectPrefab,
        bulletCollideEffectPrefab, bombExplodeEffectPrefab, bulletBloodEffectPrefab, bulletPrefab, bowArrowPrefab, bombPrefab;

    /// <summary>
    /// Starting sizes, not limits: a pool that runs dry grows by one copy at a time, and 0 means
    /// that copies are made on first use.
    /// </summary>
    public int numberOfBulletCellToSpawn, numberOfMegazineCellToSpawn, numberOfDragToHitWallEffectToSpawn, numberOfTouchDamageEffectToSpawn,
        numberOfStickHitEffectToSpawn, numberOfBulletCollideEffectToSpawn, numberOfBombExplodeEffectToSpawn, numberOfBulletBloodEffectToSpawn,
        numberOfBulletToSpawn, numberOfBowArrowToSpawn, numberOfBombToSpawn;

    public List<GameObject> bulletCellObjectPool = new(), megazineCellObjectPool = new(), dragToHitWallEffectObjectPool = new(),
        touchDamageEffectObjectPool = new(), stickHitEffectObjectPool = new(), bulletCollideEffectObjectPool = new(),
        bombExplodeEffectObjectPool = new(), bulletBloodEffectObjectPool = new(), bulletObjectPool = new(), bowArrowObjectPool = new(),
        bombObjectPool = new();

    public override void Start()
    {
        instance = this;
        // Fill returns a new list that replaces the field's old one, so references to a pool list
        // taken before Start go stale.
        bulletObjectPool = Fill(bulletPrefab, numberOfBulletToSpawn);
        bowArrowObjectPool = Fill(bowArrowPrefab, numberOfBowArrowToSpawn);
        bombObjectPool = Fill(bombPrefab, numberOfBombToSpawn);
        bulletCellObjectPool = Fill(bulletCellPrefab, numberOfBulletCellToSpawn);
        megazineCellObjectPool = Fill(megazineCellPrefab, numberOfMegazineCellToSpawn);
        bulletCollideEffectObjectPool = Fill(bulletCollideEffectPrefab, numberOfBulletCollideEffectToSpawn);
        bombExplodeEffectObjectPool = Fill(bombExplodeEffectPrefab, numberOfBombExplodeEffectToSpawn);
        dragToHitWallEffectObjectPool = Fill(dragToHitWallEffectPrefab, numberOfDragToHitWallEffectToSpawn);
        touchDamageEffectObjectPool = Fill(touchDamageEffectPrefab, numberOfTouchDamageEffectToSpawn);
        stickHitEffectObjectPool = Fill(stickHitEffectPrefab, numberOfStickHitEffectToSpawn);
        bulletBloodEffectObjectPool = Fill(bulletBloodEffectPrefab, numberOfBulletBloodEffectToSpawn);
    }

    /// <summary>
    /// The list is this manager's own, while the prefab comes from the current instance first and
    /// from this manager if that gives none. The exclamation mark only quiets the compiler: with no
    /// free copy and no prefab the result is still null, so bulletPrefab must be assigned.
    /// </summary>
    public GameObject GetBullet() => Take(bulletObjectPool, instance.Alive()?.bulletPrefab ?? bulletPrefab)!;
    public GameObject GetBowArrow(int maxAmount) => Take(bowArrowObjectPool, instance.Alive()?.bowArrowPrefab ?? bowArrowPrefab)!;
    public GameObject? GetBulletCell() => Take(bulletCellObjectPool, instance.Alive()?.bulletCellPrefab ?? bulletCellPrefab);
    public GameObject? GetMegazineCell() => Take(megazineCellObjectPool, instance.Alive()?.megazineCellPrefab ?? megazineCellPrefab);
    public GameObject? GetBulletCollideEffect() => Take(bulletCollideEffectObjectPool, instance.Alive()?.bulletCollideEffectPrefab ?? bulletCollideEffectPrefab);
    public GameObject? GetBombExplodeEffect() => Take(bombExplodeEffectObjectPool, instance.Alive()?.bombExplodeEffectPrefab ?? bombExplodeEffectPrefab);
    public GameObject? GetDragToHitWallEffect() => Take(dragToHitWallEffectObjectPool, instance.Alive()?.dragToHitWallEffectPrefab ?? dragToHitWallEffectPrefab);
    public GameObject? GetTouchDamageEffect() => Take(touchDamageEffectObjectPool, instance.Alive()?.touchDamageEffectPrefab ?? touchDamageEffectPrefab);
    public GameObject? GetStickHitEffect() => Take(stickHitEffectObjectPool, instance.Alive()?.stickHitEffectPrefab ?? stickHitEffectPrefab);
    public GameObject? GetBulletBloodEffect() => Take(bulletBloodEffectObjectPool, instance.Alive()?.bulletBloodEffectPrefab ?? bulletBloodEffectPrefab);

    /// <summary>A free bomb, or none while <paramref name="maxAmount"/> bombs are out.</summary>
    public GameObject? GetBomb(int maxAmount)
    {
        // Active bombs are counted before one is taken, so with a limit of 3 and 3 out the answer
        // is null even if inactive copies remain. A limit of 0 gives none at all.
        if (bombObjectPool.Count(b => b != null && b.ActiveSelf) >= maxAmount) return null;
        return Take(bombObjectPool, instance.Alive()?.bombPrefab ?? bombPrefab);
    }

    /// <summary>Puts the object under the manager, keeping its local values.</summary>
    public void SetParentTransform(GameObject gameObjectRef) => gameObjectRef.Transform.SetParent(Transform, false);

    private List<GameObject> Fill(GameObject? template, int count)
    {
        var list = new List<GameObject>();
        // The template test sits in the loop condition, so a prefab that was not assigned yields
        // an empty pool instead of an error.
        for (var i = 0; i < count && template != null; i++) list.Add(Copy(template));
        return list;
    }

    /// <summary>
    /// Taking does not reserve: the object stays free until it is activated, so callers must
    /// activate it before asking the same pool again or they may get it twice.
    /// </summary>
    private GameObject? Take(List<GameObject> pool, GameObject? template)
    {
        // Entries whose object is gone are skipped but stay in the list. If 10 copies are free and
        // a 20-bullet shot is fired, the first 10 are reused and the other 10 are created and
        // added.
        foreach (var o in pool)
            if (o != null && !o.ActiveSelf) return o;
        if (template == null) return null;
        var copy = Copy(template);
        pool.Add(copy);
        return copy;
    }

    private GameObject Copy(GameObject template)
    {
        var copy = Instantiate(template);
        SetParentTransform(copy);
        // A new copy must end up inactive, since that is how Take recognises a free one; it also
        // gives callers the same starting state as a reused copy.
        copy.SetActive(false);
        return copy;
    }
}
