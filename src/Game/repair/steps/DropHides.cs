using Platform;

namespace Game.Repair;

/// <summary>Hides the picture of a drag handle once it has been dropped on its target: the toy's animation takes over.</summary>
public sealed class DropHides : Behaviour
{
    public DragToPosition? drag;
    public SpriteRenderer? picture;

    public override void Update()
    {
        if (drag != null && picture != null && drag.isHit && picture.Enabled) picture.Enabled = false;
    }
}
