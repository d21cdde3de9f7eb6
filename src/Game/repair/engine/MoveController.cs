using System.Numerics;
using Platform;

namespace Game.Repair;

/// <summary>
/// A tool or part the player drags. It follows the pointer smoothly while dragging is allowed and,
/// unless it holds, snaps back to where the press began when released.
/// </summary>
public class MoveController : Behaviour
{
    public float moveSpeed = 5f;
    public bool DoesHold;
    public bool allowMove;
    public bool isSelected;
    public bool isHit;
    [NonSerialized] public Camera? cam;
    public Vector3 offset;
    public Vector3 selectPos;

    public override void Awake() => cam = Camera.main;

    public override void Update()
    {
        if (!allowMove || !isSelected) return;
        var p = PointerWorld();
        var target = new Vector3(p.X, p.Y, 0f) + offset;
        var t = Math.Clamp(moveSpeed * 3f * Time.deltaTime, 0f, 1f);
        var pos = Transform.Position;
        Transform.Position = pos + (target - pos) * t;
    }

    public override void OnMouseDown() => Press();

    /// <summary>Starts a drag unless the press is over the UI; answers whether it did.</summary>
    protected bool Press()
    {
        if (IsPointerOverUIObject()) return false;
        isSelected = true;
        selectPos = Transform.Position;
        var o = selectPos - PointerWorld();
        offset = new Vector3(o.X, o.Y, 0f);
        return true;
    }

    /// <summary>
    /// The release. A release always ends the press, so a press made while dragging was off (or turned
    /// off during the drag) never leaves the object following the pointer later.
    /// </summary>
    public override void OnMouseUp()
    {
        var dragging = allowMove && isSelected;
        isSelected = false;
        if (dragging && !DoesHold) Transform.Position = selectPos;
    }

    public void SetAllowMove(bool isMove) => allowMove = isMove;

    public bool IsPointerOverUIObject() => PointerOverUi.Check(World);

    protected Vector3 PointerWorld()
    {
        if (cam == null) cam = Camera.main;
        var screen = World.Input.MousePosition;
        if (cam == null) return new Vector3(screen / 100f, 0f);
        return cam.ScreenToWorldPoint(new Vector3(screen, -cam.Transform.Position.Z));
    }
}
