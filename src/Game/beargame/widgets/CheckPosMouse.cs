using System.Numerics;
using Platform;

namespace Game.BearGame;

/// <summary>Reports, each frame of a hold that began on its collider, how far the pointer has moved since the press.</summary>
public class CheckPosMouse : ColliderPress
{
    public Action<Vector2>? OnCheckPosMouse;
    public Action? onMouseRelease;
    public Vector3 posBegin;
    public bool isCheckMouse;

    protected override void Pressed()
    {
        isCheckMouse = true;
        posBegin = Pointer.World;
    }

    public override void Update()
    {
        if (!isCheckMouse || !Input.GetMouseButton(0)) return;
        var p = Pointer.World;
        OnCheckPosMouse?.Invoke(new Vector2(p.X - posBegin.X, p.Y - posBegin.Y));
    }

    protected override void Released()
    {
        isCheckMouse = false;
        onMouseRelease?.Invoke();
    }
}
