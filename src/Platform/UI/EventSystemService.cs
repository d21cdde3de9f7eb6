using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The world's UI event system (made with the first canvas; one per world). Early in each frame, after
/// the canvases are placed, it casts the primary pointer against the UI and sends press, release, click,
/// enter, exit and drag calls to the handler interfaces, the way touch input modules usually do: a press
/// goes to the nearest pointer-down handler above the top element (or its click handler), a click needs
/// the release over the same handler, and a drag that starts on another object than the press cancels
/// the press (so a button inside a scroll list does not click when the list is dragged).
/// World input asks <see cref="IsPointerOverUI"/> to stay out of the way of the UI.
/// </summary>
public sealed class EventSystemService(World world) : IWorldSystem
{
    private readonly List<RaycastResult> scratch = new();
    private readonly PointerEventData pointer = new() { pointerId = 0 };
    private bool pointerInitialised;
    private int overCacheFrame = -1;
    private Vector2 overCachePosition;
    private bool overCacheValue;

    public World World { get; } = world;

    public int Order => -150;

    /// <summary>Movement in screen pixels before a press becomes a drag.</summary>
    public int pixelDragThreshold = 10;

    /// <summary>Off: the pointer is still answered by ray casts, but no handler calls are sent.</summary>
    public bool sendNavigationEvents = true;

    public bool enabled = true;

    /// <summary>The primary pointer's state as of this frame's processing.</summary>
    public PointerEventData CurrentPointer => pointer;

    /// <summary>The object a pointer press or a drag is holding, if any.</summary>
    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>Whether a UI element that catches rays lies under the pointer now.</summary>
    public bool IsPointerOverUI
    {
        get
        {
            var pos = World.Input.MousePosition;
            if (overCacheFrame == World.Time.frameCount && overCachePosition == pos) return overCacheValue;
            RaycastAll(pos, scratch);
            overCacheValue = scratch.Count > 0;
            overCacheFrame = World.Time.frameCount;
            overCachePosition = pos;
            return overCacheValue;
        }
    }

    /// <summary>True while a press that began over the UI is held (world input should ignore that gesture).</summary>
    public bool IsPointerCapturedByUI => pointer.pointerPress != null || pointer.pointerDrag != null || pointer.rawPointerPress != null;

    public bool IsPointerOverGameObject() => IsPointerOverUI;

    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverUI;

    public void RaycastAll(PointerEventData data, List<RaycastResult> results) => UiRaycaster.RaycastAll(World, data.position, results);

    public void RaycastAll(Vector2 screen, List<RaycastResult> results) => UiRaycaster.RaycastAll(World, screen, results);

    public List<RaycastResult> RaycastAll(Vector2 screen)
    {
        var list = new List<RaycastResult>();
        RaycastAll(screen, list);
        return list;
    }

