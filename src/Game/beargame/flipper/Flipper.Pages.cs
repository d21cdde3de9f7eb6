/*
 * Lays out a book's sheets by fading their faces in and out and reordering them, not by
 * deactivating them. UpdatePages rebuilds the whole layout from currentPageIndex and isDragging,
 * so both must be set before it runs. It hides the sheet being turned as well, which the drag
 * methods then show and place themselves.
 */
using Platform;
using Platform.UI;

namespace Game.BearGame;

public partial class Flipper
{
    /// <summary>
    /// The rest layout: every face hidden, then the back of the page before the current one on the left
    /// (two before while dragging) and the current page's front on the right.
    /// </summary>
    public void UpdatePages()
    {
        foreach (var page in pages)
        {
            if (page == null) continue;
            foreach (var face in new[] { page.frontPage, page.backPage })
            {
                if (face == null) continue;
                if (flipperPanel != null && face.Transform.Parent != flipperPanel) face.Transform.SetParent(flipperPanel, true);
                HidePage(face);
            }
        }
        // With currentPageIndex 3, sheet 2's back rests on the left; during a drag sheet 2 is the
        // one in hand, so sheet 1's back shows beneath it.
        var p = isDragging ? currentPageIndex - 2 : currentPageIndex - 1;
        if (p >= 0 && p < pages.Length && pages[p].backPage is { } back)
        {
            ShowPage(back);
            CopyTransform(leftPageTransform, back.Transform);
        }
        if (currentPageIndex >= 0 && currentPageIndex < pages.Length && pages[currentPageIndex].frontPage is { } front)
        {
            ShowPage(front);
            // Set after the hiding loop, as each HidePage shifts the sibling indices. With 4 pages
            // the index is 3 at rest and 2 during a drag.
            front.Transform.SetSiblingIndex(pages.Length - (isDragging ? 2 : 1));
            CopyTransform(rightPageTransform, front.Transform);
        }
    }

    public void ShowPage(GameObject? face)
    {
        var group = face?.GetComponent<CanvasGroup>();
        if (group == null) return;
        group.alpha = 1f;
        group.blocksRaycasts = true;
    }

    public void HidePage(GameObject? face)
    {
        if (face == null) return;
        var group = face.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.alpha = 0f;
            group.blocksRaycasts = false;
        }
        face.Transform.SetAsFirstSibling();
    }

    public void CopyTransform(Transform? from, Transform? to)
    {
        if (from == null || to == null) return;
        to.Position = from.Position;
        to.Rotation = from.Rotation;
        to.LocalScale = from.LocalScale;
    }

    private static Image? FaceImage(GameObject? face) => face?.GetComponent<Image>();

    private static void PlaceAt(RectTransform face, Transform? marker)
    {
        if (marker != null) face.Position = marker.Position;
        face.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
