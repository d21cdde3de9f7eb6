using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>A hammer that hops between a random lift-off point and a random strike point, reporting each strike, until ended.</summary>
public class DapObject : Behaviour
{
    public const float HopTime = 0.05f;

    public Action<DapObject>? onDapObject;
    public List<RectTransform> lstRectPoint1 = new();
    public List<RectTransform> lstRectPoint2 = new();
    public RectTransform? myRect;
    public bool isCanRun;

    // One loop at a time: a start while a hop is still in flight keeps that loop going instead of
    // interleaving a second one with it.
    private bool looping;

    public bool IsLooping => looping;

    public void StartDap()
    {
        isCanRun = true;
        if (looping) return;
        looping = true;
        Lift();
    }

    public void EndDap() => isCanRun = false;

    private void Lift()
    {
        if (!isCanRun || !Hop(lstRectPoint1, Strike)) looping = false;
    }

    private void Strike()
    {
        if (!isCanRun || !Hop(lstRectPoint2, Struck)) looping = false;
    }

    private void Struck()
    {
        if (!isCanRun)
        {
            looping = false;
            return;
        }
        onDapObject?.Invoke(this);
        Lift();
    }

    private bool Hop(List<RectTransform> points, Action then)
    {
        var tweens = MonoUltils.instance;
        if (tweens == null || myRect == null || points.Count == 0) return false;
        var to = points[Rand.Range(0, points.Count)];
        tweens.MoveLocalTo(myRect, myRect.anchoredPosition, to.anchoredPosition, HopTime, then);
        return true;
    }
}
