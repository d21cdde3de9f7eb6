using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.Tests.Play;

/// <summary>
/// What a finger pressing a screen point would meet, decided the way the game decides it: the point must
/// lie in the game viewport, the UI's ray cast comes first, and only when no UI catches the point does
/// the top-most collider under it take the press. "Drawn" means a visible graphic or sprite of the
/// object covers the point.
/// </summary>
internal static class Reach
{
    private const float MinAlpha = 0.05f;

    /// <summary>
    /// Null when a press at the point reaches the object where it is drawn; else why not, naming what is
    /// there. <paramref name="seen"/> is what the person sees there when the object taking the press draws
    /// nothing itself (a tap area over a part of the toy, marked by its ring).
    /// </summary>
    public static string? WhyNot(World world, GameObject target, Vector2 screen, GameObject? seen = null)
    {
        var where = $"'{PathOf(target)}' at ({screen.X:0.#}, {screen.Y:0.#})";
        if (!InViewport(world, screen))
            return $"{where}: the point is outside the game viewport ({world.Screen.Width}x{world.Screen.Height})";
        if (target.IsDestroyed || !target.ActiveInHierarchy) return $"{where}: the object is not shown";
        if (AdCover(world, screen) is { } ad) return $"{where}: the {ad} covers it";

        var ui = new List<RaycastResult>();
        UiRaycaster.RaycastAll(world, screen, ui);
        var firstUi = ui.Count > 0 ? ui[0].gameObject : null;

        if (IsUi(target))
        {
            if (!UiDrawnAt(world, seen ?? target, screen)) return $"{where}: the object is not drawn there; {Describe(firstUi, world, screen)}";
            if (firstUi == null) return $"{where}: nothing of the UI catches the press there";
            if (!Within(firstUi, target)) return $"{where}: the press reaches '{PathOf(firstUi)}' first";
            return null;
        }

        var cam = Camera.main;
        if (cam == null) return $"{where}: there is no main camera";
        if (!cam.PixelRect.Contains(screen)) return $"{where}: the point is outside the main camera's view";
        var point = ScreenToWorld(world, screen);
        if (!WorldDrawnAt(cam, seen ?? target, point)) return $"{where}: {(seen != null ? $"'{PathOf(seen)}'" : "the object")} is not drawn there (world {point.X:0.##}, {point.Y:0.##}); {Describe(firstUi, world, screen)}";
        if (firstUi != null) return $"{where}: the UI '{PathOf(firstUi)}' is above it";
        var presses = world.Service<ColliderPointerEvents>();
        if (!presses.Enabled) return $"{where}: presses on the world are switched off";
        var hit = world.Service<Physics2DSystem>().OverlapPoint(point, Physics2D.DefaultRaycastLayers);
        if (hit == null) return $"{where}: no collider takes the press there (world {point.X:0.##}, {point.Y:0.##})";
        if (!Within(hit.GameObject, target)) return $"{where}: the press reaches '{PathOf(hit.GameObject)}' first";
        return null;
    }

    /// <summary>Null when a press at the point lands on open world (in the view, no UI over it); else why not.</summary>
    public static string? WhyNotOpen(World world, Vector2 screen)
    {
        var where = $"open world at ({screen.X:0.#}, {screen.Y:0.#})";
        if (!InViewport(world, screen)) return $"{where}: the point is outside the game viewport ({world.Screen.Width}x{world.Screen.Height})";
        var cam = Camera.main;
        if (cam == null || !cam.PixelRect.Contains(screen)) return $"{where}: the point is outside the main camera's view";
        var ui = new List<RaycastResult>();
        UiRaycaster.RaycastAll(world, screen, ui);
        return ui.Count > 0 ? $"{where}: the UI '{PathOf(ui[0].gameObject!)}' is above it" : null;
    }

