using Content.Levels.Tobrin;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Game.Tests.Repair.Screens;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>The photo and result pictures show the toy only: no hint hand, highlight or ring of a step.</summary>
public class TobrinWonPictureTests
{
    [Fact]
    public void A_level_won_while_a_hint_shows_takes_no_hand_or_ring_into_the_pictures()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0), bind: _ => InGameLevelRoad.BindMainScene());
        var w = rig.World;
        DataManager.Instance.GetAsset<LevelAsset>()!.GetData(0)!.LevelTemplate = TobrinLevel.Build(w).GameObject;
        rig.M.Home.HandleBtnLevelClick();
        rig.M.Home.OnLevelItemClick(rig.M.Home.uiLevelController!.levelItemList[0]);
        rig.Host.Step();
        var screen = rig.M.UI.GetScreen<ScreenInGame>()!;
        var p = new TobrinPlayer(rig.Host, screen);
        var level = p.Level;
        var hand = level.handTutorial!;
        p.WaitUntil(() => hand.IsShowing && p.LeftOver().Any(l => l.Contains("highlight_ring")), "step 1's hint hand and ring", 10f);

        screen.OnWinLevel();
        Assert.True(rig.Host.RunUntil(() => rig.M.Photo.isShowing, 5f), "the photo screen came up");
        rig.Host.RunSeconds(6f);
        Assert.True(rig.Host.RunUntil(() => rig.M.Result.isShowing, 20f), "the result screen came up");

        foreach (var cam in new[] { rig.M.Photo.cleanCam!, rig.M.Result.dirtyCam!, rig.M.Result.cleanCam! })
        {
            Assert.True(p.LeftOver(cam).Count == 0, $"the {cam.GameObject.Name} picture shows {string.Join(", ", p.LeftOver(cam))}");
            Assert.False(hand.tfHand!.GameObject.ActiveInHierarchy, $"the {cam.GameObject.Name} picture shows the hint hand");
        }
    }
}
