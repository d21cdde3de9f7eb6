/*
 * Flies a draggable part to its waiting place, lets the player drop it on the face and plays the
 * matching done animation. StartStep readies the front skeleton first and brings the part in when
 * the camera has arrived. OnCondition hides the part and starts IEDoneStep, which passes animTime
 * to EndAfter. EndStep returns the part to the position InitStep saved.
 */
using System.Collections;
using System.Numerics;
using Game.Framework;
using Platform;
using Platform.Animation;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Drag the new part onto the character's face.</summary>
public class OrvikStep13 : OrvikStep
{
    public const int PartOrder = 11;

    [RequiredLink] public DragToPosition? dragableHat;
    [RequiredLink] public Transform? tfHatPos;
    public Transform? tfFace;
    public Transform? tfSpineFront;
    public GameObject? goSpray2D;
    /// <summary>The front skeleton's separately drawn parts brought forward, by their index (the parts exist only once the skeleton is built).</summary>
    public List<int> spinePartIndex = new();
    /// <summary>
    /// Looked up from spinePartIndex in the first StartStep that finds a front skeleton, then kept
    /// for later runs.
    /// </summary>
    [NonSerialized] public List<SkeletonPart> spinePartFront = new();
    public float animTime = 2f;
    public List<string> animDone = new();
    public List<string> animIdle = new();
    public Vector3 plierOutPos;
    public int sprayIndex;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        if (dragableHat != null)
        {
            dragableHat.levelStep = this;
            dragableHat.allowMove = false;
            // Read before anything moves the part, since EndStep uses it to put the part back.
            plierOutPos = dragableHat.Transform.Position;
        }
        Show(dragableHat, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        Show(goSpray2D, false);
        OnOrvik(o => o.ShowFront());
        // The count test keeps a second run from adding the same parts again. Indexes outside
        // Front.Parts are skipped.
        if (spinePartFront.Count == 0 && Front != null)
            foreach (var i in spinePartIndex) if (i >= 0 && i < Front.Parts.Count) spinePartFront.Add(Front.Parts[i]);
        foreach (var part in spinePartFront) if (part != null) part.SortingOrder = PartOrder;
        if (Front != null && tfSpineFront != null) Front.Transform.Position = tfSpineFront.Position;
        Bind(dragableHat);
        if (Orvik != null) ReapplyTool(ToolTypeEnum.plier, out _);
        OnOrvik(o => o.SetDefaultSkin());
        // Kept in a field so that OnCondition picks the done animation with the same index as the
        // idle one played here.
        sprayIndex = SprayIndex;
        Play(Front, Entry(animIdle, sprayIndex, "idle animation"), false);
        MoveCam(camPos, camSize, () =>
        {
            Show(goHighlight, true);
            var part = dragableHat;
            Show(part, true);
            MoveTo(part, tfHatPos, 1f, Ease.Linear)?.OnComplete(() =>
            {
                // Dragging is allowed only after the landing; earlier, the player and the tween
                // would both move the part.
                AllowMove(part, true);
                CallHideTutorial();
                CallShowTutorial(part!.Transform, tfFace, () => Show(goHighlight, true));
            });
        });
    }

    public override void OnCondition()
    {
        base.OnCondition();
        CallHideTutorial();
        // The part is locked and hidden at once, because the skeleton's done animation takes over
        // from here.
        AllowMove(dragableHat, false);
        Show(dragableHat, false);
        Show(goHighlight, false);
        PlayFront(Entry(animDone, sprayIndex, "done animation"));
        SoundLater(0.7f, AudioType.Orvik_insert);
        StartCoroutine(IEDoneStep());
    }

    public IEnumerator IEDoneStep() => EndAfter(animTime);

    public override void EndStep()
    {
        if (!EndStepBase()) return;
        InGame.Alive()?.ShowHealEffect();
        PlaceAt(dragableHat, plierOutPos);
    }
}
