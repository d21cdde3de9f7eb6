/*
 * Shows a row of slots and reports the chosen index to a callback. Show refreshes the locks and
 * replays the opening, and AddCallbackButton wires the presses. A press on an index in adsIndex
 * has to earn a reward before the slot is selected; other slots are selected at once. adsIndex is
 * the live lock list, from which owned and rewarded indices are removed, and buttonInventory
 * remembers the slot to reset at the next press.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.Tweening;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// One item bar: a row of slots, some behind a rewarded ad. On accessory bars the locks follow the
/// unlock keys of the level's character, so an item won once stays owned.
/// </summary>
public class InventoryItem : Behaviour
{
    public const float OpenSeconds = 1f;

    public List<Button> btnItem = new();
    public List<int> adsIndex = new();
    public bool isCheckAccensory;
    public ACCENSORY aCCENSORY;
    public GameObject? goTitle;
    public RectTransform? animRect;
    public ButtonInventory? buttonInventory;
    public bool isClicked;
    public Vector2 rectSizeDelta;

    public override void Awake()
    {
        animRect = Transform as RectTransform;
        // The full size is kept because Open halves the width; reading it later, in mid-opening,
        // would make the bar narrower for good.
        if (animRect != null) rectSizeDelta = animRect.sizeDelta;
    }

    /// <summary>Shows the bar and opens it: locks refreshed, the bar grown from half its width.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        Open();
    }

    public void Hide() => GameObject.SetActive(false);

    private void Open()
    {
        isClicked = false;
        if (isCheckAccensory) RefreshLocks();
        if (animRect == null) return;
        if (goTitle != null) goTitle.SetActive(false);
        // An opening still running from an earlier Show would go on writing the size, so it is
        // stopped first. A bar 400 wide then restarts at 200, and the title waits until the full
        // width is reached.
        animRect.DOKill();
        animRect.sizeDelta = new Vector2(0.5f * rectSizeDelta.X, rectSizeDelta.Y);
        var title = goTitle;
        animRect.DOSizeDelta(rectSizeDelta, OpenSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (title != null) title.SetActive(true);
        });
    }

    /// <summary>
    /// Brings the slots into line with the stored unlocks. Free slots are stored as owned too,
    /// which also keeps GiftPopup from offering them to that character as gifts.
    /// </summary>
    private void RefreshLocks()
    {
        var character = BaseGamePlay.LevelCharacter;
        for (var i = 0; i < btnItem.Count; i++)
        {
            var slot = btnItem[i];
            if (slot == null) continue;
            var look = slot.GetComponent<ButtonInventory>();
            var inAds = adsIndex.Contains(i);
            if (Cutils.IsAccensory(aCCENSORY, character, i))
            {
                if (look != null) look.Init(false, false);
                else if (inAds) HideBadge(slot);
                // Removing here is harmless to the loop, which runs over btnItem, and it makes
                // later presses on this slot skip the ad.
                adsIndex.Remove(i);
                continue;
            }
            // A slot outside the ad list is free: granted at once, and drawn free.
            if (!inAds) SetAccensory(i);
            if (look != null) look.Init(inAds, false);
        }
    }

    public void AddCallbackButton(Action<int>? callback)
    {
        for (var i = 0; i < btnItem.Count; i++)
        {
            var slot = btnItem[i];
            if (slot == null) continue;
            // Each handler needs its own copy: the loop variable is shared by all the closures and
            // would read btnItem.Count by the time a slot is pressed.
            var index = i;
            slot.onClick.RemoveAllListeners();
            slot.onClick.AddListener(() => OnSlot(index, slot, callback));
        }
    }

    private void OnSlot(int i, Button slot, Action<int>? callback)
    {
        Sound.instance.Alive()?.Play(TypeAudio.btnClick, false, false);
        // While an ad is under way a press asks for nothing more.
        if (AdGate.AdRunning || isClicked) return;
        isClicked = true;
        // The earlier slot is reset before the new one is drawn, so pressing the selected slot
        // again leaves it selected.
        if (buttonInventory != null) buttonInventory.Init(false, false);
        var look = slot.GetComponent<ButtonInventory>();
        if (adsIndex.Contains(i))
        {
            Debug.LogError("-----item has an ad");
            isClicked = false;
            UiFeedback.Rewarded("get_item", () => OnReward(i, slot, look, callback));
            return;
        }
        Debug.LogError("----item noad");
        isClicked = false;
        if (look != null)
        {
            look.Init(false, true);
            buttonInventory = look;
        }
        callback?.Invoke(i);
    }

    private void OnReward(int i, Button slot, ButtonInventory? look, Action<int>? callback)
    {
        // Init with isAds false also switches the badge off, so HideBadge is needed only for slots
        // without a ButtonInventory.
        if (look != null)
        {
            look.Init(false, true);
            buttonInventory = look;
        }
        else
        {
            HideBadge(slot);
        }
        // This frees the slot for later presses in memory only. On accessory bars the stored
        // unlock below makes it last, as RefreshLocks reads it at the next Show.
        adsIndex.Remove(i);
        if (isCheckAccensory && !Cutils.IsAccensory(aCCENSORY, BaseGamePlay.LevelCharacter, i)) SetAccensory(i);
        callback?.Invoke(i);
    }

    private static void HideBadge(Button slot)
    {
        // The badge is taken to be the slot's second child; a slot with fewer children is left as
        // it is.
        if (slot.Transform.ChildCount > 1) slot.Transform.GetChild(1).GameObject.SetActive(false);
    }

    public void SetAccensory(int index) => Cutils.Unlock(aCCENSORY, BaseGamePlay.LevelCharacter, index);

    public void Unselect(int index)
    {
        // An index outside the row, such as -1 for no choice, is ignored.
        if (index < 0 || index >= btnItem.Count || btnItem[index] == null) return;
        var look = btnItem[index].GetComponent<ButtonInventory>();
        if (look == null) return;
        look.Unselect();
        buttonInventory = look;
    }
}
