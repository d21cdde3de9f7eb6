/*
 * Builds the scene objects for patching, drying, stain removal, the brain, the topping, the paw,
 * the oven and the last paw pieces, and stores them in fields and lists of the GamePlay object.
 * Build calls one builder for each group, and creation order decides what is drawn on top within a
 * parent. The bear's parts go on the view, the oven on the overlay, and the last pieces on a lane
 * beside the level. Several builders copy a list or look up an object made a few lines earlier, so
 * their steps cannot be reordered freely. Animation clips report back through GamePlay methods
 * given by name.
 */
using System.Numerics;
using Content.BearGame.Widgets;
using Game.BearGame;
using Game.BearGame.Level3;
using Platform;
using Platform.UI;
using static Content.BearGame.Level3.Level3Kit;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Level3;

/// <summary>Level3's states 8-15: patches, dryer, paint, brain, topping, paw, bricks, last pieces.</summary>
internal static class Level3Late
{
    /// <summary>
    /// The index links a crack, its target, its stuck patch, its dry picture and its drying ring,
    /// so the lists for these all keep this order.
    /// </summary>
    public static readonly Vector2[] PatchAt = [new(120, 80), new(180, 0), new(160, -80)];
    /// <summary>
    /// The brain, its target, the head pictures and the topping's aims are placed from this point
    /// and move with it. The topping machine and the faces have positions of their own and do not.
    /// </summary>
    public static readonly Vector2 HeadTopAt = new(0, 470);
    public static readonly Vector2 PawAt = new(-250, -110);
    /// <summary>
    /// The index also picks the picture, paw_pad_0 or paw_pad_1. The two rings read entries 0 and 1
    /// directly, so the array needs at least two entries.
    /// </summary>
    public static readonly Vector2[] PadAt = [new(-110, -430), new(-300, -10)];

    /// <summary>
    /// Brain has to run before Topping: the toppings and the filled head are then later siblings,
    /// and so are drawn over the brain and the head top.
    /// </summary>
    public static void Build(RectTransform level, RectTransform view, RectTransform overlay, GamePlay l, ScenePaintController queue)
    {
        Patches(view, l);
        Paint(view, l, queue);
        Brain(view, l);
        Topping(view, l);
        Paw(view, l);
        Oven(overlay, view, l);
        Pieces(level, view, l);
    }

