namespace Platform;

public enum MinMaxMode { Constant, TwoConstants, Curve }

/// <summary>A particle value: a constant, a random pick between two constants, or a curve over the system's duration.</summary>
public struct MinMaxCurve
{
    public MinMaxMode mode;
    public float constantMin;
    public float constantMax;
    public AnimationCurve? curve;
    public float curveMultiplier;

    public MinMaxCurve(float constant) { mode = MinMaxMode.Constant; constantMin = constantMax = constant; curve = null; curveMultiplier = 1f; }

    public MinMaxCurve(float min, float max) { mode = MinMaxMode.TwoConstants; constantMin = min; constantMax = max; curve = null; curveMultiplier = 1f; }

    public MinMaxCurve(float multiplier, AnimationCurve curve) { mode = MinMaxMode.Curve; constantMin = constantMax = 0; this.curve = curve; curveMultiplier = multiplier; }

    public float constant { readonly get => constantMax; set { mode = MinMaxMode.Constant; constantMin = constantMax = value; } }

    public static implicit operator MinMaxCurve(float v) => new(v);

    /// <param name="t">Normalised time (0..1) for curves.</param>
    /// <param name="random">A value in 0..1 for the pick between two constants.</param>
    public readonly float Evaluate(float t, float random) => mode switch
    {
        MinMaxMode.TwoConstants => constantMin + (constantMax - constantMin) * random,
        MinMaxMode.Curve => (curve?.Evaluate(t) ?? 0f) * curveMultiplier,
        _ => constantMax,
    };
}

public enum MinMaxGradientMode { Color, TwoColors, Gradient }

/// <summary>A particle colour: one colour, a random blend between two, or a pick from a gradient.</summary>
public struct MinMaxGradient
{
    public MinMaxGradientMode mode;
    public Color colorMin;
    public Color colorMax;
    public Gradient? gradient;

    public MinMaxGradient(Color c) { mode = MinMaxGradientMode.Color; colorMin = colorMax = c; gradient = null; }
    public MinMaxGradient(Color a, Color b) { mode = MinMaxGradientMode.TwoColors; colorMin = a; colorMax = b; gradient = null; }
    public MinMaxGradient(Gradient g) { mode = MinMaxGradientMode.Gradient; colorMin = colorMax = Color.white; gradient = g; }

    public Color color { readonly get => colorMax; set { mode = MinMaxGradientMode.Color; colorMin = colorMax = value; } }

    public static implicit operator MinMaxGradient(Color c) => new(c);

    public readonly Color Evaluate(float random) => mode switch
    {
        MinMaxGradientMode.TwoColors => Color.LerpUnclamped(colorMin, colorMax, random),
        MinMaxGradientMode.Gradient => gradient?.Evaluate(random) ?? Color.white,
        _ => colorMax,
    };
}
