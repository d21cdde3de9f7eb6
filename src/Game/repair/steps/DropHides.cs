using Platform;

namespace Game.Repair;

/// <summary>
/// Hides a drag handle once it has been dropped on its target: the toy's animation takes over. It reacts
/// to the contact itself, because the drop snaps the handle back and the contact's exit can clear the
/// drag's hit flag before a frame's update would see it.
/// </summary>
public sealed class DropHides : Behaviour
{
    public DragToPosition? drag;
    public SpriteRenderer? picture;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (drag == null || !other.CompareTag(drag.tagToCompare)) return;
        if (picture != null) picture.Enabled = false;
        // A hidden handle must not take presses meant for what is drawn where it lies.
        if (drag.GetComponent<Collider2D>().Alive() is { } own) own.Enabled = false;
    }
}
