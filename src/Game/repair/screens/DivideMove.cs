/*
 * Drives the handle that divides a before/after view, either by tween or by pointer. ResetPoision
 * and ShowAnim run an endless sweep, and DoAnim runs a faster one that restarts itself. A press
 * kills the tween and sets isSelected, after which Update eases the handle towards the pointer
 * until release. Release starts no new sweep.
 */
using System.Numerics;
using Platform;
using Platform.Tweening;
using Platform.UI;

namespace Game.Repair;

/// <summary>The before/after divider: follows the pointer while held, between its two limits.</summary>
public class DivideMove : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float posX = 50f;

    /// <summary>
    /// Used twice: tripled as the sweep speed of ShowAnim (15 units a second at 5), and in Update
    /// as the share of the remaining gap closed per second.
    /// </summary>
    public float moveSpeed = 5f;
    public float rectMoveSpeed = 50f;
    public Transform? left;
    public Transform? right;
    public RectTransform? rect;
    public Camera? cam;
    public Vector3 offset;
    public bool isSelected;
    public int dir = 1;

    public override void Awake()
    {
        cam = Camera.main;
        rect = Transform as RectTransform;
    }

    public void ResetPoision()
    {
        if (rect == null) return;
        rect.anchoredPosition = new Vector2(-posX, 0);
        ShowAnim();
    }

    /// <summary>
    /// The yoyo runs between the handle's position at the call and posX, so ResetPoision first puts
    /// it at -50 to get a symmetric sweep.
    /// </summary>
    public void ShowAnim()
    {
        if (rect == null) return;
        var r = rect;
        Tweens.To(r, () => r.anchoredPosition.X, x => r.anchoredPosition = new Vector2(x, r.anchoredPosition.Y), posX, moveSpeed * 3f)
            .SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void DoAnim()
    {
        if (rect == null) return;
        var r = rect;
        // With dir at 1 the first run goes to -50; dir is then flipped, so the run started on
        // completion goes to 50.
        var target = -posX * dir;
        dir = -dir;
        Tweens.To(r, () => r.anchoredPosition.X, x => r.anchoredPosition = new Vector2(x, r.anchoredPosition.Y), target, rectMoveSpeed)
            .SetSpeedBased().OnComplete(DoAnim);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (rect != null) Tweens.Kill(rect);
        isSelected = true;
    }

    public void OnPointerUp(PointerEventData eventData) => isSelected = false;

    public override void Update()
    {
        if (!isSelected) return;
        var target = PointerWorldX() + offset.X;
        var p = Transform.Position;
        // At 5 and a 0.02 s frame the handle covers a tenth of the gap; the clamp to 1 keeps a
        // long frame from overshooting.
        var x = p.X + (target - p.X) * Math.Clamp(moveSpeed * Time.deltaTime, 0f, 1f);
        if (left != null && right != null) x = Math.Clamp(x, Math.Min(left.Position.X, right.Position.X), Math.Max(left.Position.X, right.Position.X));
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    // On a screen-overlay canvas the handle's world space is screen pixels; on a camera canvas it is the camera's world.
    private float PointerWorldX()
    {
        var pointer = Input.mousePosition;
        var canvas = GameObject.GetComponentInParent<Canvas>();
        var eventCam = canvas != null ? canvas.rootCanvas.EventCamera : cam;
        if (canvas != null && eventCam == null) return pointer.X;
        return eventCam != null ? eventCam.ScreenToWorldPoint(pointer).X : pointer.X;
    }

    public override void OnDestroy()
    {
        if (rect != null) Tweens.Kill(rect);
    }
}
