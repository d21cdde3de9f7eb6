/*
 * Measures distances from points to 2D segments, finds where two infinite lines cross, and
 * searches a set of segments for the nearest one. An Edge2D computes its difference vector and
 * lengths once in the constructor, and its distance query reuses them. Edges2DArray is filled
 * through SetEdge and then scans its edges one by one for each query.
 */
using System.Numerics;

namespace Vectrill;

/// <summary>A 2D segment with its distance query.</summary>
public struct Edge2D
{
    /// <summary>
    /// ab, length and lengthSquare are derived from a and b in the constructor only, so build a new
    /// edge instead of changing an end.
    /// </summary>
    public Vector2 a;
    public Vector2 b;
    public Vector2 ab;
    public float length;
    public float lengthSquare;

    public Edge2D(Vector2 a, Vector2 b)
    {
        this.a = a;
        this.b = b;
        ab = b - a;
        length = ab.Length();
        lengthSquare = length * length;
    }

    /// <summary>Distance to the nearest point of the segment; a zero-length segment measures to its end.</summary>
    public float GetDistance(Vector2 point)
    {
        if (lengthSquare <= 0f) return Vector2.Distance(a, point);
        // t is the projection onto the segment, 0 at a and 1 at b. For a = (0,0), b = (10,0) and
        // point (13,4), t is 1.3, so b is nearest and the distance is 5.
        var t = Vector2.Dot(point - a, ab) / lengthSquare;
        var nearest = t < 0f ? a : t > 1f ? b : a + t * ab;
        return Vector2.Distance(nearest, point);
    }

    public static float GetDistance(Vector2 a, Vector2 b, Vector2 point) => new Edge2D(a, b).GetDistance(point);

    /// <summary>
    /// Also reports in lv how far along the segment the nearest point lies, from 0 to 1; ends
    /// closer than 1e-5 on both axes count as one point with lv = 0.
    /// </summary>
    public static float GetDistance(Vector2 a, Vector2 b, Vector2 point, out float lv)
    {
        if (MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Y - b.Y) < 1e-5f)
        {
            lv = 0f;
            return Vector2.Distance(a, point);
        }
        var ab = b - a;
        var t = Vector2.Dot(point - a, ab) / ab.LengthSquared();
        Vector2 nearest;
        if (t < 0f) { lv = 0f; nearest = a; }
        else if (t > 1f) { lv = 1f; nearest = b; }
        else { lv = t; nearest = a + t * ab; }
        return Vector2.Distance(nearest, point);
    }

    /// <summary>Where two infinite lines (origin and direction each) cross; false for parallel lines.</summary>
    public static bool LineLineItersection(Vector2 redOrigin, Vector2 redDir, Vector2 greenOrigin, Vector2 greenDir, out Vector2 intersection)
    {
        intersection = default;
        static bool Zero(float f) => f > -1e-5f && f < 1e-5f;
        bool redH = Zero(redDir.Y), redV = Zero(redDir.X), greenH = Zero(greenDir.Y), greenV = Zero(greenDir.X);
        if ((redH && greenH) || (redV && greenV)) return false;
        if (redH)
        {
            // Green is not horizontal here, so greenDir.Y can be divided by. Red through (0,2) and
            // green from (0,0) along (1,1) meet at (2,2).
            intersection = new Vector2(greenOrigin.X + (redOrigin.Y - greenOrigin.Y) * greenDir.X / greenDir.Y, redOrigin.Y);
            return true;
        }
        if (redV)
        {
            intersection = new Vector2(redOrigin.X, greenOrigin.Y + (redOrigin.X - greenOrigin.X) * greenDir.Y / greenDir.X);
            return true;
        }
        if (greenH)
        {
            intersection = new Vector2(redOrigin.X + (greenOrigin.Y - redOrigin.Y) * redDir.X / redDir.Y, greenOrigin.Y);
            return true;
        }
        if (greenV)
        {
            intersection = new Vector2(greenOrigin.X, redOrigin.Y + (greenOrigin.X - redOrigin.X) * redDir.Y / redDir.X);
            return true;
        }
        // Neither line is vertical by now, so both slopes exist. For y = x and y = 4 - x, x is (4
        // - 0) / (1 + 1) = 2.
        var m1 = redDir.Y / redDir.X;
        var m2 = greenDir.Y / greenDir.X;
        if (Zero(m1 - m2)) return false;
        var c1 = redOrigin.Y - m1 * redOrigin.X;
        var c2 = greenOrigin.Y - m2 * greenOrigin.X;
        var x = (c2 - c1) / (m1 - m2);
        intersection = new Vector2(x, c1 + m1 * x);
        return true;
    }
}

/// <summary>A fixed set of edges with nearest-edge queries.</summary>
public sealed class Edges2DArray
{
    /// <summary>
    /// Bounds the search loop, so an array assigned to edges must hold at least this many.
    /// </summary>
    private readonly int _length;
    public Edge2D[] edges;

    public Edges2DArray(int count)
    {
        _length = count;
        // An edge not yet set is a zero-length segment at (0,0) and takes part in queries as such.
        edges = new Edge2D[count];
    }

    public int length => _length;

    public void SetEdge(int index, Vector2 a, Vector2 b) => edges[index] = new Edge2D(a, b);

    public float GetDistanceToPoint(Vector2 point) => GetDistanceToPoint(out _, out _, point);

    /// <summary>
    /// On a tie the lower index wins. With no edges the result is float.MaxValue and both ends stay
    /// (0,0).
    /// </summary>
    public float GetDistanceToPoint(out Vector2 nearestA, out Vector2 nearestB, Vector2 point)
    {
        nearestA = nearestB = default;
        var best = float.MaxValue;
        for (var i = 0; i < _length; i++)
        {
            var d = edges[i].GetDistance(point);
            if (d >= best) continue;
            best = d;
            nearestA = edges[i].a;
            nearestB = edges[i].b;
        }
        return best;
    }
}
