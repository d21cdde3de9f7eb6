namespace Platform.Animation;

public enum CurveType { Linear, Stepped, Bezier }

/// <summary>
/// How a key blends into the next one. A bezier curve runs from (0,0) to (1,1) through the two control
/// points (x is the time share between the keys, y the value share).
/// </summary>
public readonly record struct Curve(CurveType Type, float Cx1 = 0f, float Cy1 = 0f, float Cx2 = 1f, float Cy2 = 1f)
{
    public static Curve Linear => new(CurveType.Linear);
    public static Curve Stepped => new(CurveType.Stepped);
    public static Curve Bezier(float cx1, float cy1, float cx2, float cy2) => new(CurveType.Bezier, cx1, cy1, cx2, cy2);

    /// <summary>Value share at time share <paramref name="t"/> (0..1).</summary>
    public float Evaluate(float t)
    {
        switch (Type)
        {
            case CurveType.Stepped: return t >= 1f ? 1f : 0f;
            case CurveType.Bezier:
            {
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                // Solve x(s) = t by bisection (x is monotonic when the control x values are within 0..1).
                float lo = 0f, hi = 1f, s = t;
                for (var i = 0; i < 24; i++)
                {
                    s = (lo + hi) / 2f;
                    if (Cubic(s, Cx1, Cx2) < t) lo = s; else hi = s;
                }
                return Cubic(s, Cy1, Cy2);
            }
            default: return t;
        }
    }

    private static float Cubic(float s, float p1, float p2)
    {
        var u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }
}
