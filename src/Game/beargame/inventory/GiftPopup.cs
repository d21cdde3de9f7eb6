/*
 * Offers one accessory the current character lacks and passes control on when the player has
 * answered. Init gathers the candidates, draws one and shows its picture, or invokes the callback
 * at once if there are none. Both buttons go through UiFeedback with Close as the way out, and
 * only the rewarded one writes an unlock first. randAccen and randIndex carry the draw from Init
 * to that reward, so Init has to run before a button is pressed.
 */
using Game.Repair;
using Platform;
using Platform.UI;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame;

/// <summary>
/// The end of every bear level: one random accessory the character does not own yet, taken by
/// watching a rewarded ad or refused with an interstitial. With nothing left to give it closes at once.
/// </summary>
public class GiftPopup : Behaviour
{
    public const float RefuseDelay = 2f;
    public const float MagicDelay = 4.7f;

    public DataAccensory? dataAccensory;
    public int indexChar;
    public List<GiftPopupItem> lstGiftItems = new();
    public Button? btnGetNow;
    public Button? btnLostIt;
    public List<ACCENSORY> lstAccensoryRandom = new();
    public Dictionary<ACCENSORY, List<int>> dicAccensoryRandom = new();
    public Action? callbackGetIt;
    public ACCENSORY randAccen;
    public int randIndex;

    /// <summary>The character whose keys count: the level's, or the popup's own outside a level.</summary>
    public int Character => MainController.instance != null ? MainController.instance.indexCharacter : indexChar;

    public override void Start()
    {
        Bind(btnGetNow, OnGetNow);
        Bind(btnLostIt, OnLostIt);
        if (btnLostIt != null)
        {
            var refuse = btnLostIt.GameObject;
            // The refusal stays hidden for RefuseDelay seconds, so at first only the rewarded
            // choice can be pressed.
            refuse.SetActive(false);
            Schedule.Schedule(this, RefuseDelay, () => refuse.SetActive(true));
        }
        Sound.instance.Alive()?.Play(TypeAudio.Praise_4, false, true);
        Schedule.Schedule(this, MagicDelay, () => Sound.instance.Alive()?.Play(TypeAudio.Magic, true, true));
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(handler);
    }

    public void Init(Action? callback)
    {
        // Candidates are gathered afresh each time, so a second call offers the same set, not doubles.
        lstAccensoryRandom.Clear();
        dicAccensoryRandom.Clear();
        var character = Character;
        var data = dataAccensory;
        for (var k = 0; data != null && k < data.lstAccensory.Count; k++)
        {
            var kind = data.lstAccensory[k];
            // A kind without a picture group is never a candidate, which is why the First call
            // further down is sure to find a match.
            if (!lstGiftItems.Any(g => g != null && g.aCCENSORY == kind)) continue;
            for (var j = 0; j < data.TotalOf(k); j++)
            {
                if (Cutils.IsAccensory(kind, character, j)) continue;
                if (!dicAccensoryRandom.TryGetValue(kind, out var items))
                {
                    // A kind is listed only along with its first unowned item, so the second draw
                    // never meets an empty list, and a kind found twice in the data is still
                    // listed once.
                    lstAccensoryRandom.Add(kind);
                    dicAccensoryRandom[kind] = items = new List<int>();
                }
                items.Add(j);
            }
        }
        if (lstAccensoryRandom.Count == 0)
        {
            GameObject.SetActive(false);
            callback?.Invoke();
            return;
        }
        // The kind is drawn first, then the item, so odds are even between kinds, not items. With
        // one item left in one kind and four in another, the single item has a chance of 1/2 and
        // each of the four 1/8.
        randAccen = lstAccensoryRandom[Rand.Range(0, lstAccensoryRandom.Count)];
        var candidates = dicAccensoryRandom[randAccen];
        randIndex = candidates[Rand.Range(0, candidates.Count)];
        foreach (var group in lstGiftItems)
        {
            if (group == null) continue;
            // Pictures are switched off inside their groups too; otherwise one from an earlier
            // draw would reappear beside the new one when its group is shown.
            foreach (var picture in group.lstObjGift)
                if (picture != null) picture.SetActive(false);
            group.GameObject.SetActive(false);
        }
        var shown = lstGiftItems.First(g => g != null && g.aCCENSORY == randAccen);
        shown.GameObject.SetActive(true);
        shown.Init(randIndex);
        callbackGetIt = callback;
    }

    public void SetAccensory(int index) => Cutils.Unlock(randAccen, Character, index);

    private void OnGetNow()
    {
        if (AdGate.AdRunning) return;
        UiFeedback.Click();
        Sound.instance.Alive()?.Stop();
        Debug.LogError("TODO show reward ads here, replace this code");
        UiFeedback.Rewarded("get_it", () =>
        {
            // Ownership is checked again when the reward arrives, so an item already unlocked
            // isn't written twice.
            if (!Cutils.IsAccensory(randAccen, Character, randIndex)) SetAccensory(randIndex);
            Close();
        });
    }

    private void OnLostIt()
    {
        if (AdGate.AdRunning) return;
        UiFeedback.Click();
        Sound.instance.Alive()?.Stop();
        UiFeedback.Interstitial("lose_it", Close);
    }

    // The level's end runs once, whichever way the popup closed first.
    private void Close()
    {
        GameObject.SetActive(false);
        // The field is emptied before the call, so a second Close finds nothing to run, and a
        // callback that calls Init again keeps the new callback it sets.
        var then = callbackGetIt;
        callbackGetIt = null;
        then?.Invoke();
    }
}
