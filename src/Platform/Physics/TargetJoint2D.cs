using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Platform;

/// <summary>Pulls the anchor towards a world target through a spring: the usual way to drag a body by the pointer.</summary>
public sealed class TargetJoint2D : Joint2D
{
    private Vector2 anchorValue;
    private Vector2 targetValue;
    private bool autoConfigureTargetValue = true;
    private float maxForceValue = 1000f;
    private float dampingRatioValue = 1f;
    private float frequencyValue = 5f;

    /// <summary>In the local space of this object's transform.</summary>
    public Vector2 anchor { get => anchorValue; set { anchorValue = value; Rebuild(); } }

    /// <summary>World point the anchor is pulled to.</summary>
    public Vector2 target
    {
        get => targetValue;
        set
        {
            targetValue = value;
            autoConfigureTargetValue = false;
            if (joint is FixedMouseJoint j) { j.WorldAnchorB = value.A(); j.BodyA.Awake = true; }
        }
    }

    /// <summary>On: when the joint is made, the target is where the anchor is.</summary>
    public bool autoConfigureTarget { get => autoConfigureTargetValue; set { autoConfigureTargetValue = value; Rebuild(); } }
    public float maxForce { get => maxForceValue; set { maxForceValue = MathF.Max(0f, value); SettingsChanged(); } }
    public float dampingRatio { get => dampingRatioValue; set { dampingRatioValue = Math.Clamp(value, 0f, 1f); SettingsChanged(); } }
    public float frequency { get => frequencyValue; set { frequencyValue = MathF.Max(0f, value); SettingsChanged(); } }

    internal override Joint? Create(Body own, Body other, bool otherIsWorld)
    {
        var a = Transform.TransformPoint(new Vector3(anchorValue, 0f)).XY();
        if (autoConfigureTargetValue) targetValue = a;
        return new FixedMouseJoint(own, a.A()) { WorldAnchorB = targetValue.A() };
    }

    internal override void PushSettings()
    {
        if (joint is not FixedMouseJoint j) return;
        j.MaxForce = maxForceValue;
        j.Frequency = frequencyValue;
        j.DampingRatio = dampingRatioValue;
        j.WorldAnchorB = targetValue.A();
        j.BodyA.Awake = true;
    }
}
