using Platform;
using Platform.Animation;

namespace Game.Repair;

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
