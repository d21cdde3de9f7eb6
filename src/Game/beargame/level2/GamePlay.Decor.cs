/*
 * Runs the closing pages, where the player dresses the bear, and then the way out of the level.
 * InitDecor looks the page number up in Pages, zooms if the page asks for it and opens the page's
 * bar, whose picks go to Choose. Choose changes the pictures and records the pick in
 * dicAccensoryIndex. A number without a page leads to Gift, whose popup continues in AfterGift;
 * that hands the recorded picks on, writes the album entry and ends the level.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>The six decoration pages (skin, ears, eyes, tie, head item, wings), the gift and the album entry.</summary>
public partial class GamePlay
{
    public const float DecorZoomSeconds = 0.4f;

    public GameObject? objSkin;
    public RectTransform? rectSkin;
    public List<Image> lstSpriteSkin = new();
    public List<Sprite> lstSpriteEarSkin = new();
    public Image? imgEar1;
    public Image? imgEar2;
    public List<Sprite> lstSpriteEar = new();
    public Image? imgEye1;
    public Image? imgEye2;
    public List<Sprite> lstSpriteEye = new();
    public List<GameObject> lstObjTies = new();
    public List<GameObject> lstObjHead = new();
    public List<GameObject> lstObjWings = new();

    /// <summary>Page (6 … 1) → its kind and where the bear is zoomed to (null: no zoom).</summary>
    private static readonly Dictionary<int, (ACCENSORY Kind, Vector3? Zoom)> Pages = new()
    {
        [6] = (ACCENSORY.SKIN, null),
        [5] = (ACCENSORY.EAR, new Vector3(0, -260, 1.2f)),
        [4] = (ACCENSORY.EYE, new Vector3(0, -600, 2f)),
        [3] = (ACCENSORY.TIE, new Vector3(0, 180, 2f)),
        [2] = (ACCENSORY.HEAD, new Vector3(0, -500, 1.4f)),
        [1] = (ACCENSORY.WINGS, new Vector3(0, 0, 0.87f)),
    };

    public override void InitDecor(int dis)
    {
        base.InitDecor(dis);
        SetActive(objSkin, true);
        if (!Pages.TryGetValue(dis, out var page))
        {
            Gift();
            return;
        }
        var inventory = Inventory.instance;
        // Runs after the zoom, or at once on a page without one, so the bar and the next button
        // wait until the bear is in place.
        void Open()
        {
            isCanClickNext = true;
            if (inventory != null) inventory.ShowInventory(inventory.GetIndexLastInventory(dis), i => Choose(page.Kind, i));
        }
        // One vector packs two things: X and Y are the target position, Z is the scale for both
        // width and height. Page 5 moves the bear to (0, -260) at scale 1.2.
        if (page.Zoom is { } z && rectSkin != null)
        {
            isCanClickNext = false;
            MoveStateDefault(rectSkin, rectSkin.anchoredPosition, new Vector2(z.X, z.Y), rectSkin.LocalScale, new Vector3(z.Z, z.Z, 1f), DecorZoomSeconds, Open);
        }
        else
        {
            Open();
        }
    }

    /// <summary>Puts item i of a kind on the bear; a later choice on the same page replaces it.</summary>
    public void Choose(ACCENSORY kind, int i)
    {
        // An index outside the kind's list returns before anything is recorded or played, so the
        // previous pick stands.
        switch (kind)
        {
            case ACCENSORY.SKIN:
                if (i < 0 || i >= lstSpriteSkin.Count) return;
                for (var k = 0; k < lstSpriteSkin.Count; k++)
                    if (lstSpriteSkin[k] != null) lstSpriteSkin[k].GameObject.SetActive(k == i);
                // Gives the ears the skin's matching picture. The result is ignored on purpose of
                // the skin: with no ear picture at this index the skin still counts and the ears
                // stay as they are.
                SetEars(lstSpriteEarSkin, i);
                break;
            case ACCENSORY.EAR:
                if (!SetEars(lstSpriteEar, i)) return;
                break;
            case ACCENSORY.EYE:
                if (i < 0 || i >= lstSpriteEye.Count) return;
                if (imgEye1 != null) imgEye1.sprite = lstSpriteEye[i];
                if (imgEye2 != null) imgEye2.sprite = lstSpriteEye[i];
                break;
            case ACCENSORY.TIE: if (!ShowOnly(lstObjTies, i)) return; break;
            case ACCENSORY.HEAD: if (!ShowOnly(lstObjHead, i)) return; break;
            case ACCENSORY.WINGS: if (!ShowOnly(lstObjWings, i)) return; break;
            default: return;
        }
        // Collects distinct numbers across all kinds: item 2 as skin and item 2 as tie add 2 once.
        // The dictionary below is what tells the kinds apart and keeps the latest pick of each.
        if (!lstIndex.Contains(i)) lstIndex.Add(i);
        dicAccensoryIndex[kind] = i;
        Sound.instance.Alive()?.Play(TypeAudio.install, false, true);
    }

    private bool SetEars(List<Sprite> sprites, int i)
    {
        if (i < 0 || i >= sprites.Count) return false;
        if (imgEar1 != null) imgEar1.sprite = sprites[i];
        if (imgEar2 != null) imgEar2.sprite = sprites[i];
        return true;
    }

    private static bool ShowOnly(List<GameObject> objects, int i)
    {
        // Tested before the loop, so a bad index leaves the current item showing instead of hiding
        // them all.
        if (i < 0 || i >= objects.Count) return false;
        for (var k = 0; k < objects.Count; k++)
            if (objects[k] != null) objects[k].SetActive(k == i);
        return true;
    }

    private bool giftClosed;

    private void Gift()
    {
        isCanClickNext = true;
        var gift = Screen.Alive()?.giftPopup;
        // Without a popup nobody would call the continuation, so it is called here to let the
        // level end.
        if (gift == null)
        {
            AfterGift();
            return;
        }
        gift.GameObject.SetActive(true);
        gift.Init(AfterGift);
    }

    /// <summary>The gift popup's continuation: the bear zooms back, its album entry is written and the level ends, once.</summary>
    public void AfterGift()
    {
        if (giftClosed) return;
        // Set before the zoom starts, so a second call during the move cannot write the album and
        // end the level again.
        giftClosed = true;
        AccensoryController.instance.Alive()?.SetAccensory(1, dicAccensoryIndex);
        Screen.Alive()?.HideNextButton();
        // Waits for the bear to be back at position zero and scale 1 before the level's ending
        // starts.
        void End()
        {
            BearAlbum.Write(dicAccensoryIndex);
            AnimEndLevel();
        }
        if (rectSkin == null)
        {
            End();
            return;
        }
        MoveStateDefault(rectSkin, rectSkin.anchoredPosition, Vector2.Zero, rectSkin.LocalScale, Vector3.One, DecorZoomSeconds, End);
    }
}