    private static void Patches(RectTransform view, GamePlay l)
    {
        var s9 = Root(view, "State9");
        l.objState9 = s9.GameObject;
        l.objState9_2 = Root(view, "State9_2").GameObject;
        // The target boxes are enabled but their group is hidden, so showing objLstColliderState9
        // arms all three at once.
        var targets = Root(view, "PatchTargets", false);
        l.objLstColliderState9 = targets.GameObject;
        l.objLstBody = Node(s9, "LooseThreads", Centre, Vector2.Zero, Vector2.Zero).GameObject;
        var s10 = Root(view, "State10");
        l.objState10 = s10.GameObject;
        l.objState10_2 = Root(view, "State10_2").GameObject;
        l.rectPosStartTriggerObjectState9 = Mark(s9, "PatchStart", new Vector2(600, -120));
        var letters = new List<RectTransform>();
        for (var k = 0; k < PatchAt.Length; k++)
        {
            l.lstObjNutState9.Add(Pic(s9, "Crack " + k, Piece("crack"), PatchAt[k], new Vector2(100, 84)).GameObject);
            var target = Target(targets, "PatchTarget " + k, PatchAt[k], new Vector2(90, 80));
            l.lstObjColliderState9.Add(target.GameObject);
            l.lstRectPointLetterState9.Add(Mark(view, "PatchPoint " + k, PatchAt[k]));
            // The stuck patch: its wet shine is a rig that the dryer fades, the dry patch a picture over it.
            var stuck = Node(view, "StuckPatch " + k, Centre, PatchAt[k], new Vector2(100, 92));
            Rig(Stretch(stuck, "Wet"), "patch_wet.json", "shine", true);
            // Showing the stuck patch does not arm it: this box has to be enabled as well before
            // the dryer can touch it.
            var wetBox = Collide(stuck, trigger: true);
            wetBox.Enabled = false;
            stuck.GameObject.SetActive(false);
            // One object serves two steps, so it goes into two lists: as the stuck patch of state
            // 9 and as the dryer's target in state 10.
            l.lstObjAnimMiengDanState9.Add(stuck.GameObject);
            l.lstObjColliderState10.Add(stuck.GameObject);
            var dry = Pic(stuck, "Dry", Piece("patch_dry"), Vector2.Zero, new Vector2(100, 92));
            // At alpha 0 the dry picture is active but unseen, so the patch looks wet until this
            // alpha is raised.
            MonoUltils.SetAlpha(dry.GetComponent<Image>(), 0f);
            l.lstImgXiMangState10.Add(dry.GetComponent<Image>()!);
        }
        // A second loop is needed because Tool copies the target list. Made in the first loop,
        // patch 0 would know one target and patch 1 only two; here each patch knows all three and
        // fits any crack.
        for (var k = 0; k < PatchAt.Length; k++)
            letters.Add(Tool(s9, "Patch " + k, Piece("patch_wet"), new Vector2(600, -120), new Vector2(100, 92), l.lstObjColliderState9));
        l.lstRectTriggerObjectState9.AddRange(letters);
        l.objHandTutorialState9 = Hint(s9, "HintPatch", new Vector2(0, -120), 0.5f);
        // The only ring of this step marks the first patch point, while the drying step below gets
        // one for each point.
        var ring = Pic(s9, "PatchRing", "ui/highlight_ring", PatchAt[0], new Vector2(140, 140));
        ring.GameObject.SetActive(false);
        l.line_9 = ring.GameObject;

        l.rectPosStartTriggerObjectState10 = Mark(s10, "DryerStart", new Vector2(600, -120));
        // The dryer is given no targets, so its own drop list stays empty. Hits come from the hot
        // air child, whose TriggerObject2 is the one stored in triggerObjectState10.
        var dryer = Tool(s10, "Dryer", "tools/hair_dryer", new Vector2(600, -120), new Vector2(200, 180));
        // The air box is 150 above the dryer's centre and spans 105 to 195, clear of the 180-high
        // picture, which ends at 90. The dryer is therefore held below a patch, not on it.
        var air = Node(dryer, "HotAir", Centre, new Vector2(0, 150), new Vector2(90, 90));
        air.GameObject.Layer = 2;
        Collide(air, trigger: true);
        var drop = air.GameObject.AddComponent<TriggerObject2>();
        // The patches are copied here, so the first loop must already have filled
        // lstObjColliderState10.
        drop.lstObjectTrigger.AddRange(l.lstObjColliderState10);
        // The air's box is on but the object is hidden, so dragging the dryer touches no patch
        // until the air is shown.
        air.GameObject.SetActive(false);
        l.rectDragObjectState10 = dryer;
        l.triggerObjectState10 = drop;
        var puff = Pic(dryer, "Puff", "fx/spray_puff", new Vector2(0, 150), new Vector2(110, 110));
        puff.GameObject.SetActive(false);
        l.objDyerState10 = puff.GameObject;
        l.objHandTutorialState10 = Hint(s10, "HintDryer", new Vector2(0, -120), 0.5f);
        foreach (var at in PatchAt)
        {
            var r = Pic(s10, "DryRing", "ui/highlight_ring", at, new Vector2(140, 140));
            r.GameObject.SetActive(false);
            l.lines_10.Add(r.GameObject);
        }
    }

