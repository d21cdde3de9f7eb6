/*
 * Welds this body to the other at their relative angle when the joint is created; frequency and
 * damping changes reach an existing joint without remaking it.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Platform;

/// <summary>Holds the bodies at their relative pose when the joint was made; frequency 0 makes it rigid.</summary>
public sealed class FixedJoint2D : AnchoredJoint2D
{
    private float dampingRatioValue;
    private float frequencyValue;

    public float dampingRatio { get => dampingRatioValue; set { dampingRatioValue = Math.Clamp(value, 0f, 1f); SettingsChanged(); } }
    public float frequency { get => frequencyValue; set { frequencyValue = MathF.Max(0f, value); SettingsChanged(); } }

    internal override Joint? Create(Body own, Body other, bool otherIsWorld)
    {
        var w = ConnectedAnchorWorld();
        return new WeldJoint(other, own, other.GetLocalPoint(w.A()), own.GetLocalPoint(OwnAnchorWorld().A()), false)
        {
            // The other body is passed first, so the angle to hold is own minus other: rotations
            // of 1.5 and 0.5 radians give 1.
            ReferenceAngle = own.Rotation - other.Rotation,
        };
    }

    internal override void PushSettings()
    {
        if (joint is not WeldJoint j) return;
        j.FrequencyHz = frequencyValue;
        j.DampingRatio = dampingRatioValue;
    }
}
