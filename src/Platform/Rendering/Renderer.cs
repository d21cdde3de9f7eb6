using System.Numerics;

namespace Platform;

/// <summary>
/// Base of everything a camera draws. Draw order within a camera: sorting layer (by its position in the
/// world's sorting-layer list), then sorting order, then distance along the camera's view (farther first),
/// then creation order. A renderer inside a <see cref="SortingGroup"/> sorts by the group's layer and
/// order first, and within the group by its own. Only renderers whose object layer is in the camera's
/// culling mask are drawn.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material? sharedMaterial;
    private Material? instance;
    public string sortingLayerName = "Default";
    public int sortingOrder;

    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set { sharedMaterial = value; instance = null; }
    }

    /// <summary>This renderer's own copy of its material, made on first use.</summary>
    public Material? Material
    {
        get
        {
            if (instance == null && sharedMaterial != null) instance = new Material(sharedMaterial);
            return instance ?? sharedMaterial;
        }
        set { instance = value; sharedMaterial = value; }
    }

    /// <summary>The material to draw with: the instance if one was made, else the shared one.</summary>
    public Material? DrawMaterial => instance ?? sharedMaterial;

    public int SortingLayerId => World.Service<SortingLayers>().IndexOf(sortingLayerName);

    public abstract Bounds Bounds { get; }

    public override void OnEnable() => World.Service<RenderRegistry>().Add(this);
    public override void OnDisable() => World.Service<RenderRegistry>().Remove(this);

    /// <summary>The sorting group this renderer belongs to (the nearest enabled one above it).</summary>
    public SortingGroup? Group
    {
        get
        {
            var groups = RenderSorting.GroupsOf(this);
            return groups.Count > 0 ? groups[^1] : null;
        }
    }

    /// <summary>The point whose distance along a camera's view sorts this renderer among equals.</summary>
    public virtual Vector3 SortPoint => Transform.Position;
}

/// <summary>Groups renderers so they sort as one unit.</summary>
public sealed class SortingGroup : Behaviour
{
    public string sortingLayerName = "Default";
    public int sortingOrder;
}

/// <summary>The named sorting layers, back to front; content may add its own.</summary>
public sealed class SortingLayers(World world)
{
    private readonly List<string> names = new() { "Default" };

    public World World { get; } = world;

    public IReadOnlyList<string> Names => names;

    public void Set(params string[] backToFront)
    {
        names.Clear();
        names.AddRange(backToFront);
        if (!names.Contains("Default")) names.Insert(0, "Default");
    }

    public int IndexOf(string name)
    {
        var i = names.IndexOf(name);
        return i < 0 ? names.IndexOf("Default") : i;
    }
}

public enum SpriteDrawMode { Simple, Sliced, Tiled }
public enum SpriteMaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }

/// <summary>Draws a sprite at its object's transform, tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;
    /// <summary>Size in world units for sliced and tiled modes.</summary>
    public Vector2 size = Vector2.One;
    public SpriteMaskInteraction maskInteraction = SpriteMaskInteraction.None;

    public override Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            var b = new Bounds(Transform.Position, Vector3.Zero);
            if (sprite == null) return b;
            var first = true;
            foreach (var q in SpriteGeometry.Build(this))
                foreach (var c in new[] { q.Min, q.Max, new Vector2(q.Min.X, q.Max.Y), new Vector2(q.Max.X, q.Min.Y) })
                {
                    var p = Vector3.Transform(new Vector3(c, 0), m);
                    if (first) { b = new Bounds(p, Vector3.Zero); first = false; }
                    else b.Encapsulate(p);
                }
            return b;
        }
    }
}

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? mesh;
}

/// <summary>Draws its object's <see cref="MeshFilter"/> mesh with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    public override Bounds Bounds
    {
        get
        {
            var mesh = GetComponent<MeshFilter>()?.mesh;
            if (mesh == null) return new Bounds(Transform.Position, Vector3.Zero);
            var b = mesh.Bounds;
            var m = Transform.LocalToWorldMatrix;
            var r = new Bounds(Vector3.Transform(b.Center, m), Vector3.Zero);
            foreach (var sx in new[] { -1f, 1f })
                foreach (var sy in new[] { -1f, 1f })
                    r.Encapsulate(Vector3.Transform(b.Center + new Vector3(sx * b.Extents.X, sy * b.Extents.Y, 0), m));
            return r;
        }
    }
}

/// <summary>Live cameras and renderers of a world, in the order they came to life.</summary>
public sealed class RenderRegistry(World world)
{
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new();

    public World World { get; } = world;

    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>The first enabled camera tagged "MainCamera", else the first camera.</summary>
    public Camera? MainCamera => cameras.FirstOrDefault(c => c.CompareTag("MainCamera")) ?? cameras.FirstOrDefault();

    internal void Add(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Renderer r) { if (!renderers.Contains(r)) renderers.Add(r); }
    internal void Remove(Renderer r) => renderers.Remove(r);

    /// <summary>Cameras in draw order (depth, then creation).</summary>
    public IEnumerable<Camera> CamerasByDepth() => cameras.Select((c, i) => (c, i)).OrderBy(p => p.c.depth).ThenBy(p => p.i).Select(p => p.c);
}
