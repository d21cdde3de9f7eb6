/*
 * Keeps track of whether the pointer is over the control and held down, and turns that, together
 * with whether the control may be used, into a look. The event handlers only change a flag and
 * call ApplyState, which works out the look afresh from the flags. LateUpdate compares usability
 * with what ApplyState last saw and applies again on a difference. A derived class that overrides
 * these methods has to call the base, or the feedback stops.
 */
using System.Numerics;

namespace Platform.UI;

public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f),
        selectedColor = new Color(0.96f, 0.96f, 0.96f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };
}

/// <summary>
/// A null sprite for a state clears the override, just as the normal state does.
/// </summary>
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}

/// <summary>
/// Base of pressable controls: an interactable switch (and-ed with the canvas groups above), and press
/// feedback on the target graphic — a colour tint, a sprite swap, and optionally a scale while held.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition { None, ColorTint, SpriteSwap }

    private bool interactableRaw = true;
    public Graphic? targetGraphic;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public SpriteState spriteState;
    /// <summary>Scale of the object while pressed (1 keeps it still).</summary>
    public float pressedScale = 1f;

    [NonSerialized] private bool pointerInside;
    [NonSerialized] private bool pointerDown;
    /// <summary>
    /// Doubles as the mark that the pressed scale is in force: null means it is not, so repeated
    /// calls to ApplyState neither shrink the object twice nor restore it twice.
    /// </summary>
    [NonSerialized] private Vector3? scaleBeforePress;
    /// <summary>
    /// Null until the first ApplyState, and so unequal to both true and false.
    /// </summary>
    [NonSerialized] private bool? lastUsable;

    public bool interactable
    {
        get => interactableRaw;
        set { interactableRaw = value; ApplyState(); }
    }

    public RectTransform rectTransform => (RectTransform)Transform;

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>
    /// Stays true when a held pointer slides off the control, whereas the pressed look also needs
    /// the pointer inside.
    /// </summary>
    public bool IsPressed => pointerDown && IsInteractable();

    public bool IsInteractable() => interactableRaw && CanvasGroup.Combined(GameObject).interactable;

    public override void Awake()
    {
        // A graphic assigned beforehand is kept.
        targetGraphic ??= GetComponent<Graphic>();
    }

    public override void OnEnable() => ApplyState();

    // A canvas group above can switch interactability without telling its controls; follow it.
    public override void LateUpdate()
    {
        if (IsInteractable() != lastUsable) ApplyState();
    }

    public override void OnDisable()
    {
        // Clearing the flags before ApplyState lets a control disabled in mid-press get its scale
        // back, and keeps it from coming back pressed.
        pointerDown = pointerInside = false;
        ApplyState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        pointerDown = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        pointerDown = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ApplyState();
    }

    protected void ApplyState()
    {
        if (IsDestroyed) return;
        var usable = IsInteractable();
        lastUsable = usable;
        var pressed = usable && pointerDown && pointerInside;
        var hovered = usable && pointerInside;
        switch (transition)
        {
            case Transition.ColorTint when targetGraphic != null:
                // Disabled wins over pressed, and pressed over highlighted.
                var c = !usable ? colors.disabledColor : pressed ? colors.pressedColor : hovered ? colors.highlightedColor : colors.normalColor;
                targetGraphic.tint = c * colors.colorMultiplier;
                break;
            case Transition.SpriteSwap when targetGraphic is Image img:
                img.overrideSprite = !usable ? spriteState.disabledSprite : pressed ? spriteState.pressedSprite : hovered ? spriteState.highlightedSprite : null;
                break;
        }
        if (pressedScale != 1f)
        {
            if (pressed && scaleBeforePress == null)
            {
                // The scale is saved and later put back, not divided out, so no rounding error
                // builds up: a scale of 2 with pressedScale 0.9 shows as 1.8 and returns to
                // exactly 2.
                scaleBeforePress = Transform.LocalScale;
                Transform.LocalScale = Transform.LocalScale * pressedScale;
            }
            else if (!pressed && scaleBeforePress is { } s)
            {
                scaleBeforePress = null;
                Transform.LocalScale = s;
            }
        }
    }

}
