using Platform;

namespace Game.BearGame.Level1;

public partial class GamePlay
{
    /// <summary>
    /// What the scene gets wrong for this level, checked when it loads: the cotton tool must count one
    /// pick per ball (a mismatch is mended to the ball count), and every list a bar choice indexes must
    /// hold one entry per slot of its bar.
    /// </summary>
    public override List<string> CheckScene()
    {
        var faults = new List<string>();
        if (gapObjectState5 != null && gapObjectState5.numGap != objBongsState5.Count)
        {
            faults.Add($"the cotton tool counts {gapObjectState5.numGap} picks for {objBongsState5.Count} balls; it now counts {objBongsState5.Count}");
            gapObjectState5.numGap = objBongsState5.Count;
        }
        if (btnState1.Count + 2 != TapsToClear || lstBoDiChuyen_2.Count < 2 || lstAnimNoBo_2.Count < 2)
            faults.Add($"the insects offer {btnState1.Count} single taps and {lstBoDiChuyen_2.Count} group taps; the state ends after {TapsToClear}");
        if (lstBoDiChuyen.Count < btnState1.Count || lstAnimNoBo.Count < btnState1.Count || rendererDirtyState1.Count < btnState1.Count)
            faults.Add("an insect button has no insect, squash or dirt mark of its own");
        var inventory = Inventory.instance;
        if (inventory == null) return faults;
        CheckBar(faults, inventory, PatchBar, lstThaObjectState5.Count, "patches");
        CheckBar(faults, inventory, inventory.GetIndexLastInventory(3), lstSpriteSkin.Count, "skins");
        CheckBar(faults, inventory, inventory.GetIndexLastInventory(2), lstSpriteEye.Count, "eyes");
        CheckBar(faults, inventory, inventory.GetIndexLastInventory(1), lstObjTies.Count, "ties");
        return faults;
    }

    private static void CheckBar(List<string> faults, Inventory inventory, int bar, int count, string what)
    {
        if (bar < 0 || bar >= inventory.inventoryItems.Count || inventory.inventoryItems[bar] == null)
        {
            faults.Add($"there is no bar {bar} for the {what}");
            return;
        }
        var slots = inventory.inventoryItems[bar].btnItem.Count;
        if (slots != count) faults.Add($"bar {bar} offers {slots} {what} but the level holds {count}");
    }
}
