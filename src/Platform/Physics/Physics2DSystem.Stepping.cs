using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Platform;

public sealed partial class Physics2DSystem
{
    // ---------------- stepping ----------------

    private readonly List<Rigidbody2D> stepBodies = new();

    /// <summary>Advances the simulation by one interval and reports contacts.</summary>
    public void Simulate(float step)
    {
        if (step <= 0f) return;
        SyncTransforms();
        // A copy kept between steps; it is emptied before the contact callbacks, which may step again.
        var bodies = stepBodies;
        bodies.Clear();
        bodies.AddRange(rigidbodies);
        foreach (var r in bodies) BeforeStep(r, step);
        sim.Step(step);
        foreach (var r in bodies) AfterStep(r);
        bodies.Clear();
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
