using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// A dress-up figure: the accessory kinds it offers, the item chosen per kind in this visit, and the
/// bars it opens. Each kind's tab shows its bar and zooms the figure on the body part concerned.
/// </summary>
public class CharacterModify : Behaviour
{
    public const float ZoomSeconds = 0.5f;

    public List<ACCENSORY> lstAccensoryTypeModify = new();
    public Dictionary<ACCENSORY, int> dicAccensoryIndex = new();
    public Inventory? currentInventory;

    /// <summary>The kind whose tab opens first.</summary>
    protected virtual ACCENSORY FirstKind => ACCENSORY.SKIN;

    public override void Start()
    {
        dicAccensoryIndex = AccensoryController.instance != null
            ? AccensoryController.instance.GetAccensory(Prefs.CurrentCharacter)
            : new Dictionary<ACCENSORY, int>();
        OnInit();
        ClickTab(FirstKind);
        ModifyScreen.instance.Alive()?.ShowTab(FirstKind);
    }

    public virtual void HideAll()
    {
    }

    /// <summary>Applies the stored choice, or −1, of every offered kind in kind order.</summary>
    public virtual void OnInit()
    {
        foreach (var kind in Enum.GetValues<ACCENSORY>())
            if (lstAccensoryTypeModify.Contains(kind)) OnClickInventory(kind, Stored(kind));
    }

    public virtual void SetupAllUI()
    {
    }

    public virtual void InitSkin(int index) => ShowBar(ACCENSORY.SKIN);
    public virtual void InitEye(int index) => ShowBar(ACCENSORY.EYE);
    public virtual void InitEar(int index) => ShowBar(ACCENSORY.EAR);
    public virtual void InitTie(int index) => ShowBar(ACCENSORY.TIE);
    public virtual void InitHead(int index) => ShowBar(ACCENSORY.HEAD);
    public virtual void InitWing(int index) => ShowBar(ACCENSORY.WINGS);
    public virtual void InitTopping(int index) => ShowBar(ACCENSORY.TOPPING);
    public virtual void InitHeart(int index) => ShowBar(ACCENSORY.HEART);

    public virtual void OnClickInventorySkin(int index)
    {
    }

    public virtual void OnClickInventoryEye(int index)
    {
    }

    public virtual void OnClickInventoryEar(int index)
    {
    }

    public virtual void OnClickInventoryTie(int index)
    {
    }

    public virtual void OnClickInventoryHead(int index)
    {
    }

    public virtual void OnClickInventoryWing(int index)
    {
    }

    public virtual void OnClickInventoryTopping(int index)
    {
    }

    public virtual void OnClickInventoryHeart(int index)
    {
    }

    public virtual void ClickTab(ACCENSORY kind)
    {
        HideAll();
        Inventory.instance.Alive()?.HideInventory();
        var i = Stored(kind);
        switch (kind)
        {
            case ACCENSORY.SKIN: InitSkin(i); break;
            case ACCENSORY.EYE: InitEye(i); break;
            case ACCENSORY.EAR: InitEar(i); break;
            case ACCENSORY.TIE: InitTie(i); break;
            case ACCENSORY.HEAD: InitHead(i); break;
            case ACCENSORY.WINGS: InitWing(i); break;
            case ACCENSORY.TOPPING: InitTopping(i); break;
            case ACCENSORY.HEART: InitHeart(i); break;
        }
    }

    /// <summary>Hands this visit's choices to the accessory-set store.</summary>
    public void SaveAccensory() => AccensoryController.instance.Alive()?.SetAccensory(Prefs.CurrentCharacter, dicAccensoryIndex);

    public void MoveStateDefault(RectTransform trans, Vector2 endPos, Vector3 endScale, float duration, Action? callback = null)
        => StartCoroutine(IEMoveCam(trans, trans.anchoredPosition, endPos, trans.LocalScale, endScale, duration, callback));

