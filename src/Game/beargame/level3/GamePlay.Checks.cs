using Platform;

namespace Game.BearGame.Level3;

public partial class GamePlay
{
    /// <summary>The toppings the filling machine has pieces for.</summary>
    public const int ToppingKinds = 4;

    /// <summary>
    /// What the scene gets wrong, checked when it loads: at most five pluck targets
    /// (each pair of tweezers has five animations), a pluck count within the targets, five animations
    /// per pair, one turn per painted picture, patch counts within the patches, and every list a bar
    /// choice indexes holding one entry per slot of its bar.
    /// </summary>
    public override List<string> CheckScene()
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
        if (lstRotationState11.Count != lstPictureState11.Count)
            faults.Add($"{lstRotationState11.Count} turns for {lstPictureState11.Count} painted pictures");
        if (numTriggerState9 > lstRectTriggerObjectState9.Count)
            faults.Add($"{numTriggerState9} patches to stick but {lstRectTriggerObjectState9.Count} patches");
        if (numDyerState10 > lstTState10.Count || numDyerState10 > lstObjColliderState10.Count)
            faults.Add($"{numDyerState10} patches to dry but {Math.Min(lstTState10.Count, lstObjColliderState10.Count)} to dry them on");
        var inventory = Inventory.instance;
        if (inventory == null) return faults;
        CheckBar(faults, inventory, 0, lstRectGapObjectState1.Count, "tweezers");
        CheckBar(faults, inventory, 1, lstRectPaintObjectState4.Count, "brushes");
        CheckBar(faults, inventory, 2, lstRectRemoveObjectState5.Count, "removers");
        CheckBar(faults, inventory, 3, lstRectTriggerObjectState7.Count, "hearts");
        if (inventory.inventoryItems.Count <= 7) return faults;
        CheckBar(faults, inventory, 5, lstRectRemoveObjectState11.Count, "paint removers");
        CheckBar(faults, inventory, 6, ToppingKinds, "toppings");
        CheckBar(faults, inventory, 7, lstRectTriggerObjectState14.Count, "hand tools");
        CheckBar(faults, inventory, inventory.GetIndexLastInventory(3), lstSpriteEye.Count, "eyes");
        CheckBar(faults, inventory, inventory.GetIndexLastInventory(2), lstObjHead.Count, "head items");
        CheckBar(faults, inventory, inventory.GetIndexLastInventory(1), lstObjWings.Count, "wings");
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
