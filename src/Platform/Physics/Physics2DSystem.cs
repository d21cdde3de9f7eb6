using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Platform;

/// <summary>
/// The 2D simulation of one world. Each fixed step it brings transforms into the simulation (moved
/// colliders, kinematic and static bodies, bodies teleported by code), steps it at the fixed interval,
/// writes dynamic poses back to their transforms and reports contacts. Queries synchronise first, so
/// they see objects moved since the last step.
/// </summary>
public sealed partial class Physics2DSystem : IWorldSystem
{
    private readonly World world;
    internal readonly AWorld sim;
    internal readonly Body ground;
    internal readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> rigidbodies = new();
    private readonly List<Joint2D> joints = new();
    private readonly int[] layerMasks = Enumerable.Repeat(~0, 32).ToArray();
    private readonly HashSet<(int, int)> ignoredPairs = new();
    private readonly List<Shape> shapeBuffer = new();
    private Vector2 gravityValue = new(0f, -9.81f);
    private int filterEpoch;
    private bool syncing;

    public Physics2DSystem(World world)
    {
        this.world = world;
        sim = new AWorld(gravityValue.A());
        ground = sim.CreateBody(AVec.Zero, 0f, BodyType.Static);
        sim.ContactManager.ContactFilter = (a, b) => !(a.Tag is Collider2D ca && b.Tag is Collider2D cb && IsIgnored(ca, cb));
        Contacts = new ContactTracker2D(this, world);
        world.Service<ColliderPointerEvents>();
    }

    internal ContactTracker2D Contacts { get; }

    public int Order => 0;

    public Vector2 gravity
    {
        get => gravityValue;
        set { gravityValue = value; sim.Gravity = value.A(); foreach (var r in rigidbodies) r.WakeUp(); }
    }

    /// <summary>Whether ray casts and overlap queries report trigger colliders.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray that starts inside a collider reports it (at distance 0).</summary>
    public bool queriesStartInColliders { get; set; } = true;

    /// <summary>Off: the fixed step no longer advances the simulation; call <see cref="Simulate"/> yourself.</summary>
    public bool autoSimulation { get; set; } = true;

    public void OnFramePhase(FramePhase phase)
    {
        if (phase == FramePhase.FixedStep && autoSimulation) Simulate(world.Time.fixedDeltaTime);
    }