    private static void Paint(RectTransform view, GamePlay l, ScenePaintController queue)
    {
        var s11 = Root(view, "State11");
        l.objState11 = s11.GameObject;
        l.objState11_2 = Root(view, "State11_2").GameObject;
        // Centres of the two stains. The touch points and the ring are derived from the same
        // array, so they follow a change here.
        var at = new[] { new Vector2(40, 250), new Vector2(200, 420) };
        for (var j = 0; j < at.Length; j++)
        {
            var stain = PaintSurfaceBuilder.Build(view, "Stain " + j, at[j], new Vector2(200, 170), PaintSurfaceBuilder.Plain(64, 64, new Color32(255, 255, 255, 0), "clear"));
            // The remover finds a picture by touching its child and painting on the child's parent.
            Target(stain.Transform, "Touch", Vector2.Zero, new Vector2(200, 170));
            l.lstPictureState11.Add(stain);
            queue.paintedTarget.Add(stain.GameObject);
            // The surface and its texture are added in the same pass, so they get the same
            // position in both lists. The surface itself is built clear; the coloured dots are
            // only in this texture.
            queue.dirtyTexture.Add(PaintSurfaceBuilder.Dots(64, new Color32(255, 255, 255, 0), j == 0 ? new Color32(31, 181, 168, 230) : new Color32(255, 107, 90, 230), 14, "stain " + j));
        }
        // The second picture is laid mirrored, so that its stain does not repeat the first.
        l.lstRotationState11.AddRange([Vector3.Zero, new Vector3(0, 180, 0)]);
        l.rectPosStartRemoveObjectState11 = Mark(s11, "RemoverStart", new Vector2(600, -120));
        // The name must match the one given to Target above, or Find returns null and this throws.
        // The list holds the touch boxes of both stains, so either tool can work on either stain.
        var targets = l.lstPictureState11.Select(p => p.Transform.Find("Touch")!.GameObject).ToList();
        GameObject? points = null;
        foreach (var (name, sprite) in new[] { ("Cloth", "tools/sponge"), ("Eraser", "tools/soap") })
        {
            // With scratch set, Tool adds a disabled Scratch in place of a DragObject, so the tool
            // cannot scrub until that component is enabled.
            var tool = Tool(s11, name, sprite, new Vector2(600, -120), new Vector2(170, 170), targets, scratch: true);
            var scratch = tool.GetComponent<Scratch>()!;
            scratch.radius = 0.7f;
            scratch.percentAccept = 20f;
            // The first tool makes the points and the second reuses them. Each stain gives two, 50
            // to either side of its centre: (-10, 250) and (90, 250), then (150, 420) and (250,
            // 420).
            if (points == null)
            {
                var g = Node(s11, "PaintPoints", Centre, Vector2.Zero, Vector2.Zero);
                foreach (var c in at)
                    foreach (var d in new[] { new Vector2(-50, 0), new Vector2(50, 0) })
                        Mark(g, "Point", c + d);
                // The group is hidden because it only marks positions; its children can still be
                // read through the transform.
                g.GameObject.SetActive(false);
                points = g.GameObject;
            }
            // This stands outside the null check so that the second tool's Scratch gets the four
            // points too.
            for (var i = 0; i < points.Transform.ChildCount; i++) scratch.objsBoxCheck.Add(points.Transform.GetChild(i));
            var eraser = tool.GameObject.AddComponent<PaintRemoverObject>();
            eraser.brushSize = 40;
            // The tool has no separate tip node: its own transform is the brush tip.
            eraser.transBrushTip = tool;
            l.lstRectRemoveObjectState11.Add(tool);
            l.lstRemoveObjectState11.Add(eraser);
        }
        l.objPointsState11 = points;
        l.objHandTutorialState11 = Hint(s11, "HintPaint", new Vector2(0, -120), 0.5f);
        var ring = Pic(s11, "PaintRing", "ui/highlight_ring", at[0], new Vector2(240, 240));
        ring.GameObject.SetActive(false);
        l.line_11 = ring.GameObject;
    }