    /// <summary>Where a person would press the object: the middle of what is drawn of it, in screen pixels.</summary>
    public static Vector2? PointOf(World world, GameObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return null;
        if (IsUi(target))
        {
            Canvas.ForceUpdateCanvases();
            var item = UiItems(world, target).FirstOrDefault();
            if (item.graphic == null) return null;
            var rt = target.Transform as RectTransform ?? item.graphic.rectTransform;
            var c = rt.GetWorldCorners();
            var mid = (c[0] + c[2]) / 2f;
            return RectTransformUtility.WorldToScreenPoint(item.camera, mid);
        }
        var cam = Camera.main;
        if (cam == null) return null;
        var drawn = VisibleSprites(cam, target).ToList();
        if (drawn.Count == 0) return null;
        var own = drawn.FirstOrDefault(r => r.GameObject == target);
        var body = own ?? drawn.OrderByDescending(r => Area(r.Bounds)).First();
        var centre = Union(drawn.Select(r => r.Bounds)).Center;
        var pick = OnQuads(body, centre) ? centre : body.Bounds.Center;
        return cam.WorldToScreenPoint(pick).XY();
    }

    /// <summary>Why nothing of the object is drawn: what each of its pictures lacks.</summary>
    public static string WhyHidden(GameObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return $"'{PathOf(target)}' is not shown";
        var cam = Camera.main;
        var parts = target.GetComponentsInChildren<SpriteRenderer>().Select(r =>
            $"{r.GameObject.Name}: {(r.IsLive ? "" : "off ")}{(r.sprite == null ? "no sprite " : "")}alpha {r.color.a:0.##}" +
            (cam != null && (cam.cullingMask & (1 << r.GameObject.Layer)) == 0 ? " layer not in the camera" : "")).ToList();
        if (target.Transform is RectTransform) return $"'{PathOf(target)}' has no visible graphic";
        return $"'{PathOf(target)}' is not drawn ({(parts.Count == 0 ? "it has no sprite" : string.Join("; ", parts))})";
    }

    public static Vector2 ScreenToWorld(World world, Vector2 screen)
    {
        var presses = world.Service<ColliderPointerEvents>();
        if (presses.ScreenToWorld != null) return presses.ScreenToWorld(screen);
        var cam = world.TryService<RenderRegistry>()?.MainCamera;
        return cam != null ? cam.ScreenToWorldPoint(new Vector3(screen, 0f)).XY() : screen / 100f;
    }

    /// <summary>
    /// The stand-in ad drawn over the game at the point, if any: the window draws banners and medium
    /// rectangles above everything (on a phone they take the press), and a full-screen card covers all.
    /// </summary>
    public static string? AdCover(World world, Vector2 p)
    {
        var ads = world.TryService<Platform.Services.AdScreen>();
        if (ads == null) return null;
        if (ads.Current != null) return "full-screen ad card";
        float w = world.Screen.Width, h = world.Screen.Height, s = w / 1080f;
        foreach (var (format, position) in ads.Views)
        {
            var banner = format == Platform.Services.AdFormat.Banner;
            var vh = banner ? 150 * s : 500 * s;
            var vw = banner ? w : 600 * s;
            // Screen pixels from the bottom left: a top view sits at the top of the viewport.
            var y = position switch
            {
                Platform.Services.AdViewPosition.TopCenter => h - vh,
                Platform.Services.AdViewPosition.Centered => (h - vh) / 2,
                _ => 0f,
            };
            var x = (w - vw) / 2;
            if (p.X >= x && p.X <= x + vw && p.Y >= y && p.Y <= y + vh) return banner ? "banner ad" : "medium rectangle ad";
        }
        return null;
    }

    /// <summary>
    /// A point of the object a person would press when an ad view hides its middle: the drawn point
    /// nearest the middle that no ad covers, or null.
    /// </summary>
    public static Vector2? UncoveredPoint(World world, GameObject target, Vector2 middle, Func<Vector2, bool> pressable)
    {
        if (ScreenBox(world, target) is not { } box) return null;
        Vector2? best = null;
        const int N = 12;
        for (var i = 0; i <= N; i++)
            for (var j = 0; j <= N; j++)
            {
                var q = new Vector2(box.XMin + box.Width * (0.04f + 0.92f * i / N), box.YMin + box.Height * (0.04f + 0.92f * j / N));
                if (AdCover(world, q) != null || !pressable(q)) continue;
                if (best is not { } b || Vector2.DistanceSquared(q, middle) < Vector2.DistanceSquared(b, middle)) best = q;
            }
        return best;
    }

