/*
 * Runs two painting phases in a row, cheeks with the spray and then the mouth with a second tool,
 * through the same OnCondition entry. isPaintPinkDone sends calls on to MounthStep, where
 * isPaintMounth and isPaintMounthDone separate bringing the tool in, painting and ending. Each
 * finished phase calls OnCondition itself, so the next stage starts without a new contact. Both
 * phases share process, timeEndEffect and the progress bar, which BarDone resets between them.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Spray the pink cheeks, then paint the mouth with the pen.</summary>
public class TobrinStep12 : RepairStep
{
    /// <summary>
    /// Both phases must go above this painted share; a value of exactly 0.9 keeps the phase open.
    /// </summary>
    public const float Threshold = 0.9f;

    public GameObject? goHightlightPink2;
    public GameObject? goHightLightMounth;
    public GameObject? goSprayFx;
    [RequiredLink] public MovablePaint? movablePaintSpray;
    [RequiredLink] public MovablePaint? movablePaintPenis;
    public List<GameObject> paintManagerList = new();
    public List<EraseMaskCard> paintCardList = new();
    public List<ScratchCardBrushHolder> paintProgressList = new();
    public List<SortingGroup> paintSortingGroupList = new();
    /// <summary>
    /// The spray phase measures and clears the two pink lists, while paintCardList and
    /// paintProgressList are the ones staged at the start.
    /// </summary>
    public List<EraseMaskCard> paintCardListPink = new();
    public List<ScratchCardBrushHolder> paintProgressListPink = new();
    [RequiredLink] public ScratchCardBrushHolder? paintProgressMounth;
    [RequiredLink] public EraseMaskCard? paintCardMounth;
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheckSpray;
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheckPenis;
    public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public string animEndIdle = "";
    public bool isPaintPinkDone;
    /// <summary>
    /// Becomes true when the mouth tool has landed, not when the mouth is painted;
    /// isPaintMounthDone stands for that.
    /// </summary>
    public bool isPaintMounth;
    public bool isPaintMounthDone;
    public AudioSource? audioSourceSpray;
    public AudioSource? audioSourcePaint;
    public float process;
    public float timeEndEffect;

    public override string? LookLeft => Named(animEndIdle) ?? base.LookLeft;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Place(movablePaintSpray, tfOutPos);
        Place(movablePaintPenis, tfOutPos);
        if (paintTriggerCheckSpray != null) paintTriggerCheckSpray.step = this;
        if (paintTriggerCheckPenis != null) paintTriggerCheckPenis.step = this;
    }

    public override void StartStep()
    {
        base.StartStep();
        StartCoroutine(IEInitScratch());
        process = 0f;
        Show(goSprayFx, false);
        Show(goHighlight, false);
        Show(goHightLightMounth, false);
        Show(goHightlightPink2, false);
        // Puts the step back to the spray phase, as these flags alone decide where OnCondition
        // goes.
        isPaintPinkDone = isPaintMounth = isPaintMounthDone = false;
        AllowMove(movablePaintSpray, true);
        AllowMove(movablePaintPenis, false);
        Show(paintTriggerCheckSpray, false);
        Show(paintTriggerCheckPenis, false);
        MoveCam(camPos, camSize, () =>
        {
            LockClick(true);
            var spray = movablePaintSpray;
            // The tutorial, the spray's trigger and the bar wait for the spray to land, so
            // contacts during its flight are not counted.
            MoveTo(spray, tfInPos, 1f)?.OnComplete(() =>
            {
                AllowMove(spray, true);
                CallShowTutorial(spray != null ? spray.Transform : null, goHighlight != null ? goHighlight.Transform : null, () =>
                {
                    Show(goHighlight, true);
                    Show(goHightlightPink2, true);
                });
                LockClick(false);
                Show(paintTriggerCheckSpray, true);
                InGame.Alive()?.ShowProcessBar(true);
            });
        });
    }

    public IEnumerator IEInitScratch()
    {
        yield return PaintCards.StageFullStart(paintManagerList, paintCardList, paintProgressList, paintSortingGroupList);
        // The mouth card is hidden once the staging has finished and comes back when the mouth
        // tool lands, which keeps it out of the spray phase.
        Show(paintProgressMounth, false);
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (isPaintPinkDone)
        {
            MounthStep();
            return;
        }
        process = 0f;
        // The cards start full, so the painted part is 100 minus Progress. Null entries add
        // nothing here but still count in the divisor below, which lowers the average.
        foreach (var h in paintProgressListPink) if (h != null) process += 100f - h.Progress;
        Show(goSprayFx, true);
        // Keeps the spray effect and its sound alive for another 0.1 seconds; Update ends them
        // when no contact renews this.
        timeEndEffect = World.Time.time + 0.1f;
        audioSourceSpray = SoundLoop.Keep(World, audioSourceSpray, AudioType.Spray);
        World.Log.Info("Rung");
        HapticMedium();
        // Three cards at Progress 10 give 270 / 300 = 0.9, which does not pass; at Progress 5 they
        // give 285 / 300 = 0.95, which does. An empty list gives 0.
        process /= Math.Max(1, paintProgressListPink.Count) * 100f;
        InGame.Alive()?.UpdateProcess(process);
        // The hints go away after 5 percent, once the player has evidently found the place to
        // paint.
        if (process > 0.05f)
        {
            CallHideTutorial();
            Show(goHighlight, false);
            Show(goHightlightPink2, false);
        }
        if (process <= Threshold) return;
        // Removes the unpainted rest, pairing cards and progress holders by index.
        for (var i = 0; i < paintCardListPink.Count; i++) PaintCards.Clear(paintCardListPink[i], PaintCards.At(paintProgressListPink, i));
        BarDone();
        Show(goSprayFx, false);
        Show(paintTriggerCheckSpray, false);
        AllowMove(movablePaintSpray, false);
        Place(movablePaintSpray, tfOutPos);
        SoundLoop.Stop(ref audioSourceSpray);
        // Must come before the call below, which otherwise would measure the cheeks again instead
        // of starting the mouth.
        isPaintPinkDone = true;
        OnCondition();
    }

    /// <summary>
    /// Shows the bar full, then empties and hides it. process is zeroed as well, because the mouth
    /// phase reuses both.
    /// </summary>
    private void BarDone()
    {
        InGame.Alive()?.UpdateProcess(1f);
        process = 0f;
        InGame.Alive()?.UpdateProcess(0f);
        InGame.Alive()?.ShowProcessBar(false);
    }

    private void MounthStep()
    {
        if (!isPaintMounth)
        {
            LockClick(true);
            var pen = movablePaintPenis;
            AllowMove(pen, false);
            MoveTo(pen, tfInPos, 1f)?.OnComplete(() =>
            {
                AllowMove(pen, true);
                Show(paintProgressMounth, true);
                CallShowTutorial(pen != null ? pen.Transform : null, goHightLightMounth != null ? goHightLightMounth.Transform : null, null);
                LockClick(false);
                Show(goHightLightMounth, true);
                Show(paintTriggerCheckPenis, true);
                InGame.Alive()?.ShowProcessBar(true);
                // Set on landing, together with the card and trigger, so the painting branch is
                // not entered before the tool is in place.
                isPaintMounth = true;
            });
            return;
        }
        if (!isPaintMounthDone)
        {
            timeEndEffect = World.Time.time + 0.1f;
            // There is a single card here, so no average is needed: Progress 8 gives 92 / 100 =
            // 0.92 and finishes the mouth. Without a progress holder the value stays 0 and the
            // phase does not finish.
            process = paintProgressMounth != null ? (100f - paintProgressMounth.Progress) / 100f : 0f;
            InGame.Alive()?.UpdateProcess(process);
            audioSourcePaint = SoundLoop.Keep(World, audioSourcePaint, AudioType.Draw_Paint);
            World.Log.Info("Rung");
            HapticMedium();
            if (process > 0.05f)
            {
                CallHideTutorial();
                Show(goHightLightMounth, false);
            }
            if (process <= Threshold) return;
            PaintCards.Clear(paintCardMounth, paintProgressMounth);
            BarDone();
            Show(paintTriggerCheckPenis, false);
            AllowMove(movablePaintPenis, false);
            Place(movablePaintPenis, tfOutPos);
            SoundLoop.Stop(ref audioSourcePaint);
            isPaintMounthDone = true;
            // With the flag now set, this call falls through to the end of MounthStep, which hides
            // the cards, plays the closing animation and ends the step.
            OnCondition();
            return;
        }
        foreach (var m in paintManagerList) Show(m, false);
        PlayToy(animEndIdle);
        if (Active) EndStep();
    }

    public override void Update()
    {
        // One deadline serves both phases; while contacts keep renewing it, nothing is stopped.
        if (timeEndEffect >= World.Time.time) return;
        // OnCondition shows the effect whenever it keeps the spray loop going, so the visible
        // effect also tells that the loop may need stopping.
        if (goSprayFx != null && goSprayFx.ActiveSelf)
        {
            Show(goSprayFx, false);
            SoundLoop.Stop(ref audioSourceSpray);
        }
        if (audioSourcePaint != null) SoundLoop.Stop(ref audioSourcePaint);
    }

    /// <summary>
    /// Either loop may be playing when the step is disabled, and Update can no longer stop it.
    /// </summary>
    public override void OnDisable()
    {
        SoundLoop.Stop(ref audioSourceSpray);
        SoundLoop.Stop(ref audioSourcePaint);
    }
}
