/*
 * Builds the working objects of the repair: insects to tap, mud to wipe, an arm and chest fur to
 * sew, cotton to pluck and a patch to place, then the last fur. Build calls one method per state;
 * each makes a root under the view and stores its objects in that state's GamePlay fields. Bug,
 * Tap, Thread and Tuft are the shared pieces, and the three threads draw with the one line
 * renderer in level.lineRenderer. Level1Toy.Build must run first, since it creates that renderer
 * and the "Mud" node that Wipe looks up. Many lists are matched by index, so their fill order
 * matters.
 */
using System.Numerics;
using Content.BearGame.Widgets;
using Game.BearGame;
using Game.BearGame.Level1;
using Content.Levels.Tobrin;
using Platform;
using Platform.Animation;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Level1;

/// <summary>The objects of each repair state, each under its own root (hidden until its state, except the insects).</summary>
internal static class Level1States
{
    public static readonly Vector2[] BugAt = [new(-190, 300), new(170, -140), new(-140, -340)];
    /// <summary>
    /// Shared centre of the group's dirt, its two insects and its tap area, so moving it moves the
    /// whole cluster.
    /// </summary>
    public static readonly Vector2 GroupAt = new(130, 330);
    public static readonly Vector2[] GroupBugOffset = [new(-34, -10), new(34, 16)];
    public static readonly Vector2 BugSize = new(72, 84);
    /// <summary>
    /// Stitch arrays are in sewing order: Thread makes the first point the one that takes presses
    /// and hangs the pull hint below the last.
    /// </summary>
    public static readonly Vector2[] ArmStitchAt = [new(194, 40), new(220, 12), new(196, -16), new(222, -44)];
    public static readonly Vector2[] FurStitchAt = [new(-96, 0), new(-32, 24), new(32, 0), new(96, 24)];
    public static readonly Vector2[] FurTuftAt = [new(-70, -40), new(0, -14), new(70, -40)];
    public static readonly Vector2[] CottonAt = [new(-52, 384), new(8, 370), new(58, 388)];
    public static readonly Vector2 TweezersAt = new(150, 220);
    public static readonly Vector2 TweezersSize = new(64, 146);
    /// <summary>
    /// Measured from the tweezers' centre. The picture is 146 high, so its top edge is at 73 and
    /// the tip sits 11 units below it.
    /// </summary>
    public static readonly Vector2 TweezersTip = new(0, 62);
    public static readonly Vector2 PatchAt = new(-140, 230);
    public static readonly Vector2 PatchSize = new(110, 92);
    public static readonly Vector2[] LastStitchAt = [new(-70, 330), new(-24, 348), new(24, 330), new(70, 348)];
    public static readonly Vector2[] LastTuftAt = [new(-34, 408), new(34, 408)];

    public static void Build(RectTransform view, GamePlay level)
    {
        Insects(view, level);
        Wipe(view, level);
        Arm(view, level);
        Fur(view, level);
        Cotton(view, level);
        LastFur(view, level);
    }

    /// <summary>
    /// Each call below passes true, so the roots are active as soon as they are built. Pieces that
    /// must wait for their moment are hidden one by one instead.
    /// </summary>
    private static RectTransform Root(RectTransform view, string name, bool shown)
    {
        var rt = Stretch(view, name);
        rt.GameObject.SetActive(shown);
        return rt;
    }

    private static void Insects(RectTransform view, GamePlay level)
    {
        var st = Root(view, "State1", true);
        level.objState1 = st.GameObject;
        // Each pass adds one entry to the dirt, insect, squash and button lists, so index i is the
        // same insect in all four.
        for (var i = 0; i < BugAt.Length; i++)
        {
            var dirt = Pic(st, "Dirt " + i, Level1Art.Piece("dirt"), BugAt[i], new Vector2(150, 120));
            level.rendererDirtyState1.Add(dirt.GetComponent<Image>()!);
            var (bug, squash) = Bug(st, "Bug " + i, BugAt[i]);
            level.lstBoDiChuyen.Add(bug);
            level.lstAnimNoBo.Add(squash);
            // The tap area is a child of the insect, so it follows the insect as it wanders.
            level.btnState1.Add(Tap(bug.Transform, "Tap", new Vector2(120, 120)));
        }
        var groupDirt = Pic(st, "GroupDirt", Level1Art.Piece("dirt"), GroupAt, new Vector2(190, 150));
        level.imgDirtyState1_2 = groupDirt.GetComponent<Image>();
        foreach (var offset in GroupBugOffset)
        {
            var (bug, squash) = Bug(st, "GroupBug", GroupAt + offset, wander: 14);
            level.lstBoDiChuyen_2.Add(bug);
            level.lstAnimNoBo_2.Add(squash);
        }
        // The two group insects share this one tap area, which stays still while they move,
        // whereas the single insects have one each.
        var group = Node(st, "GroupTap", Centre, GroupAt, new Vector2(190, 150));
        level.btnState1_2 = Tap(group, null, Vector2.Zero);
        level.objHandTutorialState1 = Hand(st, "HintTap", BugAt[0]).GameObject;
    }

