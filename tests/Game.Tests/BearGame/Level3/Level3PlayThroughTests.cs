/*
 * Plays Level3 from its first state to "MainScene" through a scripted pointer, on the full scene
 * and not the small fixture. Rig opens the level either through the home's carousel or directly,
 * and gives access to the host, player, level and item bar. Choose, Carry and Rub wrap the three
 * gestures the states need: picking from a bar, dragging a tool onto a target and scrubbing an
 * area. The test walks the states in order, and each step waits for a sign in the level before
 * acting, since a contact made too early would not count.
 */
using System.Numerics;
using Content.BearGame.Level3;
using Game.BearGame;
using Game.Tests.BearGame.Home;
using Game.Tests.Play;
using Platform;
using Platform.UI;
using Level3Play = Game.BearGame.Level3.GamePlay;

namespace Game.Tests.BearGame.Level3;

/// <summary>A player mends Peaches from the first state to "MainScene", pressing only what is drawn and first reached.</summary>
public class Level3PlayThroughTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Both branches must set Host and Player, as the other properties depend on them. The home
        /// branch takes over the host and player of the home rig and returns before the direct
        /// load.
        /// </summary>
        public Rig(bool fromHome)
        {
            if (fromHome)
            {
                // Honey and Tedd repaired and Peaches won: the home's carousel reaches her.
                var home = new HomeRig(HomeRig.Won(2, "01"));
                Host = home.Host;
                Player = home.Player;
                Player.DefaultTimeout = 15f;
                home.PastLoading();
                Open(home);
                return;
            }
            var scenes = new SceneRegistry()
                .Add("Loading", _ => { })
                .Add("MainScene", w => w.CreateObject("MainScene Root"))
                .Add(Level3Scene.SceneName, w => Level3Scene.Build(w, null));
            Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
            Host.MakeCurrent();
            Host.LoadScene(Level3Scene.SceneName);
            Host.Step();
            Player = new ScriptedPlayer(Host) { DefaultTimeout = 15f };
        }

        // Right along the carousel to the third pal, then Fix it.
        private void Open(HomeRig home)
        {
            // Characters count from 0, so the third is index 2, two taps away from the first.
            var screen = home.Screen;
            while (Prefs.CurrentCharacter < 2) Player.TapWhenReady(screen.btnRight!.GameObject);
            // The right button disappears at the end of the carousel, which confirms that no
            // further character can be reached.
            Assert.False(screen.btnRight!.GameObject.ActiveSelf);
            Player.TapWhenReady(screen.btnFixIt!.GameObject);
        }

        public HeadlessHost Host { get; }
        public World World => Host.World;
        public ScriptedPlayer Player { get; }
        public Level3Play Level => World.FindObjectOfType<Level3Play>(true)!;
        public Inventory Inventory => Inventory.instance!;
        /// <summary>
        /// Throws with a clear message when no bar is shown, so a mistimed step doesn't end in a
        /// bare null failure.
        /// </summary>
        public InventoryItem Bar => Inventory.Shown ?? throw new InvalidOperationException("no item bar is shown");

        public void Dispose() => Host.Dispose();
    }

    private static void Choose(Rig rig, int bar, int slot)
    {
        // Waits for this very bar, because a tap made while the previous one is still shown would
        // pick from the wrong list.
        rig.Player.WaitUntil(() => rig.Inventory.Shown == rig.Inventory.inventoryItems[bar], $"bar {bar}");
        rig.Player.TapWhenReady(rig.Bar.btnItem[slot].GameObject);
    }

    /// <summary>Grabs the tool where it is drawn and carries the given point of it (its tip, its air) onto the target.</summary>
    private static void Carry(Rig rig, GameObject tool, Transform point, Vector3 to, Func<bool> until, string what)
    {
        var p = rig.Player;
        p.WaitUntilPressable(tool);
        var grab = p.PointOf(tool);
        p.PressAt(tool, grab);
        var finger = Reach.ScreenToWorld(rig.World, grab);
        // The finger holds the tool at one place while another point must reach the target, so the
        // gap between them is taken off the destination. With a tip 0.5 above the finger and a
        // target at y 2, the finger goes to 1.5. Using the point's own Z keeps the gap flat. The
        // gap must stay constant during the drag.
        var offset = point.Position - new Vector3(finger, point.Position.Z);
        p.MoveTo(to - offset, 25);
        // The tool is held until the level reacts, since letting go earlier could end the drag
        // before contact. The finally block lifts the pointer even when the wait times out.
        try { p.WaitUntil(until, what); }
        finally { p.Release(); }
    }

    private static void Rub(Rig rig, Scratch tool, Vector3 centre, Vector2 half, string what)
    {
        rig.Player.WaitUntilPressable(tool.GameObject);
        // Rubbing goes on until the tool itself reports completion, so the area only has to cover
        // what must be cleaned.
        rig.Player.Rub(tool.GameObject, centre, half, () => tool.IsComplete, what);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Peaches_is_mended_dressed_and_the_level_ends_in_MainScene(bool fromHome)
    {
        using var rig = new Rig(fromHome);
        var p = rig.Player;
        // The scene's name alone is not enough: the level's component must have started too, or
        // its lists and checks would be read too early.
        p.WaitUntil(() => SceneManager.GetActiveScene().Name == Level3Scene.SceneName
            && rig.World.FindObjectOfType<Level3Play>() is { LifeState: LifeState.Started }, "the level to start");
        var l = rig.Level;
        Assert.Empty(l.CheckScene());

        // 0: tweezers onto each insect in turn.
        Choose(rig, 0, 0);
        var tweezers = l.lstRectGapObjectState1[0];
        var tip = tweezers.Find("Tip")!;
        for (var n = 0; n < l.numColliderState1; n++)
        {
            // Three things must hold before the next pluck: the last one's wait is over, the
            // tweezers are visible again and some insect can be touched.
            p.WaitUntil(() => !l.isTrigger && tweezers.GameObject.ActiveSelf && l.lstColliderState1.Any(c => c != null && c.Enabled), "the tweezers back");
            // Takes the first insect that is still touchable; plucked ones may be null, destroyed
            // or disabled in the list.
            var bug = l.lstColliderState1.First(c => c != null && !c.IsDestroyed && c.Enabled);
            // Remembered before the drag, so that the wait ends on this pluck and not on an
            // earlier one.
            var count = l.countColliderState1;
            Carry(rig, tweezers.GameObject, tip, bug.Transform.Position, () => l.countColliderState1 > count, "a pluck");
        }
        p.WaitUntil(() => l.currentState == 1, "the eyes", 20f);

        // 1: each eye into its socket.
        for (var j = 0; j < l.lstTriggerObjectState2.Count; j++)
        {
            var piece = l.lstTriggerObjectState2[j].GameObject;
            var socket = l.lstObjColliderState2[j];
            p.WaitUntil(() => piece.GetComponent<DragObject>()!.Enabled, "the eye to be free");
            // Any of three signs ends the drag: the piece is hidden, it is destroyed, or the eye
            // is shown. The eye can appear later than the contact, so it can't be the only one.
            Carry(rig, piece, piece.Transform, socket.Transform.Position, () => !piece.ActiveInHierarchy || piece.IsDestroyed || l.lstEyeState2[j].ActiveSelf, $"eye {j}");
        }
        p.WaitUntil(() => l.currentState == 2, "the soap");

        // 2-4: soap, a brush, the rinse and a towel.
        p.WaitUntilPressable(l.scratchObjectState3!.GameObject);
        Rub(rig, l.scratchObjectState3!, rig.World.Find("Mud")!.Transform.Position, new Vector2(1.4f, 1.5f), "the soap to finish");
        p.WaitUntil(() => l.currentState == 3, "the brush");
        Choose(rig, 1, 0);
        // The slot tapped and the list index must agree: slot 0 of the bar brings out entry 0. The
        // towel below uses slot 1 and entry 1 in the same way.
        Rub(rig, l.lstRectPaintObjectState4[0].GetComponent<Scratch>()!, rig.World.Find("Dust")!.Transform.Position, new Vector2(1.2f, 1f), "the brush to finish");
        p.WaitUntil(() => l.currentState == 4, "the rinse");
        Choose(rig, 2, 1);
        Rub(rig, l.lstRectRemoveObjectState5[1].GetComponent<Scratch>()!, rig.World.Find("Foam")!.Transform.Position, new Vector2(1.4f, 1.5f), "the towel to finish");
        p.WaitUntil(() => l.currentState == 5, "the chest", 20f);

        // 5: the screwdriver opens the chest, the pliers empty it; 6: a heart goes in.
        var driver = l.rectTriggerObjectState6_1!;
        // Passing the tool as its own point brings its position, not the finger, onto the lock.
        Carry(rig, driver.GameObject, driver, l.objColliderState6_1!.Transform.Position, () => driver.IsDestroyed, "the lid to open");
        var pliers = l.rectTriggerObjectState6_2!;
        // An assigned handler is the sign that the pliers have arrived and accept a contact.
        p.WaitUntil(() => l.triggerObjectState6_2!.OnTriggerObjectEnter != null, "the pliers");
        Carry(rig, pliers.GameObject, pliers, l.objBoxColliderState6_2!.Transform.Position, () => l.objBoxColliderState6_2 == null || l.objBoxColliderState6_2.IsDestroyed, "the chest to empty");
        p.WaitUntil(() => l.currentState == 6, "the heart", 20f);
        Choose(rig, 3, 1);
        var heart = l.lstRectTriggerObjectState7[1];
        // The heart loses its DragObject when it is accepted, and that is what the drag waits for.
        Carry(rig, heart.GameObject, heart, l.objColliderState7!.Transform.Position, () => heart.GetComponent<DragObject>() == null, "the heart to go in");
        // The level goes from state 6 straight to 8; state 7 is never played.
        p.WaitUntil(() => l.currentState == 8, "the patches", 20f);

        // 8: three patches; 9: the dryer over each; 10: the paint off.
        for (var k = 0; k < l.numTriggerState9; k++)
        {
            var count = l.countTriggerState9;
            p.WaitUntil(() => l.rectTriggerObjectState9 != null && l.triggerObjectState9!.OnTriggerObjectEnter != null, "a patch");
            var patch = l.rectTriggerObjectState9!;
            // A target is destroyed once its patch has landed, so the first one left is the next
            // free one.
            var target = l.lstObjColliderState9.First(t => t != null && !t.IsDestroyed);
            Carry(rig, patch.GameObject, patch, target.Transform.Position, () => l.countTriggerState9 > count, $"patch {k}");
        }
        p.WaitUntil(() => l.currentState == 9, "the dryer", 20f);
        var dryer = l.rectDragObjectState10!;
        p.WaitUntil(() => l.triggerObjectState10!.OnTriggerObjectEnter != null, "the dryer to be ready");
        p.WaitUntilPressable(dryer.GameObject);
        var grab = p.PointOf(dryer.GameObject);
        // The dryer is held down across all the patches, so this can't use Carry, which releases
        // after one target.
        p.PressAt(dryer.GameObject, grab);
        var air = l.triggerObjectState10!.Transform;
        for (var k = 0; k < l.lstObjColliderState10.Count; k++)
        {
            var finger = Reach.ScreenToWorld(rig.World, p.Pointer);
            // Measured anew for each patch from where the pointer is now, so errors from the
            // previous move don't add up.
            var offset = air.Position - new Vector3(finger, air.Position.Z);
            p.MoveTo(l.lstObjColliderState10[k].Transform.Position - offset, 20);
            // A for loop shares one variable among its rounds; the copy fixes the index the lambda
            // reads.
            var kk = k;
            p.WaitUntil(() => l.lstTState10[kk] >= 1f, $"patch {k} to dry");
        }
        p.Release();
        p.WaitUntil(() => l.currentState == 10, "the paint", 20f);
        // Bar 4 is passed over here: after the hearts' bar 3 the next choice is made from bar 5.
        Choose(rig, 5, 0);
        var cloth = l.lstRectRemoveObjectState11[0].GetComponent<Scratch>()!;
        var stains = l.lstPictureState11.Select(s => s.Transform.Position).ToList();
        // The centre lies halfway between the first two stains, so the half size must be wide
        // enough to reach every other stain as well.
        Rub(rig, cloth, (stains[0] + stains[1]) / 2f, new Vector2(2.6f, 1.8f), "the paint to come off");
        p.WaitUntil(() => l.currentState == 11, "the head", 20f);

        // 11: the head comes off and the brain goes in; 12: the filling; 13: the paw.
        var head = l.rectHeadState12!;
        p.WaitUntil(() => head.GetComponent<DragObject>()!.Enabled, "the head to be loose");
        p.WaitUntilPressable(head.GameObject);
        // Pulls the loose head 2 units straight up, which uncovers the place for the brain.
        p.Drag(head.GameObject, head.Position + new Vector3(0, 2f, 0), 20, 3);
        var brain = l.rectTriggerObjectState12!;
        p.WaitUntil(() => brain.GetComponent<TriggerObject2>()!.OnTriggerObjectEnter != null, "the brain tool");
        Carry(rig, brain.GameObject, brain, l.colliderBrainState12!.Transform.Position, () => l.objBrainState12!.ActiveSelf, "the brain to go in");
        p.WaitUntil(() => l.currentState == 12, "the filling", 20f);
        Choose(rig, 6, 0);
        var button = l.btnVoCucState13!.GameObject;
        // The machine must have its handler before the button goes down, or its first pieces would
        // not count.
        p.WaitUntil(() => l.MonsterBanBoState13!.OnBanBo != null, "the machine");
        p.WaitUntilPressable(button);
        p.Press(button);
        // The button is held, not tapped, because the head fills piece by piece. It is full only
        // above 1, and the slow growth needs the longer limit.
        try { p.WaitUntil(() => l.tState13 > 1f, "the head to be full", 30f); }
        finally { p.Release(); }
        p.WaitUntil(() => l.currentState == 13, "the paw", 20f);
        Choose(rig, 7, 0);
        var needle = l.lstRectTriggerObjectState14[0];
        // The hand's collider is enabled once the needle is ready, so it serves as the signal to
        // start.
        p.WaitUntil(() => l.colliderBrokenHandState14!.Enabled, "the needle");
        Carry(rig, needle.GameObject, needle, l.colliderBrokenHandState14!.Transform.Position, () => l.lstObjAnimObjectState14[0].ActiveSelf, "the paw to mend");
        p.WaitUntil(() => l.currentState == 14, "the oven", 20f);

        // 14: the oven; 15: the paw pads.
        p.TapWhenReady(l.btnOvenState15!.GameObject);
        // One tap starts the oven and the bricks then fill without further input, hence the 30 s
        // limit.
        p.WaitUntil(() => l.currentState == 15, "the last pieces", 30f);
        for (var c = 0; c < l.lstRecttriggerObjectState16.Count; c++)
        {
            var cc = c;
            // Pieces come one at a time in list order, so the current one must be entry cc and
            // have its handler. It has landed when the count passes cc: the first piece takes it
            // from 0 to 1.
            p.WaitUntil(() => l.rectTriggerObjectState16 == l.lstRecttriggerObjectState16[cc] && l.rectTriggerObjectState16.GetComponent<TriggerObject2>()!.OnTriggerObjectEnter != null, $"piece {c}");
            var piece = l.rectTriggerObjectState16!;
            Carry(rig, piece.GameObject, piece, l.objColliderState16!.Transform.Position, () => l.countTriggerObjectState16 > cc, $"piece {c} to land");
        }

        // Decoration: eyes, a hat, wings behind an ad; then the gift is refused.
        var ui = Bear.UIManager.instance!;
        foreach (var (kind, slot) in new[] { (ACCENSORY.EYE, 1), (ACCENSORY.HEAD, 0), (ACCENSORY.WINGS, 2) })
        {
            // The null check covers the moments between pages when no bar is shown.
            p.WaitUntil(() => rig.Inventory.Shown?.aCCENSORY == kind, $"the {kind} page", 20f);
            p.TapWhenReady(rig.Bar.btnItem[slot].GameObject);
            // Next works only after a choice has taken effect; for the wings this includes the ad.
            p.WaitUntil(() => l.isCanClickNext, "Next");
            p.TapWhenReady(ui.btnNextState!.GameObject);
        }
        Assert.Equal(1, l.dicAccensoryIndex[ACCENSORY.EYE]);
        Assert.Equal(0, l.dicAccensoryIndex[ACCENSORY.HEAD]);
        Assert.Equal(2, l.dicAccensoryIndex[ACCENSORY.WINGS]);
        // The topping was never chosen, yet its entry reads 0.
        Assert.Equal(0, l.dicAccensoryIndex[ACCENSORY.TOPPING]);
        p.WaitUntil(() => ui.giftPopup!.GameObject.ActiveSelf, "the gift");
        p.TapWhenReady(ui.giftPopup!.btnLostIt!.GameObject);
        p.WaitUntil(() => SceneManager.GetActiveScene().Name == "MainScene", "MainScene", 20f);
        // Alone, a fresh profile holds no unlock (-1); a finished character above it moves it on by one.
        Assert.Equal(fromHome ? "012" : "2", Prefs.CharacterPlayDone);
        Assert.Equal(fromHome ? 2 : 0, Prefs.MaxUnlockCharacter);
        // The two calls differ only in the kind: the wings taken in slot 2 are recorded, while the
        // eye with the same numbers is not.
        Assert.False(Cutils.IsAccensory(ACCENSORY.EYE, 2, 2));
        Assert.True(Cutils.IsAccensory(ACCENSORY.WINGS, 2, 2));
    }
}
