/*
 * Implements a spring between two anchors with the library's DistanceJoint. Create converts the
 * world anchors to each body's local space and settles the rest length, and PushSettings copies
 * length, frequency and damping to the live joint.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Platform;

/// <summary>Keeps the anchors near a distance through a spring; frequency 0 makes it stiff.</summary>
public sealed class SpringJoint2D : AnchoredJoint2D
{
    private float distanceValue = 1f;
    private bool autoConfigureDistanceValue = true;
    private float dampingRatioValue;
    private float frequencyValue = 1f;

    /// <summary>
    /// Turns automatic length off, since Create would otherwise replace the chosen distance with a
    /// measured one.
    /// </summary>
    public float distance { get => distanceValue; set { distanceValue = MathF.Max(0.005f, value); autoConfigureDistanceValue = false; SettingsChanged(); } }
    public bool autoConfigureDistance { get => autoConfigureDistanceValue; set { autoConfigureDistanceValue = value; Rebuild(); } }
    public float dampingRatio { get => dampingRatioValue; set { dampingRatioValue = Math.Clamp(value, 0f, 1f); SettingsChanged(); } }
    public float frequency { get => frequencyValue; set { frequencyValue = MathF.Max(0f, value); SettingsChanged(); } }

    internal override Joint? Create(Body own, Body other, bool otherIsWorld)
    {
        var a = OwnAnchorWorld();
        var b = ConnectedAnchorWorld();
        // Kept in the field so that PushSettings sends the same length: anchors at (0, 0) and (3,
        // 4) give 5.
        if (autoConfigureDistanceValue) distanceValue = MathF.Max(0.005f, System.Numerics.Vector2.Distance(a, b));
        return new DistanceJoint(own, other, own.GetLocalPoint(a.A()), other.GetLocalPoint(b.A()), false);
    }

    internal override void PushSettings()
    {
        if (joint is not DistanceJoint j) return;
        j.Length = distanceValue;
        j.Frequency = frequencyValue;
        j.DampingRatio = dampingRatioValue;
        // Sleeping bodies are not solved, so they must wake to respond to new settings.
        j.BodyA.Awake = true;
        j.BodyB.Awake = true;
    }
}
