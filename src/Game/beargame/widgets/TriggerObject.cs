using Platform;

namespace Game.BearGame;

/// <summary>Counts a pick on its <see cref="GapObject"/> for whatever enters it, except the counter's own object.</summary>
public class TriggerObject : Behaviour
{
    public GapObject? gapObject;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<GapObject>() != null) return;
        gapObject!.TriggerObject();
    }
}