    /// <summary>
    /// The squash picture and the four waypoints are placed under the state root, not under the
    /// insect, so they stay put while it walks. With wander 26, the first insect at (-190, 300)
    /// gets its first waypoint at (-216, 310.4).
    /// </summary>
    private static (BoDiChuyen bug, GameObject squash) Bug(RectTransform st, string name, Vector2 at, float wander = 26)
    {
        var squash = Pic(st, name + " squash", Level1Art.Piece("squash"), at, new Vector2(84, 84));
        squash.GameObject.SetActive(false);
        var rt = Pic(st, name, Level1Art.Piece("insect"), at, BugSize);
        var bug = rt.GameObject.AddComponent<BoDiChuyen>();
        foreach (var d in new[] { new Vector2(-1, 0.4f), new Vector2(1, 0.2f), new Vector2(0.2f, -1), new Vector2(-0.3f, 1) })
            bug.transPosMove.Add(Mark(st, name + " spot", at + d * wander));
        return (bug, squash.GameObject);
    }

    /// <summary>A tap target marked by a soft ring: it goes the moment it is tapped, so each counts once.</summary>
    private static ButtonController Tap(Transform parent, string? name, Vector2 size)
    {
        // Without a name the parent itself becomes the button and size is ignored; the parent must
        // then be a RectTransform, or the cast throws.
        var rt = name != null ? Node(parent, name, Centre, Vector2.Zero, size) : (RectTransform)parent;
        var ring = Img(rt, "ui/highlight_ring", raycast: true);
        ring.color = new Color(1, 1, 1, 0.85f);
        return rt.GameObject.AddComponent<ButtonController>();
    }

    private static void Wipe(RectTransform view, GamePlay level)
    {
        var st = Root(view, "State2", true);
        level.objState2 = st.GameObject;
        var outline = Pic(st, "WipeOutline", "ui/highlight_ring", Level1Toy.MudAt, Level1Toy.MudSize + new Vector2(90, 90));
        outline.GameObject.SetActive(false);
        level.objDuongVienState2 = outline.GameObject;
        // The toy reaches only 350 units to the right of centre, so at x 700 the tissue's centre
        // starts well beside it. The wipe hint uses the same height.
        var startAt = new Vector2(700, -430);
        level.posStartTissuesState2 = Mark(st, "TissueStart", startAt);
        var tissue = Pic(st, "Tissue", Level1Art.Piece("tissue"), startAt, new Vector2(220, 186), raycast: true);
        Collide(tissue);
        var scratch = tissue.GameObject.AddComponent<Scratch>();
        scratch.radius = 0.8f;
        scratch.percentAccept = 15f;
        scratch.targetRotate = new Vector3(0, 0, -12);
        // Nine check points in a 3 by 3 grid round the mud's centre, from (-130, -290) to (130,
        // -10). They stay inside the 420 by 440 mud; if MudSize shrinks, bring these offsets in
        // too.
        foreach (var dx in new[] { -130f, 0f, 130f })
            foreach (var dy in new[] { -140f, 0f, 140f })
                scratch.objsBoxCheck.Add(Mark(st, "WipeCheck", Level1Toy.MudAt + new Vector2(dx, dy)));
        var wiper = tissue.GameObject.AddComponent<PaintRemoverObject>();
        // The lookup is by name among the view's children, so renaming "Mud" in Level1Toy breaks
        // this line, and the start code in Level1Start looks for the same name.
        wiper.paintedTarget = view.Find("Mud")!.GetComponent<Pigmora.Pigmora>();
        wiper.brushSize = 40;
        wiper.transBrushTip = tissue;
        var relay = tissue.GameObject.AddComponent<PaintObjectController>();
        // The relay is given method names as text and the tissue as its receiver, the object that
        // carries PaintRemoverObject. Using nameof keeps the text in step if those methods are
        // renamed.
        relay.methodToTriggerOnSelected = nameof(PaintRemoverObject.OnSelected);
        relay.methodToTriggerOnDeselected = nameof(PaintRemoverObject.OnDeselected);
        relay.nottifyObjectsOnInteraction.Add(tissue.GameObject);
        tissue.GameObject.SetActive(false);
        level.scratchState2 = scratch;
        level.rectTissueState2 = tissue;
        var hint = Hand(st, "HintWipe", new Vector2(0, startAt.Y));
        hint.GameObject.SetActive(false);
        level.objHandTutorialState2 = hint.GameObject;
    }

