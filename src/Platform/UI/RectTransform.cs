using System.Numerics;

namespace Platform;

/// <summary>
/// A transform placed by a rectangle inside its parent's rectangle. The local position stays the truth
/// (tweens and physics move it through <see cref="Transform.Position"/>); the anchored position is kept in
/// step with it. When the parent's rectangle changes, children keep their anchored position and size
/// delta, so stretched children grow with it and anchored ones follow their anchors.
/// </summary>
public class RectTransform : Transform
{
    public enum Axis { Horizontal, Vertical }
    public enum Edge { Left, Right, Top, Bottom }

    private Vector2 anchorMinRaw = new(0.5f, 0.5f);
    private Vector2 anchorMaxRaw = new(0.5f, 0.5f);
    private Vector2 pivotRaw = new(0.5f, 0.5f);
    private Vector2 sizeDeltaRaw = new(100f, 100f);
    private Vector3 anchored;

    // What the anchored position was derived from; a mismatch means the local position moved on its own.
    [NonSerialized] private Transform? syncedParent;
    [NonSerialized] private Vector3 syncedLocal;

    /// <summary>Bumped when this rectangle's size, pivot or anchors change (layout and fitters watch it).</summary>
    [NonSerialized] internal int rectVersion;

    // The setters bracket their write with BeginChange/EndChange rather than pass a closure: layout sets
    // them every frame.
    public Vector2 anchorMin { get => anchorMinRaw; set { var c = BeginChange(); anchorMinRaw = value; EndChange(c); } }
    public Vector2 anchorMax { get => anchorMaxRaw; set { var c = BeginChange(); anchorMaxRaw = value; EndChange(c); } }
    public Vector2 pivot { get => pivotRaw; set { var c = BeginChange(); pivotRaw = value; EndChange(c); } }
    public Vector2 sizeDelta { get => sizeDeltaRaw; set { var c = BeginChange(); sizeDeltaRaw = value; EndChange(c); } }

    public Vector3 anchoredPosition3D
    {
        get { EnsureSynced(); return anchored; }
        set { var c = BeginChange(); anchored = value; EndChange(c); }
    }

    public Vector2 anchoredPosition
    {
        get { EnsureSynced(); return new Vector2(anchored.X, anchored.Y); }
        set { var c = BeginChange(); anchored = new Vector3(value, anchored.Z); EndChange(c); }
    }

