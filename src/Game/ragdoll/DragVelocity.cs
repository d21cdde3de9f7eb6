using System.Numerics;
using Platform;

namespace Game.Ragdoll;

/// <summary>How the stick's and the bomb's dragger bodies chase the finger.</summary>
public static class DragVelocity
{
    /// <summary>Screen heights are measured against this one, so a throw is as strong in any window.</summary>
    public const float ReferenceHeight = 1920f;

    /// <summary>
    /// Velocity toward the finger: the screen distance from the dragger to the finger, in reference
    /// pixels, divided by the damping, along the direction from the dragger to the finger.
    /// </summary>
    public static Vector2 Of(Vector3 pointerScreen, Vector3 draggerScreen, float damping, float screenHeight)
    {
        var scale = screenHeight > 0f ? ReferenceHeight / screenHeight : 1f;
        // The screen offset in reference pixels (the depth stays as it is), so direction and speed alike
        // come out the same in any window.
        var delta = new Vector3((pointerScreen.X - draggerScreen.X) * scale, (pointerScreen.Y - draggerScreen.Y) * scale, -draggerScreen.Z);
        var length = delta.Length();
        var u = length > 0.00001f ? delta / length : Vector3.Zero;
        var speed = new Vector2(delta.X, delta.Y).Length() / damping;
        return new Vector2(u.X * speed, u.Y * speed);
    }

    /// <summary>Sets the dragger body's velocity from the finger through the camera.</summary>
    public static void Apply(Camera? cam, Rigidbody2D? draggerBody, float damping)
    {
        if (cam == null || draggerBody == null) return;
        var q = cam.WorldToScreenPoint(draggerBody.Transform.Position);
        draggerBody.velocity = Of(Input.mousePosition, q, damping, Screen.height);
    }

    /// <summary>Moves a joint's connected anchor toward the offset by the snapping share of this step.</summary>
    public static void Snap(AnchoredJoint2D joint, Vector2 offsetCenter, float snapSpeed)
        => joint.connectedAnchor = Vector2.Lerp(joint.connectedAnchor, offsetCenter, Mathf.Clamp01(snapSpeed * Time.deltaTime));

    /// <summary>One physics step of a drag: the anchor snaps toward the centre if asked, the dragger chases the finger.</summary>
    public static void Follow(AnchoredJoint2D joint, Camera? cam, bool snapToCenter, Vector2 offsetCenter, float snapSpeed, float damping)
    {
        if (snapToCenter) Snap(joint, offsetCenter, snapSpeed);
        Apply(cam != null ? cam : Camera.main, joint.GetComponent<Rigidbody2D>(), damping);
    }

    /// <summary>Ends a drag: the dragged body gets its constraints back and the dragger is destroyed.</summary>
    public static void Drop(Rigidbody2D? body, RigidbodyConstraints2D oldConstraints, Joint2D? joint)
    {
        if (body != null) body.constraints = oldConstraints;
        if (joint != null) EngineObject.Destroy(joint.GameObject);
    }
}
