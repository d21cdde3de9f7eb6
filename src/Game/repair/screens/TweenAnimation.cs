/*
 * Replays a punch on the object's scale after a delay, first killing its running tweens and
 * restoring the rest scale so repeated calls don't build up.
 */
using System.Numerics;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>A small attention bounce set up in content (the album button's), replayed on demand.</summary>
public class TweenAnimation : Behaviour
{
    public Vector3 punch = new(0.12f, 0.12f, 0f);
    public float duration = 0.6f;
    public float delay = 0.3f;
    [NonSerialized] private Vector3 restScale = Vector3.One;
    [NonSerialized] private bool hasRest;

    public void DORestart()
    {
        if (!hasRest)
        {
            // Taken once, on the first call; an X scale under 0.1 is replaced by a rest scale of
            // one.
            restScale = Transform.LocalScale.X < 0.1f ? Vector3.One : Transform.LocalScale;
            hasRest = true;
        }
        Transform.DOKill();
        Transform.LocalScale = restScale;
        Transform.DOPunchScale(punch, duration, 6, 0.6f).SetDelay(delay);
    }
}
