/*
 * Checks how the album screen fills its cells from the profile's entries, how the family views
 * draw saved parts, and how the inspect popup copies a view. Most tests go through WithAlbum,
 * which stores the entries in the profile, builds the rig and opens the album, so the cells exist
 * once it returns. From there they read the album controller's cell list, or change the profile
 * and open the album again. The hand-made Orvik view and the bear preview instead get only the
 * fields their test needs, so that part indices can be tried against very short lists.
 */
using System.Numerics;
using Game.BearGame;
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.Tests.Repair.Screens;

public class AlbumTests
{
    /// <summary>
    /// Builds one saved entry from (part, index) pairs. With no pairs, skinList is an empty list,
    /// not null.
    /// </summary>
    private static AlbumDataItem Entry(LevelType family, params (SkinPart part, int index)[] skins) => new()
    {
        levelType = family,
        skinList = skins.Select(s => new AlbumCharacterSkin { part = s.part, Index = s.index }).ToList(),
    };

    /// <summary>
    /// Opens the album through the home screen's button handler and returns the rig, which the
    /// caller must dispose.
    /// </summary>
    private static ScreenRig WithAlbum(params AlbumDataItem[] entries)
    {
        var profile = ScreenRig.Returning(0);
        // The copy is a real list, so a test can remove entries from the profile later; the params
        // array has a fixed size.
        profile.albumDataList = entries.ToList();
        var rig = new ScreenRig(profile);
        rig.M.Home.HandleBtnAlbumClick();
        return rig;
    }

    [Fact]
    public void An_empty_album_shows_its_empty_state_and_no_cell()
    {
        using var rig = WithAlbum();
        var album = rig.M.Home.uiAlbumController!;
        Assert.True(album.GameObject.ActiveSelf);
        Assert.True(rig.M.Home.goAlbumActive!.ActiveSelf);
        Assert.True(album.goEmptyContent!.ActiveSelf);
        Assert.Empty(album.albumItemList);
    }

    [Fact]
    public void Each_entry_gets_a_cell_with_its_family_view_which_is_kept_when_the_album_opens_again()
    {
        using var rig = WithAlbum(Entry(LevelType.Tobrin), Entry(LevelType.Orvik, (SkinPart.orvik_eye, 1)), Entry(LevelType.Bear));
        var album = rig.M.Home.uiAlbumController!;
        Assert.False(album.goEmptyContent!.ActiveSelf);
        Assert.Equal(new[] { "AlbumView Tobrin(Clone)", "AlbumView Orvik(Clone)", "AlbumView Bear(Clone)" },
            album.albumItemList.Select(c => c.character!.GameObject.Name));
        var views = album.albumItemList.Select(c => c.character).ToList();

        // Drops the bear from the profile while its cell still exists, then hides and reopens the
        // album, so the second opening has one cell too many.
        rig.Profile.albumDataList.RemoveAt(2);
        album.GameObject.SetActive(false);
        rig.M.Home.HandleBtnAlbumClick();

        // The first two cells must hold the same view objects as before, not new ones of the same
        // family.
        Assert.Equal(views.Take(2), album.albumItemList.Take(2).Select(c => c.character));
        // The surplus third cell stays in the list, switched off.
        Assert.False(album.albumItemList[2].GameObject.ActiveSelf);
        // The filler must remain the last child of its parent, after the hidden cell too, because
        // sibling order decides where a layout group places things.
        var filler = album.goEmptyItem!.Transform;
        Assert.Equal(filler.Parent!.ChildCount - 1, filler.GetSiblingIndex());
    }

    /// <summary>
    /// Five entries try an album that may be shorter than the view; the two long ones show that the
    /// number of cells does not grow with the album.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(1_000)]
    [InlineData(100_000)]
    public void Opening_the_album_builds_only_the_cells_in_view_however_long_the_album_is(int entries)
    {
        var families = new[] { LevelType.Tobrin, LevelType.Orvik, LevelType.Bear };
        using var rig = WithAlbum(Enumerable.Range(0, entries).Select(i => Entry(families[i % 3], (SkinPart.orvik_eye, 1))).ToArray());
        var album = rig.M.Home.uiAlbumController!;
        var inView = album.CellsInView();
        Assert.InRange(inView, 3, 30);

        // If eight cells fit, 5 entries give 5 cells, while 1,000 and 100,000 both give 8.
        var expected = Math.Min(entries, inView);
        Assert.Equal(expected, album.albumItemList.Count);
        // Inactive objects are counted as well, so views built in advance and hidden would fail
        // here.
        Assert.Equal(expected, album.GetComponentsInChildren<AlbumCharacterController>(true).Length);
        Assert.Equal(rig.Profile.albumDataList.Take(expected), album.albumItemList.Select(c => c.data));

        // Each cell the grid places starts inside the grid's rectangle.
        rig.Host.Step();
        // The template cell's parent is the grid that holds the cells.
        var grid = (RectTransform)album.cellItem!.Transform.Parent!;
        // Corners are only meaningful once the layout has run, so it is forced before any are
        // read.
        Canvas.ForceUpdateCanvases();
        var gridCorners = grid.GetWorldCorners();
        foreach (var cell in album.albumItemList)
        {
            var c = ((RectTransform)cell.Transform).GetWorldCorners();
            // Corner 1 is the top left and corner 0 the bottom left. Only a cell's top edge is
            // tested, with half a unit of slack at the grid's top.
            Assert.True(c[1].Y <= gridCorners[1].Y + 0.5f && c[1].Y > gridCorners[0].Y, $"cell top {c[1].Y} outside {gridCorners[0].Y}..{gridCorners[1].Y}");
        }
    }