    private static void Brain(RectTransform view, GamePlay l)
    {
        var s12 = Root(view, "State12");
        l.objState12 = s12.GameObject;
        l.objState12_2 = Root(view, "State12_2").GameObject;
        // The brain is created before the head top, so the head covers it. Its centre is at (0,
        // 430), 40 below the head's.
        var brain = Pic(view, "Brain", Piece("brain"), HeadTopAt + new Vector2(0, -40), new Vector2(200, 150));
        brain.GameObject.SetActive(false);
        l.objBrainState12 = brain.GameObject;
        var head = Pic(view, "HeadTop", Piece("head_top"), HeadTopAt, new Vector2(380, 200), raycast: true);
        // The head is visible but fixed: its box and its drag are both off, and both must be
        // enabled before it can be lifted.
        Collide(head).Enabled = false;
        head.GameObject.AddComponent<DragObject>().Enabled = false;
        l.rectHeadState12 = head;
        // The seam holds the head on; presses pass through it to the head (layer 2).
        var seam = Node(head, "Seam", Centre, new Vector2(0, -80), new Vector2(380, 60));
        seam.GameObject.Layer = 2;
        l.colliderHeadState12 = Collide(seam, trigger: true);
        l.colliderHeadState12.Enabled = false;
        // Here the object is active and only its box is off, so the target is armed through
        // colliderBrainState12 and not by showing an object.
        var spot = Target(s12, "BrainSpot", HeadTopAt + new Vector2(0, -40), new Vector2(150, 110), enabled: false);
        l.colliderBrainState12 = spot.GetComponent<BoxCollider2D>();
        l.rectPosStartTriggerObjectState12 = Mark(s12, "BrainStart", new Vector2(600, 160));
        // This is the brain that is dragged, 160 by 120. It is a separate object from the 200 by
        // 150 one that waits hidden inside the head.
        l.rectTriggerObjectState12 = Tool(s12, "BrainTool", Piece("brain"), new Vector2(600, 160), new Vector2(160, 120), [spot.GameObject]);
        l.objHandTutoriolState12 = Hint(s12, "HintHead", HeadTopAt + new Vector2(0, 60), 0.5f);
        // The step has two actions and so two hints: the first hand is over the head at y 530,
        // this one at the height where the brain tool starts.
        l.objHandTutorialState12_2 = Hint(s12, "HintBrain", new Vector2(0, 160), 0.5f);
        var ring = Pic(s12, "HeadRing", "ui/highlight_ring", HeadTopAt, new Vector2(260, 260));
        ring.GameObject.SetActive(false);
        l.line_12 = ring.GameObject;
    }

