using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>A colour bundle some constructors take; only the colour is kept.</summary>
public struct TransparentPropertyBlock
{
    public Color colorMuliplier;

    public TransparentPropertyBlock(float a, Color b, float c, int d) => colorMuliplier = b;
}

/// <summary>A named list of points; stored data without behaviour.</summary>
[Serializable]
public sealed class PolylineSerializableData
{
    public string? name;
    public Vector3[] vertices = Array.Empty<Vector3>();
}
