/*
 * Builds a walled room, drops a jointed doll into it and lets the pointer drag its parts. RagDoll
 * creates the torso first, then the head, arms and legs, each a body of its own hinged to the
 * torso; the face pieces are plain sprites riding on the head. Positions come from a pixel layout
 * sheet that OnSheet converts to world units around the torso's centre. PointerGrabber holds one
 * body at a time through a temporary target joint and calls RagDoll again when Space is pressed.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Content.Demos;

/// <summary>
/// A rag doll of hinged bodies that falls onto a floor; grab any part with the pointer and fling it.
/// Press Space to drop a new one.
/// </summary>
public static class PhysicsDemo
{
    public const float PixelsPerUnit = 100f;

    public static void Build(World w)
    {
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var c = cam.GetComponent<Camera>()!;
        c.orthographicSize = 9.6f;
        c.backgroundColor = Color.Hex("#8fd3ff");
        var bg = new GameObject("Backdrop", typeof(SpriteRenderer));
        bg.Transform.Position = new Vector3(0, 0, 20);
        var bgRenderer = bg.GetComponent<SpriteRenderer>()!;
        bgRenderer.sprite = Resources.Load<Sprite>("backgrounds/bg_home");
        bgRenderer.sortingOrder = -100;

        // The floor stands above the help card, so the doll never lands behind it.
        Wall(w, "Floor", new Vector2(0, -6.4f), new Vector2(12f, 1.2f), Color.Hex("#9ff0c8"));
        // The walls' inner faces are at -4.9 and 4.9, and their 20 units of height exceed the 19.2
        // the camera sees. The floor is 12 wide, so it reaches past both walls and leaves no gap
        // in the corners.
        Wall(w, "Left wall", new Vector2(-5.1f, 0), new Vector2(0.4f, 20f), Color.Hex("#c8b6ff"));
        Wall(w, "Right wall", new Vector2(5.1f, 0), new Vector2(0.4f, 20f), Color.Hex("#c8b6ff"));
        RagDoll(new Vector2(0, 3));
        new GameObject("Grabber").AddComponent<PointerGrabber>();

        var overlay = DemoOverlay.Canvas(w);
        DemoOverlay.Title(overlay, "Rag Doll");
        DemoOverlay.Help(overlay, "Grab Tobrin anywhere and fling him", "Space drops another one");
    }

    /// <summary>
    /// Draws at the size it will be shown: 1.8 by 1.6 units gives 180 by 160 pixels, with corners
    /// of 0.3 times the shorter side, 48.
    /// </summary>
    private static Sprite Box(Vector2 size, Color colour, float radiusShare = 0.3f)
    {
        var px = new Vector2(size.X * PixelsPerUnit, size.Y * PixelsPerUnit);
        var s = UiSprites.RoundedRect((int)px.X, (int)px.Y, MathF.Min(px.X, px.Y) * radiusShare,
            new UiSprites.Style(UiSprites.Lighten(colour, 0.25f), colour, Color.Hex("#4a2c1a"), 5f));
        return s;
    }

    /// <summary>
    /// Gets a collider but no rigid body, so it stays put and PointerGrabber finds no body to hold.
    /// The collider and the sliced sprite take the same size, which keeps the visible edge on the
    /// physical one.
    /// </summary>
    private static void Wall(World w, string name, Vector2 at, Vector2 size, Color colour)
    {
        var g = new GameObject(name, typeof(BoxCollider2D));
        g.Transform.Position = new Vector3(at, 0);
        g.GetComponent<BoxCollider2D>()!.size = size;
        var r = g.AddComponent<SpriteRenderer>();
        r.sprite = Box(size, colour, 0.2f);
        r.drawMode = SpriteDrawMode.Sliced;
        r.size = size;
    }

    /// <summary>Units per pixel of the 800×1100 Tobrin layout sheet the parts are cut from.</summary>
    private const float Sheet = 0.5f / PixelsPerUnit;

    /// <summary>A point of the Tobrin layout sheet, relative to the body's centre (400, 710), in world units.</summary>
    private static Vector2 OnSheet(float x, float y) => new((x - 400) * Sheet, (710 - y) * Sheet);

    /// <summary>Tobrin as a rag doll: the game's own part drawings on hinged bodies.</summary>
    public static GameObject RagDoll(Vector2 at)
    {
        // Only groups the parts and stays at the origin; the bodies move under it, so its position
        // does not tell where the doll is.
        var root = new GameObject("RagDoll");
        var torso = Part(root, "Torso", at, "tobrin_body", new Vector2(1.8f, 1.6f), 2);
        // The sheet's y runs downwards, so 330 lies above the body's 710: (710 - 330) * 0.005 =
        // 1.9 units up.
        var head = Part(root, "Head", at + OnSheet(400, 330), "tobrin_head", new Vector2(2.2f, 2.0f), 4, circle: true);
        foreach (var (name, x, y, order) in new[] { ("ear_left", 215f, 150f, -1), ("ear_right", 585f, 150f, -1), ("hair", 420f, 125f, 1),
                     ("eye_open", 312f, 345f, 2), ("eye_open", 488f, 345f, 2), ("nose", 400f, 407f, 2), ("mouth", 400f, 450f, 2), ("cheek", 260f, 420f, 1), ("cheek", 540f, 420f, 1) })
            Feature(head.GameObject, name, OnSheet(x, y) - OnSheet(400, 330), 4 + order);
        // The anchor is in the head's own space, near its lower edge, which puts the neck 1.0
        // above the torso's centre. The narrow limits keep the head from folding over.
        Hinge(head, torso, new Vector2(0, -0.9f), -30, 30);
        foreach (var side in new[] { -1f, 1f })
        {
            var left = side < 0;
            var arm = Part(root, left ? "Left arm" : "Right arm", at + OnSheet(left ? 218 : 582, 700), left ? "tobrin_arm_left" : "tobrin_arm_right", new Vector2(0.6f, 1.2f), 3);
            // Negating side moves the anchor towards the torso on both arms: the left arm's centre
            // is at x -0.91 and its anchor at +0.3, so the shoulder sits at -0.61.
            Hinge(arm, torso, new Vector2(-side * 0.3f, 0.5f), -120, 120);
            var leg = Part(root, left ? "Left leg" : "Right leg", at + OnSheet(left ? 318 : 482, 905), left ? "tobrin_leg_left" : "tobrin_leg_right", new Vector2(0.6f, 0.8f), 1);
            Hinge(leg, torso, new Vector2(0, 0.35f), -60, 60);
        }
        return root;
    }

    private static Sprite? Art(string name)
    {
        var source = Resources.Load<Sprite>("toys/tobrin/" + name);
        if (source == null) return null;
        // The divisor is 0.005 * 100 = 0.5, so a source at 100 pixels per unit becomes 200 and is
        // drawn at half size, the same scale OnSheet uses for positions. Changing one without the
        // other would pull the drawings apart.
        return new Sprite(source.Texture, source.Rect, source.Pivot, source.PixelsPerUnit / (Sheet * PixelsPerUnit), source.Border) { TextureScale = source.TextureScale, Name = name };
    }

    private static Rigidbody2D Part(GameObject root, string name, Vector2 at, string art, Vector2 size, int order, bool circle = false)
    {
        var g = new GameObject(name);
        g.Transform.SetParent(root.Transform, false);
        // Set as a world position after parenting, so at means the same whatever the root's
        // transform is.
        g.Transform.Position = new Vector3(at, 0);
        var body = g.AddComponent<Rigidbody2D>();
        // Area stands for mass: the torso gets 2.88, the head 4.4, an arm 0.72 and a leg 0.48. The
        // round head collider uses only the width, while its mass uses both sides.
        body.mass = size.X * size.Y;
        body.angularDrag = 0.5f;
        if (circle) g.AddComponent<CircleCollider2D>().radius = size.X / 2f;
        else g.AddComponent<BoxCollider2D>().size = size;
        var r = g.AddComponent<SpriteRenderer>();
        r.sprite = Art(art) ?? (circle ? UiSprites.Disc((int)(size.X * PixelsPerUnit), Color.Hex("#ffe2cc"), Color.Hex("#ffc9a3"), Color.Hex("#4a2c1a"), 5f) : Box(size, Color.Hex("#ffc9a3")));
        r.sortingOrder = order;
        return body;
    }

    /// <summary>
    /// Has no body or collider, so the face adds nothing to the physics. A missing drawing is
    /// skipped, with no plain shape in its place.
    /// </summary>
    private static void Feature(GameObject head, string art, Vector2 at, int order)
    {
        var sprite = Art("tobrin_" + art);
        if (sprite == null) return;
        var g = new GameObject(art);
        g.Transform.SetParent(head.Transform, false);
        g.Transform.LocalPosition = new Vector3(at, 0);
        var r = g.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        // Both eyes share one drawing, and the one right of the head's centre is mirrored.
        if (art == "eye_open" && at.X > 0) r.flipX = true;
    }

    /// <summary>
    /// Call it once both bodies are in place. The anchor is given in the local space of part, and
    /// the limits are in degrees.
    /// </summary>
    private static void Hinge(Rigidbody2D part, Rigidbody2D to, Vector2 anchor, float min, float max)
    {
        var j = part.GameObject.AddComponent<HingeJoint2D>();
        j.connectedBody = to;
        j.anchor = anchor;
        j.useLimits = true;
        j.limits = new JointAngleLimits2D { min = min, max = max };
    }
}

/// <summary>Drags the body under the pointer with a target joint.</summary>
public sealed class PointerGrabber : Behaviour
{
    /// <summary>
    /// The joint of the current grab, or null when nothing is held.
    /// </summary>
    private TargetJoint2D? joint;

    public override void Update()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var world = cam.ScreenToWorldPoint(Input.mousePosition).XY();
        if (Input.GetMouseButtonDown(0))
        {
            var hit = Physics2D.OverlapPoint(world);
            var body = hit.Alive()?.attachedRigidbody;
            if (body != null && body.bodyType == RigidbodyType2D.Dynamic)
            {
                joint = body.GameObject.AddComponent<TargetJoint2D>();
                // Stored in the body's own space, so the grabbed spot stays under the pointer
                // while the body turns. The target starts at that same spot, so grabbing alone
                // does not tug the body.
                joint.anchor = body.Transform.InverseTransformPoint(new Vector3(world, 0)).XY();
                joint.target = world;
            }
        }
        else if (joint != null && Input.GetMouseButton(0)) joint.target = world;
        // Checked apart from the press branch, so a press and release within one frame still
        // removes the joint it just made.
        if (Input.GetMouseButtonUp(0) && joint != null)
        {
            Destroy(joint);
            joint = null;
        }
        // Earlier dolls stay. With x within 3 of the middle, the arms reach about 4.2 and clear
        // the walls at 4.9.
        if (Input.GetKeyDown(KeyCode.Space)) PhysicsDemo.RagDoll(new Vector2(Rand.Range(-3f, 3f), 6f));
    }
}