    private static void Topping(RectTransform view, GamePlay l)
    {
        var s13 = Root(view, "State13");
        l.objState13 = s13.GameObject;
        l.objState13_2 = Root(view, "State13_2").GameObject;
        var machine = Node(s13, "Machine", Centre, new Vector2(-170, 760), new Vector2(200, 216));
        l.ske_anim = Rig(machine, "machine.json", "5", false);
        machine.GameObject.SetActive(false);
        l.objMonsterState13 = machine.GameObject;
        l.rectMonserState13 = machine;
        var shooter = machine.GameObject.AddComponent<MonsterBanBo>();
        shooter.rectStartBanBo = Mark(machine, "Nozzle", new Vector2(0, -100));
        // Shots get a parent on the view and not under the machine, so they neither move nor
        // disappear with it.
        var shots = Stretch(view, "ToppingShots");
        shooter.rectParent = shots;
        shooter.duration = 0.2f;
        var aims = Node(s13, "Aims", Centre, Vector2.Zero, Vector2.Zero);
        // The aims are at x -90, -30, 30 and 90, all at y 440. Their spacing of 60 equals a
        // topping's width, so toppings centred on them lie side by side.
        foreach (var d in new[] { -90f, -30f, 30f, 90f })
            shooter.lstPoints.Add(Mark(aims, "Aim", HeadTopAt + new Vector2(d, -30)));
        aims.GameObject.SetActive(false);
        l.objPointsState13 = aims.GameObject;
        l.MonsterBanBoState13 = shooter;
        // The place in this array is also the topping's item number: list t gets the picture of
        // item t, so the order must not change.
        var lists = new[] { l.lstRectBo_1_state13, l.lstRectBo_2_state13, l.lstRectBo_3_state13, l.lstRectBo_4_state13 };
        // The templates stay active and are put 3000 to the left instead of being hidden.
        var templates = Node(view, "ToppingTemplates", Centre, new Vector2(-3000, 0), Vector2.Zero);
        for (var t = 0; t < lists.Length; t++)
            lists[t].Add(Pic(templates, "Topping " + t, Accessory(ACCENSORY.TOPPING, t), Vector2.Zero, new Vector2(60, 60)));
        var button = Pic(s13, "FillButton", "ui/button_round_green", new Vector2(120, 160), new Vector2(150, 150), raycast: true);
        Pic(button, "Icon", "ui/icon_hand", Vector2.Zero, new Vector2(80, 80));
        button.GameObject.SetActive(false);
        l.btnVoCucState13 = button.GameObject.AddComponent<ButtonController>();
        var face = Node(view, "Faces", Centre, new Vector2(0, 290), new Vector2(200, 100));
        // The mouth has zero size: the object is there for mouth_1_State13 but covers no area.
        var mouth = Pic(face, "Mouth", "beargame/level1/squash", new Vector2(0, 0), Vector2.Zero);
        l.mouth_1_State13 = mouth.GameObject;
        var good = Pic(face, "Happy", "ui/icon_heart", new Vector2(0, 0), new Vector2(90, 90));
        good.GameObject.SetActive(false);
        l.lstObjGoodState13.Add(good.GameObject);
        var bad = Pic(face, "Yuck", "fx/drop_pink", new Vector2(0, 0), new Vector2(70, 90));
        bad.GameObject.SetActive(false);
        l.lstObjBadState13.Add(bad.GameObject);
        // Picture, size and place equal those of the head top that is dragged. Being created after
        // the shots' parent, it also covers the toppings once it is shown.
        var filled = Pic(view, "FilledHead", Piece("head_top"), HeadTopAt, new Vector2(380, 200));
        filled.GameObject.SetActive(false);
        l.objHeadState12_2 = filled.GameObject;
        // The head comes back down onto the filling, then the level is told.
        var back = Node(view, "HeadBack", Centre, Vector2.Zero, Vector2.Zero);
        var clip = new AnimationClip("close", 0.8f);
        // The curve moves an empty node by a single unit, so nothing is seen to move. What counts
        // is the clip's length: its event fires at 0.8 s and calls CallbackAnimState13.
        clip.Curve("", AnimatedProperty.AnchoredY, (0f, 0f), (0.8f, 1f));
        clip.AddEvent(0.8f, nameof(CallbackAnim.RunCallback1));
        l.animState13 = Animated(back, clip, l, nameof(GamePlay.CallbackAnimState13));
        // The animator is off until it is enabled; left on, the 0.8 s would start to run before
        // the step is reached.
        l.animState13.Enabled = false;
    }

    private static void Paw(RectTransform view, GamePlay l)
    {
        var s14 = Root(view, "State14");
        l.objState14 = s14.GameObject;
        l.objState14_2 = Root(view, "State14_2").GameObject;
        // The broken paw is under State14 and the mended ones are on the view at the same place
        // and size, so hiding the root removes the first and leaves the others.
        var broken = Pic(s14, "BrokenPaw", Piece("hand_broken"), PawAt, new Vector2(170, 187));
        _ = broken;
        var spot = Target(s14, "PawSpot", PawAt, new Vector2(150, 150), enabled: false);
        l.colliderBrokenHandState14 = spot.GetComponent<BoxCollider2D>();
        // The tools come in at the paw's side of the view, so their slide's x 0 is the paw's column.
        var lane = Node(s14, "ToolLane", Centre, new Vector2(-364, 0), Vector2.Zero);
        // The lane is shifted by -364, so lane x 500 is x 136 in the view, and the hint at lane x
        // 0 is at -364.
        l.rectPosStartTriggerPbjectState14 = Mark(lane, "PawToolStart", new Vector2(500, -300));
        foreach (var (name, sprite) in new[] { ("Needle", "tools/needle_thread"), ("Glue", "tools/glue_tube") })
            l.lstRectTriggerObjectState14.Add(Tool(lane, name, sprite, new Vector2(500, -300), new Vector2(100, 200), [spot.GameObject]));
        // Two identical mended paws fill indexes 0 and 1, in step with the two tools above.
        for (var i = 0; i < 2; i++)
        {
            var fixedPaw = Pic(view, "MendedPaw " + i, Piece("hand_fixed"), PawAt, new Vector2(170, 187));
            fixedPaw.GameObject.SetActive(false);
            l.lstObjAnimObjectState14.Add(fixedPaw.GameObject);
        }
        var mend = Node(view, "Mend", Centre, Vector2.Zero, Vector2.Zero);
        var clip = new AnimationClip("mend", 1.4f);
        // As with the head's closing clip, an empty node moves by one unit and the clip serves as
        // a delay: CallbackAnimState14 is called after 1.4 s, counted from when the animator is
        // enabled.
        clip.Curve("", AnimatedProperty.AnchoredY, (0f, 0f), (1.4f, 1f));
        clip.AddEvent(1.4f, nameof(CallbackAnim.RunCallback1));
        l.animState14 = Animated(mend, clip, l, nameof(GamePlay.CallbackAnimState14));
        l.animState14.Enabled = false;
        l.objHandTutorialState14 = Hint(lane, "HintPaw", new Vector2(0, -300), 0.5f);
        var ring = Pic(s14, "PawRing", "ui/highlight_ring", PawAt, new Vector2(220, 220));
        ring.GameObject.SetActive(false);
        l.line_14 = ring.GameObject;
    }

