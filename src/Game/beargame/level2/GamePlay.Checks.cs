/*
 * Compares the level's choice lists with the inventory bars that index them, so that a list too
 * short for its bar shows up in the log before a player picks an empty slot. CheckBarLists runs a
 * local Check per list, which logs the problem and clears the shared result; it changes nothing in
 * the scene.
 */
using Platform;

namespace Game.BearGame.Level2;

/// <summary>The scene's lists indexed by a bar choice must hold a picture for every slot of that bar.</summary>
public partial class GamePlay
{
    /// <summary>Logs an error for every choice list shorter than its bar; returns whether all fit.</summary>
    public bool CheckBarLists()
    {
        var inventory = Inventory.instance;
        // Without an inventory there are no bars to compare with, which counts as a pass.
        if (inventory == null) return true;
        var ok = true;
        void Check(string list, int count, int bar)
        {
            if (bar < 0 || bar >= inventory.inventoryItems.Count || inventory.inventoryItems[bar] == null)
            {
                Debug.LogError($"Level2: bar {bar} for {list} is missing.");
                ok = false;
                return;
            }
            var slots = inventory.inventoryItems[bar].btnItem.Count;
            // Longer lists pass: 5 items for 4 slots are fine, 3 items are an error.
            if (count >= slots) return;
            Debug.LogError($"Level2: {list} holds {count} items for the {slots} slots of bar {bar}.");
            ok = false;
        }
        Check(nameof(rectScissorsState6), rectScissorsState6.Count, BarOfState[5]);
        Check(nameof(scissorsState6), scissorsState6.Count, BarOfState[5]);
        Check(nameof(lstColourState11), lstColourState11.Count, BarOfState[10]);
        Check(nameof(mouths), mouths.Count, BarOfState[16]);
        Check(nameof(toppings), toppings.Count, BarOfState[16]);
        Check(nameof(lstImageHeartState20), lstImageHeartState20.Count, BarOfState[19]);
        Check(nameof(lstRectGapObjectState20), lstRectGapObjectState20.Count, BarOfState[19]);
        Check(nameof(lstRectKeoState18), lstRectKeoState18.Count, BarOfState[17]);
        // The decoration bars are the last six, counted from the end: with 20 bars, skin is bar 14
        // and wings bar 19.
        var last = inventory.inventoryItems.Count;
        Check(nameof(lstSpriteSkin), lstSpriteSkin.Count, last - 6);
        Check(nameof(lstSpriteEarSkin), lstSpriteEarSkin.Count, last - 6);
        Check(nameof(lstSpriteEar), lstSpriteEar.Count, last - 5);
        Check(nameof(lstSpriteEye), lstSpriteEye.Count, last - 4);
        Check(nameof(lstObjTies), lstObjTies.Count, last - 3);
        Check(nameof(lstObjHead), lstObjHead.Count, last - 2);
        Check(nameof(lstObjWings), lstObjWings.Count, last - 1);
        return ok;
    }
}
