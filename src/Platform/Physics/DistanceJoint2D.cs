/*
 * Joins two anchors with a RopeJoint when only the greatest distance is bounded, else with a
 * DistanceJoint. A new distance goes to the existing joint through PushSettings, while the other
 * two settings mark it for remaking.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Platform;

/// <summary>Keeps the anchors at a fixed distance, or at most that distance with <see cref="maxDistanceOnly"/>.</summary>
public sealed class DistanceJoint2D : AnchoredJoint2D
{
    private float distanceValue = 1f;
    private bool autoConfigureDistanceValue = true;
    private bool maxDistanceOnlyValue;

    /// <summary>
    /// Setting a distance turns auto-configuration off, or the next Create would replace it with
    /// the measured one.
    /// </summary>
    public float distance { get => distanceValue; set { distanceValue = MathF.Max(0.005f, value); autoConfigureDistanceValue = false; SettingsChanged(); } }
    public bool autoConfigureDistance { get => autoConfigureDistanceValue; set { autoConfigureDistanceValue = value; Rebuild(); } }
    public bool maxDistanceOnly { get => maxDistanceOnlyValue; set { maxDistanceOnlyValue = value; Rebuild(); } }

    internal override Joint? Create(Body own, Body other, bool otherIsWorld)
    {
        var a = OwnAnchorWorld();
        var b = ConnectedAnchorWorld();
        // Anchors at (0, 0) and (3, 4) give 5; coinciding anchors give the minimum, 0.005.
        if (autoConfigureDistanceValue) distanceValue = MathF.Max(0.005f, System.Numerics.Vector2.Distance(a, b));
        var la = own.GetLocalPoint(a.A());
        var lb = other.GetLocalPoint(b.A());
        return maxDistanceOnlyValue ? new RopeJoint(own, other, la, lb, false) : new DistanceJoint(own, other, la, lb, false);
    }

    internal override void PushSettings()
    {
        switch (joint)
        {
            case RopeJoint r: r.MaxLength = distanceValue; break;
            case DistanceJoint d: d.Length = distanceValue; d.Frequency = 0f; break;
        }
        // Sleeping bodies would not respond to the new length until something else woke them.
        if (joint != null) { joint.BodyA.Awake = true; joint.BodyB.Awake = true; }
    }
}
