using System.Collections;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Cut the armorial metal with the pliers, then drag the belt off.</summary>
public class TobrinStep13 : RepairStep
{
    public const float ArmorialSeconds = 5.4f;
    public const float BeltSeconds = 7.9f;

    public GameObject? goHightLightBelt;
    public DragToPosition? dragableBelt;
    public DragToPosition? dragablePliers;
    public Collider2D? armorialcollider;
    public Collider2D? beltcollider;
    public Transform? tfArmorialMetal;
    public Transform? tfOutPos;
    public Transform? tfInPos;
    public string animArmorial = "";
    public string animBelt = "";
    public string animEndIdle = "";
    public bool isCutMetal;
    public bool isRealseBelt;
    public bool isCallBack;

    public override void StartStep()
    {
        base.StartStep();
        Show(goHighlight, false);
        Show(goHightLightBelt, false);
        isCutMetal = isRealseBelt = false;
        foreach (var (tool, tag) in new[] { (dragablePliers, ContactTags.InteractBox), (dragableBelt, ContactTags.Belt) })
        {
            if (tool == null) continue;
            tool.levelStep = this;
            Show(tool, false);
            tool.allowMove = false;
            tool.tagToCompare = tag;
        }
        Enable(beltcollider, false);
        Enable(armorialcollider, false);
        Place(dragablePliers, tfOutPos);
        ReapplyTobrinTool(ToolTypeEnum.plier, out _);
        if (InGame is { } screen) screen.callbackClickTool = OnPickPliers;
        MoveCam(camPos, camSize, () => InGame?.ShowToolPanel(ToolTypeEnum.plier, TobrinToolIndex(ToolTypeEnum.plier)));
    }

    private void OnPickPliers()
    {
        if (isCallBack || dragablePliers == null) return;
        var p = dragablePliers;
        LockClick(true);
        Show(p, true);
        MoveTo(p, tfInPos, 1f)?.OnComplete(() =>
        {
            p.allowMove = true;
            CallShowTutorial(p.Transform, tfArmorialMetal, () => Show(goHighlight, true));
            LockClick(false);
            Enable(armorialcollider, true);
            InGame?.ShowBtnCloseBannerTool();
        });
        isCallBack = true;
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (!isCutMetal)
        {
            CallHideTutorial();
            StartCoroutine(nameof(IPlayAnim));
            isCutMetal = true;
            return;
        }
        if (!isRealseBelt) isRealseBelt = true;
    }

    public IEnumerator IPlayAnim()
    {
        Show(goHighlight, false);
        LockClick(true);
        Park(dragablePliers, tfOutPos);
        PlayToy(animArmorial);
        yield return new WaitForSeconds(ArmorialSeconds);
        CallShowTutorial(dragableBelt != null ? dragableBelt.Transform : null, beltcollider != null ? beltcollider.Transform : null, null);
        LockClick(false);
        Enable(beltcollider, true);
        AllowMove(dragableBelt, true);
        Show(dragableBelt, true);
        Show(goHightLightBelt, true);
        yield return new WaitUntil(() => isRealseBelt);
        Show(goHightLightBelt, false);
        Show(dragableBelt, false);
        PlayToy(animBelt);
        yield return new WaitForSeconds(BeltSeconds);
        PlayToy(animEndIdle);
        if (Active) EndStep();
    }
}
