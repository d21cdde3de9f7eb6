using System.Numerics;
using Content.Levels.Demo;
using Game.Framework;
using Game.Repair;
using Game.Tests.Play;
using Platform;

namespace Game.Tests.Repair.Engine;

/// <summary>A scripted player finishes the demo level with the pointer, from the tool panel to the album.</summary>
public class DemoLevelPlayTests
{
    [Fact]
    public void The_demo_level_plays_from_its_first_step_to_the_album_with_the_pointer()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        DemoLevelScene.Build(host.World);
        host.Step();
        var screen = UIManager.Instance.GetScreen<ScreenInGame>()!;
        var level = screen.levelController!;
        var play = new ScriptedPlayer(host);
        var steps = level.stepList;
        Assert.True(screen.isShowing);
        Assert.True(screen.isShowItemCell);

        // Step 1: pick the second plier skin (a rewarded unlock), then drop the pliers on the bug.
        var cells = screen.uiToolSelect!.toolItemList;
        play.TapWhenReady(cells[1].GameObject);
        play.WaitUntil(() => ((DemoLevelController)level).pliers!.color == DemoArt.PlierColours[1], "the second plier skin");
        var bug = ((DemoBugStep)steps[0]).bug!;
        var pliers = ((DemoStep)steps[0]).tool!.GameObject;
        play.WaitUntilPressable(pliers);
        play.Press(pliers);
        play.MoveTo(bug.Transform.Position, 30);
        play.WaitUntil(() => steps[0].IsDone, "the bug to be caught", 1f);
        play.Release();
        play.TapWhenReady(screen.goCloseBannerTool!);
        Next(play, screen, 0);

        // Step 2: hold the screwdriver on the screw.
        var screwStep = (DemoScrewStep)steps[1];
        play.WaitUntilPressable(screwStep.tool!.GameObject);
        play.Hold(screwStep.tool.GameObject, screwStep.screw!.Transform.Position, () => screwStep.IsDone, "the screw to turn out", 3f);
        Next(play, screen, 1);

        // Step 3: keep the torch on the ice.
        var torchStep = (DemoTorchStep)steps[2];
        play.WaitUntilPressable(torchStep.tool!.GameObject);
        play.Hold(torchStep.tool.GameObject, torchStep.ice!.Transform.Position, () => torchStep.IsDone, "the ice to melt", 4f);
        Assert.Contains(host.World.Log.Entries, e => e.Message == "Rung");
        Next(play, screen, 2);

        // Step 4: three taps on the loose button.
        var tapStep = (DemoTapStep)steps[3];
        for (var i = 0; i < 3; i++) play.TapWhenReady(tapStep.button!.GameObject);
        play.WaitUntil(() => tapStep.IsDone, "the button to be pressed in", 1f);
        Next(play, screen, 3);

        // Step 5: the thread through rings 1, 2 and 3.
        var ropeStep = (DemoRopeStep)steps[4];
        var rope = ropeStep.rope!;
        play.WaitUntilPressable(rope.GameObject);
        play.Press(rope.GameObject);
        foreach (var ring in rope.ropeCircleList.Skip(1))
        {
            play.MoveTo(ring.Transform.Position, 20);
            play.Rest(30);
        }
        play.Release();
        play.WaitUntil(() => ropeStep.IsDone, "the thread to be through", 1f);
        Next(play, screen, 4);

        // Step 6: scrub the dirt off with the sponge; the last step wins the level.
        var clean = (DemoCleanStep)steps[5];
        play.WaitUntilPressable(clean.tool!.GameObject);
        play.Rub(clean.tool.GameObject, clean.dirt!.Transform.Position, new Vector2(1.4f, 1.4f), () => clean.IsDone, "the dirt to come off", passes: 8);

        var save = DataManager.Instance.GetData<DataUser>()!.dataSave;
        Assert.True(save.cachedLevelData.IsDoneLevel);
        Assert.Equal(LevelType.Tobrin, Assert.Single(save.albumDataList).levelType);
        Assert.False(screen.isShowing);
        Assert.False(save.cachedToolData.cachedToolDataList.Single(r => r.Type == ToolTypeEnum.plier).IsLockList[1]);
    }

    /// <summary>Presses Next once it shows and waits for the step after <paramref name="done"/> to begin.</summary>
    private static void Next(ScriptedPlayer play, ScreenInGame screen, int done)
    {
        play.TapWhenReady(screen.goBtnNext!);
        play.WaitUntil(() => screen.levelController!.currentStep == done + 1, $"step {done + 2} to begin", 3f);
    }
}
