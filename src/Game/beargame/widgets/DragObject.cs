using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// An object that follows the first touch when that touch begins on its collider (the first collider
/// found at the point). A directional drag moves along one axis and never back past where the object
/// stood when the scene started.
/// </summary>
public class DragObject : Behaviour
{
    public Action<DragObject>? onBeginDrag;
    public Action<DragObject>? onDrag;
    public Action<DragObject>? onEndDrag;
    public MoveDirection moveDirection;
    public bool isHaveDirection;
    public bool enableOffset = true;
    public bool interactable = true;
    public RectTransform? myRect;
    public Vector3 offsetPosFinger;
    public Vector2 posBegin;
    public bool _selected;

    /// <summary>The world point of the finger that drives the drag, as of this frame.</summary>
    protected Vector3 fingerWorld;

    public override void Start()
    {
        myRect = Transform as RectTransform;
        posBegin = Transform.Position.XY();
    }

    public override void Update()
    {
        if (!interactable || Input.touchCount <= 0) return;
        var touch = Input.GetTouch(0);
        fingerWorld = Pointer.ToWorld(touch.position);
        if (touch.phase == TouchPhase.Began)
        {
            var hit = Physics2D.OverlapPoint(fingerWorld.XY());
            if (hit != null && ReferenceEquals(hit.GetComponent<DragObject>(), this))
            {
                _selected = true;
                OnBeginDrag();
            }
        }
        if (touch.phase == TouchPhase.Moved && _selected) OnDrag();
        // A touch the system cancels (a call, a gesture of the OS) ends the drag as a lift does, so
        // the level's release handler still runs and nothing stays stuck to a finger that is gone.
        if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled && _selected)
        {
            _selected = false;
            OnEndDrag();
        }
    }

    public void OnBeginDrag()
    {
        offsetPosFinger = Transform.Position - fingerWorld;
        onBeginDrag?.Invoke(this);
    }

    public virtual void OnDrag()
    {
        var pos = Transform.Position;
        var target = new Vector3(fingerWorld.X, fingerWorld.Y, pos.Z);
        if (enableOffset) target += new Vector3(offsetPosFinger.X, offsetPosFinger.Y, 0f);
        if (isHaveDirection)
        {
            target = moveDirection switch
            {
                MoveDirection.RIGHT => new Vector3(MathF.Max(target.X, posBegin.X), pos.Y, pos.Z),
                MoveDirection.LEFT => new Vector3(MathF.Min(target.X, posBegin.X), pos.Y, pos.Z),
                MoveDirection.TOP => new Vector3(pos.X, MathF.Max(target.Y, posBegin.Y), pos.Z),
                _ => new Vector3(pos.X, MathF.Min(target.Y, posBegin.Y), pos.Z),
            };
            Transform.Position = target;
        }
        else if (enableOffset)
        {
            Transform.Position = target;
        }
        else
        {
            var finger = new Vector3(fingerWorld.X, fingerWorld.Y, pos.Z);
            Transform.Position = Vector3.Lerp(pos, finger, Math.Clamp(Time.deltaTime * 100f, 0f, 1f));
        }
        onDrag?.Invoke(this);
    }

    public virtual void OnEndDrag() => onEndDrag?.Invoke(this);

    public void CancelDrag() => _selected = false;
}
