using System.Numerics;
using Game.BearGame;
using Game.Tests.Play;
using Platform;
using Level1Play = Game.BearGame.Level1.GamePlay;

namespace Game.Tests.BearGame.Level1;

/// <summary>
/// What a player does in each of Level1's states, pressing only what is drawn and first reached;
/// shared by every play-through that reaches the level, whichever way it was entered.
/// </summary>
internal static class Level1Moves
{
    private static Level1Play LevelOf(IPlaySeat rig) => rig.World.FindObjectOfType<Level1Play>(true)!;
    private static InventoryItem BarOf(IPlaySeat rig) => Inventory.instance!.Shown ?? throw new InvalidOperationException("no item bar is shown");

    /// <summary>Waits until the level has loaded and started: its insects take taps only from then on.</summary>
    public static Level1Play Arrive(IPlaySeat rig)
    {
        rig.Player.WaitUntil(() => SceneManager.GetActiveScene().Name == "Level1"
            && rig.World.FindObjectOfType<Level1Play>() is { LifeState: LifeState.Started }, "the level to start");
        return LevelOf(rig);
    }

    /// <summary>From the insects to the whole bear: every repair state as a player does it.</summary>
    public static void Repair(IPlaySeat rig)
    {
        var p = rig.Player;
        var level = LevelOf(rig);
        TapInsects(rig);
        p.WaitUntil(() => level.currentState == 1, "the wipe");
        Wipe(rig);
        p.WaitUntil(() => level.currentState == 2, "the arm");
        SewAll(rig);
        p.WaitUntil(() => level.currentState == 4, "the cotton", 20f);
        PickCotton(rig);
        Patch(rig, 1);
        p.WaitUntil(() => level.currentState == 5, "the last fur");
        Sew(rig, level.khauMayVaState6!);
    }

    /// <summary>The decoration pages: skin 2 and eyes 2 (behind an ad, which the debug ads grant at once), tie 1.</summary>
    public static void Dress(IPlaySeat rig)
    {
        Page(rig, ACCENSORY.SKIN, 2);
        Page(rig, ACCENSORY.EYE, 2);
        Page(rig, ACCENSORY.TIE, 1);
    }

    /// <summary>Waits until the rectangle has kept its place and size for a few frames.</summary>
    public static void WaitUntilStill(IPlaySeat rig, RectTransform rt)
    {
        var last = (rt.anchoredPosition, rt.LocalScale);
        var still = 0;
        rig.Player.WaitUntil(() =>
        {
            var now = (rt.anchoredPosition, rt.LocalScale);
            still = now == last ? still + 1 : 0;
            last = now;
            return still >= ScriptedPlayer.SettleFrames;
        }, $"'{rt.Name}' to come to rest");
    }

    public static void TapInsects(IPlaySeat rig)
    {
        var p = rig.Player;
        var level = LevelOf(rig);
        // The insects keep walking: a quick tap where one is drawn catches it, as a person does.
        foreach (var b in level.btnState1.ToList()) p.Tap(b.GameObject);
        p.TapWhenReady(level.btnState1_2!.GameObject);
        p.TapWhenReady(level.btnState1_2.GameObject);
    }

    public static void Wipe(IPlaySeat rig)
    {
        var p = rig.Player;
        var tissue = LevelOf(rig).scratchState2!;
        p.WaitUntilPressable(tissue.GameObject);
        var mud = rig.World.Find("Mud")!.Transform.Position;
        p.Rub(tissue.GameObject, mud, new Vector2(1.35f, 1.45f), () => tissue.IsComplete, "the tummy to be clean");
    }

    public static void Sew(IPlaySeat rig, KhauMayVa thread)
    {
        var p = rig.Player;
        p.WaitUntil(() => thread.GameObject.ActiveInHierarchy, $"'{thread.Name}' to be set out");
        p.WaitUntilPressable(thread.transPoints[0].GameObject);
        p.Press(thread.transPoints[0].GameObject);
        foreach (var stitch in thread.transPoints.Skip(1)) p.MoveTo(stitch.Position, 12);
        p.WaitUntil(() => thread._isCanCheck && thread.isCanUpdate, "the thread to be pulled in");
        p.MoveTo(thread.posCheck + new Vector3(0, -1.5f, 0), 20);
        p.WaitUntil(() => thread.isRunKhauMayVaDone, $"'{thread.Name}' to be tight");
        p.Release();
    }

    public static void PickCotton(IPlaySeat rig)
    {
        var p = rig.Player;
        var level = LevelOf(rig);
        var tool = level.gapObjectState5!;
        var tip = tool.Transform.Find("Tip")!;
        for (var i = 0; i < level.objBongsState5.Count; i++)
        {
            var ball = level.objBongsState5[i];
            p.WaitUntilPressable(tool.GameObject);
            var grab = p.PointOf(tool.GameObject);
            p.PressAt(tool.GameObject, grab);
            var finger = Reach.ScreenToWorld(rig.World, grab);
            var toTip = tip.Position - new Vector3(finger, tip.Position.Z);
            p.MoveTo(ball.Transform.Position - toTip, 20);
            p.WaitUntil(() => ball.IsDestroyed, $"cotton ball {i} to come out");
            p.Release();
        }
    }

    public static void Patch(IPlaySeat rig, int choice)
    {
        var p = rig.Player;
        var level = LevelOf(rig);
        p.WaitUntil(() => Inventory.instance!.Shown != null, "the patch bar");
        p.TapWhenReady(BarOf(rig).btnItem[choice].GameObject);
        var patch = level.lstThaObjectState5[choice];
        p.WaitUntilPressable(patch.GameObject);
        var target = level.colliderSauBoState5!.Transform.Position;
        p.Hold(patch.GameObject, target, () => patch.IsDestroyed, "the patch to land on the tear");
    }

    public static void SewAll(IPlaySeat rig)
    {
        var level = LevelOf(rig);
        Sew(rig, level.khauMayVaState3!);
        rig.Player.WaitUntil(() => level.currentState == 3, "the fur state");
        Sew(rig, level.khauMayVaState4!);
    }

    /// <summary>Picks a slot on the decoration page shown now, waits for the figure to rest and presses Next.</summary>
    public static void Page(IPlaySeat rig, ACCENSORY kind, int slot)
    {
        var p = rig.Player;
        p.WaitUntil(() => Inventory.instance!.Shown?.aCCENSORY == kind, $"the {kind} page");
        p.TapWhenReady(BarOf(rig).btnItem[slot].GameObject);
        WaitUntilStill(rig, LevelOf(rig).rectSkin!);
        p.WaitUntil(() => LevelOf(rig).isCanClickNext, "Next to be ready");
        p.TapWhenReady(Bear.UIManager.instance!.btnNextState!.GameObject);
    }

    public static int State(Level1Play level) => level.currentState;
}
