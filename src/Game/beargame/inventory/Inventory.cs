/*
 * Switches between item bars by hiding them all, then showing the one picked by number or by
 * accessory kind and giving it the caller's slot callback. Showing comes before wiring.
 */
using System.Globalization;
using Game.Services;
using Platform;

namespace Game.BearGame;

/// <summary>The item bars of a scene; one is shown at a time.</summary>
public class Inventory : BearSingleton<Inventory>
{
    public List<InventoryItem> inventoryItems = new();

    public void ShowInventory(int state, Action<int>? callbackBtn)
    {
        HideInventory();
        if (inventoryItems.Count == 0)
        {
            Debug.LogWarning("The scene has no item bars.");
            return;
        }
        // With five bars, state 7 picks bar 2 and state -1 picks bar 4. Wrap divides by the count,
        // so the empty list has to be ruled out first.
        var bar = inventoryItems[Wrap(state, inventoryItems.Count)];
        if (bar != null)
        {
            bar.Show();
            bar.AddCallbackButton(callbackBtn);
        }
        // The logged step is the unwrapped state plus one, so state 7 is logged as 8 even though
        // bar 2 is shown.
        AnalyticsManager.instance.Alive()?.LogNextStepEvent((state + 1).ToString(CultureInfo.InvariantCulture), "bear");
    }

    public void ShowInventory(ACCENSORY state, Action<int>? callbackBtn)
    {
        HideInventory();
        var bar = inventoryItems.FirstOrDefault(b => b != null && b.aCCENSORY == state);
        // An unmatched kind leaves every bar hidden, since the hiding has already happened.
        if (bar == null)
        {
            Debug.LogError($"No item bar of kind {state}.");
            return;
        }
        bar.Show();
        bar.AddCallbackButton(callbackBtn);
    }

    public void HideInventory()
    {
        foreach (var bar in inventoryItems)
            if (bar != null) bar.Hide();
    }

    /// <summary>
    /// Counts back from the end: a dis of 1 gives the last bar's index.
    /// </summary>
    public int GetIndexLastInventory(int dis) => inventoryItems.Count - dis;

    /// <summary>The bar shown now, if any.</summary>
    public InventoryItem? Shown => inventoryItems.FirstOrDefault(b => b != null && b.GameObject.ActiveSelf);

    /// <summary>A remainder that is never negative, so any state number picks a bar.</summary>
    public static int Wrap(int value, int count) => ((value % count) + count) % count;
}
