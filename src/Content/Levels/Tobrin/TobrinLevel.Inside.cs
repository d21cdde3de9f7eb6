/*
 * Builds steps 13 to 16, which deal with the toy's inside: armorial and belt, body screws, wire
 * with its screws, and the rope. Each builder creates the step object under the root, names the
 * animations it plays, and hands it the targets, highlights, tools and markers it works with.
 * Positions come from the art sheet through At, so they follow the toy's origin and scale. The
 * pliers are taken from the level and shared between steps, while each screw step makes its own
 * screwdriver.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using static Content.Levels.Tobrin.TobrinKit;

namespace Content.Levels.Tobrin;

public static partial class TobrinLevel
{
    /// <summary>
    /// Order matters: the first screw is the one the screwdriver is dragged to, and the other three
    /// are tapped in turn.
    /// </summary>
    private static readonly (float x, float y)[] BodyScrews = { (300, 640), (500, 640), (300, 800), (500, 800) };
    private static readonly (float x, float y)[] WireScrews = { (280, 790), (520, 790), (280, 880), (520, 880) };

    /// <summary>
    /// The ring comes back inactive from Highlight, so it can be neither seen nor tapped until it
    /// is switched on. Its 0.8 scale also shrinks the collider, giving a tap radius of 0.8 × 0.8 =
    /// 0.64 in the level.
    /// </summary>
    private static GameObject TapHighlight(Transform parent, string name, Vector3 at)
    {
        var h = Highlight(parent, name, at, 0.8f);
        h.AddComponent<CircleCollider2D>().radius = 0.8f;
        h.AddComponent<TapController>();
        return h;
    }

    /// <summary>
    /// The tag set here must match the tag on the screw targets, or the drop would not count.
    /// </summary>
    private static DragToPosition Screwdriver(Transform parent)
    {
        var d = PaintTool<DragToPosition>(parent, "Screwdriver", "tools/screwdriver", ParkRight, new Vector2(0f, 1.9f), 0.6f);
        d.DoesHold = false;
        d.tagToCompare = ContactTags.Screw;
        return d;
    }

    private static TobrinStep13 Step13(Transform root, TobrinLevelController level)
    {
        var step = Step<TobrinStep13>(root, "Step13 Armorial and belt", Overview, OverviewSize);
        var t = step.Transform;
        step.animArmorial = "anim25";
        step.animBelt = "anim26";
        step.animEndIdle = "anim26_idle";
        step.goHighlight = Highlight(t, "HighlightArmorial", At(400, 700), 1.5f);
        step.armorialcollider = Target(t, "Armorial", At(400, 700), new Vector2(3.8f, 2.6f), ContactTags.InteractBox);
        // Both targets of this step start with their colliders off, so a tool passing over them
        // makes no contact until they are enabled.
        step.armorialcollider.Enabled = false;
        step.tfArmorialMetal = step.armorialcollider.Transform;
        // The belt's drop point is given directly in level units, off to the left of the toy, and
        // its target and highlight share it.
        var beltAt = new Vector3(-4.4f, -7.6f, 0);
        step.beltcollider = Target(t, "BeltTarget", beltAt, new Vector2(2.8f, 2.8f), ContactTags.Belt);
        step.beltcollider.Enabled = false;
        step.goHightLightBelt = Highlight(t, "HighlightBelt", beltAt, 1.2f);
        // The belt is a tool drawn as part of the toy, so it uses the toy's scale; Tool divides
        // the box by that scale, which keeps the grip 6.4 × 1.5 in the level.
        var belt = Tool<DragToPosition>(t, "Belt", "toys/tobrin/tobrin_belt", new Vector2(6.4f, 1.5f), At(400, 820), ToyScale);
        // Replaces the tool order of 20 set by Tool, so the belt lies beneath the targets and
        // highlights.
        belt.GetComponent<SpriteRenderer>()!.sortingOrder = -9;
        belt.tagToCompare = ContactTags.Belt;
        step.dragableBelt = belt;
        step.dragablePliers = level.dragablePliers;
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(700, 640));
        return step;
    }

    private static TobrinStep14 Step14(Transform root)
    {
        var step = Step<TobrinStep14>(root, "Step14 Screws", new Vector3(0, -1.5f, 0));
        var t = step.Transform;
        step.animScrew1 = "anim27";
        step.animScrew2 = "anim28";
        step.animScrew3 = "anim29";
        step.animScrew4 = "anim30";
        step.animEndIdle = "anim30_idle";
        var first = At(BodyScrews[0].x, BodyScrews[0].y);
        Target(t, "Screw1", first, new Vector2(1f, 1f), ContactTags.Screw);
        step.goHighlight = Highlight(t, "HighlightScrew1", first, 0.8f);
        // These fields run one behind the screws: goHightLightScrew1 holds the tap ring of the
        // second screw, because the first has goHighlight and a drop target.
        step.goHightLightScrew1 = TapHighlight(t, "TapScrew2", At(BodyScrews[1].x, BodyScrews[1].y));
        step.goHightLightScrew2 = TapHighlight(t, "TapScrew3", At(BodyScrews[2].x, BodyScrews[2].y));
        step.goHightLightScrew3 = TapHighlight(t, "TapScrew4", At(BodyScrews[3].x, BodyScrews[3].y));
        step.dragableScrewdriver = Screwdriver(t);
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(700, 560));
        return step;
    }

    private static TobrinStep15 Step15(Transform root, TobrinLevelController level)
    {
        var step = Step<TobrinStep15>(root, "Step15 Wire and screws", Overview, OverviewSize);
        var t = step.Transform;
        step.animCutWire = "anim31";
        step.animLinkWireIdle = "anim31_idle";
        step.animLinkWire = "anim32";
        step.animScrewStart = "anim33";
        step.animScrew1 = "anim34";
        step.animScrew2 = "anim35";
        step.animScrew3 = "anim36";
        step.animScrew4 = "anim37";
        step.animEndIdle = "anim37_idle";
        var wire = At(400, 840);
        Target(t, "Wire", wire, new Vector2(3f, 1.2f), ContactTags.Wire);
        step.goHighlight = Highlight(t, "HighlightWire", wire, 1.3f);
        // The tap ring sits on the same spot as the cut target, as the wire is cut and linked in
        // one place.
        step.goHightLightLinkWire = TapHighlight(t, "TapLinkWire", wire);
        var first = At(WireScrews[0].x, WireScrews[0].y);
        Target(t, "WireScrew1", first, new Vector2(1f, 1f), ContactTags.Screw);
        // Here the numbers do match the screws, as goHighlight is taken by the wire. The first
        // ring is a plain one, since that screw is met by the dragged screwdriver and not by a
        // tap.
        step.goHightLightScrew1 = Highlight(t, "HighlightWireScrew1", first, 0.8f);
        step.goHightLightScrew2 = TapHighlight(t, "TapWireScrew2", At(WireScrews[1].x, WireScrews[1].y));
        step.goHightLightScrew3 = TapHighlight(t, "TapWireScrew3", At(WireScrews[2].x, WireScrews[2].y));
        step.goHightLightScrew4 = TapHighlight(t, "TapWireScrew4", At(WireScrews[3].x, WireScrews[3].y));
        step.dragablePliers = level.dragablePliers;
        step.dragableScrewdriver = Screwdriver(t);
        step.tfCamPosDriver = Marker(t, "CamPosDriver", new Vector3(0, -4f, 0));
        step.tfCamPosEnd = Marker(t, "CamPosEnd", Overview);
        step.tfOutPos = Marker(t, "OutPos", ParkRight);
        step.tfInPos = Marker(t, "InPos", At(640, 700));
        return step;
    }

    private static TobrinStep16 Step16(Transform root)
    {
        var step = Step<TobrinStep16>(root, "Step16 Rope", new Vector3(0, -2f, 0));
        var t = step.Transform;
        step.animHandMove = "anim38";
        step.animWireConnect = "anim39";
        step.animEndIdle = "anim39_idle";
        step.goHighlight = Highlight(t, "HighlightRope", At(400, 860), 2f);
        step.tfCamPosMiddle = Marker(t, "CamPosMiddle", At(400, 860));
        var line = Child(t, "Wire", Vector3.Zero, typeof(LineRenderer)).GetComponent<LineRenderer>()!;
        // Two positions make a single straight segment.
        line.positionCount = 2;
        line.startWidth = line.endWidth = 0.14f;
        line.startColor = line.endColor = Color.Hex("#d9534f");
        line.sortingOrder = ToolOrder - 1;
        // The rope's path zigzags from left to right, with x 60 pixels further and y switching
        // between 900 and 830 at each point.
        var points = new[] { At(280, 900), At(340, 830), At(400, 900), At(460, 830), At(520, 900) };
        var rings = new List<RopeCircle>();
        for (var i = 0; i < points.Length; i++)
        {
            var ring = Picture(t, "RopePoint" + i, points[i], "toys/tobrin/tobrin_rope_point", TargetOrder, 0.8f).GameObject;
            ring.Tag = RopeCircle.ConnectTag;
            // The rings touch the wire end through physics but take no presses, which leaves those
            // to the end being dragged.
            ring.Layer = LayerTable.IgnoreRaycast;
            ring.AddComponent<CircleCollider2D>().radius = 0.3f;
            var rc = ring.AddComponent<RopeCircle>();
            // The index equals the ring's place in both rings and posPath, so the three must keep
            // the same order.
            rc.Index = i;
            rings.Add(rc);
            step.posPath.Add(ring.Transform);
        }
        // The end comes after the rings, so it takes presses where it lies on one.
        var end = Picture(t, "WireEnd", points[0], "toys/tobrin/tobrin_wire_end", ToolOrder, 0.8f);
        var tip = end.GameObject.AddComponent<CircleCollider2D>();
        tip.isTrigger = true;
        // Dividing by the picture's scale of 0.8 gives a local radius of 0.4375, which is 0.35 in
        // the level.
        tip.radius = 0.35f / 0.8f;
        // The moving end carries the body, so its trigger can meet the rings, which have colliders
        // only.
        end.GameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var rope = end.GameObject.AddComponent<RopeStretcher>();
        rope.allowMove = true;
        rope.moveSpeed = 8f;
        rope.ropeLine = line;
        rope.ropeCircleList.AddRange(rings);
        step.ropeStretcher = rope;
        var hand = Child(t, "PathHand", points[0]);
        // The picture is shifted within its parent, so the parent itself can be moved exactly
        // along the path points. Order 200 keeps the hand above the rope, the rings and the wire
        // end.
        Picture(hand.Transform, "Picture", new Vector3(0.35f, -1.28f, 0), "ui/hand_tutorial", 200, 1.1f);
        hand.SetActive(false);
        step.handPathTutorial = hand.Transform;
        return step;
    }
}
