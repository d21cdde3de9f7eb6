using System.Numerics;
using Content.Levels.Demo;
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.Services;

namespace Game.Tests.Repair;

/// <summary>A new player's story: launch, loading, the first level played with the pointer, the photo, the result.</summary>
public class LaunchToResultTests
{
    private static Vector2 ScreenOf(GameObject ui)
    {
        var c = ((RectTransform)ui.Transform).GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    private static Vector2 ScreenOf(Vector3 world) => Camera.main!.WorldToScreenPoint(world).XY();

    private static void DragTo(HeadlessHost host, Transform tool, Vector3 target, int rest)
    {
        host.PointerDown(ScreenOf(tool.Position));
        host.Step();
        var from = host.World.Input.MousePosition;
        var to = ScreenOf(target);
        for (var i = 1; i <= 30; i++) { host.PointerMove(Vector2.Lerp(from, to, i / 30f)); host.Step(); }
        host.RunFrames(rest);
        host.PointerUp();
        host.Step();
    }

    private static void PressNext(HeadlessHost host, ScreenInGame screen)
    {
        Assert.True(screen.goBtnNext!.ActiveInHierarchy, "Next is offered");
        host.Tap(ScreenOf(screen.goBtnNext));
        host.RunSeconds(2f);
    }

    [Fact]
    public void A_new_player_launches_plays_the_first_level_and_sees_the_result()
    {
        using var host = new HeadlessHost(Content.Scenes.Build());
        foreach (var f in new[] { AdFormat.Interstitial, AdFormat.Rewarded })
        {
            var b = host.World.Service<MediationSdk>().Behaviour[f];
            b.AutoFinish = true;
            b.Duration = 0.5f;
        }
        var appOpen = host.World.Service<MobileAdsSdk>().Behaviour[AdFormat.AppOpen];
        appOpen.AutoFinish = true;
        appOpen.Duration = 0.5f;

        host.LoadScene("Loading");
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Name == "MainScene", 20f), "the main scene came up");
        host.RunSeconds(2f);

        // First run: the first level starts at once on the in-game screen.
        var screen = UIManager.Instance.GetScreen<ScreenInGame>()!;
        Assert.True(screen.isShowing);
        var level = screen.levelController!;
        var steps = level.stepList;

        // Step 1: pick the free pliers in the tool panel, then take them to the bug.
        host.Tap(ScreenOf(screen.uiToolSelect!.toolItemList[0].GameObject));
        host.RunSeconds(0.7f);
        DragTo(host, ((DemoStep)steps[0]).tool!.Transform, ((DemoBugStep)steps[0]).bug!.Transform.Position, 30);
        Assert.True(steps[0].IsDone);
        PressNext(host, screen);

        var screw = (DemoScrewStep)steps[1];
        DragTo(host, screw.tool!.Transform, screw.screw!.Transform.Position, 90);
        PressNext(host, screen);

        var torch = (DemoTorchStep)steps[2];
        // Two Next presses in, the game asks for a rating: five stars.
        var rate = UIManager.Instance.GetPopup<RateUs>()!;
        Assert.True(rate.canvasGroup!.alpha > 0.5f, "the rating popup is up");
        host.Tap(ScreenOf(rate.btnArray[^1].GameObject));
        host.RunSeconds(1.5f);
        Assert.Equal(0f, rate.canvasGroup.alpha);
        DragTo(host, torch.tool!.Transform, torch.ice!.Transform.Position, 120);
        PressNext(host, screen);

        var tap = (DemoTapStep)steps[3];
        for (var i = 0; i < 3; i++) host.Tap(ScreenOf(tap.button!.Transform.Position));
        PressNext(host, screen);

        var rope = ((DemoRopeStep)steps[4]).rope!;
        host.PointerDown(ScreenOf(rope.Transform.Position));
        host.Step();
        foreach (var ring in rope.ropeCircleList.Skip(1))
        {
            var from = host.World.Input.MousePosition;
            var to = ScreenOf(ring.Transform.Position);
            for (var i = 1; i <= 20; i++) { host.PointerMove(Vector2.Lerp(from, to, i / 20f)); host.Step(); }
            host.RunFrames(30);
        }
        host.PointerUp();
        host.RunSeconds(0.5f);
        PressNext(host, screen);

        var clean = (DemoCleanStep)steps[5];
        var centre = clean.dirt!.Transform.Position;
        host.PointerDown(ScreenOf(clean.tool!.Transform.Position));
        host.Step();
        for (var pass = 0; pass < 8 && !clean.IsDone; pass++)
            for (var row = -1; row <= 1 && !clean.IsDone; row++)
                foreach (var x in new[] { -1.4f, 1.4f })
                {
                    var from = host.World.Input.MousePosition;
                    var to = ScreenOf(centre + new Vector3(x, row * 0.7f, 0));
                    for (var i = 1; i <= 10; i++) { host.PointerMove(Vector2.Lerp(from, to, i / 10f)); host.Step(); }
                    host.RunFrames(6);
                }
        host.PointerUp();
        host.Step();
        Assert.True(clean.IsDone);

        // The win: photo, then the result screen; the album holds the toy and the next level is open.
        Assert.True(host.RunUntil(() => UIManager.Instance.GetScreen<ScreenResult>()!.isShowing, 15f), "the result screen came up");
        var save = DataManager.Instance.GetData<DataUser>()!.dataSave;
        Assert.False(save.isFirstGame);
        Assert.True(save.cachedLevelData.IsDoneLevel);
        Assert.Equal(LevelType.Tobrin, Assert.Single(save.albumDataList).levelType);
        Assert.Contains(1, save.unlockedLevel);
        var stored = RecordJson.FromJson<DataSaveUser>(System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(host.World.Preferences.GetString("DataUser"))));
        Assert.Equal(LevelType.Tobrin, Assert.Single(stored.albumDataList).levelType);
    }
}