    /// <summary>
    /// Makes one sewing job: the stitch circles in one group and the KhauMayVa component on a
    /// separate node. Both start hidden and are switched on separately, so the caller gets the
    /// group through circles and the component as the result. The points array must not be empty,
    /// because the hint is placed from its last entry.
    /// </summary>
    private static KhauMayVa Thread(RectTransform st, string name, GamePlay level, Vector2[] points, float size, out GameObject circles)
    {
        var group = Stretch(st, name + " stitches");
        var node = Node(st, name, Centre, Vector2.Zero, Vector2.Zero);
        var k = node.GameObject.AddComponent<KhauMayVa>();
        k.lineRenderer = level.lineRenderer;
        k.radius = 0.3f;
        k.spriteCircleWhite = Sprite("beargame/widgets/stitch_white");
        k.spriteCircleGreen = Sprite("beargame/widgets/stitch_green");
        for (var i = 0; i < points.Length; i++)
            k.transPoints.Add(Pic(group, "Stitch " + i, "beargame/widgets/stitch_white", points[i], new Vector2(size, size), raycast: i == 0));
        // The hint hangs two stitch sizes below the last point and shrinks with the stitches. For
        // the arm, size 24 and last point (222, -44) put it at (222, -92) with a scale of about
        // 0.27.
        var pull = Hand(group, "HintPull", points[^1] + new Vector2(0, -size * 2));
        pull.LocalScale = new Vector3(size / 90f, size / 90f, 1);
        pull.GameObject.SetActive(false);
        k.objHandState = pull.GameObject;
        group.GameObject.SetActive(false);
        node.GameObject.SetActive(false);
        circles = group.GameObject;
        return k;
    }

    /// <summary>
    /// The arm and the place it moves to belong to Level1Toy, so they outlive this root; only the
    /// stitches and thread are made here.
    /// </summary>
    private static void Arm(RectTransform view, GamePlay level)
    {
        var st = Root(view, "State3", true);
        level.objState3 = st.GameObject;
        level.khauMayVaState3 = Thread(st, "ArmThread", level, ArmStitchAt, 24, out var circles);
        level.objCircleState3 = circles;
    }

    private static void Fur(RectTransform view, GamePlay level)
    {
        var st = Root(view, "State4", true);
        level.objState4 = st.GameObject;
        level.longBodyState4 = Pic(st, "BaldChest", Level1Art.Piece("bald"), new Vector2(0, 0), new Vector2(300, 220)).GameObject;
        // The tufts are made from left to right: the middle one goes to tranLongTrenstate4 and the
        // outer two to the tranLongDuoistate4 fields.
        var tufts = FurTuftAt.Select((at, i) => Tuft(st, "Tuft " + i, at, 0.6f)).ToArray();
        level.tranLongTrenstate4 = tufts[1];
        level.tranLongDuoistate4 = tufts[0];
        level.tranLongDuoistate4_2 = tufts[2];
        level.khauMayVaState4 = Thread(st, "FurThread", level, FurStitchAt, 40, out var circles);
        level.objCircleState4 = circles;
    }

    private static RectTransform Tuft(RectTransform parent, string name, Vector2 foot, float startHeight)
    {
        // The pivot is at the bottom centre, so changing the vertical scale makes the tuft grow
        // upward from its foot. A start height of 0.6 shows 72 of its 120 units.
        var rt = Node(parent, name, Centre, foot, new Vector2(80, 120), new Vector2(0.5f, 0f));
        Img(rt, Level1Art.Piece("tuft"));
        rt.LocalScale = new Vector3(1, startHeight, 1);
        return rt;
    }

