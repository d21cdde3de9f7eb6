namespace Platform.UI;

public enum EventTriggerType
{
    PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, Drag, Drop, Scroll,
    InitializePotentialDrag, BeginDrag, EndDrag,
}

/// <summary>
/// Pointer events handed to content callbacks by type. Having drag entries or not, it is a drag handler,
/// so a press on it does not fall through to a scroll view behind it. Derive from it and override a
/// handler to add behaviour; call the base handler to keep running the entries.
/// </summary>
public class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IDragHandler, IDropHandler, IScrollHandler, IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler
{
    public sealed class TriggerEvent : UiEvent<BaseEventData>;

    public sealed class Entry
    {
        public EventTriggerType eventID = EventTriggerType.PointerClick;
        public TriggerEvent callback = new();
    }

    public List<Entry> triggers = new();

    /// <summary>Adds a listener for one kind of event (a new entry when there is none yet).</summary>
    public Entry Add(EventTriggerType type, Action<BaseEventData> call)
    {
        var e = triggers.FirstOrDefault(t => t.eventID == type);
        if (e == null) triggers.Add(e = new Entry { eventID = type });
        e.callback.AddListener(call);
        return e;
    }

    protected void Run(EventTriggerType type, BaseEventData data)
    {
        foreach (var e in triggers.ToArray())
            if (e.eventID == type) e.callback.Invoke(data);
    }

    public virtual void OnPointerEnter(PointerEventData d) => Run(EventTriggerType.PointerEnter, d);
    public virtual void OnPointerExit(PointerEventData d) => Run(EventTriggerType.PointerExit, d);
    public virtual void OnPointerDown(PointerEventData d) => Run(EventTriggerType.PointerDown, d);
    public virtual void OnPointerUp(PointerEventData d) => Run(EventTriggerType.PointerUp, d);
    public virtual void OnPointerClick(PointerEventData d) => Run(EventTriggerType.PointerClick, d);
    public virtual void OnDrag(PointerEventData d) => Run(EventTriggerType.Drag, d);
    public virtual void OnDrop(PointerEventData d) => Run(EventTriggerType.Drop, d);
    public virtual void OnScroll(PointerEventData d) => Run(EventTriggerType.Scroll, d);
    public virtual void OnInitializePotentialDrag(PointerEventData d) => Run(EventTriggerType.InitializePotentialDrag, d);
    public virtual void OnBeginDrag(PointerEventData d) => Run(EventTriggerType.BeginDrag, d);
    public virtual void OnEndDrag(PointerEventData d) => Run(EventTriggerType.EndDrag, d);
}
