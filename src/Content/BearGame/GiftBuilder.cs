/*
 * Builds the gift popup hidden, stocked with the shared test accessories, and lets a level swap
 * that stock for a character's own through Offer. Both routes use Group to make one GiftPopupItem
 * per kind, and both set dataAccensory beside lstGiftItems so the popup has the kinds and totals
 * along with the pictures.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame;

/// <summary>The gift popup: a board with the offered item on a glow, "Get it" behind a rewarded ad and "No, thanks".</summary>
internal static class GiftBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GiftPopup Build(RectTransform screen)
    {
        var root = Stretch(screen, "GiftPopup");
        var gift = root.GameObject.AddComponent<GiftPopup>();
        var board = Board(root, "A gift!", new Vector2(860, 1160), 60);
        Label(Node(board, "Hint", Centre, new Vector2(0, 330), new Vector2(760, 80)), "Something new for your bear", 46, Ink, bold: false);
        var holder = Node(board, "Picture", Centre, new Vector2(0, 60), new Vector2(520, 420));
        // The negative inset grows the glow 60 past each edge, from 520×420 to 640×540. As the
        // first child of the holder it stays behind the item groups added next.
        Img(Stretch(holder, "Glow", -60), "fx/glow_soft").color = new Color(1, 0.93f, 0.6f, 0.9f);
        foreach (var (kind, pictures) in BearAccessories.Pictures)
            gift.lstGiftItems.Add(Group(holder, kind, pictures));
        gift.dataAccensory = BearAccessories.TestSet();
        gift.btnGetNow = PillButton(board, "BtnGetNow", "green", Centre, new Vector2(0, -250), new Vector2(520, 170), "Get it", null, null, "ui/icon_ad_film", 64);
        gift.btnLostIt = PillButton(board, "BtnLostIt", "grey", Centre, new Vector2(0, -430), new Vector2(400, 130), "No, thanks", null, null, null, 50);
        root.GameObject.SetActive(false);
        return gift;
    }

    /// <summary>Replaces the offered items with a character's own: per kind, its pictures by item index.</summary>
    public static void Offer(GiftPopup gift, string name, IEnumerable<(ACCENSORY Kind, string[] Pictures)> items)
    {
        // Found before the old items are destroyed, since their parent is the way back to the
        // picture holder. With an empty list or a null first entry, the new groups go directly
        // under the popup.
        var holder = gift.lstGiftItems.Count > 0 && gift.lstGiftItems[0] != null ? (RectTransform)gift.lstGiftItems[0].Transform.Parent! : (RectTransform)gift.Transform;
        foreach (var old in gift.lstGiftItems)
            if (old != null) EngineObject.DestroyImmediate(old.GameObject);
        gift.lstGiftItems.Clear();
        var data = Asset.Create<DataAccensory>(name);
        foreach (var (kind, pictures) in items)
        {
            // Kind, total and group are appended together, so one index fits all three lists;
            // three tie pictures give a total of 3.
            data.lstAccensory.Add(kind);
            data.lstTotal.Add(pictures.Length);
            gift.lstGiftItems.Add(Group(holder, kind, pictures));
        }
        gift.dataAccensory = data;
    }

    private static GiftPopupItem Group(RectTransform holder, ACCENSORY kind, string[] pictures)
    {
        var group = Stretch(holder, "Gift " + kind);
        var item = group.GameObject.AddComponent<GiftPopupItem>();
        item.aCCENSORY = kind;
        for (var i = 0; i < pictures.Length; i++)
        {
            // Pictures are the group's only children here, so child i is item i.
            var picture = Stretch(group, kind + " " + i, 40);
            Img(picture, pictures[i], keepAspect: true);
            picture.GameObject.SetActive(false);
        }
        item.Reset();
        group.GameObject.SetActive(false);
        return item;
    }
}
