/*
 * Exercises the item bars through a BearRig: which bar a state opens, which slots are free, and
 * how a rewarded ad unlocks the others. ShowInventory opens a bar and takes the callback that
 * receives picked slot indexes, so the tests read the picked list to see what a press achieved.
 * Accessory unlocks are kept through Cutils for all characters, while a tool unlock lasts only for
 * the scene.
 */
using Game.BearGame;
using Platform;
using Platform.Services;

namespace Game.Tests.BearGame;

/// <summary>Item bars: one shown at a time, free and ad-locked slots, unlocks by reward only.</summary>
public class BearInventoryTests
{
    // The demo's bars: 0 tools (ad slot 2), 1 colours (ad slot 3), 2 bow ties and 3 hats (accessories, ad slot 2).
    private const int Tools = 0, Ties = 2;

    /// <summary>
    /// With four bars, state 9 wraps to 1 and -1 wraps to 3. The analytics step is the unwrapped
    /// state plus one, so those two send "10" and "0".
    /// </summary>
    [Theory]
    [InlineData(1, 1, "2")]
    [InlineData(9, 1, "10")]
    [InlineData(-1, 3, "0")]
    public void A_state_shows_its_bar_alone_wrapping_round_the_bar_count(int state, int bar, string step)
    {
        using var rig = new BearRig();
        rig.Inventory.ShowInventory(state, null);
        Assert.Same(rig.Inventory.inventoryItems[bar], rig.Bar);
        // Exactly one bar may be active, so opening one has to hide the others.
        Assert.Single(rig.Inventory.inventoryItems, b => b.GameObject.ActiveSelf);
        var sent = rig.World.Service<AnalyticsSdk>().Named("step_complete_bear").Select(e => (string)e.Parameters["step"]);
        Assert.Contains(step, sent);
    }

    [Fact]
    public void A_scene_without_bars_shows_nothing_and_goes_on()
    {
        using var rig = new BearRig();
        // An empty list leaves nothing to wrap the state by, so the call must log and return
        // instead of indexing.
        rig.Inventory.inventoryItems.Clear();
        rig.Inventory.ShowInventory(4, null);
        Assert.True(rig.World.Log.Contains("The scene has no item bars."));
    }

    [Fact]
    public void Opening_an_accessory_bar_grants_its_free_slots_for_everyone_and_draws_only_ad_slots_locked()
    {
        using var rig = new BearRig();
        rig.Inventory.ShowInventory(Ties, null);
        var bar = rig.Bar;
        // Merely opening the bar stores slots 0 and 1 as owned for characters 0, 1 and 2, not just
        // the one being played. Slot 2 stays locked for all three.
        foreach (var c in new[] { 0, 1, 2 })
            Assert.Equal(new[] { true, true, false }, new[] { 0, 1, 2 }.Select(i => Cutils.IsAccensory(ACCENSORY.TIE, c, i)));
        Assert.Equal(new[] { false, false, true }, new[] { 0, 1, 2 }.Select(i => rig.Look(bar, i).ShowsAd));
        Assert.Equal(new[] { 2 }, bar.adsIndex);
    }

    [Fact]
    public void An_ad_slot_unlocks_only_after_a_watched_reward_and_stays_owned()
    {
        using var rig = new BearRig(realAds: true);
        var picked = new List<int>();
        rig.Inventory.ShowInventory(Ties, picked.Add);
        var bar = rig.Bar;
        rig.Click(bar.btnItem[0]);
        Assert.True(rig.Look(bar, 0).ShowsSelected);

        rig.Click(bar.btnItem[2]);
        Assert.Equal(AdFormat.Rewarded, rig.Ads.Current!.Format);
        // Pressing the locked slot clears the earlier selection at once, before the ad has any
        // outcome.
        Assert.False(rig.Look(bar, 0).ShowsSelected);
        // A press on another slot while the ad is up asks for nothing.
        rig.Click(bar.btnItem[1]);
        // Closing early gives no reward: the callback list still holds only slot 0, and slot 2
        // stays locked and unowned.
        rig.Ads.Current.Close();
        rig.Run(1f);
        Assert.Equal(new[] { 0 }, picked);
        Assert.True(rig.Look(bar, 2).ShowsAd);
        Assert.False(Cutils.IsAccensory(ACCENSORY.TIE, 0, 2));

        // The press is repeated until an ad is showing, since one press soon after the last ad
        // need not bring up another.
        rig.Player.WaitUntil(() => { rig.Click(bar.btnItem[2]); return rig.Ads.Current != null; }, "a rewarded ad");
        rig.Ads.Current!.WatchToEnd();
        rig.Run(0.5f);
        Assert.Equal(new[] { 0, 2 }, picked);
        Assert.True(rig.Look(bar, 2).ShowsSelected);
        // One watched ad unlocks the tie for all three characters.
        Assert.All(new[] { 0, 1, 2 }, c => Assert.True(Cutils.IsAccensory(ACCENSORY.TIE, c, 2)));

        // Reopening works out the locked slots afresh from ownership, so slot 2 drops out of
        // adsIndex.
        rig.Inventory.ShowInventory(Ties, picked.Add);
        Assert.Empty(bar.adsIndex);
        Assert.False(rig.Look(bar, 2).ShowsAd);
    }

    [Fact]
    public void A_tool_slot_bought_with_a_reward_is_free_for_the_rest_of_the_scene()
    {
        using var rig = new BearRig(realAds: true);
        var picked = new List<int>();
        rig.Inventory.ShowInventory(Tools, picked.Add);
        rig.Player.WaitUntil(() => { rig.Click(rig.Bar.btnItem[2]); return rig.Ads.Current != null; }, "a rewarded ad");
        rig.Ads.Current!.WatchToEnd();
        rig.Run(0.5f);
        // Opening the bar again in the same scene must remember the bought slot, so the next press
        // picks it directly.
        rig.Inventory.ShowInventory(Tools, picked.Add);
        rig.Click(rig.Bar.btnItem[2]);
        Assert.Null(rig.Ads.Current);
        // One 2 comes from the reward and the other from the free press, which raised no ad.
        Assert.Equal(new[] { 2, 2 }, picked);
        // No key is written to PlayerPrefs, so the tool unlock is not stored the way an accessory
        // is.
        Assert.False(PlayerPrefs.HasKey("TOOLS_0_2"));
    }
}
