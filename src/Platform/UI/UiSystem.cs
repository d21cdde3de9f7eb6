using System.Numerics;

namespace Platform.UI;

/// <summary>
/// One graphic as its canvas draws it: group alpha, clip (root-canvas space) and hit state. The clip is
/// the exact convex shape of the masks above (<see cref="ClipShape"/>) and its bounding box
/// (<see cref="Clip"/>); a cut-out graphic keeps what lies outside the shape.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, float Alpha, Rect? Clip, bool Raycastable)
{
    public Vector2[]? ClipShape { get; init; }
    public bool CutOut { get; init; }

    /// <summary>The graphic's triangles in its root canvas's space, cut by the masks above it.</summary>
    public UiMesh ClippedMesh(Canvas root)
        => UiClipping.Clip(Graphic.BuildMesh(), Graphic.Transform.LocalToWorldMatrix * root.Transform.WorldToLocalMatrix, ClipShape, CutOut);

    /// <summary>Whether a point of the root canvas's plane lies where the masks let this graphic show.</summary>
    public bool ShowsAt(Vector2 rootPoint)
    {
        if (ClipShape is not { } shape) return true;
        return UiClipping.Contains(shape, rootPoint) != CutOut;
    }
}

/// <summary>A sorting unit: a root canvas or a nested canvas that overrides sorting, with its graphics in draw order.</summary>
public sealed class UiBatch
{
    public required Canvas Canvas { get; init; }
    public required Canvas Root { get; init; }
    public List<UiDrawItem> Items { get; } = new();
    internal int sequence;
    internal UiSystem? Owner { get; init; }

    public RenderMode Mode => Canvas.EffectiveMode;
    public Camera? Camera => Canvas.EventCamera;
    public int SortingLayer => Canvas.World.Service<SortingLayers>().IndexOf(Canvas.sortingLayerName);
    public int SortingOrder => Canvas.sortingOrder;
}

/// <summary>
/// The world's canvases. Before input (early in the frame) and after the late update it places root
/// canvases for the screen and runs layout, so hits and drawing see the same rectangles.
/// </summary>
public sealed class UiSystem(World world) : IWorldSystem
{
    private readonly List<Canvas> canvases = new();

    public World World { get; } = world;

