/*
 * Holds an object's place in the tree: local position, rotation and scale, plus links to a parent
 * and an ordered child list. Only the local values are stored as truth; world values are worked
 * out through the parent chain, and the world matrix is cached until a change makes it stale.
 * Setters for world values convert to local ones first, then end in MarkDirty, which marks the
 * whole subtree. SetParent also keeps the world's root lists and the object lifecycle in step with
 * the links, so tree changes should go through it.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// Placement in the tree. Matrices use System.Numerics' row-vector convention:
/// world = local * parentWorld, and a point p maps to <c>Vector3.Transform(p, LocalToWorldMatrix)</c>.
/// Rotations follow the usual 2D-game convention: +z turns counter-clockwise as seen by the camera.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// Null for a root. While linked, this and the parent's child list must agree, so change both
    /// together.
    /// </summary>
    internal Transform? parentRaw;
    internal readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    /// <summary>
    /// A clean transform has clean ancestors: reading a matrix refreshes the chain above it, and
    /// MarkDirty stales everything below a change.
    /// </summary>
    private bool worldDirty = true;

    /// <summary>Bumped whenever this transform or an ancestor moves; renderers and physics use it to skip work.</summary>
    public int Version { get; private set; }

    public Transform? Parent
    {
        get => parentRaw;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parentRaw != null) t = t.parentRaw;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// The live list, not a copy. Reparenting a child inside a foreach over it throws, so take a
    /// copy first as DetachChildren does.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get { ThrowIfDestroyed(); return localPosition; }
        set { ThrowIfDestroyed(); localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get { ThrowIfDestroyed(); return localRotation; }
        // Normalized so that rounding does not build up into scaling. An all-zero quaternion has
        // no length to divide by and gives NaN.
        set { ThrowIfDestroyed(); localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get { ThrowIfDestroyed(); return localScale; }
        set { ThrowIfDestroyed(); localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>
    /// Scale, then turn, then move. With scale 2, a quarter turn about +z and position (5,0,0), the
    /// point (1,0,0) becomes (2,0,0), (0,2,0) and finally (5,2,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // Recurses up only as far as the first clean ancestor.
                worldMatrix = parentRaw == null ? LocalMatrix : LocalMatrix * parentRaw.LocalToWorldMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    /// <summary>
    /// A zero scale on any axis leaves no inverse; identity is then returned, so world points pass
    /// through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get
        {
            ThrowIfDestroyed();
            var m = LocalToWorldMatrix;
            // With row vectors the translation sits in the fourth row.
            return new Vector3(m.M41, m.M42, m.M43);
        }
        set => LocalPosition = parentRaw == null ? value : parentRaw.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parentRaw == null ? localRotation : Quaternion.Normalize(localRotation * parentRaw.Rotation);
        set => LocalRotation = parentRaw == null ? value : value * Quaternion.Inverse(parentRaw.Rotation);
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale => parentRaw == null ? localScale : localScale * parentRaw.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);
    /// <summary>
    /// Directions only turn, so their length stays. Under a scale of 2, (1,0,0) keeps length 1 here
    /// but gets length 2 from TransformVector, which ignores position alone.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, WorldToLocalMatrix);

    public void Translate(Vector3 delta, bool worldSpace = false)
    {
        // The local form turns the step by this rotation but does not scale it: after a quarter
        // turn about +z, (1,0,0) adds (0,1,0) to the local position.
        if (worldSpace) Position += delta;
        else LocalPosition += Vector3.Transform(delta, localRotation);
    }

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathX.Euler(eulerDegrees);
        if (worldSpace) Rotation = Rotation * q;
        else LocalRotation = q * localRotation;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (newParent is not null) newParent.ThrowIfDestroyed(nameof(SetParent) + " (as the new parent)");
        if (newParent == this) throw new InvalidOperationException($"'{Name}' cannot be its own parent.");
        // A loop in the tree would keep Root, Walk and MarkDirty from ever ending, so it is
        // refused before any link changes.
        for (var p = newParent; p != null; p = p.parentRaw)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own child '{newParent!.Name}'.");
        if (newParent == parentRaw) return;
        // Taken before relinking, because the new parent can change whether this object counts as
        // active.
        var wasActive = GameObject.ActiveInHierarchy;
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        // World values must be read while the old parent is still linked.
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }
        var world = World;
        if (parentRaw != null) parentRaw.children.Remove(this);
        else world.UnregisterRoot(GameObject);
        parentRaw = newParent;
        if (newParent != null)
        {
            // Joins as the last sibling. Only roots belong to a scene directly, so the scene is
            // cleared; an object that becomes a root joins the scene being built, or else the
            // active one.
            newParent.children.Add(this);
            GameObject.Scene = null;
        }
        else if (!GameObject.IsTemplate) world.RegisterRoot(GameObject);
        if (worldPositionStays)
        {
            // Fields are set directly so the subtree is marked once, below. For world x 5 under an
            // unrotated parent at x 2 with scale 2, local x becomes 1.5 and a world scale of 1
            // becomes 0.5.
            localPosition = newParent == null ? pos : newParent.InverseTransformPoint(pos);
            localRotation = newParent == null ? rot : rot * Quaternion.Inverse(newParent.Rotation);
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        // Needed even when local values are untouched, since the world matrix depends on the
        // parent.
        MarkDirty();
        OnParentChanged();
        // Comes last so that lifecycle code sees the final links and placement.
        if (wasActive != GameObject.ActiveInHierarchy) world.Lifecycle.SyncTree(GameObject);
    }

    /// <summary>
    /// Keeps the undivided scale when the parent's is practically zero, avoiding infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex()
    {
        if (parentRaw != null) return parentRaw.children.IndexOf(this);
        return World.RootIndexOf(GameObject);
    }

    public void SetSiblingIndex(int index)
    {
        ThrowIfDestroyed();
        if (parentRaw == null) { World.SetRootIndex(GameObject, index); return; }
        var list = parentRaw.children;
        list.Remove(this);
        // The index counts positions after removal: in A, B, C, moving A to 2 gives B, C, A.
        // Out-of-range values clamp to the ends, which SetAsLastSibling relies on.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    protected virtual void OnSiblingOrderChanged() { }

    /// <summary>Finds a descendant by a name or a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            // Takes the first match and never backtracks: with two children named A, "A/B"
            // searches only the first. Inactive objects count, and an empty path returns this
            // transform.
            foreach (var c in t.children)
                if (c.GameObject.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.parentRaw)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        ThrowIfDestroyed();
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    /// <summary>This object and its descendants, depth first in sibling order.</summary>
    public IEnumerable<GameObject> Walk()
    {
        yield return GameObject;
        // Indexed, so the tree may change between items without an enumerator error, though
        // removing an earlier sibling can skip one.
        for (var i = 0; i < children.Count; i++)
            foreach (var g in children[i].Walk())
                yield return g;
    }

    internal void WalkInto(List<GameObject> into)
    {
        // Parents come before their children; World.DestroyObject walks the list backwards to
        // disable children first.
        into.Add(GameObject);
        foreach (var c in children) c.WalkInto(into);
    }

    internal void CopyPlacementFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        parentRaw = other.parentRaw;
        // Takes over the other's children and its slot in the parent's list, so sibling order is
        // kept.
        children.AddRange(other.children);
        foreach (var c in children) c.parentRaw = this;
        if (parentRaw != null)
        {
            var i = parentRaw.children.IndexOf(other);
            if (i >= 0) parentRaw.children[i] = this;
        }
        MarkDirty();
    }

    internal void MarkDirty()
    {
        // Set before recursing, so a child's change hook that reads its world matrix gets fresh
        // values. There is no early exit when already stale, because Version must count each
        // change.
        worldDirty = true;
        Version++;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
        OnTransformChanged();
    }

    protected virtual void OnTransformChanged() { }

    /// <summary>Transforms copy their placement, not their tree links, when cloned.</summary>
    internal void CopyLocalFrom(Transform src)
    {
        localPosition = src.localPosition;
        localRotation = src.localRotation;
        localScale = src.localScale;
        MarkDirty();
    }
}
