using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Platform;

public sealed partial class Physics2DSystem
{
    // ---------------- stepping ----------------

    // The library moves a body at most 2 units and turns it at most a quarter turn per step; we stay under both.
    private const float MaxSubstepTranslation = 1.9f;
    private const float MaxSubstepRotation = 1.5f;
    private const int MaxSubsteps = 64;

    private readonly List<Rigidbody2D> stepBodies = new();

    /// <summary>
    /// Advances the simulation by one interval and reports contacts. When a body would move farther in the
    /// interval than the library allows in one step, the interval is split into equal substeps (forces act
    /// through all of them, contacts touched in any of them are reported), so speeds are not clamped.
    /// </summary>
    public void Simulate(float step)
    {
        if (step <= 0f) return;
        SyncTransforms();
        // A copy kept between steps; it is emptied before the contact callbacks, which may step again.
        var bodies = stepBodies;
        bodies.Clear();
        bodies.AddRange(rigidbodies);
        foreach (var r in bodies) BeforeStep(r, step);
        var n = SubstepsFor(bodies, step);
        LastSubstepCount = n;
        if (n == 1) sim.Step(step);
        else
        {
            var h = step / n;
            Contacts.BeginGather();
            for (var i = 0; i < n; i++)
            {
                if (i > 0) foreach (var r in bodies) ReapplyForces(r);
                sim.Step(h);
                Contacts.Gather();
            }
        }
        foreach (var r in bodies) { r.pendingForce = Vector2.Zero; r.pendingTorque = 0f; }
        foreach (var r in bodies) AfterStep(r);
        bodies.Clear();
        Contacts.Update();
    }

    /// <summary>How many substeps the last <see cref="Simulate"/> took (1 unless something moved fast).</summary>
    public int LastSubstepCount { get; private set; } = 1;

    private int SubstepsFor(List<Rigidbody2D> bodies, float dt)
    {
        var most = 1;
        foreach (var r in bodies)
        {
            var b = r.body;
            if (b == null || r.bodyType == RigidbodyType2D.Static || !b.Awake) continue;
            var v = b.LinearVelocity.N();
            var w = b.AngularVelocity;
            if (r.bodyType == RigidbodyType2D.Dynamic)
            {
                // What this step's gravity and forces add before the move is clamped.
                var inv = b.Mass > 0f ? 1f / b.Mass : 0f;
                v += dt * (gravityValue + r.pendingForce * inv);
                if (b.Inertia > 0f) w += dt * r.pendingTorque / b.Inertia;
            }
            var move = v.Length() * dt;
            var turn = MathF.Abs(w) * dt;
            var need = (int)MathF.Ceiling(MathF.Max(move / MaxSubstepTranslation, turn / MaxSubstepRotation));
            if (need > most) most = need;
        }
        return Math.Min(most, MaxSubsteps);
    }

    private static void ReapplyForces(Rigidbody2D r)
    {
        var b = r.body;
        if (b == null || r.bodyType != RigidbodyType2D.Dynamic) return;
        if (r.pendingForce != Vector2.Zero) b.ApplyForce(r.pendingForce.A());
        if (r.pendingTorque != 0f) b.ApplyTorque(r.pendingTorque);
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
            r.ApplyForceNow(gravityValue * ((r.gravityScale - 1f) * b.Mass));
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