    public int Order => -200;

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Unregister(Canvas c) => canvases.Remove(c);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase is FramePhase.EarlyUpdate or FramePhase.LateUpdate) UpdateAll();
    }

    // Kept between frames so a frame's passes allocate nothing once they have grown.
    private readonly List<Canvas> snapshot = new();
    private readonly List<UiBatch> batches = new();
    private readonly Dictionary<Canvas, UiBatch> batchOf = new(ReferenceEqualityComparer.Instance);
    internal readonly List<Canvas> layoutRoots = new();
    internal readonly List<ILayoutController> layoutOrder = new();
    internal readonly MaskClipCache maskClips = new();

    public void UpdateAll()
    {
        snapshot.Clear();
        snapshot.AddRange(canvases);
        foreach (var c in snapshot)
            if (c.IsLive && c.isRootCanvas) c.UpdatePlacement();
        snapshot.Clear();
        LayoutPass.Run(this);
    }

    /// <summary>Live root canvases in tree order.</summary>
    public IEnumerable<Canvas> RootCanvases() => canvases.Where(c => c.IsLive && c.isRootCanvas);

    /// <summary>
    /// Every sorting unit, back to front: camera and world canvases first, overlays last. The list and
    /// its batches are reused by the next call: read them before building again.
    /// </summary>
    public List<UiBatch> BuildBatches()
    {
        var all = batches;
        all.Clear();
        foreach (var root in canvases)
        {
            if (!root.IsLive || !root.isRootCanvas) continue;
            var batch = Batch(root, root);
            all.Add(batch);
            Walk(root.Transform, new WalkState(1f, true, null, true), batch, root, all, isBatchRoot: true);
        }
        for (var i = 0; i < all.Count; i++) all[i].sequence = i;
        all.Sort(BatchOrder);
        return all;
    }

    private UiBatch Batch(Canvas canvas, Canvas root)
    {
        if (!batchOf.TryGetValue(canvas, out var b) || b.Root != root || b.Canvas.IsDestroyed)
        {
            if (batchOf.Count > 4 * canvases.Count + 16) batchOf.Clear(); // canvases come and go with scenes
            batchOf[canvas] = b = new UiBatch { Canvas = canvas, Root = root, Owner = this };
        }
        b.Items.Clear();
        return b;
    }

    private static readonly Comparison<UiBatch> BatchOrder = (a, b) =>
        {
            var ka = a.Mode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
            var kb = b.Mode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
            if (ka != kb) return ka.CompareTo(kb);
            var c = a.SortingLayer.CompareTo(b.SortingLayer);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0) return c;
            // Two canvases of one camera at one order: the farther plane first, as the camera draws them.
            if (a.Mode == RenderMode.ScreenSpaceCamera && b.Mode == RenderMode.ScreenSpaceCamera && a.Camera == b.Camera)
            {
                c = b.Root.planeDistance.CompareTo(a.Root.planeDistance);
                if (c != 0) return c;
            }
            return a.sequence.CompareTo(b.sequence);
        };

    private readonly record struct WalkState(float Alpha, bool Blocks, Vector2[]? Clip, bool Hits);

    private static void Walk(Transform t, WalkState s, UiBatch batch, Canvas root, List<UiBatch> all, bool isBatchRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var canvasHere = go.GetComponent<Canvas>();
        if (canvasHere != null && canvasHere.Enabled && go.GetComponent<GraphicRaycaster>() is { IsDestroyed: false } caster)
            s = s with { Hits = caster.Enabled };
        if (!isBatchRoot && canvasHere is { } nested)
        {
            if (!nested.Enabled) return;
            if (nested.overrideSorting)
            {
                var own = batch.Owner!.Batch(nested, root);
                all.Add(own);
                Walk(t, s, own, root, all, isBatchRoot: true);
                return;
            }
        }
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not CanvasGroup g || !g.Enabled || c.IsDestroyed) continue;
            s = g.ignoreParentGroups
                ? s with { Alpha = g.alpha, Blocks = g.blocksRaycasts }
                : s with { Alpha = s.Alpha * g.alpha, Blocks = s.Blocks && g.blocksRaycasts };
        }
        var childClip = s.Clip;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Graphic gr && gr.Enabled)
            {
                var mask = go.GetComponent<Mask>();
                if (mask != null && mask.Enabled && !mask.showMaskGraphic) continue;
                var cut = s.Clip != null && gr.CutsOutMasks;
                Rect? bounds = s.Clip == null || cut ? null : UiClipping.Bounds(s.Clip);
                batch.Items.Add(new UiDrawItem(gr, s.Alpha, bounds, gr.raycastTarget && s.Blocks && s.Hits) { ClipShape = s.Clip, CutOut = cut });
            }
            else if (c is RectMask2D { Enabled: true } || c is Mask { Enabled: true } m && m.graphic is { Enabled: true })
            {
                if (t is RectTransform rt) childClip = batch.Owner!.maskClips.Below(c, rt, root, childClip);
            }
        }
        s = s with { Clip = childClip };
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], s, batch, root, all, false);
    }

    [ThreadStatic] private static Vector3[]? cornerScratch;

    /// <summary>The bounding rectangle of a rect transform in its root canvas's space.</summary>
    public static Rect RectInRoot(RectTransform rt, Canvas root)
    {
        var corners = cornerScratch ??= new Vector3[4];
        rt.GetWorldCorners(corners);
        var toRoot = root.Transform.WorldToLocalMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var w in corners)
        {
            var p = Vector3.Transform(w, toRoot);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
