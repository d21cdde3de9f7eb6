/*
 * Holds the settings, velocity and pose of one 2D body and passes them to the physics library's
 * body while there is one. Enabling registers with the world's Physics2DSystem, which creates that
 * body if simulated is on; disabling, or turning simulated off, drops it. With no body, the fields
 * answer for velocity and the transform for position. Setting changes other than mass and
 * simulated go through Push, which rewrites the body's settings together. Continuous forces go to
 * the body and are also summed in the pending fields, while impulses are not summed.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Platform;

/// <summary>
/// A simulated body. Its colliders are those on its object and on children without a body of their own.
/// Dynamic bodies write their pose back to the transform after every physics step; kinematic and static
/// bodies follow their transform. Angles are in degrees, angular velocity in degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyTypeValue = RigidbodyType2D.Dynamic;
    private float massValue = 1f;
    private float gravityScaleValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private RigidbodyConstraints2D constraintsValue;
    private bool simulatedValue = true;
    private CollisionDetectionMode2D collisionDetectionModeValue;
    /// <summary>
    /// Stands in for the body's velocity while there is none. The system starts a new non-static
    /// body from this pair and writes the last velocities back when it drops the body, so motion
    /// carries over a disable and enable.
    /// </summary>
    private Vector2 velocityValue;
    private float angularVelocityValue;

    [NonSerialized] internal Physics2DSystem? system;
    [NonSerialized] internal Body? body;
    [NonSerialized] internal int syncedVersion = -1;
    [NonSerialized] internal Vector2 preStepVelocity;
    /// <summary>
    /// Null means no move is requested, which keeps a target of (0, 0) or an angle of 0 distinct
    /// from no request.
    /// </summary>
    [NonSerialized] internal Vector2? movePosition;
    [NonSerialized] internal float? moveRotation;
    [NonSerialized] internal Vector2 lastWrittenPosition;
    [NonSerialized] internal float lastWrittenAngle;
    [NonSerialized] internal Vector2 frozenPosition;
    [NonSerialized] internal Vector2? restoreVelocity;
    [NonSerialized] internal float? restoreAngular;
    // Forces of the coming step, kept so a split step can apply them in every part.
    [NonSerialized] internal Vector2 pendingForce;
    [NonSerialized] internal float pendingTorque;

    public RigidbodyType2D bodyType
    {
        get => bodyTypeValue;
        set { if (bodyTypeValue == value) return; bodyTypeValue = value; Push(); }
    }

    public bool isKinematic
    {
        get => bodyTypeValue == RigidbodyType2D.Kinematic;
        // Setting false gives Dynamic whatever the type was, so a static body becomes dynamic too.
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float mass
    {
        get => massValue;
        // The floor keeps mass positive: 0 or a negative value is stored as 0.0001. Without a body
        // the value waits in the field until Push applies it to a new one.
        set { massValue = MathF.Max(1e-4f, value); if (body != null) system?.ApplyMass(this); }
    }

    public float gravityScale
    {
        get => gravityScaleValue;
        set { gravityScaleValue = value; Push(); }
    }

    /// <summary>Linear damping.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = MathF.Max(0f, value); Push(); }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = MathF.Max(0f, value); Push(); }
    }

    public RigidbodyConstraints2D constraints
    {
        get => constraintsValue;
        set { constraintsValue = value; Push(); }
    }

    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        // Changes only the rotation bit. Constraints of 5 (FreezePositionX and FreezeRotation)
        // become 1 when this is set to false, so the position freeze stays.
        set => constraints = value ? constraintsValue | RigidbodyConstraints2D.FreezeRotation : constraintsValue & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Off takes the body and its colliders out of the simulation (contacts end, queries miss them).</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            if (simulatedValue == value) return;
            // Must be stored before the call below, because SimulatedChanged reads the property to
            // decide whether to create or drop the body.
            simulatedValue = value;
            if (IsLive) system?.SimulatedChanged(this);
        }
    }

    /// <summary>Continuous makes the body a bullet: swept against every other body, so it cannot pass through thin walls.</summary>
    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => collisionDetectionModeValue;
        set { collisionDetectionModeValue = value; Push(); }
    }

    public Vector2 velocity
    {
        // The body's value wins while it exists, since each step can change it without touching
        // the field.
        get => body != null ? body.LinearVelocity.N() : velocityValue;
        set
        {
            velocityValue = value;
            if (body != null && bodyTypeValue != RigidbodyType2D.Static) body.LinearVelocity = value.A();
        }
    }

    public float angularVelocity
    {
        get => body != null ? AetherMath.Deg(body.AngularVelocity) : angularVelocityValue;
        set
        {
            angularVelocityValue = value;
            if (body != null && bodyTypeValue != RigidbodyType2D.Static) body.AngularVelocity = AetherMath.Rad(value);
        }
    }

    /// <summary>The body's position in the simulation (the transform's until the first step).</summary>
    public Vector2 position
    {
        get => body != null ? body.Position.N() : Transform.Position.XY();
        set
        {
            // Teleports at once and keeps the angle, unlike MovePosition, which only leaves a
            // request.
            if (body != null) body.SetTransform(value.A(), body.Rotation);
            Transform.Position = new Vector3(value, Transform.Position.Z);
            // Has to follow both writes, so that the recorded version and pose are the ones just
            // set.
            MarkWritten();
        }
    }

    /// <summary>Degrees.</summary>
    public float rotation
    {
        // Both sources are in radians, so one conversion serves the body and the transform
        // fallback.
        get => AetherMath.Deg(body?.Rotation ?? AetherMath.PoseOf(Transform).angle);
        set
        {
            if (body != null) body.SetTransform(body.Position, AetherMath.Rad(value));
            Transform.Rotation = MathX.RotationZ(value);
            MarkWritten();
        }
    }

    public Vector2 centerOfMass => body?.LocalCenter.N() ?? Vector2.Zero;
    public Vector2 worldCenterOfMass => body?.WorldCenter.N() ?? Transform.Position.XY();
    public float inertia => body?.Inertia ?? 0f;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        // Forces on kinematic, static or absent bodies are dropped silently.
        if (!Movable()) return;
        if (mode == ForceMode2D.Impulse) body!.ApplyLinearImpulse(force.A());
        else ApplyForceNow(force);
    }

    internal void ApplyForceNow(Vector2 force)
    {
        // The body must exist here; AddForce makes sure of it through Movable.
        body!.ApplyForce(force.A());
        pendingForce += force;
    }

    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
        => AddForce(body!.GetWorldVector(force.A()).N(), mode);

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Movable()) return;
        if (mode == ForceMode2D.Impulse) body!.ApplyLinearImpulse(force.A(), position.A());
        else
        {
            body!.ApplyForce(force.A(), position.A());
            // The library turns an off-centre force into torque itself, so the same amount is
            // worked out here for the pending sum. The arm runs from the centre of mass: an arm of
            // (2, 0) and a force of (0, 3) give 2 * 3 - 0 * 0 = 6, a counter-clockwise turn.
            var arm = position - body.WorldCenter.N();
            pendingForce += force;
            pendingTorque += arm.X * force.Y - arm.Y * force.X;
        }
    }

    /// <summary>Torque about z (positive turns counter-clockwise).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Movable()) return;
        if (mode == ForceMode2D.Impulse) body!.ApplyAngularImpulse(torque);
        else
        {
            body!.ApplyTorque(torque);
            pendingTorque += torque;
        }
    }

    /// <summary>Moves the body to the position during the next physics step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 target) => movePosition = target;

    /// <summary>Turns the body to the angle (degrees) during the next physics step.</summary>
    public void MoveRotation(float angle) => moveRotation = angle;

    public void WakeUp() { if (body != null) body.Awake = true; }
    public void Sleep() { if (body != null) body.Awake = false; }
    /// <summary>
    /// Without a body both this and IsSleeping are false, so neither is the plain opposite of the
    /// other.
    /// </summary>
    public bool IsAwake() => body != null && body.Awake;
    public bool IsSleeping() => body != null && !body.Awake;

    /// <summary>
    /// With no body there is no local frame, and the point comes back unchanged.
    /// </summary>
    public Vector2 GetPoint(Vector2 worldPoint) => body?.GetLocalPoint(worldPoint.A()).N() ?? worldPoint;
    public Vector2 GetRelativePoint(Vector2 localPoint) => body?.GetWorldPoint(localPoint.A()).N() ?? localPoint;
    public Vector2 GetPointVelocity(Vector2 worldPoint) => body?.GetLinearVelocityFromWorldPoint(worldPoint.A()).N() ?? Vector2.Zero;

    /// <summary>The colliders that move with this body.</summary>
    public Collider2D[] GetAttachedColliders()
        => GameObject.GetComponentsInChildren<Collider2D>().Where(c => c.FindRigidbody() == this).ToArray();

    private bool Movable()
    {
        // A live, simulated object without a body gets a synchronisation first; the line below
        // then reads the field afresh instead of relying on the earlier null test.
        if (body == null && IsLive && simulatedValue) system?.SyncTransforms();
        return body != null && bodyTypeValue == RigidbodyType2D.Dynamic;
    }

    internal void MarkWritten()
    {
        // Records the state in which transform and body agree. Call it after writing either one,
        // or the stored version will lag behind the transform's.
        syncedVersion = Transform.Version;
        if (body != null) { lastWrittenPosition = body.Position.N(); lastWrittenAngle = body.Rotation; }
    }

    /// <summary>Copies the settings into the simulation body.</summary>
    internal void Push()
    {
        // Setters may run before the body exists. Nothing is lost, because the system calls Push
        // again right after creating it.
        if (body == null) return;
        body.BodyType = bodyTypeValue switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };
        body.LinearDamping = dragValue;
        body.AngularDamping = angularDragValue;
        // Only a scale of exactly 0 is expressed here; any other scale leaves the library's
        // gravity switched on.
        body.IgnoreGravity = gravityScaleValue == 0f;
        body.IsBullet = collisionDetectionModeValue == CollisionDetectionMode2D.Continuous;
        body.FixedRotation = (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        // The library body has a switch for fixed rotation but none for a single axis, so here a
        // frozen axis just loses its present velocity: (3, 2) with X frozen becomes (0, 2).
        if ((constraintsValue & RigidbodyConstraints2D.FreezePositionX) != 0) body.LinearVelocity = new(0f, body.LinearVelocity.Y);
        if ((constraintsValue & RigidbodyConstraints2D.FreezePositionY) != 0) body.LinearVelocity = new(body.LinearVelocity.X, 0f);
        // Comes last because changing the body type or fixed rotation makes the library recompute
        // mass from the fixtures, which would overwrite the mass set on this component.
        system?.ApplyMass(this);
    }

    public override void OnEnable()
    {
        system = World.Service<Physics2DSystem>();
        // The system field must be set first, since registering can create the body and run Push,
        // which reaches ApplyMass through that field.
        system.Register(this);
    }

    public override void OnDisable() => system?.Unregister(this);
}