    private static void Oven(RectTransform overlay, RectTransform view, GamePlay l)
    {
        l.objState15_2 = Root(view, "State15_2").GameObject;
        // The oven waits 1200 to the right of the overlay's centre. The bricks, the press and the
        // Start button are its children, so they move with it and their positions are measured
        // from its centre.
        l.rectPosStartOvenState15 = Mark(overlay, "OvenStart", new Vector2(1200, 0));
        var oven = Pic(overlay, "Oven", Piece("oven"), new Vector2(1200, 0), new Vector2(760, 620));
        oven.GameObject.SetActive(false);
        l.rectOvenState15 = oven;
        var bricks = Node(oven, "Bricks", Centre, new Vector2(0, -110), new Vector2(600, 260));
        l.objGachsState15 = bricks.GameObject;
        for (var b = 0; b < 4; b++)
        {
            // The four centres fall at -225, -75, 75 and 225. With pictures 140 wide this leaves
            // gaps of 10.
            var brick = Pic(bricks, "Brick " + b, Piece("brick"), new Vector2(-225 + 150 * b, 0), new Vector2(140, 84));
            // At alpha 0 the bricks are unseen but active, and their transforms serve as the
            // press's aims below.
            MonoUltils.SetAlpha(brick.GetComponent<Image>(), 0f);
            l.lstImgGachState15.Add(brick.GetComponent<Image>()!);
        }
        var hands = Pic(oven, "BrickHands", "ui/icon_heart", new Vector2(0, -110), new Vector2(140, 140));
        hands.GameObject.SetActive(false);
        l.objHandsState15 = hands.GameObject;
        var press = Pic(oven, "Press", Piece("press"), new Vector2(0, 150), new Vector2(180, 180));
        press.GameObject.SetActive(false);
        l.rectMonsterBanBoState15 = press;
        // The point is a child of the oven, so its 900 is counted from the oven's centre and stays
        // right wherever the oven stands.
        l.rectPosEndMonsterState15 = Mark(oven, "PressAway", new Vector2(0, 900));
        var shooter = press.GameObject.AddComponent<MonsterBanBo>();
        shooter.rectStartBanBo = Mark(press, "Mouth", new Vector2(0, -80));
        shooter.rectParent = oven;
        shooter.duration = 0.2f;
        // The shots aim at the bricks themselves, so this must follow the brick loop; before it
        // the list is empty and the press would have no points.
        foreach (var img in l.lstImgGachState15) shooter.lstPoints.Add(img.rectTransform);
        var templates = Node(overlay, "BrickTemplates", Centre, new Vector2(-3000, 0), Vector2.Zero);
        l.lstRectGachState15.Add(Pic(templates, "Clay", "fx/drop_pink", Vector2.Zero, new Vector2(50, 60)));
        l.MonsterBanBoState15 = shooter;
        var start = PillButton(oven, "Start", "coral", Centre, new Vector2(200, 200), new Vector2(260, 130), "Start", null, null, null, 48);
        l.btnOvenState15 = start;
        var pressClip = new AnimationClip("press", 1.6f);
        // The keys go down and up twice, with low points of -130 at 0.4 s and 1.2 s. The two sound
        // callbacks fire at those low points, the first callback on the way down at 0.2 s and the
        // last at the clip's end.
        pressClip.Curve("", AnimatedProperty.AnchoredY, (0f, -110f), (0.4f, -130f), (0.8f, -110f), (1.2f, -130f), (1.6f, -110f));
        pressClip.AddEvent(0.2f, nameof(CallbackAnim.RunCallback1));
        pressClip.AddEvent(0.4f, nameof(CallbackAnim.RunCallback2));
        pressClip.AddEvent(1.2f, nameof(CallbackAnim.RunCallback3));
        pressClip.AddEvent(1.6f, nameof(CallbackAnim.RunCallback4));
        // The node starts at -110, the clip's first key, so it does not jump when the animator is
        // enabled. It has no picture; the step uses it for its four events.
        var pressing = Node(oven, "Pressing", Centre, new Vector2(0, -110), Vector2.Zero);
        // The names stand in the order of callbacks 1 to 4, so the two sounds have to stay second
        // and third.
        l.animState15 = Animated(pressing, pressClip, l, nameof(GamePlay.CallbackAnimState15_1), nameof(GamePlay.RunSoundYasuo1), nameof(GamePlay.RunSoundYasuo2), nameof(GamePlay.CallbackAnimState15_2));
        l.animState15.Enabled = false;
    }

