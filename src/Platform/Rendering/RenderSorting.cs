using System.Numerics;
using Platform.UI;

namespace Platform;

/// <summary>One level of a sort key: a sorting group or the renderer itself.</summary>
public readonly record struct SortLevel(int Layer, int Order, float Distance, int Creation) : IComparable<SortLevel>
{
    public int CompareTo(SortLevel o)
    {
        var c = Layer.CompareTo(o.Layer);
        if (c != 0) return c;
        c = Order.CompareTo(o.Order);
        if (c != 0) return c;
        // Farther from the camera draws first.
        c = o.Distance.CompareTo(Distance);
        return c != 0 ? c : Creation.CompareTo(o.Creation);
    }
}

/// <summary>Something a camera draws this frame, with its place in the draw order.</summary>
public sealed class DrawItem
{
    public required object Source { get; init; }
    /// <summary>The material's render queue: lower queues draw before anything of a higher queue.</summary>
    public int Queue { get; init; } = 3000;
    /// <summary>Outermost sorting group first, the item itself last.</summary>
    public required SortLevel[] Levels { get; init; }
}

/// <summary>
/// The draw order of a camera: render queue, then level by level from the outermost sorting group in
/// (sorting layer, sorting order, distance along the view with the farthest first, creation order).
/// Everything inside a sorting group therefore draws together, ordered among itself by its own keys.
/// </summary>
public static class RenderSorting
{
    public static float ViewDistance(Camera camera, Vector3 worldPoint)
        => Vector3.Dot(worldPoint - camera.Transform.Position, camera.Transform.Forward);

    public static bool IsCulledIn(Camera camera, GameObject go) => (camera.cullingMask & (1 << go.Layer)) != 0;

    /// <summary>The live sorting groups above a renderer, outermost first.</summary>
    public static List<SortingGroup> GroupsOf(Component c)
    {
        var list = new List<SortingGroup>();
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<SortingGroup>();
            if (g != null && g.IsLive) list.Add(g);
        }
        list.Reverse();
        return list;
    }

    public static DrawItem ItemFor(Camera camera, Renderer r)
    {
        var layers = r.World.Service<SortingLayers>();
        var groups = GroupsOf(r);
        var levels = new SortLevel[groups.Count + 1];
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            levels[i] = new SortLevel(layers.IndexOf(g.sortingLayerName), g.sortingOrder, ViewDistance(camera, g.Transform.Position), g.InstanceId);
        }
        levels[^1] = new SortLevel(layers.IndexOf(r.sortingLayerName), r.sortingOrder, ViewDistance(camera, r.SortPoint), r.InstanceId);
        return new DrawItem { Source = r, Queue = r.DrawMaterial?.RenderQueue ?? 3000, Levels = levels };
    }

    public static DrawItem ItemFor(Camera camera, MeshSubmission s, int index)
    {
        var pos = new Vector3(s.Matrix.M41, s.Matrix.M42, s.Matrix.M43);
        // Submissions sort on the default layer and come after renderers among equals, in submission order.
        var level = new SortLevel(camera.World.Service<SortingLayers>().IndexOf("Default"), s.Order, ViewDistance(camera, pos), int.MaxValue / 2 + index);
        return new DrawItem { Source = s, Queue = s.Material?.RenderQueue ?? 3000, Levels = new[] { level } };
    }

    /// <summary>
    /// A canvas sorting unit (a root camera or world canvas, or a nested canvas that overrides sorting) as
    /// one item: its sorting layer and order, its distance along the view (a camera canvas: its plane
    /// distance), in the transparent queue.
    /// </summary>
    public static DrawItem ItemFor(Camera camera, UiBatch batch)
    {
        var distance = batch.Mode == RenderMode.ScreenSpaceCamera ? batch.Root.planeDistance : ViewDistance(camera, batch.Canvas.Transform.Position);
        var level = new SortLevel(batch.SortingLayer, batch.SortingOrder, distance, batch.Canvas.InstanceId);
        return new DrawItem { Source = batch, Queue = CanvasQueue, Levels = new[] { level } };
    }

    /// <summary>The render queue canvases draw in (the transparent queue).</summary>
    public const int CanvasQueue = 3000;

    /// <summary>Whether this camera draws the canvas unit: its own camera canvases and the world canvases it culls in.</summary>
    public static bool DrawsCanvas(Camera camera, UiBatch batch) => batch.Mode switch
    {
        RenderMode.ScreenSpaceCamera => batch.Root.worldCamera == camera,
        RenderMode.WorldSpace => IsCulledIn(camera, batch.Root.GameObject),
        _ => false,
    };

    /// <summary>
    /// Everything a camera draws this frame in draw order: renderers, submissions and its canvas units
    /// (each a <see cref="UiBatch"/>). Screen-overlay canvases are not here: they draw after every camera.
    /// </summary>
    public static List<DrawItem> CollectFrame(Camera camera)
    {
        var items = Collect(camera);
        var ui = camera.World.TryService<UiSystem>();
        if (ui == null || ui.Canvases.Count == 0) return items;
        foreach (var b in ui.BuildBatches())
            if (DrawsCanvas(camera, b)) items.Add(ItemFor(camera, b));
        items.Sort(Compare);
        return items;
    }

    public static int Compare(DrawItem a, DrawItem b)
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c != 0) return c;
        var n = Math.Min(a.Levels.Length, b.Levels.Length);
        for (var i = 0; i < n; i++)
        {
            c = a.Levels[i].CompareTo(b.Levels[i]);
            if (c != 0) return c;
        }
        return a.Levels.Length.CompareTo(b.Levels.Length);
    }

    /// <summary>The renderers and submissions a camera draws this frame, in draw order.</summary>
    public static List<DrawItem> Collect(Camera camera)
    {
        var world = camera.World;
        var items = new List<DrawItem>();
        foreach (var r in world.Service<RenderRegistry>().Renderers)
        {
            if (!r.IsLive || r.GameObject.IsInTemplate || !IsCulledIn(camera, r.GameObject)) continue;
            items.Add(ItemFor(camera, r));
        }
        var subs = world.Service<RenderSubmissions>().Items;
        for (var i = 0; i < subs.Count; i++)
        {
            var s = subs[i];
            if (s.Camera != null && s.Camera != camera) continue;
            if ((camera.cullingMask & (1 << s.Layer)) == 0) continue;
            items.Add(ItemFor(camera, s, i));
        }
        items.Sort(Compare);
        return items;
    }
}
