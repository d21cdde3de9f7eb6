using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Platform;

/// <summary>
/// A constraint between the <see cref="Rigidbody2D"/> on this object and <see cref="connectedBody"/>, or
/// a fixed point of the world when no body is connected. The simulation joint is made at the next
/// physics synchronisation and remade whenever either body changes.
/// </summary>
public abstract class Joint2D : Behaviour
{
    private Rigidbody2D? connectedBodyValue;
    private bool enableCollisionValue;
    private float breakForceValue = float.PositiveInfinity;

    [NonSerialized] internal Physics2DSystem? system;
    [NonSerialized] internal Joint? joint;
    [NonSerialized] internal Body? builtOwn;
    [NonSerialized] internal Body? builtOther;
    [NonSerialized] internal bool dirty = true;
    [NonSerialized] internal bool broken;

    /// <summary>Settable and clearable; null joins the body to the world.</summary>
    public Rigidbody2D? connectedBody
    {
        get => connectedBodyValue;
        set { connectedBodyValue = value; dirty = true; }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision
    {
        get => enableCollisionValue;
        set { enableCollisionValue = value; dirty = true; }
    }

    /// <summary>Reaction force above which the joint breaks and its component is destroyed.</summary>
    public float breakForce
    {
        get => breakForceValue;
        set { breakForceValue = value; if (joint != null) joint.Breakpoint = Breakpoint; }
    }

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    public Vector2 reactionForce => joint == null ? Vector2.Zero : joint.GetReactionForce(1f / World.Time.fixedDeltaTime).N();

    public float reactionTorque => joint == null ? 0f : joint.GetReactionTorque(1f / World.Time.fixedDeltaTime);

    internal float Breakpoint => float.IsFinite(breakForceValue) ? breakForceValue : float.MaxValue;

    /// <summary>Makes the simulation joint between this object's body and the other one (a body or the world).</summary>
    internal abstract Joint? Create(Body own, Body other, bool otherIsWorld);

    /// <summary>Copies settings that can change without remaking the joint.</summary>
    internal virtual void PushSettings() { }

    protected void SettingsChanged() { if (joint != null) PushSettings(); }

    protected void Rebuild() => dirty = true;

    public override void OnEnable()
    {
        system = World.Service<Physics2DSystem>();
        system.Register(this);
    }

    public override void OnDisable() => system?.Unregister(this);
}

/// <summary>A joint with an anchor on each side, each in the local space of its object's transform.</summary>
public abstract class AnchoredJoint2D : Joint2D
{
    private Vector2 anchorValue;
    private Vector2 connectedAnchorValue;
    private bool autoConfigureConnectedAnchorValue = true;

    /// <summary>In the local space of this object's transform.</summary>
    public Vector2 anchor
    {
        get => anchorValue;
        set { anchorValue = value; Rebuild(); }
    }

    /// <summary>In the local space of the connected body's transform, or world space without one.</summary>
    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set { connectedAnchorValue = value; autoConfigureConnectedAnchorValue = false; Rebuild(); }
    }

    /// <summary>On: when the joint is made, the connected anchor is placed where this side's anchor is.</summary>
    public bool autoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchorValue;
        set { autoConfigureConnectedAnchorValue = value; Rebuild(); }
    }

    internal Vector2 OwnAnchorWorld() => Transform.TransformPoint(new Vector3(anchorValue, 0f)).XY();

    /// <summary>The connected side's anchor in world space, configuring it first when asked to.</summary>
    internal Vector2 ConnectedAnchorWorld()
    {
        var other = connectedBody;
        if (autoConfigureConnectedAnchorValue)
        {
            var w = OwnAnchorWorld();
            connectedAnchorValue = other != null ? other.Transform.InverseTransformPoint(new Vector3(w, 0f)).XY() : w;
            return w;
        }
        return other != null ? other.Transform.TransformPoint(new Vector3(connectedAnchorValue, 0f)).XY() : connectedAnchorValue;
    }
}
