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

/// <summary>Hides the picture of a drag handle once it has been dropped on its target: the toy's animation takes over.</summary>
public sealed class DropHides : Behaviour
{
    public Game.Repair.DragToPosition? drag;
    public SpriteRenderer? picture;

    public override void Update()
    {
        if (drag != null && picture != null && drag.isHit && picture.Enabled) picture.Enabled = false;
    }
}
