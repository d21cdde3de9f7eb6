/*
 * Evaluates a curve by walking the keys in order to the first one at or after the given time and
 * interpolating from the key before it.
 */
namespace Vectrill;

/// <summary>A curve of (time, value) keys, linear between keys and flat outside them.</summary>
[Serializable]
public sealed class KeyframeCurve
{
    public readonly record struct Key(float time, float value);

    public List<Key> keys = new();

    public KeyframeCurve() { }

    /// <summary>
    /// Sorted because Evaluate relies on ascending times; keys added to the list directly must keep
    /// that order.
    /// </summary>
    public KeyframeCurve(params Key[] keys) => this.keys.AddRange(keys.OrderBy(k => k.time));

    public static KeyframeCurve Constant(float value) => new(new Key(0f, value), new Key(1f, value));

    public float Evaluate(float t)
    {
        if (keys.Count == 0) return 0f;
        if (t <= keys[0].time) return keys[0].value;
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (t > b.time) continue;
            var a = keys[i - 1];
            var span = b.time - a.time;
            // Keys (0, 1) and (1, 3) at t = 0.25 give 1 + 2 * 0.25 = 1.5.
            return span <= 0f ? b.value : a.value + (b.value - a.value) * (t - a.time) / span;
        }
        return keys[^1].value;
    }
}