    [Fact]
    public void Each_cell_is_captioned_with_its_toys_name()
    {
        // The families are out of their usual order here, so captions must follow each entry and
        // not the cell's position.
        using var rig = WithAlbum(Entry(LevelType.Orvik), Entry(LevelType.Tobrin), Entry(LevelType.Bear));
        var names = rig.M.Home.uiAlbumController!.albumItemList.Select(c => c.txtName!.text);
        Assert.Equal(new[] { "Orvik", "Tobrin", "Bear" }, names);
    }

    [Fact]
    public void The_orvik_album_view_draws_the_repaired_robot_in_its_saved_parts()
    {
        using var rig = WithAlbum(Entry(LevelType.Orvik, (SkinPart.orvik_color, 2), (SkinPart.orvik_wing, 1), (SkinPart.orvik_hand, 3),
            (SkinPart.orvik_logo, 0), (SkinPart.orvik_eye, 1)));
        var view = Assert.IsType<AlbumOrvikController>(rig.M.Home.uiAlbumController!.albumItemList[0].character);
        // Gives the index of the first active object, or -1 if none is active.
        static int Shown(List<GameObject> list) => list.FindIndex(g => g.ActiveSelf);
        Assert.Equal(4, view.goWingList.Count);
        Assert.Equal(1, Shown(view.goWingList));
        Assert.Equal(3, Shown(view.goHandList));
        Assert.Equal(0, Shown(view.goLogoList));
        Assert.Equal(view.sprBodyColor[2], view.imgBodyColor!.sprite);
        Assert.EndsWith("orvik_body_lemon", view.imgBodyColor.sprite!.Name);
        // Eye index 1 keeps the left eye on; index 0 switches it off, as the next test shows.
        Assert.True(view.goLeftEye!.ActiveSelf, "both eyes");
    }

