/*
 * Checks how Level2's decoration choices are merged into the album and how its pages react to
 * picks and to Next. The album test works on plain lists through BearAlbum.Apply and needs no
 * game. The page test opens the level at state 20, finishes that state's drag to reach the skin
 * page, and goes on from there to the ears.
 */
using Game.BearGame;
using Game.BearGame.Level2;
using Game.Framework;
using Game.Repair;

namespace Game.Tests.BearGame.Level2;

/// <summary>The decoration pages and the album entry they leave.</summary>
public class Level2DecorTests
{
    [Fact]
    public void The_album_entry_is_updated_in_place_keeps_other_parts_and_entries_and_writes_unchosen_kinds_as_minus_one()
    {
        // An entry of another level type, which the merge must pass over.
        var other = new AlbumDataItem { levelType = LevelType.Tobrin, skinList = { new AlbumCharacterSkin { part = SkinPart.hat, Index = 4 } } };
        var album = new List<AlbumDataItem>
        {
            other,
            new() { levelType = LevelType.Bear, skinList = { new AlbumCharacterSkin { part = SkinPart.body, Index = 9 }, new AlbumCharacterSkin { part = SkinPart.bear_tie, Index = 0 } } },
        };
        var chosen = new Dictionary<ACCENSORY, int>
        {
            [ACCENSORY.SKIN] = -1, [ACCENSORY.EYE] = -1, [ACCENSORY.EAR] = 2, [ACCENSORY.TIE] = 1, [ACCENSORY.HEAD] = -1,
            [ACCENSORY.WINGS] = -1, [ACCENSORY.TOPPING] = 0, [ACCENSORY.HEART] = 2,
        };

        BearAlbum.Apply(album, chosen);
        // The second call with the same choices must find the entry again and return it; a second
        // Bear entry would make the count three.
        var entry = BearAlbum.Apply(album, chosen);

        Assert.Equal(2, album.Count);
        Assert.Same(album[1], entry);
        Assert.Equal(4, other.skinList.Single().Index);
        // Order matters in this comparison. The body part matches no chosen kind and keeps 9, the
        // tie changes from 0 to 1 in its place, and the seven parts the entry lacked follow behind
        // them.
        Assert.Equal(
            new[] { (SkinPart.body, 9), (SkinPart.bear_tie, 1), (SkinPart.bear_skin, -1), (SkinPart.bear_ear, 2), (SkinPart.bear_eye, -1),
                (SkinPart.bear_wings, -1), (SkinPart.bear_head, -1), (SkinPart.bear_topping, 0), (SkinPart.bear_heart, 2) },
            entry.skinList.Select(s => (s.part, s.Index)));
    }

    [Fact]
    public void A_skin_brings_its_own_ears_until_an_ear_is_chosen_and_next_waits_for_the_pages_zoom()
    {
        using var rig = Level2Rig.Alone(20);
        var level = rig.Level;
        Level2PlayThroughTests.DropWhenArmed(rig, level.line_21!, level.rectGapObjectState21!.GameObject, level.colliderState21!.GameObject);
        rig.Player.WaitUntil(() => rig.Inventory.Shown?.aCCENSORY == ACCENSORY.SKIN, "the skin page", 20f);
        Assert.True(level.isCanClickNext); // the skin page takes Next at once
        rig.Player.TapWhenReady(rig.Inventory.Shown!.btnItem[2].GameObject);
        // No ear has been chosen yet, so both ears come from the list that goes with the skins, at
        // the skin's own index.
        Assert.Equal(level.lstSpriteEarSkin[2], level.imgEar1!.sprite);
        Assert.Equal(level.lstSpriteEarSkin[2], level.imgEar2!.sprite);
        Assert.True(level.lstSpriteSkin[2].GameObject.ActiveSelf && !level.lstSpriteSkin[0].GameObject.ActiveSelf);

        level.NextDecor();
        Assert.False(level.isCanClickNext);
        level.NextDecor(); // during the ear page's zoom
        // The first call moved the count to 5 and closed Next; the second came during the zoom and
        // must not skip the ear page.
        Assert.Equal(5, level.countDecor);
        rig.Player.WaitUntil(() => rig.Inventory.Shown?.aCCENSORY == ACCENSORY.EAR, "the ear page");
        rig.Player.TapWhenReady(rig.Inventory.Shown!.btnItem[1].GameObject);
        // A chosen ear comes from the separate ear list and replaces the skin's own, while the
        // skin choice stays recorded as 2.
        Assert.Equal(level.lstSpriteEar[1], level.imgEar1.sprite);
        Assert.Equal(1, level.dicAccensoryIndex[ACCENSORY.EAR]);
        Assert.Equal(2, level.dicAccensoryIndex[ACCENSORY.SKIN]);
    }
}
