/*
 * Narrows 2D trigger contacts to the objects in lstObjectTrigger and passes each one's enter or
 * exit to a delegate, which may be left null; the list is read at each contact, so later edits
 * count.
 */
using Platform;

namespace Game.BearGame;

/// <summary>Reports enters and exits of the listed objects only.</summary>
public class TriggerObject2 : Behaviour
{
    public Action<GameObject>? OnTriggerObjectEnter;
    public Action<GameObject>? OnTriggerObjectExit;
    public List<GameObject> lstObjectTrigger = new();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (lstObjectTrigger.Contains(other.GameObject)) OnTriggerObjectEnter?.Invoke(other.GameObject);
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (lstObjectTrigger.Contains(other.GameObject)) OnTriggerObjectExit?.Invoke(other.GameObject);
    }
}
