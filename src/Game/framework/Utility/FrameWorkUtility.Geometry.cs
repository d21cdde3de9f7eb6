using System.Numerics;
using Platform;

namespace Game.Framework;

public static partial class FrameWorkUtility
{
    public static float sign(Vector2 p1, Vector2 p2, Vector2 p3)
        => (p1.X - p3.X) * (p2.Y - p3.Y) - (p2.X - p3.X) * (p1.Y - p3.Y);

    /// <summary>Points on an edge or a corner count as inside.</summary>
    public static bool PointInTriangle(Vector2 pt, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = sign(pt, a, b);
        var d2 = sign(pt, b, c);
        var d3 = sign(pt, c, a);
        var hasNegative = d1 < 0 || d2 < 0 || d3 < 0;
        var hasPositive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(hasNegative && hasPositive);
    }

    /// <summary>The rotation's Euler angles in degrees, each in (-180, 180].</summary>
    public static Vector3 WrapRotation(Quaternion rotation)
    {
        var e = MathX.ToEuler(rotation);
        return new Vector3(WrapHalfTurn(e.X), WrapHalfTurn(e.Y), WrapHalfTurn(e.Z));
    }

    /// <summary>The angle modulo 360 (keeping its sign), lowered by 360 when above 180: -270 stays -270.</summary>
    public static float WrapAngle(float angle)
    {
        angle %= 360f;
        return angle > 180f ? angle - 360f : angle;
    }

    /// <summary>Negative angles brought to (0, 360]; others unchanged, also above 360.</summary>
    public static float UnwrapAngle(float angle)
    {
        if (angle >= 0f) return angle;
        return 360f - (-angle % 360f);
    }

    /// <summary>
    /// Outlines the plane through <paramref name="position"/> with the given normal: two crossing lines
    /// and a rhombus, as long as the normal, in green for 100 s, and the normal itself in red for a frame.
    /// </summary>
    public static void DrawPlane(Vector3 normal, Vector3 position)
    {
        var a = normal.Length();
        var unit = a > 0.00001f ? normal / a : Vector3.Zero;
        var v = Vector3.Cross(normal, Vector3.UnitZ);
        // A normal along z (either way) has no cross product with z; take y instead.
        if (v.Length() <= 0.00001f) v = Vector3.Cross(normal, Vector3.UnitY);
        v = MathX.Normalized(v) * a;
        var w = unit == Vector3.Zero ? Vector3.Zero : Vector3.Transform(v, MathX.AngleAxis(90f, unit));

        var draw = World.Current.Service<DebugDraw>();
        var green = new Color(0f, 1f, 0f, 1f);
        draw.DrawLine(position + v, position - v, green, 100f);
        draw.DrawLine(position + w, position - w, green, 100f);
        draw.DrawLine(position + v, position + w, green, 100f);
        draw.DrawLine(position + w, position - v, green, 100f);
        draw.DrawLine(position - v, position - w, green, 100f);
        draw.DrawLine(position - w, position + v, green, 100f);
        draw.DrawRay(position, normal, new Color(1f, 0f, 0f, 1f));
    }

    private static float WrapHalfTurn(float a)
    {
        a %= 360f;
        return a > 180f ? a - 360f : a;
    }
}
