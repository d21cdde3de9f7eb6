using System.Numerics;
using Platform.UI;

namespace Platform.Animation;

/// <summary>
/// Shows a rig in the world. Each frame it advances its animation state in Update (callbacks fire
/// there) and poses the skeleton in LateUpdate, then places one child object per slot: a sprite
/// renderer with the slot's attachment sprite (<c>Resources.Load&lt;Sprite&gt;</c>), colour and sorting
/// order (base order + draw-order index). With <see cref="separatorSlotNames"/>, each listed slot starts
/// a new part: a child with its own sorting group (order = base order + part index unless changed), the
/// slots inside it ordered by their draw index.
/// </summary>
public class SkeletonAnimation : Behaviour
{
    public SkeletonData? skeletonData;
    public string initialSkinName = "default";
    /// <summary>Played on track 0 when the skeleton is first made (empty: none).</summary>
    public string animationName = "";
    public bool loop = true;
    /// <summary>Multiplies the animation time; 0 freezes the skeleton.</summary>
    public float timeScale = 1f;
    public bool unscaledTime;
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public List<string> separatorSlotNames = new();

    [NonSerialized] private Skeleton? skeleton;
    [NonSerialized] private AnimationState? state;
    // Copied with the rig: a copy made from an initialised rig takes its copied views over.
    private List<SkeletonSlotView>? views;
    private List<SkeletonPart>? parts;
    [NonSerialized] private Dictionary<string, Sprite?>? sprites;
    [NonSerialized] private int orderVersion = -1;

    public bool IsValid => skeleton != null;

    public Skeleton Skeleton => EnsureInitialized().skeleton!;

    public AnimationState AnimationState => EnsureInitialized().state!;

    public IReadOnlyList<SkeletonPart> Parts
    {
        get
        {
            EnsureInitialized();
            return parts ?? (IReadOnlyList<SkeletonPart>)Array.Empty<SkeletonPart>();
        }
    }

    /// <summary>The name of track 0's current animation; setting it plays that animation with <see cref="loop"/>.</summary>
    public string? AnimationName
    {
        get => skeleton == null ? null : state!.GetCurrent(0)?.Animation.Name;
        set
        {
            if (string.IsNullOrEmpty(value)) { AnimationState.ClearTrack(0); return; }
            if (AnimationName == value) return;
            AnimationState.SetAnimation(0, value, loop);
        }
    }

    /// <summary>UI skeletons build slot graphics for the canvas instead of sprite renderers.</summary>
    protected virtual bool BuildsRenderers => true;

    /// <summary>Local units per rig unit (the UI draws rigs in canvas units).</summary>
    protected virtual float UnitScale => 1f;

    /// <summary>Uses another rig, rebuilding the skeleton and its slot objects.</summary>
    public void SetSkeletonData(SkeletonData data)
    {
        skeletonData = data;
        skeleton = null;
        Initialize();
    }

    public SkeletonAnimation EnsureInitialized()
    {
        if (skeleton == null) Initialize();
        return this;
    }

    /// <summary>Makes the skeleton, its state and its slot objects (again) from <see cref="skeletonData"/>.</summary>
    public void Initialize()
    {
        if (skeletonData == null) throw new InvalidOperationException($"The skeleton on '{Name}' has no rig data.");
        skeleton = new Skeleton(skeletonData);
        state = new AnimationState(skeletonData);
        sprites = new Dictionary<string, Sprite?>();
        if (!string.IsNullOrEmpty(initialSkinName) && initialSkinName != "default") skeleton.SetSkin(initialSkinName);
        BuildViews();
        if (!string.IsNullOrEmpty(animationName)) state.SetAnimation(0, animationName, loop);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        Refresh();
    }

    public override void Awake()
    {
        if (skeletonData != null && skeleton == null) Initialize();
    }

    public override void Update()
    {
        if (skeleton == null) { if (skeletonData == null) return; Initialize(); }
        var dt = unscaledTime ? World.Time.unscaledDeltaTime : World.Time.deltaTime;
        state!.Update(dt * timeScale);
    }

    public override void LateUpdate()
    {
        if (skeleton == null) return;
        state!.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        Refresh();
    }

