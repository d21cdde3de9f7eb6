/*
 * Runs the gluing step: a tool slides in, the player rubs several mask cards, and their combined
 * erased share decides when the tears are closed. StartStep launches the card set-up and the
 * tool's entrance side by side. Each contact then reaches OnCondition, which updates the bar, the
 * sound and the haptics until the share passes Threshold. Complete sends the tool away, plays the
 * closing animation and finally calls EndStep.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Glue the tears shut: several full-start cards counted together.</summary>
public class TobrinStep9 : RepairStep
{
    public const float Threshold = 0.9f;
    /// <summary>
    /// Time between the start of the closing animation and EndStep. It must cover the length of
    /// animDone, or the step ends while the toy is still moving.
    /// </summary>
    public const float DoneAnimSeconds = 5.05f;

    [RequiredLink] public MovablePaint? movableGlueTool;
    public List<GameObject> paintManagerList = new();
    public List<EraseMaskCard> paintCardList = new();
    public List<ScratchCardBrushHolder> paintProgressList = new();
    public List<SortingGroup> paintSortingGroupList = new();
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheck;
    public Transform? tfTutorial;
    [RequiredLink] public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public Collider2D? glueToolCollider;
    public List<Collider2D> glueCollider = new();
    public ScreenInGame? screenInGame;
    public AudioSource? audioSourceGlue;
    /// <summary>
    /// Set once the glue threshold is passed; OnCondition then ignores further contacts.
    /// </summary>
    public bool creamDone;
    public string animDone = "anim24";
    public float process;
    public float timeEndEffect;

    public override string? LookLeft => Named(animDone) ?? base.LookLeft;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Show(movableGlueTool, false);
        foreach (var m in paintManagerList) Show(m, false);
        if (paintTriggerCheck != null) paintTriggerCheck.step = this;
        screenInGame = InGame;
        Show(goHighlight, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        StartCoroutine(IEInitScratch());
        StartCoroutine(IEStartStep());
        creamDone = false;
        Enable(glueToolCollider, false);
    }

    public IEnumerator IEStartStep()
    {
        MoveCam(camPos, camSize);
        Show(movableGlueTool, true);
        InGame.Alive()?.ShowProcessBar(true);
        foreach (var c in glueCollider) Enable(c, true);
        LockClick(true);
        yield return new WaitForSeconds(1f);
        var tool = movableGlueTool;
        // Dragging, the tool's collider, the tutorial and clicks are enabled on arrival, so the
        // player cannot grab the tool while the tween is still moving it.
        MoveTo(tool, tfInPos, 1f)?.OnComplete(() =>
        {
            AllowMove(tool, true);
            Enable(glueToolCollider, true);
            CallShowTutorial(tool != null ? tool.Transform : null, tfTutorial, () => Show(goHighlight, true));
            LockClick(false);
        });
    }

    public IEnumerator IEInitScratch()
    {
        yield return PaintCards.StageFullStart(paintManagerList, paintCardList, paintProgressList, paintSortingGroupList, shrink: false);
    }

    public override void OnCondition()
    {
        base.OnCondition();
        // The tool can still touch the cards while it leaves, and without this check Complete
        // could run again.
        if (creamDone) return;
        Show(goHighlight, false);
        process = PaintCards.ErasedShare(paintProgressList);
        InGame.Alive()?.UpdateProcess(process);
        // Each contact moves the sound's deadline 0.1 seconds ahead. A contact at 12.0 keeps the
        // loop until 12.1, and if no other follows, the first Update past that time stops it.
        timeEndEffect = World.Time.time + 0.1f;
        audioSourceGlue = SoundLoop.Keep(World, audioSourceGlue, AudioType.Glue);
        World.Log.Info("Rung");
        HapticMedium();
        // The tutorial stays until 5 percent is covered, so one accidental touch does not dismiss
        // it.
        if (process > 0.05f) CallHideTutorial();
        if (process > Threshold) Complete();
    }

    private void Complete()
    {
        creamDone = true;
        InGame.Alive()?.ShowProcessBar(false);
        // Clears what is left on each card, since the threshold accepts about a tenth of the area
        // as untouched. Cards and holders are matched by index.
        for (var i = 0; i < paintCardList.Count; i++) PaintCards.Clear(paintCardList[i], PaintCards.At(paintProgressList, i));
        AllowMove(movableGlueTool, false);
        Enable(glueToolCollider, false);
        SoundLoop.Stop(ref audioSourceGlue);
        // The measured share may be only 0.91 here, so the bar's value is set to full explicitly.
        InGame.Alive()?.UpdateProcess(1f);
        var tool = movableGlueTool;
        // The ending is a chain: one second to leave, then the cards are hidden and the animation
        // starts, then 5.05 seconds until EndStep, about six seconds in all.
        MoveTo(tool, tfOutPos, 1f)?.OnComplete(() =>
        {
            Show(tool, false);
            foreach (var m in paintManagerList) Show(m, false);
            PlayToy(animDone);
            // The hidden tool's second move is the wait for the toy's animation.
            MoveTo(tool, tfOutPos, DoneAnimSeconds)?.OnComplete(EndStep);
        });
        // Runs at once, before the callbacks above, so the glue areas are already off while the
        // tool moves out.
        foreach (var c in glueCollider) Enable(c, false);
    }

    public override void EndStep()
    {
        if (EndStepBase()) InGame.Alive()?.ShowHealEffect();
    }

    public override void Update()
    {
        // Time is compared strictly, and the null check skips the stop when no loop is playing.
        if (timeEndEffect < World.Time.time && audioSourceGlue != null) SoundLoop.Stop(ref audioSourceGlue);
    }

    public override void OnDisable() => SoundLoop.Stop(ref audioSourceGlue);
}
