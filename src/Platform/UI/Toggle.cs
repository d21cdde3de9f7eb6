/*
 * Holds an on/off state and, through an optional group, turns other toggles off when one comes on.
 * Clicks and both setters end in Set, which stores the state, lets the group switch off the rest,
 * shows the graphic and then raises the event. OnEnable puts a toggle in its group's list and
 * OnDisable takes it out.
 */
namespace Platform.UI;

/// <summary>An on/off control: a click flips <see cref="isOn"/>; <see cref="graphic"/> shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public sealed class ToggleEvent : UiEvent<bool>;

    private bool isOnRaw = true;
    public Graphic? graphic;
    public ToggleGroup? group;
    public ToggleEvent onValueChanged = new();

    public bool isOn
    {
        get => isOnRaw;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowGraphic();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        // A click can't turn off the lit toggle of a group that must keep one on; setting isOn
        // from code skips this check.
        if (isOnRaw && group != null && !group.allowSwitchOff) return;
        isOn = !isOnRaw;
    }

    private void Set(bool value, bool notify)
    {
        if (isOnRaw == value) { ShowGraphic(); return; }
        isOnRaw = value;
        // The others go off, and raise their events, before this toggle raises its own. They are
        // set to false, which never gets here, so there is no recursion.
        if (value && group != null) group.NotifyOn(this, notify);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic != null) graphic.tint = graphic.tint.WithAlpha(isOnRaw ? 1f : 0f);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Behaviour
{
    public bool allowSwitchOff;
    [NonSerialized] private readonly List<Toggle> toggles = new();

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on, bool notify)
    {
        // Loops over a copy, as a listener may enable or disable toggles and so change the list.
        foreach (var t in toggles.ToArray())
        {
            if (t == on || !t.isOn) continue;
            if (notify) t.isOn = false; else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn() => toggles.Any(t => t.isOn);

    /// <summary>
    /// Evaluated lazily over the live list, so registering or unregistering a toggle during the
    /// enumeration makes it throw.
    /// </summary>
    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.isOn);

    public void SetAllTogglesOff()
    {
        foreach (var t in toggles.ToArray()) t.isOn = false;
    }
}
