/*
 * Turns a fraction into a colour by sampling two separate key lists, one for red, green and blue
 * and one for alpha, and joining the results. Both go through Sample, which needs keys in
 * ascending time; SetKeys sorts them, while code that assigns the arrays directly must keep that
 * order itself.
 */
namespace Platform;

public readonly record struct GradientColorKey(Color color, float time);
public readonly record struct GradientAlphaKey(float alpha, float time);

/// <summary>Colour and alpha keys over 0..1, blended linearly; alpha keys are separate from colour keys.</summary>
public sealed class Gradient
{
    public GradientColorKey[] colorKeys = { new(Color.white, 0), new(Color.white, 1) };
    public GradientAlphaKey[] alphaKeys = { new(1, 0), new(1, 1) };

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = colors.OrderBy(k => k.time).ToArray();
        alphaKeys = alphas.OrderBy(k => k.time).ToArray();
    }

    public static Gradient Between(Color from, Color to)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(from, 0), new GradientColorKey(to, 1) }, new[] { new GradientAlphaKey(from.a, 0), new GradientAlphaKey(to.a, 1) });
        return g;
    }

    public Color Evaluate(float t)
    {
        var c = Sample(colorKeys, t, k => k.time, k => k.color, Color.white, Color.LerpUnclamped);
        var a = Sample(alphaKeys, t, k => k.time, k => k.alpha, 1f, (x, y, u) => x + (y - x) * u);
        // The alpha blended from the colour keys is dropped here.
        return new Color(c.r, c.g, c.b, a);
    }

    /// <summary>
    /// Two keys at one time make a hard step: with times 0, 0.5, 0.5, 1, t = 0.5 gives the second
    /// key's value, and anything just above blends from the third.
    /// </summary>
    private static TV Sample<TK, TV>(TK[] keys, float t, Func<TK, float> time, Func<TK, TV> value, TV fallback, Func<TV, TV, float, TV> lerp)
    {
        if (keys.Length == 0) return fallback;
        if (t <= time(keys[0])) return value(keys[0]);
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > time(keys[i])) continue;
            var t0 = time(keys[i - 1]);
            var t1 = time(keys[i]);
            return lerp(value(keys[i - 1]), value(keys[i]), t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return value(keys[^1]);
    }
}
