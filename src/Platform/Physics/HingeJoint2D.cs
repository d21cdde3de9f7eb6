/*
 * Wraps a RevoluteJoint, converting between the degrees used here and the radians of the
 * simulation. Create fixes the anchors and the zero angle; limits and motor settings are copied by
 * PushSettings, so changing them does not remake the joint.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Platform;

/// <summary>
/// Lets the bodies turn about a shared point. <see cref="jointAngle"/> is this body's rotation relative to
/// the connected body (or the world), in degrees, measured from their relative angle when the joint was
/// made; limits bound that angle.
/// </summary>
public sealed class HingeJoint2D : AnchoredJoint2D
{
    private bool useLimitsValue;
    private JointAngleLimits2D limitsValue = new(-90f, 90f);
    private bool useMotorValue;
    private JointMotor2D motorValue = new(0f, 10000f);

    public bool useLimits { get => useLimitsValue; set { useLimitsValue = value; SettingsChanged(); } }
    public JointAngleLimits2D limits { get => limitsValue; set { limitsValue = value; SettingsChanged(); } }
    public bool useMotor { get => useMotorValue; set { useMotorValue = value; SettingsChanged(); } }
    public JointMotor2D motor { get => motorValue; set { motorValue = value; SettingsChanged(); } }

    private RevoluteJoint? Revolute => joint as RevoluteJoint;

    /// <summary>
    /// Reads 0 while no simulation joint exists.
    /// </summary>
    public float jointAngle => Revolute == null ? 0f : AetherMath.Deg(Revolute.JointAngle);
    public float jointSpeed => Revolute == null ? 0f : AetherMath.Deg(Revolute.JointSpeed);

    /// <summary>
    /// The joint takes the inverse of the time step: 0.02 seconds becomes 50.
    /// </summary>
    public float GetMotorTorque(float timeStep) => Revolute?.GetMotorTorque(1f / timeStep) ?? 0f;

    internal override Joint? Create(Body own, Body other, bool otherIsWorld)
    {
        var w = ConnectedAnchorWorld();
        // The connected body goes first, which makes the joint's angle this body's rotation
        // relative to it.
        var j = new RevoluteJoint(other, own, other.GetLocalPoint(w.A()), own.GetLocalPoint(OwnAnchorWorld().A()), false)
        {
            // Subtracting the starting difference makes the angle begin at 0.
            ReferenceAngle = own.Rotation - other.Rotation,
        };
        return j;
    }

    internal override void PushSettings()
    {
        if (Revolute is not { } j) return;
        // Limits given in reverse, such as 30 and -30, are put in order, since the lower bound
        // must not exceed the upper.
        var lo = AetherMath.Rad(MathF.Min(limitsValue.min, limitsValue.max));
        var hi = AetherMath.Rad(MathF.Max(limitsValue.min, limitsValue.max));
        j.SetLimits(lo, hi);
        j.LimitEnabled = useLimitsValue;
        j.MotorEnabled = useMotorValue;
        j.MotorSpeed = AetherMath.Rad(motorValue.motorSpeed);
        j.MaxMotorTorque = motorValue.maxMotorTorque;
        // Sleeping bodies would ignore a motor or limit that has just changed.
        j.BodyA.Awake = true;
        j.BodyB.Awake = true;
    }
}
