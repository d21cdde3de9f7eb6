using System.Numerics;
using Game.Repair;
using Platform;
using Platform.Animation;
using Platform.EraseMask;
using Platform.UI;

namespace Content.Levels.Tobrin;

/// <summary>Building blocks of the Tobrin template, placed on the toy's 800 × 1100 art sheet.</summary>
internal static class TobrinKit
{
    /// <summary>Where the toy's feet-centre sits in the level and how much the sheet is enlarged.</summary>
    public static readonly Vector3 ToyOrigin = new(0f, -8.8f, 0f);
    public const float ToyScale = 1.6f;

    public const int ToolOrder = 20;
    public const int TargetOrder = 15;
    public const int HighlightOrder = 25;
    public const int OverlayOrder = -25;

    /// <summary>A point of the art sheet (pixels, y down) in level space.</summary>
    public static Vector3 At(float sx, float sy)
        => ToyOrigin + new Vector3((sx - 400f) / 100f * ToyScale, (1100f - sy) / 100f * ToyScale, 0f);

    public static Sprite? Art(string path) => Resources.Load<Sprite>(path);

    /// <summary>A patch of the toy's skin colour, laid over a face feature that is still to be painted.</summary>
    public static Sprite SkinPatch(World w, int width, int height)
    {
        var path = $"toys/tobrin/made/skin_patch_{width}x{height}";
        var reg = w.Service<ResourceRegistry>();
        if (reg.Load<Sprite>(path).Alive() is { } made) return made;
        var skin = Color.Hex("#ffd9bf");
        var sprite = Sprite.Create(Demos.Shapes.Ellipse(width, height, skin, skin));
        reg.Add(path, sprite);
        return sprite;
    }

    public static GameObject Child(Transform parent, string name, Vector3 pos, params Type[] components)
    {
        var go = new GameObject(name, components);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = pos;
        return go;
    }

    public static Transform Marker(Transform parent, string name, Vector3 pos) => Child(parent, name, pos).Transform;

