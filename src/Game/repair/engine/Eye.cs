/*
 * Holds the transforms and limits that EyeTracking reads to place a pupil, and runs the eye's own
 * blink. When doesBlink is set, Start launches an endless coroutine that waits, squashes this
 * object's Y scale to zero and restores it.
 */
using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Repair;

/// <summary>One eye of a toy: an eyeball and the pupil that moves; it can blink on its own.</summary>
public class Eye : Behaviour
{
    public const float BlinkHalfSeconds = 0.125f;

    public Transform? eyeball;
    public Transform? pupil;
    public float pupilMovementRadius;
    public float durationOfEyeResetMovement = 1f;
    public bool doesBlink;
    public float blinkInterval = 3f;
    public Vector3 _initialPosition;
    /// <summary>
    /// Set and cleared by EyeTracking, which runs the coroutine; null means it may start a new one.
    /// </summary>
    [NonSerialized] public Coroutine? IdleRoutine;

    public Transform? Eyeball => eyeball;
    public Transform? Pupil => pupil;
    public Vector3 InitialPosition => _initialPosition;
    public float PupilMovementRadius => pupilMovementRadius;
    public float DurationOfEyeResetMovement => durationOfEyeResetMovement;

    public override void Start()
    {
        if (doesBlink) StartCoroutine(Blink());
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            // With the default 3 seconds the wait falls between 2.25 and 4 seconds.
            yield return new WaitForSeconds(blinkInterval + World.Random.Range(-0.25f * blinkInterval, 1f));
            var open = Transform.LocalScale;
            var closed = new Vector3(open.X, 0f, open.Z);
            yield return ScaleOver(open, closed);
            yield return ScaleOver(closed, open);
        }
    }

    private IEnumerator ScaleOver(Vector3 from, Vector3 to)
    {
        var t = 0f;
        while (t < BlinkHalfSeconds)
        {
            Transform.LocalScale = Vector3.Lerp(from, to, Math.Clamp(t / BlinkHalfSeconds, 0f, 1f));
            yield return null;
            t += Time.deltaTime;
        }
        // The loop stops short of the end, so this lands the scale exactly on its target.
        Transform.LocalScale = to;
    }
}
