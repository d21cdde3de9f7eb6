/*
 * Runs the home carousel, reading the player's progress from Prefs. OnInit binds the buttons, sets
 * which figures are visible and refreshes the buttons and circles. The arrows are left to
 * CheckLeftRight, which HomeController.ShowHome calls when it shows the screen and Slide calls
 * after a move. An arrow press goes through Slide, which stores the new character first because
 * the refresh methods read it back. The other buttons hand over to the splash, the minigame scene,
 * the modify screen or the settings dialog.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>The carousel of the won characters with its arrows, Fix it, Minigame, Skin and Settings.</summary>
public class HomeScreen : Behaviour
{
    public const float SlideSeconds = 0.5f;

    public SettingDialog? settingDialog;
    public Transform? transParentCharacters;
    public Button? btnLeft;
    public Button? btnRight;
    public Button? btnFixIt;
    public Button? btnSetting;
    public Button? btnMinigame;
    public Button? btnSkin;
    public Transform? transPointLeft;
    public Transform? transPointRight;
    public GameObject? circleFixIt;
    public GameObject? circleMinigame;
    public GameObject? circleModift;
    public List<Transform> lstTransCharacters = new();
    public List<ItemHomeScreen> lstItemHomeScreen = new();
    public GameObject? objBtnToy;

    public override void Start() => OnInit();

    public void OnInit()
    {
        OnEventBtns();
        OnMakeCharacters();
        CheckInteract();
        CheckCircle();
    }

    public void OnEventBtns()
    {
        Bind(btnLeft, OnclickLeft);
        Bind(btnRight, OnClickRight);
        Bind(btnFixIt, OnClickFixIt);
        Bind(btnSetting, OnClickSetting);
        Bind(btnMinigame, OnClickMinigame);
        Bind(btnSkin, OnClickSkin);
    }

    public void OnMakeCharacters()
    {
        // MaxCharacter is the highest index, so the loop includes it; either list may be shorter
        // and is checked by range.
        for (var i = 0; i <= Prefs.MaxCharacter; i++)
        {
            if (i < lstItemHomeScreen.Count && lstItemHomeScreen[i].Alive() is { } item && item.objSach != null)
                item.objSach.SetActive(Prefs.MaxUnlockCharacter >= i);
            if (Figure(i).Alive() is { } figure) figure.GameObject.SetActive(false);
        }
        // Comes after the loop, which hides this figure along with the rest.
        if (Figure(Prefs.CurrentCharacter).Alive() is { } current) current.GameObject.SetActive(true);
    }

    /// <summary>Whether the current character's level has been finished at least once: what Minigame and Skin need.</summary>
    public static bool IsCurrentPlayed() => Prefs.Contains(Prefs.CharacterPlayDone, Prefs.CurrentCharacter);

    public void CheckInteract()
    {
        var played = IsCurrentPlayed();
        if (btnMinigame != null) btnMinigame.interactable = played;
        if (btnSkin != null) btnSkin.interactable = played;
    }

    public void CheckCircle()
    {
        // An unfinished character has only the Fix it circle. Once finished, the Minigame and Skin
        // circles show until the character is in CharacterMinigamePoint and CharacterModifyPoint
        // respectively.
        var c = Prefs.CurrentCharacter;
        var played = IsCurrentPlayed();
        if (circleFixIt != null) circleFixIt.SetActive(!played);
        if (circleMinigame != null) circleMinigame.SetActive(played && !Prefs.Contains(Prefs.CharacterMinigamePoint, c));
        if (circleModift != null) circleModift.SetActive(played && !Prefs.Contains(Prefs.CharacterModifyPoint, c));
    }

    public void CheckLeftRight()
    {
        if (btnLeft != null) btnLeft.GameObject.SetActive(true);
        if (btnRight != null) btnRight.GameObject.SetActive(true);
        var c = Prefs.CurrentCharacter;
        var m = Prefs.MaxCharacter;
        // With MaxCharacter 2, character 0 gets only the right arrow, 1 gets both and 2 only the
        // left; with MaxCharacter 0 neither shows.
        if (c == 0)
        {
            if (btnLeft != null) btnLeft.GameObject.SetActive(false);
            if (m == 0 && btnRight != null) btnRight.GameObject.SetActive(false);
        }
        else if (c == m && btnRight != null)
        {
            btnRight.GameObject.SetActive(false);
        }
    }

    public void OnclickLeft()
    {
        Click();
        var c = Prefs.CurrentCharacter;
        if (c <= 0) return;
        Slide(c, c - 1, transPointLeft, transPointRight);
    }

    public void OnClickRight()
    {
        Click();
        var c = Prefs.CurrentCharacter;
        if (c >= Prefs.MaxCharacter) return;
        Slide(c, c + 1, transPointRight, transPointLeft);
    }

    /// <summary>
    /// comeFrom and leaveTo are opposite sides, so going right brings the next figure in from the
    /// right as the old one leaves to the left. A missing point starts or ends the figure where it
    /// stands; without MonoUltils both switch at once.
    /// </summary>
    private void Slide(int from, int to, Transform? comeFrom, Transform? leaveTo)
    {
        Prefs.CurrentCharacter = to;
        var tweens = MonoUltils.instance;
        if (Figure(to).Alive() is { } incoming)
        {
            incoming.GameObject.SetActive(true);
            var start = comeFrom != null ? comeFrom.Position : incoming.Position;
            if (tweens != null) tweens.MoveTo(incoming, start, Vector3.Zero, SlideSeconds);
            else incoming.Position = Vector3.Zero;
        }
        if (Figure(from).Alive() is { } outgoing)
        {
            var end = leaveTo != null ? leaveTo.Position : outgoing.Position;
            // The old figure is hidden only when its move ends, or it would vanish before sliding
            // out.
            if (tweens != null) tweens.MoveTo(outgoing, outgoing.Position, end, SlideSeconds, () => outgoing.GameObject.SetActive(false));
            else outgoing.GameObject.SetActive(false);
        }
        CheckInteract();
        CheckCircle();
        CheckLeftRight();
    }

    public void OnClickFixIt()
    {
        Click();
        GameObject.SetActive(false);
        // Activating the splash runs its Start, which plays the animation and then loads level
        // CurrentCharacter + 1.
        if (HomeController.instance.Alive()?.flash.Alive() is { } flash) flash.GameObject.SetActive(true);
    }

    public void OnClickMinigame()
    {
        Click();
        // The same test as the button's look: the current character's finished level.
        if (!IsCurrentPlayed()) return;
        BearScenes.Load(Const.INDEX_SCENE_BLOW_HIT);
    }

    public void OnClickSkin()
    {
        Click();
        // Tested before the screen is hidden, so a refused press leaves it up.
        if (!IsCurrentPlayed()) return;
        GameObject.SetActive(false);
        if (HomeController.instance.Alive()?.modifyScreen.Alive() is { } dressUp) dressUp.GameObject.SetActive(true);
    }

    public void OnClickSetting()
    {
        Click();
        SetSettingOnTop(true);
        if (settingDialog != null) settingDialog.GameObject.SetActive(true);
    }

    /// <summary>
    /// Has to run when the dialog closes, or the Settings button's canvas keeps overriding its
    /// sorting.
    /// </summary>
    public void OnCloseSetting() => SetSettingOnTop(false);

    private void SetSettingOnTop(bool on)
    {
        var canvas = btnSetting != null ? btnSetting.GetComponent<Canvas>() : null;
        if (canvas != null) canvas.overrideSorting = on;
    }

    private Transform? Figure(int i) => i >= 0 && i < lstTransCharacters.Count ? lstTransCharacters[i] : null;

    private static void Click() => Sound.instance.Alive()?.Play(TypeAudio.btnClick);

    private static void Bind(Button? button, Action handler)
    {
        if (button == null) return;
        // Clearing first lets OnInit run again without one press calling the handler twice.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(handler);
    }
}
