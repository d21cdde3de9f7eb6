/*
 * Asks for three actions in order: drop the pin, drop the lid, press the lid. OnCondition receives
 * both drops, with isDonePin telling them apart and lidClosed ignoring later ones. The lid drop
 * reveals the press target, and OnLidPress starts IEDoneStep, which plays the press and charging
 * animations and ends the step. BringIn serves the pin and the lid alike.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>In the clean back, put the battery pin in, close the lid and press it to charge the character.</summary>
public class OrvikStep15 : OrvikStep
{
    public List<string> skinName = new();
    public string animIdle = "";
    public string animPutPin = "";
    public string animIdlePress = "";
    public string animPress = "";
    public string animEnergy = "";
    public float putPinTime = 1f;
    public float lidPressTime = 0.2f;
    public float energyTime = 0.8f;
    [RequiredLink] public DragToPosition? dragablePin;
    [RequiredLink] public DragToPosition? dragableLid;
    [RequiredLink] public PressCheck? pressCheck;
    [RequiredLink] public Transform? tfInPos;
    [RequiredLink] public Transform? tfOutPos;
    public GameObject? goBodyClean;
    public GameObject? goPressCheck;
    public bool isDonePin;
    [NonSerialized] private bool lidClosed;

    /// <summary>
    /// Looked up on each use, and null while there is no Orvik.
    /// </summary>
    private Platform.Animation.SkeletonAnimation? Back => Orvik != null ? Orvik.skeletonBackClean : null;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        isDonePin = false;
        foreach (var part in new[] { dragablePin, dragableLid })
        {
            if (part == null) continue;
            part.levelStep = this;
            Show(part, false);
            part.allowMove = false;
            // Both parts wait locked and hidden at the same outside point until BringIn fetches
            // them.
            Place(part, tfOutPos);
        }
        Show(goPressCheck, false);
        if (pressCheck != null) pressCheck.step = this;
    }

    public override void StartStep()
    {
        base.StartStep();
        lidClosed = false;
        Show(goBodyClean, false);
        OnOrvik(o => o.ShowBackClean());
        if (Orvik != null) Orvik.WearSkin(Back, Entry(skinName, SprayIndex, "clean back skin"));
        Play(Back, animIdle, false);
        MoveCam(camPos, camSize, () => BringIn(dragablePin));
    }

    /// <summary>
    /// Shows the part, flies it in for one second and unlocks it on landing, so it cannot be
    /// dragged in mid-flight.
    /// </summary>
    private void BringIn(DragToPosition? part)
    {
        Show(part, true);
        MoveTo(part, tfInPos, 1f)?.OnComplete(() =>
        {
            AllowMove(part, true);
            CallShowTutorial(part!.Transform, goHighlight != null ? goHighlight.Transform : null, null);
            Show(goHighlight, true);
        });
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (!isDonePin)
        {
            isDonePin = true;
            Play(Back, animPutPin, false);
            Sound(AudioType.Orvik_battery_insert);
            HapticLight();
            var pin = dragablePin;
            AllowMove(pin, false);
            Show(pin, false);
            // The pin is already hidden; its move now acts as a delay of putPinTime for the
            // insertion animation, after which the lid comes in.
            MoveTo(pin, tfOutPos, putPinTime)?.OnComplete(() => BringIn(dragableLid));
            // Without this return the pin's drop would go on and close the lid too.
            return;
        }
        if (lidClosed) return;
        lidClosed = true;
        Play(Back, animIdlePress, false);
        Sound(AudioType.Orvik_battery_lid_close);
        AllowMove(dragableLid, false);
        Show(dragableLid, false);
        Show(goPressCheck, true);
        Show(goHighlight, false);
    }

    public void OnLidPress()
    {
        // Hidden first so that another press cannot start a second IEDoneStep.
        Show(goPressCheck, false);
        StartCoroutine(IEDoneStep());
        HapticMedium();
    }

    public IEnumerator IEDoneStep()
    {
        Play(Back, animPress, false);
        Sound(AudioType.Orvik_battery_lid_close);
        // With the default times the press plays for 0.2 s and the charging for 0.8 s, so the step
        // ends one second after the press.
        yield return new WaitForSeconds(lidPressTime);
        Play(Back, animEnergy, false);
        Sound(AudioType.Orvik_battery_charging);
        yield return new WaitForSeconds(energyTime);
        InGame.Alive()?.ShowSparkleEffect();
        // The step may have stopped being active during the waits; then it must not be ended here.
        if (Active) EndStep();
    }
}
