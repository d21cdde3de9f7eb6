using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform;

namespace Vectrill;

/// <summary>Float colours to the bytes the mesh uploads, four colours a step.</summary>
internal static class ColorBytes
{
    /// <summary>The same bytes as the Color-to-Color32 conversion: clamped to 0..1, times 255, rounded half to even.</summary>
    public static void Convert(ReadOnlySpan<Color> source, Span<Color32> target)
    {
        var n = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var floats = MemoryMarshal.Cast<Color, float>(source);
            var bytes = MemoryMarshal.AsBytes(target);
            var zero = Vector128<float>.Zero;
            var one = Vector128<float>.One;
            var scale = Vector128.Create(255f);
            for (; n + 4 <= source.Length; n += 4)
            {
                var f = floats.Slice(4 * n, 16);
                var a = Channel(Vector128.Create(f[..4]), zero, one, scale);
                var b = Channel(Vector128.Create(f.Slice(4, 4)), zero, one, scale);
                var c = Channel(Vector128.Create(f.Slice(8, 4)), zero, one, scale);
                var d = Channel(Vector128.Create(f.Slice(12, 4)), zero, one, scale);
                var packed = Vector128.Narrow(Vector128.Narrow(a, b), Vector128.Narrow(c, d));
                packed.CopyTo(bytes.Slice(4 * n, 16));
            }
        }
        for (; n < source.Length; n++) target[n] = source[n];
    }

    /// <summary>One colour, the same bytes as <see cref="Convert"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color32 ToBytes(Color c)
    {
        if (!Vector128.IsHardwareAccelerated) return c;
        var v = Channel(Unsafe.As<Color, Vector128<float>>(ref c), Vector128<float>.Zero, Vector128<float>.One, Vector128.Create(255f));
        var packed = Vector128.Narrow(Vector128.Narrow(v, v), Vector128<ushort>.Zero).AsUInt32().ToScalar();
        return Unsafe.As<uint, Color32>(ref packed);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> Channel(Vector128<float> v, Vector128<float> zero, Vector128<float> one, Vector128<float> scale)
    {
        // Clamped as the scalar conversion clamps: a NaN channel becomes 0 there too.
        var clamped = Vector128.ConditionalSelect(Vector128.GreaterThan(v, zero), Vector128.Min(v, one), zero);
        return Vector128.ConvertToUInt32(Vector128.Round(clamped * scale));
    }
}
