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
}
