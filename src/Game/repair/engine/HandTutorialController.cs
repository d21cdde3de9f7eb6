using System.Collections;
using System.Numerics;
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

    // Drives the hand frame by frame instead of through new tweens each cycle: the loop runs for as
    // long as a step waits, and a steady frame must not allocate. Same curves and timing as a grow
    // tween, a linear move and a shrink tween chained by their completions (each link moves from the
    // frame after the one before ended), restarting every speed + 1.5 s.
    private IEnumerator IEHandLoop(Transform startPos, Transform endPos, float speed)
    {
        var hand = tfHand!;
        var time = World.Time;
        var ease = World.Service<TweenManager>().DefaultEase;
        hand.DOKill();
        var first = true;
        while (true)
        {
            // A hand point removed with its step ends the loop quietly.
            if (!startPos || !endPos || !hand) yield break;
            hand.Position = startPos.Position;
            hand.LocalScale = Vector3.Zero;
            var end = endPos.Position;
            float t;
            var restartAt = time.time + speed + 1.5f;
            if (first)
            {
                // Shown from outside the frame's tween pass: the first growth shows on the next frame.
                first = false;
                yield return null;
            }

            t = 0f;
            while (true)
            {
                if (!hand) yield break;
                t += time.deltaTime;
                if (Done(t, ScaleSeconds)) { hand.LocalScale = Vector3.One; break; }
                hand.LocalScale = new Vector3(Easing.Evaluate(ease, t / ScaleSeconds));
                yield return null;
            }
            yield return null;

            var from = hand.Position;
            t = 0f;
            while (true)
            {
                if (!hand) yield break;
                t += time.deltaTime;
                if (Done(t, speed)) { hand.Position = end; break; }
                hand.Position = Vector3.Lerp(from, end, t / speed);
                yield return null;
            }
            yield return null;

            t = 0f;
            while (true)
            {
                if (!hand) yield break;
                t += time.deltaTime;
                if (Done(t, ScaleSeconds)) { hand.LocalScale = Vector3.Zero; break; }
                hand.LocalScale = new Vector3(1f - Easing.Evaluate(ease, t / ScaleSeconds));
                yield return null;
            }

            while (time.time + 1e-5f < restartAt) yield return null;
        }
    }

    // A tween's end test: within a hair of its length counts as done.
    private static bool Done(float elapsed, float duration) => elapsed >= duration - 1e-5f * Math.Max(1f, duration);
}
