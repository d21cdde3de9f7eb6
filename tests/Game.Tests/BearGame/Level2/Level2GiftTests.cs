/*
 * Loads the level and compares its gift popup with the scene's GiftKinds table: the kinds, their
 * order, and the picture of each item.
 */
using Content.BearGame.Level2;
using Game.BearGame;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Level2;

public class Level2GiftTests
{
    [Fact]
    public void The_gift_offers_the_teddys_own_accessories_and_nothing_of_the_test_set()
    {
        using var rig = Level2Rig.Alone();
        var gift = rig.World.FindObjectOfType<GiftPopup>(true)!;
        Assert.Equal(Level2Scene.GiftKinds.Select(k => k.Kind), gift.dataAccensory!.lstAccensory);
        Assert.Equal(Level2Scene.GiftKinds.Select(k => k.Kind), gift.lstGiftItems.Select(i => i.aCCENSORY));
        // Searches the whole popup, hidden items included, so a second tie outside lstGiftItems
        // would also be found.
        Assert.Equal(1, gift.GetComponentsInChildren<GiftPopupItem>(true).Count(i => i.aCCENSORY == ACCENSORY.TIE));
        // Pairs items with kinds by position, which holds because their order was checked above.
        foreach (var (item, (_, picture)) in gift.lstGiftItems.Zip(Level2Scene.GiftKinds))
        {
            Assert.Equal(BearFigure.ItemCount, item.lstObjGift.Count);
            for (var i = 0; i < item.lstObjGift.Count; i++)
                Assert.Same(Resources.Load<Sprite>(BearFigure.Picture(picture, i)), item.lstObjGift[i].GetComponentInChildren<Image>(true)!.sprite);
        }
        Assert.All(gift.dataAccensory.lstTotal, n => Assert.Equal(BearFigure.ItemCount, n));
    }
}
