namespace Game.Framework;

/// <summary>Gives its object back a moment after each time it is enabled (effects that end by themselves).</summary>
public class AutoDespawn : PoolElement
{
    public float timeLife = 0.2f;

    public override void OnEnable() => DespawnSelf(timeLife);
}