    private static void Cotton(RectTransform view, GamePlay level)
    {
        var st = Root(view, "State5", true);
        level.objState5 = st.GameObject;
        // Same place and size as the pluck animation below, so one can replace the other without
        // the tear seeming to jump.
        var head = Pic(st, "OpenTear", Level1Art.Piece("wound"), Level1Toy.Forehead, new Vector2(150, 107));
        head.GameObject.SetActive(false);
        level.objHeadState5 = head.GameObject;
        // The pluck: the tear with the tweezers lifting one ball out, one animation per ball.
        var pluck = Node(st, "Pluck", Centre, Level1Toy.Forehead, new Vector2(150, 107));
        var rig = pluck.GameObject.AddComponent<SkeletonGraphic>();
        rig.skeletonData = TobrinRig.Load(view.World, Level1Art.Piece("rig/cotton_pluck.json"));
        rig.animationName = "idle";
        rig.loop = false;
        pluck.GameObject.SetActive(false);
        level.skeletonGraphicState5 = rig;
        // The names run from "pluck_0" to "pluck_2" in the order of CottonAt. The rig must have an
        // animation for each, so adding a ball means adding one there as well.
        level.lstAnimState5.AddRange(Enumerable.Range(0, CottonAt.Length).Select(i => "pluck_" + i));
        var lines = new List<GameObject>();
        for (var i = 0; i < CottonAt.Length; i++)
        {
            var ring = Pic(st, "CottonRing " + i, "ui/highlight_ring", CottonAt[i], new Vector2(78, 78));
            ring.GameObject.SetActive(false);
            lines.Add(ring.GameObject);
            var ball = Pic(st, "Cotton " + i, Level1Art.Piece("cotton"), CottonAt[i], new Vector2(52, 52));
            var c = Collide(ball);
            // Only the first ball can be touched at the start; the other colliders stay off until
            // other code enables them.
            c.Enabled = i == 0;
            level.objBongsState5.Add(ball.GameObject);
            level.collider2sState5.Add(c);
        }
        // The three lists hold the same ring objects, not copies, so hiding or destroying a ring
        // through one list affects the others.
        level.lstObjLineState5.AddRange(lines);
        level.lstobjLineState5.AddRange(lines);
        level.objDestroyLast.AddRange(lines);

        var tweezers = Pic(st, "Tweezers", "tools/tweezers", TweezersAt, TweezersSize, raycast: true);
        Collide(tweezers);
        tweezers.GameObject.AddComponent<DragObject>();
        var gap = tweezers.GameObject.AddComponent<GapObject>();
        // The count and the colliders both come from the balls made above, so this must stay after
        // the loop, when collider2sState5 is full.
        gap.numGap = CottonAt.Length;
        gap.colliders.AddRange(level.collider2sState5);
        var tip = Node(tweezers, "Tip", Centre, TweezersTip, new Vector2(20, 20));
        tip.GameObject.Layer = 2; // presses pass through the tip to the tweezers
        // A small trigger at the tip, apart from the larger collider used to grab the tweezers, so
        // it is the tip that meets a ball. TriggerObject holds the GapObject it works with.
        Collide(tip, trigger: true);
        Carried(tip);
        tip.GameObject.AddComponent<TriggerObject>().gapObject = gap;
        tweezers.GameObject.SetActive(false);
        level.gapObjectState5 = gap;
        var pickHint = Hand(st, "HintPick", TweezersAt);
        pickHint.LocalScale = new Vector3(0.45f, 0.45f, 1);
        pickHint.GameObject.SetActive(false);
        level.objTutoriolNhipHandState5 = pickHint.GameObject;

        // Marks the spot on the forehead where the patch belongs. Level1Start also reads its
        // position to lay down a patch that is already on.
        var target = Node(st, "PatchTarget", Centre, Level1Toy.Forehead, new Vector2(120, 90));
        level.colliderSauBoState5 = Collide(target, trigger: true);
        target.GameObject.SetActive(false);
        // All three patches wait hidden at the same spot, in the order of the slots in the patch
        // bar. Level1Start takes entry 0, so the list needs at least one.
        for (var i = 0; i < 3; i++)
        {
            var patch = Pic(st, "Patch " + i, Level1Art.Patch(i), PatchAt, PatchSize, raycast: true);
            Collide(patch);
            Carried(patch);
            patch.GameObject.AddComponent<DragObject>();
            level.lstThaObjectState5.Add(patch.GameObject.AddComponent<ThaObject>());
            patch.GameObject.SetActive(false);
        }
        var patchHint = Hand(st, "HintPatch", PatchAt);
        patchHint.LocalScale = new Vector3(0.45f, 0.45f, 1);
        patchHint.GameObject.SetActive(false);
        level.objTutoriolBoHandState5 = patchHint.GameObject;
    }

    private static void LastFur(RectTransform view, GamePlay level)
    {
        // The last tufts and thread sit outside the patch state's root: that root goes only at the very end.
        var st = Root(view, "State6", true);
        level.objState6 = st.GameObject;
        var a = Tuft(st, "LastTuft 0", LastTuftAt[0], 0.2f);
        var b = Tuft(st, "LastTuft 1", LastTuftAt[1], 0.2f);
        // Replaces the height that Tuft has just set, so the tufts begin as stubs about 44 wide
        // and 18 high. Change the starting size here, not in the calls above.
        a.LocalScale = b.LocalScale = new Vector3(0.55f, 0.15f, 1);
        a.GameObject.SetActive(false);
        b.GameObject.SetActive(false);
        level.tranLongTrenstate6 = a;
        level.tranLongDuoistate6 = b;
        level.khauMayVaState6 = Thread(st, "LastThread", level, LastStitchAt, 36, out var circles);
        level.objCircleState6 = circles;
    }
}