    // ---------------- layers ----------------

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or > 31 || layer2 is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer1), "Layers are 0 to 31.");
        if (ignore) { layerMasks[layer1] &= ~(1 << layer2); layerMasks[layer2] &= ~(1 << layer1); }
        else { layerMasks[layer1] |= 1 << layer2; layerMasks[layer2] |= 1 << layer1; }
        filterEpoch++;
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => (layerMasks[layer1] & (1 << layer2)) == 0;

    public int GetLayerCollisionMask(int layer) => layerMasks[layer];

    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        var key = Key(a, b);
        if (ignore) ignoredPairs.Add(key); else ignoredPairs.Remove(key);
        // Touching the mask makes the simulation filter the fixtures' existing contacts again.
        foreach (var f in a.fixtures)
        {
            var m = f.CollidesWith;
            f.CollidesWith = Category.None;
            f.CollidesWith = m;
        }
    }

    public bool GetIgnoreCollision(Collider2D a, Collider2D b) => ignoredPairs.Contains(Key(a, b));

    private static (int, int) Key(Collider2D a, Collider2D b)
        => a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);

    private bool IsIgnored(Collider2D a, Collider2D b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(Key(a, b));

    /// <summary>Whether two colliders may report a contact: different bodies, at least one moving body, layers that meet.</summary>
    internal bool CanInteract(Collider2D a, Collider2D b)
    {
        if (a.rb != null && a.rb == b.rb) return false;
        var aMoves = a.rb != null && a.rb.bodyType != RigidbodyType2D.Static;
        var bMoves = b.rb != null && b.rb.bodyType != RigidbodyType2D.Static;
        if (!aMoves && !bMoves) return false;
        var la = a.GameObject.Layer;
        var lb = b.GameObject.Layer;
        if ((layerMasks[la] & (1 << lb)) == 0) return false;
        return !IsIgnored(a, b);
    }

    // ---------------- registration ----------------

    internal void Register(Collider2D c)
    {
        if (c.registered) return;
        c.registered = true;
        c.builtVersion = 0;
        c.ownPoseVersion = -1;
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        Contacts.ColliderLeaving(c);
        c.registered = false;
        colliders.Remove(c);
        RemoveFixtures(c);
        if (c.ownBody != null) { sim.Remove(c.ownBody); c.ownBody = null; }
        c.body = null;
        c.rb = null;
    }

    internal void Register(Rigidbody2D r)
    {
        if (!rigidbodies.Contains(r)) rigidbodies.Add(r);
        if (r.simulated) CreateBody(r);
    }

    internal void Unregister(Rigidbody2D r)
    {
        DropBody(r);
        rigidbodies.Remove(r);
    }

    internal void SimulatedChanged(Rigidbody2D r)
    {
        if (r.simulated) CreateBody(r);
        else DropBody(r);
    }

    internal void RigidbodiesChanged() { }

    private void CreateBody(Rigidbody2D r)
    {
        if (r.body != null) return;
        var (p, a) = AetherMath.PoseOf(r.Transform);
        var v = r.velocity;
        var w = r.angularVelocity;
        var b = sim.CreateBody(p.A(), a, BodyType.Dynamic);
        b.Tag = r;
        r.body = b;
        r.Push();
        if (r.bodyType != RigidbodyType2D.Static)
        {
            b.LinearVelocity = v.A();
            b.AngularVelocity = AetherMath.Rad(w);
        }
        r.MarkWritten();
    }

    /// <summary>Takes the body out: its colliders report their exits first and lose their shapes.</summary>
    private void DropBody(Rigidbody2D r)
    {
        if (r.body == null) return;
        foreach (var c in colliders.ToArray())
        {
            if (c.body != r.body) continue;
            Contacts.ColliderLeaving(c);
            c.fixtures.Clear();
            c.body = null;
            c.builtVersion = 0;
        }
        var b = r.body;
        var v = b.LinearVelocity.N();
        var w = AetherMath.Deg(b.AngularVelocity);
        r.body = null;
        r.velocity = v;
        r.angularVelocity = w;
        sim.Remove(b);
    }

    internal void Register(Joint2D j)
    {
        if (!joints.Contains(j)) joints.Add(j);
        j.dirty = true;
    }

    internal void Unregister(Joint2D j)
    {
        RemoveJoint(j);
        joints.Remove(j);
    }

    // ---------------- synchronisation ----------------

    /// <summary>Brings every moved transform, body and joint into the simulation.</summary>
    public void SyncTransforms()
    {
        if (syncing) return;
        syncing = true;
        try
        {
            for (var i = 0; i < rigidbodies.Count; i++) SyncBody(rigidbodies[i]);
            for (var i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
            for (var i = 0; i < joints.Count; i++) SyncJoint(joints[i]);
        }
        finally { syncing = false; }
    }

    private void SyncBody(Rigidbody2D r)
    {
        if (r.body == null)
        {
            if (!r.simulated || !r.IsLive) return;
            CreateBody(r);
        }
        if (r.Transform.Version == r.syncedVersion) return;
        var (p, a) = AetherMath.PoseOf(r.Transform);
        r.body!.SetTransform(p.A(), a);
        if (r.bodyType == RigidbodyType2D.Dynamic) r.body.Awake = true;
        r.MarkWritten();
    }

    private void SyncCollider(Collider2D c)
    {
        var r = c.FindRigidbody();
        Body? target;
        if (r != null)
        {
            if (c.ownBody != null)
            {
                RemoveFixtures(c);
                sim.Remove(c.ownBody);
                c.ownBody = null;
                c.body = null;
            }
            target = r.simulated ? r.body : null;
        }
        else
        {
            if (c.ownBody == null)
            {
                var (p, a) = AetherMath.PoseOf(c.Transform);
                c.ownBody = sim.CreateBody(p.A(), a, BodyType.Static);
                c.ownBody.Tag = c;
                c.ownPoseVersion = c.Transform.Version;
            }
            target = c.ownBody;
        }
        if (c.rb != r)
        {
            if (c.fixtures.Count > 0) Contacts.ColliderLeaving(c);
            c.rb = r;
        }
        if (target == null)
        {
            RemoveFixtures(c);
            c.body = null;
            return;
        }
        if (c.body != target)
        {
            RemoveFixtures(c);
            c.body = target;
            c.builtVersion = 0;
        }
        if (r == null && c.Transform.Version != c.ownPoseVersion)
        {
            var (p, a) = AetherMath.PoseOf(c.Transform);
            if (target.Position.N() != p || target.Rotation != a)
            {
                target.SetTransform(p.A(), a);
                // Bodies asleep on a moved static collider must notice it.
                for (var e = target.ContactList; e != null; e = e.Next) e.Other.Awake = true;
            }
            c.ownPoseVersion = c.Transform.Version;
        }
        var toBody = AetherMath.Flat(c.Transform.LocalToWorldMatrix) * AetherMath.Inverse(AetherMath.PoseMatrix(target.Position.N(), target.Rotation));
        if (c.builtVersion != c.shapeVersion || !AetherMath.Near(toBody, c.builtMatrix)) Rebuild(c, toBody);
        else if (c.appliedMaterialVersion != c.materialVersion || c.appliedLayer != c.GameObject.Layer || c.appliedFilterEpoch != filterEpoch) ApplyMaterial(c);
    }

    private void Rebuild(Collider2D c, Matrix3x2 toBody)
    {
        RemoveFixtures(c);
        shapeBuffer.Clear();
        c.BuildShapes(shapeBuffer, toBody);
        foreach (var s in shapeBuffer)
        {
            var f = c.body!.CreateFixture(s);
            f.Tag = c;
            c.fixtures.Add(f);
        }
        shapeBuffer.Clear();
        c.builtMatrix = toBody;
        c.builtVersion = c.shapeVersion;
        ApplyMaterial(c);
        if (c.rb != null) ApplyMass(c.rb);
        c.body!.Awake = true;
    }

    private void ApplyMaterial(Collider2D c)
    {
        var layer = c.GameObject.Layer;
        var category = (Category)(1 << layer);
        var mask = (Category)layerMasks[layer];
        foreach (var f in c.fixtures)
        {
            f.IsSensor = c.isTrigger;
            f.Friction = c.friction;
            f.Restitution = c.bounciness;
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
        c.appliedMaterialVersion = c.materialVersion;
        c.appliedLayer = layer;
        c.appliedFilterEpoch = filterEpoch;
    }

    private void RemoveFixtures(Collider2D c)
    {
        if (c.fixtures.Count == 0) return;
        foreach (var f in c.fixtures)
            if (f.Body != null && f.Body.World == sim) f.Body.Remove(f);
        c.fixtures.Clear();
        c.builtVersion = 0;
        if (c.rb != null && c.rb.body != null) ApplyMass(c.rb);
    }

    /// <summary>Shares the body's mass out over its shapes by area and density, so inertia follows the shapes.</summary>
    internal void ApplyMass(Rigidbody2D r)
    {
        var b = r.body;
        if (b == null || sim.IsLocked) return;
        if (r.bodyType != RigidbodyType2D.Dynamic) { b.ResetMassData(); return; }
        var total = 0f;
        foreach (var f in b.FixtureList)
            if (f.Shape.ShapeType is ShapeType.Circle or ShapeType.Polygon)
                total += f.Shape.MassData.Area * ((f.Tag as Collider2D)?.density ?? 1f);
        if (total > 1e-9f)
        {
            var k = r.mass / total;
            foreach (var f in b.FixtureList)
                if (f.Shape.ShapeType is ShapeType.Circle or ShapeType.Polygon)
                    f.Shape.Density = ((f.Tag as Collider2D)?.density ?? 1f) * k;
            b.ResetMassData();
        }
        else
        {
            b.ResetMassData();
            b.Mass = r.mass;
        }
    }

    private void SyncJoint(Joint2D j)
    {
        if (j.broken)
        {
            RemoveJoint(j);
            if (!j.DestroyPending) world.Destroy(j);
            return;
        }
        var own = j.GetComponent<Rigidbody2D>()?.body;
        var cb = j.connectedBody;
        var other = cb != null ? cb.body : ground;
        var wanted = own != null && other != null && own != other;
        if (j.joint != null && (j.dirty || !wanted || j.builtOwn != own || j.builtOther != other || j.joint.World != sim))
            RemoveJoint(j);
        if (j.joint != null || !wanted) return;
        var made = j.Create(own!, other!, cb == null);
        if (made == null) return;
        made.CollideConnected = j.enableCollision;
        made.Breakpoint = j.Breakpoint;
        made.Broke += (_, _) => j.broken = true;
        sim.Add(made);
        j.joint = made;
        j.builtOwn = own;
        j.builtOther = other;
        j.dirty = false;
        j.PushSettings();
        own!.Awake = true;
    }

    private void RemoveJoint(Joint2D j)
    {
        if (j.joint == null) return;
        if (j.joint.World == sim) sim.Remove(j.joint);
        j.joint = null;
        j.builtOwn = j.builtOther = null;
    }

    // ---------------- stepping ----------------

    /// <summary>Advances the simulation by one interval and reports contacts.</summary>
    public void Simulate(float step)
    {
        if (step <= 0f) return;
        SyncTransforms();
        var bodies = rigidbodies.ToArray();
        foreach (var r in bodies) BeforeStep(r, step);
        sim.Step(step);
        foreach (var r in bodies) AfterStep(r);
        Contacts.Update();
    }

    private void BeforeStep(Rigidbody2D r, float dt)
    {
        var b = r.body;
        if (b == null) return;
        r.preStepVelocity = b.LinearVelocity.N();
        r.frozenPosition = b.Position.N();
        r.restoreVelocity = null;
        r.restoreAngular = null;
        if (r.bodyType == RigidbodyType2D.Static) { r.movePosition = null; r.moveRotation = null; return; }
        if (r.bodyType == RigidbodyType2D.Dynamic && b.Awake && r.gravityScale != 0f && r.gravityScale != 1f)
            b.ApplyForce((gravityValue * ((r.gravityScale - 1f) * b.Mass)).A());
        if (r.movePosition is { } target)
        {
            var delta = target - b.Position.N();
            if (delta.Length() < 1.5f)
            {
                r.restoreVelocity = b.LinearVelocity.N();
                b.LinearVelocity = (delta / dt).A();
                b.Awake = true;
            }
            else b.SetTransform(target.A(), b.Rotation);
        }
        if (r.moveRotation is { } angle)
        {
            var delta = AetherMath.Rad(angle) - b.Rotation;
            if (MathF.Abs(delta) < 1.4f)
            {
                r.restoreAngular = b.AngularVelocity;
                b.AngularVelocity = delta / dt;
                b.Awake = true;
            }
            else b.SetTransform(b.Position, AetherMath.Rad(angle));
        }
        r.movePosition = null;
        r.moveRotation = null;
    }

    private void AfterStep(Rigidbody2D r)
    {
        var b = r.body;
        if (b == null) return;
        if (r.restoreVelocity is { } v) b.LinearVelocity = v.A();
        if (r.restoreAngular is { } w) b.AngularVelocity = w;
        var frozen = r.constraints;
        if ((frozen & RigidbodyConstraints2D.FreezePosition) != 0 && r.bodyType == RigidbodyType2D.Dynamic)
        {
            var p = b.Position.N();
            var vel = b.LinearVelocity.N();
            if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = r.frozenPosition.X; vel.X = 0f; }
            if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = r.frozenPosition.Y; vel.Y = 0f; }
            b.SetTransform(p.A(), b.Rotation);
            b.LinearVelocity = vel.A();
        }
        if (r.bodyType == RigidbodyType2D.Static) return;
        if (b.Position.N() != r.lastWrittenPosition || b.Rotation != r.lastWrittenAngle) WriteBack(r);
    }

    /// <summary>Puts the body's pose on its transform, keeping the transform's depth.</summary>
    private static void WriteBack(Rigidbody2D r)
    {
        var t = r.Transform;
        var b = r.body!;
        var p = b.Position;
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        var turn = b.Rotation - r.lastWrittenAngle;
        if (turn != 0f)
        {
            var q = t.Rotation;
            var s = t.LossyScale;
            if (MathF.Abs(q.X) < 1e-6f && MathF.Abs(q.Y) < 1e-6f && s.X > 0f && s.Y > 0f) t.Rotation = MathX.RotationZ(AetherMath.Deg(b.Rotation));
            else t.Rotate(new Vector3(0f, 0f, AetherMath.Deg(turn)), worldSpace: true);
        }
        r.MarkWritten();
    }
}
