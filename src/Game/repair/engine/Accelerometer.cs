/*
 * Smooths the device's acceleration with a running average in each Update and sets IsShaking while
 * the reading strays far enough from it; Start must first prepare the filter factor, the threshold
 * and the first average.
 */
using System.Numerics;
using Platform;

namespace Game.Repair;

/// <summary>Shake detector: the acceleration's deviation from its low-pass value, squared, against a threshold.</summary>
public class Accelerometer : Behaviour
{
    public bool IsShaking;
    public float shakeDetectionThreshold = 2f;
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float lowPassFilterFactor;
    public Vector3 lowPassValue;

    public override void Start()
    {
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        // Squared once so that Update can compare squared lengths without a root: 2 becomes 4.
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassValue = World.Input.Acceleration;
    }

    public override void Update()
    {
        var a = World.Input.Acceleration;
        lowPassValue += (a - lowPassValue) * Math.Clamp(lowPassFilterFactor, 0f, 1f);
        var d = a - lowPassValue;
        IsShaking = d.LengthSquared() >= shakeDetectionThreshold;
    }
}
