/*
 * Drives the gift popup through a BearRig and checks what it offers, when it closes and how its
 * reward is granted. Tests first write ownership through Cutils, then activate the popup and call
 * Init with a callback that stands for going on with the level. Ownership must be set before Init,
 * which picks the offer from what the character lacks.
 */
using Game.BearGame;
using Platform;

namespace Game.Tests.BearGame;

/// <summary>The gift popup: it offers only what the character lacks, of kinds it has pictures for, and closes when nothing is left.</summary>
public class BearGiftTests
{
    /// <summary>
    /// Marks items as owned for one character, straight through Cutils and without any popup or ad.
    /// </summary>
    private static void Own(int character, ACCENSORY kind, params int[] items)
    {
        foreach (var i in items) Cutils.SetAccensory(kind, character, i);
    }

    [Fact]
    public void Only_unowned_items_of_kinds_with_pictures_are_offered_and_a_second_init_offers_the_same()
    {
        using var rig = new BearRig(character: 1);
        // Character 1 has all three ties and hats 0 and 2, so hat 1 is the sole candidate and the
        // random pick becomes predictable. Character 0 owning hat 1 must not remove it from the
        // offer.
        Own(1, ACCENSORY.TIE, 0, 1, 2);
        Own(1, ACCENSORY.HEAD, 0, 2);
        Own(0, ACCENSORY.HEAD, 1);
        var gift = rig.Gift;
        gift.GameObject.SetActive(true);
        gift.Init(() => { });
        // The second call must rebuild the offer, not add to it; otherwise the lists below would
        // hold HEAD or 1 twice.
        gift.Init(() => { });

        Assert.Equal(new[] { ACCENSORY.HEAD }, gift.lstAccensoryRandom);
        Assert.Equal(new[] { 1 }, gift.dicAccensoryRandom[ACCENSORY.HEAD]);
        Assert.Equal((ACCENSORY.HEAD, 1), (gift.randAccen, gift.randIndex));
        var hats = gift.lstGiftItems.Single(g => g.aCCENSORY == ACCENSORY.HEAD);
        Assert.True(hats.GameObject.ActiveSelf && hats.lstObjGift[1].ActiveSelf);
        Assert.Equal(1, hats.lstObjGift.Count(p => p.ActiveSelf));
    }

    [Fact]
    public void With_everything_owned_the_popup_hides_and_the_level_goes_on_at_once()
    {
        using var rig = new BearRig();
        Own(0, ACCENSORY.TIE, 0, 1, 2);
        Own(0, ACCENSORY.HEAD, 0, 1, 2);
        var gift = rig.Gift;
        gift.GameObject.SetActive(true);
        var continued = 0;
        gift.Init(() => continued++);
        // The callback has already run when Init returns, without a frame being stepped.
        Assert.Equal(1, continued);
        Assert.False(gift.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_picture_group_without_pictures_shows_nothing_and_any_index_wraps_onto_its_pictures()
    {
        using var rig = new BearRig();
        var hats = rig.Gift.lstGiftItems.Single(g => g.aCCENSORY == ACCENSORY.HEAD);
        // Negative indexes wrap too: with three pictures, -2 lands on 1.
        hats.Init(-2);
        Assert.True(hats.lstObjGift[1].ActiveSelf);
        // With the list empty there is no count to wrap by, so the test passes if Init returns
        // without throwing.
        hats.lstObjGift.Clear();
        hats.Init(5);
    }

    [Fact]
    public void Taking_the_gift_unlocks_it_after_the_reward_and_continues_once()
    {
        using var rig = new BearRig(realAds: true);
        var gift = rig.Gift;
        gift.GameObject.SetActive(true);
        var continued = 0;
        gift.Init(() => continued++);
        rig.Host.Step();
        // The refuse button starts hidden and appears about two seconds into the level; the range
        // below leaves 0.2 seconds for frame steps.
        Assert.False(gift.btnLostIt!.GameObject.ActiveSelf);
        rig.Player.WaitUntil(() => gift.btnLostIt.GameObject.ActiveSelf, "the refuse button");
        Assert.InRange(rig.World.Time.timeSinceLevelLoad, 2f, 2.2f);

        rig.Player.TapWhenReady(gift.btnGetNow!.GameObject);
        // Once the ad is up, no audio source may still be playing.
        Assert.DoesNotContain(Sound.instance!.lstAudioSource, s => s.IsPlaying);
        // Pressing again, or refusing, while the ad is up starts nothing more.
        rig.Click(gift.btnGetNow);
        rig.Click(gift.btnLostIt);
        // The reward arrives only when the ad has been watched to its end; the short run then lets
        // the popup grant the item, close and continue.
        rig.Ads.Current!.WatchToEnd();
        rig.Run(0.5f);
        Assert.Equal(1, continued);
        Assert.False(gift.GameObject.ActiveSelf);
        // The item is checked for character 0, the one this rig plays, using the kind and index
        // that Init drew.
        Assert.True(Cutils.IsAccensory(gift.randAccen, 0, gift.randIndex));
    }
}
