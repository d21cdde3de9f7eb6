/*
 * Checks that a profile text decoded ahead of time is what the next load uses, and that a prepared
 * result is dropped once the stored text has changed. One test drives the whole loading scene
 * through ScreenRig; the others call PrepareLoad and then LoadData on a manager made by the
 * fixture's Boot. The evidence is in the counters of the PreparedLoads service: DecodedAhead rises
 * for a prepared decode, DecodedHere for one done at the moment of loading.
 */
using Game.Framework;
using Game.Repair;
using Game.Tests.Repair.Screens;
using Platform;
using static Game.Tests.Framework.ProfileFixture;

namespace Game.Tests.Framework;

public class PreparedLoadTests
{
    /// <summary>
    /// Entry i gets family i % 3 and skin Index i, so with 1,000 entries the last one holds 999 and
    /// a cut or reordered album is noticed.
    /// </summary>
    private static DataSaveUser LongAlbum(int entries, bool pending)
    {
        var p = ScreenRig.Returning(0, 1);
        p.isShowingResult = pending;
        var families = new[] { LevelType.Tobrin, LevelType.Orvik, LevelType.Bear };
        for (var i = 0; i < entries; i++)
            p.albumDataList.Add(new AlbumDataItem { levelType = families[i % 3], skinList = new() { new AlbumCharacterSkin { part = SkinPart.orvik_eye, Index = i } } });
        return p;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_main_scene_after_loading_takes_the_profile_decoded_during_the_bar_not_on_its_first_frame(bool pending)
    {
        using var rig = new ScreenRig(LongAlbum(1_000, pending), mainScene: false);
        rig.Host.LoadScene("Loading");
        var loads = rig.World.Service<PreparedLoads>();
        Assert.Equal(1, loads.DecodedHere); // the loading scene's own manager, before its first frame

        Assert.True(rig.Host.RunUntil(() => rig.World.Scenes.ActiveScene.Name == "MainScene", 15f));
        // One step beyond the scene switch gives the main scene its first frame, where a late
        // decode would raise DecodedHere to 2.
        rig.Host.Step();

        Assert.Equal(1, loads.DecodedHere);
        Assert.Equal(1, loads.DecodedAhead);
        var profile = rig.Profile;
        // This holds for the pending case too, so by now the flag has been cleared both in memory
        // and in the stored text.
        Assert.False(profile.isShowingResult);
        Assert.False(rig.Stored().isShowingResult);
        Assert.Equal(1_000, profile.albumDataList.Count);
        Assert.Equal(999, profile.albumDataList[^1].skinList[0].Index);
        Assert.True(Content.MainScene.MainSceneBuilder.Find(rig.World).Home.isShowing);
    }

    [Fact]
    public void A_text_saved_after_the_decode_was_prepared_is_decoded_again_so_no_change_is_lost()
    {
        using var host = Host();
        // Stored before Boot, so the manager's start decodes it and accounts for the first of the
        // two DecodedHere counts.
        host.World.Preferences.SetString("DataUser", Encode("{\"isSoundOn\":true,\"isFirstGame\":false}"));
        var (manager, _) = Boot(host);
        manager.PrepareLoad<DataSaveUser>("DataUser");
        // Flips isSoundOn after the prepare: a load that returned the prepared record would give
        // true.
        host.World.Preferences.SetString("DataUser", Encode("{\"isSoundOn\":false,\"isFirstGame\":false}"));

        var loaded = manager.LoadData<DataSaveUser>("DataUser")!;

        Assert.False(loaded.isSoundOn);
        var loads = host.World.Service<PreparedLoads>();
        Assert.Equal(1, loads.DecodedAhead);
        Assert.Equal(2, loads.DecodedHere); // at the manager's start, and again for the newer text
    }

    [Theory]
    [InlineData("not base64 at all!", null)]
    [InlineData("WyJhbiBhcnJheSJd", null)] // ["an array"]
    [InlineData("eyJpc1NvdW5kT24iOiJ5ZXMifQ==", "isSoundOn")] // {"isSoundOn":"yes"}
    public void A_prepared_unreadable_text_is_set_aside_as_a_decode_on_the_spot_would(string stored, string? mismatch)
    {
        using var host = Host();
        var (manager, _) = Boot(host);
        // Stored only after Boot, whose start therefore finds no text to decode; the closing count
        // of 0 then shows that LoadData did no decoding of its own.
        host.World.Preferences.SetString("DataUser", stored);
        manager.PrepareLoad<DataSaveUser>("DataUser");

        var loaded = manager.LoadData<DataSaveUser>("DataUser");

        var backups = manager.BackupsOf("DataUser");
        Assert.Single(backups);
        Assert.Equal(stored, host.World.Preferences.GetString(backups[0]));
        // A null mismatch means that nothing could be read, so the load gives null and the key is
        // gone. Otherwise one member has the wrong type: a record still comes back and the log
        // names the member.
        if (mismatch == null)
        {
            Assert.Null(loaded);
            Assert.False(host.World.Preferences.HasKey("DataUser"));
        }
        else
        {
            Assert.NotNull(loaded);
            Assert.Contains(host.World.Log.Entries, e => e.Message.Contains("wrongly typed " + mismatch));
        }
        Assert.Equal(0, host.World.Service<PreparedLoads>().DecodedHere);
    }
}