    /// <summary>
    /// The level must already have a parent, and that parent must be a RectTransform, or the cast
    /// below fails.
    /// </summary>
    private static void Pieces(RectTransform level, RectTransform view, GamePlay l)
    {
        // The pieces come in over the zoomed view (they are given its scale), so they sit outside it.
        var lane = Stretch((RectTransform)level.Parent!, "PieceLane");
        l.objState16_2 = Root(view, "State16_2").GameObject;
        l.rectPosStartTriggerObjectState16 = Mark(lane, "PieceStart", new Vector2(700, -620));
        for (var c = 0; c < PadAt.Length; c++)
        {
            // Piece c is given only target c, so each pad fits one place. The target's box is on
            // and its object hidden, so showing the object arms it.
            var target = Target(view, "PadTarget " + c, PadAt[c], new Vector2(110, 90));
            target.GameObject.SetActive(false);
            l.lstObjColliderState16.Add(target.GameObject);
            var landing = Pic(view, "Pad " + c, Piece("paw_pad_" + c), PadAt[c], new Vector2(90, 77));
            // The pad is hidden twice: its image is off and its object is inactive. Showing the
            // object alone draws nothing, so both must be switched on before the pad is seen.
            landing.GetComponent<Image>()!.Enabled = false;
            landing.GameObject.SetActive(false);
            l.lstRectPointState16.Add(landing);
            l.lstRecttriggerObjectState16.Add(Tool(lane, "Piece " + c, Piece("paw_pad_" + c), new Vector2(700, -620), new Vector2(90, 77), [target.GameObject]));
        }
        l.objHandTutorialState16 = Hint(lane, "HintPiece", new Vector2(0, -620), 0.8f);
        // The rings go into two separate fields and not into a list, so a third pad would need a
        // ring and a field of its own.
        var r1 = Pic(view, "PadRing 0", "ui/highlight_ring", PadAt[0], new Vector2(150, 150));
        r1.GameObject.SetActive(false);
        l.line_16_1 = r1.GameObject;
        var r2 = Pic(view, "PadRing 1", "ui/highlight_ring", PadAt[1], new Vector2(150, 150));
        r2.GameObject.SetActive(false);
        l.line_16_2 = r2.GameObject;
    }
}
