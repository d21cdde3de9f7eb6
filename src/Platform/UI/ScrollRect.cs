/*
 * Moves a content rectangle under a view in answer to drags, the wheel and its own motion. The
 * pointer handlers place the content at once; LateUpdate then springs or glides it while no drag
 * is on, or measures its velocity during one, and last raises onValueChanged if the position or
 * either rectangle changed. CalculateOffset reads contentBounds and viewBounds, which are only
 * caches in the view's space, so UpdateBounds has to run after a move and before an offset is
 * asked for.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/>. Released, the content
/// keeps its velocity, slowed by <see cref="decelerationRate"/> per second (real time); past its ends it
/// springs back over about <see cref="elasticity"/> seconds (elastic), stops hard (clamped) or goes free.
/// Bounds are the content's rectangle in the viewport's space; content smaller than the viewport rests
/// by its pivot.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }
    public sealed class ScrollRectEvent : UiEvent<Vector2>;

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    public float elasticity = 0.1f;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    /// <summary>Reference pixels per wheel notch.</summary>
    public float scrollSensitivity = 60f;
    public ScrollRectEvent onValueChanged = new();

    /// <summary>
    /// Anchored-position units per second, measured by LateUpdate during a drag and used up by it
    /// after release.
    /// </summary>
    [NonSerialized] public Vector2 velocity;
    [NonSerialized] private bool dragging;
    /// <summary>
    /// Set by a wheel step and cleared at the end of the next LateUpdate, so the spring is three
    /// times slower for that frame only.
    /// </summary>
    [NonSerialized] private bool scrolling;
    /// <summary>
    /// Pointer and content places when the drag began. OnDrag works from these and not from the
    /// previous event, so the rubber-band shortening does not pile up.
    /// </summary>
    [NonSerialized] private Vector2 pointerStartLocal;
    [NonSerialized] private Vector2 contentStartPosition;
    [NonSerialized] private Vector2 prevPosition;
    [NonSerialized] private Rect prevContentBounds;
    [NonSerialized] private Rect prevViewBounds;
    /// <summary>
    /// The content's box in the view's space, widened to at least the view's size on both axes.
    /// </summary>
    [NonSerialized] private Rect contentBounds;
    [NonSerialized] private Rect viewBounds;

    public RectTransform viewRect => viewport ?? (RectTransform)Transform;

    public bool IsDragging => dragging;

    public override void OnEnable() => velocity = Vector2.Zero;

    public override void OnDisable()
    {
        // With the drag ended here, OnDrag ignores further moves after a re-enable until a new
        // OnBeginDrag.
        dragging = false;
        velocity = Vector2.Zero;
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // A press catches gliding content, whether or not a drag follows.
        if (eventData.button == PointerEventData.InputButton.Left) velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActiveAndEnabled || content == null) return;
        UpdateBounds();
        // The drag starts only once the pointer maps into the view, so a failed conversion cannot
        // leave a drag running from a meaningless start point.
        if (!LocalCursor(eventData, out pointerStartLocal)) return;
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content == null || !IsActiveAndEnabled) return;
        if (!LocalCursor(eventData, out var local)) return;
        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocal);
        // The offset is the pull that would bring the wanted position back to its limit. Adding it
        // lands on the limit, where clamped movement stays; elastic movement then gives back a
        // shortened part of the overshoot, since RubberDelta keeps the offset's sign.
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) dragging = false;
    }

    public void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || content == null) return;
        UpdateBounds();
        // Y is flipped because the content must rise to show what lies below it.
        var delta = new Vector2(data.scrollDelta.X, -data.scrollDelta.Y);
        // A view that scrolls on one axis also takes the wheel's other component when that is
        // larger: a vertical view given (2, 0) moves 2 notches in Y, 120 units at the default
        // sensitivity.
        if (vertical && !horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta = new Vector2(0, delta.X);
        if (horizontal && !vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta = new Vector2(delta.Y, 0);
        var position = content.anchoredPosition + delta * scrollSensitivity;
        // Elastic content may overshoot here; LateUpdate springs it back.
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        scrolling = true;
        SetContentAnchoredPosition(position);
    }

    private bool LocalCursor(PointerEventData e, out Vector2 local)
        => RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, e.position, GetComponentInParent<Canvas>()?.EventCamera, out local);

    public override void LateUpdate()
    {
        if (content == null) return;
        UpdateBounds();
        var dt = World.Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A zero step skips the motion and the division by dt, but the change check below still
        // runs.
        if (dt > 0f)
        {
            if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
            {
                var position = content.anchoredPosition;
                for (var axis = 0; axis < 2; axis++)
                {
                    var off = axis == 0 ? offset.X : offset.Y;
                    var v = axis == 0 ? velocity.X : velocity.Y;
                    var p = axis == 0 ? position.X : position.Y;
                    // The choice is made per axis, so one axis can spring back while the other
                    // glides. The spring works even with inertia off.
                    if (movementType == MovementType.Elastic && off != 0f)
                    {
                        var smooth = scrolling ? elasticity * 3f : elasticity;
                        p = Mathf.SmoothDamp(p, p + off, ref v, smooth, dt);
                        if (MathF.Abs(v) < 1f) v = 0f;
                    }
                    else if (inertia)
                    {
                        // Raising the rate to the power dt makes the decay independent of frame
                        // rate: at 0.135, a speed of 1000 is 135 after one second, however many
                        // frames that took. Speeds under 1 are cut to zero so the motion ends.
                        v *= MathF.Pow(decelerationRate, dt);
                        if (MathF.Abs(v) < 1f) v = 0f;
                        p += v * dt;
                    }
                    else v = 0f;
                    if (axis == 0) { velocity.X = v; position.X = p; } else { velocity.Y = v; position.Y = p; }
                }
                if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
                SetContentAnchoredPosition(position);
            }
            if (dragging && inertia)
            {
                var newVelocity = (content.anchoredPosition - prevPosition) / dt;
                // Blending evens out uneven pointer events while favouring recent movement: a 0.02
                // s frame takes a fifth of the new speed, one of 0.1 s or longer takes all of it.
                velocity = Vector2.Lerp(velocity, newVelocity, MathF.Min(1f, dt * 10f));
            }
        }
        scrolling = false;
        if (viewBounds != prevViewBounds || contentBounds != prevContentBounds || content.anchoredPosition != prevPosition)
        {
            // The new state is stored before the event is raised, so content moved by a listener
            // counts as a change in the next LateUpdate.
            prevViewBounds = viewBounds;
            prevContentBounds = contentBounds;
            prevPosition = content.anchoredPosition;
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    /// <summary>
    /// An axis that is switched off keeps its present place, so callers can work out both axes
    /// without checking. The bounds are refreshed after the move because the old ones no longer
    /// match.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (content == null) return;
        var now = content.anchoredPosition;
        if (!horizontal) position.X = now.X;
        if (!vertical) position.Y = now.Y;
        if (position == now) return;
        content.anchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>
    /// Shortens an overshoot so that it grows ever more slowly and stays below viewSize. In a view
    /// of 100, an overshoot of 100 shows as about 35 and one of 1000 as about 85. The zero-size
    /// case avoids a division by zero.
    /// </summary>
    private static float RubberDelta(float over, float viewSize)
        => viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);

    private void UpdateBounds()
    {
        viewBounds = viewRect.rect;
        if (content == null) { contentBounds = default; return; }
        // Going through world space takes in scale, rotation and any transforms between content
        // and view; the result is the upright box around the four corners.
        var corners = content.GetWorldCorners();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var w in corners)
        {
            var p = viewRect.InverseTransformPoint(w);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        var size = new Vector2(x1 - x0, y1 - y0);
        var centre = new Vector2(x0 + x1, y0 + y1) / 2f;
        var excess = viewBounds.Size - size;
        var pivot = content.pivot;
        // Smaller content is treated as view-sized, with the spare room placed by its pivot. With
        // a view 100 high, content 40 high and pivot Y 1, the centre drops by 30: the top edge
        // stays put and the room is added below, so the content rests at the top.
        if (excess.X > 0f) { centre.X -= excess.X * (pivot.X - 0.5f); size.X = viewBounds.Width; }
        if (excess.Y > 0f) { centre.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = viewBounds.Height; }
        contentBounds = new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>
    /// Gives the shift that closes a gap between content and view edge once the content has moved
    /// by delta. With the view at 0..100 and content at 0..300, a delta of 20 leaves a gap on the
    /// left and returns -20. The bounds are never narrower than the view, so one end at most has a
    /// real gap; the 0.001 tolerance keeps rounding noise from restarting the spring.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        if (horizontal)
        {
            var min = contentBounds.XMin + delta.X;
            var max = contentBounds.XMax + delta.X;
            var minOffset = viewBounds.XMin - min;
            var maxOffset = viewBounds.XMax - max;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (vertical)
        {
            var min = contentBounds.YMin + delta.Y;
            var max = contentBounds.YMax + delta.Y;
            var minOffset = viewBounds.YMin - min;
            var maxOffset = viewBounds.YMax - max;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>0 at the left/bottom end, 1 at the right/top end of the content.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float horizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            // With nothing hidden there is no range to divide by, so the answer is just one end or
            // the other.
            if (contentBounds.Width <= viewBounds.Width || Mathf.Approximately(contentBounds.Width, viewBounds.Width))
                return viewBounds.XMin > contentBounds.XMin ? 1f : 0f;
            // Content 300 wide in a view of 100, starting 50 to the left of it, gives 50 / 200 =
            // 0.25.
            return (viewBounds.XMin - contentBounds.XMin) / (contentBounds.Width - viewBounds.Width);
        }
        set => SetNormalized(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            if (contentBounds.Height <= viewBounds.Height || Mathf.Approximately(contentBounds.Height, viewBounds.Height))
                return viewBounds.YMin > contentBounds.YMin ? 1f : 0f;
            return (viewBounds.YMin - contentBounds.YMin) / (contentBounds.Height - viewBounds.Height);
        }
        set => SetNormalized(value, 1);
    }

    /// <summary>
    /// Reverses the getters: 0.25 with 200 hidden puts the content's lower edge 50 before the
    /// view's. The value is not clamped, and the horizontal and vertical switches do not apply
    /// because the position is written directly. Listeners hear of it from LateUpdate, not from
    /// here.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (content == null) return;
        UpdateBounds();
        var hidden = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        var targetMin = (axis == 0 ? viewBounds.XMin : viewBounds.YMin) - value * hidden;
        var shift = targetMin - (axis == 0 ? contentBounds.XMin : contentBounds.YMin);
        if (MathF.Abs(shift) > 0.01f)
        {
            var ap = content.anchoredPosition;
            if (axis == 0) ap.X += shift; else ap.Y += shift;
            content.anchoredPosition = ap;
            // Otherwise leftover inertia would carry the content away from the place just set.
            if (axis == 0) velocity.X = 0f; else velocity.Y = 0f;
            UpdateBounds();
        }
    }
}
