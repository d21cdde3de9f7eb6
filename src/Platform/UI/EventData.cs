using System.Numerics;

namespace Platform.UI;

/// <summary>One UI element under a screen point, as the event system's ray cast found it.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public Canvas? canvas;
    /// <summary>Distance from the camera (0 for overlay canvases).</summary>
    public float distance;
    /// <summary>Position in the front-to-back list.</summary>
    public int index;
    /// <summary>Draw position within its canvas (higher is drawn later, on top).</summary>
    public int depth;
    public int sortingLayer;
    public int sortingOrder;
    public Vector3 worldPosition;
    public Vector2 screenPosition;

    public readonly bool isValid => gameObject != null;

    public override readonly string ToString() => gameObject == null ? "(nothing)" : $"{gameObject.Name} (depth {depth}, order {sortingOrder})";
}

public class BaseEventData
{
    public BaseEventData(EventSystemService? eventSystem = null) => this.eventSystem = eventSystem;

    public EventSystemService? eventSystem { get; }
    public bool used { get; private set; }
    public void Use() => used = true;
    public void Reset() => used = false;
}

/// <summary>The state of one pointer as UI handlers see it. Positions are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData : BaseEventData
{
    public enum InputButton { Left, Right, Middle }

    public PointerEventData(EventSystemService? eventSystem = null) : base(eventSystem) { }

    public int pointerId;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public InputButton button;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    public GameObject? pointerEnter;
    public GameObject? pointerPress;
    public GameObject? rawPointerPress;
    public GameObject? lastPress;
    public GameObject? pointerDrag;
    public bool eligibleForClick;
    public int clickCount;
    public float clickTime;
    public bool dragging;
    public bool useDragThreshold = true;
    public List<GameObject> hovered { get; } = new();

    public Camera? enterEventCamera => pointerCurrentRaycast.canvas?.EventCamera;
    public Camera? pressEventCamera => pointerPressRaycast.canvas?.EventCamera;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() => $"pointer {pointerId} at {position} press={pointerPress?.Name} drag={pointerDrag?.Name} dragging={dragging}";
}
