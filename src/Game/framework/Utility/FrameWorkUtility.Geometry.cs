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

    private static float WrapHalfTurn(float a)
    {
        a %= 360f;
        return a > 180f ? a - 360f : a;
    }
}
