using System.Numerics;
using Game.BearGame;
using Game.Tests.Play;
using Platform;
using Level1Play = Game.BearGame.Level1.GamePlay;

namespace Game.Tests.BearGame.Level1;

/// <summary>What a player does in each of Level1's states, pressing only what is drawn and first reached.</summary>
internal static class Level1Moves
{
    public static void TapInsects(Level1Rig rig)
    {
        var p = rig.Player;
        var level = rig.Level;
        // The insects keep walking: a quick tap where one is drawn catches it, as a person does.
        foreach (var b in level.btnState1.ToList()) p.Tap(b.GameObject);
        p.TapWhenReady(level.btnState1_2!.GameObject);
        p.TapWhenReady(level.btnState1_2.GameObject);
    }

    public static void Wipe(Level1Rig rig)
    {
        var p = rig.Player;
        var tissue = rig.Level.scratchState2!;
        p.WaitUntilPressable(tissue.GameObject);
        var mud = rig.World.Find("Mud")!.Transform.Position;
        p.Rub(tissue.GameObject, mud, new Vector2(1.35f, 1.45f), () => tissue.IsComplete, "the tummy to be clean");
    }

    public static void Sew(Level1Rig rig, KhauMayVa thread)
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

    public static void PickCotton(Level1Rig rig)
    {
        var p = rig.Player;
        var level = rig.Level;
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

    public static void Patch(Level1Rig rig, int choice)
    {
        var p = rig.Player;
        var level = rig.Level;
        p.WaitUntil(() => rig.Inventory.Shown != null, "the patch bar");
        p.TapWhenReady(rig.Bar.btnItem[choice].GameObject);
        var patch = level.lstThaObjectState5[choice];
        p.WaitUntilPressable(patch.GameObject);
        var target = level.colliderSauBoState5!.Transform.Position;
        p.Hold(patch.GameObject, target, () => patch.IsDestroyed, "the patch to land on the tear");
    }

    public static void SewAll(Level1Rig rig)
    {
        var level = rig.Level;
        Sew(rig, level.khauMayVaState3!);
        rig.Player.WaitUntil(() => level.currentState == 3, "the fur state");
        Sew(rig, level.khauMayVaState4!);
    }

    /// <summary>Picks a slot on the decoration page shown now, waits for the figure to rest and presses Next.</summary>
    public static void Page(Level1Rig rig, ACCENSORY kind, int slot)
    {
        var p = rig.Player;
        p.WaitUntil(() => rig.Inventory.Shown?.aCCENSORY == kind, $"the {kind} page");
        p.TapWhenReady(rig.Bar.btnItem[slot].GameObject);
        rig.WaitUntilStill(rig.Level.rectSkin!);
        p.WaitUntil(() => rig.Level.isCanClickNext, "Next to be ready");
        p.TapWhenReady(rig.UI.btnNextState!.GameObject);
    }

    public static int State(Level1Play level) => level.currentState;
}
