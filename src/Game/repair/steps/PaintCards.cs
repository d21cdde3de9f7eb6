using Platform;
using Platform.EraseMask;

namespace Game.Repair;

/// <summary>Card set-up and share helpers of the paint pattern.</summary>
public static class PaintCards
{
    public const float SetupWait = 0.5f;

    public static void Stage(GameObject? manager, SortingGroup? group, int order, float? scale)
    {
        if (manager != null)
        {
            if (!manager.ActiveSelf) manager.SetActive(true);
            if (scale is { } s) manager.Transform.LocalScale = new System.Numerics.Vector3(s, s, s);
        }
        if (group != null) group.sortingOrder = order;
    }

    public static void Fill(EraseMaskCard? card, ScratchCardBrushHolder? holder)
    {
        if (card != null && card.GetComponent<SpriteRenderer>()?.sprite != null) card.Fill();
        if (holder != null) holder.OnEraseProgress(1f);
    }

    public static void Clear(EraseMaskCard? card, ScratchCardBrushHolder? holder)
    {
        if (card != null && card.GetComponent<SpriteRenderer>()?.sprite != null) card.Clear();
        if (holder != null) holder.OnEraseProgress(0f);
    }

    /// <summary>The mean erased share of full-start cards, 0..1.</summary>
    public static float ErasedShare(IReadOnlyList<ScratchCardBrushHolder> holders)
    {
        if (holders.Count == 0) return 0f;
        var sum = 0f;
        foreach (var h in holders) sum += 100f - (h != null ? h.Progress : 100f);
        return sum / (holders.Count * 100f);
    }
}
