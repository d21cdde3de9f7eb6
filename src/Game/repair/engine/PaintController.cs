/*
 * Turns trigger contact into paint marks and reports a finished area to its zone. Each physics
 * step of contact with the right tag reaches SpawnPaint, which applies the time limit, then the
 * spacing test, then copies the template. PaintZone sets the back link in its Awake or through
 * Init, and reads AreaDone when CheckProcess is called.
 */
using System.Numerics;
using Platform;

namespace Game.Repair;

/// <summary>
/// A paintable area: while a tagged painting object stays on it, copies of a hidden mark are placed
/// under it, spaced and rate-limited; at <see cref="doneCount"/> marks the area counts as done.
/// </summary>
public class PaintController : Behaviour
{
    public Transform? paintTemplate;
    public List<Transform> paintMarks = new();
    public int doneCount = 16;
    public float checkFreq = 0.1f;
    public float safeRadius = 0.1f;
    public string tagToCheck = "";
    public PaintZone? paintZone;
    public bool areaDone;
    public float nextTimer;

    public bool AreaDone => areaDone;

    public override void Awake()
    {
        if (paintTemplate != null && paintTemplate.GameObject.ActiveSelf) paintTemplate.GameObject.SetActive(false);
        areaDone = false;
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        World.Log.Error("OnTriggerStay");
        if (other.CompareTag(tagToCheck)) SpawnPaint(other.Transform);
    }

    public void SpawnPaint(Transform pos)
    {
        if (!(Time.time > nextTimer)) return;
        // The wait restarts before the spacing test, so a refused spot also uses up the interval:
        // an attempt at 2.0 s blocks others until after 2.1 s.
        nextTimer = Time.time + checkFreq;
        if (!CanPaintAt(pos) || paintTemplate == null) return;
        World.Log.Error("SpawnPaint");
        var mark = World.Instantiate(paintTemplate.GameObject, paintTemplate.Parent, false);
        mark.Transform.Position = pos.Position;
        mark.SetActive(true);
        paintMarks.Add(mark.Transform);
        if (paintMarks.Count < doneCount) return;
        // Must be set before CheckProcess, which counts the areas already done.
        areaDone = true;
        if (paintZone != null) paintZone.CheckProcess();
    }

    public bool CanPaintAt(Transform pos)
    {
        var at = pos.Position;
        // The limit is inclusive: a mark exactly safeRadius away still blocks.
        foreach (var mark in paintMarks)
            if (mark != null && Vector3.Distance(mark.Position, at) <= safeRadius) return false;
        return true;
    }

    public void Init(PaintZone paintZone) => this.paintZone = paintZone;

    public void ReleasePool()
    {
        foreach (var mark in paintMarks)
            if (mark != null) Destroy(mark.GameObject);
        paintMarks.Clear();
    }
}