    [Fact]
    public void The_orvik_view_shows_the_chosen_pieces_and_ignores_indices_outside_its_lists()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0));
        var go = new GameObject("Orvik", typeof(AlbumOrvikController));
        var view = go.GetComponent<AlbumOrvikController>()!;
        view.goHandList = new() { new GameObject("H0"), new GameObject("H1") };
        view.goLeftEye = new GameObject("Eye");
        // The view reads its parts from this profile entry: the items passed to ChangeSkin below
        // name only the family. Colour 7 arrives although the test gives the view no body sprites.
        rig.Profile.albumDataList.Add(Entry(LevelType.Orvik, (SkinPart.orvik_hand, 1), (SkinPart.orvik_eye, 0), (SkinPart.orvik_color, 7)));

        view.ChangeSkin(new AlbumCharacterItem { levelType = LevelType.Orvik });
        Assert.Equal(new[] { false, true }, view.goHandList.Select(h => h.ActiveSelf));
        Assert.False(view.goLeftEye.ActiveSelf);

        // Hand 5 is beyond the two hands, so both go off and the earlier choice does not linger,
        // while the eye in the same entry still applies.
        rig.Profile.albumDataList[0].skinList = new() { new AlbumCharacterSkin { part = SkinPart.orvik_hand, Index = 5 }, new AlbumCharacterSkin { part = SkinPart.orvik_eye, Index = 1 } };
        view.ChangeSkin(new AlbumCharacterItem { levelType = LevelType.Orvik });
        Assert.Equal(new[] { false, false }, view.goHandList.Select(h => h.ActiveSelf));
        Assert.True(view.goLeftEye.ActiveSelf);

        // With no entry for its family, the view switches its own object off.
        rig.Profile.albumDataList.Clear();
        view.ChangeSkin(new AlbumCharacterItem { levelType = LevelType.Orvik });
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void Inspecting_shows_a_copy_replaces_an_earlier_one_and_closes_only_at_rest()
    {
        using var rig = WithAlbum(Entry(LevelType.Tobrin), Entry(LevelType.Bear));
        var inspect = rig.M.Inspect;
        var cells = rig.M.Home.uiAlbumController!.albumItemList;

        rig.M.Home.OnAlbumItemClick(cells[0]);
        var first = inspect.albumCopy!;
        rig.Host.Step();
        rig.M.Home.OnAlbumItemClick(cells[1]);
        rig.Host.Step();
        // The variable still holds a reference, so this relies on the platform's == treating a
        // destroyed object as null.
        Assert.True(first == null);
        Assert.Single(inspect.parent!.GetComponentsInChildren<AlbumCharacterController>(true));

        // Only one frame has passed since the second pick, so the popup is still opening and must
        // ignore this close: half a second later it is fully opaque.
        inspect.OnBtnCloseClick();
        rig.Run(0.5f);
        Assert.Equal(1f, inspect.canvasGroup!.alpha);
        // Now at rest, the popup accepts the same call, fades out within 0.4 seconds and destroys
        // its copy.
        inspect.OnBtnCloseClick();
        rig.Run(0.4f);
        Assert.Equal(0f, inspect.canvasGroup.alpha);
        Assert.True(inspect.albumCopy == null);
        Assert.Empty(inspect.parent.GetComponentsInChildren<AlbumCharacterController>(true));
    }

    [Fact]
    public void The_bear_preview_draws_recorded_parts_whose_switch_is_on_and_skips_the_rest()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Bear", typeof(RectTransform), typeof(ItemHomeScreen));
        var p = root.GetComponent<ItemHomeScreen>()!;
        Image Image(string name) => new GameObject(name, typeof(RectTransform), typeof(Image)).GetComponent<Image>()!;
        // Each sprite is n by n pixels, so its size tells which one was applied.
        Sprite Spr(int n) => Platform.Sprite.Create(new Texture2D(n, n), 1f);
        // The ear switch is left out on purpose for the check on the ear sprite below.
        p.isSkin = p.isEye = p.isTopping = p.isWing = p.isTie = true;
        p.indexCharacter = 0;
        p.imgSkin = Image("Skin");
        p.lstSpriteSkin = new() { Spr(4), Spr(5), Spr(6) };
        p.imgEye1 = Image("Eye1");
        p.imgEye2 = Image("Eye2");
        p.lstSpriteEye = new() { Spr(2) };
        p.imgEar1 = Image("Ear1");
        p.lstSpriteEar = new() { Spr(3) };
        p.mouth1 = new GameObject("Mouth1");
        p.mouth2 = new GameObject("Mouth2");
        p.lstObjWings = new() { new GameObject("W0"), new GameObject("W1") };
        foreach (var w in p.lstObjWings) w.SetActive(false);
        p.rectTie = (RectTransform)new GameObject("Tie", typeof(RectTransform)).Transform;
        // An offset start makes the tie's return to zero visible.
        p.rectTie.anchoredPosition = new Vector2(5, 5);
        var earBefore = p.imgEar1.sprite;

        // Skin 2 picks the third sprite, 6 by 6, and wing 1 the second wing. Eye 9 overshoots a
        // list of one, and ear 0 is a valid index whose switch is off.
        p.OnChangeSkin(new AlbumDataItem
        {
            levelType = LevelType.Bear,
            skinList = new()
            {
                new() { part = SkinPart.bear_skin, Index = 2 },
                new() { part = SkinPart.bear_eye, Index = 9 },
                new() { part = SkinPart.bear_ear, Index = 0 },
                new() { part = SkinPart.bear_topping, Index = 3 },
                new() { part = SkinPart.bear_wings, Index = 1 },
                new() { part = SkinPart.bear_head, Index = 0 },
            },
        });

        Assert.Same(p.lstSpriteSkin[2], p.imgSkin.sprite);
        Assert.Equal(new Vector2(6, 6), p.imgSkin.rectTransform.sizeDelta);
        Assert.Equal(new Vector2(0, 33), p.imgSkin.rectTransform.anchoredPosition);
        Assert.Equal(Vector2.Zero, p.rectTie.anchoredPosition);
        Assert.Null(p.imgEye1.sprite); // index beyond the list: left as it was
        Assert.Same(earBefore, p.imgEar1.sprite); // the ear switch is off
        Assert.False(p.mouth1.ActiveSelf);
        Assert.True(p.mouth2.ActiveSelf);
        Assert.Equal(new[] { false, true }, p.lstObjWings.Select(w => w.ActiveSelf));
        Assert.True(root.ActiveSelf);
    }
}
