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

        Wall(w, "Floor", new Vector2(0, -8.6f), new Vector2(12f, 1.2f), Color.Hex("#9ff0c8"));
        Wall(w, "Left wall", new Vector2(-5.1f, 0), new Vector2(0.4f, 20f), Color.Hex("#c8b6ff"));
        Wall(w, "Right wall", new Vector2(5.1f, 0), new Vector2(0.4f, 20f), Color.Hex("#c8b6ff"));
        RagDoll(new Vector2(0, 3));
        new GameObject("Grabber").AddComponent<PointerGrabber>();
    }

    private static Sprite Box(Vector2 size, Color colour, float radiusShare = 0.3f)
    {
        var px = new Vector2(size.X * PixelsPerUnit, size.Y * PixelsPerUnit);
        var s = UiSprites.RoundedRect((int)px.X, (int)px.Y, MathF.Min(px.X, px.Y) * radiusShare,
            new UiSprites.Style(UiSprites.Lighten(colour, 0.25f), colour, Color.Hex("#4a2c1a"), 5f));
        return s;
    }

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

    public static GameObject RagDoll(Vector2 at)
    {
        var fur = Color.Hex("#ffc9a3");
        var root = new GameObject("RagDoll");
        var torso = Part(root, "Torso", at, new Vector2(1.6f, 2.2f), fur, 2);
        var head = Part(root, "Head", at + new Vector2(0, 1.85f), new Vector2(1.6f, 1.5f), Color.Hex("#ffb58a"), 3, circle: true);
        Hinge(head, torso, new Vector2(0, -0.7f), -30, 30);
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Part(root, side < 0 ? "Left arm" : "Right arm", at + new Vector2(side * 1.2f, 0.3f), new Vector2(0.5f, 1.5f), Color.Hex("#ff8fb1"), 1);
            Hinge(arm, torso, new Vector2(0, 0.6f), -120, 120);
            var leg = Part(root, side < 0 ? "Left leg" : "Right leg", at + new Vector2(side * 0.45f, -1.9f), new Vector2(0.6f, 1.6f), Color.Hex("#ff8fb1"), 1);
            Hinge(leg, torso, new Vector2(0, 0.7f), -60, 60);
        }
        return root;
    }

    private static Rigidbody2D Part(GameObject root, string name, Vector2 at, Vector2 size, Color colour, int order, bool circle = false)
    {
        var g = new GameObject(name);
        g.Transform.SetParent(root.Transform, false);
        g.Transform.Position = new Vector3(at, 0);
        var body = g.AddComponent<Rigidbody2D>();
        body.mass = size.X * size.Y;
        body.angularDrag = 0.5f;
        if (circle) g.AddComponent<CircleCollider2D>().radius = size.X / 2f;
        else g.AddComponent<BoxCollider2D>().size = size;
        var r = g.AddComponent<SpriteRenderer>();
        r.sprite = circle ? UiSprites.Disc((int)(size.X * PixelsPerUnit), UiSprites.Lighten(colour, 0.2f), colour, Color.Hex("#4a2c1a"), 5f) : Box(size, colour);
        r.sortingOrder = order;
        if (circle) Face(g, size.X);
        return body;
    }

    private static void Face(GameObject head, float size)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new GameObject("Eye");
            eye.Transform.SetParent(head.Transform, false);
            eye.Transform.LocalPosition = new Vector3(side * size * 0.2f, size * 0.08f, 0);
            var r = eye.AddComponent<SpriteRenderer>();
            r.sprite = UiSprites.Disc(26, Color.Hex("#3b2a4a"), Color.Hex("#3b2a4a"), Color.Hex("#3b2a4a"), 0f);
            r.sortingOrder = 4;
        }
    }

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
    private TargetJoint2D? joint;

    public override void Update()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var world = cam.ScreenToWorldPoint(Input.mousePosition).XY();
        if (Input.GetMouseButtonDown(0))
        {
            var hit = Physics2D.OverlapPoint(world);
            var body = hit?.attachedRigidbody;
            if (body != null && body.bodyType == RigidbodyType2D.Dynamic)
            {
                joint = body.GameObject.AddComponent<TargetJoint2D>();
                joint.anchor = body.Transform.InverseTransformPoint(new Vector3(world, 0)).XY();
                joint.target = world;
            }
        }
        else if (joint != null && Input.GetMouseButton(0)) joint.target = world;
        if (Input.GetMouseButtonUp(0) && joint != null)
        {
            Destroy(joint);
            joint = null;
        }
        if (Input.GetKeyDown(KeyCode.Space)) PhysicsDemo.RagDoll(new Vector2(Rand.Range(-3f, 3f), 6f));
    }
}
