using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The clip shapes of the world's masks, kept between frames: a mask that has not moved hands out the
/// same arrays as last frame, so a steady frame builds no new shapes. Arrays once handed out are never
/// written again (draw items of an earlier pass may still hold them); a moved mask gets new ones.
/// </summary>
internal sealed class MaskClipCache
{
    private sealed class Entry
    {
        public Canvas? Root;
        public Vector2[] Own = [];
        public Vector2[]? Above;
        public Vector2[]? BelowOf;
        public Vector2[]? Below;
    }

    private readonly Dictionary<Component, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>The clip below <paramref name="mask"/>: its rectangle in the root's plane, cut by the clip above.</summary>
    public Vector2[]? Below(Component mask, RectTransform rt, Canvas root, Vector2[]? above)
    {
        if (!entries.TryGetValue(mask, out var e))
        {
            if (entries.Count >= 512) Prune();
            entries[mask] = e = new Entry();
        }
        var own = OwnShape(e, rt, root);
        if (e.Below != null && ReferenceEquals(e.Above, above) && ReferenceEquals(e.BelowOf, own)) return e.Below;
        e.Above = above;
        e.BelowOf = own;
        e.Below = UiClipping.Intersect(above, own);
        return e.Below;
    }

    private Vector2[] OwnShape(Entry e, RectTransform rt, Canvas root)
    {
        rt.GetWorldCorners(corners);
        var toRoot = root.Transform.WorldToLocalMatrix;
        Span<Vector2> shape = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toRoot);
            shape[i] = new Vector2(p.X, p.Y);
        }
        var area = 0f;
        for (var i = 0; i < 4; i++)
        {
            var p = shape[i];
            var q = shape[(i + 1) & 3];
            area += p.X * q.Y - q.X * p.Y;
        }
        if (area < 0f) shape.Reverse();
        if (ReferenceEquals(e.Root, root) && shape.SequenceEqual(e.Own)) return e.Own;
        e.Root = root;
        e.Own = shape.ToArray();
        return e.Own;
    }

    // Masks come and go with scenes: drop the ones that were destroyed.
    private void Prune()
    {
        List<Component>? dead = null;
        foreach (var (c, _) in entries)
            if (c.IsDestroyed) (dead ??= new()).Add(c);
        if (dead == null) { entries.Clear(); return; }
        foreach (var c in dead) entries.Remove(c);
    }
}
