/*
 * Runs a level as a chain of callbacks: OnInit frames the work area and arms one repair step, and
 * the tap or pick that completes it calls DoneState. InitDecor handles the pages after that,
 * opening an accessory bar for page 1 and up and the gift for anything lower. Picks gather in
 * dicAccensoryIndex, which Start fills from the stored set and EndLevel hands back. The patch
 * colour lives in imgPatch, from where ShowFigure copies it to the figure.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame.Demo;

/// <summary>
/// The frame's demo level: three repair states (dust the bear with a picked tool, sew on a patch of a
/// picked colour, heal the patch), two decoration pages (tie, hat) and the gift.
/// </summary>
public class FrameDemoGamePlay : BaseGamePlay
{
    /// <summary>
    /// State numbers drive the switch in OnInit; the first two are also passed to ShowInventory as
    /// the number of the bar to open.
    /// </summary>
    public const int StateDust = 0;
    public const int StatePatch = 1;
    public const int StateHeal = 2;

    public List<Button> lstDust = new();
    public Image? imgPatch;
    public Button? btnPatch;
    public List<Color> lstPatchColor = new();
    public GameObject? objFigure;
    public Image? imgFigurePatch;
    public List<GameObject> lstFigureTie = new();
    public List<GameObject> lstFigureHead = new();
    /// <summary>Where the work area goes for each state: anchored position and scale.</summary>
    public List<Vector3> lstStateView = new();
    /// <summary>Where the figure goes for decoration pages 1, 2, … (index = page − 1).</summary>
    public List<Vector3> lstDecorView = new();

    /// <summary>
    /// Gate for OnDust: false on entering the dust state, true once an item of its bar is picked.
    /// </summary>
    private bool toolPicked;
    /// <summary>
    /// Dust spots still visible; reaching 0 finishes the state.
    /// </summary>
    private int dustLeft;

    public override void Start()
    {
        // The choices and the hidden figure are set before base.Start, so whatever that call sets
        // off already finds them in place.
        var character = LevelCharacter;
        dicAccensoryIndex = AccensoryController.instance != null ? AccensoryController.instance.GetAccensory(character) : new Dictionary<ACCENSORY, int>();
        if (objFigure != null) objFigure.SetActive(false);
        base.Start();
    }

    public override void OnInit(int state)
    {
        base.OnInit(state);
        View(state);
        switch (state)
        {
            case StateDust: InitState1(); break;
            case StatePatch: InitState2(); break;
            case StateHeal: InitState3(); break;
        }
    }

    /// <summary>
    /// Reads X and Y of the entry as position and Z as a uniform scale: (0, -300, 1.5) moves to (0,
    /// -300) at scale 1.5 within half a second. A state past the end of the list keeps the current
    /// view.
    /// </summary>
    private void View(int state)
    {
        if (myRect == null || state >= lstStateView.Count) return;
        var v = lstStateView[state];
        MoveStateDefault(myRect.anchoredPosition, new Vector2(v.X, v.Y), myRect.LocalScale, new Vector3(v.Z, v.Z, 1f), 0.5f);
    }

    private static Bear.UIManager? Screen => Bear.UIManager.instance;

    public void InitState1()
    {
        toolPicked = false;
        dustLeft = 0;
        // Counts the non-null spots while showing them, so dustLeft matches what can be tapped.
        // Old listeners go first, or re-entering the state would run OnDust twice per tap.
        foreach (var dust in lstDust)
        {
            if (dust == null) continue;
            dust.GameObject.SetActive(true);
            dustLeft++;
            var spot = dust;
            spot.onClick.RemoveAllListeners();
            spot.onClick.AddListener(() => OnDust(spot));
        }
        Screen.Alive()?.ShowSlider();
        Inventory.instance.Alive()?.ShowInventory(StateDust, _ => toolPicked = true);
    }

    private void OnDust(Button spot)
    {
        // A tap does nothing until a tool is picked, and a spot already hidden is not counted
        // again.
        if (!toolPicked || !spot.GameObject.ActiveSelf) return;
        spot.GameObject.SetActive(false);
        dustLeft--;
        Sound.instance.Alive()?.Play(TypeAudio.Wipe, false, false);
        // With four spots, the first wipe leaves dustLeft at 3 and sets the slider to 100 * (4 -
        // 3) / 4 = 25. The minimum of 1 keeps the divisor above zero.
        var total = Math.Max(1, lstDust.Count);
        Screen.Alive()?.SetSlider(100f * (total - dustLeft) / total);
        if (dustLeft > 0) return;
        Inventory.instance.Alive()?.HideInventory();
        DoneState();
    }

    public void InitState2()
    {
        Screen.Alive()?.HideSlider();
        if (imgPatch != null) imgPatch.GameObject.SetActive(false);
        Inventory.instance.Alive()?.ShowInventory(StatePatch, OnPatchColour);
    }

    /// <summary>
    /// One pick completes the state. The index is wrapped into the colour list, which must not be
    /// empty for that; without an image or colours the state still finishes, only no patch appears.
    /// </summary>
    private void OnPatchColour(int index)
    {
        if (imgPatch != null && lstPatchColor.Count > 0)
        {
            imgPatch.color = lstPatchColor[Inventory.Wrap(index, lstPatchColor.Count)];
            imgPatch.GameObject.SetActive(true);
        }
        Sound.instance.Alive()?.Play(TypeAudio.Stitching, false, false);
        Inventory.instance.Alive()?.HideInventory();
        DoneState();
    }

    public void InitState3()
    {
        if (btnPatch == null) return;
        btnPatch.onClick.RemoveAllListeners();
        btnPatch.onClick.AddListener(OnHeal);
    }

    private void OnHeal()
    {
        if (vfxHealing != null) vfxHealing.Play();
        Sound.instance.Alive()?.Play(TypeAudio.Healing, false, false);
        // A second tap before the next state is one finish, not two.
        DoneState();
    }

    /// <summary>
    /// Page numbers start at 1; 0 or less means the gift. The figure is shown first because both
    /// branches may move or dress it.
    /// </summary>
    public override void InitDecor(int dis)
    {
        base.InitDecor(dis);
        ShowFigure();
        if (dis >= 1) DecorPage(dis);
        else Gift();
    }

    /// <summary>
    /// Works only while the figure is hidden, so later pages skip it. The patch's colour and
    /// visibility are copied at that moment, after the repair states have settled them.
    /// </summary>
    private void ShowFigure()
    {
        if (objFigure == null || objFigure.ActiveSelf) return;
        objFigure.SetActive(true);
        if (imgFigurePatch != null && imgPatch != null)
        {
            imgFigurePatch.color = imgPatch.color;
            imgFigurePatch.GameObject.SetActive(imgPatch.GameObject.ActiveSelf);
        }
    }

    private void DecorPage(int dis)
    {
        var inventory = Inventory.instance;
        if (inventory == null) return;
        // The page number is turned into a bar number, and the bar's own item names the accessory
        // kind that Wear will store.
        var barIndex = inventory.GetIndexLastInventory(dis);
        if (barIndex < 0 || barIndex >= inventory.inventoryItems.Count) return;
        var kind = inventory.inventoryItems[barIndex].aCCENSORY;
        // Allows the next click once the figure has arrived, or at once when there is no move to
        // wait for.
        void Ready() => isCanClickNext = true;
        if (transNv != null && dis - 1 < lstDecorView.Count)
        {
            var v = lstDecorView[dis - 1];
            MoveStateDefault(transNv, transNv.anchoredPosition, new Vector2(v.X, v.Y), transNv.LocalScale, new Vector3(v.Z, v.Z, 1f), 0.4f, Ready);
        }
        else
        {
            Ready();
        }
        inventory.ShowInventory(barIndex, i => Wear(kind, i));
    }

    /// <summary>
    /// Tie and head items have pictures, of which the one at index is shown; other kinds are only
    /// recorded. The choice replaces the kind's earlier one in the dictionary, while lstIndex
    /// collects each distinct index picked.
    /// </summary>
    private void Wear(ACCENSORY kind, int index)
    {
        var pictures = kind == ACCENSORY.TIE ? lstFigureTie : kind == ACCENSORY.HEAD ? lstFigureHead : null;
        if (pictures != null)
            for (var i = 0; i < pictures.Count; i++)
                if (pictures[i] != null) pictures[i].SetActive(i == index);
        dicAccensoryIndex[kind] = index;
        if (!lstIndex.Contains(index)) lstIndex.Add(index);
        Sound.instance.Alive()?.Play(TypeAudio.install, false, false);
    }

    private void Gift()
    {
        isCanClickNext = true;
        // Without a popup the level ends immediately; otherwise EndLevel is handed to the popup as
        // its callback.
        var gift = Screen.Alive()?.giftPopup;
        if (gift == null)
        {
            EndLevel();
            return;
        }
        gift.GameObject.SetActive(true);
        gift.Init(EndLevel);
    }

    /// <summary>
    /// Hands over the choices, then sends the figure back to position zero and scale 1.
    /// AnimEndLevel is called directly, not from a callback of that move.
    /// </summary>
    private void EndLevel()
    {
        AccensoryController.instance.Alive()?.SetAccensory(LevelCharacter, dicAccensoryIndex);
        Screen.Alive()?.HideNextButton();
        if (transNv != null)
            MoveStateDefault(transNv, transNv.anchoredPosition, Vector2.Zero, transNv.LocalScale, Vector3.One, 0.3f);
        AnimEndLevel();
    }
}
