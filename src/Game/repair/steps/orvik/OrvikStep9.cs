/*
 * Lets the player pick a body colour in the tool panel and spray it on until the card counts as
 * finished. A coroutine stages the cards of all colours at the start, and OnChooseSprayColor
 * copies the chosen card's parts into the fields that OnCondition works on. Contacts feed
 * SprayOnCard, while Update ends the effect and its sound loop after contact. SprayIndex ties the
 * parts together: it selects the card, the body sprite and the tint, and is the value stored when
 * the step ends.
 */
using System.Collections;
using Platform;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>
/// Spray the body in a colour picked in the tool panel: each colour has its own full-start card, body
/// sprite and tint; the chosen colour goes into the album entry.
/// </summary>
public class OrvikStep9 : OrvikStep, ISprayColorStep
{
    public const float Threshold = 0.925f;
    public const int CardOrder = 7;

    [RequiredLink] public MovablePaint? movablePaint;
    public GameObject? facePaintManager;
    public EraseMaskCard? facePaintCard;
    public ScratchCardBrushHolder? progressPaint;
    public SortingGroup? paintSortingGroup;
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheck;
    public GameObject? goSprayFx;
    [RequiredLink] public Transform? tfInPos;
    public Transform? tfOutPos;
    public Transform? tfBody;
    public SpriteRenderer? srSprayEffect;
    public SpriteRenderer? srAfterSpray;
    public SpriteRenderer? srAfterSpraySkin;
    public SpriteRenderer? srBoxSprayColor;
    public List<Sprite> sprBodyList = new();
    public List<Color> sprayColor = new();
    public List<ScratchDataHolder> scratchData = new();
    public AudioSource? audioSource;
    public ScreenInGame? screenInGame;
    public bool isCallBack;
    public bool paintDone;
    public float timeEndEffect;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        screenInGame = ParkPaint(null, goSprayFx, movablePaint, tfOutPos, paintTriggerCheck);
        Show(srAfterSpray, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        StartCoroutine(IEInitScratch());
        paintDone = false;
        Show(goHighlight, true);
        AllowMove(movablePaint, false);
        // Assigned before the camera move whose callback opens the panel, so the handler is in
        // place when the first tool is clicked.
        if (InGame.Alive() is { } screen) screen.callbackClickTool = OnPickSpray;
        MoveCam(camPos, camSize, () => InGame.Alive()?.ShowToolPanel(ToolTypeEnum.body_spray, SprayIndex));
    }

    public IEnumerator IEInitScratch()
    {
        yield return PaintCards.StageFullStart(scratchData, CardOrder, shrink: false, hideAfter: true);
    }

    private void OnPickSpray()
    {
        // The panel can report further clicks once the spray is in; isCallBack, handed by ref to
        // FlyToolIn, keeps those from flying it in again.
        if (isCallBack) return;
        AllowMove(movablePaint, false);
        FlyToolIn(ref isCallBack, movablePaint, tfInPos, Ease.Linear, () =>
        {
            CallShowTutorial(movablePaint!.Transform, tfBody, () => Show(goHighlight, true));
            InGame.Alive()?.ShowProcessBar(true);
        });
    }

    /// <summary>The chosen colour's card takes over; the others are hidden with their masks as they are.</summary>
    public void OnChooseSprayColor()
    {
        var i = SprayIndex;
        var card = Entry(scratchData, i, "spray colour card");
        // With no card for this index the previous card, sprites and tint all stay in use.
        if (card == null) return;
        foreach (var d in scratchData) if (d != null) Show(d.facePaintManager, false);
        // From here on OnCondition measures this card's progress, so changing colour midway
        // continues on the new card's own mask and carries nothing over from the old one.
        facePaintManager = card.facePaintManager;
        facePaintCard = card.facePaintCard;
        progressPaint = card.progressPaint;
        paintSortingGroup = card.paintSortingGroup;
        Show(facePaintManager, true);
        var body = Entry(sprBodyList, i, "body sprite");
        if (body != null)
        {
            if (srAfterSpray != null) srAfterSpray.sprite = body;
            if (srAfterSpraySkin != null) srAfterSpraySkin.sprite = body;
        }
        // An index beyond the tint list leaves both renderers in their previous colour, although
        // the card and body sprite have already changed.
        if (i < sprayColor.Count)
        {
            var tint = sprayColor[i];
            if (srSprayEffect != null) srSprayEffect.color = tint;
            // The box takes the tint's red, green and blue but a fixed alpha of 0.7 in place of
            // the tint's own.
            if (srBoxSprayColor != null) srBoxSprayColor.color = new Color(tint.r, tint.g, tint.b, 0.7f);
        }
        else Entry(sprayColor, i, "spray tint");
    }

    public override void OnCondition()
    {
        base.OnCondition();
        // The lines below wait until this returns true. The sound source and timeEndEffect go in
        // by ref because Update uses the same two fields to end the effect.
        if (!SprayOnCard(paintDone, progressPaint, fullStart: true, Threshold, goSprayFx, ref audioSource, ref timeEndEffect,
                logLoopCreation: true, lightPulse: true, hideHighlight: false)) return;
        paintDone = true;
        PaintCards.Clear(facePaintCard, progressPaint);
        FinishSpray(movablePaint, goSprayFx, ref audioSource, tfOutPos, () => Show(goHighlight, false));
    }

    public override void EndStep()
    {
        if (!EndStepBase()) return;
        InGame.Alive()?.ShowSparkleEffect();
        Show(srAfterSpray, true);
        // Written only after EndStepBase has accepted the end, so a refused or repeated end does
        // not touch the album entry.
        levelController.Alive()?.SetDataSkinPart(SkinPart.orvik_color, SprayIndex);
    }

    public override void Update() => EndContactEffectAfter(timeEndEffect, goSprayFx, ref audioSource);

    public override void OnDisable() => SoundLoop.Stop(ref audioSource);
}