    public IEnumerator IEMoveCam(RectTransform trans, Vector2 startPos, Vector2 endPos, Vector3 startScale, Vector3 endScale, float duration, Action? callback)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += duration > 0f ? Time.deltaTime / duration : 1f;
            var c = Math.Clamp(t, 0f, 1f);
            if (trans != null)
            {
                trans.anchoredPosition = Vector2.Lerp(startPos, endPos, c);
                trans.LocalScale = Vector3.Lerp(startScale, endScale, c);
            }
            yield return null;
        }
        if (trans != null)
        {
            trans.anchoredPosition = endPos;
            trans.LocalScale = endScale;
        }
        callback?.Invoke();
    }

    /// <summary>Runs the item choice of a kind.</summary>
    public void OnClickInventory(ACCENSORY kind, int index)
    {
        switch (kind)
        {
            case ACCENSORY.SKIN: OnClickInventorySkin(index); break;
            case ACCENSORY.EYE: OnClickInventoryEye(index); break;
            case ACCENSORY.EAR: OnClickInventoryEar(index); break;
            case ACCENSORY.TIE: OnClickInventoryTie(index); break;
            case ACCENSORY.HEAD: OnClickInventoryHead(index); break;
            case ACCENSORY.WINGS: OnClickInventoryWing(index); break;
            case ACCENSORY.TOPPING: OnClickInventoryTopping(index); break;
            case ACCENSORY.HEART: OnClickInventoryHeart(index); break;
        }
    }

    /// <summary>The zoom of a tab: from where the figure is now to the target over half a second.</summary>
    protected void Zoom(RectTransform? rect, Vector2 pos, float scale)
    {
        if (rect == null) return;
        StartCoroutine(IEMoveCam(rect, rect.anchoredPosition, pos, rect.LocalScale, new Vector3(scale, scale, 1f), ZoomSeconds, null));
    }

    /// <summary>Figure zooms shared by every character: the whole figure, its eyes and its tie.</summary>
    protected void ZoomWhole(RectTransform? rect) => Zoom(rect, Vector2.Zero, 1f);

    protected void ZoomEyes(RectTransform? rect) => Zoom(rect, new Vector2(0, -600), 2f);

    protected void ZoomTie(RectTransform? rect) => Zoom(rect, new Vector2(0, 180), 2f);

    /// <summary>Both images of a pair (eyes, ears) take item i; −1 leaves them as they are.</summary>
    protected void PickPair(ACCENSORY kind, Image? first, Image? second, List<Sprite> sprites, int index)
    {
        if (index < 0) return;
        SetSprite(first, sprites, index);
        SetSprite(second, sprites, index);
        Store(kind, index);
    }

    /// <summary>Shows the object of item i alone and keeps the choice (−1 hides them all).</summary>
    protected void PickShown(ACCENSORY kind, List<GameObject> list, int index)
    {
        OnlyShow(list, index);
        Store(kind, index);
    }

    protected int Stored(ACCENSORY kind) => dicAccensoryIndex.TryGetValue(kind, out var i) ? i : -1;

    protected void Store(ACCENSORY kind, int index) => dicAccensoryIndex[kind] = index;

    /// <summary>Every object shown at position i and hidden elsewhere (−1 hides them all).</summary>
    protected static void OnlyShow(List<GameObject> list, int i)
    {
        for (var k = 0; k < list.Count; k++)
            if (list[k] != null) list[k].SetActive(k == i);
    }

    protected static void SetSprite(Image? img, List<Sprite> sprites, int i, bool nativeSize = false)
    {
        if (img == null || i < 0 || i >= sprites.Count) return;
        img.sprite = sprites[i];
        if (nativeSize) img.SetNativeSize();
    }

    private void ShowBar(ACCENSORY kind)
    {
        if (currentInventory == null) return;
        currentInventory.ShowInventory(kind, i => OnClickInventory(kind, i));
    }
}
