using System.Numerics;

namespace Platform.Desktop;

/// <summary>
/// The desktop has no accelerometer. Holding K shakes the "phone" side to side; so does dragging with the
/// right mouse button held (the drag's speed sets how hard). At rest the phone lies upright: (0, -1, 0).
/// </summary>
public sealed class ShakeStandIn
{
    private float phase;
    private float strength;

    public Vector3 Next(bool keyHeld, bool rightHeld, Vector2 mouseDelta, float dt)
    {
        var target = keyHeld ? 2.5f : rightHeld ? MathF.Min(3f, mouseDelta.Length() * 0.15f) : 0f;
        // Ease in and out so a shake reads as a gesture, not a switch.
        strength += (target - strength) * MathF.Min(1f, dt * 12f);
        phase += dt * 28f;
        var x = MathF.Sin(phase) * strength;
        return new Vector3(x, -1f, 0f);
    }
}
