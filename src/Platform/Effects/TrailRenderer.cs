using System.Numerics;

namespace Platform;

/// <summary>
/// A fading strip behind a moving object: a point is added whenever the object moved at least
/// <see cref="minVertexDistance"/>, and points older than <see cref="time"/> seconds drop off. Width and
/// colour run from the object (start, 0) to the oldest point (end, 1).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public float time = 1f;
    public float minVertexDistance = 0.1f;
    public bool emitting = true;
    public float startWidth = 0.2f;
    public float endWidth = 0f;
    public AnimationCurve? widthCurve;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);
    public Gradient? colorGradient;

    [NonSerialized] private readonly List<(Vector3 pos, float born)> points = new();

    public int positionCount => points.Count;

    public Vector3 GetPosition(int i) => points[i].pos;

    public void Clear() => points.Clear();

    public override void OnEnable()
    {
        base.OnEnable();
        points.Clear();
    }

    public override void LateUpdate()
    {
        var now = World.Time.time;
        while (points.Count > 0 && now - points[0].born >= time) points.RemoveAt(0);
        if (!emitting) return;
        var p = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].pos, p) >= minVertexDistance) points.Add((p, now));
    }

    public float WidthAt(float t) => (widthCurve != null ? widthCurve.Evaluate(t) : startWidth + (endWidth - startWidth) * t) * widthMultiplier;

    public Color ColorAt(float t) => colorGradient != null ? colorGradient.Evaluate(t) : Color.LerpUnclamped(startColor, endColor, t);

    /// <summary>Fills a strip from the object's position back to the oldest point.</summary>
    public void BuildStrip(StripMesh into)
    {
        var list = new List<Vector3>(points.Count + 1);
        var head = Transform.Position;
        if (emitting) list.Add(head);
        for (var i = points.Count - 1; i >= 0; i--)
            if (list.Count == 0 || Vector3.DistanceSquared(list[^1], points[i].pos) > 1e-10f) list.Add(points[i].pos);
        LineGeometry.Build(list, false, WidthAt, ColorAt, into);
    }

    public override Bounds Bounds
    {
        get
        {
            var b = new Bounds(Transform.Position, Vector3.Zero);
            foreach (var (p, _) in points) b.Encapsulate(p);
            return b;
        }
    }
}
