using Platform;

namespace Game.BearGame;

/// <summary>Counts a pick only for an object named like its <see cref="target"/>'s, never for the counter's own object.</summary>
public class LongTriggerObject : Behaviour
{
    public GapObject? gapObject;
    public Collider2D? target;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<GapObject>() != null) return;
        if (target == null || other.GameObject.Name != target.GameObject.Name) return;
        gapObject!.TriggerObject();
    }
}
