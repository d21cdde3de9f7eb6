/*
 * Has two phases: OnCondition handles the touches with the pliers, then Update measures the
 * shaking. plierStepCount runs down from Touches and selects both the next collider and the touch
 * animation. After each touch the pliers go away hidden and return for the next target; after the
 * last one isDonePlier opens the shaking phase. Update adds up shaking time until shakeTime is
 * reached, then plays the done animation and starts IEDoneStep.
 */
using System.Collections;
using System.Numerics;
using Game.Framework;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Touch five spots with the pliers, one after another, then shake the phone for three seconds.</summary>
public class OrvikStep2 : OrvikStep
{
    public const int Touches = 5;
    public const float AwaySeconds = 3.33f;
    public const float GlassSoundAfter = 2.1f;
    public const float HintAfterStill = 3f;

    [RequiredLink] public DragToPosition? dragablePliers;
    [RequiredLink] public Transform? tfPlierPos;
    public Transform? camPos2;
    public GameObject? goShakeTutorial;
    public GameObject? goShakeTutorial2;
    public float animTime = 2f;
    public float camSize2 = 28f;
    [RequiredLink] public Accelerometer? shakeDetection;
    public float shakeTime = 3f;
    public List<string> animNameList = new();
    public List<Collider2D> colliderList = new();
    public string animShake = "";
    public string animDone = "";
    public string animIdle = "";
    public bool isCallBack;
    public bool isDonePlier;
    public bool isDoneShake;
    public int plierStepCount;
    public float currentShakeTime;
    public Vector3 plierOutPos;
    public ScreenInGame? screenInGame;
    public AudioSource? audioSource;
    /// <summary>
    /// True while a hint coroutine is waiting, so Update starts one and not another in each still
    /// frame.
    /// </summary>
    public bool isCountDown;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        dragablePliers = TakeTool(dragablePliers, SharedPliers, out plierOutPos);
        isDonePlier = isDoneShake = false;
        DisableHighlight();
        screenInGame = InGame;
    }

    public override void StartStep()
    {
        base.StartStep();
        OnOrvik(o => o.ShowFront());
        Bind(dragablePliers);
        Show(goShakeTutorial, false);
        Show(goShakeTutorial2, false);
        plierStepCount = Touches;
        currentShakeTime = 0f;
        if (Orvik != null) ReapplyTool(ToolTypeEnum.plier, out _);
        OnOrvik(o => o.SetDefaultSkin());
        MoveCam(camPos, camSize);
        OpenToolPanel(ToolTypeEnum.plier, ToolIndex(ToolTypeEnum.plier), OnPickPliers);
    }

    private void OnPickPliers() => FlyOrvikTool(ref isCallBack, dragablePliers, tfPlierPos, NextTarget, ShowNextTarget);

    private Transform? NextTarget
    {
        get
        {
            // Targets are taken from the end of the list: a count of 5 gives colliderList[4], a
            // count of 1 gives colliderList[0]. A count outside the list gives null, and then no
            // target is offered.
            var c = plierStepCount >= 1 && plierStepCount <= colliderList.Count ? colliderList[plierStepCount - 1] : null;
            return c != null ? c.Transform : null;
        }
    }

    private void ShowNextTarget()
    {
        var c = plierStepCount >= 1 && plierStepCount <= colliderList.Count ? colliderList[plierStepCount - 1] : null;
        if (c == null) return;
        c.Enabled = true;
        Show(c.GameObject, true);
    }

    /// <summary>
    /// Turns off all targets, so that with ShowNextTarget enabling a single one, only the current
    /// spot can be touched.
    /// </summary>
    private void DisableHighlight()
    {
        foreach (var c in colliderList)
        {
            if (c == null) continue;
            c.Enabled = false;
            Show(c.GameObject, false);
        }
    }

    public override void OnCondition()
    {
        base.OnCondition();
        CallHideTutorial();
        // After the fifth touch the count is 0 while isDonePlier is still false, so both tests are
        // needed to ignore contacts during the last move away.
        if (isDonePlier || plierStepCount <= 0) return;
        Sound(AudioType.Orvik_plier_touch);
        HapticMedium();
        DisableHighlight();
        var p = dragablePliers;
        Show(p, false);
        AllowMove(p, false);
        // Lowered before the lookup, so the animation has the index of the collider just touched:
        // the first touch goes from 5 to 4 and plays entry 4, matching colliderList[4].
        plierStepCount -= 1;
        var anim = Entry(animNameList, plierStepCount, "touch animation");
        PlayFront(anim);
        SoundLater(GlassSoundAfter, AudioType.Orvik_remove_glass);
        if (p == null) return;
        // The pliers are hidden during this move, which leaves 3.33 s for the touch animation and
        // for the glass sound at 2.1 s before they return.
        p.Transform.DOMove(plierOutPos, AwaySeconds).OnComplete(() =>
        {
            if (plierStepCount > 0)
            {
                Show(p, true);
                MoveTo(p, tfPlierPos, 1f)?.OnComplete(() =>
                {
                    p.allowMove = true;
                    CallShowTutorial(p.Transform, NextTarget, ShowNextTarget);
                });
                return;
            }
            // Set only after the last move away, so shaking during the touch animation does not
            // count.
            isDonePlier = true;
            InGame.Alive()?.ShowSparkleEffect();
            MoveCam(camPos2, camSize2, () =>
            {
                // Update counts shaking as soon as isDonePlier is set, so the shake can be
                // finished before the camera arrives; the hints and the bar must then stay hidden.
                if (isDoneShake) return;
                Show(goShakeTutorial, true);
                Show(goShakeTutorial2, true);
                InGame.Alive()?.ShowProcessBar(true);
            });
        });
    }

    public override void Update()
    {
        if (!isDonePlier || isDoneShake) return;
        if (shakeDetection == null || !shakeDetection.IsShaking)
        {
            // The name test starts the idle animation once instead of restarting it in each still
            // frame.
            if (Front != null && Front.AnimationName != animIdle) Play(Front, animIdle, false);
            if (audioSource != null && audioSource.IsPlaying) audioSource.Stop();
            if (!isCountDown)
            {
                isCountDown = true;
                // Started by name so that the StopCoroutine call below can stop it by the same
                // name.
                StartCoroutine(nameof(IEShowShakeTutorial));
            }
            return;
        }
        Show(goShakeTutorial, false);
        Show(goShakeTutorial2, false);
        // The hint comes back only after three seconds of lying still, counted from the last shake.
        if (isCountDown)
        {
            StopCoroutine(nameof(IEShowShakeTutorial));
            isCountDown = false;
        }
        if (Front != null && Front.AnimationName != animShake) Play(Front, animShake, true);
        HapticLight();
        // Only shaking frames add time, and a pause keeps the total: two bursts of 1.5 s fill the
        // default 3 s, and after the first the bar shows 1.5 / 3 = 0.5.
        currentShakeTime += World.Time.deltaTime;
        InGame.Alive()?.UpdateProcess(currentShakeTime / shakeTime);
        // The loop is created on the first shaking frame, then stopped and played again around
        // pauses.
        if (audioSource == null)
        {
            World.Log.Info("Create audio");
            audioSource = SoundLoop.Keep(World, null, AudioType.Shaking);
        }
        else if (!audioSource.IsPlaying) audioSource.Play();
        if (currentShakeTime < shakeTime) return;
        // Makes Update return at its first line from the next frame on, so IEDoneStep is started
        // once.
        isDoneShake = true;
        Show(goShakeTutorial, false);
        Show(goShakeTutorial2, false);
        Play(Front, animDone, false);
        HapticMedium();
        InGame.Alive()?.ShowProcessBar(false);
        StartCoroutine(IEDoneStep());
        if (audioSource != null) audioSource.Stop();
    }

    public IEnumerator IEShowShakeTutorial()
    {
        yield return new WaitForSeconds(HintAfterStill);
        // The shake can be ended during the wait, for example by CheatDoneStep, and the hint must
        // not reappear then.
        if (!isDoneShake)
        {
            Show(goShakeTutorial, true);
            Show(goShakeTutorial2, true);
        }
        isCountDown = false;
    }

    /// <summary>Ends the shake at once (a developer's shortcut; nothing in the game calls it).</summary>
    public void CheatDoneStep()
    {
        isDoneShake = true;
        Show(goShakeTutorial, false);
        Show(goShakeTutorial2, false);
        StartCoroutine(IEDoneStep());
    }

    public IEnumerator IEDoneStep() => EndAfter(animTime);

    public override void EndStep()
    {
        if (!EndStepBase()) return;
        PlaceAt(dragablePliers, plierOutPos);
    }

    public override void OnDisable()
    {
        // Left true, this would keep Update from starting a new hint wait if the step is enabled
        // again.
        isCountDown = false;
        SoundLoop.Stop(ref audioSource);
    }
}
