using System.Numerics;

namespace Platform;

/// <summary>Triangles of a strip, ready for a renderer to draw.</summary>
public sealed class StripMesh
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Color> Colors = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<int> Indices = new();

    public void Clear()
    {
        Positions.Clear();
        Colors.Clear();
        Uvs.Clear();
        Indices.Clear();
    }
}

/// <summary>
/// Builds a flat strip along points in the XY plane: each point gets two vertices offset along the
/// mitred normal (capped at three half-widths so sharp corners stay tidy). Width and colour are
/// functions of the distance fraction along the strip (0 at the first point, 1 at the last).
/// </summary>
public static class LineGeometry
{
    public static void Build(IReadOnlyList<Vector3> points, bool loop, Func<float, float> width, Func<float, Color> color, StripMesh into)
    {
        into.Clear();
        var n = points.Count;
        if (n < 2) return;
        var lengths = new float[n + 1];
        for (var i = 1; i < n; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(Xy(points[i]), Xy(points[i - 1]));
        lengths[n] = lengths[n - 1] + (loop ? Vector2.Distance(Xy(points[0]), Xy(points[n - 1])) : 0f);
        var total = loop ? lengths[n] : lengths[n - 1];
        if (total <= 1e-8f) return;
        var count = loop ? n + 1 : n;
        for (var k = 0; k < count; k++)
        {
            var i = k % n;
            var p = points[i];
            Vector2 prev, next;
            if (loop)
            {
                prev = Xy(points[(i - 1 + n) % n]);
                next = Xy(points[(i + 1) % n]);
            }
            else
            {
                prev = Xy(points[Math.Max(0, i - 1)]);
                next = Xy(points[Math.Min(n - 1, i + 1)]);
            }
            var dIn = MathX.Normalized(Xy(p) - prev);
            var dOut = MathX.Normalized(next - Xy(p));
            if (dIn == Vector2.Zero) dIn = dOut;
            if (dOut == Vector2.Zero) dOut = dIn;
            var nIn = new Vector2(-dIn.Y, dIn.X);
            var nOut = new Vector2(-dOut.Y, dOut.X);
            var miter = MathX.Normalized(nIn + nOut);
            if (miter == Vector2.Zero) miter = nOut;
            var scale = 1f / MathF.Max(Vector2.Dot(miter, nOut), 1f / 3f);
            var t = lengths[k] / total;
            var half = width(t) * 0.5f * scale;
            var off = new Vector3(miter * half, 0);
            var c = color(t);
            into.Positions.Add(p + off);
            into.Positions.Add(p - off);
            into.Colors.Add(c);
            into.Colors.Add(c);
            into.Uvs.Add(new Vector2(t, 1));
            into.Uvs.Add(new Vector2(t, 0));
            if (k > 0)
            {
                var b = (k - 1) * 2;
                into.Indices.AddRange(new[] { b, b + 1, b + 2, b + 1, b + 3, b + 2 });
            }
        }
    }

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}
