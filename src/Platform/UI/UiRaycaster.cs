using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Finds the UI graphics under a screen point, front to back: overlay canvases before camera and world
/// canvases, higher sorting units first, and within a unit the graphic drawn last first. Graphics that are
/// not raycast targets, sit in a group that does not block rays, or lie outside a mask are skipped.
/// </summary>
public static class UiRaycaster
{
    public static void RaycastAll(World world, Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        var batches = world.Service<UiSystem>().BuildBatches();
        for (var b = batches.Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            var cam = batch.Camera;
            if (cam != null && (!cam.IsLive || !cam.PixelRect.Contains(screen))) continue;
            for (var i = batch.Items.Count - 1; i >= 0; i--)
            {
                var item = batch.Items[i];
                if (!item.Raycastable) continue;
                if (!HitTest(item, batch, cam, screen, out var worldPos, out var distance)) continue;
                results.Add(new RaycastResult
                {
                    gameObject = item.Graphic.GameObject,
                    graphic = item.Graphic,
                    canvas = batch.Canvas,
                    distance = distance,
                    index = results.Count,
                    depth = i,
                    sortingLayer = batch.SortingLayer,
                    sortingOrder = batch.SortingOrder,
                    worldPosition = worldPos,
                    screenPosition = screen,
                });
            }
        }
    }

    private static bool HitTest(UiDrawItem item, UiBatch batch, Camera? cam, Vector2 screen, out Vector3 world, out float distance)
    {
        world = default;
        distance = 0f;
        var rt = item.Graphic.rectTransform;
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(rt, screen, cam, out world, out distance)) return false;
        var local = rt.InverseTransformPoint(world);
        var r = rt.rect;
        var p = new Vector2(local.X, local.Y);
        if (p.X < r.XMin || p.X > r.XMax || p.Y < r.YMin || p.Y > r.YMax) return false;
        if (item.ClipShape != null)
        {
            var q = batch.Root.Transform.InverseTransformPoint(world);
            if (!item.ShowsAt(new Vector2(q.X, q.Y))) return false;
        }
        return item.Graphic.IsRaycastLocationValid(p);
    }
}

/// <summary>Screen-point conversions for rect transforms. A null camera means an overlay canvas (world = screen pixels).</summary>
public static class RectTransformUtility
{
    /// <summary>Where the ray through a screen point meets the rectangle's plane, and how far along the ray.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rt, Vector2 screen, Camera? cam, out Vector3 world, out float distance)
    {
        world = default;
        distance = 0f;
        Vector3 origin, dir;
        if (cam == null) { origin = new Vector3(screen, -100000f); dir = Vector3.UnitZ; }
        else (origin, dir) = cam.ScreenPointToRayParts(new Vector3(screen, 0f));
        var m = rt.LocalToWorldMatrix;
        var p0 = new Vector3(m.M41, m.M42, m.M43);
        var n = Vector3.Cross(Vector3.TransformNormal(Vector3.UnitX, m), Vector3.TransformNormal(Vector3.UnitY, m));
        if (n.LengthSquared() < 1e-20f) return false;
        var denom = Vector3.Dot(dir, n);
        if (MathF.Abs(denom) < 1e-12f) return false;
        var t = Vector3.Dot(p0 - origin, n) / denom;
        if (t < 0f) return false;
        world = origin + dir * t;
        distance = cam == null ? 0f : Vector3.Dot(world - cam.Transform.Position, cam.Transform.Forward);
        return true;
    }

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rt, Vector2 screen, Camera? cam, out Vector2 local)
    {
        local = default;
        if (!ScreenPointToWorldPointInRectangle(rt, screen, cam, out var w, out _)) return false;
        var l = rt.InverseTransformPoint(w);
        local = new Vector2(l.X, l.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rt, Vector2 screen, Camera? cam = null)
    {
        if (!ScreenPointToLocalPointInRectangle(rt, screen, cam, out var p)) return false;
        var r = rt.rect;
        return p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;
    }

    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 world)
        => cam == null ? new Vector2(world.X, world.Y) : cam.WorldToScreenPoint(world).XY();
}
