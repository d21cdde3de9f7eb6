using System.Collections;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>States 4-9: oven, cut the torn ear, glue, the new ear, new fur, a part.</summary>
public partial class GamePlay
{
    /// <summary>Patting progress per pat: a fixed share at the 60 frames a second the game targets.</summary>
    public const float PatShare = 1f / 60f;
    public const float PatInterval = 0.1f;

    public ButtonController? btnVoCucState9;
    public float tState9;
    public Image? imgLongObjectState9;
    public Image? longMayPhai;
    private bool patting;
    // Counted, not summed, so the sixtieth pat lands on 1 exactly.
    private int patsState9;

    // State 4: the oven; its switch works once.
    public void InitState5()
    {
        SetView(4);
        SetActive(objBGMain, false);
        SetActive(objBGState5, true);
        ShowTarget(4, OpenOven);
    }

    public void OpenOven()
    {
        UiFeedback.Click();
        Play(TypeAudio.heater, loop: true);
        UiFeedback.Light();
        Invoke(nameof(CloseOven), 3f);
    }

    public void CloseOven()
    {
        StopSounds();
        Invoke(nameof(CallbackOvenCooled), 1.5f);
    }

    public void CallbackOvenCooled()
    {
        Play(TypeAudio.Complete);
        DoneState();
    }

    // State 5: scissors from bar 4 cut the torn ear away.
    public void InitState6()
    {
        SetActive(objBGMain, true);
        SetActive(objBGState5, false);
        Camera(5, 0.4f);
        OpenBar(5, i =>
        {
            SetView(5);
            ShowTarget(5, OnGapObjectState6);
        });
    }

    public void OnGapObjectState6()
    {
        Play(TypeAudio.Scrape);
        UiFeedback.Light();
        Invoke(nameof(PlayMergeSound), 1.2f);
        PlayAnim(animState6, nameof(CallbackAnimState6), 2f);
    }

    public void PlayMergeSound()
    {
        Play(TypeAudio.merge);
        UiFeedback.Light();
    }

    public void CallbackAnimState6()
    {
        Play(TypeAudio.Complete);
        UiFeedback.Light();
        DoneState();
    }

    // State 6: two glue bottles, 7 s of drying after each.
    public void InitState7()
    {
        Camera(6, 0.5f, () =>
        {
            PlaySoundState6_2();
            ShowTarget(6, OnGapObjectState7_1);
        });
    }

    public void OnGapObjectState7_1()
    {
        Play(TypeAudio.Glue);
        UiFeedback.Light();
        Invoke(nameof(CallbackGapObjectState7_1), 7f);
    }

    public void CallbackGapObjectState7_1() => ShowTarget(6, OnGapObjectState7_2);

    public void OnGapObjectState7_2()
    {
        Play(TypeAudio.Glue);
        UiFeedback.Light();
        Invoke(nameof(CallbackGapObjectState7_2), 7f);
    }

    public void CallbackGapObjectState7_2()
    {
        Play(TypeAudio.Complete);
        UiFeedback.Light();
        DoneState();
    }

    public void PlaySoundState6_1()
    {
        Play(TypeAudio.Shake2);
        UiFeedback.Light();
    }

    public void PlaySoundState6_2()
    {
        Play(TypeAudio.PaperMove);
        UiFeedback.Light();
    }

    // State 7: the new ear.
    public void InitState8() => Camera(7, 0.5f, () => ShowTarget(7, OnGapObjectState8));

    public void OnGapObjectState8()
    {
        Heal();
        DoneState();
    }

    // State 8: hold the button to pat new fur on; letting go pauses the progress.
    public void InitState9()
    {
        Camera(8, 0.5f, () =>
        {
            SetActive(longMayPhai != null ? longMayPhai.GameObject : null, true);
            ShowTarget(8, OnGapObjectState9);
        });
    }

    public void OnGapObjectState9()
    {
        if (btnVoCucState9 == null) return;
        btnVoCucState9.GameObject.SetActive(true);
        btnVoCucState9.actionMouseDown = OnMouseDownVoCucState9;
        btnVoCucState9.actionMouseUp = OnMouseUpVoCucState9;
    }

    public void OnMouseDownVoCucState9(ButtonController btn)
    {
        if (currentState != 8 || isCurrentStateDone || patting) return;
        patting = true;
        Play(TypeAudio.Spray2, loop: true);
        UiFeedback.Light();
        InvokeRepeating(nameof(OnDapObjectState9), PatInterval, PatInterval);
    }

    public void OnMouseUpVoCucState9(ButtonController btn)
    {
        if (!patting) return;
        patting = false;
        CancelInvoke(nameof(OnDapObjectState9));
        StopSounds();
    }

    public void OnDapObjectState9()
    {
        if (currentState != 8 || isCurrentStateDone) return;
        patsState9++;
        tState9 = patsState9 * PatShare;
        var c = Math.Clamp(tState9, 0f, 1f);
        SetAlpha(imgLongObjectState9, 1f - c);
        SetAlpha(longMayPhai, c);
        // Sixty pats a state: the fade is worth a line only while debugging.
        if (isDebugKeys) Debug.Log($"cl.a {1f - c:0.###} cl2.a {c:0.###}");
        if (tState9 < 1f) return;
        patting = false;
        CancelInvoke(nameof(OnDapObjectState9));
        if (btnVoCucState9 != null)
        {
            btnVoCucState9.actionMouseDown = null;
            btnVoCucState9.actionMouseUp = null;
            btnVoCucState9.GameObject.SetActive(false);
        }
        Heal();
        DoneState();
    }

    private static void SetAlpha(Image? img, float a)
    {
        if (img == null) return;
        var c = img.color;
        img.color = new Color(c.r, c.g, c.b, a);
    }

    // State 9: fix the part; Done at the drop, its Complete a second later.
    public void InitState10() => Camera(9, 0.5f, () => ShowTarget(9, OnGapObjectState10));

    public void OnGapObjectState10()
    {
        DoneState();
        Play(TypeAudio.merge);
        UiFeedback.Light();
        StartCoroutine(DisableState10Animator());
    }

    public IEnumerator DisableState10Animator()
    {
        yield return new WaitForSeconds(1f);
        Play(TypeAudio.Complete);
    }
}
