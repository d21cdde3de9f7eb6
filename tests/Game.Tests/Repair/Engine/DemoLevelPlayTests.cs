using System.Numerics;
using Content.Levels.Demo;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Engine;

/// <summary>A scripted player finishes the demo level with the pointer, from the tool panel to the album.</summary>
public class DemoLevelPlayTests
{
    private sealed class Player(HeadlessHost host)
    {
        private Camera Cam => Camera.main!;

        public Vector2 Screen(Vector3 world) => Cam.WorldToScreenPoint(world).XY();

        public void Press(Transform t)
        {
            host.PointerDown(Screen(t.Position));
            host.Step();
        }

        /// <summary>Moves the held pointer to a world point in even steps, then rests there.</summary>
        public void MoveTo(Vector3 world, int frames = 20, int rest = 20)
        {
            var from = host.World.Input.MousePosition;
            var to = Screen(world);
            for (var i = 1; i <= frames; i++)
            {
                host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
                host.Step();
            }
            host.RunFrames(rest);
        }

        public void Release()
        {
            host.PointerUp();
            host.Step();
        }
    }

    [Fact]
    public void The_demo_level_plays_from_its_first_step_to_the_album_with_the_pointer()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        DemoLevelScene.Build(host.World);
        host.Step();
        var screen = UIManager.Instance.GetScreen<ScreenInGame>()!;
        var level = screen.levelController!;
        var play = new Player(host);
        var steps = level.stepList;
        Assert.True(screen.isShowing);
        Assert.True(screen.isShowItemCell);

        // Step 1: pick the second plier skin (a rewarded unlock), then drop the pliers on the bug.
        var cells = screen.uiToolSelect!.toolItemList;
        screen.OnToolItemClick(cells[1]);
        Assert.Same(DemoArt.Plier(host.World, 1), ((DemoLevelController)level).pliers!.sprite);
        host.RunSeconds(0.7f);
        var bug = ((DemoBugStep)steps[0]).bug!;
        play.Press(((DemoStep)steps[0]).tool!.Transform);
        play.MoveTo(bug.Transform.Position, 30, 30);
        play.Release();
        Assert.True(steps[0].IsDone);
        Assert.True(screen.goBtnNext!.ActiveSelf);
        screen.OnBtnCloseToolClick();
        screen.OnBtnNextClick();
        host.RunSeconds(1.6f);

        // Step 2: hold the screwdriver on the screw.
        var screwStep = (DemoScrewStep)steps[1];
        play.Press(screwStep.tool!.Transform);
        play.MoveTo(screwStep.screw!.Transform.Position, 30, 90);
        play.Release();
        Assert.True(screwStep.IsDone);
        screen.OnBtnNextClick();
        host.RunSeconds(1.6f);

        // Step 3: keep the torch on the ice.
        var torchStep = (DemoTorchStep)steps[2];
        play.Press(torchStep.tool!.Transform);
        play.MoveTo(torchStep.ice!.Transform.Position, 30, 120);
        play.Release();
        Assert.True(torchStep.IsDone);
        Assert.Contains(host.World.Log.Entries, e => e.Message == "Rung");
        screen.OnBtnNextClick();
        host.RunSeconds(1.2f);

        // Step 4: three taps on the loose button.
        var tapStep = (DemoTapStep)steps[3];
        for (var i = 0; i < 3; i++) host.Tap(play.Screen(tapStep.button!.Transform.Position));
        Assert.True(tapStep.IsDone);
        screen.OnBtnNextClick();
        host.RunSeconds(1.2f);

        // Step 5: the thread through rings 1, 2 and 3.
        var ropeStep = (DemoRopeStep)steps[4];
        var rope = ropeStep.rope!;
        play.Press(rope.Transform);
        foreach (var ring in rope.ropeCircleList.Skip(1)) play.MoveTo(ring.Transform.Position, 20, 30);
        play.Release();
        host.RunSeconds(0.5f);
        Assert.True(ropeStep.IsDone);
        screen.OnBtnNextClick();
        host.RunSeconds(1.6f);

        // Step 6: scrub the dirt off with the sponge; the last step wins the level.
        var clean = (DemoCleanStep)steps[5];
        var centre = clean.dirt!.Transform.Position;
        play.Press(clean.tool!.Transform);
        for (var pass = 0; pass < 8 && !clean.IsDone; pass++)
            for (var row = -1; row <= 1 && !clean.IsDone; row++)
            {
                play.MoveTo(centre + new Vector3(-1.4f, row * 0.7f, 0), 10, 6);
                play.MoveTo(centre + new Vector3(1.4f, row * 0.7f, 0), 10, 6);
            }
        play.Release();
        Assert.True(clean.IsDone);

        var save = DataManager.Instance.GetData<DataUser>()!.dataSave;
        Assert.True(save.cachedLevelData.IsDoneLevel);
        Assert.Equal(LevelType.Tobrin, Assert.Single(save.albumDataList).levelType);
        Assert.False(screen.isShowing);
        Assert.False(save.cachedToolData.cachedToolDataList.Single(r => r.Type == ToolTypeEnum.plier).IsLockList[1]);
    }
}
