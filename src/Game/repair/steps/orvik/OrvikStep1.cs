using System.Collections;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>
/// The intro: the cover fades away, the story types itself, and Continue leads on. The step never ends
/// itself: no step-done sound, no saved step, no Next.
/// </summary>
public class OrvikStep1 : OrvikStep
{
    public const float FadeDelay = 1f;
    public const float FadeSeconds = 2f;

    public SpriteRenderer? srClose;
    public string dialog = "";
    public float textSpeed = 0.03f;
    [NonSerialized] public Coroutine? routineEndStep;

    /// <summary>When Continue is offered, counted from the step's start.</summary>
    public float ContinueAfter => textSpeed * dialog.Length + FadeDelay + FadeSeconds + 2f;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        TobrinStep7.SetAlpha(srClose, 1f);
    }

    public override void HideStep()
    {
        base.HideStep();
        InGame.Alive()?.HideDialog();
    }

    public override void StartStep()
    {
        base.StartStep();
        routineEndStep = StartCoroutine(IEAnimation());
    }

    public IEnumerator IEAnimation()
    {
        if (srClose != null) srClose.DOFade(0f, FadeSeconds).SetDelay(FadeDelay).OnComplete(() => InGame.Alive()?.ShowDialog(dialog, textSpeed));
        yield return new WaitForSeconds(ContinueAfter);
        InGame.Alive()?.ShowBtnContinue();
    }

    public override void CallShowTutorial(Transform? tfStartPos, Transform? tfEndPos, Action? callback)
    {
    }

    public override void OnCondition()
    {
    }

    public override void OnDisable()
    {
        if (routineEndStep != null) StopCoroutine(routineEndStep);
        routineEndStep = null;
        if (srClose != null) srClose.DOKill();
    }
}
