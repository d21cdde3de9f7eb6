/*
 * Builds steps 1 to 5 of the level template: hat and neck, cuts and insects, shoes, metal, and
 * hammer. As in the later steps, a StepN method creates a step component, places its objects and
 * fills its fields, leaving the play to the component. Pliers, scissors and the tool controller
 * belong to the level and are shared, so Build must create them before it calls Step1, Step2 and
 * Step5. Objects that play reveals later, such as the insects and the hammer's tap area, are built
 * switched off.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.Animation;
using static Content.Levels.Tobrin.TobrinKit;

namespace Content.Levels.Tobrin;

public static partial class TobrinLevel
{
    /// <summary>
    /// The hat is dragged to a spot beside the toy, and the level's pliers are lent for the neck.
    /// The camera marker for the pliers equals the step's own Overview, so moving to it leaves the
    /// view where it was.
    /// </summary>
    private static TobrinStep1 Step1(Transform root, TobrinLevelController level)
    {
        var step = Step<TobrinStep1>(root, "Step1 Hat and neck", Overview, OverviewSize);
        var t = step.Transform;
        step.startStepAnim = "anim0_idle";
        var hatAt = new Vector3(5f, -4.6f, 0);
        step.tfHatPos = Target(t, "HatTarget", hatAt, new Vector2(2.6f, 2.6f), ContactTags.Hat).Transform;
        // The ring shares hatAt with the target, so the mark shown and the box that accepts the
        // hat stay together.
        step.dropSpots.Add(Picture(t, "HatSpot", hatAt, "ui/highlight_ring", TargetOrder, 1.2f).GameObject);
        Target(t, "NeckTarget", At(400, 562), new Vector2(4.4f, 1.6f), ContactTags.Neck);
        step.tfNeckPos = Marker(t, "NeckPos", At(400, 562));
        step.tfPlierPos = Marker(t, "PlierPos", At(690, 600));
        step.tfCamPosPliers = Marker(t, "CamPosPliers", Overview);
        step.goHighlight = Highlight(t, "HighlightNeck", At(400, 562), 1.4f);
        var hat = Tool<DragToPosition>(t, "HatHandle", "toys/tobrin/tobrin_hat_old", new Vector2(5.6f, 3.4f), At(400, 120), ToyScale);
        hat.allowMove = true;
        // One above the front rig part, which Toy draws at -10, so the loose hat covers the toy's
        // body.
        hat.GetComponent<SpriteRenderer>()!.sortingOrder = -9;
        var hides = hat.GameObject.AddComponent<DropHides>();
        hides.drag = hat;
        hides.picture = hat.GetComponent<SpriteRenderer>();
        step.dragToPosition = hat;
        step.dragBoxCollider2D = hat.GetComponent<BoxCollider2D>();
        step.dragablePliers = level.dragablePliers;
        return step;
    }

    /// <summary>
    /// Two phases share the step: the level's scissors cut scarf, medal and zipper, then the
    /// tweezers pick the insects. The cut targets carry the Cut tag that Build sets on the
    /// scissors.
    /// </summary>
    private static TobrinStep2 Step2(World w, Transform root, TobrinLevelController level)
    {
        var step = Step<TobrinStep2>(root, "Step2 Cuts and insects", Overview, OverviewSize);
        var t = step.Transform;
        step.dragableScissors = level.dragableScissors;
        step.goHighlight = Highlight(t, "HighlightScarf", At(330, 640), 1.3f);
        step.goHighlight2 = Highlight(t, "HighlightMedal", At(476, 651), 1f);
        step.goHighlight3 = Highlight(t, "HighlightZipper", At(400, 760), 1.2f);
        step.scarfCollider = Target(t, "Scarf", At(330, 640), new Vector2(2.6f, 2f), ContactTags.Cut);
        step.medalCollider = Target(t, "Medal", At(476, 651), new Vector2(1.4f, 2.2f), ContactTags.Cut);
        step.zipperCollider = Target(t, "Zipper", At(400, 760), new Vector2(1.2f, 3.6f), ContactTags.Cut);
        step.tfScarf = step.scarfCollider.Transform;
        step.tfMedal = step.medalCollider.Transform;
        step.tfZipper = step.zipperCollider.Transform;
        step.tfCamPos2 = Marker(t, "CamPos2", Overview);
        step.tfCamPos3 = Marker(t, "CamPos3", Overview);
        step.tfStandbyPos = Marker(t, "Standby1", At(680, 700));
        step.tfStandbyPos2 = Marker(t, "Standby2", At(690, 640));
        step.tfStandbyPos3 = Marker(t, "Standby3", At(690, 780));
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        // 18.5 units below Overview's centre, farther than OverviewSize, so a falling insect ends
        // out of view.
        step.tfFallInsectPos = Marker(t, "FallInsect", new Vector3(0, -22f, 0));
        step.tfCamPosInsect = Marker(t, "CamPosInsect", new Vector3(0, 0.5f, 0));
        step.tfInPos = Marker(t, "TweezersIn", new Vector3(-2.4f, -0.8f, 0));
        // Pivot and entry place are one marker, so moving it shifts both.
        step.tfPivotTweezers = step.tfInPos;
        // This order sets the index shared by the highlight and collider lists: beetle 0, moth 1,
        // spider 2.
        var bugs = new[] { ("Beetle", "tobrin_bug_beetle", At(300, 470)), ("Moth", "tobrin_bug_moth", At(545, 290)), ("Spider", "tobrin_bug_spider", At(530, 790)) };
        foreach (var (name, art, at) in bugs)
        {
            var bug = Child(t, name, at);
            bug.Tag = ContactTags.Insect;
            bug.Layer = LayerTable.IgnoreRaycast;
            bug.AddComponent<CircleCollider2D>().radius = 0.6f;
            // The ring is the insect's first child: a pick hides it while the insect itself falls away.
            step.lsGoInsectHighLight.Add(Highlight(bug.Transform, "Highlight", Vector3.Zero, 0.9f));
            // Must come after the highlight, or the ring would no longer be the first child.
            Picture(bug.Transform, "Picture", Vector3.Zero, "toys/tobrin/" + art, TargetOrder, 1.2f);
            // Hidden until play shows it; the collider can still be fetched for the list from an
            // inactive object.
            bug.SetActive(false);
            step.lsColliderInsect.Add(bug.GetComponent<CircleCollider2D>()!);
        }
        var tweezers = Child(t, "Tweezers", ParkRight);
        // The tips sit at the object's point and make the contacts; the grip covers the drawn tweezers below them.
        tweezers.Layer = GripLayer;
        // With height 3.6 and offset -1.6 the grip runs from y -3.4 to 0.2, so it ends just past
        // the tips.
        Box(tweezers, new Vector2(1f, 3.6f), trigger: true).offset = new Vector2(0f, -1.6f);
        var tips = Child(tweezers.Transform, "Tip", Vector3.Zero);
        tips.Layer = LayerTable.IgnoreRaycast;
        var tip = tips.AddComponent<CircleCollider2D>();
        tip.radius = 0.35f;
        tip.isTrigger = true;
        // The body lets the trigger on the tips report contacts, and being kinematic it is moved
        // by the drag and not by gravity.
        tweezers.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var drag = tweezers.AddComponent<DragToPosition>();
        drag.DoesHold = true;
        drag.moveSpeed = 8f;
        step.dragableTweezers = drag;
        step.skeleton = Rig(w, tweezers.Transform, "TweezersRig", TobrinRig.Tweezers, Vector3.Zero, 1f, ToolOrder, "idle");
        // Clips play once and stop on their last frame instead of repeating.
        step.skeleton.loop = false;
        var (circle, image) = ProgressCircle(t, new Vector3(0, 5.5f, 0));
        step.goUIProgress = circle;
        step.imgProgressCircle = image;
        return step;
    }

    /// <summary>
    /// Each shoe has a lower marker on its floor target and an upper marker at its starting place
    /// on the foot. The targets mirror each other at x -4.6 and 4.6.
    /// </summary>
    private static TobrinStep3 Step3(Transform root)
    {
        var step = Step<TobrinStep3>(root, "Step3 Shoes", new Vector3(0, -2f, 0));
        var t = step.Transform;
        step.startStepAnim = "anim8_idle";
        var leftTarget = new Vector3(-4.6f, -4.6f, 0);
        var rightTarget = new Vector3(4.6f, -4.6f, 0);
        Target(t, "LeftShoeTarget", leftTarget, new Vector2(2.4f, 2.4f), ContactTags.Shoe);
        Target(t, "RightShoeTarget", rightTarget, new Vector2(2.4f, 2.4f), ContactTags.Shoe);
        step.dropSpots.Add(Picture(t, "LeftSpot", leftTarget, "ui/highlight_ring", TargetOrder, 1f).GameObject);
        step.dropSpots.Add(Picture(t, "RightSpot", rightTarget, "ui/highlight_ring", TargetOrder, 1f).GameObject);
        step.tfLeftLower = Marker(t, "LeftLower", leftTarget);
        step.tfRightLower = Marker(t, "RightLower", rightTarget);
        step.tfLeftUpper = Marker(t, "LeftUpper", At(318, 947));
        step.tfRightUpper = Marker(t, "RightUpper", At(482, 947));
        // The start repeats the LeftUpper marker, (318, 947); keep the two equal, and likewise for
        // the right shoe.
        step.leftDragToPosition = Shoe(t, "LeftShoe", "tobrin_shoe_old_left", At(318, 947));
        step.rightDragToPosition = Shoe(t, "RightShoe", "tobrin_shoe_old_right", At(482, 947));
        step.leftBoxCollider = step.leftDragToPosition.GetComponent<BoxCollider2D>();
        step.rightBoxCollider = step.rightDragToPosition.GetComponent<BoxCollider2D>();
        return step;
    }

    /// <summary>
    /// Both shoes get the same tag, and both floor targets carry it, so a tag match does not tell
    /// left from right. Order -9 draws the shoe just in front of the rig.
    /// </summary>
    private static DragToPosition Shoe(Transform parent, string name, string art, Vector3 at)
    {
        var shoe = Tool<DragToPosition>(parent, name, "toys/tobrin/" + art, new Vector2(2.6f, 1.9f), at, ToyScale);
        shoe.tagToCompare = ContactTags.Shoe;
        shoe.GetComponent<SpriteRenderer>()!.sortingOrder = -9;
        return shoe;
    }

    private static TobrinStep4 Step4(Transform root)
    {
        var step = Step<TobrinStep4>(root, "Step4 Metal", Overview, OverviewSize);
        var t = step.Transform;
        step.goHighlight = Highlight(t, "HighlightFront", At(400, 720), 1.6f);
        step.goHighlight2 = Highlight(t, "HighlightBack", At(400, 720), 1.6f);
        // Front and back have the same place, size and tag, so with both enabled one touch would
        // meet two targets. They start disabled, and play must enable the one it needs.
        step.frontCollider = Target(t, "FrontMetal", At(400, 720), new Vector2(3.6f, 2.8f), ContactTags.Neck);
        step.backCollider = Target(t, "BackMetal", At(400, 720), new Vector2(3.6f, 2.8f), ContactTags.Neck);
        step.frontCollider.Enabled = false;
        step.backCollider.Enabled = false;
        step.tfFrontMetal = step.frontCollider.Transform;
        step.tfBackMetal = step.backCollider.Transform;
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(690, 620));
        return step;
    }

    /// <summary>
    /// Fills in the level's tool controller as well as the step, so that controller must be
    /// assigned before this runs.
    /// </summary>
    private static TobrinStep5 Step5(Transform root, TobrinLevelController level)
    {
        var step = Step<TobrinStep5>(root, "Step5 Hammer", Overview, OverviewSize);
        var t = step.Transform;
        var at = At(560, 600);
        step.goHighlight = Highlight(t, "HighlightBump", at, 1.2f);
        var tap = Child(t, "TapBump", at);
        tap.AddComponent<CircleCollider2D>().radius = 1.3f;
        step.tapController = tap.AddComponent<TapController>();
        // A child of the tap area, so the hammer appears and disappears with it.
        var hammer = Picture(tap.Transform, "Hammer", new Vector3(2.2f, 0.6f, 0), "tools/hammer_wood", ToolOrder, 0.8f);
        level.toolController!.srHammer = hammer;
        tap.SetActive(false);
        // Hung on the step and not on the tap area, so it needs its own switching; order 200
        // matches the level's tutorial hand.
        step.goHandTutorial = Picture(t, "TapHand", at + new Vector3(0.4f, -1.4f, 0), "ui/hand_tutorial", 200, 1f).GameObject;
        return step;
    }
}
