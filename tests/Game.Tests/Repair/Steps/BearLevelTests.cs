/*
 * Builds the bear level and the Tobrin album view from their templates in a headless host and
 * checks the state of the copies. Boot objects come first in both cases, since the views rely on
 * the saved profile, and a few frames run so that everything has started. The bear tests share
 * Shown, which also supplies a main camera; the album test adds a saved entry and compares the
 * resulting sprites.
 */
using System.Numerics;
using Content.Levels.Bear;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

public class BearLevelTests
{
    /// <summary>
    /// Ownership of the host passes to the caller, which has to dispose it.
    /// </summary>
    private static (HeadlessHost host, BearLevelController level) Shown()
    {
        var host = new HeadlessHost(prefs: new MemoryPreferenceStore(), rethrow: true);
        host.MakeCurrent();
        // Camera.main finds a camera by this tag, so it must exist before the level is copied for
        // the canvases to be attached to it.
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        using (host.World.Lifecycle.Suspend()) Content.Boot.BootObjects.Build(host.World);
        host.RunFrames(2);
        var template = BearLevel.Build(host.World);
        var level = EngineObject.Instantiate(template);
        host.RunFrames(2);
        return (host, level);
    }

    [Fact]
    public void The_finished_bear_is_shown_with_its_canvas_on_the_main_camera_and_no_step_running()
    {
        var (host, level) = Shown();
        // A deconstructed tuple cannot be declared with using, so the host is assigned to a second
        // variable that disposes it at the end of the test.
        using var _ = host;
        Assert.Same(Camera.main, level.canvas!.worldCamera);
        Assert.True(level.goWearclothes!.ActiveSelf);
        Assert.True(level.goBefore!.ActiveSelf);
        Assert.Equal(3, level.stepList.Count);
        Assert.All(level.stepList, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.All(level.stepList, s => Assert.Same(level, s.levelController));
        // The casts here and below also check the order of the list: the third entry must be a
        // BearStep3 and the second a BearStep2.
        var dry = (BearStep3)level.stepList[2];
        Assert.Same(Camera.main, dry.canvas!.worldCamera);
        Assert.Equal(dry.tfOutPos!.Position, dry.movableDryer!.Transform.Position);
        Assert.False(dry.goFurWet!.ActiveSelf);
        var wash = (BearStep2)level.stepList[1];
        Assert.False(wash.movableSoap!.GameObject.ActiveSelf);
        Assert.False(wash.smallBubbleManager!.ActiveSelf);
    }

    [Fact]
    public void Without_a_saved_bear_the_album_view_stays_out_of_sight()
    {
        var (host, level) = Shown();
        using var _ = host;
        // The preference store starts empty, so the album has no bear entry to display.
        Assert.False(level.albumBearController!.GameObject.ActiveSelf);
    }
}

public class TobrinAlbumViewTests
{
    [Fact]
    public void The_album_view_dresses_the_toy_in_the_saved_skins_and_keeps_the_rest()
    {
        using var host = new HeadlessHost(prefs: new MemoryPreferenceStore(), rethrow: true);
        host.MakeCurrent();
        using (host.World.Lifecycle.Suspend()) Content.Boot.BootObjects.Build(host.World);
        host.RunFrames(2);
        var view = Content.Levels.Tobrin.TobrinAlbumView.Build().GetComponent<AlbumTobrinController>()!;
        // Saves just a body and a face, leaving the hat out so that its default sprite can be
        // checked.
        var entry = new AlbumDataItem
        {
            levelType = LevelType.Tobrin,
            skinList = { new AlbumCharacterSkin { part = SkinPart.body, Index = 3 }, new AlbumCharacterSkin { part = SkinPart.face, Index = 1 } },
        };
        DataManager.Instance.GetData<DataUser>()!.dataSave.albumDataList.Add(entry);
        var copy = EngineObject.Instantiate(view);
        // The item passed in carries a level type but no skins, so the indices 3 and 1 can come
        // only from the entry saved above.
        copy.ChangeSkin(new AlbumCharacterItem { levelType = LevelType.Tobrin });
        // Single throws when a part is missing or listed twice, so each lookup also checks that
        // the part is unique.
        Sprite? Img(SkinPart p) => copy.bodyParts.Single(b => b.skinPart == p).img!.sprite;
        Assert.Equal(Resources.Load<Sprite>("toys/tobrin/tobrin_body_dress_pink"), Img(SkinPart.body));
        Assert.Equal(Resources.Load<Sprite>("toys/tobrin/tobrin_face_two_eyes"), Img(SkinPart.face));
        Assert.Equal(Resources.Load<Sprite>("toys/tobrin/tobrin_hat_red"), Img(SkinPart.hat));
        Assert.Equal(6, copy.bodyParts.Count);
    }
}
