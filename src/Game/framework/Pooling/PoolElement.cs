using System.Numerics;
using Platform;
using Platform.Tweening;

namespace Game.Framework;

/// <summary>
/// An object handed out by a spawn pool. It knows its pool and can give itself back; an element placed
/// straight in a scene has no pool and destroys its object instead.
/// </summary>
public class PoolElement : Behaviour, ISpawnable
{
    public SpawnPool? pool;

    public virtual void OnSpawned() { }

    public virtual void OnDespawned() { }

    public virtual void SetPosition(Vector3 position) => Transform.Position = position;

    public virtual void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public virtual void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    public virtual void SetEulerAngles(Vector3 euler) => Transform.EulerAngles = euler;

    void ISpawnable.OnSpawned(SpawnPool spawnPool) => OnSpawned();

    void ISpawnable.OnDespawned(SpawnPool spawnPool)
    {
        timesTakenBack++;
        OnDespawned();
    }

    public void AssignSelf(SpawnPool? spawnPool) => pool = spawnPool;

    // Counts returns to the pool, so a delayed return only takes back the outing it was asked in.
    [NonSerialized] private int timesTakenBack;

    /// <summary>
    /// Gives the object back after <paramref name="delay"/> seconds of real time (at once when not
    /// positive), also when the object is inactive or is disabled during the wait. An object taken back
    /// meanwhile is not taken back again when it is out once more.
    /// </summary>
    public void DespawnSelf(float delay)
    {
        if (delay <= 0f)
        {
            DespawnSelf();
            return;
        }
        var outing = timesTakenBack;
        Tweens.DelayedCall(delay, () =>
        {
            if (IsDestroyed || outing != timesTakenBack) return;
            DespawnSelf();
        }).SetTarget(this);
    }

    public void DespawnSelf()
    {
        try
        {
            if (pool != null) PoolManager.Instance.DespawnObject(Transform);
            else Destroy(GameObject);
        }
        catch (Exception e) when (e is not FrameException)
        {
            FrameWorkUtility.Log(e);
        }
    }
}
