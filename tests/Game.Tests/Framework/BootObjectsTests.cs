/*
 * Boots the game's start-up objects in a headless host and checks what they leave behind:
 * managers, their scenes, the catalogs and the loaded profile. BootHost registers two scenes,
 * "Loading" with the boot set and "MainScene" with a data manager added. The tests load a scene,
 * mostly step a frame, and then read the state through the static Instance properties. Managers
 * kept in the persistent scene outlive a scene change, while the data manager belongs to the
 * loaded scene and is replaced, so profile changes cross over only through the preference store.
 */
using Game.Framework;
using Game.Repair;
using Platform;
using static Game.Tests.Framework.ProfileFixture;

namespace Game.Tests.Framework;

public class BootObjectsTests
{
    /// <summary>
    /// A caller that needs a stored profile passes its own store, filled before any scene loads;
    /// with null the host starts on an empty one. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost BootHost(MemoryPreferenceStore? prefs = null)
    {
        var scenes = new SceneRegistry()
            .Add("Loading", Content.Boot.BootObjects.Build)
            .Add("MainScene", w => Content.Boot.BootObjects.AddDataManager(w));
        var host = new HeadlessHost(scenes, prefs ?? new MemoryPreferenceStore());
        // Pinned before the first LoadScene, so boot code that reads this clock gets CreatedAt and
        // not the wall time.
        host.World.Service<GameClock>().Now = () => CreatedAt;
        return host;
    }

    [Fact]
    public void The_first_scene_brings_up_the_managers_the_sounds_and_the_profile()
    {
        using var host = BootHost();
        host.LoadScene("Loading");
        host.Step();

        var master = Master.Instance;
        var audio = AudioManager.Instance;
        Assert.True(master.isMasterReady);
        Assert.True(audio.isInit);
        // Sorting the keys makes the comparison independent of dictionary order. Adding an
        // AudioType without a clip entry fails here, and the next line needs each clip to be named
        // exactly like its enum value.
        Assert.Equal(Enum.GetValues<AudioType>(), audio.audioAsset!.dicClips.Keys.Order());
        Assert.All(audio.audioAsset.dicClips, kv => Assert.Equal(kv.Key.ToString(), kv.Value!.Name));

        var persistent = host.World.Scenes.PersistentScene;
        Assert.Same(persistent, master.GameObject.Scene);
        Assert.Same(persistent, audio.GameObject.Scene);
        Assert.Same(persistent, PoolManager.Instance.GameObject.Scene);
        // The data manager and the pool for scene objects must go away with the scene, although
        // the PoolManager that refers to that pool is itself persistent.
        Assert.NotSame(persistent, DataManager.Instance.GameObject.Scene);
        Assert.NotSame(persistent, PoolManager.Instance.poolDestroy!.GameObject.Scene);

        audio.PlayOnceShot(AudioType.Click);
        Assert.True(audio.soundSource!.IsPlaying);
        Assert.NotSame(audio.GameObject, audio.soundSource.GameObject);

        var user = DataManager.Instance.GetData<DataUser>()!;
        Assert.NotNull(user.dataSave);
        // With an empty store a new profile is made, and it unlocks just the level with index 0.
        Assert.Equal(new List<int> { 0 }, user.dataSave.unlockedLevel);
        Assert.False(host.World.Log.Contains("No instance of"));
    }

