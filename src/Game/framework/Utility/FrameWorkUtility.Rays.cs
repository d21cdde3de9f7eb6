using System.Numerics;
using Platform;

namespace Game.Framework;

public static partial class FrameWorkUtility
{
    /// <summary>
    /// Casts a fan of rays from <paramref name="origin"/> to points <paramref name="spacing"/> apart along
    /// point1 → point2 (and to point2 itself), and lists every collider they hit, each once.
    /// </summary>
    public static void MutipleRayCastAll(List<RaycastHit2D>? hits, Vector2 origin, Vector2 point1, Vector2 point2, float spacing, int layerMask)
    {
        if (hits == null) return;
        hits.Clear();
        foreach (var sample in FanSamples(point1, point2, spacing))
        {
            var (direction, length) = RayTowards(origin, sample);
            foreach (var hit in Physics2D.RaycastAll(origin, direction, length, layerMask))
            {
                if (hit.collider == null) continue;
                if (!hits.Exists(h => h.collider == hit.collider)) hits.Add(hit);
            }
        }
    }

    /// <summary>The first hit of the same fan, in sample order; when nothing is hit, the ray towards point2's empty result.</summary>
    public static RaycastHit2D MutipleRayCast(Vector2 origin, Vector2 point1, Vector2 point2, float spacing, int layerMask)
    {
        var last = default(RaycastHit2D);
        foreach (var sample in FanSamples(point1, point2, spacing))
        {
            var (direction, length) = RayTowards(origin, sample);
            last = Physics2D.Raycast(origin, direction, length, layerMask);
            if (last.collider != null) return last;
        }
        return last;
    }

    /// <summary>point1, then every <paramref name="spacing"/> along the segment, then point2.</summary>
    public static IEnumerable<Vector2> FanSamples(Vector2 point1, Vector2 point2, float spacing)
    {
        var d = point2 - point1;
        var length = d.Length();
        var unit = length > 0.00001f ? d / length : Vector2.Zero;
        // No spacing would mean endless samples: then only the two ends are cast.
        var n = spacing > 0f ? (int)MathF.Min(length / spacing, int.MaxValue - 1) : 0;
        for (var i = 0; i <= n; i++) yield return point1 + unit * (i * spacing);
        yield return point2;
    }

    private static (Vector2 direction, float length) RayTowards(Vector2 origin, Vector2 sample)
    {
        var r = sample - origin;
        var length = r.Length();
        return (length > 0.00001f ? r / length : Vector2.Zero, length);
    }
}
