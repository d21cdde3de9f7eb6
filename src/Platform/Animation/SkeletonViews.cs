using Platform.UI;

namespace Platform.Animation;

/// <summary>
/// Marks an object a skeleton built to draw one slot. A copy of the rig keeps its copied views (see
/// <see cref="SkeletonAnimation.Initialize"/>), so what they point at is copied with them.
/// </summary>
public sealed class SkeletonSlotView : Component
{
    internal int slotIndex = -1;
    internal int partIndex = -1;
    internal SpriteRenderer? renderer;
    internal SkeletonSlotGraphic? graphic;

    public int SlotIndex => slotIndex;
}

/// <summary>
/// One separately drawn part of a skeleton: the slots from one separator to the next, under their own
/// sorting group. Change <see cref="SortingOrder"/> to draw the part in front of or behind other things.
/// </summary>
public sealed class SkeletonPart : Component
{
    internal SortingGroup? group;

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

/// <summary>One slot of a UI rig: its attachment sprite as a quad around the slot's origin.</summary>
public sealed class SkeletonSlotGraphic : Graphic
{
    [NonSerialized] internal Sprite? sprite;

    public Sprite? Sprite => sprite;

    public override Texture2D? mainTexture => sprite?.Texture;

    public override void PopulateMesh(UiMesh mesh)
    {
        mesh.Clear();
        if (sprite == null) return;
        foreach (var q in SpriteGeometry.Build(sprite, SpriteDrawMode.Simple, sprite.Size, false, false))
            mesh.AddQuad(q.Min, q.Max, q.UvMin, q.UvMax, DrawColor);
    }
}
