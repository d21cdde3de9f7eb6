/*
 * Holds keys in ascending time order and turns any time into a value. The constructor and AddKey
 * both sort after adding, because Evaluate walks the list and takes the first key at or after t as
 * the end of its segment.
 */
namespace Platform;

public readonly record struct Keyframe(float time, float value);

/// <summary>A curve through keys, linear between them and flat beyond the ends.</summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys.AddRange(keys);
        this.keys.Sort((a, b) => a.time.CompareTo(b.time));
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value), new Keyframe(1, value));

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Smooth in and out between two keys (the curve follows a smoothstep).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd)) { Smooth = true };

    /// <summary>Smoothstep between keys instead of straight lines.</summary>
    public bool Smooth { get; init; }

    public void AddKey(float time, float value)
    {
        keys.Add(new Keyframe(time, value));
        keys.Sort((a, b) => a.time.CompareTo(b.time));
    }

    public float Evaluate(float t)
    {
        if (keys.Count == 0) return 0f;
        // These two returns make the flat ends and leave t strictly inside the key range, so the
        // loop can start at 1.
        if (t <= keys[0].time) return keys[0].value;
        if (t >= keys[^1].time) return keys[^1].value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            // Keys (0, 10) and (2, 20) at t = 0.5 give u = 0.25 and a value of 12.5; with Smooth,
            // u becomes 0.0625 * 2.5 = 0.15625 and the value 11.5625.
            var u = b.time > a.time ? (t - a.time) / (b.time - a.time) : 1f;
            if (Smooth) u = u * u * (3f - 2f * u);
            return a.value + (b.value - a.value) * u;
        }
        return keys[^1].value;
    }
}
