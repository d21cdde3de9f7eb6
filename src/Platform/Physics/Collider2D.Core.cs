using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Platform;

/// <summary>
/// A collider's shape lives in the simulation while it is enabled and its object is active. A collider
/// under a <see cref="Rigidbody2D"/> (on its object or a parent) moves with that body; any other collider
/// is static and follows its transform. Shapes follow the full world transform, scale included, so
/// colliders on UI rects track their rect as it moves and scales.
/// </summary>
public abstract partial class Collider2D
{
    private Vector2 offsetValue;
    private bool isTriggerValue;
    private PhysicsMaterial2D? sharedMaterialValue;
    private float? frictionOverride;
    private float? bouncinessOverride;
    private float densityValue = 1f;

    [NonSerialized] internal Physics2DSystem? system;
    [NonSerialized] internal Body? body;
    [NonSerialized] internal Body? ownBody;
    [NonSerialized] internal Rigidbody2D? rb;
    [NonSerialized] internal readonly List<Fixture> fixtures = new();
    [NonSerialized] internal Matrix3x2 builtMatrix;
    [NonSerialized] internal int shapeVersion = 1;
    [NonSerialized] internal int builtVersion;
    [NonSerialized] internal int materialVersion = 1;
    [NonSerialized] internal int appliedMaterialVersion;
    [NonSerialized] internal int appliedFilterEpoch = -1;
    [NonSerialized] internal int appliedLayer = -1;
    [NonSerialized] internal int ownPoseVersion = -1;
    [NonSerialized] internal bool registered;

    /// <summary>Centre of the shape in the collider's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; GeometryChanged(); }
    }

    public bool isTrigger
    {
        get => isTriggerValue;
        set { isTriggerValue = value; materialVersion++; }
    }

    public PhysicsMaterial2D? sharedMaterial
    {
        get => sharedMaterialValue;
        set { sharedMaterialValue = value; materialVersion++; }
    }

    /// <summary>The collider's own value when set, else its material's, else 0.4.</summary>
    public float friction
    {
        get => frictionOverride ?? sharedMaterialValue?.friction ?? 0.4f;
        set { frictionOverride = value; materialVersion++; }
    }

    /// <summary>The collider's own value when set, else its material's, else 0.</summary>
    public float bounciness
    {
        get => bouncinessOverride ?? sharedMaterialValue?.bounciness ?? 0f;
        set { bouncinessOverride = value; materialVersion++; }
    }

    /// <summary>Relative density; the body's mass is shared out by area, so this only matters between colliders of one body.</summary>
    public float density
    {
        get => densityValue;
        set { densityValue = MathF.Max(0f, value); GeometryChanged(); }
    }

    /// <summary>The body this collider moves with: the nearest <see cref="Rigidbody2D"/> on its object or a parent.</summary>
    public Rigidbody2D? attachedRigidbody => FindRigidbody();

    /// <summary>World-space box around the shape (zero size when the collider is not in the simulation).</summary>
    public Bounds bounds
    {
        get
        {
            if (!registered || system == null) return new Bounds(Transform.Position, Vector3.Zero);
            system.SyncTransforms();
            return system.BoundsOf(this);
        }
    }

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!registered || system == null) return false;
        system.SyncTransforms();
        return system.ContainsPoint(this, point);
    }

    /// <summary>Whether this collider currently touches (or overlaps, for triggers) the other one.</summary>
    public bool IsTouching(Collider2D other) => system != null && system.Contacts.IsTouching(this, other);

    public bool IsTouchingLayers(int layerMask = ~0) => system != null && system.Contacts.IsTouchingLayers(this, layerMask);

    /// <summary>Marks the shape for rebuilding at the next synchronisation.</summary>
    protected void GeometryChanged() => shapeVersion++;

    /// <summary>Builds the shapes in body space; <paramref name="toBody"/> maps collider-local points there.</summary>
    internal abstract void BuildShapes(List<Shape> into, Matrix3x2 toBody);

    internal Rigidbody2D? FindRigidbody()
    {
        if (IsDestroyed) return null;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var r = t.GameObject.GetComponent<Rigidbody2D>();
            if (r != null && !World.IsDestroyPending(r)) return r;
        }
        return null;
    }

    public override void OnEnable()
    {
        system = World.Service<Physics2DSystem>();
        system.Register(this);
    }

    public override void OnDisable() => system?.Unregister(this);
}
