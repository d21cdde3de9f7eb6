using Platform;

namespace Vectrill;

/// <summary>
/// The triangle indices of a polyline of a given capacity: block i's 24 indices are 10i plus a fixed
/// pattern, so lines of the same capacity share one array (nobody writes into it after it is made).
/// Each world keeps the arrays of the last few capacities asked for.
/// </summary>
internal static class PolylineTriangles
{
    private static readonly int[] pattern = { 0, 2, 1, 0, 1, 6, 0, 6, 5, 5, 6, 7, 3, 4, 0, 3, 0, 5, 3, 5, 8, 8, 5, 9 };
    private const int Kept = 4;
    private static readonly WorldSlot<int[][]> recent = new(() => new int[Kept][]);

    public static int[] For(int capacity)
    {
        if (capacity <= 0) return Array.Empty<int>();
        var length = capacity * Polyline.trisStride;
        var kept = recent.Value;
        for (var k = 0; k < Kept; k++)
        {
            var a = kept[k];
            if (a == null || a.Length != length) continue;
            // Most recent first.
            for (var m = k; m > 0; m--) kept[m] = kept[m - 1];
            kept[0] = a;
            return a;
        }
        var made = Make(capacity);
        for (var m = Kept - 1; m > 0; m--) kept[m] = kept[m - 1];
        kept[0] = made;
        return made;
    }

    private static int[] Make(int capacity)
    {
        var t = GC.AllocateUninitializedArray<int>(capacity * Polyline.trisStride);
        var p = pattern.AsSpan();
        for (var i = 0; i < capacity; i++)
        {
            var block = t.AsSpan(i * Polyline.trisStride, Polyline.trisStride);
            var v = i * Polyline.vertsStride;
            for (var k = 0; k < block.Length; k++) block[k] = v + p[k];
        }
        return t;
    }
}