    [Fact]
    public void The_data_manager_carries_the_five_catalogs_with_the_three_levels()
    {
        using var host = BootHost();
        host.LoadScene("Loading");
        // There is no Step here: the data manager and its catalogs have to be usable as soon as
        // LoadScene returns.
        var data = DataManager.Instance;

        var levels = data.GetAsset<LevelAsset>()!;
        // The comparison goes by position, so the order of the records counts as well as their
        // type, index, name and icon path.
        Assert.Equal(new[]
        {
            (LevelType.Tobrin, 0, "Tobrin", "toys/tobrin/tobrin_icon"),
            (LevelType.Bear, 1, "Bear", "toys/bear/bear_icon"),
            (LevelType.Orvik, 2, "Orvik", "toys/orvik/orvik_icon"),
        }, levels.GetAllData().Select(l => (l.levelType, l.Index, l.Name, l.IconPath)));
        Assert.Equal(LevelType.Bear, levels.GetData(1)!.levelType);

        foreach (var family in new[] { LevelType.Tobrin, LevelType.Bear, LevelType.Orvik })
        {
            var skins = data.GetAsset<SkinAsset>()!.GetData(family)!;
            Assert.NotEmpty(skins.SkinList);
            // GetSkin goes by a skin's own index, so a part whose skins start at 1 would fail even
            // though its list is not empty.
            Assert.All(skins.SkinList, part => Assert.NotNull(part.GetSkin(0)));
            Assert.NotNull(data.GetAsset<AlbumAsset>()!.GetData(family));
        }
        Assert.Equal(2, data.GetAsset<SkinAsset>()!.GetData(LevelType.Tobrin)!.GetSkinItem(SkinPart.face)!.skinDatas.Count);
        Assert.All(new[] { ToolTypeEnum.plier, ToolTypeEnum.scissor, ToolTypeEnum.hammer, ToolTypeEnum.body_spray },
            t => Assert.NotNull(data.GetAsset<ToolAsset>()!.GetData(t)!.GetSkin(0)));
        Assert.NotEmpty(data.GetAsset<ItemStepAsset>()!.GetData(LevelType.Tobrin)!.itemAds);
        Assert.NotEmpty(data.GetAsset<ItemStepAsset>()!.GetData(LevelType.Orvik)!.itemAds);
    }

    [Fact]
    public void A_stored_profile_is_loaded_at_boot_and_again_by_the_data_manager_of_the_next_scene()
    {
        var prefs = new MemoryPreferenceStore();
        // The store holds encoded text, so the JSON goes through Encode. Flipping one flag tells a
        // loaded profile from a newly made one, which has isSoundOn true.
        prefs.SetString("DataUser", Encode(NewProfileJson.Replace("\"isSoundOn\":true", "\"isSoundOn\":false")));
        using var host = BootHost(prefs);
        host.LoadScene("Loading");
        host.Step();
        var first = DataManager.Instance.GetData<DataUser>()!;
        Assert.False(first.dataSave.isSoundOn);

        // The next scene's data manager builds its own DataUser from the store, so without
        // SaveData this unlock would be lost: [0] plus 1 is saved and read back as [0, 1].
        first.dataSave.unlockedLevel.Add(1);
        first.SaveData();
        host.LoadScene("MainScene");
        host.Step();

        var next = DataManager.Instance;
        Assert.NotSame(first, next.GetData<DataUser>());
        Assert.Equal(new List<int> { 0, 1 }, next.GetData<DataUser>()!.dataSave.unlockedLevel);
        Assert.NotNull(next.GetAsset<LevelAsset>());
        Assert.Single(host.World.FindObjectsOfType<DataManager>());
        Assert.True(AudioManager.Instance.isInit);
    }

    [Fact]
    public void Entering_the_first_scene_again_leaves_one_of_each_kept_manager_with_its_parts()
    {
        using var host = BootHost();
        host.LoadScene("Loading");
        host.Step();
        var audio = AudioManager.Instance;
        // Passing true includes sources on inactive objects; the same flag is used in the
        // world-wide searches below, so the two lists are comparable.
        var sources = audio.GetComponentsInChildren<AudioSource>(true);

        host.LoadScene("MainScene");
        host.Step();
        // This second entry runs the boot builder again while the kept managers are alive, so the
        // new duplicates have to be gone once the frame has been stepped.
        host.LoadScene("Loading");
        host.Step();

        Assert.Same(audio, AudioManager.Instance);
        Assert.Single(host.World.FindObjectsOfType<AudioManager>(true));
        Assert.Single(host.World.FindObjectsOfType<Master>(true));
        Assert.Single(host.World.FindObjectsOfType<PoolManager>(true));
        // Compares the whole world with the list taken at first boot. A leftover child source of a
        // duplicate audio object would make it longer, and a lost one shorter.
        Assert.Equal(sources, host.World.FindObjectsOfType<AudioSource>(true));
        // Looks for the object by name, which also catches a duplicate that lost its AudioManager
        // component but was itself left in the scene.
        Assert.Single(host.World.Roots(), r => r.Name == Content.Boot.BootObjects.AudioName);
        Assert.True(audio.soundSource != null && audio.musicSource != null);
    }
}
