/*
 * Collects vertices and, in threes, the indices that join them into triangles. AddVert returns the
 * index that AddTriangle expects, and AddQuad builds on both. Area and Covers read the finished
 * triangles and ignore their winding.
 */
using System.Numerics;

namespace Platform.UI;

public struct UiVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color color;
}

/// <summary>Triangles a graphic makes in its rectangle's space; the renderer maps them to the screen.</summary>
public sealed class UiMesh
{
    public List<UiVertex> Vertices { get; } = new();
    public List<int> Indices { get; } = new();

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public int AddVert(Vector2 position, Color color, Vector2 uv)
    {
        Vertices.Add(new UiVertex { position = position, uv = uv, color = color });
        return Vertices.Count - 1;
    }

    /// <summary>
    /// Indices are not checked here; one without a vertex makes Area and Covers throw when they
    /// reach it.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>An axis-aligned quad with texture coordinates spanning uvMin..uvMax.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        // Corners run clockwise with y up, from min. Indices count from i, so a quad added after 8
        // vertices uses 8,9,10 and 10,11,8.
        var i = AddVert(min, color, uvMin);
        AddVert(new Vector2(min.X, max.Y), color, new Vector2(uvMin.X, uvMax.Y));
        AddVert(max, color, uvMax);
        AddVert(new Vector2(max.X, min.Y), color, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    /// <summary>Covered area, counting overlaps twice (tests use it to check fills).</summary>
    public float Area()
    {
        var sum = 0f;
        for (var i = 0; i + 2 < Indices.Count; i += 3)
        {
            var a = Vertices[Indices[i]].position;
            var b = Vertices[Indices[i + 1]].position;
            var c = Vertices[Indices[i + 2]].position;
            // The absolute value keeps triangles of opposite winding from cancelling out; a 2 by 3
            // quad gives 3 + 3 = 6.
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return sum;
    }

    /// <summary>Whether a point in the rectangle's space falls inside any triangle.</summary>
    public bool Covers(Vector2 p)
    {
        for (var i = 0; i + 2 < Indices.Count; i += 3)
        {
            var a = Vertices[Indices[i]].position;
            var b = Vertices[Indices[i + 1]].position;
            var c = Vertices[Indices[i + 2]].position;
            var d1 = Cross(p, a, b);
            var d2 = Cross(p, b, c);
            var d3 = Cross(p, c, a);
            var neg = d1 < 0 || d2 < 0 || d3 < 0;
            var pos = d1 > 0 || d2 > 0 || d3 > 0;
            // Mixed signs mean the point is outside. For (0,0), (4,0), (0,4) the point (1,1) gives
            // 4, 8, 4 and is covered, while (5,5) gives 20 and -24 and is not. Zeros count for
            // neither sign, so edges are covered.
            if (!(neg && pos)) return true;
        }
        return false;
    }

    /// <summary>
    /// Twice the signed area of triangle p, a, b: positive when they run counter-clockwise.
    /// </summary>
    private static float Cross(Vector2 p, Vector2 a, Vector2 b) => (a.X - p.X) * (b.Y - p.Y) - (b.X - p.X) * (a.Y - p.Y);
}