    /// <summary>The rectangle in this transform's own space (its pivot at the origin).</summary>
    public Rect rect => RectIn(ParentRect());

    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - (anchoredPosition - sizeDelta * pivot);
            var ap = anchoredPosition + offset * (Vector2.One - pivot);
            var sd = sizeDelta - offset;
            SetPlacement(ap, sd);
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - (anchoredPosition + sizeDelta * (Vector2.One - pivot));
            var ap = anchoredPosition + offset * pivot;
            var sd = sizeDelta + offset;
            SetPlacement(ap, sd);
        }
    }

    private void SetPlacement(Vector2 ap, Vector2 sd)
    {
        var c = BeginChange();
        anchored = new Vector3(ap, anchored.Z);
        sizeDeltaRaw = sd;
        EndChange(c);
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect().Size;
        var i = (int)axis;
        var sd = sizeDelta;
        var span = i == 0 ? parentSize.X * (anchorMaxRaw.X - anchorMinRaw.X) : parentSize.Y * (anchorMaxRaw.Y - anchorMinRaw.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        sizeDelta = sd;
    }

    /// <summary>Pins this rectangle to one edge of its parent at an inset, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        EnsureSynced();
        var horizontal = edge is Edge.Left or Edge.Right;
        var end = edge is Edge.Right or Edge.Top;
        var anchorValue = end ? 1f : 0f;
        Change(() =>
        {
            var aMin = anchorMinRaw; var aMax = anchorMaxRaw; var sd = sizeDeltaRaw; var ap = anchored;
            if (horizontal)
            {
                aMin.X = aMax.X = anchorValue;
                sd.X = size;
                ap.X = end ? -inset - size * (1f - pivotRaw.X) : inset + size * pivotRaw.X;
            }
            else
            {
                aMin.Y = aMax.Y = anchorValue;
                sd.Y = size;
                ap.Y = end ? -inset - size * (1f - pivotRaw.Y) : inset + size * pivotRaw.Y;
            }
            anchorMinRaw = aMin; anchorMaxRaw = aMax; sizeDeltaRaw = sd; anchored = ap;
        });
    }

    /// <summary>Corners in this transform's space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    public Vector3[] GetWorldCorners()
    {
        var c = new Vector3[4];
        GetWorldCorners(c);
        return c;
    }

    /// <summary>Nothing is deferred here; kept for code written against engines that batch rect updates.</summary>
    public void ForceUpdateRectTransforms() { }

    // ---------------- placement math ----------------

    internal Rect ParentRect() => parentRaw is RectTransform p ? p.rect : default;

    private Rect RectIn(Rect parentRect)
    {
        var size = parentRect.Size * (anchorMaxRaw - anchorMinRaw) + sizeDeltaRaw;
        return new Rect(-pivotRaw.X * size.X, -pivotRaw.Y * size.Y, size.X, size.Y);
    }

    private Vector2 ReferenceIn(Rect parentRect)
        => parentRect.Min + parentRect.Size * (anchorMinRaw + (anchorMaxRaw - anchorMinRaw) * pivotRaw);

    private Vector3 LocalFor(Rect parentRect) => new Vector3(ReferenceIn(parentRect), 0f) + anchored;

    private void EnsureSynced()
    {
        if (ReferenceEquals(parentRaw, syncedParent) && LocalPosition == syncedLocal) return;
        var r = ReferenceIn(ParentRect());
        var local = LocalPosition;
        anchored = new Vector3(local.X - r.X, local.Y - r.Y, local.Z);
        syncedParent = parentRaw;
        syncedLocal = local;
    }

    private void Change(Action apply)
    {
        var c = BeginChange();
        apply();
        EndChange(c);
    }

    private (Rect parent, Rect before) BeginChange()
    {
        EnsureSynced();
        var parentRect = ParentRect();
        return (parentRect, RectIn(parentRect));
    }

    private void EndChange((Rect parent, Rect before) c)
    {
        Place(LocalFor(c.parent));
        var after = RectIn(c.parent);
        if (c.before != after) RectChanged(c.before);
    }

    private void Place(Vector3 local)
    {
        syncedParent = parentRaw;
        syncedLocal = local;
        if (LocalPosition != local) LocalPosition = local;
    }

    private void RectChanged(Rect before)
    {
        rectVersion++;
        var now = rect;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) c.ParentRectChanged(before, now);
    }

    private void ParentRectChanged(Rect oldParent, Rect newParent)
    {
        if (!ReferenceEquals(parentRaw, syncedParent) || LocalPosition != syncedLocal)
        {
            var r = ReferenceIn(oldParent);
            var local = LocalPosition;
            anchored = new Vector3(local.X - r.X, local.Y - r.Y, local.Z);
        }
        var before = RectIn(oldParent);
        Place(LocalFor(newParent));
        var after = RectIn(newParent);
        if (before != after) RectChanged(before);
    }

    protected override void OnTransformChanged()
    {
        // Keep the anchored position in step with moves made through the plain transform.
        if (ReferenceEquals(parentRaw, syncedParent) && LocalPosition != syncedLocal)
        {
            var r = ReferenceIn(ParentRect());
            var local = LocalPosition;
            anchored = new Vector3(local.X - r.X, local.Y - r.Y, local.Z);
            syncedLocal = local;
        }
    }

    protected override void OnParentChanged()
    {
        var oldParent = syncedParent;
        var oldParentRect = oldParent is RectTransform op && !op.IsDestroyed ? op.rect : default;
        var before = RectIn(oldParentRect);
        if (LocalPosition == syncedLocal)
        {
            // Re-parented without keeping the world placement: keep the anchored position, as layout expects.
            Place(LocalFor(ParentRect()));
        }
        else
        {
            syncedParent = parentRaw;
            syncedLocal = new Vector3(float.NaN);
            EnsureSynced();
        }
        var after = rect;
        if (before != after) RectChanged(before);
    }
}
