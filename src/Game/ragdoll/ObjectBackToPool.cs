using Platform;

namespace Game.Ragdoll;

/// <summary>Puts its object back in its pool (deactivates it) some time after it was taken.</summary>
public abstract class ObjectBackToPool : Behaviour
{
    public const string ReturnMethod = nameof(InvokeReturnPool);

    public abstract float BackPoolDelayTime { get; }

    public override void OnEnable() => Invoke(ReturnMethod, BackPoolDelayTime);

    // A return still pending when the object goes back early would otherwise fire after it was taken
    // again and pull it from under its new user.
    public override void OnDisable() => CancelInvoke(ReturnMethod);

    public virtual void InvokeReturnPool() => GameObject.SetActive(false);
}

public class ObjectBackToPoolByTime : ObjectBackToPool
{
    public float duration = 1f;

    public override float BackPoolDelayTime => duration;
}

public class ObjectBackToPoolAuto : ObjectBackToPool
{
    public bool backToPoolByParticleTime;
    public float delayTime;

    public override float BackPoolDelayTime
    {
        get
        {
            var d = delayTime;
            if (!backToPoolByParticleTime) return d;
            foreach (var ps in GetComponentsInChildren<ParticleSystem>())
            {
                var lifetime = ps.main.startLifetime.constantMax;
                if (d >= lifetime) continue;
                // A stopped simulation (speed 0) would give an endless wait; such a system counts at its own lifetime.
                var speed = ps.main.simulationSpeed;
                d = speed > 0f ? lifetime / speed : lifetime;
            }
            return d;
        }
    }
}

public class ObjectBackToPoolByCollideGround : ObjectBackToPool
{
    public float duration = 1f;
    public bool returnedPool;

    public override float BackPoolDelayTime => duration;

    public override void OnEnable() => returnedPool = false;

    public override void OnCollisionEnter2D(Collision2D collision) => Touched(collision.collider.GameObject.Tag);

    public void Touched(string otherTag)
    {
        if (returnedPool || (otherTag != Tagger.GroundTag && otherTag != Tagger.CharacterPartTag)) return;
        returnedPool = true;
        Invoke(ReturnMethod, duration);
    }
}
