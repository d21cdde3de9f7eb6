/*
 * Carries changes made to transforms, colliders and joints into the simulation. SyncTransforms
 * handles bodies first, then colliders, then joints, because fixtures need a body to sit on and
 * joints need the bodies they link. Version numbers and remembered values show what changed, so an
 * unchanged object costs only comparisons. Mass is shared out anew whenever a body gains or loses
 * fixtures.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Platform;

public sealed partial class Physics2DSystem
{
    // ---------------- synchronisation ----------------

    /// <summary>Brings every moved transform, body and joint into the simulation.</summary>
    public void SyncTransforms()
    {
        // A call made while a sync is running returns at once; the finally block clears the flag
        // even after an exception.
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
        // The same version means the transform has not changed since it was last matched to the
        // body, so the simulated pose is left alone.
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
            // A collider that has come under a rigidbody gives up the static body it had of its
            // own.
            if (c.ownBody != null)
            {
                RemoveFixtures(c);
                sim.Remove(c.ownBody);
                c.ownBody = null;
                c.body = null;
            }
            // With simulation off there is no target, and the fixtures are removed below.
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
            // Contacts must hear of this before c.rb changes, while the collider still points to
            // its old rigidbody.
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
            // RemoveFixtures returns early when there are no fixtures, so the built state is reset
            // here as well.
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
        // Maps collider space to world space and then into the body's space. A collider at x = 5
        // on an unrotated body at x = 3 gets an offset of 2. When both move together the matrix
        // stays the same, and the shapes need no rebuild.
        var toBody = AetherMath.Flat(c.Transform.LocalToWorldMatrix) * AetherMath.Inverse(AetherMath.PoseMatrix(target.Position.N(), target.Rotation));
        if (c.builtVersion != c.shapeVersion || !AetherMath.Near(toBody, c.builtMatrix)) Rebuild(c, toBody);
        else if (c.appliedMaterialVersion != c.materialVersion || c.appliedLayer != c.GameObject.Layer || c.appliedFilterEpoch != filterEpoch) ApplyMaterial(c);
    }

    private void Rebuild(Collider2D c, Matrix3x2 toBody)
    {
        // The old fixtures go first, or the collider would be in the simulation twice.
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
        // Layer 3 becomes category bit 1 << 3 = 8; layerMasks holds the layers it may collide
        // with.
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
        // Recording what was applied lets SyncCollider skip this work until one of the three
        // differs.
        c.appliedMaterialVersion = c.materialVersion;
        c.appliedLayer = layer;
        c.appliedFilterEpoch = filterEpoch;
    }

    private void RemoveFixtures(Collider2D c)
    {
        if (c.fixtures.Count == 0) return;
        // Only a fixture still attached to a body of this simulation can be removed from it.
        foreach (var f in c.fixtures)
            if (f.Body != null && f.Body.World == sim) f.Body.Remove(f);
        c.fixtures.Clear();
        c.builtVersion = 0;
        // The remaining shapes take over the whole mass.
        if (c.rb != null && c.rb.body != null) ApplyMass(c.rb);
    }

    /// <summary>Shares the body's mass out over its shapes by area and density, so inertia follows the shapes.</summary>
    internal void ApplyMass(Rigidbody2D r)
    {
        var b = r.body;
        // Mass data is left alone while the simulation is locked, as it is during a step.
        if (b == null || sim.IsLocked) return;
        if (r.bodyType != RigidbodyType2D.Dynamic) { b.ResetMassData(); return; }
        var total = 0f;
        // Only circles and polygons have an area; edges and chains carry no mass.
        foreach (var f in b.FixtureList)
            if (f.Shape.ShapeType is ShapeType.Circle or ShapeType.Polygon)
                total += f.Shape.MassData.Area * ((f.Tag as Collider2D)?.density ?? 1f);
        if (total > 1e-9f)
        {
            // Scales the densities so the shapes add up to r.mass. With mass 6, areas 1 and 2 and
            // densities of 1, total is 3 and k is 2, so the shapes weigh 2 and 4.
            var k = r.mass / total;
            foreach (var f in b.FixtureList)
                if (f.Shape.ShapeType is ShapeType.Circle or ShapeType.Polygon)
                    f.Shape.Density = ((f.Tag as Collider2D)?.density ?? 1f) * k;
            b.ResetMassData();
        }
        else
        {
            // With no area to share the mass over, it is set on the body directly.
            b.ResetMassData();
            b.Mass = r.mass;
        }
    }

    private void SyncJoint(Joint2D j)
    {
        // The Broke handler below only sets this flag; the joint is taken out and its component
        // destroyed at the next sync.
        if (j.broken)
        {
            RemoveJoint(j);
            if (!world.IsDestroyPending(j)) world.Destroy(j);
            return;
        }
        var own = j.GetComponent<Rigidbody2D>()?.body;
        var cb = j.connectedBody;
        // With no connected body the joint is tied to the ground body. If a connected body is set
        // but not yet in the simulation, other is null and no joint is made.
        var other = cb != null ? cb.body : ground;
        var wanted = own != null && other != null && own != other;
        // A joint cannot stay once its settings or either body changed, so it is removed here and
        // made anew below.
        if (j.joint != null && (j.dirty || !wanted || j.builtOwn != own || j.builtOther != other || j.joint.World != sim))
            RemoveJoint(j);
        if (j.joint != null || !wanted) return;
        var made = j.Create(own!, other!, cb == null);
        // When nothing is made, j.joint stays null and the next sync tries again.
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
}
