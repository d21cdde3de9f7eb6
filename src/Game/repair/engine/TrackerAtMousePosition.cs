using System.Numerics;
using Platform;

namespace Game.Repair;

/// <summary>Keeps its object under the pointer, 10 units in front of the main camera.</summary>
public class TrackerAtMousePosition : Behaviour
{
    public override void Update()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var p = World.Input.MousePosition;
        Transform.Position = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 10f));
    }
}