    public static SpriteRenderer Picture(Transform parent, string name, Vector3 pos, string art, int order, float scale = 1f)
    {
        var r = Child(parent, name, pos, typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        r.sprite = Art(art);
        r.sortingOrder = order;
        r.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return r;
    }

    /// <summary>A part of the toy drawn over the rig, at its place on the sheet, at the toy's scale.</summary>
    public static SpriteRenderer ToyPart(Transform parent, string name, float sx, float sy, string art, int order)
        => Picture(parent, name, At(sx, sy), "toys/tobrin/" + art, order, ToyScale);

    public static GameObject Highlight(Transform parent, string name, Vector3 pos, float size = 1f)
    {
        var r = Picture(parent, name, pos, "ui/highlight_ring", HighlightOrder, size);
        r.GameObject.SetActive(false);
        return r.GameObject;
    }

    public static ParticleSystem Burst(Transform parent, string name, Vector3 pos, string art, Color tint, int count = 16)
    {
        var fx = Child(parent, name, pos, typeof(ParticleSystem)).GetComponent<ParticleSystem>()!;
        fx.sprite = Art(art);
        fx.main.playOnAwake = false;
        fx.main.loop = false;
        fx.main.duration = 0.6f;
        fx.main.startLifetime = new MinMaxCurve(0.5f, 0.9f);
        fx.main.startSpeed = new MinMaxCurve(1f, 3f);
        fx.main.startSize = new MinMaxCurve(0.3f, 0.6f);
        fx.main.startColor = tint;
        fx.emission.rateOverTime = 0f;
        fx.emission.bursts.Add(new ParticleBurst { time = 0f, count = count });
        fx.shape.shapeType = ParticleSystemShapeType.Circle;
        fx.shape.radius = 0.3f;
        fx.sortingOrder = HighlightOrder;
        return fx;
    }

    /// <summary>A looping cloud shown while a tool works (spray, flame).</summary>
    public static GameObject Cloud(Transform parent, string name, Vector3 pos, string art, Color tint)
    {
        var fx = Burst(parent, name, pos, art, tint, 0);
        fx.main.loop = true;
        fx.main.playOnAwake = true;
        fx.emission.rateOverTime = 30f;
        fx.GameObject.SetActive(false);
        return fx.GameObject;
    }

    public static BoxCollider2D Box(GameObject go, Vector2 size, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>A target the tools are dropped on: a tagged collider.</summary>
    public static BoxCollider2D Target(Transform parent, string name, Vector3 pos, Vector2 size, string tag)
    {
        var go = Child(parent, name, pos);
        go.Tag = tag;
        // Targets never take presses: those belong to the tools dragged onto them.
        go.Layer = LayerTable.IgnoreRaycast;
        return Box(go, size);
    }

    /// <summary>A tool the player drags: picture, trigger box and a kinematic body so it meets static targets.</summary>
    public static T Tool<T>(Transform parent, string name, string art, Vector2 box, Vector3 park, float scale = 1f) where T : MoveController
    {
        var pic = Picture(parent, name, park, art, ToolOrder, scale);
        Box(pic.GameObject, box / scale, trigger: true);
        pic.GameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var tool = pic.GameObject.AddComponent<T>();
        tool.moveSpeed = 8f;
        return tool;
    }

    /// <summary>The layer of tool bodies that take presses but touch nothing (see <see cref="GripOnly"/>).</summary>
    public const int GripLayer = Game.Framework.GameLayers.ToolGrip;

    /// <summary>Makes the grip layer collide with no layer: a grip only takes presses.</summary>
    public static void GripOnly(World w)
    {
        var physics = w.Service<Physics2DSystem>();
        for (var layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(GripLayer, layer);
    }

    /// <summary>
    /// A tool taken anywhere on its drawn body (a grip box that touches nothing) whose contacts come from
    /// a small box at its working point, the "Tip" child. The tip never takes presses itself.
    /// </summary>
    public static T TipTool<T>(Transform parent, string name, string art, Vector3 park, Vector2 tip, float tipSize, Vector2 grip, Vector2 gripOffset = default) where T : MoveController
    {
        var tool = Tool<T>(parent, name, art, grip, park);
        tool.GetComponent<BoxCollider2D>()!.offset = gripOffset;
        tool.GameObject.Layer = GripLayer;
        var point = Child(tool.Transform, "Tip", new Vector3(tip, 0));
        point.Layer = LayerTable.IgnoreRaycast;
        Box(point, new Vector2(tipSize, tipSize), trigger: true);
        return tool;
    }

    public sealed record CardParts(GameObject Manager, EraseMaskCard Card, ScratchCardBrushHolder Holder, SortingGroup Group);

    /// <summary>
    /// An erase-mask card: the manager object (with its sorting group), a picture under the card when
    /// given, and the card picture itself with its progress holder.
    /// </summary>
    public static CardParts Card(Transform parent, string name, Vector3 pos, string art, float scale, Transform? brushTip,
        float brushRadius = 0.7f, string? under = null, EraseMode mode = EraseMode.Erase, Sprite? cover = null)
    {
        var manager = Child(parent, name, pos, typeof(SortingGroup));
        var group = manager.GetComponent<SortingGroup>()!;
        if (under != null) Picture(manager.Transform, "Under", Vector3.Zero, under, 0, scale);
        var pic = Picture(manager.Transform, "Card", Vector3.Zero, art, 1, scale);
        if (cover != null) pic.sprite = cover;
        var card = pic.GameObject.AddComponent<EraseMaskCard>();
        card.mode = mode;
        card.brushRadius = brushRadius;
        card.startFilled = mode == EraseMode.Erase;
        card.brushTip = brushTip;
        var progress = pic.GameObject.AddComponent<EraseProgress>();
        progress.card = card;
        var holder = pic.GameObject.AddComponent<ScratchCardBrushHolder>();
        holder.EraseProgress = progress;
        manager.SetActive(false);
        return new CardParts(manager, card, holder, group);
    }

    /// <summary>A trigger area that reports every physics step a tool stays in it.</summary>
    public static PaintTriggerCheck Trigger(Transform parent, string name, Vector3 pos, Vector2 size)
    {
        var go = Child(parent, name, pos);
        Box(go, size, trigger: true);
        go.Layer = LayerTable.IgnoreRaycast;
        return go.AddComponent<PaintTriggerCheck>();
    }

    public static T Step<T>(Transform root, string name, Vector3 cam, float camSize = 12f) where T : LevelStep
    {
        var go = Child(root, name, Vector3.Zero, typeof(T));
        var step = go.GetComponent<T>()!;
        step.camPos = Marker(go.Transform, "CamPos", cam);
        step.camSize = camSize;
        return step;
    }

    /// <summary>
    /// A progress circle in the level: a small world-space canvas with a radial fill. It lives on a layer
    /// the level camera draws (that camera leaves the UI layer to the screens) and takes no press.
    /// </summary>
    public static (GameObject root, Image circle) ProgressCircle(Transform parent, Vector3 pos)
    {
        var go = new GameObject("UIProgress", typeof(RectTransform), typeof(Canvas));
        go.Transform.SetParent(parent, false);
        go.Layer = LayerTable.IgnoreRaycast;
        var canvas = go.GetComponent<Canvas>()!;
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = HighlightOrder + 1;
        var rt = (RectTransform)go.Transform;
        rt.sizeDelta = new Vector2(200, 200);
        rt.LocalPosition = pos;
        rt.LocalScale = new Vector3(0.012f, 0.012f, 1f);
        var img = new GameObject("Circle", typeof(RectTransform), typeof(Image));
        img.Transform.SetParent(go.Transform, false);
        img.Layer = LayerTable.IgnoreRaycast;
        ((RectTransform)img.Transform).sizeDelta = new Vector2(200, 200);
        var image = img.GetComponent<Image>()!;
        image.sprite = Art("ui/highlight_ring");
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillAmount = 0f;
        image.raycastTarget = false;
        image.color = Color.Hex("#1fb5a8");
        go.SetActive(false);
        return (go, image);
    }

    public static SkeletonAnimation Rig(World w, Transform parent, string name, string path, Vector3 pos, float scale, int order, string anim)
    {
        var go = Child(parent, name, pos);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sk = go.AddComponent<SkeletonAnimation>();
        sk.sortingOrder = order;
        sk.animationName = anim;
        sk.loop = true;
        // Set as data only: each copy builds its skeleton when it comes to life.
        sk.skeletonData = TobrinRig.Load(w, path);
        return sk;
    }
}
