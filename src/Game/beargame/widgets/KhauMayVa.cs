/*
 * Update drives two phases, split by _isCanCheck. Before it is set, Sew drags the loose end and
 * advances currentIndex; catching the last point sets it, and ChainFinished rebuilds the line and
 * starts PullIn. From then on a held finger goes to Pull, which only reports an offset, leaving
 * the caller to decide when to end. The phases share lstPosDraw, whose last entry is the loose end
 * and whose earlier entries are pinned stitches; ShowThread copies it to the line renderer.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// A sewing thread: pressed on stitch point 0 and held, the thread follows the finger and catches each
/// stitch point in order; a release before the last point unpicks it all. After the last point the
/// thread is pulled in by itself, then follows the held finger along <see cref="directionProvide"/>
/// until the level judges the pull done and calls <see cref="RunKhauMayVaDone"/>.
/// </summary>
public class KhauMayVa : Behaviour
{
    public List<Transform> transPoints = new();
    public LineRenderer? lineRenderer;
    /// <summary>
    /// Next point to catch; starts at 1 because the press itself takes point 0.
    /// </summary>
    public int currentIndex = 1;
    public float radius = 0.3f;
    public Vector3 directionProvide = new(0f, -1f, 0f);
    public Action<KhauMayVa>? OnKhauMayVaDone;
    public Action<KhauMayVa, Vector3>? OnKhauMayVaScale;
    public Vector3 posCheck;
    public bool _isCanCheck;
    public bool _sellected;
    public bool _isCanDraw;
    public List<Vector3> lstPosDraw = new();
    public GameObject? objHandState;
    public Sprite? spriteCircleGreen;
    public Sprite? spriteCircleWhite;
    public bool isRunKhauMayVaDone;
    public bool isCanUpdate = true;
    public bool isSetSound;

    public override void Start()
    {
        if (lineRenderer != null) lineRenderer.positionCount = 0;
    }

    public override void Update()
    {
        if (isRunKhauMayVaDone) return;
        var finger = Pointer.World;

        if (Input.GetMouseButtonDown(0) && !_isCanCheck)
        {
            _sellected = true;
            if (transPoints.Count > 0 && Pointer.Distance2D(finger, transPoints[0].Position) <= radius)
            {
                Sound.instance?.Play(TypeAudio.Stitching, true, true);
                _isCanDraw = true;
                // Added twice: the first copy stays pinned, the second is the loose end that Sew
                // overwrites.
                lstPosDraw.Add(transPoints[0].Position);
                lstPosDraw.Add(transPoints[0].Position);
            }
        }

        if (Input.GetMouseButton(0) && ((_sellected && _isCanDraw) || _isCanCheck))
        {
            if (!_isCanCheck) Sew(finger);
            else if (isCanUpdate) Pull(finger);
        }

        if (Input.GetMouseButtonUp(0))
        {
            // Only this thread's own hold silences the sounds: a press elsewhere in the scene must not
            // cut the other widgets' loops.
            if (_isCanDraw || _isCanCheck) Sound.instance?.Stop();
            isSetSound = false;
            // Once the last point is caught a release keeps the thread, so the pull can be spread
            // over several holds.
            if (_sellected && !_isCanCheck) Unpick();
        }

        ShowThread();
    }

    /// <summary>
    /// Pins the loose end on a caught point and appends a new one there. With three points the list
    /// goes from P0,P0 to P0,P1,P1 to P0,P1,P2. Needs at least two points to finish.
    /// </summary>
    private void Sew(Vector3 finger)
    {
        if (currentIndex >= transPoints.Count || lstPosDraw.Count == 0) return;
        var point = transPoints[currentIndex];
        if (Pointer.Distance2D(finger, point.Position) <= radius)
        {
            lstPosDraw[^1] = point.Position;
            Paint(point, spriteCircleGreen);
            currentIndex++;
            if (currentIndex < transPoints.Count) lstPosDraw.Add(point.Position);
            else
            {
                _isCanCheck = true;
                posCheck = point.Position;
                ChainFinished();
            }
        }
        else lstPosDraw[^1] = new Vector3(finger.X, finger.Y, 0f);
    }

    /// <summary>
    /// The loose end moves by directionProvide per second, whatever the finger does. The callback
    /// gets the offset from finger to last stitch: stitch (1,2) and finger (1,-1) give (0,3).
    /// </summary>
    private void Pull(Vector3 finger)
    {
        // Starts the loop once per hold; the release clears the flag.
        if (!isSetSound)
        {
            isSetSound = true;
            Sound.instance?.Play(TypeAudio.Stitching, true, true);
        }
        if (lstPosDraw.Count > 0) lstPosDraw[^1] += directionProvide * Time.deltaTime;
        OnKhauMayVaScale?.Invoke(this, new Vector3(posCheck.X - finger.X, posCheck.Y - finger.Y, posCheck.Z));
    }

    private void Unpick()
    {
        _sellected = false;
        _isCanDraw = false;
        lstPosDraw.Clear();
        currentIndex = 1;
        for (var i = 1; i < transPoints.Count; i++) Paint(transPoints[i], spriteCircleWhite);
    }

    private void ChainFinished()
    {
        lstPosDraw.Clear();
        foreach (var p in transPoints) lstPosDraw.Add(p.Position);
        var last = transPoints[^1].Position;
        lstPosDraw.Add(last);
        // Holds Pull off until PullIn's last callback, so the two do not both move the loose end.
        isCanUpdate = false;
        if (objHandState != null) objHandState.SetActive(true);
        var target = last + directionProvide;
        StartCoroutine(PullIn(last, target));
    }

    private IEnumerator PullIn(Vector3 from, Vector3 to)
        => MonoUltils.Steps(0.6f, c => SetLooseEnd(Vector3.Lerp(from, to, c)), () => SetLooseEnd(to), () => isCanUpdate = true);

    private void SetLooseEnd(Vector3 p)
    {
        // The list is empty if RunKhauMayVaDone is called while the pull-in is still running.
        if (lstPosDraw.Count > 0) lstPosDraw[^1] = p;
    }

    private void ShowThread()
    {
        if (lineRenderer == null) return;
        lineRenderer.positionCount = lstPosDraw.Count;
        for (var i = 0; i < lstPosDraw.Count; i++)
        {
            var p = lstPosDraw[i] with { Z = 0f };
            lstPosDraw[i] = p;
            lineRenderer.SetPosition(i, p);
        }
    }

    private static void Paint(Transform point, Sprite? sprite)
    {
        var img = point.GetComponent<Image>();
        if (img != null) img.sprite = sprite;
    }

    /// <summary>
    /// Update returns early once the flag is set, so the line has to be emptied here.
    /// </summary>
    public void RunKhauMayVaDone()
    {
        Sound.instance?.Stop();
        isRunKhauMayVaDone = true;
        lstPosDraw.Clear();
        if (lineRenderer != null) lineRenderer.positionCount = 0;
        OnKhauMayVaDone?.Invoke(this);
    }
}
