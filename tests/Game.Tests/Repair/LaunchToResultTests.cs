/*
 * Runs the real scenes from Loading to the result screen in one host. Ads finish by themselves,
 * waits end on a condition or after 20 s, and the outcome is checked in the live profile as well
 * as in the stored one.
 */
using Game.Framework;
using Game.Repair;
using Game.Tests.Repair.Screens;
using Game.Tests.Repair.Steps;
using Platform;
using Platform.Services;

namespace Game.Tests.Repair;

/// <summary>A new player's story: launch, loading, the first level played with the pointer, the photo, the result.</summary>
public class LaunchToResultTests
{
    [Fact]
    public void A_new_player_launches_repairs_Tobrin_and_sees_the_result()
    {
        using var host = new HeadlessHost(Content.Scenes.Build());
        // Set up before the first scene loads, so that an ad shown during launch cannot hold the
        // story up.
        ScreenRig.AutoFinishAds(host.World);
        var appOpen = host.World.Service<MobileAdsSdk>().Behaviour[AdFormat.AppOpen];
        appOpen.AutoFinish = true;
        appOpen.Duration = 0.5f;

        host.LoadScene("Loading");
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Name == "MainScene", 20f), "the main scene came up");
        host.RunSeconds(2f);

        // First run: the first level starts at once on the in-game screen.
        var ui = UIManager.Instance;
        var screen = ui.GetScreen<ScreenInGame>()!;
        Assert.True(screen.isShowing);
        Assert.IsType<TobrinLevelController>(screen.levelController);

        TobrinPlayThroughTests.Play(new TobrinPlayer(host, screen));

        Assert.True(host.RunUntil(() => ui.GetScreen<ScreenResult>()!.isShowing, 20f), "the result screen came up");
        var save = DataManager.Instance.GetData<DataUser>()!.dataSave;
        Assert.False(save.isFirstGame);
        Assert.True(save.cachedLevelData.IsDoneLevel);
        Assert.Equal(LevelType.Tobrin, Assert.Single(save.albumDataList).levelType);
        Assert.Contains(1, save.unlockedLevel);
        // The profile is stored as Base64 over UTF-8 JSON. Decoding it here shows that the album
        // entry reached the preferences and is not only held in memory.
        var stored = RecordJson.FromJson<DataSaveUser>(System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(host.World.Preferences.GetString("DataUser"))));
        Assert.Equal(LevelType.Tobrin, Assert.Single(stored.albumDataList).levelType);
    }
}