    public void SetSelectedGameObject(GameObject? go) => currentSelectedGameObject = go;

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.EarlyUpdate || !enabled) return;
        Process();
    }

    private void Process()
    {
        var input = World.Input;
        var pos = input.MousePosition;
        pointer.delta = pointerInitialised ? pos - pointer.position : Vector2.Zero;
        pointer.position = pos;
        pointer.scrollDelta = input.ScrollDelta;
        pointer.button = PointerEventData.InputButton.Left;
        pointerInitialised = true;
        pointer.Reset();

        RaycastAll(pos, scratch);
        pointer.pointerCurrentRaycast = scratch.Count > 0 ? scratch[0] : default;
        overCacheFrame = World.Time.frameCount;
        overCachePosition = pos;
        overCacheValue = scratch.Count > 0;
        var over = pointer.pointerCurrentRaycast.gameObject;
        if (!sendNavigationEvents) return;

        if (input.GetMouseButtonDown(0)) Press(over);
        if (input.GetMouseButtonUp(0)) Release(over);
        Move(over);
        Drag();
        if (pointer.scrollDelta != Vector2.Zero && over != null)
            ExecuteEvents.ExecuteHierarchy(over, pointer, ExecuteEvents.scrollHandler);
    }

    private void Press(GameObject? over)
    {
        var p = pointer;
        p.eligibleForClick = true;
        p.delta = Vector2.Zero;
        p.dragging = false;
        p.useDragThreshold = true;
        p.pressPosition = p.position;
        p.pointerPressRaycast = p.pointerCurrentRaycast;
        if (over != p.pointerEnter)
        {
            EnterExit(over);
        }
        var pressed = ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.pointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        var now = World.Time.unscaledTime;
        if (pressed != null && pressed == p.lastPress && now - p.clickTime < 0.3f) p.clickCount++;
        else p.clickCount = 1;
        p.clickTime = now;
        p.pointerPress = pressed;
        p.rawPointerPress = over;
        currentSelectedGameObject = pressed;
        p.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (p.pointerDrag != null) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.initializePotentialDrag);
    }

    private void Release(GameObject? over)
    {
        var p = pointer;
        ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (p.pointerPress != null && p.pointerPress == clickHandler && p.eligibleForClick)
            ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerClickHandler);
        else if (p.pointerDrag != null && p.dragging)
            ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.dropHandler);
        p.eligibleForClick = false;
        p.lastPress = p.pointerPress;
        p.pointerPress = null;
        p.rawPointerPress = null;
        if (p.pointerDrag != null && p.dragging) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.endDragHandler);
        p.dragging = false;
        p.pointerDrag = null;
        if (over != p.pointerEnter) EnterExit(over);
    }

    private void Move(GameObject? over)
    {
        if (over != pointer.pointerEnter || pointer.pointerEnter == null && pointer.hovered.Count > 0) EnterExit(over);
    }

    private void Drag()
    {
        var p = pointer;
        if (p.pointerDrag == null || !p.IsPointerMoving()) return;
        if (!p.dragging)
        {
            var moved = (p.pressPosition - p.position).LengthSquared();
            if (!p.useDragThreshold || moved >= pixelDragThreshold * pixelDragThreshold)
            {
                ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.beginDragHandler);
                p.dragging = true;
            }
        }
        if (!p.dragging || p.pointerDrag == null) return;
        if (p.pointerPress != p.pointerDrag)
        {
            ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
            p.eligibleForClick = false;
            p.pointerPress = null;
            p.rawPointerPress = null;
        }
        ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.dragHandler);
    }

    /// <summary>Exit the objects no longer under the pointer and enter the new ones, up to their common ancestor.</summary>
    private void EnterExit(GameObject? target)
    {
        var p = pointer;
        if (target == null || p.pointerEnter == null)
        {
            foreach (var h in p.hovered.ToArray())
                if (h != null) ExecuteEvents.Execute(h, p, ExecuteEvents.pointerExitHandler);
            p.hovered.Clear();
            if (target == null) { p.pointerEnter = null; return; }
        }
        if (p.pointerEnter == target && target != null) return;
        GameObject? common = null;
        if (p.pointerEnter != null)
            for (var t = target!.Transform; t != null && common == null; t = t.Parent)
                if (p.pointerEnter.Transform.IsChildOf(t)) common = t.GameObject;
        if (p.pointerEnter != null)
        {
            for (var t = p.pointerEnter.Transform; t != null; t = t.Parent)
            {
                if (common != null && t.GameObject == common) break;
                ExecuteEvents.Execute(t.GameObject, p, ExecuteEvents.pointerExitHandler);
                p.hovered.Remove(t.GameObject);
            }
        }
        p.pointerEnter = target;
        var entering = new List<GameObject>();
        for (var t = target!.Transform; t != null; t = t.Parent)
        {
            if (common != null && t.GameObject == common) break;
            entering.Add(t.GameObject);
        }
        foreach (var g in entering)
        {
            ExecuteEvents.Execute(g, p, ExecuteEvents.pointerEnterHandler);
            p.hovered.Add(g);
        }
    }
}

/// <summary>The current world's event system, in the shape game code expects.</summary>
public static class EventSystem
{
    public static EventSystemService current => World.Current.Service<EventSystemService>();
}
