namespace Platform.Animation;

/// <summary>Marks an object a skeleton built to draw one slot.</summary>
public sealed class SkeletonSlotView : Component
{
    [NonSerialized] internal int slotIndex = -1;
    [NonSerialized] internal int partIndex = -1;
    [NonSerialized] internal SpriteRenderer? renderer;

    public int SlotIndex => slotIndex;
}

/// <summary>
/// One separately drawn part of a skeleton: the slots from one separator to the next, under their own
/// sorting group. Change <see cref="SortingOrder"/> to draw the part in front of or behind other things.
/// </summary>
public sealed class SkeletonPart : Component
{
    [NonSerialized] internal SortingGroup? group;

    public int Index { get; internal set; }

    public int SortingOrder
    {
        get => group?.sortingOrder ?? 0;
        set { if (group != null) group.sortingOrder = value; }
    }

    public string SortingLayerName
    {
        get => group?.sortingLayerName ?? "Default";
        set { if (group != null) group.sortingLayerName = value; }
    }
}
