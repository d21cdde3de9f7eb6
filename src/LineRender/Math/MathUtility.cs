/*
 * Stateless float and index helpers, mostly independent of each other; the tolerant comparisons
 * share one zero test. The label layout uses RoundedArrayIdx to wrap glyph rect indices, and
 * Utilites only forwards calls.
 */
namespace Vectrill;

/// <summary>Scalar comparisons within 1e-5, interpolation and index wrapping.</summary>
public static class MathUtility
{
    public const float Epsilon = 1e-5f;

    public static bool ApproximatelyZero(float f) => f > -Epsilon && f < Epsilon;
    public static bool EqualsApproximately(float a, float b) => ApproximatelyZero(a - b);
    public static bool ApproximatelyEquals(float a, float b) => ApproximatelyZero(a - b);
    public static bool LessOrEqualsThan(float f, float val) => f < val || ApproximatelyZero(f - val);
    public static bool GreaterOrEqualsThan(float f, float val) => f > val || ApproximatelyZero(f - val);

    public static float InverseLerpUnclamped(float a, float b, float value) => a == b ? 0f : (value - a) / (b - a);

    public static float ToDegrees(float f) => f * 57.29578f;
    public static float ToRadians(float f) => f * 0.017453292f;

    /// <summary>
    /// Eases in and out along half a sine wave: t of 0, 0.5 and 1 gives about 0.00001, 0.5 and
    /// 0.99999.
    /// </summary>
    public static float LinearToSin(float t) => 1f - (MathF.Sin(t * 3.141592f + 1.5708f) * 0.49999f + 0.5f);

    /// <summary>
    /// Runs from y1 at t = 0 to y2 at t = 1; y0 and y3 only shape the slopes at those ends.
    /// </summary>
    public static float HermiteValue(float y0, float y1, float y2, float y3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        var m1 = (y2 - y0) / 2f;
        var m2 = (y3 - y1) / 2f;
        return (2 * t3 - 3 * t2 + 1) * y1 + (t3 - 2 * t2 + t) * m1 + (-2 * t3 + 3 * t2) * y2 + (t3 - t2) * m2;
    }

    /// <summary>Piecewise-linear lookup in samples spread evenly over [0, 1].</summary>
    public static float GetValue(float[] arr, float time)
    {
        var n = arr.Length;
        if (n == 0) return 0f;
        if (time < 0f || ApproximatelyZero(time)) return arr[0];
        if (time > 1f || ApproximatelyZero(time - 1f) || n == 1) return arr[n - 1];
        var step = 1f / (n - 1);
        // For samples 0, 10, 20 at time 0.75 the step is 0.5 and i is 1, giving 15. The cap at n -
        // 2 keeps arr[i + 1] in range if rounding lands on the last sample.
        var i = Math.Min((int)MathF.Floor(time / step), n - 2);
        return arr[i] + (time - step * i) / step * (arr[i + 1] - arr[i]);
    }

    public static float DeltaAngleRad(float current, float target)
    {
        const float tau = 6.283185f;
        // Wraps the difference into one turn; the upper half is then folded to negative, so going
        // from 0.1 to 6.2 returns about -0.183, not 6.1.
        var d = target - current - MathF.Floor((target - current) / tau) * tau;
        d = Math.Clamp(d, 0f, tau);
        return d >= 3.1415927f ? d - tau : d;
    }

    public static int RepeatIdx(int idx, int length)
    {
        if (length == 0)
        {
            Drawable.Log.Error("Zero length");
            return 0;
        }
        var r = idx % length;
        return r < 0 ? r + length : r;
    }

    /// <summary>
    /// Unlike RepeatIdx, a zero length gives 0 without logging. Index -1 with length 5 leaves
    /// remainder -1 and becomes 4.
    /// </summary>
    public static int RoundedArrayIdx(int idx, int arrLength)
    {
        if (arrLength <= 0) return 0;
        var r = idx % arrLength;
        return r < 0 ? r + arrLength : r;
    }
}

/// <summary>Two helpers under their historical class name.</summary>
public static class Utilites
{
    public static float LinearToSin(float t) => MathUtility.LinearToSin(t);

    public static System.Numerics.Matrix4x4 NearClipPlaneGUISpaceMatrix(Platform.Camera camera, float offset)
        => Matrix4x4Utility.NearClipPlaneGUISpaceMatrix(camera, offset);
}
