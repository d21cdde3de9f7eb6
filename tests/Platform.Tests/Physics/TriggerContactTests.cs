/*
 * Checks when trigger contacts are reported, to whom and how often. Tests build overlapping or
 * moving objects with Make, advance the host by given frame times and compare the ContactLog of
 * both sides. The physics interval is 0.02 seconds, so Step(0.02f) runs one physics step and a
 * longer frame runs several. The first step with an overlap reports enter, later ones report stay,
 * and parting or switching off one side reports exit.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void Kinematic_trigger_moved_by_its_transform_reports_enter_stay_exit_on_both_sides()
    {
        using var host = new HeadlessHost();
        var wall = Make.Box("Wall", new Vector2(0, 0), new Vector2(1, 1));
        // Wall has no body of its own; a kinematic body on one side is enough for the pair to
        // report.
        var tool = Make.Box("Tool", new Vector2(-3, 0), new Vector2(0.5f, 0.5f), trigger: true, body: RigidbodyType2D.Kinematic);
        host.Step(0.02f);
        Assert.Empty(tool.Log().entries);

        // The move itself reports nothing; the next physics step finds the overlap and sends the
        // enter.
        tool.Transform.Position = new Vector3(0.2f, 0, 0);
        host.Step(0.02f);
        host.Step(0.06f); // three physics steps
        tool.Transform.Position = new Vector3(3, 0, 0);
        host.Step(0.02f);
        // One more step apart shows that the exit is not repeated.
        host.Step(0.02f);

        Assert.Equal("trigger enter Wall, trigger stay Wall x3, trigger exit Wall", tool.Log().Summary());
        Assert.Equal("trigger enter Tool, trigger stay Tool x3, trigger exit Tool", wall.Log().Summary());
    }

    [Fact]
    public void Dynamic_body_falling_through_a_static_trigger_enters_stays_and_leaves()
    {
        using var host = new HeadlessHost();
        var zone = Make.Box("Zone", new Vector2(0, 0), new Vector2(4, 1), trigger: true);
        var ball = Make.Ball("Ball", new Vector2(0, 2), 0.25f);
        host.RunSeconds(2f);

        var s = zone.Log().Summary();
        Assert.StartsWith("trigger enter Ball, trigger stay Ball x", s);
        Assert.EndsWith("trigger exit Ball", s);
        Assert.Single(zone.Log().entries, e => e.StartsWith("trigger enter"));
        Assert.True(ball.Transform.Position.Y < -1f, "the ball falls through a trigger");
        // Both sides must be told equally often, however many stays the fall produces.
        Assert.Equal(ball.Log().entries.Count, zone.Log().entries.Count);
    }

    [Fact]
    public void Stay_is_reported_once_per_physics_step_with_the_fixed_interval_as_frame_time()
    {
        using var host = new HeadlessHost();
        var zone = Make.Box("Zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        var probe = Make.Box("Probe", Vector2.Zero, new Vector2(0.5f, 0.5f), body: RigidbodyType2D.Kinematic);
        host.Step(0.02f); // enter
        host.Step(0.1f);  // five steps in one frame

        Assert.Equal(5, zone.Log().entries.Count(e => e == "trigger stay Probe"));
        // The frame lasts 0.1 seconds, but the callbacks must see the 0.02 of a single physics
        // step.
        Assert.All(zone.Log().stayDeltaTimes, dt => Assert.Equal(0.02f, dt, 5));
    }

    /// <summary>
    /// The ways in which one side of a contact can end without moving away.
    /// </summary>
    public enum Ending { DisableCollider, DestroyObject, DestroyCollider, DeactivateObject, DisableBody }

    [Theory]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyCollider)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DisableBody)]
    public void Ending_one_side_reports_the_exit_to_the_other_side_once(Ending how)
    {
        using var host = new HeadlessHost();
        var zone = Make.Box("Zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        var probe = Make.Box("Probe", Vector2.Zero, new Vector2(0.5f, 0.5f), body: RigidbodyType2D.Kinematic);
        host.Step(0.02f);
        Assert.Equal("trigger enter Probe", zone.Log().Summary());

        switch (how)
        {
            case Ending.DisableCollider: probe.GetComponent<Collider2D>()!.Enabled = false; break;
            case Ending.DestroyObject: EngineObject.Destroy(probe); break;
            case Ending.DestroyCollider: EngineObject.Destroy(probe.GetComponent<Collider2D>()); break;
            case Ending.DeactivateObject: probe.SetActive(false); break;
            case Ending.DisableBody: probe.GetComponent<Rigidbody2D>()!.simulated = false; break;
        }
        host.Step(0.02f);
        // The second step would expose a repeated exit, and gives the destroyed cases a full step
        // after the object is gone.
        host.Step(0.02f);

        // Destruction happens at the end of the frame, after that frame's physics step.
        var deferred = how is Ending.DestroyObject or Ending.DestroyCollider;
        // A destroyed probe is still there for the first step and earns one stay before its exit.
        // The other endings take effect before that step, so no stay appears.
        Assert.Equal(deferred ? "trigger enter Probe, trigger stay Probe, trigger exit Probe" : "trigger enter Probe, trigger exit Probe", zone.Log().Summary());
    }

    [Fact]
    public void A_disabled_collider_tells_its_own_live_components_too_and_comes_back_with_a_new_enter()
    {
        using var host = new HeadlessHost();
        var zone = Make.Box("Zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        var probe = Make.Box("Probe", Vector2.Zero, new Vector2(0.5f, 0.5f), body: RigidbodyType2D.Kinematic);
        host.Step(0.02f);
        var collider = probe.GetComponent<Collider2D>()!;
        collider.Enabled = false;
        // Checked before any step, so the exit has to be sent while Enabled is being set, and the
        // disabled collider's own object must hear it too.
        Assert.Equal("trigger enter Zone, trigger exit Zone", probe.Log().Summary());
        host.Step(0.02f);
        collider.Enabled = true;
        host.Step(0.02f);
        // The overlap never ended in space, yet enabling the collider counts as a new contact,
        // with enter and not stay.
        Assert.Equal("trigger enter Zone, trigger exit Zone, trigger enter Zone", probe.Log().Summary());
    }

    [Fact]
    public void Two_static_colliders_never_report_even_when_one_is_a_trigger_moved_onto_the_other()
    {
        using var host = new HeadlessHost();
        var a = Make.Box("A", Vector2.Zero, new Vector2(1, 1), trigger: true);
        var b = Make.Box("B", new Vector2(5, 0), new Vector2(1, 1));
        // A and B have no body and C has a static one; both kinds count as static here.
        var staticBody = Make.Box("C", new Vector2(5, 5), new Vector2(1, 1), trigger: true, body: RigidbodyType2D.Static);
        host.Step(0.02f);
        b.Transform.Position = Vector3.Zero;
        staticBody.Transform.Position = Vector3.Zero;
        host.RunFrames(10);

        Assert.Empty(a.Log().entries);
        Assert.Empty(b.Log().entries);
        Assert.Empty(staticBody.Log().entries);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_body_object()
    {
        using var host = new HeadlessHost();
        var zone = Make.Box("Zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        // Root has a body and a log but no collider, so what it hears must come through its child.
        var root = new GameObject("Root", typeof(Rigidbody2D), typeof(ContactLog));
        root.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        root.Transform.Position = new Vector3(5, 0, 0);
        var hand = Make.Box("Hand", new Vector2(5, 0), new Vector2(0.5f, 0.5f));
        // The hand keeps its world position when parented, so it sits at the root's origin and
        // reaches the zone when the root moves there.
        hand.Transform.SetParent(root.Transform);
        host.Step(0.02f);
        root.Transform.Position = Vector3.Zero;
        host.Step(0.02f);

        Assert.Equal("trigger enter Zone", hand.Log().Summary());
        Assert.Equal("trigger enter Zone", root.Log().Summary());
        // The zone is told the name of the collider that touched it, Hand, and not that of the
        // object with the body.
        Assert.Equal("trigger enter Hand", zone.Log().Summary());
        Assert.Same(root.GetComponent<Rigidbody2D>(), hand.GetComponent<Collider2D>()!.attachedRigidbody);
    }

    [Fact]
    public void Ignored_layer_pairs_do_not_meet_and_tags_travel_with_the_other_collider()
    {
        using var host = new HeadlessHost();
        var zone = Make.Box("Zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        var ghost = Make.Box("Ghost", Vector2.Zero, new Vector2(0.5f, 0.5f), body: RigidbodyType2D.Kinematic);
        var hat = Make.Box("Hat", Vector2.Zero, new Vector2(0.5f, 0.5f), body: RigidbodyType2D.Kinematic);
        ghost.Layer = 8;
        hat.Tag = "Hat";
        // Zone and Hat stay on layer 0 while Ghost is on 8, so Ghost overlaps them without any
        // report.
        Physics2D.IgnoreLayerCollision(0, 8);
        host.Step(0.02f);

        Assert.Equal("trigger enter Hat", zone.Log().Summary());
        Assert.Empty(ghost.Log().entries);
        // Asked in reverse order on purpose: the setting belongs to the pair, not to a direction.
        Assert.True(Physics2D.GetIgnoreLayerCollision(8, 0));

        Physics2D.IgnoreLayerCollision(0, 8, false);
        host.Step(0.02f);
        // Ghost has overlapped the zone all along, so allowing the pair again must produce an
        // enter on the next step without any movement.
        Assert.Contains("trigger enter Ghost", zone.Log().entries);
    }
}
