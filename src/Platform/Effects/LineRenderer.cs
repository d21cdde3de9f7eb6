using System.Numerics;

namespace Platform;

/// <summary>
/// A strip through points, in world space or in its object's local space. Width is
/// <see cref="widthCurve"/> (or start to end width) times <see cref="widthMultiplier"/>; colour is
/// <see cref="colorGradient"/> (or start to end colour), both over the fraction of the length. Drawn
/// with its material's texture and shader ("Sprites/Default" when it has none).
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = { Vector3.Zero, new(0, 0, 1) };

    public bool useWorldSpace = true;
    public bool loop;
    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public AnimationCurve? widthCurve;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public Gradient? colorGradient;

    public int positionCount
    {
        get => positions.Length;
        set => Array.Resize(ref positions, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 p) => positions[index] = p;
    public Vector3 GetPosition(int index) => positions[index];

    public void SetPositions(Vector3[] ps)
    {
        positions = (Vector3[])ps.Clone();
    }

    public int GetPositions(Vector3[] into)
    {
        var n = Math.Min(into.Length, positions.Length);
        Array.Copy(positions, into, n);
        return n;
    }

    public float WidthAt(float t) => (widthCurve != null ? widthCurve.Evaluate(t) : startWidth + (endWidth - startWidth) * t) * widthMultiplier;

    public Color ColorAt(float t) => colorGradient != null ? colorGradient.Evaluate(t) : Color.LerpUnclamped(startColor, endColor, t);

    /// <summary>The points in world space.</summary>
    public Vector3[] WorldPositions()
    {
        if (useWorldSpace) return (Vector3[])positions.Clone();
        var m = Transform.LocalToWorldMatrix;
        return positions.Select(p => Vector3.Transform(p, m)).ToArray();
    }

    /// <summary>Fills a strip in world space.</summary>
    public void BuildStrip(StripMesh into) => LineGeometry.Build(WorldPositions(), loop, WidthAt, ColorAt, into);

    public override Vector3 SortPoint => Bounds.Center;

    public override Bounds Bounds
    {
        get
        {
            var ps = WorldPositions();
            if (ps.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var b = new Bounds(ps[0], Vector3.Zero);
            foreach (var p in ps) b.Encapsulate(p);
            return b;
        }
    }
}
