/*
 * Builds the first seven repair steps of the level, one method for each step. Each method creates
 * its step object under the template root, then fills the step's fields with targets, markers,
 * highlights and animation names. Build calls the methods after the front view and the shared
 * pliers and scissors exist, because some steps copy those references from the level or from
 * FrontFace. Where a step handles several like items, one loop fills its lists together, so the
 * same index in each list means the same item. Tweezers and DrawnByTheLevelCamera serve both Step5
 * and Step6, and ShakeHint serves Step2.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using static Content.Levels.Tobrin.TobrinKit;
using static Content.Levels.Orvik.OrvikKit;

namespace Content.Levels.Orvik;

public static partial class OrvikLevel
{
    /// <summary>
    /// Step1 passes this text to its dialog. It is a public const, so another assembly that reads
    /// it keeps the old text until it is rebuilt.
    /// </summary>
    public const string StoryText =
        "Orvik the little robot has spent years in a dusty box. His glass is cracked, his wires are tangled and his wing is bent. Can you fix him up?";

    /// <summary>
    /// The cover has sorting order 150, above the whole Order table, which ends at 13, so it hides
    /// the robot until the step deals with srClose. The tutorial hand, at order 200, still draws
    /// over it.
    /// </summary>
    private static OrvikStep1 Step1(World w, Transform root)
    {
        var step = Step<OrvikStep1>(root, "Step1 Intro", Overview, OverviewSize);
        var cover = Picture(step.Transform, "Cover", Overview, Dir + "orvik_cover", 150, 9f);
        step.srClose = cover;
        step.dialog = StoryText;
        return step;
    }

    /// <summary>The pliers' working place at the robot's right, clear of every target on the way in and out.</summary>
    // Beside the body, far enough in that the whole pliers stay inside the margins.
    private static Vector3 PlierWait => Sheet(600, 520);

    /// <summary>
    /// Reads level.dragablePliers, so the pliers must exist before this runs. The step has two
    /// phases: five glass targets to touch, then the shake, for which the detector, the second
    /// camera position and two hints are prepared.
    /// </summary>
    private static OrvikStep2 Step2(World w, Transform root, OrvikLevelController level)
    {
        var step = Step<OrvikStep2>(root, "Step2 Glass and shake", BodyCam, BodySize);
        var t = step.Transform;
        step.startStepAnim = "";
        step.dragablePliers = level.dragablePliers;
        step.tfPlierPos = Marker(t, "PlierPos", PlierWait);
        // Collider and animation name are added in the same pass and must stay paired. For i = 0
        // the target Glass1 sits on the part orvik_crack1 and its animation is touch1; for i = 4
        // they are Glass5, orvik_crack5 and touch5.
        for (var i = 0; i < 5; i++)
        {
            var at = AtPart(w, $"orvik_crack{i + 1}");
            var target = Target(t, $"Glass{i + 1}", at, new Vector2(3.2f, 3.2f), OrvikStep.ToolTag);
            // the target's object is its own highlight
            Picture(target.Transform, "Highlight", Vector3.Zero, "ui/highlight_ring", HighlightOrder, 2.6f);
            step.colliderList.Add(target);
            step.animNameList.Add($"touch{i + 1}");
        }
        // The step opens on the closer BodyCam view; this marker holds the Overview position for
        // the shake phase.
        step.camPos2 = Marker(t, "CamShake", Overview);
        step.animShake = "shake";
        step.animDone = "shake_done";
        step.animIdle = "idle_shake";
        // The component type is passed to Child so that the detector is already on the object when
        // the next line fetches it.
        var detector = Child(t, "ShakeDetection", Vector3.Zero, typeof(Accelerometer));
        step.shakeDetection = detector.GetComponent<Accelerometer>();
        // Below the robot's feet, clear of the progress bar at the top.
        step.goShakeTutorial = Picture(t, "ShakePhone", new Vector3(0, -21.4f, 0), "ui/icon_vibration", 200, 2.6f).GameObject;
        step.goShakeTutorial.GetComponent<SpriteRenderer>()!.color = Color.Hex("#3b2a4a");
        // Both shake hints start switched off, this one here and the label inside ShakeHint, so
        // they do not show while the glass is being picked.
        step.goShakeTutorial.SetActive(false);
        step.goShakeTutorial2 = ShakeHint(t);
        return step;
    }

    /// <summary>
    /// A progress circle in the level drawn by the camera that draws the toy (which leaves the UI layer to
    /// the screens' canvas), at the robot's scale.
    /// </summary>
    private static void DrawnByTheLevelCamera(GameObject circle)
    {
        // Canvas sizes are in pixels, so without this a circle 100 wide would cover 100 world
        // units; at 0.03 it covers 3.
        circle.Transform.LocalScale = new Vector3(0.03f, 0.03f, 1f);
        circle.Layer = LayerTable.Default;
        // A layer belongs to one object and is not inherited, so the parts of the circle are moved
        // one by one. Those left on another layer could be missed by the level's camera.
        foreach (var t in circle.Transform.Walk()) t.Layer = LayerTable.Default;
    }

    /// <summary>How to shake on the desktop: a label under the phone glyph.</summary>
    private static GameObject ShakeHint(Transform parent)
    {
        // Asking for a RectTransform at creation makes it the object's transform, which the cast
        // further down relies on.
        var go = new GameObject("ShakeHint", typeof(RectTransform), typeof(Platform.UI.Canvas));
        go.Transform.SetParent(parent, false);
        var canvas = go.GetComponent<Platform.UI.Canvas>()!;
        canvas.renderMode = Platform.UI.RenderMode.WorldSpace;
        // One step above the phone glyph, which Step2 draws at 200, so the text stays readable
        // where they overlap.
        canvas.sortingOrder = 210;
        var rt = (RectTransform)go.Transform;
        rt.sizeDelta = new Vector2(1500, 240);
        rt.LocalPosition = new Vector3(0, -24.6f, 0);
        // Brings the pixel-sized canvas down to world size: 1500 by 240 at 0.02 is 30 by 4.8
        // units, so the label spans y -27.0 to -22.2 around its centre at -24.6.
        rt.LocalScale = new Vector3(0.02f, 0.02f, 1f);
        var label = new GameObject("Label", typeof(RectTransform), typeof(Platform.UI.Text));
        label.Transform.SetParent(go.Transform, false);
        ((RectTransform)label.Transform).sizeDelta = new Vector2(1500, 240);
        var text = label.GetComponent<Platform.UI.Text>()!;
        text.text = "Shake the phone!\nHold K, or drag with the right button";
        text.fontSize = 64;
        text.fontStyle = FontStyle.Bold;
        text.alignment = Platform.UI.TextAnchor.MiddleCenter;
        text.color = Color.Hex("#3b2a4a");
        // The label only informs, so it must not catch pointer input meant for the level.
        text.raycastTarget = false;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Two actions share this step: the lever is dragged to its lower spot, then the pliers press
    /// the red button. The animation names for both are set here, and the pliers must already be on
    /// the level.
    /// </summary>
    private static OrvikStep3 Step3(World w, Transform root, OrvikLevelController level)
    {
        var step = Step<OrvikStep3>(root, "Step3 Lever and button", BodyCam, BodySize);
        var t = step.Transform;
        step.dragablePliers = level.dragablePliers;
        step.prepareAnim = "lever_prepare";
        step.hookAnim = "lever_pull";
        step.doneAnim = "lever_done";
        step.plierAnim = "button_press";
        // The lever rests at sheet (590, 470) and its drop target lies at (590, 700). The x is the
        // same, so the pull is straight along y; keep both x values equal when moving either.
        var rest = Sheet(590, 470);
        var lever = Tool<DragToPosition>(t, "Lever", Dir + "orvik_lever", new Vector2(2.4f, 2.4f), rest, Scale * 0.9f);
        lever.GetComponent<BoxCollider2D>()!.offset = new Vector2(0, 0.3f);
        // The LeverDown target below is created with this same tag, which is how the drop is
        // recognised; change both together.
        lever.tagToCompare = ContactTags.LeverDown;
        lever.allowMove = true;
        step.dragToPosition = lever;
        step.dragBoxCollider2D = lever.GetComponent<BoxCollider2D>();
        var down = Target(t, "LeverDown", Sheet(590, 700), new Vector2(3f, 2f), ContactTags.LeverDown);
        // The ring is a child of the drop target, so a zero offset centres it there and it follows
        // if the target moves.
        step.dropSpots.Add(Picture(down.Transform, "Spot", Vector3.Zero, "ui/highlight_ring", TargetOrder, 1.6f).GameObject);
        step.tfDragPos = down.Transform;
        // Target and highlight both take their place from the button's own part, so they stay on
        // it if the artwork moves.
        step.buttonCollider = Target(t, "RedButton", AtPart(w, "orvik_red_button"), new Vector2(2.4f, 2.4f), OrvikStep.ToolTag);
        step.tfRedButton = step.buttonCollider.Transform;
        step.goHighlight = Highlight(t, "HighlightButton", AtPart(w, "orvik_red_button"), 2f);
        step.tfPlierPos = Marker(t, "PlierPos", PlierWait);
        return step;
    }

    /// <summary>
    /// Uses the level's shared scissors, which must exist first. The wing target and its highlight
    /// are separate objects that repeat the sheet point (650, 560), so move them as a pair.
    /// </summary>
    private static OrvikStep4 Step4(World w, Transform root, OrvikLevelController level)
    {
        var step = Step<OrvikStep4>(root, "Step4 Cut the wing", new Vector3(6f, 0f, 0), 18f);
        var t = step.Transform;
        step.dragableScissor = level.dragableScissor;
        step.animName = "wing_cut";
        var wing = Target(t, "Wing", Sheet(650, 560), new Vector2(4f, 5f), OrvikStep.ToolTag);
        step.tfWing = wing.Transform;
        step.goHighlight = Highlight(t, "HighlightWing", Sheet(650, 560), 3f);
        step.tfInPos = Marker(t, "InPos", Sheet(680, 330));
        return step;
    }

    /// <summary>
    /// Sheet positions of the screws. The index also builds names: entry 0 becomes Screw1 with
    /// animation screw_out1, so a fourth entry would call for an animation named screw_out4.
    /// </summary>
    private static readonly (float x, float y)[] WingScrews = [(560, 520), (600, 580), (560, 640)];

    /// <summary>
    /// The screws go into the fields named for insects and carry the Insect tag, so the tweezers
    /// treat them as things to pick. Highlights, colliders, turning pictures and animation names
    /// are four lists with one entry per screw, in WingScrews order.
    /// </summary>
    private static OrvikStep5 Step5(World w, Transform root)
    {
        var step = Step<OrvikStep5>(root, "Step5 Wing screws", new Vector3(4f, -1f, 0), 18f);
        var t = step.Transform;
        step.doneAnim = "wing_off";
        foreach (var (i, (x, y)) in WingScrews.Select((s, i) => (i, s)))
        {
            var at = Sheet(x, y);
            var screw = Child(t, $"Screw{i + 1}", at);
            screw.Tag = ContactTags.Insect;
            // Keeps the screw out of pointer picking, so a press reaches the tweezers' grip; the
            // screw is meant to be met by the tweezers' tip.
            screw.Layer = LayerTable.IgnoreRaycast;
            screw.AddComponent<CircleCollider2D>().radius = 1f;
            // The ring is the screw's first child: a pick hides it while the screw itself falls away.
            step.lsGoInsectHighLight.Add(Highlight(screw.Transform, "Highlight", Vector3.Zero, 1.4f));
            Picture(screw.Transform, "Picture", Vector3.Zero, Dir + "orvik_screw", TargetOrder, Scale * 0.6f);
            screw.SetActive(false);
            step.lsColliderInsect.Add(screw.GetComponent<CircleCollider2D>()!);
            // Parented to the step and not to the screw, so it can show while the screw is hidden
            // or falling. One order higher, it covers the still picture at the same point.
            var turning = Picture(t, $"Screw{i + 1}Turning", at, Dir + "orvik_screw_turning", TargetOrder + 1, Scale * 0.6f).GameObject;
            turning.SetActive(false);
            step.lsGoScrew.Add(turning);
            step.screwAnim.Add($"screw_out{i + 1}");
        }
        var tweezers = Tweezers(t, out var idle, out var working);
        step.dragableTweezers = tweezers;
        step.goScrewIdle = idle;
        step.goScrewAnim = working;
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "TweezersIn", Sheet(685, 420));
        // Both fields hold the same marker object, so moving it through one changes the other.
        step.tfPivotTweezers = step.tfInPos;
        // With the camera at y -1 and size 18, y -40 is well out of view, so a dropped screw
        // leaves the screen.
        step.tfFallInsectPos = Marker(t, "Fall", new Vector3(0, -40f, 0));
        step.goJetFollow = Burst(t, "WingDust", Sheet(640, 620), "fx/dust_puff", Color.Hex("#c8b6ff"), 20).GameObject;
        step.goInsect = Picture(t, "WingOff", Sheet(660, 960), Dir + "orvik_wing_broken", TargetOrder, Scale * 0.7f).GameObject;
        var (circle, image) = ProgressCircle(t, Sheet(650, 390));
        DrawnByTheLevelCamera(circle);
        step.goUIProgress = circle;
        step.imgProgressCircle = image;
        return step;
    }

    /// <summary>Holding tweezers with their tip as the working point; two pictures, at rest and at work.</summary>
    private static DragToPosition Tweezers(Transform parent, out GameObject idle, out GameObject working)
    {
        var go = Child(parent, "Tweezers", ParkRight);
        // The tips sit at the object's point and make the contacts; the grip covers the drawn tweezers below them.
        go.Layer = GripLayer;
        // The box is 7.4 tall and centred at -3.8, so it spans y -7.5 to -0.1 and ends just under
        // the object's point, where the tip's circle sits.
        Box(go, new Vector2(2.2f, 7.4f), trigger: true).offset = new Vector2(0f, -3.8f);
        var tips = Child(go.Transform, "Tip", Vector3.Zero);
        tips.Layer = LayerTable.IgnoreRaycast;
        var tip = tips.AddComponent<CircleCollider2D>();
        tip.radius = 0.7f;
        tip.isTrigger = true;
        // A trigger contact needs a body on one side, and the screws and bugs are given none.
        // Kinematic keeps gravity from pulling the tweezers away from the drag.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var drag = go.AddComponent<DragToPosition>();
        drag.DoesHold = true;
        drag.moveSpeed = 8f;
        idle = Picture(go.Transform, "Idle", new Vector3(0, -3.8f, 0), "tools/tweezers", ToolOrder, ToolScale).GameObject;
        working = Picture(go.Transform, "Working", new Vector3(0.3f, -3.7f, 0), "tools/tweezers", ToolOrder, ToolScale).GameObject;
        // The angle is in radians: 0.25 is about 14 degrees, a tilt that sets the working pose
        // apart from the resting one.
        working.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f);
        working.SetActive(false);
        return drag;
    }

    /// <summary>
    /// Picture name and sheet position of each bug. Art may repeat, as the beetle does, because
    /// objects are named by index and not by picture.
    /// </summary>
    private static readonly (string art, float x, float y)[] Bugs =
        [("tobrin_bug_beetle", 300, 560), ("tobrin_bug_moth", 520, 300), ("tobrin_bug_spider", 470, 720), ("tobrin_bug_beetle", 250, 240)];

    /// <summary>
    /// Follows the pattern of Step5 with no turning pictures or animations for the single items, so
    /// only the highlight and collider lists run side by side here.
    /// </summary>
    private static OrvikStep6 Step6(World w, Transform root)
    {
        var step = Step<OrvikStep6>(root, "Step6 Insects", new Vector3(0f, 1f, 0), 24f);
        var t = step.Transform;
        foreach (var (i, (art, x, y)) in Bugs.Select((b, i) => (i, b)))
        {
            var at = Sheet(x, y);
            var bug = Child(t, $"Bug{i + 1}", at);
            bug.Tag = ContactTags.Insect;
            bug.Layer = LayerTable.IgnoreRaycast;
            // With the tip's radius of 0.7, contact starts when the centres are 2.1 units apart,
            // against 1.7 for the screws, which have radius 1.
            bug.AddComponent<CircleCollider2D>().radius = 1.4f;
            step.lsGoInsectHighLight.Add(Highlight(bug.Transform, "Highlight", Vector3.Zero, 2f));
            Picture(bug.Transform, "Picture", Vector3.Zero, "toys/tobrin/" + art, TargetOrder, 2.6f);
            bug.SetActive(false);
            step.lsColliderInsect.Add(bug.GetComponent<CircleCollider2D>()!);
        }
        var tweezers = Tweezers(t, out _, out var working);
        // This step has no use for the working pose, so that picture is removed and the idle one,
        // already visible, stays on throughout.
        EngineObject.Destroy(working);
        step.dragableTweezers = tweezers;
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "TweezersIn", Sheet(665, 420));
        step.tfPivotTweezers = step.tfInPos;
        step.tfFallInsectPos = Marker(t, "Fall", new Vector3(0, -40f, 0));
        var (circle, image) = ProgressCircle(t, new Vector3(0f, 19f, 0));
        DrawnByTheLevelCamera(circle);
        step.goUIProgress = circle;
        step.imgProgressCircle = image;
        return step;
    }

    /// <summary>
    /// Needs the FrontFace returned by Front as well as the shared pliers. Each wire's collider and
    /// highlight repeat the same sheet point, (350, 810) and (450, 810), so change them in pairs.
    /// </summary>
    private static OrvikStep7 Step7(World w, Transform root, OrvikLevelController level, FrontFace face)
    {
        var step = Step<OrvikStep7>(root, "Step7 Wires", new Vector3(0f, -12f, 0), 18f);
        var t = step.Transform;
        step.dragablePliers = level.dragablePliers;
        step.firstAnim = "wire1_cut";
        step.secondAnim = "wire2_cut";
        step.firstCollider = Target(t, "Wire1", Sheet(350, 810), new Vector2(2.4f, 4f), OrvikStep.ToolTag);
        step.secondCollider = Target(t, "Wire2", Sheet(450, 810), new Vector2(2.4f, 4f), OrvikStep.ToolTag);
        // Both colliders start disabled, so touching a wire with the pliers counts for nothing
        // until its collider is enabled.
        step.firstCollider.Enabled = false;
        step.secondCollider.Enabled = false;
        step.goHighlight = Highlight(t, "HighlightWire1", Sheet(350, 810), 2f);
        step.goHighlight2 = Highlight(t, "HighlightWire2", Sheet(450, 810), 2f);
        step.goMetalWire = face.MetalWire;
        step.tfPlierPos = Marker(t, "PlierPos", Sheet(555, 800));
        return step;
    }
}
