using Platform;
using Platform.Animation;

namespace Content.Levels.Tobrin;

/// <summary>Spreads the drawn parts of the toy's skeleton over chosen sorting orders, leaving room between them for overlays.</summary>
public sealed class RigPartOrders : Behaviour
{
    public SkeletonAnimation? skeleton;
    public List<int> orders = new();

    public override void Start() => Apply();

    public void Apply()
    {
        if (skeleton == null || skeleton.skeletonData == null) return;
        var parts = skeleton.Parts;
        for (var i = 0; i < parts.Count && i < orders.Count; i++) parts[i].SortingOrder = orders[i];
    }
}

/// <summary>
/// Hides a drag handle once it has been dropped on its target: the toy's animation takes over. It reacts
/// to the contact itself, because the drop snaps the handle back and the contact's exit can clear the
/// drag's hit flag before a frame's update would see it.
/// </summary>
public sealed class DropHides : Behaviour
{
    public Game.Repair.DragToPosition? drag;
    public SpriteRenderer? picture;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (drag == null || !other.CompareTag(drag.tagToCompare)) return;
        if (picture != null) picture.Enabled = false;
        // A hidden handle must not take presses meant for what is drawn where it lies.
        if (drag.GetComponent<Collider2D>() is { } own) own.Enabled = false;
    }
}
