/*
 * Small scene behaviours that work independently of one another, followed by two colour
 * comparisons. AnimMove and TextAnim run endless coroutines begun in Start. FixedPosition,
 * RotateByDrag and FPSDisplay do their work frame by frame, with RotateByDrag also fed by drag
 * events. SpawnInCircle acts only when Spawn is called, and LitmitFps applies its settings once.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.Framework;

/// <summary>Pins its object at height 0, at the x and z it had when enabled.</summary>
public class FixedPosition : Behaviour
{
    public Vector3 cachedPos;

    /// <summary>
    /// The pin is taken anew on each enable, so moving the object while it is disabled changes
    /// where it is held.
    /// </summary>
    public override void OnEnable()
    {
        var p = Transform.Position;
        cachedPos = new Vector3(p.X, 0f, p.Z);
    }

    /// <summary>
    /// LateUpdate comes after Update, so this overrides movement made there in the same frame.
    /// </summary>
    public override void LateUpdate() => Transform.Position = cachedPos;
}

/// <summary>Moves its object from one marker to another, again and again.</summary>
public class AnimMove : Behaviour
{
    public Transform? posStart;
    public Transform? posEnd;
    public float duration = 0.6f;

    public override void Start() => StartCoroutine(IEMove());

    private IEnumerator IEMove()
    {
        while (true)
        {
            var t = 0f;
            while (t < 1f)
            {
                // t is the share of the trip covered: at duration 0.6 and 0.02 s a frame it grows
                // by 1/30, about 30 frames in all. The last step may pass 1, hence the clamp
                // below.
                t += Time.deltaTime / duration;
                if (posStart != null && posEnd != null)
                    Transform.Position = Vector3.Lerp(posStart.Position, posEnd.Position, Mathf.Clamp01(t));
                yield return null;
            }
            if (posEnd != null) Transform.Position = posEnd.Position;
            // Rests at the end marker, then the next round jumps back to the start marker.
            yield return new WaitForSeconds(0.3f);
        }
    }
}

public enum Axis { X = 0, Y = 1, Z = 2 }

/// <summary>Turns its object with horizontal drags and lets it coast to rest.</summary>
public class RotateByDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Axis axis;
    public float rotationSpeed;
    public float rotationDamping;
    /// <summary>
    /// Angle applied per Turn call, not per second; a drag event sets it and Update wears it down.
    /// </summary>
    public float _rotationVelocity;
    public bool _dragged;
    public Vector3 rotationAxis;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // The axis is read when a drag begins, so changing it takes effect at the next drag.
        rotationAxis = axis switch { Axis.X => Vector3.UnitX, Axis.Z => -Vector3.UnitZ, _ => Vector3.UnitY };
        _dragged = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        _rotationVelocity = eventData.delta.X * rotationSpeed;
        Turn();
    }

    /// <summary>
    /// The velocity is kept, so Update coasts on from the last drag movement.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragged = false;

    public override void Update()
    {
        if (_dragged || Mathf.Approximately(_rotationVelocity, 0f)) return;
        // Slows linearly and stops exactly at 0: from 6 with a damping of 12 it coasts for half a
        // second.
        _rotationVelocity = Mathf.MoveTowards(_rotationVelocity, 0f, rotationDamping * Time.deltaTime);
        Turn();
    }

    private void Turn() => Transform.LocalRotation = Transform.LocalRotation * MathX.AngleAxis(-_rotationVelocity, rotationAxis);
}

/// <summary>Places listed objects evenly on a circle in the x-z plane.</summary>
public class SpawnInCircle : Behaviour
{
    public float radius = 1f;
    public List<Transform> tfList = new();

    public void Spawn()
    {
        var n = tfList.Count;
        for (var i = 0; i < n; i++)
        {
            // Four objects get 0, 90, 180 and 270 degrees, in radians. An empty list never enters
            // the loop, so n is not 0 here.
            var a = i * 2f * MathF.PI / n;
            var t = tfList[i];
            // Centred on world x 0 and z 0; each object keeps its own height.
            t.Position = new Vector3(MathF.Cos(a) * radius, t.Position.Y, MathF.Sin(a) * radius);
        }
    }
}

/// <summary>Cycles a label through its texts.</summary>
public class TextAnim : Behaviour
{
    public string[] _contents = Array.Empty<string>();
    public float _timeInterval = 1f;
    public Text? _tmp;
    public int _id;

    public override void Awake() => _tmp = GetComponent<Text>();

    public override void Start() => StartCoroutine(IELoop());

    private IEnumerator IELoop()
    {
        // Without texts the loop ends here, since _contents[0] would throw.
        if (_contents.Length == 0) yield break;
        while (true)
        {
            if (_tmp != null) _tmp.text = _contents[_id];
            _id++;
            if (_id >= _contents.Length) _id = 0;
            yield return new WaitForSeconds(_timeInterval);
        }
    }
}

/// <summary>Caps the frame rate, with vertical sync off.</summary>
public class LitmitFps : Behaviour
{
    public int targetFrameRate = 60;

    public override void Start()
    {
        // Vertical sync would otherwise set the pace instead of targetFrameRate.
        QualitySettings.vSyncCount = 0;
        Application.targetFrameRate = targetFrameRate;
    }
}

/// <summary>The frame-time overlay.</summary>
public class FPSDisplay : Behaviour
{
    public float deltaTime;

    /// <summary>
    /// Moves a tenth of the way to the newest frame time, which steadies the reading: from 0.016, a
    /// 0.116 s frame gives 0.026. Unscaled time keeps it independent of the time scale.
    /// </summary>
    public override void Update() => deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;

    public override void OnGUI()
    {
        // The floor avoids dividing by zero while deltaTime is still 0; 0.02 reads as 20.0 ms and
        // 50 fps.
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / MathF.Max(deltaTime, 1e-6f));
        int w = Screen.width, h = Screen.height;
        Gui.Label(Vector2.Zero, new Vector2(w, h * 2 / 100), text, new Color(1, 1, 0, 1), h * 2 / 50);
    }
}

public static class Color32Extensions
{
    public static bool IsEqualTo(this Color32 first, Color32 second) => first.r == second.r && first.g == second.g && first.b == second.b && first.a == second.a;

    /// <summary>
    /// Needs all four channels at zero, so white with alpha 0 does not count.
    /// </summary>
    public static bool IsTransparent(this Color32 c) => c.r == 0 && c.g == 0 && c.b == 0 && c.a == 0;
}
