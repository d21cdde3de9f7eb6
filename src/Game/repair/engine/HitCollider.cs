using Platform;

namespace Game.Repair;

/// <summary>Switches its collider and object off at the first contact of any collider.</summary>
public class HitCollider : Behaviour
{
    [NonSerialized] public Collider2D? collider2D;
    public bool disabled;

    public override void Awake()
    {
        collider2D = GetComponent<Collider2D>();
        disabled = false;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (collider2D != null) collider2D.Enabled = false;
        GameObject.SetActive(false);
        disabled = true;
    }
}
