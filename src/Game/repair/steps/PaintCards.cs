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

    /// <summary>
    /// Full-start cards: staged behind the toy at 0.9 scale, then after the set-up wait each card is filled,
    /// its holders read full, and it is brought to the front at full size.
    /// </summary>
    public static System.Collections.IEnumerator StageFullStart(List<GameObject> managers, List<EraseMaskCard> cards,
        List<ScratchCardBrushHolder> holders, List<SortingGroup> groups)
    {
        for (var i = 0; i < managers.Count; i++) Stage(managers[i], At(groups, i), -1, 0.9f);
        yield return new WaitForSeconds(SetupWait);
        for (var i = 0; i < managers.Count; i++)
        {
            Fill(At(cards, i), null);
            foreach (var h in holders) if (h != null) h.OnEraseProgress(1f);
            Stage(managers[i], At(groups, i), 1, 1f);
        }
    }

    internal static T? At<T>(List<T> list, int i) where T : class => i >= 0 && i < list.Count ? list[i] : null;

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
