using Platform;

namespace Game.BearGame.Level3;

public partial class GamePlay
{
    /// <summary>
    /// What the scene gets wrong for states 0-6, checked when it loads: at most five pluck targets
    /// (each pair of tweezers has five animations), a pluck count within the targets, five animations
    /// per pair, and every list a bar choice indexes holding one entry per slot of its bar.
    /// </summary>
    public List<string> CheckScene()
    {
        var faults = new List<string>();
        if (lstColliderState1.Count > PlucksPerTweezers)
            faults.Add($"{lstColliderState1.Count} pluck targets; a pair of tweezers plucks at most {PlucksPerTweezers}");
        if (numColliderState1 > lstColliderState1.Count)
            faults.Add($"the insects count {numColliderState1} plucks for {lstColliderState1.Count} targets");
        if (lstObjAnimState1.Count < PlucksPerTweezers * lstRectGapObjectState1.Count)
            faults.Add($"{lstObjAnimState1.Count} pluck animations for {lstRectGapObjectState1.Count} pairs of tweezers");
        if (lstEyeState2.Count != lstTriggerObjectState2.Count || lstObjColliderState2.Count != lstTriggerObjectState2.Count)
            faults.Add("the eye pieces, sockets and eyes are not one for one");
        var inventory = Inventory.instance;
        if (inventory == null) return faults;
        CheckBar(faults, inventory, 0, lstRectGapObjectState1.Count, "tweezers");
        CheckBar(faults, inventory, 1, lstRectPaintObjectState4.Count, "brushes");
        CheckBar(faults, inventory, 2, lstRectRemoveObjectState5.Count, "removers");
        CheckBar(faults, inventory, 3, lstRectTriggerObjectState7.Count, "hearts");
        return faults;
    }

    private static void CheckBar(List<string> faults, Inventory inventory, int bar, int count, string what)
    {
        if (bar >= inventory.inventoryItems.Count || inventory.inventoryItems[bar] == null)
        {
            faults.Add($"there is no bar {bar} for the {what}");
            return;
        }
        var slots = inventory.inventoryItems[bar].btnItem.Count;
        if (slots != count) faults.Add($"bar {bar} offers {slots} {what} but the level holds {count}");
    }
}
