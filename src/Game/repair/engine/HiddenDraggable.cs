/*
 * Moves its object with the pointer between MouseDown and MouseUp. MouseDown stores the camera
 * distance and the grab offset, Update applies both to the pointer's current ray, and MouseUp ends
 * the drag and zeroes the local position.
 */
using System.Numerics;
using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>Dragged at a fixed distance from the camera; released, it snaps back to its parent's origin.</summary>
public class HiddenDraggable : Behaviour
{
    public bool dragging;
    public float distance;
    public Vector3 startDist;

    public void MouseDown()
    {
        World.Log.Error("MouseDown");
        RepairFeedback.Sound(World, AudioType.Click);
        RepairFeedback.HapticLight(World);
        var cam = Camera.main;
        // Without a main camera the drag doesn't start, though the click feedback has already
        // played.
        if (cam == null) return;
        distance = Vector3.Distance(Transform.Position, cam.Transform.Position);
        dragging = true;
        // Keeps the gap between pointer and pivot, so the object doesn't jump when grabbed.
        startDist = Transform.Position - PointAtDistance(cam);
    }

    public override void Update()
    {
        if (!dragging) return;
        var cam = Camera.main;
        if (cam != null) Transform.Position = PointAtDistance(cam) + startDist;
    }

    public void MouseUp()
    {
        World.Log.Error("MouseUp");
        dragging = false;
        Transform.LocalPosition = Vector3.Zero;
    }

    private Vector3 PointAtDistance(Camera cam) => cam.ScreenPointToRay(new Vector3(World.Input.MousePosition, 0f)).GetPoint(distance);
}
