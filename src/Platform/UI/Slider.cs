/*
 * Holds a number within a range and shows it by moving the anchors of the fill and the handle
 * inside their parents. Writes from code and from the pointer meet in Set, which clamps, rounds,
 * stores, redraws and then notifies. UpdateDrag turns a screen point into a fraction of the track
 * and hands it to normalizedValue; UpdateVisuals goes the other way, from value to anchors.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by stretching
/// <see cref="fillRect"/> and placing <see cref="handleRect"/>; pressing or dragging over the control sets
/// the value from the pointer's place along it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
    public sealed class SliderEvent : UiEvent<float>;

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    /// <summary>
    /// A plain field, so a change shows only at the next UpdateVisuals.
    /// </summary>
    public Direction direction = Direction.LeftToRight;
    private float minValueRaw;
    private float maxValueRaw = 1f;
    private bool wholeNumbersRaw;
    private float valueRaw;
    public SliderEvent onValueChanged = new();

    /// <summary>
    /// Changing a bound or the rounding runs the stored value through Set again, which may move it
    /// and notify.
    /// </summary>
    public float minValue { get => minValueRaw; set { minValueRaw = value; Set(valueRaw, true); } }
    public float maxValue { get => maxValueRaw; set { maxValueRaw = value; Set(valueRaw, true); } }
    public bool wholeNumbers { get => wholeNumbersRaw; set { wholeNumbersRaw = value; Set(valueRaw, true); } }

    public float value
    {
        get => wholeNumbersRaw ? MathF.Round(valueRaw) : valueRaw;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // An empty range reads as 0, as there is no span to divide by.
        get => Mathf.Approximately(minValueRaw, maxValueRaw) ? 0f : Mathf.InverseLerp(minValueRaw, maxValueRaw, value);
        set => this.value = Mathf.Lerp(minValueRaw, maxValueRaw, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private int Axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    public override void OnEnable()
    {
        base.OnEnable();
        // Fits the stored value to the range without telling listeners.
        Set(valueRaw, false);
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        // The bounds are sorted because Math.Clamp throws when the lower exceeds the upper, as
        // happens in passing when 0..1 becomes 5..10 and minValue is set first.
        var lo = MathF.Min(minValueRaw, maxValueRaw);
        var hi = MathF.Max(minValueRaw, maxValueRaw);
        var v = Math.Clamp(input, lo, hi);
        if (wholeNumbersRaw) v = MathF.Round(v);
        var changed = v != valueRaw;
        valueRaw = v;
        UpdateVisuals();
        // Raised last, so a listener sees the new value and visuals, and setting the same value
        // again from inside it raises nothing.
        if (changed && notify) onValueChanged.Invoke(v);
    }

    public void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = Axis;
        if (fillRect != null)
        {
            var img = fillRect.GetComponent<Image>();
            // A filled image cuts itself by fillAmount, so its rectangle spans the whole track.
            // Otherwise the rectangle is the bar: 0.25 covers 0..0.25, or 0.75..1 when reversed.
            if (img != null && img.type == Image.Type.Filled)
            {
                img.fillAmount = n;
                Stretch(fillRect, axis, 0f, 1f);
            }
            else if (Reversed) Stretch(fillRect, axis, 1f - n, 1f);
            else Stretch(fillRect, axis, 0f, n);
        }
        if (handleRect != null)
        {
            var at = Reversed ? 1f - n : n;
            Stretch(handleRect, axis, at, at);
        }
    }

    private static void Stretch(RectTransform rt, int axis, float min, float max)
    {
        var aMin = rt.anchorMin;
        var aMax = rt.anchorMax;
        if (axis == 0) { aMin.X = min; aMax.X = max; } else { aMin.Y = min; aMax.Y = max; }
        // Each anchor write works out the placement again and may pass on to children, so equal
        // values are skipped.
        if (rt.anchorMin != aMin) rt.anchorMin = aMin;
        if (rt.anchorMax != aMax) rt.anchorMax = aMax;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData) => UpdateDrag(eventData);

    private void UpdateDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        // The handle's parent comes first because the handle's anchors are fractions of it, which
        // puts the handle under the pointer.
        var area = (handleRect?.Parent as RectTransform) ?? (fillRect?.Parent as RectTransform) ?? rectTransform;
        var cam = GetComponentInParent<Canvas>()?.EventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.position, cam, out var local)) return;
        var r = area.rect;
        var axis = Axis;
        var size = axis == 0 ? r.Width : r.Height;
        if (size <= 0f) return;
        // Local points are measured from the pivot, so the near edge is subtracted: in an area 200
        // wide with a centred pivot, local X 50 gives (50 + 100) / 200 = 0.75, or 0.25 when
        // reversed.
        var t = Mathf.Clamp01(((axis == 0 ? local.X : local.Y) - (axis == 0 ? r.XMin : r.YMin)) / size);
        normalizedValue = Reversed ? 1f - t : t;
    }
}