    public static Rect? ScreenBox(World world, GameObject target)
    {
        var corners = new List<Vector2>();
        if (IsUi(target))
        {
            foreach (var (g, cam, _, _, _) in UiItems(world, target))
                foreach (var c in g.rectTransform.GetWorldCorners()) corners.Add(RectTransformUtility.WorldToScreenPoint(cam, c));
        }
        else if (Camera.main is { } cam)
        {
            foreach (var r in VisibleSprites(cam, target))
            {
                corners.Add(cam.WorldToScreenPoint(r.Bounds.Min).XY());
                corners.Add(cam.WorldToScreenPoint(r.Bounds.Max).XY());
            }
        }
        if (corners.Count == 0) return null;
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Whether the camera draws this graphic this frame: its canvas is in the camera's frame and the graphic shows.</summary>
    public static bool DrawnBy(Camera cam, Graphic graphic)
        => RenderSorting.CollectFrame(cam).Any(d => d.Source is UiBatch b
            && b.Items.Any(i => i.Graphic == graphic && i.Alpha * graphic.color.a > MinAlpha));

    public static bool InViewport(World world, Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < world.Screen.Width && p.Y < world.Screen.Height;

    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names.TakeLast(3));
    }

    private static bool IsUi(GameObject go) => go.Transform is RectTransform && go.GetComponentInParent<Canvas>() != null;

    private static bool Within(GameObject hit, GameObject target) => hit == target || hit.Transform.IsChildOf(target.Transform);

    private static string Describe(GameObject? firstUi, World world, Vector2 screen)
    {
        if (firstUi != null) return $"the UI '{PathOf(firstUi)}' is there";
        if (!InViewport(world, screen)) return "nothing is there";
        var hit = world.Service<Physics2DSystem>().OverlapPoint(ScreenToWorld(world, screen), Physics2D.DefaultRaycastLayers);
        return hit != null ? $"'{PathOf(hit.GameObject)}' is there" : "nothing that takes a press is there";
    }

    private static IEnumerable<(Graphic graphic, Camera? camera, float alpha, Rect? clip, Canvas root)> UiItems(World world, GameObject target)
    {
        foreach (var batch in world.Service<UiSystem>().BuildBatches())
            foreach (var item in batch.Items)
                if (Within(item.Graphic.GameObject, target) && item.Alpha * item.Graphic.color.a > MinAlpha)
                    yield return (item.Graphic, batch.Camera, item.Alpha, item.Clip, batch.Root);
    }

    private static bool UiDrawnAt(World world, GameObject target, Vector2 screen)
    {
        foreach (var (g, cam, _, clip, root) in UiItems(world, target))
        {
            if (cam != null && !cam.PixelRect.Contains(screen)) continue;
            if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(g.rectTransform, screen, cam, out var w, out _)) continue;
            var l = g.rectTransform.InverseTransformPoint(w);
            var r = g.rectTransform.rect;
            if (l.X < r.XMin || l.X > r.XMax || l.Y < r.YMin || l.Y > r.YMax) continue;
            if (clip is { } c)
            {
                var q = root.Transform.InverseTransformPoint(w);
                if (q.X < c.XMin || q.X > c.XMax || q.Y < c.YMin || q.Y > c.YMax) continue;
            }
            return true;
        }
        return false;
    }

    private static IEnumerable<SpriteRenderer> VisibleSprites(Camera cam, GameObject target)
        => target.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.IsLive && r.sprite != null && r.color.a > MinAlpha && (cam.cullingMask & (1 << r.GameObject.Layer)) != 0);

    private static bool WorldDrawnAt(Camera cam, GameObject target, Vector2 point)
        => VisibleSprites(cam, target).Any(r => OnQuads(r, new Vector3(point, r.Transform.Position.Z)));

    private static bool OnQuads(SpriteRenderer r, Vector3 world)
    {
        if (!Matrix4x4.Invert(r.Transform.LocalToWorldMatrix, out var inv)) return false;
        var l = Vector3.Transform(world, inv);
        return SpriteGeometry.Build(r).Any(q => l.X >= q.Min.X && l.X <= q.Max.X && l.Y >= q.Min.Y && l.Y <= q.Max.Y);
    }

    private static float Area(Bounds b) => b.Size.X * b.Size.Y;

    private static Bounds Union(IEnumerable<Bounds> all)
    {
        Bounds? u = null;
        foreach (var b in all)
        {
            if (u is not { } v) { u = b; continue; }
            v.Encapsulate(b.Min);
            v.Encapsulate(b.Max);
            u = v;
        }
        return u ?? default;
    }
}
