/*
 * Builds the scene objects for the insect, eye, scrubbing, rinsing, chest and heart steps, and
 * hands them over by filling fields and lists of the GamePlay object. Build runs four builders in
 * turn; none of them plays the level, and many objects start hidden or with their colliders off.
 * Parents matter: what sits under a state's root goes with that root, while what sits straight on
 * the view does not. Lists filled in the same loop share an index. The painted surfaces are also
 * registered with the ScenePaintController, in two lists that run in step.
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

/// <summary>Level3's states 0-6: insects, eyes, soap, brush, rinse, chest, heart.</summary>
internal static class Level3Early
{
    /// <summary>
    /// The index ties an insect's place to its collider and its tilt, and the plucks reuse it as
    /// far as PlucksPerTweezers goes, so the order here runs through several lists.
    /// </summary>
    public static readonly Vector2[] BugAt = [new(60, 300), new(190, 390), new(-60, 430), new(120, 170), new(10, 180)];
    public static readonly Vector2[] SocketAt = [new(-105, 312), new(105, 312)];
    public static readonly Vector2[] EyePieceAt = [new(-110, -80), new(-140, 50)];
    public static readonly Vector2 ChestAt = new(30, -50);
    /// <summary>
    /// MudAt and MudSize place both the mud and the foam, and the tools that scrub them are given
    /// the same pair. The rectangle runs from y -355 to 115.
    /// </summary>
    public static readonly Vector2 MudAt = new(0, -120);
    public static readonly Vector2 MudSize = new(430, 470);

    /// <summary>
    /// Call order is also draw order, as later siblings are drawn over earlier ones: the chest
    /// parts have to follow the mud to be seen on top of it. Bugs and Eyes must run before the last
    /// two lines, which use the roots they store in l.
    /// </summary>
    public static void Build(RectTransform view, GamePlay l, ScenePaintController queue)
    {
        Bugs(view, l);
        Eyes(view, l);
        Scrubs(view, l, queue);
        Chest(view, l);
        // The tweezers and the eye pieces are held over the mud, so they are drawn after it.
        l.objState2!.Transform.SetAsLastSibling();
        // State1 is moved after State2, so the tweezers end up above the eye pieces too.
        l.objState1!.Transform.SetAsLastSibling();
    }

    private static void Bugs(RectTransform view, GamePlay l)
    {
        var st = Root(view, "State1");
        l.objState1 = st.GameObject;
        l.objState1_2 = Root(view, "State1_2").GameObject;
        var bugs = new List<GameObject>();
        for (var k = 0; k < BugAt.Length; k++)
        {
            // The insect is visible at once, but its box is built switched off, so it cannot be
            // hit until the box is enabled through lstColliderState1.
            var bug = Target(st, "Bug " + k, BugAt[k], new Vector2(72, 84), "beargame/level1/insect", enabled: false);
            // The tilt fans out by index: -60, -30, 0, 30 and 60 for the five insects.
            bug.LocalRotation = MathX.RotationZ(30 * k - 60);
            l.lstColliderState1.Add(bug.GetComponent<BoxCollider2D>()!);
            bugs.Add(bug.GameObject);
        }
        l.numColliderState1 = BugAt.Length;
        l.rectPosStartGapObjectState1 = Mark(st, "TweezersStart", new Vector2(700, -230));
        var sprites = new[] { "tools/tweezers", "tools/plier_gold" };
        for (var i = 0; i < sprites.Length; i++)
        {
            // Tool copies the targets into its drop list, so bugs has to be complete by now; an
            // insect added to it later would be unknown to the tweezers.
            var t = Tool(st, "Tweezers " + i, sprites[i], new Vector2(700, -230), new Vector2(64, 190), bugs);
            var tip = Node(t, "Tip", Centre, new Vector2(0, 80), new Vector2(30, 30));
            // On layer 2 the tip does not catch presses meant for the tweezers it sits on. Its
            // trigger box is a second one, apart from the tool's own, and is reached through
            // lstColliderState1_2.
            tip.GameObject.Layer = 2;
            var tipBox = Collide(tip, trigger: true);
            tipBox.Enabled = false;
            l.lstColliderState1_2.Add(tipBox);
            l.lstRectGapObjectState1.Add(t);
            var chosen = Node(st, "Chosen " + i, Centre, Vector2.Zero, Vector2.Zero);
            chosen.GameObject.SetActive(false);
            l.lstGapObjectAnimState1.Add(chosen.GameObject);
            // Plucks go into one flat list, tweezers by tweezers, so the one for tweezers i and
            // insect k is at i * PlucksPerTweezers + k. An index past the last insect gets
            // position zero instead of reading outside BugAt.
            for (var k = 0; k < GamePlay.PlucksPerTweezers; k++)
            {
                // The pluck: the insect lifted off by the tweezers, drifting up and away.
                var at = k < BugAt.Length ? BugAt[k] : Vector2.Zero;
                var pluck = Node(st, $"Pluck {i}.{k}", Centre, at, new Vector2(72, 190));
                Pic(pluck, "Bug", "beargame/level1/insect", new Vector2(0, 0), new Vector2(72, 84));
                Pic(pluck, "Tool", sprites[i], new Vector2(0, -70), new Vector2(64, 190));
                var clip = new AnimationClip("pluck", 2.3f);
                // The keys are absolute positions, which is why each pluck needs its own clip. The
                // first insect, at (60, 300), is at y 320 after 0.6 s and 720 after 2.0 s, while x
                // goes from 60 to 220.
                clip.Curve("", AnimatedProperty.AnchoredY, (0f, at.Y), (0.6f, at.Y + 20), (2.0f, at.Y + 420));
                clip.Curve("", AnimatedProperty.AnchoredX, (0f, at.X), (2.0f, at.X + 160));
                var controller = new AnimatorController();
                controller.AddState("pluck", clip);
                pluck.GameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
                pluck.GameObject.SetActive(false);
                l.lstObjAnimState1.Add(pluck.GameObject);
            }
        }
        l.objHandTutorialState1 = Hint(st, "HintPluck", new Vector2(0, -230), 0.6f);
        // Only the first two insects get a ring, so lines_1 has two entries against five in
        // lstColliderState1.
        foreach (var at in BugAt.Take(2))
        {
            var ring = Pic(st, "Ring", "ui/highlight_ring", at, new Vector2(120, 120));
            ring.GameObject.SetActive(false);
            l.lines_1.Add(ring.GameObject);
        }
    }

    private static void Eyes(RectTransform view, GamePlay l)
    {
        var st = Root(view, "State2");
        l.objState2 = st.GameObject;
        for (var j = 0; j < SocketAt.Length; j++)
        {
            // A socket is an empty node with a trigger circle that starts off, so no piece can
            // land on it until that circle is enabled.
            var socket = Node(st, "Socket " + j, Centre, SocketAt[j], new Vector2(76, 76));
            var sc = socket.GameObject.AddComponent<CircleCollider2D>();
            sc.radius = 30;
            sc.isTrigger = true;
            sc.Enabled = false;
            l.lstObjColliderState2.Add(socket.GameObject);
            // The placed eye stays on the toy when the state's root goes.
            var eye = Pic(view, "Eye " + j, Accessory(ACCENSORY.EYE, 0), SocketAt[j], new Vector2(80, 100));
            eye.GameObject.SetActive(false);
            l.lstEyeState2.Add(eye.GameObject);
            // Unlike a Tool, the loose eye is visible from the start. Its circle and its drag are
            // both off, and both have to be enabled before it can be picked up.
            var piece = Pic(st, "EyePiece " + j, Accessory(ACCENSORY.EYE, 0), EyePieceAt[j], new Vector2(80, 100), raycast: true);
            var pc = piece.GameObject.AddComponent<CircleCollider2D>();
            pc.radius = 40;
            pc.Enabled = false;
            Carried(piece);
            piece.GameObject.AddComponent<DragObject>().Enabled = false;
            var drop = piece.GameObject.AddComponent<TriggerObject2>();
            // Piece j knows only socket j: piece 0 fits the socket at x -105, and over the other
            // one it finds no target.
            drop.lstObjectTrigger.Add(socket.GameObject);
            l.lstTriggerObjectState2.Add(drop);
            var ring = Pic(st, "SocketRing " + j, "ui/highlight_ring", SocketAt[j], new Vector2(110, 110));
            ring.GameObject.SetActive(false);
            l.lines_2.Add(ring.GameObject);
        }
        l.objHandTutorialState2 = Hint(st, "HintEye", EyePieceAt[0], 0.5f);
    }

    /// <summary>
    /// Builds three surfaces and their tools: soap for the mud, brush and sponge for the dust,
    /// towel and pump for the foam. The surfaces sit on the view, so they do not depend on any one
    /// state's root.
    /// </summary>
    private static void Scrubs(RectTransform view, GamePlay l, ScenePaintController queue)
    {
        var mud = PaintSurfaceBuilder.Build(view, "Mud", MudAt, MudSize, PaintSurfaceBuilder.Mud(256, "Peaches' mud"));
        mud.GetComponent<RawImage>()!.Enabled = true;
        // The dust is centred at (0, 140). The same centre and size are written out again for the
        // brush and sponge, so a change here must be made there too.
        var dust = PaintSurfaceBuilder.Build(view, "Dust", MudAt + new Vector2(0, 260), new Vector2(380, 300), PaintSurfaceBuilder.Plain(64, 64, new Color32(255, 255, 255, 0), "clear"));
        var foam = PaintSurfaceBuilder.Build(view, "Foam", MudAt, MudSize, PaintSurfaceBuilder.Plain(64, 64, new Color32(255, 255, 255, 0), "clear"));
        // Both lists are filled in the same order: mud, dust, foam. Level3Late.Paint adds its
        // stains in pairs as well, so an entry missing from one list would shift the pairs after
        // it.
        queue.paintedTarget.AddRange([mud.GameObject, dust.GameObject, foam.GameObject]);
        queue.dirtyTexture.AddRange([PaintSurfaceBuilder.Mud(256, "Peaches' mud"),
            PaintSurfaceBuilder.Dots(64, new Color32(150, 130, 110, 0), new Color32(150, 130, 110, 220), 12, "dust"),
            PaintSurfaceBuilder.Dots(64, new Color32(255, 255, 255, 0), new Color32(232, 246, 255, 240), 10, "foam")]);

        var s3 = Root(view, "State3");
        l.objState3 = s3.GameObject;
        l.objState3_2 = Root(view, "State3_2").GameObject;
        l.objPictureState3 = Node(s3, "SoapPicture", Centre, Vector2.Zero, Vector2.Zero).GameObject;
        l.objDirtyState3 = Node(s3, "Clean", Centre, Vector2.Zero, Vector2.Zero).GameObject;
        l.objDirtyState3.SetActive(false);
        var soapStart = new Vector2(700, -470);
        l.rectPosStartPaintObjectState3 = Mark(s3, "SoapStart", soapStart);
        var soap = Scrubber(s3, l, "Soap", "tools/soap", soapStart, mud, MudAt, MudSize, out var points3);
        l.rectPaintObjectState3 = soap;
        // This lookup and the next expect the component on the very object that Scrubber returns,
        // not on a child.
        l.scratchObjectState3 = soap.GetComponent<Scratch>();
        l.paintObjectState3 = soap.GetComponent<PaintRemoverObject>();
        l.objPointState3 = points3;
        l.objHandTutorialState3 = Hint(s3, "HintSoap", new Vector2(0, soapStart.Y), 0.8f);

        var s4 = Root(view, "State4");
        l.objState4 = s4.GameObject;
        l.objState4_2 = Root(view, "State4_2").GameObject;
        l.objPictureState4 = Node(s4, "BrushPicture", Centre, Vector2.Zero, Vector2.Zero).GameObject;
        l.objDirtyFullState4 = Node(s4, "Brushed", Centre, Vector2.Zero, Vector2.Zero).GameObject;
        l.objDirtyFullState4.SetActive(false);
        l.rectPosStartPaintObjectState4 = Mark(s4, "BrushStart", new Vector2(700, -470));
        // The two tools share one set of points. The brush passes null and ??= keeps the points it
        // gets back; the sponge is handed those, and its own result is ignored.
        GameObject? points4 = null;
        foreach (var (name, sprite) in new[] { ("Brush", "tools/brush"), ("Sponge", "tools/sponge") })
        {
            var tool = Scrubber(s4, l, name, sprite, new Vector2(700, -470), dust, MudAt + new Vector2(0, 260), new Vector2(380, 300), out var pts, points4);
            points4 ??= pts;
            l.lstRectPaintObjectState4.Add(tool);
            l.lstPaintObjectState4.Add(tool.GetComponent<PaintRemoverObject>()!);
        }
        l.objPointState4 = points4;
        l.objHandTutorialState4 = Hint(s4, "HintBrush", new Vector2(0, -470), 0.8f);

        var s5 = Root(view, "State5");
        l.objState5 = s5.GameObject;
        l.objState5_2 = Root(view, "State5_2").GameObject;
        var water = Pic(s5, "Rinse", Piece("water"), new Vector2(0, 1400), new Vector2(600, 700));
        var rinse = new AnimationClip("rinse", 2.2f);
        // The water drops from y 1400 to 0 in the first second, so the first event fires when it
        // is centred on the view. The second fires at 2.2 s, when it has reached -1500 and the
        // clip ends.
        rinse.Curve("", AnimatedProperty.AnchoredY, (0f, 1400f), (1.0f, 0f), (2.2f, -1500f));
        rinse.AddEvent(1.0f, nameof(CallbackAnim.RunCallback1));
        rinse.AddEvent(2.2f, nameof(CallbackAnim.RunCallback2));
        // The method names stand in callback order: the _1 method belongs to the event in mid-fall
        // and the _2 method to the one at the end.
        Animated(water, rinse, l, nameof(GamePlay.CallbackAnimWaterState5_1), nameof(GamePlay.CallbackAnimWaterState5_2));
        water.GameObject.SetActive(false);
        l.objAnimWaterState5 = water.GameObject;
        var wet = Pic(s5, "Wet", Piece("wet"), MudAt, new Vector2(500, 560));
        wet.GameObject.SetActive(false);
        l.objWetState5 = wet.GameObject;
        l.rectPosStartRemoveObjectState5 = Mark(s5, "RemoverStart", new Vector2(700, -470));
        // Points are shared as in state 4: the towel's set is kept and handed to the pump.
        GameObject? points5 = null;
        foreach (var (name, sprite) in new[] { ("Towel", "tools/sponge"), ("Pump", "tools/shower_head") })
        {
            var tool = Scrubber(s5, l, name, sprite, new Vector2(700, -470), foam, MudAt, MudSize, out var pts, points5);
            points5 ??= pts;
            l.lstRectRemoveObjectState5.Add(tool);
            l.lstPaintObjectState5.Add(tool.GetComponent<PaintRemoverObject>()!);
        }
        l.objPointState5 = points5;
        l.objHandTutorialState5 = Hint(s5, "HintRemover", new Vector2(0, -470), 0.8f);
    }

    /// <summary>
    /// Passes all but l on to ScrubberBuilder. Callers give as over and size the centre and size
    /// the surface was built with, and as shared the points of an earlier tool, or null for the
    /// first.
    /// </summary>
    private static RectTransform Scrubber(RectTransform st, GamePlay l, string name, string sprite, Vector2 at, Pigmora.Pigmora surface, Vector2 over, Vector2 size, out GameObject points, GameObject? shared = null)
    {
        _ = l;
        return ScrubberBuilder.Build(st, name, sprite, at, surface, over, size, out points, shared);
    }

    private static void Chest(RectTransform view, GamePlay l)
    {
        var s6 = Root(view, "State6");
        // Hole, junk and lid are stacked at one point by creation order. The lid, 170 by 150,
        // covers the 120 by 94 junk until it is hidden.
        var hole = Pic(s6, "ChestOpen", Piece("hole"), ChestAt, new Vector2(170, 150));
        _ = hole;
        l.objState6_2 = Pic(s6, "ChestJunk", Piece("junk"), ChestAt, new Vector2(120, 94)).GameObject;
        l.nutState6_1 = Pic(s6, "ChestLid", Piece("lid"), ChestAt, new Vector2(170, 150)).GameObject;
        // The lid swinging open, then the glow of the heart beating in the chest.
        var opening = Node(s6, "ChestOpening", Centre, ChestAt, new Vector2(170, 150));
        l.skeletonGraphicState6 = Rig(opening, "chest_open.json", "open", false);
        opening.GameObject.SetActive(false);
        // The heartbeat rig sits on the view and not under State6, so hiding that root leaves it
        // in place.
        var beating = Node(view, "ChestBeat", Centre, ChestAt, new Vector2(170, 150));
        l.skeletonGraphicState6_2 = Rig(beating, "chest_heart.json", "idle", false);
        beating.GameObject.SetActive(false);
        l.lstAnimState6.AddRange(["open", "idle", "beat_0", "beat_1"]);
        // This target and the next have enabled boxes on inactive objects, so showing the object
        // is enough to arm it. The insects work the other way round: active objects, boxes off.
        var lockAt = Target(s6, "LidScrew", ChestAt, new Vector2(120, 100));
        lockAt.GameObject.SetActive(false);
        l.objColliderState6_1 = lockAt.GameObject;
        var inside = Target(s6, "ChestInside", ChestAt, new Vector2(100, 80));
        inside.GameObject.SetActive(false);
        l.objBoxColliderState6_2 = inside.GameObject;
        l.rectPosStartTrigerObjectState6 = Mark(s6, "ChestToolStart", new Vector2(400, -230));
        // Both targets share a centre, so the tool's own list decides what works: the screwdriver
        // knows only the lid, the pliers only the inside.
        l.rectTriggerObjectState6_1 = Tool(s6, "Screwdriver", "tools/screwdriver", new Vector2(400, -230), new Vector2(60, 170), [lockAt.GameObject]);
        l.triggerObjectState6_1 = l.rectTriggerObjectState6_1.GetComponent<TriggerObject2>();
        l.rectTriggerObjectState6_2 = Tool(s6, "Pliers", "tools/plier_red", new Vector2(400, -230), new Vector2(80, 170), [inside.GameObject]);
        l.triggerObjectState6_2 = l.rectTriggerObjectState6_2.GetComponent<TriggerObject2>();
        l.objHandTutorialState6 = Hint(s6, "HintChest", new Vector2(0, -230), 0.35f);
        var ring = Pic(s6, "ChestRing", "ui/highlight_ring", ChestAt, new Vector2(200, 200));
        ring.GameObject.SetActive(false);
        l.line_6 = ring.GameObject;

        var s7 = Root(view, "State7");
        l.objState7 = s7.GameObject;
        l.objState7_2 = Root(view, "State7_2").GameObject;
        var spot = Target(s7, "HeartSpot", ChestAt, new Vector2(90, 80));
        spot.GameObject.SetActive(false);
        l.objColliderState7 = spot.GameObject;
        l.rectPosStartTriggerObjectState7 = Mark(s7, "HeartStart", new Vector2(400, -200));
        for (var i = 0; i < 2; i++)
        {
            var heart = Tool(s7, "Heart " + i, Piece("heart_" + i), new Vector2(400, -200), new Vector2(100, 92), [spot.GameObject]);
            l.lstRectTriggerObjectState7.Add(heart);
            l.lstTriggerObjectState7.Add(heart.GetComponent<TriggerObject2>()!);
            // The placed heart is on the view, so it can outlast State7. It shares index i with
            // the dragged heart and is 0.9 times its size: 90 by 83 against 100 by 92.
            var placed = Pic(view, "PlacedHeart " + i, Piece("heart_" + i), ChestAt, new Vector2(90, 83));
            placed.GameObject.SetActive(false);
            l.lstObjTimState7.Add(placed.GameObject);
        }
        l.objHandTutorialState7 = Hint(s7, "HintHeart", new Vector2(0, -200), 0.35f);
        var ring7 = Pic(s7, "HeartRing", "ui/highlight_ring", ChestAt, new Vector2(170, 170));
        ring7.GameObject.SetActive(false);
        l.line_7 = ring7.GameObject;
        l.objState8_2 = Root(view, "State8_2").GameObject;
    }
}
