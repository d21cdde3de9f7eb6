using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Geometry of filled images. Linear fills cut the rectangle; radial fills are a fan from the centre of
/// the sweep (a corner, an edge's middle or the centre) through the rectangle's boundary, which is exact
/// for any amount because the covered region is star-shaped around that centre.
/// </summary>
internal static class ImageFill
{
    public static void Build(UiMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Color c, Image.FillMethod method, int origin, float amount, bool clockwise)
    {
        if (amount <= 0f || r.Width <= 0f || r.Height <= 0f) return;
        switch (method)
        {
            case Image.FillMethod.Horizontal:
            {
                var w = r.Width * amount;
                var x0 = origin == 1 ? r.XMax - w : r.XMin;
                AddCut(mesh, r, Rect.MinMax(x0, r.YMin, x0 + w, r.YMax), uvMin, uvMax, c);
                return;
            }
            case Image.FillMethod.Vertical:
            {
                var h = r.Height * amount;
                var y0 = origin == 1 ? r.YMax - h : r.YMin;
                AddCut(mesh, r, Rect.MinMax(r.XMin, y0, r.XMax, y0 + h), uvMin, uvMax, c);
                return;
            }
        }
        if (amount >= 1f && method == Image.FillMethod.Radial360)
        {
            mesh.AddQuad(r.Min, r.Max, uvMin, uvMax, c);
            return;
        }
        // Radial sweeps are measured in the unit square and stretched to the rectangle, so an amount of
        // one eighth always ends on a corner whatever the rectangle's shape.
        var unit = new Rect(0, 0, 1, 1);
        var (centre, start, total) = Sweep(unit, method, origin & 3, clockwise);
        var first = mesh.Vertices.Count;
        Fan(mesh, unit, uvMin, uvMax, c, centre, start, total * amount);
        for (var i = first; i < mesh.Vertices.Count; i++)
        {
            var v = mesh.Vertices[i];
            v.position = new Vector2(r.XMin + v.position.X * r.Width, r.YMin + v.position.Y * r.Height);
            mesh.Vertices[i] = v;
        }
    }

    /// <summary>The sweep's centre, its starting direction (degrees) and its full signed extent.</summary>
    private static (Vector2, float, float) Sweep(Rect r, Image.FillMethod method, int origin, bool clockwise)
    {
        var dir = clockwise ? -1f : 1f;
        switch (method)
        {
            case Image.FillMethod.Radial90:
            {
                // Corner and the direction pointing into the rectangle's middle.
                var (corner, mid) = origin switch
                {
                    0 => (new Vector2(r.XMin, r.YMin), 45f),
                    1 => (new Vector2(r.XMin, r.YMax), -45f),
                    2 => (new Vector2(r.XMax, r.YMax), -135f),
                    _ => (new Vector2(r.XMax, r.YMin), 135f),
                };
                return (corner, mid - dir * 45f, dir * 90f);
            }
            case Image.FillMethod.Radial180:
            {
                var (edge, inward) = origin switch
                {
                    0 => (new Vector2(r.Center.X, r.YMin), 90f),
                    1 => (new Vector2(r.XMin, r.Center.Y), 0f),
                    2 => (new Vector2(r.Center.X, r.YMax), -90f),
                    _ => (new Vector2(r.XMax, r.Center.Y), 180f),
                };
                return (edge, inward - dir * 90f, dir * 180f);
            }
            default:
            {
                var start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                return (r.Center, start, dir * 360f);
            }
        }
    }

    private static void Fan(UiMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Color c, Vector2 centre, float startDeg, float sweepDeg)
    {
        var angles = new List<float> { 0f };
        Vector2[] corners = { new(r.XMin, r.YMin), new(r.XMin, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.YMin) };
        var sign = MathF.Sign(sweepDeg);
        var extent = MathF.Abs(sweepDeg);
        foreach (var k in corners)
        {
            var d = k - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            var a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            // Signed angle travelled from the start, in the sweep's direction, in [0, 360).
            var travelled = ((a - startDeg) * sign % 360f + 360f) % 360f;
            if (travelled > 1e-3f && travelled < extent - 1e-3f) angles.Add(travelled);
        }
        angles.Add(extent);
        angles.Sort();
        var ci = mesh.AddVert(centre, c, UvAt(r, centre, uvMin, uvMax));
        var prev = -1;
        foreach (var t in angles)
        {
            var p = Boundary(r, centre, (startDeg + sign * t) * Mathf.Deg2Rad);
            var vi = mesh.AddVert(p, c, UvAt(r, p, uvMin, uvMax));
            if (prev >= 0) mesh.AddTriangle(ci, prev, vi);
            prev = vi;
        }
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the rectangle leaves it.</summary>
    private static Vector2 Boundary(Rect r, Vector2 from, float radians)
    {
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var t = float.PositiveInfinity;
        if (d.X > 1e-7f) t = MathF.Min(t, (r.XMax - from.X) / d.X);
        else if (d.X < -1e-7f) t = MathF.Min(t, (r.XMin - from.X) / d.X);
        if (d.Y > 1e-7f) t = MathF.Min(t, (r.YMax - from.Y) / d.Y);
        else if (d.Y < -1e-7f) t = MathF.Min(t, (r.YMin - from.Y) / d.Y);
        if (float.IsInfinity(t) || t < 0f) t = 0f;
        var p = from + d * t;
        return new Vector2(Math.Clamp(p.X, r.XMin, r.XMax), Math.Clamp(p.Y, r.YMin, r.YMax));
    }

    private static Vector2 UvAt(Rect r, Vector2 p, Vector2 uvMin, Vector2 uvMax)
        => uvMin + (uvMax - uvMin) * new Vector2((p.X - r.XMin) / r.Width, (p.Y - r.YMin) / r.Height);

    private static void AddCut(UiMesh mesh, Rect full, Rect cut, Vector2 uvMin, Vector2 uvMax, Color c)
        => mesh.AddQuad(cut.Min, cut.Max, UvAt(full, cut.Min, uvMin, uvMax), UvAt(full, cut.Max, uvMin, uvMax), c);
}
