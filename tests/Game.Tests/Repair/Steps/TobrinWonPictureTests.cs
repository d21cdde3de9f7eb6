/*
 * Opens Tobrin's level from the home screen, wins it and inspects what the photo and result
 * cameras would draw. One test wins in the middle of step 1 to catch hints that stay on; the other
 * applies the result of each step first, to check which layers of clothing the before and after
 * pictures show. OpenTobrin builds the full set of screens, and a TobrinPlayer on top of it gives
 * access to the level.
 */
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
    /// <summary>A returning player in Tobrin's level, opened from home.</summary>
    private static ScreenRig OpenTobrin()
    {
        var rig = new ScreenRig(ScreenRig.Returning(0), bind: _ => InGameLevelRoad.BindMainScene());
        // The first level entry gets Tobrin's template before the click on the first item below
        // opens it; set afterwards, it would come too late for that opening.
        DataManager.Instance.GetAsset<LevelAsset>()!.GetData(0)!.LevelTemplate = TobrinLevel.Build(rig.World).GameObject;
        rig.M.Home.HandleBtnLevelClick();
        rig.M.Home.OnLevelItemClick(rig.M.Home.uiLevelController!.levelItemList[0]);
        rig.Host.Step();
        return rig;
    }

    [Fact]
    public void A_level_won_while_a_hint_shows_takes_no_hand_or_ring_into_the_pictures()
    {
        using var rig = OpenTobrin();
        var screen = rig.M.UI.GetScreen<ScreenInGame>()!;
        var p = new TobrinPlayer(rig.Host, screen);
        var level = p.Level;
        var hand = level.handTutorial!;
        // Waits until both the hand and the ring are really on screen. Without this the win could
        // come before any hint, and the test would pass with nothing to clean up.
        p.WaitUntil(() => hand.IsShowing && p.LeftOver().Any(l => l.Contains("highlight_ring")), "step 1's hint hand and ring", 10f);

        // Wins directly, without finishing step 1, so the step has no normal end in which to put
        // its hints away.
        screen.OnWinLevel();
        Assert.True(rig.Host.RunUntil(() => rig.M.Photo.isShowing, 5f), "the photo screen came up");
        rig.Host.RunSeconds(6f);
        Assert.True(rig.Host.RunUntil(() => rig.M.Result.isShowing, 20f), "the result screen came up");

        foreach (var cam in new[] { rig.M.Photo.cleanCam!, rig.M.Result.dirtyCam!, rig.M.Result.cleanCam! })
        {
            // The leftovers are asked for per camera, as something hidden from one picture may
            // still be on a layer another one draws.
            Assert.True(p.LeftOver(cam).Count == 0, $"the {cam.GameObject.Name} picture shows {string.Join(", ", p.LeftOver(cam))}");
            Assert.False(hand.tfHand!.GameObject.ActiveInHierarchy, $"the {cam.GameObject.Name} picture shows the hint hand");
        }
    }

    [Fact]
    public void The_before_picture_shows_the_old_toy_over_the_clean_one_and_none_of_the_worn_clothes()
    {
        using var rig = OpenTobrin();
        var screen = rig.M.UI.GetScreen<ScreenInGame>()!;
        var level = new TobrinPlayer(rig.Host, screen).Level;
        // Every step as the player leaves it, the dress-up ones with their first skin worn, then the win.
        level.stepList[level.currentStep].HideStep();
        // Results are applied in step order, after the running step is hidden. The index then goes
        // to the last step, so that OnDoneStep has no step left to open and wins the level.
        foreach (var step in level.stepList) step.ApplyResult();
        level.currentStep = level.stepList.Count - 1;
        level.OnDoneStep();
        Assert.True(rig.Host.RunUntil(() => rig.M.Result.isShowing, 20f), "the result screen came up");

        var before = rig.M.Result.dirtyCam!;
        var afters = new[] { rig.M.Result.cleanCam!, rig.M.Photo.cleanCam!, Camera.main! };
        // Tests the bit of the renderer's layer in the camera's mask: on layer 5 the mask must
        // contain the value 32.
        static bool Sees(Camera c, Renderer r) => (c.cullingMask & (1 << r.GameObject.Layer)) != 0;
        // Nearly transparent sprites, with an alpha of 0.05 or less, count as not drawn.
        var drawn = level.GetComponentsInChildren<SpriteRenderer>().Where(r => r.IsLive && r.sprite != null && r.color.a > 0.05f).ToList();

        foreach (var worn in new[] { level.skinHat!, level.skinBody!, level.skinShoe!, level.skinArmorial!, level.skinArmorialChest! })
        {
            // Checked first, because a garment that is not worn would be missing from the before
            // picture for the wrong reason.
            Assert.True(worn.IsLive, $"{worn.GameObject.Name} is worn");
            Assert.False(Sees(before, worn), $"the before picture shows the worn {worn.GameObject.Name}");
            Assert.All(afters, c => Assert.True(Sees(c, worn), $"the {c.GameObject.Name} picture leaves out the worn {worn.GameObject.Name}"));
        }

        var old = drawn.Where(r => r.Transform.IsChildOf(level.goBefore!.Transform)).ToList();
        Assert.Contains(old, r => r.sprite!.Name.EndsWith("tobrin_hat_old"));
        Assert.All(old, r => Assert.True(Sees(before, r) && !afters.Any(c => Sees(c, r)), $"{r.GameObject.Name} shows in the before picture only"));
        // The clean toy the before camera also sees lies under every old part.
        var clean = drawn.Where(r => r.Transform.IsChildOf(level.goWearclothes!.Transform) && Sees(before, r)).ToList();
        Assert.NotEmpty(clean);
        // Compares with the lowest old part, so a clean part must lie under the whole old look. An
        // equal order counts as a failure too: if the lowest old part has 10, a clean one may have
        // at most 9.
        var over = clean.Where(c => c.sortingOrder >= old.Min(o => o.sortingOrder)).Select(c => c.GameObject.Name).ToList();
        Assert.True(over.Count == 0, $"clean parts drawn over the old look: {string.Join(", ", over)}");
    }
}
