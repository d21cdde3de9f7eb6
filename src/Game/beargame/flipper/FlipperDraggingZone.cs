using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// The touch zone of a book: a drag that begins further from its centre line holds the page corner
/// further from the finger, for every flipper, then the zone's own begin-drag entries run.
/// </summary>
public class FlipperDraggingZone : EventTrigger
{
    public float heightOffsetDistance;

    public static float FlippingOffsetHeightDistance;

    static FlipperDraggingZone() => GameStatics.Register(static () => FlippingOffsetHeightDistance = 0f);

    public override void OnBeginDrag(PointerEventData d)
    {
        if (Transform is RectTransform rt
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, d.position, Camera.main, out var local))
        {
            var h = rt.rect.Height;
            FlippingOffsetHeightDistance = heightOffsetDistance * (1f + (h > 0f ? MathF.Abs(local.Y) / h : 0f));
        }
        base.OnBeginDrag(d);
    }
}
