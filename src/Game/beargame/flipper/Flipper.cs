/*
 * Turns the sheets of a book under the pointer. A drag entry picks the sheet, sets flipMode and
 * isDragging, lays out the pages and then shows the sheet's two faces; Update eases followPoint
 * toward the held point and redraws the curl. ReleasePage compares the corner's distance to both
 * edges and tweens back or forward, the tween driving the same curl code. currentPageIndex is the
 * sheet whose front lies on the right: a right-page drag raises it at the start, while a left-page
 * turn lowers it only on completion.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// A book of UI pages turned by dragging a bottom corner: the page curls along a fold line that follows
/// the finger, shown through a turned clipping plane that holds the sheet's two faces; on release the
/// sheet falls back or completes its turn with a short eased tween. Points are in the panel's local
/// space, origin at its centre.
/// </summary>
public partial class Flipper : Behaviour
{
    [Serializable]
    public sealed class Page
    {
        public GameObject? frontPage;
        public GameObject? backPage;
    }

    public bool isTop;
    public Canvas? flipperCanvas;
    public RectTransform? flipperPanel;
    public Image? clippingPlane;
    public RectTransform? leftPageTransform;
    public RectTransform? rightPageTransform;
    public bool isInteractable = true;
    public Page[] pages = Array.Empty<Page>();
    public int currentPageIndex;
    /// <summary>
    /// Scales the tween's end point toward the panel's centre, the origin: a corner at (400, -300)
    /// ends at (392, -294).
    /// </summary>
    public float tweenInterpolationValue = 0.98f;
    public float tweenDuration = 0.3f;
    public UiEvent OnFlipped = new();
    /// <summary>
    /// Sheets startFlippingPaper to endFlippingPaper, both included, can turn, so currentPageIndex
    /// runs from the first to one past the last: 0 to 2 with the defaults. endFlippingPaper must
    /// stay below pages.Length, as the drags index pages directly.
    /// </summary>
    public int startFlippingPaper;
    public int endFlippingPaper = 1;
    /// <summary>
    /// In both directions this holds the turning sheet's front, which rests on the right, and
    /// rightPageImage its back, which rests on the left.
    /// </summary>
    public Image? leftPageImage;
    public Image? rightPageImage;
    public FlipMode flipMode = FlipMode.RightToLeft;
    public bool isDragging;
    public bool isTweening;
    public float radius1;
    public float radius2;
    public Vector3 spineBottomPoint;
    public Vector3 spineTopPoint;
    public Vector3 cornerPoint;
    public Vector3 edgeBottomRightPoint;
    public Vector3 edgeBottomLeftPoint;
    public Vector3 followPoint;

    public override void Awake()
    {
        UpdatePages();
        CalcCurlCriticalPoints();
        if (clippingPlane != null && flipperPanel != null)
        {
            var r = flipperPanel.rect;
            // An 800 by 600 panel asks for 1400 by 1800; the width is never less than the panel's
            // diagonal, 1000 here.
            clippingPlane.rectTransform.sizeDelta = new Vector2(r.Width + r.Height, 3f * r.Height);
        }
    }

    public override void Update()
    {
        if (!isDragging || !isInteractable) return;
        var target = HeldPoint();
        // At 60 frames a second this closes a sixth of the gap per frame; the cap keeps a frame
        // longer than 0.1 s from overshooting the target.
        var k = MathF.Min(1f, 10f * Time.deltaTime);
        followPoint += (target - followPoint) * k;
        UpdateCurl(followPoint);
    }

    // ---------------- drag entries ----------------

    public void OnMouseDragLeftPage()
    {
        if (!isInteractable || isTweening) return;
        DragLeftPageToPoint(HeldPoint());
    }

    public void OnMouseRelease()
    {
        if (isInteractable) ReleasePage();
    }

    public void DragLeftPageToPoint(Vector3 point)
    {
        if (currentPageIndex <= startFlippingPaper) return;
        followPoint = point;
        isDragging = true;
        flipMode = FlipMode.LeftToRight;
        UpdatePages();
        if (clippingPlane != null) clippingPlane.rectTransform.pivot = new Vector2(0f, 0.35f);

        var sheet = pages[currentPageIndex - 1];
        rightPageImage = FaceImage(sheet.backPage);
        if (rightPageImage != null)
        {
            ShowPage(rightPageImage.GameObject);
            PlaceAt(rightPageImage.rectTransform, leftPageTransform);
            rightPageImage.Transform.SetAsFirstSibling();
        }
        leftPageImage = FaceImage(sheet.frontPage);
        if (leftPageImage != null)
        {
            ShowPage(leftPageImage.GameObject);
            leftPageImage.GameObject.SetActive(true);
            // The pivot is set before PlaceAt, because Position puts the pivot point on the
            // marker.
            leftPageImage.rectTransform.pivot = new Vector2(1f, 0f);
            PlaceAt(leftPageImage.rectTransform, leftPageTransform);
        }
        if (clippingPlane != null) clippingPlane.GameObject.SetActive(true);
        UpdatePageLeftToRightToPoint(followPoint);
    }

    public void DragRightPageToPoint(Vector3 point)
    {
        if (currentPageIndex > endFlippingPaper) return;
        isDragging = true;
        flipMode = FlipMode.RightToLeft;
        followPoint = point;
        if (clippingPlane != null) clippingPlane.rectTransform.pivot = new Vector2(1f, 0.35f);
        // Raised before UpdatePages, which then leaves the sheet at currentPageIndex - 1 free for
        // the hand. Going from 2 to 3, sheet 2 turns while the back of 1 and the front of 3 lie
        // flat.
        currentPageIndex++;
        UpdatePages();

        var sheet = pages[currentPageIndex - 1];
        leftPageImage = FaceImage(sheet.frontPage);
        if (leftPageImage != null)
        {
            ShowPage(leftPageImage.GameObject);
            leftPageImage.rectTransform.pivot = Vector2.Zero;
            PlaceAt(leftPageImage.rectTransform, rightPageTransform);
        }
        rightPageImage = FaceImage(sheet.backPage);
        if (rightPageImage != null)
        {
            ShowPage(rightPageImage.GameObject);
            PlaceAt(rightPageImage.rectTransform, rightPageTransform);
        }
        if (clippingPlane != null) clippingPlane.GameObject.SetActive(true);
        UpdatePageRightToLeftToPoint(followPoint);
    }

    // ---------------- release and tweens ----------------

    public void ReleasePage()
    {
        if (!isDragging) return;
        // Cleared first so that Update stops following the pointer and leaves the curl to the
        // tween.
        isDragging = false;
        var dR = Vector2.Distance(cornerPoint.XY(), edgeBottomRightPoint.XY());
        var dL = Vector2.Distance(cornerPoint.XY(), edgeBottomLeftPoint.XY());
        // A sheet still nearer its starting edge falls back; a tie completes the turn.
        if ((flipMode == FlipMode.RightToLeft && dR < dL) || (flipMode == FlipMode.LeftToRight && dR > dL)) TweenBack();
        else TweenForward();
    }

    public void TweenBack()
    {
        isTweening = true;
        var corner = flipMode == FlipMode.RightToLeft ? edgeBottomRightPoint : edgeBottomLeftPoint;
        Bear.Tween.ValueTo(GameObject, followPoint, corner * tweenInterpolationValue, tweenDuration, TweenUpdate, () =>
        {
            // Undoes the raise made when the drag began; a left-page drag has not changed the
            // index yet.
            if (flipMode == FlipMode.RightToLeft) currentPageIndex--;
            Reparent(leftPageImage, flipperPanel);
            Reparent(rightPageImage, flipperPanel);
            isTweening = false;
            UpdatePages();
        });
    }

    public void TweenForward()
    {
        isTweening = true;
        var corner = flipMode == FlipMode.RightToLeft ? edgeBottomLeftPoint : edgeBottomRightPoint;
        Bear.Tween.ValueTo(GameObject, followPoint, corner * tweenInterpolationValue, tweenDuration, TweenUpdate, () =>
        {
            // isTweening stays true through Flip, so its OnFlipped listeners cannot start a new
            // drag through OnMouseDragLeftPage.
            Flip();
            isTweening = false;
        });
        OnFlipped.Invoke();
        Debug.Log("flip");
    }

    public void Flip()
    {
        // A right-page turn was already counted at the drag's start. The index and isDragging must
        // both be final before UpdatePages reads them.
        if (flipMode == FlipMode.LeftToRight) currentPageIndex--;
        isDragging = false;
        if (leftPageImage != null)
        {
            Reparent(leftPageImage, flipperPanel);
            leftPageImage.rectTransform.pivot = Vector2.Zero;
        }
        Reparent(rightPageImage, flipperPanel);
        UpdatePages();
        if (clippingPlane != null) clippingPlane.GameObject.SetActive(false);
        OnFlipped.Invoke();
    }

    public void TweenUpdate(Vector3 point) => UpdateCurl(point);

    private void UpdateCurl(Vector3 point)
    {
        if (flipMode == FlipMode.RightToLeft) UpdatePageRightToLeftToPoint(point);
        else UpdatePageLeftToRightToPoint(point);
    }

    // ---------------- pointer ----------------

    /// <summary>The panel-space point of a screen point (z 0).</summary>
    public Vector3 TransformPointMousePosition(Vector2 mouseScreenPos)
    {
        if (flipperPanel == null) return Vector3.Zero;
        var world = new Vector3(mouseScreenPos, 0f);
        var canvas = flipperCanvas != null ? flipperCanvas.rootCanvas : null;
        // A camera canvas lies planeDistance in front of its camera, so the pixel must be
        // projected there; in other cases pixels are taken as world units.
        if (canvas != null && canvas.renderMode == RenderMode.ScreenSpaceCamera && canvas.worldCamera != null)
            world = canvas.worldCamera.ScreenToWorldPoint(new Vector3(mouseScreenPos, canvas.planeDistance));
        var local = flipperPanel.InverseTransformPoint(world);
        return local with { Z = 0f };
    }

    /// <summary>The page corner's point for the pointer now: held off the finger by the zone's offset.</summary>
    public Vector3 HeldPoint()
    {
        var offset = FlipperDraggingZone.FlippingOffsetHeightDistance;
        var screen = Input.mousePosition.XY() + new Vector2(0f, isTop ? offset : -offset);
        return TransformPointMousePosition(screen);
    }
}
