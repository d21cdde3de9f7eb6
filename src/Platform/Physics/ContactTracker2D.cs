/*
 * Compares the pairs of touching colliders after each step with those of the step before and
 * reports the differences to components. Update fills found from the simulation's contact list and
 * from direct trigger tests, sorts the pairs into enters, stays and exits against current, swaps
 * the two dictionaries and only then sends. A step run in parts calls BeginGather once, Gather
 * after each part and Update last, which then keeps the collisions already gathered. IsTouching
 * and IsTouchingLayers read current, so they answer from the last update. ColliderLeaving takes
 * pairs out of current between updates.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Platform;

/// <summary>
/// Finds the touching collider pairs after each step and turns the differences into enter, stay and exit
/// reports. Collisions come from the simulation's contacts; trigger overlaps are tested here directly so
/// that kinematic bodies report against static colliders too. A collider leaving the simulation
/// (disabled, deactivated, destroyed) reports its exits at once.
/// </summary>
internal sealed class ContactTracker2D
{
    internal sealed class Pair
    {
        /// <summary>
        /// The side with the lower InstanceId, as Get orders them, so the normal's direction and
        /// the report order don't depend on which collider was met first.
        /// </summary>
        public required Collider2D a;
        public required Collider2D b;
        public bool trigger;
        /// <summary>World points with the normal pointing from a to b.</summary>
        public readonly List<(Vector2 point, Vector2 normal)> points = new();
    }

    private enum Phase { Enter, Stay, Exit }

    private readonly Physics2DSystem sys;
    private readonly World world;
    /// <summary>
    /// Pairs of the last update, less those ended since by ColliderLeaving; found is filled during
    /// a step, and the two trade places so both keep their storage.
    /// </summary>
    private Dictionary<(int, int), Pair> current = new();
    private Dictionary<(int, int), Pair> found = new();

    public ContactTracker2D(Physics2DSystem sys, World world)
    {
        this.sys = sys;
        this.world = world;
    }

    public bool IsTouching(Collider2D a, Collider2D b) => current.ContainsKey(Key(a, b));

    public bool IsTouchingLayers(Collider2D c, int mask)
    {
        foreach (var p in current.Values)
        {
            // Stays null when c is on neither side of the pair.
            var other = p.a == c ? p.b : p.b == c ? p.a : null;
            // A layer matches when its bit is set in the mask: layer 3 needs bit value 8, so mask
            // 8 or 12 passes and 4 does not.
            if (other != null && (mask & (1 << other.GameObject.Layer)) != 0) return true;
        }
        return false;
    }

    /// <summary>
    /// Orders the ids so both argument orders give one key: ids 9 and 4 become (4, 9) either way.
    /// </summary>
    private static (int, int) Key(Collider2D a, Collider2D b)
        => a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);

    /// <summary>
    /// Returns the pair already in found, whose trigger flag then stays as first recorded, or adds
    /// a new one.
    /// </summary>
    private Pair Get(Collider2D x, Collider2D y, bool trigger)
    {
        var key = Key(x, y);
        if (!found.TryGetValue(key, out var p))
        {
            var (a, b) = x.InstanceId < y.InstanceId ? (x, y) : (y, x);
            p = new Pair { a = a, b = b, trigger = trigger };
            found[key] = p;
        }
        return p;
    }

    /// <summary>
    /// True from BeginGather until the next Update, telling it that found already holds this step's
    /// collisions.
    /// </summary>
    private bool gathered;

    /// <summary>Starts a split step: collisions touched in any of its parts count for the step.</summary>
    public void BeginGather()
    {
        found.Clear();
        gathered = true;
    }

    /// <summary>Takes the collisions after one part of a split step (the latest points win).</summary>
    public void Gather() => CollectCollisions();

    public void Update()
    {
        if (!gathered)
        {
            found.Clear();
            CollectCollisions();
        }
        // Reset here so that a following step that is not split starts from an empty set again.
        gathered = false;
        // Runs after the collisions and once per step, even a split one, so triggers are tested at
        // the final poses only.
        CollectTriggers();

        // Kept between steps; a callback that reaches here again gets lists of its own.
        var reused = !updating;
        var enters = reused ? enterList : new List<Pair>();
        var stays = reused ? stayList : new List<Pair>();
        var exits = reused ? exitList : new List<Pair>();
        enters.Clear();
        stays.Clear();
        exits.Clear();
        foreach (var (k, p) in found)
        {
            // A pair that switched between trigger and collision is not a stay: its old kind exits
            // and its new kind enters.
            if (current.TryGetValue(k, out var old) && old.trigger == p.trigger) stays.Add(p);
            else
            {
                if (old != null) exits.Add(old);
                enters.Add(p);
            }
        }
        foreach (var (k, p) in current)
            if (!found.ContainsKey(k)) exits.Add(p);
        (current, found) = (found, current);
        // The swap comes before any sending, so callbacks that ask IsTouching, and the
        // StillCurrent checks, see this step's pairs.
        found.Clear();

        // Sorting by ids keeps the report order independent of the dictionaries' enumeration
        // order.
        enters.Sort(ByIds);
        stays.Sort(ByIds);
        exits.Sort(ByIds);
        updating = true;
        try
        {
            // Exits go first, so a pair that changed kind hears the end of the old contact before
            // the start of the new one.
            foreach (var p in exits) Send(p, Phase.Exit);
            foreach (var p in enters) Send(p, Phase.Enter);
            foreach (var p in stays) Send(p, Phase.Stay);
        }
        finally
        {
            // Only the outermost call resets the flag and clears the shared lists; a nested call
            // doing so would let a further one reuse lists still being walked.
            if (reused)
            {
                updating = false;
                enters.Clear();
                stays.Clear();
                exits.Clear();
            }
        }
    }

    private readonly List<Pair> enterList = new(), stayList = new(), exitList = new();
    private bool updating;

    private static readonly Comparison<Pair> ByIds = (x, y) => x.a.InstanceId != y.a.InstanceId ? x.a.InstanceId.CompareTo(y.a.InstanceId) : x.b.InstanceId.CompareTo(y.b.InstanceId);

    private void CollectCollisions()
    {
        // The list is a ring through its head; walking it by hand spares the enumerator object a step.
        var head = sys.sim.ContactList;
        for (var contact = head.Next; contact != null && contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            // Sensor fixtures are left to CollectTriggers.
            if (fa.IsSensor || fb.IsSensor) continue;
            // Tag links a fixture back to its collider; two fixtures of the same collider never
            // form a pair.
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb || ca == cb) continue;
            if (!ca.registered || !cb.registered) continue;
            var p = Get(ca, cb, false);
            // Drops points from an earlier part of the step, and also from another fixture contact
            // of the same two colliders.
            p.points.Clear();
            contact.GetWorldManifold(out var normal, out var pts);
            var n = normal.N();
            // The manifold normal runs from fixture A to fixture B. When A's collider has the
            // higher id it is the pair's b, so (0, 1) is stored as (0, -1) to keep the a-to-b
            // rule.
            if (p.a != ca) n = -n;
            // Only the first PointCount entries of the manifold hold real points.
            for (var i = 0; i < contact.Manifold.PointCount; i++) p.points.Add((pts[i].N(), n));
        }
    }

    private void CollectTriggers()
    {
        var list = sys.colliders;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.isTrigger || t.fixtures.Count == 0) continue;
            foreach (var f in t.fixtures)
            {
                f.Body.GetTransform(out ATransform xf);
                for (var child = 0; child < f.Shape.ChildCount; child++)
                {
                    // The fixture's cached proxy box can lag behind a teleported body; compute it afresh.
                    f.Shape.ComputeAABB(out var box, ref xf, child);
                    (queryTrigger, queryFixture, queryChild) = (t, f, child);
                    // The box query yields candidates only; TriggerHit makes the exact shape test.
                    sys.sim.QueryAABB(triggerQuery ??= TriggerHit, ref box);
                }
            }
        }
    }

    // The trigger query's state, so one delegate serves every query of every step.
    private Collider2D? queryTrigger;
    private Fixture? queryFixture;
    private int queryChild;
    private QueryReportFixtureDelegate? triggerQuery;

    private bool TriggerHit(Fixture g)
    {
        var t = queryTrigger!;
        // The shape test comes last, after the cheaper checks. The found check skips a pair
        // already recorded through another fixture or child, or from the other side when both are
        // triggers.
        if (g.Tag is Collider2D o && o != t && o.registered && !found.ContainsKey(Key(t, o))
            && sys.CanInteract(t, o) && Overlaps(queryFixture!, queryChild, g))
            Get(t, o, true);
        // True keeps the query going; false would end it at the first candidate.
        return true;
    }

    /// <summary>
    /// Tests one child of f against each child of g at the bodies' current transforms, stopping at
    /// the first overlap.
    /// </summary>
    internal static bool Overlaps(Fixture f, int fChild, Fixture g)
    {
        f.Body.GetTransform(out ATransform xa);
        g.Body.GetTransform(out ATransform xb);
        for (var c = 0; c < g.Shape.ChildCount; c++)
            if (Collision.TestOverlap(f.Shape, fChild, g.Shape, c, ref xa, ref xb)) return true;
        return false;
    }

    /// <summary>Ends every contact of a collider that is leaving the simulation, reporting the exits now.</summary>
    public void ColliderLeaving(Collider2D c)
    {
        List<(int, int)>? gone = null;
        foreach (var (k, p) in current)
            if (p.a == c || p.b == c) (gone ??= new()).Add(k);
        if (gone == null) return;
        var pairs = new List<Pair>();
        // The pairs all leave current before the first exit is sent, so a callback already sees
        // them as not touching and a nested call can't report them twice.
        foreach (var k in gone) { pairs.Add(current[k]); current.Remove(k); }
        foreach (var p in pairs) Send(p, Phase.Exit);
    }

    /// <summary>
    /// Compares the object, not just the key, so a pair replaced by a nested update no longer
    /// counts.
    /// </summary>
    private bool StillCurrent(Pair p) => current.TryGetValue(Key(p.a, p.b), out var now) && now == p;

    private void Send(Pair p, Phase phase)
    {
        // An earlier callback may have ended this pair. Exits skip the check because their pair
        // has already been taken out of current.
        if (phase != Phase.Exit && !StillCurrent(p)) return;
        if (p.trigger)
        {
            Deliver(p.a, phase, c => Trigger(c, phase, p.b));
            // The first side's callbacks may have disabled a collider, whose exit has then been
            // sent; an enter or stay after it would be out of order.
            if (phase != Phase.Exit && !StillCurrent(p)) return;
            Deliver(p.b, phase, c => Trigger(c, phase, p.a));
            return;
        }
        // Both reports are built before either is delivered, so the first side's callbacks can't
        // alter the velocities the second side reads.
        var forA = MakeCollision(p, p.a, p.b, phase);
        var forB = MakeCollision(p, p.b, p.a, phase);
        Deliver(p.a, phase, c => Collide(c, phase, forA));
        if (phase != Phase.Exit && !StillCurrent(p)) return;
        Deliver(p.b, phase, c => Collide(c, phase, forB));
    }

    private static void Trigger(Component c, Phase phase, Collider2D other)
    {
        switch (phase)
        {
            case Phase.Enter: c.OnTriggerEnter2D(other); break;
            case Phase.Stay: c.OnTriggerStay2D(other); break;
            default: c.OnTriggerExit2D(other); break;
        }
    }

    private static void Collide(Component c, Phase phase, Collision2D col)
    {
        switch (phase)
        {
            case Phase.Enter: c.OnCollisionEnter2D(col); break;
            case Phase.Stay: c.OnCollisionStay2D(col); break;
            default: c.OnCollisionExit2D(col); break;
        }
    }

    private static Vector2 VelocityOf(Collider2D c, Phase phase)
    {
        var r = c.rb;
        if (r == null) return Vector2.Zero;
        // By the time an enter is reported the step has already changed the velocity, so the one
        // saved before it is used.
        return phase == Phase.Enter ? r.preStepVelocity : r.velocity;
    }

    private static Collision2D MakeCollision(Pair p, Collider2D self, Collider2D other, Phase phase)
    {
        // A collider without a body counts as still: a body falling at (0, -5) onto static ground
        // receives (0, 5).
        var rel = VelocityOf(other, phase) - VelocityOf(self, phase);
        var contacts = phase == Phase.Exit ? Array.Empty<ContactPoint2D>() : new ContactPoint2D[p.points.Count];
        for (var i = 0; i < contacts.Length; i++)
        {
            // The stored normal runs from a to b, and each receiver gets it pointing towards
            // itself, so a's copy is negated.
            var (point, n) = p.points[i];
            contacts[i] = new ContactPoint2D
            {
                point = point,
                normal = self == p.a ? -n : n,
                relativeVelocity = rel,
                collider = other,
                otherCollider = self,
                rigidbody = other.rb,
                otherRigidbody = self.rb,
            };
        }
        return new Collision2D(self, other, contacts, rel);
    }

    /// <summary>
    /// Sends to the live components of the collider's object and, when its body sits on another object,
    /// of the body's object. Objects being deactivated or destroyed hear nothing.
    /// </summary>
    private void Deliver(Collider2D self, Phase phase, Action<Component> call)
    {
        var go = self.GameObject;
        DeliverTo(go, phase, call);
        var r = self.rb;
        if (r != null && !r.IsDestroyed && r.GameObject != go) DeliverTo(r.GameObject, phase, call);
    }

    private void DeliverTo(GameObject go, Phase phase, Action<Component> call)
    {
        if (go.IsDestroyed || world.IsDestroyPending(go) || !go.ActiveInHierarchy) return;
        var what = phase.ToString();
        // Iterates a copy because callbacks may add or remove components; each one's state is
        // checked just before its call.
        foreach (var c in go.Components.ToArray())
            if (c.IsLive && !world.IsDestroyPending(c)) world.SafeCall(c, call, "physics contact " + what);
    }
}
