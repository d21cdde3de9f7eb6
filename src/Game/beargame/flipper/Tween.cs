using System.Numerics;
using Platform;

namespace Bear;

/// <summary>
/// A point tween with quadratic ease-out, at most one per object: a new one on the same object takes
/// over from the running one. It advances in its own frame call, so it stops with its object.
/// </summary>
public class Tween : Behaviour
{
    public Vector3 fromPosition;
    public Vector3 toPosition;
    public float duration;
    public Action<Vector3>? update;
    public Action? FinishAction;
    public float elapsedtime;
    public bool isWorking;

    public static Vector3 ValueTo(GameObject obj, Vector3 from, Vector3 to, float duration, Action<Vector3>? update, Action? finishedAction)
    {
        var tween = obj.GetComponent<Tween>() ?? obj.AddComponent<Tween>();
        tween.elapsedtime = 0f;
        tween.isWorking = true;
        tween.Enabled = true;
        tween.fromPosition = from;
        tween.toPosition = to;
        tween.duration = duration;
        tween.update = update;
        tween.FinishAction = finishedAction;
        return Vector3.Zero;
    }

    /// <summary>Quadratic ease-out from one point to another at progress t (0 to 1).</summary>
    public static Vector3 EaseOut(Vector3 from, Vector3 to, float t) => from - (to - from) * t * (t - 2f);

    public override void Update()
    {
        if (!isWorking) return;
        elapsedtime += Time.deltaTime;
        var done = elapsedtime >= duration;
        var value = done ? toPosition : EaseOut(fromPosition, toPosition, elapsedtime / duration);
        update?.Invoke(value);
        if (!done) return;
        isWorking = false;
        Enabled = false;
        FinishAction?.Invoke();
    }
}