    /// <summary>Poses now (after changing the skin or the setup pose outside the frame's update).</summary>
    public void ApplyNow() => LateUpdate();

    private void BuildViews()
    {
        orderVersion = -1;
        if (KeepViews()) return;
        foreach (var child in Transform.Children.ToArray())
            if (child.GetComponent<SkeletonSlotView>() != null || child.GetComponent<SkeletonPart>() != null)
                World.DestroyImmediate(child.GameObject);
        views = new List<SkeletonSlotView>();
        parts = null;
        if (!BuildsRenderers)
        {
            BuildGraphicViews();
            return;
        }
        if (separatorSlotNames.Count > 0)
        {
            parts = new List<SkeletonPart>();
            var count = PartCount();
            for (var i = 0; i < count; i++) parts.Add(MakePart(i));
        }
        foreach (var slot in skeleton!.Slots)
        {
            var go = World.CreateObject(slot.Data.Name, Transform);
            go.Layer = GameObject.Layer;
            var view = go.AddComponent<SkeletonSlotView>();
            view.slotIndex = slot.Data.Index;
            view.renderer = go.AddComponent<SpriteRenderer>();
            view.renderer.sortingLayerName = sortingLayerName;
            views.Add(view);
        }
    }

    /// <summary>
    /// Whether the views there are (a copy's, copied with the rig) draw exactly this skeleton's slots:
    /// then they are set up as new ones would be instead of destroyed and made again, which was most of
    /// what bringing a copied level to life cost.
    /// </summary>
    private bool KeepViews()
    {
        var slots = skeleton!.Slots;
        if (views == null || views.Count != slots.Count) return false;
        var partCount = separatorSlotNames.Count > 0 && BuildsRenderers ? PartCount() : 0;
        if ((parts?.Count ?? 0) != partCount) return false;
        for (var i = 0; i < partCount; i++)
        {
            var part = parts![i];
            if (part == null || part.IsDestroyed || part.Index != i || part.group == null || part.Transform.Parent != Transform) return false;
        }
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (view == null || view.IsDestroyed || view.slotIndex != i || view.GameObject.Name != slots[i].Data.Name) return false;
            if (BuildsRenderers ? view.renderer == null || view.graphic != null : view.graphic == null || view.renderer != null) return false;
            var parent = view.Transform.Parent;
            if (parent != Transform && (partCount == 0 || parent == null || parent.GetComponent<SkeletonPart>() is not { } p || !parts!.Contains(p))) return false;
        }
        for (var i = 0; i < partCount; i++)
        {
            var part = parts![i];
            part.GameObject.Layer = GameObject.Layer;
            part.group!.sortingLayerName = sortingLayerName;
            part.group.sortingOrder = sortingOrder + i;
        }
        foreach (var view in views)
        {
            view.GameObject.Layer = GameObject.Layer;
            if (view.renderer != null) view.renderer.sortingLayerName = sortingLayerName;
        }
        return true;
    }

    /// <summary>One part, and one more from each separator slot after the first slot.</summary>
    private int PartCount() => 1 + skeleton!.Slots.Count(s => separatorSlotNames.Contains(s.Data.Name) && s.Data.Index > 0);

    private void BuildGraphicViews()
    {
        foreach (var slot in skeleton!.Slots)
        {
            var go = World.CreateObject(slot.Data.Name, Transform, typeof(RectTransform));
            go.Layer = GameObject.Layer;
            var rt = (RectTransform)go.Transform;
            rt.sizeDelta = Vector2.Zero;
            var view = go.AddComponent<SkeletonSlotView>();
            view.slotIndex = slot.Data.Index;
            view.graphic = go.AddComponent<SkeletonSlotGraphic>();
            view.graphic.raycastTarget = false;
            views!.Add(view);
        }
    }

    private SkeletonPart MakePart(int index)
    {
        var go = World.CreateObject($"Part {index}", Transform);
        go.Layer = GameObject.Layer;
        var part = go.AddComponent<SkeletonPart>();
        part.Index = index;
        part.group = go.AddComponent<SortingGroup>();
        part.group.sortingLayerName = sortingLayerName;
        part.group.sortingOrder = sortingOrder + index;
        return part;
    }

    private void Refresh()
    {
        if (views == null || views.Count == 0 || skeleton == null) return;
        if (orderVersion != skeleton.DrawOrderVersion) Reorder();
        foreach (var view in views)
        {
            if (!view) continue;
            var slot = skeleton.Slots[view.slotIndex];
            var att = skeleton.GetAttachment(view.slotIndex, slot.AttachmentName);
            var sprite = att == null ? null : LoadSprite(att.Path);
            if (view.renderer is { } r)
            {
                r.sprite = sprite;
                r.Enabled = sprite != null;
                r.color = skeleton.Color * slot.Color;
                if (r.sortingLayerName != sortingLayerName) r.sortingLayerName = sortingLayerName;
            }
            else if (view.graphic is { } g)
            {
                g.sprite = sprite;
                g.Enabled = sprite != null;
                g.color = skeleton.Color * slot.Color;
            }
            Place(view.Transform, slot.Bone, att, UnitScale);
        }
    }

    private void Reorder()
    {
        orderVersion = skeleton!.DrawOrderVersion;
        var part = 0;
        var indexInPart = 0;
        var order = skeleton.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var slot = order[i];
            if (parts != null && i > 0 && separatorSlotNames.Contains(slot.Data.Name) && part + 1 < parts.Count)
            {
                part++;
                indexInPart = 0;
            }
            var view = views![slot.Data.Index];
            if (parts != null)
            {
                if (view.partIndex != part) view.Transform.SetParent(parts[part].Transform, false);
                view.partIndex = part;
                view.renderer!.sortingOrder = indexInPart++;
            }
            else if (view.renderer != null) view.renderer.sortingOrder = sortingOrder + i;
            view.Transform.SetSiblingIndex(i);
        }
    }

    private static void Place(Transform t, Bone bone, AttachmentData? att, float k)
    {
        float a = bone.A, b = bone.B, c = bone.C, d = bone.D;
        float x = bone.WorldX, y = bone.WorldY;
        if (att != null)
        {
            var r = att.Rotation * Mathf.Deg2Rad;
            float cos = MathF.Cos(r), sin = MathF.Sin(r);
            float la = cos * att.ScaleX, lb = -sin * att.ScaleY, lc = sin * att.ScaleX, ld = cos * att.ScaleY;
            (x, y) = bone.LocalToWorld(att.X, att.Y);
            (a, b, c, d) = (bone.A * la + bone.B * lc, bone.A * lb + bone.B * ld, bone.C * la + bone.D * lc, bone.C * lb + bone.D * ld);
        }
        var sx = MathF.Sqrt(a * a + c * c);
        var det = a * d - b * c;
        var sy = sx < 1e-9f ? MathF.Sqrt(b * b + d * d) : det / sx;
        var rot = MathF.Atan2(c, a) * Mathf.Rad2Deg;
        t.LocalPosition = new Vector3(x * k, y * k, 0f);
        t.LocalRotation = MathX.RotationZ(rot);
        t.LocalScale = new Vector3(sx * k, sy * k, 1f);
    }

    private Sprite? LoadSprite(string path)
    {
        sprites ??= new Dictionary<string, Sprite?>();
        if (sprites.TryGetValue(path, out var s)) return s;
        s = World.Service<ResourceRegistry>().Load<Sprite>(path);
        if (s == null) World.Log.Warning($"Skeleton '{Name}': sprite '{path}' not found.");
        sprites[path] = s;
        return s;
    }
}

/// <summary>
/// The UI variant: the same rig, state and callbacks on a UI object. Each slot is a graphic child the
/// canvas draws in tree order (slot draw order), so canvas groups fade it and masks clip it. One rig
/// unit is the canvas scaler's reference pixels per unit (100 without a scaler) canvas units.
/// Slot graphics do not catch the pointer. Separator slots have no meaning here: a canvas draws in tree order.
/// </summary>
public sealed class SkeletonGraphic : SkeletonAnimation
{
    protected override bool BuildsRenderers => false;

    protected override float UnitScale
    {
        get
        {
            var canvas = GameObject.GetComponentInParent<Canvas>();
            var scaler = canvas?.rootCanvas.GetComponent<CanvasScaler>();
            return scaler?.referencePixelsPerUnit ?? 100f;
        }
    }

    public bool IsUi => true;
}
