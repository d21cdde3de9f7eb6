using Platform;
using Platform.EraseMask;

namespace Game.Repair;

/// <summary>One erase-mask card of a paint step: its manager object, the card, its progress holder and draw order.</summary>
public class ScratchDataHolder
{
    public GameObject? facePaintManager;
    public EraseMaskCard? facePaintCard;
    public ScratchCardBrushHolder? progressPaint;
    public SortingGroup? paintSortingGroup;
    public bool interacted;
}
