/*
 * Supplies the arithmetic that lets the generic Tweener run on floats, vectors, colours and
 * rotations. TweenMaths holds one shared TweenMath per value type, which is passed to the
 * Tweener's constructor.
 */
using System.Numerics;

namespace Platform.Tweening;

/// <summary>How a value type blends, adds, subtracts and measures for tweening.</summary>
public sealed class TweenMath<T>(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> subtract, Func<T, T, float> distance)
{
    /// <summary>
    /// Must accept progress outside 0 to 1 for overshooting eases: the float version from 0 to 10
    /// at 1.1 gives 11.
    /// </summary>
    public Func<T, T, float, T> Lerp { get; } = lerp;
    public Func<T, T, T> Add { get; } = add;
    /// <summary>
    /// Must undo Add, so that Add(b, Subtract(a, b)) gives a; incremental loops add this change
    /// once per cycle.
    /// </summary>
    public Func<T, T, T> Subtract { get; } = subtract;
    /// <summary>
    /// Turns a speed into a duration: distance 10 at speed 5 takes 2 seconds.
    /// </summary>
    public Func<T, T, float> Distance { get; } = distance;
}

public static class TweenMaths
{
    public static readonly TweenMath<float> Float = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, b) => MathF.Abs(b - a));

    /// <summary>
    /// The full type name is needed because the field hides Vector2 in expressions.
    /// </summary>
    public static readonly TweenMath<Vector2> Vector2 = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, System.Numerics.Vector2.Distance);

    public static readonly TweenMath<Vector3> Vector3 = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, System.Numerics.Vector3.Distance);

    /// <summary>
    /// Alpha counts in the distance like the other channels.
    /// </summary>
    public static readonly TweenMath<Color> Color = new(Platform.Color.LerpUnclamped, (a, b) => a + b, (a, b) => a - b,
        (a, b) => MathF.Sqrt((b.r - a.r) * (b.r - a.r) + (b.g - a.g) * (b.g - a.g) + (b.b - a.b) * (b.b - a.b) + (b.a - a.a) * (b.a - a.a)));

    /// <summary>Quaternions add as rotations (b applied after a) and measure in degrees.</summary>
    public static readonly TweenMath<Quaternion> Quaternion = new(
        (a, b, t) => System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Slerp(a, b, t)),
        (a, b) => System.Numerics.Quaternion.Normalize(a * b),
        (a, b) => System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Inverse(b) * a),
        MathX.Angle);
}
