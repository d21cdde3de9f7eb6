using System.Collections;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>
/// The level's tutorial hand: grows at a start point, slides to an end point, shrinks, rests, and
/// starts over until hidden.
/// </summary>
public class HandTutorialController : Behaviour
{
    public const float ScaleSeconds = 0.5f;

    public Transform? tfHand;
    [NonSerialized] private Coroutine? handLoop;

    public bool IsShowing => tfHand != null && tfHand.GameObject.ActiveSelf && handLoop is { IsDone: false };

    public void ShowHandTutorial(Transform? startPos, Transform? endPos, float speed)
    {
        if (startPos == null || endPos == null || tfHand == null) return;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        tfHand.GameObject.SetActive(true);
        if (handLoop != null) StopCoroutine(handLoop);
        handLoop = StartCoroutine(IEHandLoop(startPos, endPos, speed));
    }

    public void HideHand()
    {
        if (tfHand != null)
        {
            tfHand.DOKill();
            tfHand.GameObject.SetActive(false);
        }
        if (handLoop != null) StopCoroutine(handLoop);
        handLoop = null;
    }

    private IEnumerator IEHandLoop(Transform startPos, Transform endPos, float speed)
    {
        var hand = tfHand!;
        while (true)
        {
            // A hand point removed with its step ends the loop quietly.
            if (!startPos || !endPos || !hand) yield break;
            hand.DOKill();
            hand.Position = startPos.Position;
            hand.LocalScale = System.Numerics.Vector3.Zero;
            var end = endPos.Position;
            hand.DOScale(1f, ScaleSeconds).OnComplete(() =>
                hand.DOMove(end, speed).SetEase(Ease.Linear).OnComplete(() =>
                    hand.DOScale(0f, ScaleSeconds)));
            yield return new WaitForSeconds(speed + 1.5f);
        }
    }
}
