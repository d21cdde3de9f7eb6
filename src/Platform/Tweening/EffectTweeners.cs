using System.Numerics;

namespace Platform.Tweening;

/// <summary>
/// A punch: the value swings towards start + punch and back, in <c>vibrato</c> decaying half-waves;
/// the swings back overshoot the start by <c>elasticity</c> (0..1) of their size. Ends exactly at the start.
/// </summary>
public sealed class PunchTweener : Tweener<Vector3>
{
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;

    internal PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, Vector3.Zero, duration, TweenMaths.Vector3)
    {
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        ease = Ease.Linear;
        resolveEnd = (s, _) => s;
    }

    protected override Vector3 Evaluate(int loop, float e) => StartValue + punch * Offset(e);

    protected override Vector3 FinalValue() => StartValue;

    private float Offset(float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        var halves = vibrato + 1f;
        var s = t * halves;
        var k = MathF.Floor(s);
        var wave = MathF.Sin((s - k) * MathF.PI);
        var sign = (int)k % 2 == 0 ? 1f : -elasticity;
        return wave * sign * (1f - k / halves);
    }
}

/// <summary>
/// A shake: the value jumps between random offsets within <c>strength</c> about the start, about
/// <c>vibrato</c> times a second, shrinking to nothing when <c>fadeOut</c> is on. Ends exactly at the start.
/// </summary>
public sealed class ShakeTweener : Tweener<Vector3>
{
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private readonly int seed;
    private Vector3[] points = Array.Empty<Vector3>();

    internal ShakeTweener(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, int seed)
        : base(getter, setter, Vector3.Zero, duration, TweenMaths.Vector3)
    {
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
        this.seed = seed;
        ease = Ease.Linear;
        resolveEnd = (s, _) => s;
    }

    protected override void OnStartup(Vector3 start, Vector3 end)
    {
        var rng = new System.Random(seed);
        var n = Math.Max(2, (int)MathF.Round(vibrato * Math.Max(duration, 0.05f)));
        points = new Vector3[n + 2];
        var angle = (float)rng.NextDouble() * 360f;
        for (var i = 0; i < n; i++)
        {
            // Each jump turns away from the last by about half a turn, give or take the randomness.
            angle += 180f + ((float)rng.NextDouble() * 2f - 1f) * randomness;
            var rad = angle * Mathf.Deg2Rad;
            var fade = fadeOut ? 1f - i / (float)n : 1f;
            points[i + 1] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, ((float)rng.NextDouble() * 2f - 1f) * strength.Z) * fade;
        }
    }

    protected override Vector3 Evaluate(int loop, float e)
    {
        if (e <= 0f || e >= 1f || points.Length == 0) return StartValue;
        var f = e * (points.Length - 1);
        var i = Math.Min((int)f, points.Length - 2);
        return StartValue + Vector3.Lerp(points[i], points[i + 1], f - i);
    }

    protected override Vector3 FinalValue() => StartValue;
}
