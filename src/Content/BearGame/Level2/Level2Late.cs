/*
 * Builds the props for taking the head top off, cutting the belly open, clearing and refilling it
 * and closing it with a patch, and stores them in GamePlay's fields. Build first sets the views
 * and finds where the belly layers belong among the bear's children; Head, Body, Hearts and
 * LastPiece then add the steps in order. Node and field numbers run one above the state numbers,
 * so state 15 is State16 and state 20 is State21. Clips that end a step fire RunCallback1, with
 * the GamePlay method named in the call to Animated. Pieces start hidden with box and drag off, so
 * a step has to arm them.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;
using GamePlay = Game.BearGame.Level2.GamePlay;

namespace Content.BearGame.Level2;

/// <summary>
/// The scene content of states 15 and 17-20: the loose head top and the new filling, the belly cut open
/// and its flap turned like a page, the old stuffing cut away, the hearts and the closing patch.
/// Positions are anchored positions on the 700 × 900 work area.
/// </summary>
internal static class Level2Late
{
    /// <summary>The states built here; they show no pressable target of their own.</summary>
    public static readonly int[] States = [15, 17, 18, 19, 20];

    /// <summary>Views of these states: the head fills the screen in 15, the body in 17.</summary>
    public static readonly (int State, Vector3 View)[] Views = [(15, new(0, -330, 1.5f)), (17, new(0, 0, 1.5f))];

    /// <summary>
    /// Centre of both the head top and the seat under it; the hole in the head is drawn 15 lower.
    /// </summary>
    public static readonly Vector2 HeadSeat = new(0, 320);
    public static readonly Vector2 HeadSize = new(360, 110);
    public static readonly Vector2 HoleAt = new(0, 305);
    public static readonly Vector2 NewPartStart = new(-700, -40);
    public static readonly Vector2 BellyAt = new(0, -210);
    public static readonly Vector2 BellySize = new(260, 280);
    /// <summary>
    /// The seam from left to right, highest in the middle. The snip, the guide line, the hint and
    /// the scissors' start all read it. The snip divides by the number of points less one, so at
    /// least two points are needed.
    /// </summary>
    public static readonly Vector2[] CutLine = [new(-100, -172), new(-50, -155), new(0, -150), new(50, -155), new(100, -172)];
    /// <summary>
    /// Centre of the old stuffing, and of the drop targets of states 18 to 20.
    /// </summary>
    public static readonly Vector2 StuffingAt = new(0, -200);
    /// <summary>
    /// Same spot and size as the hearts in BearFigure.Build, so a placed heart and the bear's own
    /// heart coincide. Change them together.
    /// </summary>
    public static readonly Vector2 HeartAt = new(0, -190);
    public static readonly Vector2 HeartSize = new(150, 140);
    /// <summary>Where the pieces of states 18-20 wait: below the belly, clear of their places and, at the cut's zoom, on screen.</summary>
    public const float WaitY = -425f;
    /// <summary>
    /// Lower than WaitY because the patch is 200 high: its top edge is then at -460, well under the
    /// belly's lower edge at -350.
    /// </summary>
    public const float PatchWaitY = -560f;
    /// <summary>
    /// How far to the side the pieces of states 18 to 20 start: scissors and patch at -700, hearts
    /// at 700.
    /// </summary>
    public const float MarkerX = 700f;

    /// <summary>
    /// Needs level.myRect set, with a child named Bear. The level's heart images must already be
    /// listed if the belly layers are to slip in under them; with an empty list the layers go on
    /// top of the bear's children.
    /// </summary>
    public static void Build(RectTransform root, BearScene scene, GamePlay level)
    {
        var area = level.myRect!;
        var bear = area.Find("Bear")!;
        // The list is indexed by state number. A state past its end is skipped, not added.
        foreach (var (state, view) in Views)
            if (state < level.lstStateView.Count) level.lstStateView[state] = view;
        Head(area, level);
        // The belly's layers sit in the bear, under its heart, tie and head items.
        var under = level.lstImageHeartState20.Count > 0 ? level.lstImageHeartState20[0].Transform.GetSiblingIndex() : bear.ChildCount;
        // Body receives under by value, so its increments do not reach this variable and Hearts
        // counts from the same index again.
        Body(root, scene, area, bear, under, level);
        Hearts(area, bear, under, level);
        LastPiece(area, level);
        level.particleMusic = Notes(scene);
    }

    // ---- state 15 ----

    private static void Head(RectTransform area, GamePlay level)
    {
        var st = Stretch(area, "State16");
        level.objState16_1 = st.GameObject;
        level.objState16_3 = Pic(st, "OpenHead", "beargame/level2/head_open", HoleAt, new Vector2(300, 70)).GameObject;
        var plane = Node(st, "HeadPlane", Centre, HeadSeat, new Vector2(300, 130));
        level.rectPlaneState16 = plane;
        // The seat is the target of the new part. Its box starts disabled, so it takes no drop
        // until the level enables it.
        var seat = Collide(plane, trigger: true);
        seat.Enabled = false;
        level.colliderPlaneState16 = seat;
        var marker = Mark(st, "NewPartStart", NewPartStart);
        level.rectPosStartGapObjectState16 = marker;
        var part = Piece(st, "NewPart", "beargame/level2/head_part", NewPartStart, new Vector2(260, 130), plane.GameObject);
        // The two fields are handles on one object: Piece returns the transform, and the GapObject
        // is looked up on it.
        level.rectGapObjectState16 = part;
        level.gapObjectState16 = part.GetComponent<GapObject>();
        // The new part settles in with a wobble; its last event ends the state.
        var shake = new AnimationClip("Shake", 1.5f);
        // The swings shrink from 10 degrees to 2 and end at 0, and the height returns to 1, so the
        // part finishes in its plain pose.
        shake.Curve("", AnimatedProperty.RotationZ, (0f, 0f), (0.25f, -10f), (0.5f, 10f), (0.75f, -7f), (1f, 5f), (1.25f, -2f), (1.5f, 0f));
        shake.Curve("", AnimatedProperty.ScaleY, (0f, 1f), (0.4f, 0.85f), (0.8f, 1.08f), (1.5f, 1f));
        shake.AddEvent(1.5f, nameof(CallbackAnim.RunCallback1));
        var shaking = Animated(part, shake, level, nameof(GamePlay.CallbackAnimState16));
        // Disabled so that showing the waiting part does not start the shake, whose last event
        // would end the state before the part is dropped.
        shaking.Enabled = false;
        level.animState16 = shaking;
        level.objHandTutorialState16 = Hint(st, "HintNewPart", new Vector2(30, NewPartStart.Y - 20));
        level.objHandTutorialState16_1 = Hint(st, "HintPull", HeadSeat + new Vector2(110, 20));
        // Shows the pull that takes the head top off: straight up by 220, from (0, 320) to (0,
        // 540).
        level.line_16_2 = Level2Guide.Line("line_16_2", Mark(st, "PullFrom", HeadSeat), Mark(st, "PullTo", HeadSeat + new Vector2(0, 220)));
        // Starts at -40 + 80 = 40, which is 15 above the top edge of the waiting part, and ends at
        // the hole.
        level.line_16 = Level2Guide.Line("line_16", Mark(st, "PartFrom", new Vector2(0, NewPartStart.Y + 80)), Mark(st, "PartTo", HoleAt));
        st.GameObject.SetActive(false);

        // The head top is made after the seat, so a press where both are takes the head.
        var lid = Pic(area, "HeadTop", "beargame/level2/head_lid", HeadSeat, HeadSize, raycast: true);
        // Box and drag are both off, so the head top can be shown rocking before it can be pulled.
        Collide(lid).Enabled = false;
        var drag = lid.GameObject.AddComponent<DragObject>();
        drag.Enabled = false;
        var loose = new AnimationClip("Loose", 1.2f, loop: true);
        // A swing of 2.5 degrees to either side that begins and ends at 0, so the loop has no
        // jump. No callback is given, since a looping clip has no end to report.
        loose.Curve("", AnimatedProperty.RotationZ, (0f, 0f), (0.3f, 2.5f), (0.6f, 0f), (0.9f, -2.5f), (1.2f, 0f));
        var looseAnim = Animated(lid, loose, level);
        level.animHeadTop = looseAnim;
        level.dragObjectHeadState16 = drag;
        level.rectHeadState16 = lid;
        level.objState16_2 = lid.GameObject;
        lid.GameObject.SetActive(false);
    }

    // ---- states 17 and 18 ----

    private static void Body(RectTransform root, BearScene scene, RectTransform area, Transform bear, int under, GamePlay level)
    {
        var closed = Pic(bear, "UpperBody", "beargame/level2/belly", BellyAt, BellySize);
        // The index is used first and then raised. If under is 10, UpperBody takes 10, Body2 takes
        // 11 and State19 takes 12, and the bear's first heart moves up to 13.
        closed.SetSiblingIndex(under++);
        level.upper_body = closed.GameObject;
        var seam = Pic(bear, "Body2", "beargame/level2/belly_seam", BellyAt, BellySize);
        seam.SetSiblingIndex(under++);
        seam.GameObject.SetActive(false);
        level.body2 = seam.GameObject;

        // State 18's opened inside, the old stuffing to cut away and its scissors.
        var inside = Stretch(bear, "State19");
        inside.SetSiblingIndex(under);
        Pic(inside, "Inside", "beargame/level2/body_inside", BellyAt, BellySize);
        var stuffing = Pic(inside, "OldStuffing", "beargame/level2/old_stuffing", StuffingAt, new Vector2(150, 130));
        var gone = new AnimationClip("Removal", 2.1f);
        // The stuffing loosens with a small lift of 30, then rises to 260 above its place and
        // fades from 1.2 to 2 seconds. The event comes at 2, before the object goes inactive at
        // 2.1.
        gone.Curve("", AnimatedProperty.AnchoredY, (0f, StuffingAt.Y), (0.6f, StuffingAt.Y + 30f), (2f, StuffingAt.Y + 260f));
        gone.Curve("", AnimatedProperty.RotationZ, (0f, 0f), (0.3f, -12f), (0.6f, 12f), (2f, 30f));
        gone.Curve("", AnimatedProperty.ColorA, (0f, 1f), (1.2f, 1f), (2f, 0f));
        gone.Curve("", AnimatedProperty.Active, (0f, 1f), (2f, 1f), (2.1f, 0f));
        gone.AddEvent(2f, nameof(CallbackAnim.RunCallback1));
        var removal = Animated(stuffing, gone, level, nameof(GamePlay.CallbackAnimState19));
        removal.Enabled = false;
        level.animState19 = removal;
        var cutTarget = Node(inside, "StuffingPlace", Centre, StuffingAt, new Vector2(150, 130));
        // The box is left enabled and the object is hidden instead, so a single switch arms this
        // target.
        level.colliderState19 = Collide(cutTarget, trigger: true);
        cutTarget.GameObject.SetActive(false);
        var wait = new Vector2(-MarkerX, WaitY);
        level.rectPosStartKeoState19 = Mark(inside, "ScissorsStart", wait);
        var scissors = Piece(inside, "Scissors19", "tools/scissor_gold", wait, new Vector2(160, 160), cutTarget.GameObject);
        level.rectKeoState19 = scissors;
        level.gapObjectState19 = scissors.GetComponent<GapObject>();
        level.objHandTutorialState19 = Hint(inside, "HintScissors19", new Vector2(30, WaitY + 20));
        // Starts at -425 + 85 = -340, 5 above the top edge of the waiting scissors, and ends on
        // the stuffing.
        level.line_19 = Level2Guide.Line("line_19", Mark(inside, "Line19From", new Vector2(0, WaitY + 85)), Mark(inside, "Line19To", StuffingAt));
        inside.GameObject.SetActive(false);
        level.objState19 = inside.GameObject;

        // State 17: one pair of scissors per slot of bar 6, cutting along the seam.
        var st = Stretch(area, "State18");
        level.objState18 = st.GameObject;
        var cut = Node(st, "CutPlace", Centre, CutLine[2], new Vector2(240, 80));
        // This box is enabled from the start; the hidden State18 root is what keeps it out of play
        // until the cut.
        level.colliderKeoState18 = Collide(cut, trigger: true);
        var slit = Pic(st, "Slit", "beargame/level2/cut_slit", new Vector2(0, -160), new Vector2(220, 50));
        // The slit fades in over the same 1.5 seconds the scissors need for the seam, so it seems
        // to open behind them. Its event is the one that reports the cut, which is why both times
        // must stay equal.
        var open = new AnimationClip("Cut", 1.6f);
        open.Curve("", AnimatedProperty.ColorA, (0f, 0f), (1.5f, 1f));
        open.Curve("", AnimatedProperty.Active, (0f, 1f), (1.5f, 1f), (1.6f, 0f));
        open.AddEvent(1.5f, nameof(CallbackAnim.RunCallback1));
        var opening = Animated(slit, open, level, nameof(GamePlay.CallbackAnimState18));
        opening.Enabled = false;
        slit.GameObject.SetActive(false);
        level.animState18 = opening;
        // The order here is teal, pink, gold, while Level2Early.Scissors has pink first, so an
        // index into one is not valid for the other.
        foreach (var (picture, i) in new[] { "tools/scissor_teal", "tools/scissor_pink", "tools/scissor_gold" }.Select((p, i) => (p, i)))
        {
            var keo = Piece(st, "Scissors18 " + i, picture, CutLine[0] + new Vector2(-40, 20), new Vector2(160, 160), cut.GameObject);
            var snip = new AnimationClip("Snip", 1.5f);
            // Spreads the points evenly over 1.5 seconds: five points give keys at 0, 0.375, 0.75,
            // 1.125 and 1.5. The y curve adds 20, so the picture's centre runs just above the
            // seam.
            snip.Curve("", AnimatedProperty.AnchoredX, CutLine.Select((p, k) => (k * 1.5f / (CutLine.Length - 1), p.X)).ToArray());
            snip.Curve("", AnimatedProperty.AnchoredY, CutLine.Select((p, k) => (k * 1.5f / (CutLine.Length - 1), p.Y + 20f)).ToArray());
            // Seven keys a quarter of a second apart alternate between -100 and -80 degrees, which
            // makes three snips and ends where it began.
            snip.Curve("", AnimatedProperty.RotationZ, Enumerable.Range(0, 7).Select(k => (k * 0.25f, k % 2 == 0 ? -100f : -80f)).ToArray());
            // No callback is given here, because the slit's clip reports the end of the cut.
            Animated(keo, snip, level).Enabled = false;
            level.lstRectKeoState18.Add(keo);
        }
        level.objHandTutorialState18 = Hint(st, "HintCut", CutLine[0]);
        level.line_18 = Level2Guide.Line("line_18", CutLine.Select((p, k) => (Transform)Mark(st, "Cut " + k, p)).ToArray());
        st.GameObject.SetActive(false);

        // The flap: a page over the belly, turned by its corner.
        var pageRoot = Stretch(root, "State18_2");
        // This root stays on and only the holder inside it is hidden below, so objFlipState18 is
        // what shows or hides the flap.
        level.objState18_2 = pageRoot.GameObject;
        var holder = Stretch(pageRoot, "BodyPage");
        var book = Widgets.BookBuilder.Build(holder, scene.LevelCanvas.GetComponent<Canvas>()!, PageAt, PageSize, Level2Scene.BodySheets, openAt: 1);
        var activator = book.GameObject.AddComponent<FlipperActivator>();
        activator.isActivated = true;
        activator.ownerFlipper = book;
        activator.ownerCanvasGroup = book.GetComponent<CanvasGroup>();
        // Turning the page is what reports back to the level: the book's event calls OnFliped.
        book.OnFlipped.AddPersistentListener(level, nameof(GamePlay.OnFliped));
        level.flipperState18 = book;
        level.objFlipState18 = holder.GameObject;
        var corner = Widgets.BookBuilder.Corners(book)[0];
        level.checkPosMouseState18 = corner.GameObject.AddComponent<CheckPosMouse>();
        // The fingertip points 60 in from the page's lower left corner: -450 + 60 = -390 and -300
        // - 280 + 60 = -520.
        var turn = Hint(holder, "HintTurn", PageAt + new Vector2(-PageSize.X / 2f + 60f, -PageSize.Y / 2f + 60f));
        turn.SetActive(false);
        level.objTutorialRightState18 = turn;
        holder.GameObject.SetActive(false);
    }

    /// <summary>
    /// Counted on the root, from which the page hangs, not on the work area. With PageSize the page
    /// spans x -450 to 450 and y -580 to -20.
    /// </summary>
    public static readonly Vector2 PageAt = new(0, -300);
    public static readonly Vector2 PageSize = new(900, 560);

    // ---- state 19 ----

    private static void Hearts(RectTransform area, Transform bear, int under, GamePlay level)
    {
        var filled = Stretch(bear, "State20");
        // One above UpperBody, so it covers the closed belly when shown. With under at 10 the
        // order becomes UpperBody 10, State20 11, Body2 12, State19 13, so the last two must be
        // off for this layer to be seen.
        filled.SetSiblingIndex(under + 1);
        Pic(filled, "Inside", "beargame/level2/body_inside", BellyAt, BellySize);
        filled.GameObject.SetActive(false);
        level.objState20 = filled.GameObject;

        var st = Stretch(area, "State20Hearts");
        var place = Node(st, "HeartPlace", Centre, StuffingAt, new Vector2(160, 150));
        level.colliderState20 = Collide(place, trigger: true);
        // A child of the place, so its position is the difference (0, 10), which puts it on
        // HeartAt. It appears and disappears together with the place.
        level.objState20_2 = Pic(place, "Outline", "beargame/level2/heart_place", HeartAt - StuffingAt, new Vector2(170, 160)).GameObject;
        place.GameObject.SetActive(false);
        var wait = new Vector2(MarkerX, WaitY);
        level.rectPosStartGapObjectState20 = Mark(st, "HeartStart", wait);
        level.rectPosEndGapObjectState20 = Mark(st, "HeartEnd", HeartAt);
        // The hearts share one start and one target, and the list index is the picture index, as
        // in BearFigure's Hearts.
        for (var i = 0; i < BearFigure.ItemCount; i++)
        {
            var heart = Piece(st, "Heart " + i, BearFigure.Picture("heart", i), wait, HeartSize, place.GameObject);
            level.lstRectGapObjectState20.Add(heart);
        }
        level.objHandTutorialState20 = Hint(st, "HintHeart", new Vector2(30, WaitY + 20));
        // Starts at -425 + 75 = -350, 5 above the top edge of the waiting heart.
        level.line_20 = Level2Guide.Line("line_20", Mark(st, "Line20From", new Vector2(0, WaitY + 75)), Mark(st, "Line20To", HeartAt));
        var beat = Pic(st, "HeartBeat", "fx/glow_soft", HeartAt, new Vector2(260, 240));
        beat.GetComponent<Image>()!.color = new Color(1f, 0.56f, 0.69f, 0.8f);
        var pulse = new AnimationClip("Beat", 1.1f);
        // Both axes have the same keys, so the glow keeps its shape through two beats, at 0.3 and
        // 0.8 seconds. The event at 1 comes before the object goes inactive at 1.1.
        pulse.Curve("", AnimatedProperty.ScaleX, (0f, 0.6f), (0.3f, 1.15f), (0.5f, 0.9f), (0.8f, 1.2f), (1f, 1f));
        pulse.Curve("", AnimatedProperty.ScaleY, (0f, 0.6f), (0.3f, 1.15f), (0.5f, 0.9f), (0.8f, 1.2f), (1f, 1f));
        pulse.Curve("", AnimatedProperty.Active, (0f, 1f), (1f, 1f), (1.1f, 0f));
        pulse.AddEvent(1f, nameof(CallbackAnim.RunCallback1));
        level.animState20 = Animated(beat, pulse, level, nameof(GamePlay.CallbackAnimState20));
        beat.GameObject.SetActive(false);
    }

    // ---- state 20 ----

    private static void LastPiece(RectTransform area, GamePlay level)
    {
        var st = Stretch(area, "State21");
        level.objState21 = st.GameObject;
        var place = Node(st, "PatchPlace", Centre, StuffingAt, new Vector2(180, 180));
        level.colliderState21 = Collide(place, trigger: true);
        place.GameObject.SetActive(false);
        // A sibling of the place, not a child as in Hearts, so the outline and the target are
        // switched on and off separately. It is drawn larger than the heart's outline, from the
        // same picture.
        level.objState21_2 = Pic(st, "PatchOutline", "beargame/level2/heart_place", HeartAt, new Vector2(230, 215)).GameObject;
        level.objState21_2.SetActive(false);
        var wait = new Vector2(-MarkerX, PatchWaitY);
        level.rectPosStartGapObjectState21 = Mark(st, "PatchStart", wait);
        // The patch comes to rest on StuffingAt, 10 below the centre of its outline.
        level.rectPosEndGapObjectState21 = Mark(st, "PatchEnd", StuffingAt);
        var patch = Piece(st, "Patch", "beargame/patch", wait, new Vector2(200, 200), place.GameObject);
        patch.GetComponent<Image>()!.color = Pink;
        level.rectGapObjectState21 = patch;
        level.gapObjectState21 = patch.GetComponent<GapObject>();
        level.objHandTutorialState21 = Hint(st, "HintPatch", new Vector2(30, PatchWaitY + 20));
        // Starts at -560 + 105 = -455, 5 above the top edge of the waiting patch.
        level.line_21 = Level2Guide.Line("line_21", Mark(st, "Line21From", new Vector2(0, PatchWaitY + 105)), Mark(st, "Line21To", StuffingAt));
    }

    // ---- kit ----

    /// <summary>A hidden drop piece: a picture that catches presses, a box (off until armed), its drag, and a counter of one pick on reaching the target.</summary>
    private static RectTransform Piece(Transform parent, string name, string picture, Vector2 at, Vector2 size, GameObject target)
    {
        // Set up like the Piece of Level2Early, but it returns the transform, so callers that need
        // the counter fetch the GapObject from it. Before a piece can be dragged to its target,
        // the object, its box and its drag all have to be switched on.
        var rt = Pic(parent, name, picture, at, size, raycast: true);
        var box = Collide(rt);
        box.Enabled = false;
        Carried(rt);
        rt.GameObject.AddComponent<DragObject>().Enabled = false;
        rt.GameObject.AddComponent<TriggerObject2>().lstObjectTrigger.Add(target);
        var gap = rt.GameObject.AddComponent<GapObject>();
        gap.numGap = 1;
        gap.colliders.Add(box);
        rt.GameObject.SetActive(false);
        return rt;
    }

    private const float HintScale = 0.7f;

    private static GameObject Hint(Transform parent, string name, Vector2 fingertip) => FingertipHint(parent, name, fingertip, HintScale);

    /// <summary>Music notes rising from the heart while it beats.</summary>
    private static ParticleSystem Notes(BearScene scene)
    {
        var fx = MainScene.InGameScreenBuilder.Effect(scene.Camera.World, "FxMusic", "fx/music_note", Color.white);
        // Made a child of the camera so that the notes keep their place on screen when the camera
        // moves. The local position is set after the parent, since it counts from the camera: 1
        // below its centre and 10 in front.
        fx.Transform.SetParent(scene.Camera.Transform, false);
        fx.Transform.LocalPosition = new Vector3(0, -1f, 10);
        // A few seconds of notes, then it stops by itself: nothing else hides it.
        fx.main.duration = 2.5f;
        fx.main.startSpeed = new MinMaxCurve(1f, 2.5f);
        // With the bursts removed, the notes come from the rate alone: 6 a second for 2.5 seconds,
        // about 15 in one run.
        fx.emission.bursts.Clear();
        fx.emission.rateOverTime = 6f;
        fx.GameObject.SetActive(false);
        return fx;
    }
}
