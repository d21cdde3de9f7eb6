using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Widgets;

/// <summary>The two faces of one sheet of a book: sprite paths.</summary>
public sealed record BookSheet(string Front, string Back);

/// <summary>
/// A page-curl book for a level canvas: cover, page panel, the two pose markers at the spine's bottom,
/// the clipping plane and one face per side of every sheet. Right-hand faces hang from their bottom-left
/// corner, left-hand faces from their bottom-right, so both markers sit on the spine. Each left-hand
/// face carries a grab corner that turns the sheet back.
/// </summary>
public static class BookBuilder
{
    public static readonly BookSheet[] DemoSheets =
    [
        new("beargame/widgets/page_front_0", "beargame/widgets/page_back_0"),
        new("beargame/widgets/page_front_1", "beargame/widgets/page_back_1"),
    ];

    public const float CornerSize = 170f;

    /// <summary>The grab corners, one per sheet (on its back face), in sheet order.</summary>
    public static List<FlipperDraggingZone> Corners(Flipper book)
        => book.pages.Select(p => p.backPage!.GetComponentInChildren<FlipperDraggingZone>(true)!).ToList();

    public static Flipper Build(RectTransform parent, Canvas canvas, Vector2 at, Vector2 size, IReadOnlyList<BookSheet> sheets, int openAt, float holdOffset = 0f)
    {
        var root = Node(parent, "Book", new Vector2(0.5f, 0.5f), at, size);
        root.GameObject.AddComponent<CanvasGroup>();
        var cover = Node(root, "Cover", new Vector2(0.5f, 0.5f), Vector2.Zero, size + new Vector2(60, 60));
        Img(cover, "beargame/widgets/book_cover");
        var panel = Node(root, "Pages", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var flipper = root.GameObject.AddComponent<Flipper>();
        flipper.flipperCanvas = canvas;
        flipper.flipperPanel = panel;
        flipper.currentPageIndex = openAt;
        flipper.startFlippingPaper = 0;
        flipper.endFlippingPaper = sheets.Count - 1;

        var pages = new List<Flipper.Page>();
        for (var i = 0; i < sheets.Count; i++)
        {
            var front = Face(panel, $"Sheet {i} front", sheets[i].Front, size, Vector2.Zero);
            var back = Face(panel, $"Sheet {i} back", sheets[i].Back, size, new Vector2(1f, 0f));
            Corner(back, flipper, holdOffset);
            pages.Add(new Flipper.Page { frontPage = front, backPage = back });
        }
        flipper.pages = pages.ToArray();

        var spine = new Vector2(0f, -size.Y / 2f);
        flipper.leftPageTransform = Node(panel, "LeftPagePose", new Vector2(0.5f, 0.5f), spine, Vector2.Zero);
        flipper.rightPageTransform = Node(panel, "RightPagePose", new Vector2(0.5f, 0.5f), spine, Vector2.Zero);

        var clip = Node(panel, "ClippingPlane", new Vector2(0.5f, 0.5f), spine, size, pivot: new Vector2(0f, 0.35f));
        var plane = Img(clip, UiSprites.RoundedRect(16, 16, 0, new UiSprites.Style(Color.white, Color.white, Color.white, 0f), "clip"));
        plane.raycastTarget = false;
        clip.GameObject.AddComponent<Mask>().showMaskGraphic = false;
        flipper.clippingPlane = plane;
        clip.GameObject.SetActive(false);
        return flipper;
    }

    private static GameObject Face(RectTransform panel, string name, string sprite, Vector2 book, Vector2 pivot)
    {
        var face = Node(panel, name, new Vector2(0.5f, 0.5f), new Vector2(0f, -book.Y / 2f), new Vector2(book.X / 2f, book.Y), pivot: pivot);
        face.GameObject.AddComponent<CanvasGroup>();
        Img(face, sprite).raycastTarget = false;
        return face.GameObject;
    }

    /// <summary>The dog-ear at a left-hand face's outer bottom corner: dragging it turns the sheet back.</summary>
    private static void Corner(GameObject back, Flipper flipper, float holdOffset)
    {
        var rt = Node(back.Transform, "GrabCorner", Vector2.Zero, Vector2.Zero, new Vector2(CornerSize, CornerSize), pivot: Vector2.Zero);
        Img(rt, "beargame/widgets/page_corner", raycast: true);
        var zone = rt.GameObject.AddComponent<FlipperDraggingZone>();
        zone.heightOffsetDistance = holdOffset;
        zone.triggers.Add(Entry(EventTriggerType.BeginDrag, flipper, nameof(Flipper.OnMouseDragLeftPage)));
        zone.triggers.Add(Entry(EventTriggerType.PointerUp, flipper, nameof(Flipper.OnMouseRelease)));
    }

    private static EventTrigger.Entry Entry(EventTriggerType type, Flipper flipper, string method)
    {
        var e = new EventTrigger.Entry { eventID = type };
        e.callback.AddPersistentListener(flipper, method);
        return e;
    }
}
