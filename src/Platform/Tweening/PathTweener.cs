using System.Numerics;

namespace Platform.Tweening;

public enum PathType { Linear, CatmullRom }

/// <summary>
/// Moves along waypoints from the current position, at constant speed along the curve. A Catmull-Rom
/// path is measured with <c>resolution</c> samples per segment. A closed path runs back to its start,
/// so it loops seamlessly with <c>SetLoops(-1)</c>. Ends exactly on the last waypoint (the start when closed).
/// </summary>
public sealed class PathTweener : Tweener<Vector3>
{
    private readonly Vector3[] waypoints;
    private readonly PathType pathType;
    private readonly int resolution;
    private bool closed;
    private Vector3[] nodes = Array.Empty<Vector3>();
    private float[] lengths = Array.Empty<float>();
    private float[] parameters = Array.Empty<float>();

    internal PathTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathType pathType, int resolution)
        : base(getter, setter, waypoints.Length > 0 ? waypoints[^1] : Vector3.Zero, duration, TweenMaths.Vector3)
    {
        this.waypoints = (Vector3[])waypoints.Clone();
        this.pathType = pathType;
        this.resolution = Math.Max(1, resolution);
    }

    public bool IsClosed => closed;

    /// <summary>Total length of the path (known once playback began).</summary>
    public float PathLength => lengths.Length == 0 ? 0f : lengths[^1];

    /// <summary>Closes the path back to its start point.</summary>
    public PathTweener SetOptions(bool closePath)
    {
        if (!started) closed = closePath;
        return this;
    }

    protected override void OnStartup(Vector3 start, Vector3 end)
    {
        var list = new List<Vector3> { start };
        foreach (var w in waypoints)
            if (Vector3.DistanceSquared(w, list[^1]) > 1e-12f) list.Add(w);
        if (closed && list.Count > 1 && Vector3.DistanceSquared(list[^1], start) > 1e-12f) list.Add(start);
        nodes = list.ToArray();
        var segments = Math.Max(0, nodes.Length - 1);
        var steps = pathType == PathType.Linear ? 1 : resolution;
        var count = segments * steps + 1;
        lengths = new float[count];
        parameters = new float[count];
        var prev = start;
        for (var i = 1; i < count; i++)
        {
            var u = i / (float)steps;
            parameters[i] = u;
            var p = PointAt(u);
            lengths[i] = lengths[i - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
    }

    protected override Vector3 Evaluate(int loop, float e)
    {
        if (nodes.Length < 2) return StartValue;
        if (e <= 0f) return nodes[0];
        if (e >= 1f) return nodes[^1];
        var d = e * PathLength;
        var i = Array.BinarySearch(lengths, d);
        if (i < 0) i = ~i;
        i = Math.Clamp(i, 1, lengths.Length - 1);
        var span = lengths[i] - lengths[i - 1];
        var f = span <= 0f ? 0f : (d - lengths[i - 1]) / span;
        return PointAt(parameters[i - 1] + (parameters[i] - parameters[i - 1]) * f);
    }

    protected override float SpeedDistance(Vector3 start, Vector3 end) => PathLength;

    protected override Vector3 FinalValue() => nodes.Length == 0 ? StartValue : nodes[^1];

    /// <summary>The point at a path parameter: segment index plus the fraction along it.</summary>
    public Vector3 PointAt(float u)
    {
        var segments = nodes.Length - 1;
        if (segments <= 0) return nodes.Length == 1 ? nodes[0] : StartValue;
        u = Math.Clamp(u, 0f, segments);
        var s = Math.Min((int)u, segments - 1);
        var t = u - s;
        var p1 = nodes[s];
        var p2 = nodes[s + 1];
        if (pathType == PathType.Linear) return Vector3.Lerp(p1, p2, t);
        var p0 = s > 0 ? nodes[s - 1] : closed ? nodes[^2] : p1 + (p1 - p2);
        var p3 = s + 2 < nodes.Length ? nodes[s + 2] : closed ? nodes[1] : p2 + (p2 - p1);
        return CatmullRom(p0, p1, p2, p3, t);
    }

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }
}
