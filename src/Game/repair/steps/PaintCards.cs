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
    /// Full-start cards: staged behind the toy (at 0.9 scale when shrunk), then after the set-up wait each
    /// card is filled, its holders read full, and it is brought to the front order (at full size when it
    /// was shrunk), or hidden again until its turn.
    /// </summary>
    public static System.Collections.IEnumerator StageFullStart(List<GameObject> managers, List<EraseMaskCard> cards,
        List<ScratchCardBrushHolder> holders, List<SortingGroup> groups, int frontOrder = 1, bool shrink = true, bool hideAfter = false)
    {
        for (var i = 0; i < managers.Count; i++) Stage(managers[i], At(groups, i), -1, shrink ? 0.9f : null);
        yield return new WaitForSeconds(SetupWait);
        for (var i = 0; i < managers.Count; i++)
        {
            Fill(At(cards, i), null);
            foreach (var h in holders) if (h != null) h.OnEraseProgress(1f);
            Stage(managers[i], At(groups, i), frontOrder, shrink ? 1f : null);
            if (hideAfter && managers[i] != null) managers[i].SetActive(false);
        }
    }

    /// <summary>The same set-up for one card and its holder.</summary>
    public static System.Collections.IEnumerator StageFullStart(GameObject? manager, SortingGroup? group, EraseMaskCard? card,
        ScratchCardBrushHolder? holder, int frontOrder, bool shrink)
    {
        Stage(manager, group, -1, shrink ? 0.9f : null);
        yield return new WaitForSeconds(SetupWait);
        Fill(card, holder);
        Stage(manager, group, frontOrder, shrink ? 1f : null);
    }

    /// <summary>The same set-up for cards kept as one record each.</summary>
    public static System.Collections.IEnumerator StageFullStart(IEnumerable<ScratchDataHolder?> records, int frontOrder, bool shrink, bool hideAfter)
    {
        var list = records.Where(r => r != null).Select(r => r!).ToList();
        return StageFullStart(list.Select(r => r.facePaintManager!).ToList(), list.Select(r => r.facePaintCard!).ToList(),
            list.Select(r => r.progressPaint!).ToList(), list.Select(r => r.paintSortingGroup!).ToList(), frontOrder, shrink, hideAfter);
    }

    internal static T? At<T>(List<T> list, int i) where T : class => i >= 0 && i < list.Count ? list[i] : null;

    public static void Fill(EraseMaskCard? card, ScratchCardBrushHolder? holder)
    {
        if (card != null && card.GetComponent<SpriteRenderer>().Alive()?.sprite != null) card.Fill();
        if (holder != null) holder.OnEraseProgress(1f);
    }

    public static void Clear(EraseMaskCard? card, ScratchCardBrushHolder? holder)
    {
        if (card != null && card.GetComponent<SpriteRenderer>().Alive()?.sprite != null) card.Clear();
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
