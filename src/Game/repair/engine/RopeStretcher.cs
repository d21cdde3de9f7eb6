using System.Collections;
using Platform;

namespace Game.Repair;

/// <summary>
/// The loose end of a rope, dragged through numbered rings in order. The line's position i holds
/// ring i and its last position follows the end; 0.3 s after the last ring the step is told.
/// </summary>
public class RopeStretcher : MoveController
{
    public const float CompleteDelay = 0.3f;

    public LineRenderer? ropeLine;
    public List<RopeCircle> ropeCircleList = new();
    public bool isLastCircle;
    public LevelStep? levelStep;
    public RopeCircle? connectPoint;
    public RopeCircle? currentPoint;
    public bool isLastRope;
    public bool isConnect;
    public float distance = 2f;

    private RopeCircle? FirstRing => ropeCircleList.Count > 0 ? ropeCircleList[0] : null;

    public override void Awake()
    {
        base.Awake();
        SetFirstCircle();
        ActiveNewRopeCircle(1);
        isLastCircle = false;
    }

    public void Init(LevelStep step) => levelStep = step;

    public void ActiveNewRopeCircle(int index)
    {
        foreach (var rc in ropeCircleList)
        {
            if (rc == null || rc.Index != index) continue;
            rc.CanPutRope = true;
            return;
        }
        isLastCircle = true;
    }

    /// <summary>Pins the line's first position on the first listed ring.</summary>
    public void SetFirstCircle()
    {
        if (ropeLine == null || FirstRing.Alive() is not { } first) return;
        if (ropeLine.positionCount < 2) ropeLine.positionCount = 2;
        ropeLine.SetPosition(0, first.Transform.Position);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(RopeCircle.ConnectTag)) return;
        var rc = other.GetComponent<RopeCircle>();
        if (rc == null) return;
        connectPoint = rc;
        if (!rc.CanPutRope) return;
        currentPoint = rc;
        if (ropeLine != null)
        {
            ropeLine.positionCount += 1;
            if (rc.Index >= 0 && rc.Index < ropeLine.positionCount) ropeLine.SetPosition(rc.Index, rc.Transform.Position);
        }
        rc.CanPutRope = false;
        ActiveNewRopeCircle(rc.Index + 1);
    }

    public override void Update()
    {
        base.Update();
        if (ropeLine != null && ropeLine.positionCount > 0)
            ropeLine.SetPosition(ropeLine.positionCount - 1, Transform.Position);
        if (isLastCircle && !isConnect)
        {
            StopCoroutine(nameof(IDelayComplete));
            StartCoroutine(IDelayComplete());
            OnMouseUp();
            isConnect = true;
        }
    }

    public override void OnMouseUp()
    {
        var dragging = allowMove && isSelected;
        isSelected = false;
        if (!dragging) return;
        if (isLastRope && FirstRing != null) Transform.Position = FirstRing.Transform.Position;
        else if (currentPoint == null) Transform.Position = selectPos;
        else Transform.Position = currentPoint.Transform.Position;
    }

    public IEnumerator IDelayComplete()
    {
        yield return new WaitForSeconds(CompleteDelay);
        if (levelStep != null) levelStep.OnCondition();
        isLastRope = true;
        OnMouseUp();
    }

    /// <summary>
    /// Sets the rope back for a new start. It also forgets the rings used before, so a rope reset
    /// after it was completed can be pulled through again.
    /// </summary>
    public void OnReset()
    {
        StopCoroutine(nameof(IDelayComplete));
        if (FirstRing.Alive() is { } first) Transform.Position = first.Transform.Position;
        foreach (var rc in ropeCircleList)
            if (rc != null) rc.CanPutRope = false;
        currentPoint = null;
        connectPoint = null;
        isConnect = false;
        isSelected = false;
        if (ropeLine != null) ropeLine.positionCount = 2;
        SetFirstCircle();
        ActiveNewRopeCircle(1);
        isLastCircle = false;
        isLastRope = false;
    }
}
