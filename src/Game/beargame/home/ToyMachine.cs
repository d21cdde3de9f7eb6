/*
 * Runs one prize round of the claw machine. The arrow buttons only set flags, which LateUpdate
 * turns into arm movement; Go raises the character count, locks the arrows and sets isGo, and
 * LateUpdate then lengthens the arm. The trigger callback clears isGo, shows the prize picked by
 * the new count and, after a delay, starts a coroutine that shrinks the arm to its recorded size
 * and reveals the gift. OnInit has to run before any of this, since it records that size and hooks
 * up every callback.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame;

/// <summary>
/// The claw machine where the next character is won: move the arm, press Go, the arm grows down
/// until its claw meets a watched prize, then shrinks back with the gift shown.
/// </summary>
public class ToyMachine : Behaviour
{
    public const float ShrinkDelay = 0.5f;
    public const float ShrinkSeconds = 1f;

    public TriggerObject2? triggerObject;
    public ButtonController? btnLeft;
    public ButtonController? btnRight;
    public Button? btnGo;
    public Button? btnBack;
    public Button? btnContinue;
    public List<Sprite> lstSpriteTeddy = new();
    public GameObject? objGift;
    public Image? imgTeddyInMachine;
    public List<GameObject> lstObjGifts = new();
    public float speedMove = 1f;
    public float speedScale = 1f;
    public RectTransform? transRole;
    public Transform? transPointLeft;
    public Transform? transPointRight;
    public Vector2 beginSizeRole;
    public bool isMouseDownLeft;
    public bool isMouseDownRight;
    public bool isGo;

    public override void Start() => OnInit();

    public void OnInit()
    {
        // The request lives on across scene loads, so it is cleared here; left set, it would still
        // be pending in the next scene.
        if (ConfigController.instance.Alive() is { } config) config.isAutoOpenToyMachine = false;
        // This is the size the arm shrinks back to, so it must be read while the arm is at rest.
        // Running OnInit with the arm extended would make the long size the resting one.
        if (transRole != null) beginSizeRole = transRole.sizeDelta;
        OnEventBtn();
    }

    public void OnEventBtn()
    {
        Bind(btnGo, OnClickGo);
        Bind(btnBack, OnClickBack);
        Bind(btnContinue, OnClickContinue);
        if (btnLeft != null)
        {
            // Plain assignment replaces the earlier handler, so a repeated call doesn't stack
            // them; Bind gets the same result by clearing the listeners first.
            btnLeft.actionMouseDown = OnMouseDownLeft;
            btnLeft.actionMouseUp = OnMouseUpLeft;
        }
        if (btnRight != null)
        {
            btnRight.actionMouseDown = OnMouseDownRight;
            btnRight.actionMouseUp = OnMouseUpRight;
        }
        if (triggerObject != null) triggerObject.OnTriggerObjectEnter = OnTriggerEnterObject;
    }

    public void OnMouseDownLeft(ButtonController button)
    {
        isMouseDownLeft = true;
        Sound.instance.Alive()?.Play(TypeAudio.Move_machine, true, true);
    }

    public void OnMouseUpLeft(ButtonController button)
    {
        isMouseDownLeft = false;
        Sound.instance.Alive()?.Stop();
    }

    public void OnMouseDownRight(ButtonController button)
    {
        isMouseDownRight = true;
        Sound.instance.Alive()?.Play(TypeAudio.Move_machine, true, true);
    }

    public void OnMouseUpRight(ButtonController button)
    {
        isMouseDownRight = false;
        Sound.instance.Alive()?.Stop();
    }

    // After the scene's other per-frame updates, so the arm moves from where this frame left it.
    public override void LateUpdate()
    {
        if (transRole == null) return;
        var dt = Time.deltaTime;
        var at = transRole.Position;
        // Left is tested first, so holding both arrows moves the arm left.
        if (isMouseDownLeft)
        {
            // With speedMove 1 and a 0.02 s frame, an arm at X 2.00 asks for 1.98; a left limit at
            // 1.99 refuses that and the arm stays at 2.00. Without a limit point the travel is
            // unbounded.
            var x = at.X - dt * speedMove;
            // A step that would pass the limit is not taken: the arm stops short of it.
            if (transPointLeft == null || x >= transPointLeft.Position.X) transRole.Position = new Vector3(x, at.Y, at.Z);
        }
        else if (isMouseDownRight)
        {
            var x = at.X + dt * speedMove;
            if (transPointRight == null || x <= transPointRight.Position.X) transRole.Position = new Vector3(x, at.Y, at.Z);
        }
        // Only the height grows, by speedScale units a second, until OnTriggerEnterObject clears
        // isGo. The limit points play no part in it.
        if (isGo)
        {
            var size = transRole.sizeDelta;
            transRole.sizeDelta = new Vector2(size.X, size.Y + dt * speedScale);
        }
    }

    public void OnClickGo()
    {
        // The count rises only from 1 or below: 0 becomes 1 and 1 becomes 2, while at 2 the press
        // does nothing. It is raised at the press, before the claw meets anything, because
        // OnTriggerEnterObject picks the prize from it.
        if (Prefs.MaxCharacter > 1) return;
        Prefs.MaxCharacter += 1;
        Prefs.CurrentCharacter = Prefs.MaxCharacter;
        Sound.instance.Alive()?.Play(TypeAudio.ArmDown, false, true);
        if (btnGo != null) btnGo.interactable = false;
        Prefs.IsFirstPlay = false;
        // The arrows are about to stop taking input, so a held one might never report its release.
        // Clearing both flags keeps the arm from sliding sideways while it grows.
        isMouseDownLeft = isMouseDownRight = false;
        Lock(btnLeft);
        Lock(btnRight);
        isGo = true;
    }

    public void OnTriggerEnterObject(GameObject obj)
    {
        Sound.instance.Alive()?.Play(TypeAudio.start_machine, true);
        isGo = false;
        // Without its box collider the prize can't set off the trigger with it again while the arm
        // shrinks back.
        DropCollider(obj);
        var won = Prefs.MaxCharacter;
        if (imgTeddyInMachine != null && lstSpriteTeddy.Count > 0)
        {
            imgTeddyInMachine.GameObject.SetActive(true);
            // The picture follows the character number: with three sprites, character 2 shows
            // sprite 2; with only two, it wraps round to sprite 0.
            imgTeddyInMachine.sprite = lstSpriteTeddy[Inventory.Wrap(won, lstSpriteTeddy.Count)];
            imgTeddyInMachine.SetNativeSize();
        }
        // Wrapped like the teddy picture, so a machine with fewer gifts than characters still shows one.
        if (lstObjGifts.Count > 0 && lstObjGifts[Inventory.Wrap(won, lstObjGifts.Count)].Alive() is { } gift) gift.SetActive(true);
        Schedule.Schedule(this, ShrinkDelay, () =>
        {
            // The arm may have gone during the delay, so it is checked again. The buttons give way
            // to the gift only once the arm is back at its resting size.
            if (transRole == null) return;
            ChangeSize(transRole, transRole.sizeDelta, beginSizeRole, ShrinkSeconds, () =>
            {
                if (btnGo != null) btnGo.GameObject.SetActive(false);
                if (btnLeft != null) btnLeft.GameObject.SetActive(false);
                if (btnRight != null) btnRight.GameObject.SetActive(false);
                if (objGift != null) objGift.SetActive(true);
                Sound.instance.Alive()?.Play(TypeAudio.Praise_4, false, true);
            });
        });
    }

    public void OnClickContinue()
    {
        Sound.instance.Alive()?.Play(TypeAudio.btnClick, false, true);
        GameObject.SetActive(false);
        if (HomeController.instance.Alive()?.flash.Alive() is { } flash) flash.GameObject.SetActive(true);
    }

    public void OnClickBack()
    {
        Sound.instance.Alive()?.Play(TypeAudio.btnClick);
        HomeController.instance.Alive()?.ShowHome();
        GameObject.SetActive(false);
    }

    public void ChangeSize(RectTransform rectObj, Vector2 start, Vector2 end, float duration, Action? callback)
        => StartCoroutine(IEChangeSize(rectObj, start, end, duration, callback));

    /// <summary>
    /// Progress grows by frame time over duration: for 1 s at 0.25 s a frame, the steps are 0.25,
    /// 0.5, 0.75 and 1. Overshoot is capped at 1, and a duration of zero or less reaches the end in
    /// one step. The callback runs on the resume after the last step, even if the rectangle has
    /// gone by then.
    /// </summary>
    public IEnumerator IEChangeSize(RectTransform rectObj, Vector2 start, Vector2 end, float duration, Action? callback)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += duration > 0f ? Time.deltaTime / duration : 1f;
            if (rectObj != null) rectObj.sizeDelta = Vector2.Lerp(start, end, Math.Min(t, 1f));
            yield return null;
        }
        if (rectObj != null) rectObj.sizeDelta = end;
        callback?.Invoke();
    }

    // On a canvas an arrow also takes presses through its picture, so that stops catching them too.
    private static void Lock(ButtonController? arrow)
    {
        if (arrow == null) return;
        DropCollider(arrow.GameObject);
        // The true argument takes in inactive children as well, so a picture switched on later
        // doesn't catch presses either.
        foreach (var g in arrow.GetComponentsInChildren<Graphic>(true)) g.raycastTarget = false;
    }

    private static void DropCollider(GameObject? owner)
    {
        var box = owner != null ? owner.GetComponent<BoxCollider2D>() : null;
        if (box != null) Destroy(box);
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(handler);
    }
}
